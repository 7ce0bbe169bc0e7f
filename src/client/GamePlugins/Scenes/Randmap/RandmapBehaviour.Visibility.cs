/*
 * Decides which blocks, doors and start room scenery are drawn, and keeps the sky centred on the
 * player. Requests meet in _time_update_visible, which LateTick checks through CheckUpdateVisible
 * once the first states have come. A pass marks blocks in tmp_visible, applies the marks, and sets
 * the doors last, because they read the blocks' new cur_visible.
 */
namespace randmap;

// Only the blocks near the player are drawn. Whatever changes that asks for a pass, and one pass a frame serves all who asked.
public partial class RandmapBehaviour
{
    private const int BlocksSeenAhead = 2;
    private const int FirstSceneryLayer = 10;

    /// <summary>How many blocks far the ground, the buildings, the trees and the layer after them are drawn.</summary>
    private static readonly int[] SceneryReach = [4, 3, 2, 2];

    private float _time_update_visible;

    public bool ShowAllBlock
    {
        get => show_all;
        set
        {
            if (show_all == value)
                return;

            show_all = value;
            DelayUpdateVisible(0);
            CheckUpdateVisible();
        }
    }

    public void DelayUpdateVisible(float delay)
    {
        // Zero means that no pass is pending, and the earliest request wins: with one due at 5.0,
        // a request for 3.0 brings it forward and one for 8.0 changes nothing.
        float due = Clock.Time + delay;
        if (_time_update_visible == 0 || _time_update_visible > due)
            _time_update_visible = due;
    }

    public void CheckUpdateVisible()
    {
        // A request that comes before the states or the current block is kept, as it is cleared
        // only below.
        if (!_has_init_status || cur_block == null || _time_update_visible == 0 || Clock.Time < _time_update_visible)
            return;

        _time_update_visible = 0;
        if (DebugShowAll || show_all)
        {
            foreach (BlockBehaviour block in AllBlocks)
                block.SetVisible(true, true);
        }
        else
        {
            ShowNearBlocks();
        }

        UpdateDoorVisible();
    }

    public void UpdateDoorVisible()
    {
        foreach (DoorBehaviour door in show_all ? [] : door_arr)
            door.SetVisible(door.block.cur_visible || door.overlap is { block.cur_visible: true }, false);
    }

    public bool CalcExtraVisible(BlockBehaviour block) => block == cur_block || block.link_map.Contains(cur_block);

    public void UpdateSky()
    {
        Vector3 role = PluginMM.mainRole.GetMainRolePos();
        foreach (Transform sky in sky_list)
            sky.Position = role with { Y = sky.Position.Y };
    }

    public void ModifyLayerDistances(float[] arr)
    {
        // Writes entries 10 to 13, so the array needs at least 14.
        for (int i = 0; i < SceneryReach.Length; i++)
            arr[FirstSceneryLayer + i] = SceneryReach[i] * block_size;
    }

    protected override void LateTick()
    {
        if (!_has_init_status)
            return;

        CheckUpdateVisible();
        UpdateSky();
    }

    private void ShowNearBlocks()
    {
        // Old marks must go first, since MarkLineOfSight stops at a marked block. Applying the
        // marks only at the end spares blocks that stay in view from being switched off and on.
        foreach (BlockBehaviour block in AllBlocks)
            block.tmp_visible = block == cur_block;
        for (int side = 0; side < BlockHelper.Sides; side++)
            MarkLineOfSight(side);
        foreach ((int x, int y) in cur_block.IsBossRoom ? [] : CellsAround(cur_block, 1))
            block_map[y, x]?.tmp_visible = true;

        foreach (BlockBehaviour block in AllBlocks)
            block.SetVisible(block.tmp_visible, false);
        if (StartRoom is { extra: not null } start)
            start.extra.SceneObject.SetActive(CalcExtraVisible(start));
    }

    private void MarkLineOfSight(int side)
    {
        BlockBehaviour block = cur_block;
        for (int i = 0; i < BlocksSeenAhead; i++)
        {
            // A link exists only where door_map has a port, so is_open can be read here. With an
            // open door to a road and a closed one at its far end, this walk marks the road but
            // not the room beyond.
            if (block.link_map[side] is not { tmp_visible: false } next || (door_is_cover && !block.door_map[side].is_open))
                return;

            next.tmp_visible = true;
            block = next;
        }
    }
}
