using System.Runtime.CompilerServices;

namespace Vorl.Engine;

/// <summary>The space that a camera sees. Its tests may take a near miss for a hit, never the reverse.</summary>
public readonly struct Frustum
{
    private readonly InlineArray6<Plane> planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = Unit(columns.W + columns[axis]);
            planes[axis * 2 + 1] = Unit(columns.W - columns[axis]);
        }
    }

    public bool Touches(Bounds box) => Touches(box.Center, box.Size / 2, 0);

    public bool Touches(Vector3 center, float radius) => Touches(center, Vector3.Zero, radius);

    private bool Touches(Vector3 center, Vector3 extents, float radius)
    {
        foreach (Plane plane in planes)
        {
            if (Plane.DotCoordinate(plane, center) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) + radius < 0)
                return false;
        }
        return true;
    }

    private static Plane Unit(Vector4 plane) => new(plane / plane.AsVector3().Length());
}
