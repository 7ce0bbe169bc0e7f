namespace fast_ui;

public enum TagType
{
    Text,
    Face,
    LinkStart,
    LinkEnd,
}

/// <summary>One piece of a rich text. Rectangles are in the label's local units.</summary>
public class TagInfo
{
    public TagType type;

    /// <summary>The characters of a text, the digits of a face, or the id of a link.</summary>
    public string value;

    /// <summary>The place in the display text of a face's placeholder, or of a link's first or last character.</summary>
    public ushort disp_idx;

    /// <summary>Where a face is drawn.</summary>
    public Rect vert_rc;

    /// <summary>A link's underline on each line it covers. They are what a touch hits, drawn or not.</summary>
    public Rect[] underlines;
    public bool underline;

    /// <summary>The pixels that a face takes on its hard line.</summary>
    internal Vector2 room;

    /// <summary>The size of a face's picture on its hard line, within its room.</summary>
    internal Vector2 picture;

    /// <summary>Whether a face lies on a line that is drawn.</summary>
    internal bool placed;

    public int ivalue => int.Parse(value);

    public override string ToString() => $"{type} {value}";
}
