using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>A triangle between three corners of the ground's grid, clockwise from above.</summary>
public readonly record struct Facet(Vector2Int A, Vector2Int B, Vector2Int C)
{
    public Vector2Int[] Corners => [A, B, C];

    /// <summary>In half cells; not above zero if the triangle is flat or turned over.</summary>
    public int Area => (C.X - A.X) * (B.Y - A.Y) - (B.X - A.X) * (C.Y - A.Y);

    public Vector2Int Min => new(Math.Min(A.X, Math.Min(B.X, C.X)), Math.Min(A.Y, Math.Min(B.Y, C.Y)));

    public Vector2Int Max => new(Math.Max(A.X, Math.Max(B.X, C.X)), Math.Max(A.Y, Math.Max(B.Y, C.Y)));

    public bool Has(Vector2Int corner) => A == corner || B == corner || C == corner;

    public Facet Moved(Vector2Int from, Vector2Int to) => new(A == from ? to : A, B == from ? to : B, C == from ? to : C);
}
