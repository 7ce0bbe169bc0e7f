using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// The meshes of renderers that never move and share a material, joined so that neighbours go out in one draw. Each is still culled and
/// switched by itself, and draws alone while its mesh, material, layer or lightmap differs from what was joined or it has a property block.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>Members are ordered by cells of this many metres, so that the ones in view form long runs.</summary>
    private const float CellSize = 24;

    private readonly Mesh mesh = new() { Name = "Static batch" };
    private readonly List<Member> members = [];
    private readonly List<IndexRange> runs = [];
    private readonly Look sharedLook;

    private StaticBatch(Look look, IEnumerable<MeshRenderer> renderers)
    {
        sharedLook = look;
        foreach (MeshRenderer renderer in renderers.OrderBy(renderer => Cell(renderer.Bounds.Center)))
            Append(renderer);
        runs.Capacity = members.Count;
    }

    /// <summary>The render that has this batch in its list already.</summary>
    internal int QueuedFor { get; set; }

    /// <summary>Joins the opaque, single-material meshes under an object. They must not move afterwards.</summary>
    public static void Combine(SceneObject root)
    {
        var groups = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(CanJoin).GroupBy(Look.Of);
        foreach (IGrouping<Look, MeshRenderer> group in groups.Where(group => group.Count() > 1))
            _ = new StaticBatch(group.Key, group);
    }

    /// <summary>Draws the members that a render marked as seen.</summary>
    internal void Draw(int render, ref DrawCall call, PassGroup group)
    {
        runs.Clear();
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i].SeenBy != render)
                continue;

            int start = members[i].Indices.Start;
            while (i + 1 < members.Count && members[i + 1].SeenBy == render)
                i++;
            runs.Add(new IndexRange(start, members[i].Indices.End - start));
        }

        call.Mesh = mesh;
        Graphics.Submit(ref call, CollectionsMarshal.AsSpan(runs), Matrix4x4.Identity, group: group);
    }

    private static bool CanJoin(MeshRenderer renderer) =>
        renderer.Batched == null && renderer.Mesh != null && renderer.Mesh is { SubMeshCount: 1, IsDynamic: false, IsSound: true }
        && renderer.Materials.Length == 1 && renderer.Material != null && renderer.Material.Queue <= RenderQueue.LastOpaque
        && renderer.Transform.LocalToWorld.GetDeterminant() > 0;

    private static (float, float) Cell(Vector3 position) => (MathF.Floor(position.X / CellSize), position.Z);

    private void Append(MeshRenderer renderer)
    {
        Mesh source = renderer.Mesh!;
        Matrix4x4 toWorld = renderer.Transform.LocalToWorld;
        Vector4 lightmap = renderer.LightmapScaleOffset;
        int first = mesh.VertexCount;
        for (int i = 0; i < source.VertexCount; i++)
        {
            mesh.Positions.Append([Vector3.Transform(source.Positions[i], toWorld)]);
            mesh.Normals.Append([Vector3.TransformNormal(Or(source.Normals, i, Vector3.UnitY), toWorld).Normalized]);
            mesh.Colors.Append([Or(source.Colors, i, new Color32(255, 255, 255, 255))]);
            mesh.Uvs.Append([Or(source.Uvs, i, Vector2.Zero)]);
            mesh.Uvs2.Append([Or(source.Uvs2, i, Vector2.Zero) * lightmap.AsVector2() + new Vector2(lightmap.Z, lightmap.W)]);
        }

        mesh.AddSubMesh(Array.ConvertAll(source.Indices.ToArray(), index => first + index));
        renderer.Batched = new Member(this, source, mesh.GetRange(members.Count), renderer.Bounds);
        members.Add(renderer.Batched);
    }

    private static T Or<T>(VertexChannel<T> channel, int index, T fallback) where T : unmanaged =>
        index < channel.Count ? channel[index] : fallback;

    /// <summary>What the members of a batch have in common.</summary>
    private readonly record struct Look(Material? Material, int Layer, int LightmapIndex, int SortingOrder)
    {
        public static Look Of(MeshRenderer renderer) =>
            new(renderer.Material, renderer.SceneObject.Layer, renderer.LightmapIndex, renderer.SortingOrder);
    }

    /// <summary>One renderer's share of a batch.</summary>
    internal sealed record Member(StaticBatch Batch, Mesh Source, IndexRange Indices, Bounds Bounds)
    {
        public int SeenBy { get; set; }

        public bool StillFits(MeshRenderer renderer) =>
            ReferenceEquals(renderer.Mesh, Source) && renderer.Materials.Length == 1 && renderer.Block == null
            && Look.Of(renderer) == Batch.sharedLook;
    }
}
