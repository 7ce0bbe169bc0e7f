/*
 * Describes a box by its centre and full size, and derives the corners whenever they are needed.
 * Growing the box goes through the corners and back, while the point, overlap and ray tests only
 * read it. It is a mutable struct, so Enclose changes just the copy it is called on.
 */
namespace Vorl.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Center = Center, Size = Size;

    public readonly Vector3 Extents => Size / 2f;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// The corners are not sorted, so min must not exceed max on any axis, or the size turns
    /// negative.
    /// </summary>
    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>
    /// A default box is a point at the origin and keeps it: enclosing (4, 0, 0) gives centre 2 and
    /// size 4 along x. Start from a box at the first point instead.
    /// </summary>
    public void Enclose(Vector3 point) => this = FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Enclose(Bounds other) => this = FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>
    /// Boxes that merely touch count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The smallest axis-aligned box round this one after it has been transformed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        // Absolute values keep turned axes from cancelling out: a quarter turn about z makes size
        // (2, 4, 6) into (4, 2, 6). Translation affects only the centre.
        Vector4 size = Vector4.Abs(matrix.X) * Size.X + Vector4.Abs(matrix.Y) * Size.Y + Vector4.Abs(matrix.Z) * Size.Z;
        return new Bounds(Vector3.Transform(Center, matrix), size.AsVector3());
    }

    /// <summary>Whether the ray meets the box, and how far along it enters: negative when it starts inside.</summary>
    public readonly bool IsHitBy(Ray ray, out float distance)
    {
        distance = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float toMin = Min[axis] - ray.Origin[axis];
            float toMax = Max[axis] - ray.Origin[axis];
            float speed = ray.Direction[axis];
            // A ray parallel to these faces never crosses them, so its origin must already lie
            // between them; dividing could give 0/0.
            if (speed == 0f)
            {
                if (toMin > 0f || toMax < 0f)
                    return false;
                continue;
            }
            // Going backwards along an axis swaps the near and far face, hence the Min and Max.
            // The box is entered at the last of the three entries and left at the first exit.
            distance = MathF.Max(distance, MathF.Min(toMin / speed, toMax / speed));
            exit = MathF.Min(exit, MathF.Max(toMin / speed, toMax / speed));
        }
        // For a box from 2 to 4 along the ray, starting at 0 gives 2 and 4, a hit; starting at 5
        // gives -3 and -1, which lies behind.
        return exit >= MathF.Max(distance, 0f);
    }

    public override readonly string ToString() => $"(center:{Center}, size:{Size})";
}
