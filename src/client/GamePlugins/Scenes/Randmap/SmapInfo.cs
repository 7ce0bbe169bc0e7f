using entity;

namespace randmap;

/// <summary>A dungeon's layout as a map needs it, without the dungeon itself.</summary>
public class SmapInfo
{
    public int block_size;
    public int map_width;
    public int map_height;
    public bool nofog;
    public List<SmapBlockInfo> block_arr;

    public void UpdateVisible(Dictionary<int, RandMapRoomState> blocks) =>
        block_arr.ForEach(block => block.visible = blocks.ContainsKey(block.bid));

    public SmapBlockInfo GetBlockInfo(int room_id) => block_arr?.Find(block => block.bid == room_id);
}
