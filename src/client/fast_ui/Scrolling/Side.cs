namespace fast_ui;

/// <summary>The sides of a scroll view.</summary>
[Flags]
public enum Side
{
    None = 0,
    Left = 1,
    Top = 2,
    Right = 4,
    Bottom = 8,
}
