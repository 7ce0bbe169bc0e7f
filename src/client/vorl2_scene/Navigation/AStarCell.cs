namespace vorl_scene;

/// <summary>What walking on a surface costs, in percent.</summary>
public enum SurfaceCostMutil : byte
{
    Way = 100,
    Other = 245,
    Max = Other,
}

/// <summary>A cell of the walk grid, with what the latest search has noted about it.</summary>
public sealed class AStarCell
{
    public int x;
    public int y;

    /// <summary>The stamp that tells the cell's state in a search: see <see cref="AStar.UpdateTime"/>.</summary>
    public uint time;

    /// <summary>Bits 0 to 7: links to the neighbours. Bits 8 to 15: extra-passable classes. Bit 16: in the search's target area.</summary>
    public uint passable;

    /// <summary>The level, or <see cref="MapMask.MASK_BLOCK"/>.</summary>
    public byte mask;

    /// <summary>A <see cref="SurfaceCostMutil"/>.</summary>
    public byte cost_mutli;

    public AStarCell parent;
    public int g;
    public int h;

    /// <summary>The best step into the cell is open only to an extra-passable class.</summary>
    public bool is_extra;

    public override string ToString() => $"({x},{y})";
}
