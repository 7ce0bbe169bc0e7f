namespace obj;

/// <summary>A way point, with the move kind of the segment that starts at it. Its y is the world's z.</summary>
public readonly struct WayInfo(int type, float x, float y)
{
    public readonly int type = type;
    public readonly float x = x;
    public readonly float y = y;

    public Vector2 Point => new(x, y);
}
