namespace fast_ui;

public enum DrawType
{
    None,
    Line,
}

/// <summary>One line of a <see cref="Board"/>.</summary>
public class DrawInfo
{
    public DrawType type;
    public int sprite_idx;

    /// <summary>The objects that the ends follow, if any.</summary>
    public Transform t1, t2;

    /// <summary>The ends, in the board's local space.</summary>
    public Vector3 pos1, pos2;

    /// <summary>The gaps left free at the two ends.</summary>
    public int par1, par2;
}
