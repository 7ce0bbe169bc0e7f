/*
 * Turns a layout string into a RandmapBehaviour with placed blocks, linked doors, a walk mask and
 * optional scenery. CreateRandmap runs the steps in an order that matters: the root gives blocks
 * their cell size and lighting, placed blocks give InitLinks the port positions to compare, and
 * FillOtherInfos sets extra_size and show_all before fillers are added and the first blocks shown.
 * CreateSmapInfo reads the same string but creates no scene objects.
 */
using entity;
using vorl_scene;

namespace randmap;

/// <summary>Builds a random dungeon from the server's layout and the scene's block templates.</summary>
public static partial class RandmapHelper
{
    /// <summary>A cell's side, in world units.</summary>
    public const int block_size = RandmapLayout.block_size;

    private const int BlocksShownAtFirst = 2;
    private const byte VoidMask = 6;
    private const byte VoidHeight = 255;
    private const int VariantSeedBits = 0x55555555;

    /// <summary>A failure is logged, and gives what was built until then: null if the layout could not be read.</summary>
    public static RandmapBehaviour CreateRandmap(IEnumerable<SceneObject> roots, MapMask mm, string block_arr_str, bool use_real_light)
    {
        RandmapBehaviour rmap = null;
        try
        {
            List<BlockPlacement> layout = BlockPlacement.ParseLayout(block_arr_str);
            var templates = new RandmapTemplates(roots);
            rmap = CreateRoot(layout, use_real_light);
            // Placements with a type above LAST or without a template are left out. The array is
            // assigned only after the last block is placed, so a failure on the way leaves
            // block_arr empty.
            rmap.block_arr =
            [
                .. layout.Where(place => place.type <= (int)BlockType.LAST && templates.Has(place.type))
                    .Select(place => PlaceBlock(rmap, templates, mm, place)),
            ];
            rmap.door_arr = [.. InitLinks(rmap, templates)];
            FillOtherInfos(rmap);
            rmap.sky_list = templates.Skies;
            if (templates.Has(RandmapTemplates.Filler) && rmap.extra_size > 0)
                AddExtraBlocks(rmap, templates);
            ShowFirstBlocks(rmap);
        }
        catch (Exception error)
        {
            Log.LogError("CreateRandmap, failed! block_arr:{0}, err:{1}", block_arr_str, error.Message);
        }

        return rmap;
    }

    /// <summary>The cells that the blocks reach and one more, and the same in world units.</summary>
    public static void CalcMapSize(
        IEnumerable<BlockPlacement> block_arr, out int map_bw, out int map_bh, out int map_width, out int map_height) =>
        RandmapLayout.CalcMapSize(block_arr, out map_bw, out map_bh, out map_width, out map_height);

    public static void AddToMap(RandmapBehaviour rmap, BlockBehaviour block)
    {
        // A block is entered in each cell it covers: at bx 2, by 3 with a size of 2 by 1, it fills
        // [3, 2] and [3, 3]. The indexes are not checked, so the block must lie within the grid.
        for (int y = block.by; y < block.by + block.bh; y++)
        {
            for (int x = block.bx; x < block.bx + block.bw; x++)
                rmap.block_map[y, x] = block;
        }
    }

    /// <summary>Copies a region of cells, turned clockwise by <paramref name="rotate"/> quarters.</summary>
    public static void SetMapMask(MapMask src, int x, int y, int w, int h, MapMask dst, int dx, int dy, int rotate) =>
        RandmapLayout.SetMapMask(src, x, y, w, h, dst, dx, dy, rotate);

    public static void FillOtherInfos(RandmapBehaviour rmap)
    {
        SceneModel scene = PluginMM.scene.model;
        rmap.nofog = scene.scene_data.block_nofog != 0;
        (rmap.room_is_cover, rmap.door_is_cover) = (true, true);
        // Other scenes keep extra_size 0 and show_all false, so they get no fillers and draw only
        // what is near the player.
        if (scene.scene_base.scene_sort_id == SceneDefs.SCENE_SORT_ID_TOLLGATE)
            (rmap.extra_size, rmap.show_all) = (1, true);
    }

    /// <summary>Keeps one variant of each group. The seed is the same on every client of the instance, and so is the choice.</summary>
    public static void SelectOne(BlockBehaviour block, BlockConfig cfg)
    {
        if (cfg.sel_one_arr is not { Length: > 0 })
            return;

        // Seeding for each block makes its choice independent of earlier draws. The mask keeps
        // every second bit: instance 10 at cell (2, 3) gives 15, which becomes 5. The groups draw
        // in turn from this seed, so their order in sel_one_arr affects the result.
        Dice.Seed((PluginMM.scene.model.scene_ins_id + block.bx + block.by) & VariantSeedBits);
        foreach (Transform group in cfg.sel_one_arr)
        {
            int chosen = Dice.Range(0, group.ChildCount);
            for (int i = 0; i < group.ChildCount; i++)
                group.GetChild(i).SceneObject.SetActive(i == chosen);
        }
    }

    public static void GetRoomPos(RandmapBehaviour rmap, int room_id, out float map_x, out float map_y)
    {
        // The result is the room's centre as world x and z, or (0, 0) if no block has this id.
        Vector2 center = Array.Find(rmap.block_arr, block => block.bid == room_id)?.bounds.Center ?? Vector2.Zero;
        (map_x, map_y) = (center.X, center.Y);
    }

    /// <summary>Describes a layout without building it.</summary>
    public static SmapInfo CreateSmapInfo(string block_arr_str)
    {
        List<BlockPlacement> layout = BlockPlacement.ParseLayout(block_arr_str);
        var info = new SmapInfo { block_size = block_size };
        CalcMapSize(layout, out _, out _, out info.map_width, out info.map_height);
        // Unlike CreateRandmap, this lists each placement of the layout, whatever its type and
        // with no regard to templates.
        info.block_arr = layout.ConvertAll(place =>
            SmapBlockInfo.Init(new SmapBlockInfo(), info, place.bid, place.type, place.rotate, place.bx, place.by, place.bw, place.bh));
        return info;
    }

    private static RandmapBehaviour CreateRoot(List<BlockPlacement> layout, bool use_real_light)
    {
        RandmapBehaviour rmap = new SceneObject("randmap_root").AddComponent<RandmapBehaviour>();
        rmap.real_light = use_real_light;
        // With real light a block is lit only once finished, otherwise as soon as it is explored.
        rmap.lm_visible_state = use_real_light ? SceneDefs.ROOM_STATE_FINISHED : SceneDefs.ROOM_STATE_EXPLORED;
        rmap.block_size = block_size;
        CalcMapSize(layout, out int columns, out int rows, out rmap.map_width, out rmap.map_height);
        rmap.block_map = new BlockBehaviour[rows, columns];
        // The mask starts out as void, and PlaceBlock then copies each block's footprint over it.
        rmap.mm = MapMask.CreateMapMask(rmap.map_width, rmap.map_height, VoidMask, VoidHeight, null);
        return rmap;
    }

    private static BlockBehaviour PlaceBlock(RandmapBehaviour rmap, RandmapTemplates templates, MapMask sheet, BlockPlacement place)
    {
        // The id keeps apart the names of blocks with equal type and turn. Door names are built
        // from this one and serve as keys in the walk grid.
        string name = string.Format("{0}_{1}_r{2}", place.bid, BlockHelper.Type2Name(place.type), place.rotate);
        BlockBehaviour block = AddBlock(rmap, templates.Copy(place.type), name, place);
        RandmapLayout.CopyFootprint(sheet, rmap.mm, place);
        return block;
    }

    private static BlockBehaviour AddBlock(RandmapBehaviour rmap, SceneObject go, string name, BlockPlacement place)
    {
        go.Name = name;
        BlockBehaviour block = go.AddComponent<BlockBehaviour>();
        block.Init(rmap, place.bid, place.type, place.rotate, place.bx, place.by, place.bw, place.bh);
        // Must follow Init, which sets the position and size that AddToMap reads.
        AddToMap(rmap, block);
        return block;
    }

    private static void ShowFirstBlocks(RandmapBehaviour rmap)
    {
        // Init leaves blocks hidden, and CheckUpdateVisible does nothing until the first states
        // arrive, so this settles what is seen up to then. The light is forced on because the
        // blocks are still unexplored.
        foreach (BlockBehaviour block in rmap.show_all ? rmap.AllBlocks : rmap.block_arr.Take(BlocksShownAtFirst))
            block.SetVisible(true, true);
        // UpdateDoorVisible passes over the doors while show_all is set, so they have to be
        // switched on here.
        foreach (DoorBehaviour door in rmap.show_all ? rmap.door_arr : [])
            door.SetVisible(true, true);
    }
}
