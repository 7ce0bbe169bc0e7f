using entity;
using vorl_scene;

namespace randmap;

/// <summary>The scene's random dungeon: its blocks and doors, and how far the player has come in it.</summary>
public partial class RandmapBehaviour : MyBehaviour, IDestroy
{
    public bool real_light;

    /// <summary>The status from which a block is lit.</summary>
    public int lm_visible_state;

    public int block_size;
    public int map_width;
    public int map_height;
    public MapMask mm;

    /// <summary>By row and column.</summary>
    public BlockBehaviour[,] block_map;

    public BlockBehaviour[] block_arr = [];
    public DoorBehaviour[] door_arr = [];
    public BlockBehaviour[] extra_arr = [];
    public List<Transform> sky_list = [];

    /// <summary>The minimap shows unexplored blocks too.</summary>
    public bool nofog;

    public bool room_is_cover;
    public bool door_is_cover;
    public int extra_size;
    public bool show_all;
    public BlockBehaviour cur_block;
    public int block_change_count;
    public bool DebugShowAll;

    private bool _has_init_status;

    public bool HasInitStatus => _has_init_status;

    /// <summary>The layout's blocks and the fillers.</summary>
    internal IEnumerable<BlockBehaviour> AllBlocks => block_arr.Concat(extra_arr);

    internal BlockBehaviour StartRoom => Array.Find(block_arr, block => block.type == (int)BlockType.Room_Start);

    public void Destroy() => Destroy(SceneObject);

    public void UpdateStatus(Dictionary<int, int> states)
    {
        foreach ((int bid, int status) in states)
            FindBlock(bid)?.SetStatus(status);
        OnStatusChanged(is_first: !_has_init_status);
    }

    /// <summary>For a dungeon that the client runs itself, to which no states will come.</summary>
    public void LocalAI_OpenAll()
    {
        foreach (BlockBehaviour block in block_arr)
            block.SetStatus(SceneDefs.ROOM_STATE_EXPLORED);
        OnStatusChanged(is_first: true);
    }

    /// <summary>Opens the doors of finished blocks and the corridors behind them, up to and including the next room's door.</summary>
    public void UpdateDoorOpens(bool is_first, EditorLog log = null)
    {
        if (is_first)
            Array.ForEach(door_arr, door => door.UpdateDoorStatus(play_anim: false));

        var waiting = new Queue<DoorBehaviour>(block_arr.Where(block => block.IsFinished).SelectMany(ClosedPorts));
        while (waiting.TryDequeue(out DoorBehaviour port))
        {
            port.SetOpen(true, play_anim: !is_first);
            port.overlap?.SetOpen(true, play_anim: !is_first);
            if (port.overlap?.block is not { category: BlockCategory.Road } road)
                continue;

            foreach (DoorBehaviour next in ClosedPorts(road))
                waiting.Enqueue(next);
        }

        static IEnumerable<DoorBehaviour> ClosedPorts(BlockBehaviour block) => block.Ports.Where(port => !port.is_open);
    }

    public void Update_500ms()
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (!_has_init_status || role == null || FindBlock(role) is not { } block)
            return;

        bool is_walking_in = cur_block != null && block != cur_block && !role.IsDead && role._is_controlled;
        if (!is_walking_in || CheckEnterBlock(role, block))
            SetCurrentBlock(block);
    }

    /// <summary>Pulls back whoever has slipped into an unexplored block to which no open door leads.</summary>
    public bool CheckEnterBlock(ObjBehaviour obj, BlockBehaviour block)
    {
        if (block.IsExplored || cur_block.Ports.Any(port => port.is_open && port.overlap?.block == block))
            return true;

        obj.CorrectPos(cur_block.Transform.Position.X, cur_block.Transform.Position.Z);
        return false;
    }

    public void SetCurrentBlock(BlockBehaviour block)
    {
        if (block == cur_block)
            return;

        cur_block = block;
        block.SetEnter();
        DelayUpdateVisible(0);
    }

    public BlockBehaviour FindBlock(int bid)
    {
        BlockBehaviour found = Array.Find(block_arr, block => block.bid == bid);
        if (found == null)
            Log.LogError("FindBlock failed! bid:{0}", bid);
        return found;
    }

    public BlockBehaviour FindBlock(ObjBehaviour obj) => FindBlock(obj.Transform.Position.X, obj.Transform.Position.Z, cur_block);

    public BlockBehaviour FindBlock(float x, float z, BlockBehaviour cur)
    {
        var point = new Vector2(x, z);
        return cur != null && cur.bounds.Contains(point) ? cur : Array.Find(block_arr, block => block.bounds.Contains(point));
    }

    internal bool IsInGrid(int x, int y) => x >= 0 && x < block_map.GetLength(1) && y >= 0 && y < block_map.GetLength(0);

    /// <summary>The grid's cells in a square around a block's corner cell.</summary>
    internal IEnumerable<(int X, int Y)> CellsAround(BlockBehaviour block, int reach) =>
        from y in Enumerable.Range(block.@by - reach, 2 * reach + 1)
        from x in Enumerable.Range(block.bx - reach, 2 * reach + 1)
        where IsInGrid(x, y)
        select (x, y);

    private void OnStatusChanged(bool is_first)
    {
        _has_init_status = true;
        block_change_count++;
        UpdateDoorOpens(is_first);
        DelayUpdateVisible(0);
    }
}
