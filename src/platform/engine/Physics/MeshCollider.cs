using System.Runtime.CompilerServices;

namespace Vorl.Engine;

/// <summary>
/// The triangles of a mesh, for ground and scenery. Rays hit them from both sides; they make no trigger contacts.
/// A mesh is indexed at the first ray that comes near it, and later changes to it are not seen.
/// </summary>
public sealed class MeshCollider : Collider
{
    private static readonly ConditionalWeakTable<Mesh, TriangleGrid> s_grids = [];

    public Mesh? Mesh;

    private Matrix4x4 _toLocal;
    private int _poseVersion = -1;

    // The index of the mesh last cast at, found once for it: every look for the ground went past each piece of it, and asked the
    // table of indexes for that piece's every time.
    private TriangleGrid? _grid;
    private Mesh? _gridOf;

    private protected override (Vector3 Center, Vector3 Size) Settings => Mesh != null ? (Mesh.Bounds.Center, Mesh.Bounds.Size) : default;

    private protected override bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, default);
        if (Mesh == null)
            return false;

        if (_poseVersion != Transform.PoseVersion)
            (_toLocal, _poseVersion) = (Transform.WorldToLocal, Transform.PoseVersion);

        // The direction keeps the node's scale, so that distances along it stay those of the world.
        Vector3 origin = Vector3.Transform(ray.Origin, _toLocal);
        Vector3 direction = Vector3.TransformNormal(ray.Direction, _toLocal);
        if (_grid is null || !ReferenceEquals(_gridOf, Mesh))
            (_grid, _gridOf) = (s_grids.GetValue(Mesh, Index), Mesh);
        if (!_grid.Intersect(origin, direction, maxDistance, out distance, out normal))
            return false;

        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(_toLocal)).Normalized;
        normal = Vector3.Dot(normal, ray.Direction) > 0 ? -normal : normal;
        return true;
    }

    private protected override Volume WorkOut(Vector3 center, Vector3 size) => Volume.Box(Transform, center, size);

    private static TriangleGrid Index(Mesh mesh)
    {
        return new TriangleGrid(mesh.IsSound ? Array.ConvertAll(mesh.Indices.ToArray(), index => mesh.Positions[index]) : []);
    }
}
