/*
 * Pictures the dungeon on the minimap by filling the image's mesh from the blocks of the current
 * RandmapBehaviour. Init has to run first, as it fetches the dungeon and notes its change count.
 * RefillIfChanged compares that count and marks the image dirty, and OnFillVBO then rebuilds the
 * whole mesh. After MyDestroy no block is visible and the mesh stays empty.
 */
using fast_ui;

namespace randmap;

/// <summary>Draws a quad for each explored block of the dungeon, cut from the sheet that pictures every kind of block.</summary>
public class SmallmapRawImage : RawImage
{
    public const int RAW_MAP_WIDTH = 320;
    public const int RAW_MAP_HEIGHT = 320;

    /// <summary>Each quad reaches half a block beyond its cells.</summary>
    public bool AddEdge;

    /// <summary>
    /// Scratch corners, overwritten for each block, in the order in which MyAddQuad lists the
    /// quad's: min, top of the min side, max, bottom of the max side.
    /// </summary>
    private readonly Vector2[] arr_uv = new Vector2[BlockHelper.Sides];
    private RandmapBehaviour rmap;
    private int block_cc;

    public void Init()
    {
        rmap = PluginMM.scene.randmap;
        block_cc = rmap.block_change_count;
    }

    public void MyDestroy() => rmap = null;

    public bool IsVisible(BlockBehaviour block) => rmap != null && (rmap.nofog || block.IsExplored);

    internal void RefillIfChanged()
    {
        if (rmap == null || rmap.block_change_count == block_cc)
            return;

        block_cc = rmap.block_change_count;
        SetAllDirty();
    }

    protected override void OnFillVBO(VertexHelper vh)
    {
        vh.ClearCurrent();
        foreach (BlockBehaviour block in rmap?.block_arr.Where(IsVisible) ?? [])
        {
            SetArrUV(GetUV(block));
            DoRotate(block.rotate);
            MyAddQuad(vh, GetRange(rt.Rect, block));
        }
    }

    private Rect GetRange(Rect rc, BlockBehaviour block)
    {
        Rect rate = BlockHelper.CalcRate(block.bx, block.by, block.bw, block.bh, rmap.block_size, rmap.map_width, rmap.map_height, AddEdge);
        // The cut to 0..1 keeps a block at the map's rim inside the image, even when AddEdge
        // widens it.
        return RectUtils.Lerp(rc, rate.Intersect(new Rect(0, 0, 1, 1)));
    }

    private Rect GetUV(BlockBehaviour block)
    {
        BlockHelper.GetBlockRawInfo(block.type, out int bx, out int by, out int bw, out int bh);
        return BlockHelper.CalcRate(bx, by, bw, bh, rmap.block_size, RAW_MAP_WIDTH, RAW_MAP_HEIGHT, AddEdge);
    }

    private void SetArrUV(Rect uv) =>
        (arr_uv[0], arr_uv[1], arr_uv[2], arr_uv[3]) = (uv.Min, new Vector2(uv.XMin, uv.YMax), uv.Max, new Vector2(uv.XMax, uv.YMin));

    private void DoRotate(int rotate)
    {
        if (rotate > BlockHelper.Sides)
        {
            SceneModel scene = PluginMM.scene.model;
            Log.LogError("Param:Rotate{0} is to big. scene_id:{1},space_id:{2}", rotate, scene.scene_id, scene.scene_ins_id);
        }

        // Each turn hands every corner the picture point of the one before it. After one turn the
        // first corner holds (XMax, YMin), after two it holds Max. Zero leaves the picture
        // upright.
        for (int turn = 0; turn < Math.Min(rotate, BlockHelper.Sides); turn++)
            (arr_uv[0], arr_uv[1], arr_uv[2], arr_uv[3]) = (arr_uv[3], arr_uv[0], arr_uv[1], arr_uv[2]);
    }

    private void MyAddQuad(VertexHelper vh, Rect quad) =>
        vh.AddQuad([quad.Min, new Vector2(quad.XMin, quad.YMax), quad.Max, new Vector2(quad.XMax, quad.YMin)], arr_uv, Color.White);
}
