/*
 * Cuts one node's geometry out of the mesh that its item shares, with small helpers for cover
 * cells and renderer bounds. CreateNodeMesh copies the node's vertex range channel by channel,
 * then its index range through OffsetCopy. FillCoverIdx and FixStaticPartBounds work apart from
 * it, on data that their callers hand in.
 */
namespace vorl_anim;

public static partial class AnimUtils
{
    /// <summary>A mesh of its own for one node of an item.</summary>
    public static Mesh CreateNodeMesh(string name, ItemInfo item, NodeInfo node, bool use_raw)
    {
        int vert_num = use_raw ? node.raw_vert_num : node.vert_num;
        int tri_num = use_raw ? node.raw_tri_num : node.tri_num;
        if (vert_num == 0 || tri_num == 0)
            EngineLog.Error(string.Format("CreateNodeMesh, 缺少顶点数据, 部位需要重新生成! item:{0}, node:{1}", item.pname, node.name));

        var mesh = new Mesh { Name = name };
        Slice(item.mesh.Positions, mesh.Positions);
        Slice(item.mesh.Colors, mesh.Colors);
        Slice(item.mesh.Normals, mesh.Normals);
        Slice(item.mesh.Uvs, mesh.Uvs);

        var triangles = new int[tri_num];
        // Indices in the item's mesh count from the item's first vertex, those in the new mesh
        // from the node's: with vert_start 100, index 103 becomes 3.
        OffsetCopy(item.mesh.Indices, node.tri_start, triangles, 0, tri_num, -node.vert_start);
        mesh.SetTriangles(triangles);
        return mesh;

        void Slice<T>(VertexChannel<T> from, VertexChannel<T> to) where T : unmanaged
        {
            if (from.Count > 0)
                to.Set(from.Span.Slice(node.vert_start, vert_num));
        }
    }

    public static void OffsetCopy(ReadOnlySpan<int> src, int src_idx, Span<int> dst, int dst_idx, int num, int offset)
    {
        for (int i = 0; i < num; i++)
            dst[dst_idx + i] = src[src_idx + i] + offset;
    }

    /// <summary>Marks vertices as belonging to entry <paramref name="idx"/> of the covers: a cell of a grid in texture space.</summary>
    public static void FillCoverIdx(Span<Vector2> arr, int start, int count, int idx)
    {
        const int GridSize = 16;

        // Aims at the cell's centre: idx 18 is column 2, row 1, so (2.5, 1.5) / 16. Only 0 to 255
        // fall inside the grid.
        arr.Slice(start, count).Fill(new Vector2(idx % GridSize + 0.5f, idx / GridSize + 0.5f) / GridSize);
    }

    public static void FixStaticPartBounds(SkinnedRenderer smr)
    {
        const float Drop = 1.1f;

        // Starts from the current bounds, so a second call lowers the floor by another 1.1.
        smr.LocalBounds = Bounds.FromCorners(smr.LocalBounds.Min + Vector3.Down * Drop, smr.LocalBounds.Max);
    }
}
