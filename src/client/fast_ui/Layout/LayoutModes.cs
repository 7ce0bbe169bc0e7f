namespace fast_ui;

/// <summary>The axes on which a node takes its size from its group's children, or from its text or picture.</summary>
[Flags]
public enum UseContentSize : byte
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = 3,
}

/// <summary>Where a node goes across the direction of its parent's group.</summary>
public enum KeepSide : byte
{
    /// <summary>Where the group's alignment puts it.</summary>
    None = 0,
    LeftOrTop = 1,
    Center = 2,
    RightOrBottom = 3,
    FullSize = 4,

    /// <summary>It is sized, and left where it is.</summary>
    FreePos = 5,
}

/// <summary>Which of a node's sizes follows from the other.</summary>
public enum AspectMode : byte
{
    None = 0,
    WidthControlsHeight = 1,
    HeightControlsWidth = 2,
}

/// <summary>What a row or column does with the room that is left over.</summary>
public enum ChildExpandMode
{
    /// <summary>Aligns its children as a block.</summary>
    None = 0,

    /// <summary>Spreads it over the gaps.</summary>
    AvgSpace = 1,

    /// <summary>Spreads it over the gaps and both ends.</summary>
    AvgSpaceEdge = 2,
}
