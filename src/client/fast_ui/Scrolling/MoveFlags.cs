namespace fast_ui;

/// <summary>Where a scroll view puts the target of a move, and whether it glides there. No alignment means "just into view".</summary>
[Flags]
public enum MoveFlags
{
    None = 0,
    AlignCenter = 1,

    /// <summary>Left or bottom edges together.</summary>
    AlignMin = 2,

    /// <summary>Right or top edges together.</summary>
    AlignMax = 4,
    MASK_ALIGN = 15,
    PlayAnim = 16,
    AnimCenter = PlayAnim | AlignCenter,
    AnimMin = PlayAnim | AlignMin,
    AnimMax = PlayAnim | AlignMax,
}
