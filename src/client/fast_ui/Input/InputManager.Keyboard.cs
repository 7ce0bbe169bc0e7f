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

        if (_kb.Status == KeyboardStatus.Done)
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
