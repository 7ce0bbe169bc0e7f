namespace imgui;

/// <summary>How a rect places its children: in a column, in a row, or in a grid filled column by column or row by row.</summary>
public enum Arrange
{
    Vert,
    Horz,
    GridVert,
    GridHorz,
}

/// <summary>Where something goes that is smaller than its room. One value serves both axes.</summary>
public enum Align
{
    Center = 0,
    Left = 1,
    Top = Left,
    Right = 2,
    Bottom = Right,
}
