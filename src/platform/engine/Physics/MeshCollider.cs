using System.Runtime.CompilerServices;

namespace Vorl.Engine;

/// <summary>
/// The triangles of a mesh, for ground and scenery. Rays hit them from both sides; they make no trigger contacts.
/// A mesh is indexed at the first ray that comes near it, and later changes to it are not seen.
/// </summary>
public sealed class MeshCollider : Collider
{
    private static readonly ConditionalWeakTable<Mesh, TriangleGrid> s_grids = [];

    /// <summary>The share of its distance from the origin by which the box in world space is widened.</summary>
    private const float ReachSlack = 1e-3f;
    private const int BoxCorners = 8;

    public Mesh? Mesh;

    // The inverse of the node's pose and the box round the index in world space, for one pose and index: a look for the ground goes
    // past every piece of it, and the box tells of most pieces that they lie aside from the ray, without turning the ray into the
    // piece's space and reading its index.
    private Matrix4x4 _toLocal;
    private Vector3 _reachMin;
    private Vector3 _reachMax;
    private int _poseVersion = -1;

    // The index of the mesh last cast at, found once for it: every look for the ground went past each piece of it, and asked the
    // table of indexes for that piece's every time.
    private TriangleGrid? _grid;
    private Mesh? _gridOf;

    // Its node's transform, found at the first cast: a component keeps its node, and the way to it is one more object a piece.
    private Transform? _node;

    private protected override (Vector3 Center, Vector3 Size) Settings => Mesh != null ? (Mesh.Bounds.Center, Mesh.Bounds.Size) : default;

    private protected override bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, default);
        if (Mesh == null)
            return false;

        if (ReferenceEquals(_node, null))
            _node = Transform;
        if (_grid is null || !ReferenceEquals(_gridOf, Mesh))
            (_grid, _gridOf, _poseVersion) = (s_grids.GetValue(Mesh, Index), Mesh, -1);
        if (_poseVersion != _node.PoseVersion)
            Keep(_node);
        if (!Meets(ray, _reachMin, _reachMax))
            return false;

        // The direction keeps the node's scale, so that distances along it stay those of the world.
        Vector3 origin = Vector3.Transform(ray.Origin, _toLocal);
        Vector3 direction = Vector3.TransformNormal(ray.Direction, _toLocal);
        if (!_grid.Intersect(origin, direction, maxDistance, out distance, out normal))
            return false;

        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(_toLocal)).Normalized;
        normal = Vector3.Dot(normal, ray.Direction) > 0 ? -normal : normal;
        return true;
    }

    /// <summary>Whether the ray, however long, passes through the box; it runs along an axis only if it is exactly parallel to it.</summary>
    private static bool Meets(Ray ray, Vector3 min, Vector3 max)
    {
        float near = 0;
        float far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis];
            float direction = ray.Direction[axis];
            if (direction == 0)
            {
                if (origin < min[axis] || origin > max[axis])
                    return false;

                continue;
            }

            float atMin = (min[axis] - origin) / direction;
            float atMax = (max[axis] - origin) / direction;
            near = MathF.Max(near, MathF.Min(atMin, atMax));
            far = MathF.Min(far, MathF.Max(atMin, atMax));
        }

        return near <= far;
    }

    /// <summary>Works out the inverse of the node's pose, and the box of the index's corners in world space, widened by what rounding
    /// could move a hit.</summary>
    private void Keep(Transform node)
    {
        (_toLocal, _poseVersion) = (node.WorldToLocal, node.PoseVersion);
        (Vector3 min, Vector3 max) = _grid!.Box;
        ref readonly Matrix4x4 toWorld = ref node.LocalToWorld;
        (_reachMin, _reachMax) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        for (int corner = 0; corner < BoxCorners; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            Vector3 world = Vector3.Transform(local, toWorld);
            (_reachMin, _reachMax) = (Vector3.Min(_reachMin, world), Vector3.Max(_reachMax, world));
        }

        Vector3 farthest = Vector3.Max(Vector3.Abs(_reachMin), Vector3.Abs(_reachMax));
        var slack = new Vector3(ReachSlack * (1 + MathF.Max(farthest.X, MathF.Max(farthest.Y, farthest.Z))));
        (_reachMin, _reachMax) = (_reachMin - slack, _reachMax + slack);
    }

    private protected override Volume WorkOut(Vector3 center, Vector3 size) => Volume.Box(Transform, center, size);

    private static TriangleGrid Index(Mesh mesh)
    {
        return new TriangleGrid(mesh.IsSound ? Array.ConvertAll(mesh.Indices.ToArray(), index => mesh.Positions[index]) : []);
    }
}
