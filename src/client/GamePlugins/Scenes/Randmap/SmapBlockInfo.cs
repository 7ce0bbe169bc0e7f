/*
 * Holds a block's kind, turn and cells, with the world centre that Init derives from them.
 */
namespace randmap;

/// <summary>One block of a <see cref="SmapInfo"/>.</summary>
public class SmapBlockInfo
{
    public int bid;
    public int type;
    public int rotate;
    public int bx;
    public int by;
    public int bw;
    public int bh;

    // The block's centre, in world units.
    public float map_x;
    public float map_y;

    public bool visible = true;

    /// <summary>
    /// Refills and returns the info passed in, leaving visible as it was. With bx 2, bw 3 and
    /// block_size 10, map_x is (1.5 + 2) * 10 = 35.
    /// </summary>
    public static SmapBlockInfo Init(SmapBlockInfo info, SmapInfo map, int bid, int type, int rotate, int bx, int by, int bw, int bh)
    {
        (info.bid, info.type, info.rotate) = (bid, type, rotate);
        (info.bx, info.by, info.bw, info.bh) = (bx, by, bw, bh);
        (info.map_x, info.map_y) = ((bw / 2f + bx) * map.block_size, (bh / 2f + by) * map.block_size);
        return info;
    }
}
