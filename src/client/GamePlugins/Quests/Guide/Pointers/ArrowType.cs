/// <summary>The side that a guide asks its arrow to be on. The arrow places itself by the target's quarter of the screen instead.</summary>
public enum ArrowType
{
    Left,
    Right,
    Up,
    Down,
}
