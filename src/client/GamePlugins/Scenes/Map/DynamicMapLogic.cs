/*
 * Keeps the size of a dungeon's map and the room picked on it. OnInit hides the first item and
 * builds the icon cache from it, OnShow reads the size, and a click on an icon's picture stores
 * that room together with its scene object. UpdateMapLogic and OnTerm drop the two as a pair, so
 * the room and the icon belong to the same click.
 */
using entity;
using fast_ui;
using mygui;
using randmap;

/// <summary>The map of a random dungeon, on which the player can pick a room. The template or a caller brings the icons.</summary>
public sealed class DynamicMapLogic : UILogic
{
    public const int ITEM_CACHE_MAX_NUM = 26;

    public int room_width;
    public int room_height;

    private SmallmapBehaviour _randmap_smap;
    private UIGoItemCache _item_cache;
    private List<SceneObject> _get_items;
    private BlockClientInfo _select_block_room;
    private SceneObject _select_trans_obj;

    /// <summary>Describes a dungeon other than the scene's.</summary>
    private SmapInfo _info;

    public void UpdateRoomInfo()
    {
        // A described dungeon goes before the scene's own; with neither, the size becomes 0 by 0.
        if (has_show)
            (room_width, room_height) = _info != null ? (_info.map_width, _info.map_height) : SizeOfScene();
    }

    /// <summary>Never 0, so that it can be divided by.</summary>
    public Vector2 GetMapSize()
    {
        (int width, int height) = SizeOfScene();
        (room_width, room_height) = (Math.Max(1, width), Math.Max(1, height));
        // With no dungeon in the scene the size read is (0, 0), so this gives (1, 1). The two
        // fields now hold the same numbers, even if _info describes another dungeon.
        return new Vector2(room_width, room_height);
    }

    /// <summary>Counted from 1; 0 for a room that is not in the list.</summary>
    public int GetRoomNumberByStates(List<RandMapRoomState> states_lt, int sel_room_id) =>
        states_lt.FindIndex(state => state.room_id == sel_room_id) + 1;

    public RandMapRoomState GetNearestTransfer(List<RandMapRoomState> states) => null;

    public BlockClientInfo GetSelectedTransferState() => _select_block_room;

    public void UpdateMapLogic(int floor_num) => (_select_block_room, _select_trans_obj) = (null, null);

    public void SetSelectTransIcon(SceneObject select, bool is_select)
    {
        if (select.Transform.Parent?.GetComponent<ClipPlayer>() is { } animation)
            animation.Enabled = true;
    }

    public void ClearObjs()
    {
        // The list is dropped after its objects are destroyed, so a second call finds null and
        // does nothing.
        _get_items?.ForEach(item => Destroy(item));
        _get_items = null;
    }

    protected override void OnInit()
    {
        SetActive("main_role", true);
        SetActive("pic_map2", false);
        SetActive("button", false);
        UINode seed = FindChild("items/item0");
        seed.SetActive(false);
        _item_cache = new UIGoItemCache(seed, FindChild("items"), ITEM_CACHE_MAX_NUM);
    }

    protected override void OnShow() => UpdateRoomInfo();

    protected override void OnTerm()
    {
        if (_randmap_smap != null)
            Destroy(_randmap_smap);
        (_randmap_smap, _info, _select_block_room, _select_trans_obj) = (null, null, null, null);
        _item_cache.Clear();
        ClearObjs();
    }

    protected override void OnClick(string id)
    {
        // A picture whose data is not a room leaves the former pick standing.
        if (!id.Contains("rawImage") || cur_event_data.sender.data is not BlockClientInfo room)
            return;

        if (_select_trans_obj != null)
            SetSelectTransIcon(_select_trans_obj, false);
        (_select_block_room, _select_trans_obj) = (room, cur_event_data.sender.SceneObject);
        SetSelectTransIcon(_select_trans_obj, false);
    }

    private static (int Width, int Height) SizeOfScene() =>
        PluginMM.scene.randmap is { } dungeon ? (dungeon.map_width, dungeon.map_height) : (0, 0);
}
