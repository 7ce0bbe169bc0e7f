using vorl_scene;

namespace randmap;

/// <summary>
/// A random dungeon's grid, as both the client that builds the dungeon and the server that plans it and checks moves in it
/// read it; <see cref="RandmapHelper"/> builds the scene on it.
/// </summary>
public static class RandmapLayout
{
    /// <summary>A cell's side, in world units.</summary>
    public const int block_size = 30;

    /// <summary>The numbers of one block in the layout text: id, type and quarter turns.</summary>
    public const int BLOCK_ARR_ADD = 3;

    /// <summary>A block id is its row times this plus its column.</summary>
    public const int BLOCK_ID_MUL = 100;

    /// <summary>The cells that the blocks reach and one more, and the same in world units.</summary>
    public static void CalcMapSize(
        IEnumerable<BlockPlacement> block_arr, out int map_bw, out int map_bh, out int map_width, out int map_height)
    {
        (map_bw, map_bh) = (2, 2);
        foreach (BlockPlacement block in block_arr)
            (map_bw, map_bh) = (Math.Max(map_bw, block.bx + block.bw + 1), Math.Max(map_bh, block.by + block.bh + 1));
        (map_width, map_height) = (map_bw * block_size, map_bh * block_size);
    }

    /// <summary>Copies a block's cells from the sheet of all kinds to their place in a dungeon's walk mask.</summary>
    public static void CopyFootprint(MapMask sheet, MapMask dst, BlockPlacement place)
    {
        BlockHelper.GetBlockRawInfo(place.type, out int x, out int y, out int w, out int h);
        SetMapMask(sheet, x * block_size, y * block_size, w * block_size, h * block_size,
            dst, place.bx * block_size, place.by * block_size, place.rotate);
    }

    /// <summary>Copies a region of cells, turned clockwise by <paramref name="rotate"/> quarters.</summary>
    public static void SetMapMask(MapMask src, int x, int y, int w, int h, MapMask dst, int dx, int dy, int rotate)
    {
        for (int i = 0; i < h; i++)
        {
            for (int j = 0; j < w; j++)
            {
                (int column, int row) = (rotate & 3) switch
                {
                    0 => (j, i),
                    1 => (i, w - 1 - j),
                    2 => (w - 1 - j, h - 1 - i),
                    _ => (h - 1 - i, j),
                };
                int from = x + j + (y + i) * src.width;
                dst.SetMask(dx + column, dy + row, src.masks[from], src.heights?[from] ?? 0);
            }
        }
    }
}
