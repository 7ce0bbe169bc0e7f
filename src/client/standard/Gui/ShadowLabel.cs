/// <summary>A label of the immediate-mode GUI with a one-pixel black shadow. It keeps the font size of its first drawing.</summary>
public class ShadowLabel(int font_size)
{
    private const int Padding = 2;

    private readonly int _font_size = font_size;
    private GuiStyle _style_label;
    private GuiStyle _style_label2;

    /// <summary>Draws the text centred on a point and tells its size.</summary>
    public void Draw(Vector2 pos, string str, out Vector2 size)
    {
        CheckStyles();
        size = _style_label.Measure(str);
        var rect = new Rect(pos - size / 2, size);
        Gui.Label(rect, str, _style_label2);
        Gui.Label(rect, str, _style_label);
    }

    /// <summary>Draws the text where the automatic layout puts it.</summary>
    public void Draw(string str)
    {
        CheckStyles();
        GuiLayout.Label(str, _style_label2);
        Gui.Label(GuiLayout.LastRect, str, _style_label);
    }

    public void CheckStyles()
    {
        _style_label ??= Gui.Skin.Label with
        {
            FontSize = GUIScale.Scale(_font_size),
            WordWrap = true,
            Padding = new Margins(Padding, Padding, Padding, Padding),
        };
        _style_label2 ??= _style_label with { ContentOffset = Vector2.One, TextColor = Color.Black };
    }
}
