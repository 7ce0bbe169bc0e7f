/*
 * Pairs of whole numbers that add and subtract by component and turn into float vectors unasked.
 */
namespace Vorl.Engine;

/// <summary>A cell or a size in whole numbers.</summary>
public record struct Vector2Int(int X, int Y)
{
    public int X = X, Y = Y;

    /// <summary>
    /// Beyond 16,777,216 a float cannot hold every whole number.
    /// </summary>
    public static implicit operator Vector2(Vector2Int vector) => new(vector.X, vector.Y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public override readonly string ToString() => $"({X}, {Y})";
}
