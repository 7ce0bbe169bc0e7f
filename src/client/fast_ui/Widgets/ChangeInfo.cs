namespace fast_ui;

/// <summary>How one part of a widget looks while the widget is pressed, disabled or switched on.</summary>
public sealed class ChangeInfo
{
    /// <summary>The part: a direct child of the widget's node, or "." for the node itself.</summary>
    public string tname;

    /// <summary>Replaces the part's colour, unless it is transparent.</summary>
    public Color color = new(0.5f, 0.5f, 0.5f, 1);

    public Color color2;
    public Sprite sprite;
    public int size_add;
    public bool gray;
    public string sprite_id;

    public ChangeInfo()
    {
    }

    public ChangeInfo(Color color) => this.color = color;
}
