namespace fast_ui;

/// <summary>A label that is edited with the on-screen keyboard. Its node's first child is the placeholder.</summary>
public class InputField : ClickArea
{
    private const char MaskCharacter = '*';

    public KeyboardType _tp;

    /// <summary>The most characters that the field holds; 0 for no limit.</summary>
    public int _max = 100;

    /// <summary>Autocorrection.</summary>
    public bool _ac;

    /// <summary>Several lines.</summary>
    public bool _ml;

    /// <summary>A password: the label shows only mask characters.</summary>
    public bool _pwd;

    private string _secret = "";

    /// <summary>Null when the node has no label. Setting a different text fires <see cref="UIEvent.Changed"/>.</summary>
    public string Text
    {
        get => _pwd && _node.text is not null ? _secret : _node.text?.text;
        set
        {
            value = Cut(value ?? "");
            if (_node.text is not { } label || value == (Text ?? ""))
            {
                return;
            }

            _secret = _pwd ? value : "";
            label._typed = true;
            label.SetText(_pwd ? new string(MaskCharacter, value.Length) : value);
            _node.FireChange(null, true);
        }
    }

    /// <summary>Whether the label shows faces and links among its letters, which the keyboard's bar then shows too.</summary>
    public bool ShowsFaces => !_pwd && _node.text is { _is_rich: true };

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._check = this;
        if (node.text is { } label)
        {
            label._typed = true;
        }
    }

    public override void CheckActive() => BindFirst()?.SetActive(string.IsNullOrEmpty(Text));

    public override void OnClick(TouchInfo t) => InputManager.instance.SetInput(this);

    private string Cut(string text)
    {
        if (_max <= 0 || text.Length <= _max)
        {
            return text;
        }

        // Half of a surrogate pair is not text, and could not be sent as such.
        return text[..(char.IsHighSurrogate(text[_max - 1]) ? _max - 1 : _max)];
    }
}
