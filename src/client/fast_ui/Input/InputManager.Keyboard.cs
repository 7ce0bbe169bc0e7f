namespace fast_ui;

public sealed partial class InputManager
{
    private InputField _input;
    private string _input_text;
    private ScreenKeyboard _kb;

    /// <summary>Starts editing a field with the on-screen keyboard.</summary>
    public void SetInput(InputField input)
    {
        CloseInput();
        _input = input;
        _input_text = input.Text;
        var faces = input.ShowsFaces ? RichTextPictures.instance : null;
        _kb = ScreenKeyboard.Open(_input_text ?? "", input._tp, input._ac, input._ml, input._pwd, faces);
        _kb.CharacterLimit = input._max;
    }

    /// <summary>Ends editing without saving.</summary>
    public void CloseInput()
    {
        _input = null;
        _input_text = null;
        _kb?.Close();
        _kb = null;
    }

    public void SaveInput()
    {
        if (_input is { IsValid: true })
        {
            _input.Text = _kb is null ? _input_text : _kb.Text;
        }
    }

    private void UpdateKeyboard()
    {
        if (_kb is null || (_kb.Status == KeyboardStatus.Visible && !IsPressedBesideKeyboard()))
        {
            return;
        }

        // A press beside the bar keeps what it holds, as OK does: the press is often on Send or on a button that adds to
        // the text, and only Cancel or the back key throws the typing away. A deliberate departure, listed in
        // docs/departures.md.
        if (_kb.Status is KeyboardStatus.Done or KeyboardStatus.Visible)
        {
            SaveInput();
        }

        CloseInput();
    }

    private bool IsPressedBesideKeyboard()
    {
        foreach (TouchInfo t in _touch_list)
        {
            if (t.phase == TouchPhase.Began && !ScreenKeyboard.Area.Contains(t.position))
            {
                return true;
            }
        }

        return false;
    }
}
