/*
 * Keeps named changes to the walk grid and rebuilds the grid from the base mask when they have
 * changed. The add and remove methods only edit the dictionary and raise a flag; ApplyTempBlock
 * does the work when the flag is set and a map mask is present. It first writes the blocks into a
 * copy of the mask, loads that into the grid, and then lays one-way passages and extra passable
 * areas on top, since those act on the grid and not on the mask.
 */
using vorl_scene;

// Doors, barriers and passages that change the walk grid for a while. They are merged into it by the next query that needs them.
public partial class SceneControl
{
    /// <summary>
    /// Shared by all callers, so a returned mask is valid only until the next CreateTempMask call.
    /// </summary>
    private static byte[] s_tmp_mask;

    private readonly OrderedDictionary<string, TmpBlockInfo> _tmp_block = [];
    private bool _tmp_block_changed;

    /// <summary>A copy of the mask with the blocks written into it. It sorts the list, and its buffer serves the next call too.</summary>
    public static byte[] CreateTempMask(
        byte[] src, int start_x, int start_y, int width, int height, List<TmpBlockInfo> block_list, EditorLog log = null)
    {
        // A missing buffer also compares as unequal, so the first call allocates one.
        if (s_tmp_mask?.Length != width * height)
            s_tmp_mask = new byte[width * height];
        Array.Copy(src, s_tmp_mask, s_tmp_mask.Length);

        // Copied to an array before the list is cleared, because the lazy query would otherwise
        // read an empty list. OrderBy is stable, so blocks of equal order keep their sequence and
        // the later one wins.
        TmpBlockInfo[] sorted = [.. block_list.OrderBy(block => block.order)];
        block_list.Clear();
        block_list.AddRange(sorted);
        foreach (TmpBlockInfo block in block_list.Where(block => block.is_block))
        {
            foreach ((int x, int y) in block.CellsIn(start_x, start_y, width, height))
            {
                // Row by row from the map's start: with start 10, 20 and width 100, cell 12, 23
                // gives 2 + 3 * 100 = 302.
                int index = x - start_x + (y - start_y) * width;
                // The test reads the copy, so a cell blocked by an earlier block is also left
                // alone unless set_all is given.
                if (block.set_all || s_tmp_mask[index] != MapMask.MASK_BLOCK)
                    s_tmp_mask[index] = (byte)MapMask.GetRuntimeValue(block.value);
            }
        }

        return s_tmp_mask;
    }

    /// <summary>Applies the one-way passages and the extra passable areas to a loaded grid.</summary>
    public static void AddNoBlock(int start_x, int start_y, int width, int height, List<TmpBlockInfo> block_list, AStar astar)
    {
        // An extra passable area given as a cell list matches neither branch and has no effect.
        foreach (TmpBlockInfo block in block_list.Where(block => !block.is_block))
        {
            if (block.is_one_way)
            {
                foreach ((int x, int y) in block.CellsIn(start_x, start_y, width, height))
                    astar.ApplyLimitFast(x, y, block.one_way_mask);
            }
            else if (block.is_extra_passable && block.pos_list == null)
            {
                (int x0, int y0, int x1, int y1) = block.CellRange;
                astar.ApplyExtraPassable(x0, y0, x1, y1, block.extra_passable);
            }
        }
    }

    public void AddTempBlock(string name, float x, float y, float radius, int value)
    {
        // Rounds outward to whole cells: x 5.5 with radius 1 spans 4 to 7, which covers cells 4, 5
        // and 6.
        Rect square = Rect.FromEdges(
            MathF.Floor(x - radius), MathF.Floor(y - radius), MathF.Ceiling(x + radius), MathF.Ceiling(y + radius));
        AddTempBlock(name, square, value, 0, false);
    }

    public void AddTempBlock(string name, Rect rc, int value, int order, bool set_all) =>
        AddTempBlock(name, new TmpBlockInfo { rc = rc, is_block = true, value = value, order = order, set_all = set_all });

    public void AddTempBlock(string name, List<int> pos_list, int value, int order, bool set_all) =>
        AddTempBlock(name, new TmpBlockInfo { pos_list = pos_list, is_block = true, value = value, order = order, set_all = set_all });

    public void AddOneWay(string name, Rect rc, uint mask) =>
        AddTempBlock(name, new TmpBlockInfo { rc = rc, is_one_way = true, one_way_mask = mask });

    public void AddOneWay(string name, List<int> pos_list, uint mask) =>
        AddTempBlock(name, new TmpBlockInfo { pos_list = pos_list, is_one_way = true, one_way_mask = mask });

    public void AddExtraPassable(string name, Rect rc, uint extra_mask) =>
        AddTempBlock(name, new TmpBlockInfo { rc = rc, is_extra_passable = true, extra_passable = extra_mask });

    public void AddTempBlock(string name, TmpBlockInfo info)
    {
        // When ClipRect rejects the rectangle nothing is stored, and an earlier entry of the same
        // name stays. Cell lists are not clipped here; CellsIn drops their outside cells later.
        if (info.pos_list == null && !RectUtils.ClipRect(ref info.rc, _map_border))
            return;

        info.name = name;
        _tmp_block[name] = info;
        _tmp_block_changed = true;
    }

    /// <summary>
    /// The compound operator always evaluates Remove, and a name that is not there leaves the flag
    /// as it was.
    /// </summary>
    public void RemoveTempBlock(string name) => _tmp_block_changed |= _tmp_block.Remove(name);

    public void RemoveAllTempBlock(string prefix)
    {
        // ToList takes a snapshot, since the dictionary is changed inside the loop.
        foreach (string name in _tmp_block.Keys.Where(name => name.StartsWithEx(prefix)).ToList())
            RemoveTempBlock(name);
    }

    public void ApplyTempBlock()
    {
        // Without a map mask the flag stays set, so the changes wait for a later call.
        if (_mm == null || !_tmp_block_changed)
            return;

        // Cleared before the work, so a failed merge is logged once and not tried again until the
        // next change.
        _tmp_block_changed = false;
        try
        {
            List<TmpBlockInfo> blocks = [.. _tmp_block.Values];
            byte[] merged = CreateTempMask(_mm.masks, _mm.start_x, _mm.start_y, _mm.width, _mm.height, blocks);
            _astar.LoadMask(_mm.start_x, _mm.start_y, _mm.width, _mm.height, merged);
            AddNoBlock(_mm.start_x, _mm.start_y, _mm.width, _mm.height, blocks, _astar);
        }
        catch (Exception error)
        {
            Log.LogError("[REPORT]ApplyTempBlock, err:{0}", error.Message);
        }

        // Raised after a failed merge as well, because the exception is caught above.
        MapMaskChangeEvent?.Invoke();
    }
}
