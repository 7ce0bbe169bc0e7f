namespace randmap;

/// <summary>What each kind of dungeon block is called, where its doors are, how big it is and where it lies on the sheet.</summary>
public static class BlockHelper
{
    public const int Sides = 4;

    private const int BossLength = 3;
    private const int BossDepth = 2;

    private static readonly uint[] s_door_mask_arr = [0, 5, 3, 7, 15, 1, 5, 3, 7, 15, 1, 1, 1];

    private static readonly string[] s_block_name_arr =
    [
        null, "road_2i", "road_2l", "road_3", "road_4",
        "room_normal_1", "room_normal_2i", "room_normal_2l", "room_normal_3", "room_normal_4",
        "room_start", "room_boss", "room_next",
    ];

    private static readonly (int Column, int Row)[] s_sheet_cells =
        [(-1, 1), (1, 1), (3, 1), (5, 1), (7, 1), (1, 3), (3, 3), (5, 3), (7, 3), (9, 3), (1, 5), (3, 5), (7, 5)];

    private static uint[] s_door_mask_rotated_arr;

    public static string Type2Name(int type) => s_block_name_arr[type];

    public static BlockType Name2Type(string name) => (BlockType)Math.Max(Array.IndexOf(s_block_name_arr, name), 0);

    public static BlockCategory GetCategory(int type) =>
        (BlockType)type is >= BlockType.ROAD_FIRST and <= BlockType.ROAD_LAST ? BlockCategory.Road : BlockCategory.Room;

    public static void GetBlockSize(int type, int rotate, out int bw, out int bh) =>
        (bw, bh) = type != (int)BlockType.Room_Boss ? (1, 1) : rotate % 2 == 0 ? (BossLength, BossDepth) : (BossDepth, BossLength);

    /// <summary>The cells of the unrotated block on the sheet, which the template walk mask and the minimap picture both follow.</summary>
    public static void GetBlockRawInfo(int type, out int bx, out int by, out int bw, out int bh)
    {
        (bx, by) = s_sheet_cells[type];
        GetBlockSize(type, 0, out bw, out bh);
    }

    /// <summary>The share that some cells take of a picture of the given size.</summary>
    public static Rect CalcRate(int bx, int by, int bw, int bh, float block_size, float width, float height, bool add_edge)
    {
        var cells = new Rect(bx * block_size, by * block_size, bw * block_size, bh * block_size);
        if (add_edge)
            RectUtils.Offset(ref cells, block_size / 2);
        return new Rect(cells.X / width, cells.Y / height, cells.Width / width, cells.Height / height);
    }

    /// <summary>Each kind's door mask at each of the four rotations.</summary>
    public static uint[] InitRotatedMaskArr() => s_door_mask_rotated_arr ??=
        [.. s_door_mask_arr.SelectMany(mask => Enumerable.Range(0, Sides).Select(turns => (mask << turns | mask >> Sides - turns) & 0xF))];

    public static bool FindBlockByDoorMask(uint mask, bool is_room, out BlockType out_type, out int out_rotate)
    {
        (BlockType first, BlockType last) =
            is_room ? (BlockType.ROOM_NORMAL_FIRST, BlockType.ROOM_NORMAL_LAST) : (BlockType.ROAD_FIRST, BlockType.ROAD_LAST);
        int found = Array.IndexOf(InitRotatedMaskArr(), mask, (int)first * Sides, (last - first + 1) * Sides);
        (out_type, out_rotate) = found < 0 ? (BlockType.None, 0) : ((BlockType)(found / Sides), found % Sides);
        return found >= 0;
    }
}
