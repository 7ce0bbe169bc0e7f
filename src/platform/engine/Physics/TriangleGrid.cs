/*
 * Casts rays against a fixed set of triangles, in whatever space their corners are given. The
 * constructor pads the bounds, divides them into square rows of cells over X and Z, leaving height
 * undivided, and lists each triangle in the cells that its box touches. Intersect clips the ray to
 * the bounds, then walks from cell to cell in the order the ray crosses them. Each cell's test
 * narrows the same nearest distance, which also decides when the walk may end.
 */
namespace Vorl.Engine;

/// <summary>Triangles sorted into the cells of a grid on the ground plane, so that a ray tests only those under its path.</summary>
internal sealed class TriangleGrid
{
    private const int TrianglesACell = 4;
    private const int MostCellsASide = 256;

    /// <summary>Slack around cells and triangles, so that rounding opens no crack along a shared edge.</summary>
    private const float Margin = 1e-3f;
    private const float EdgeSlack = 1e-4f;

    private readonly Vector3[] _corners;
    /// <summary>
    /// Indexed by z * _side + x. An entry is the index of a triangle's first corner, and a cell
    /// without triangles stays null.
    /// </summary>
    private readonly List<int>?[] _cells;
    private readonly Vector3 _min;
    private readonly Vector3 _max;
    private readonly Vector3 _cellSize;
    private readonly int _side;

    /// <param name="corners">Three for each triangle.</param>
    public TriangleGrid(Vector3[] corners)
    {
        _corners = corners;
        // Seeding with the first corner or a zero vector lets an empty array through. The margin
        // gives a flat mesh thickness, so that the cell size is not zero on that axis.
        _min = corners.Aggregate(corners.FirstOrDefault(), Vector3.Min) - new Vector3(Margin);
        _max = corners.Aggregate(corners.FirstOrDefault(), Vector3.Max) + new Vector3(Margin);
        // For example, 4800 corners are 1600 triangles, and the root of 1600 / 4 gives 20 cells a
        // side. Fewer than four triangles give 0, raised to 1.
        _side = Math.Clamp((int)MathF.Sqrt(corners.Length / 3 / TrianglesACell), 1, MostCellsASide);
        _cellSize = (_max - _min) / _side;
        _cells = new List<int>?[_side * _side];
        for (int first = 0; first + 2 < corners.Length; first += 3)
            Insert(first);
    }

    /// <summary>The box round every triangle, with the slack that the cells have.</summary>
    public (Vector3 Min, Vector3 Max) Box => (_min, _max);

    /// <summary>The nearest hit, in lengths of <paramref name="direction"/>. The normal is neither unit nor turned to the ray.</summary>
    public bool Intersect(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (maxDistance, default);
        float near = 0;
        float far = maxDistance;
        if (!Volume.Clip(origin, direction, _min, _max, ref near, ref far, out _))
            return false;

        bool found = false;
        (int x, int z) = CellOf(origin + direction * near);
        // As uint, a step to -1 becomes a huge number, so one comparison covers both edges.
        while ((uint)x < _side && (uint)z < _side)
        {
            found |= IntersectCell(_cells[z * _side + x], origin, direction, ref distance, ref normal);
            float leaveX = Leave(origin.X - _min.X, direction.X, x, _cellSize.X);
            float leaveZ = Leave(origin.Z - _min.Z, direction.Z, z, _cellSize.Z);
            // A triangle reaching into several cells can be hit beyond this one, so a hit ends the
            // walk only if it lies no farther than the cell's exit. The negation also stops on
            // NaN.
            if (!(MathF.Min(leaveX, leaveZ) < MathF.Min(far, distance)))
                break;

            (x, z) = leaveX < leaveZ ? (x + (direction.X > 0 ? 1 : -1), z) : (x, z + (direction.Z > 0 ? 1 : -1));
        }

        return found;
    }

    /// <summary>How far along the ray it leaves a cell on one axis.</summary>
    private static float Leave(float origin, float direction, int cell, float cellSize)
    {
        // With cells 5 wide, an origin of 3 and a direction of 2, cell 2 is left at (15 - 3) / 2 =
        // 6.
        return direction == 0 ? float.PositiveInfinity : ((direction > 0 ? cell + 1 : cell) * cellSize - origin) / direction;
    }

    private (int X, int Z) CellOf(Vector3 point)
    {
        Vector3 cell = (point - _min) / _cellSize;
        return (Math.Clamp((int)cell.X, 0, _side - 1), Math.Clamp((int)cell.Z, 0, _side - 1));
    }

    private void Insert(int first)
    {
        (Vector3 a, Vector3 b, Vector3 c) = (_corners[first], _corners[first + 1], _corners[first + 2]);
        (int fromX, int fromZ) = CellOf(Vector3.Min(a, Vector3.Min(b, c)) - new Vector3(Margin));
        (int toX, int toZ) = CellOf(Vector3.Max(a, Vector3.Max(b, c)) + new Vector3(Margin));
        for (int z = fromZ; z <= toZ; z++)
        {
            for (int x = fromX; x <= toX; x++)
                (_cells[z * _side + x] ??= []).Add(first);
        }
    }

    private bool IntersectCell(List<int>? cell, Vector3 origin, Vector3 direction, ref float nearest, ref Vector3 normal)
    {
        bool found = false;
        for (int i = 0; i < cell?.Count; i++)
        {
            Vector3 corner = _corners[cell[i]];
            Vector3 edge1 = _corners[cell[i] + 1] - corner;
            Vector3 edge2 = _corners[cell[i] + 2] - corner;
            Vector3 face = Vector3.Cross(edge1, edge2);
            float distance = Vector3.Dot(corner - origin, face) / Vector3.Dot(direction, face);
            // A triangle without area gives 0 / 0, and the negated range drops that NaN too.
            if (!(distance >= 0 && distance <= nearest))
                continue;

            Vector3 point = origin + direction * distance - corner;
            // The shares of edge1 and edge2 that lead to the point: 0.5 and 0.25 add up to 0.75,
            // which is inside.
            float u = Vector3.Dot(Vector3.Cross(point, edge2), face) / face.LengthSquared();
            float v = Vector3.Dot(Vector3.Cross(edge1, point), face) / face.LengthSquared();
            if (u >= -EdgeSlack && v >= -EdgeSlack && u + v <= 1 + EdgeSlack)
                (nearest, normal, found) = (distance, face, true);
        }

        return found;
    }
}
