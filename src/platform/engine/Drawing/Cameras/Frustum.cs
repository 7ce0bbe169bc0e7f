using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vorl.Engine;

/// <summary>The space that a camera sees. Its tests may take a near miss for a hit, never the reverse.</summary>
/// <remarks>
/// A camera tests every renderer's box each frame, so the six planes are held a lane each and tested all at once: one plane after
/// another, two dot-product instructions each and a branch on every plane took most of the cull's time. The sums are those of the
/// dot products, in their order, so that a box is in or out as it was plane by plane.
/// </remarks>
public readonly struct Frustum
{
    // The planes that fill the last two lanes: no point is behind them.
    private static readonly Vector4 NoPlane = new(0, 0, 0, float.PositiveInfinity);

    private readonly PlaneLanes first, second;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        Vector4 left = Unit(columns.W + columns.X), right = Unit(columns.W - columns.X);
        Vector4 bottom = Unit(columns.W + columns.Y), top = Unit(columns.W - columns.Y);
        Vector4 near = Unit(columns.W + columns.Z), far = Unit(columns.W - columns.Z);
        first = new PlaneLanes(left, right, bottom, top);
        second = new PlaneLanes(near, far, NoPlane, NoPlane);
    }

    public bool Touches(Bounds box) => Touches(box.Center, box.Size / 2, 0);

    public bool Touches(Vector3 center, float radius) => Touches(center, Vector3.Zero, radius);

    private bool Touches(Vector3 center, Vector3 extents, float radius)
    {
        var at = new Point(center, extents, radius);
        Vector128<float> behind = Vector128.LessThan(first.Clearance(at), Vector128<float>.Zero)
            | Vector128.LessThan(second.Clearance(at), Vector128<float>.Zero);
        return behind.AsInt32() == Vector128<int>.Zero;
    }

    private static Vector4 Unit(Vector4 plane) => plane / plane.AsVector3().Length();

    /// <summary>A box's centre and half size, and a sphere's radius, each number in every lane.</summary>
    private readonly struct Point(Vector3 center, Vector3 extents, float radius)
    {
        public readonly Vector128<float> X = Vector128.Create(center.X), Y = Vector128.Create(center.Y), Z = Vector128.Create(center.Z);
        public readonly Vector128<float> ReachX = Vector128.Create(extents.X), ReachY = Vector128.Create(extents.Y);
        public readonly Vector128<float> ReachZ = Vector128.Create(extents.Z), Radius = Vector128.Create(radius);
    }

    /// <summary>Four planes, each of their numbers across the lanes.</summary>
    private readonly struct PlaneLanes(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
    {
        private readonly Vector128<float> x = Vector128.Create(a.X, b.X, c.X, d.X), y = Vector128.Create(a.Y, b.Y, c.Y, d.Y);
        private readonly Vector128<float> z = Vector128.Create(a.Z, b.Z, c.Z, d.Z), w = Vector128.Create(a.W, b.W, c.W, d.W);
        private readonly Vector128<float> absX = Vector128.Abs(Vector128.Create(a.X, b.X, c.X, d.X));
        private readonly Vector128<float> absY = Vector128.Abs(Vector128.Create(a.Y, b.Y, c.Y, d.Y));
        private readonly Vector128<float> absZ = Vector128.Abs(Vector128.Create(a.Z, b.Z, c.Z, d.Z));

        /// <summary>
        /// How far in front of each plane the box or sphere reaches, negative when it is wholly behind: its centre's distance, summed
        /// as the dot product of the plane with (centre, 1) sums it, plus the box's reach towards the plane, summed as that of the
        /// plane's absolute normal with the half size, plus the radius. Fused multiply-adds would round otherwise.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<float> Clearance(in Point at)
        {
            Vector128<float> distance = (x * at.X + y * at.Y) + (z * at.Z + w);
            Vector128<float> reach = (absX * at.ReachX + absY * at.ReachY) + absZ * at.ReachZ;
            return reach + distance + at.Radius;
        }
    }
}
