/*
 * Holds a pixel area as a corner and a size; FromEdges rounds edges to whole pixels, and Union
 * builds on it.
 */
namespace Vorl.Engine;

/// <summary>A rectangle of whole pixels, from the lower left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels whose centres lie inside the given edges.</summary>
    public static PixelRect FromEdges(float left, float bottom, float right, float top)
    {
        int x = (int)MathF.Round(left);
        int y = (int)MathF.Round(bottom);
        // Edges 2.4 and 5.6 give X 2 and width 4, pixels 2 to 5. Reversed edges give size 0, not a
        // negative one.
        return new PixelRect(x, y, Math.Max(0, (int)MathF.Round(right) - x), Math.Max(0, (int)MathF.Round(top) - y));
    }

    public bool Contains(PixelRect other) =>
        other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height;

    public PixelRect Union(PixelRect other)
    {
        // An empty rectangle still has a position, which would otherwise stretch the union towards
        // it.
        if (IsEmpty || other.IsEmpty)
            return IsEmpty ? other : this;

        return FromEdges(
            Math.Min(X, other.X),
            Math.Min(Y, other.Y),
            Math.Max(X + Width, other.X + other.Width),
            Math.Max(Y + Height, other.Y + other.Height));
    }
}
