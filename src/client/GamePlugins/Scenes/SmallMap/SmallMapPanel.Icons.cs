/*
 * Turns the model's markers into icons on the minimap. UpdateItems picks the ids to show into
 * _valid_ids, gives back icons whose id isn't among them, and then finds or takes an icon for each
 * id and places it. An icon carries its marker's id as data, which is how a later run recognises
 * it. The cache must exist first, so this works only between the panel's OnInit and OnTerm.
 */
using entity;
using fast_ui;
using mygui;
using static entity.AoiObjectType;
using static entity.SmallMapItemDefs;

public sealed partial class SmallMapPanel
{
    public const int ITEM_CACHE_MAX_NUM = 30;

    private const string Red = "small_map/red_icon";
    private const string Green = "small_map/green_icon";
    private const string Yellow = "small_map/yellow_icon";

    private readonly List<int> _valid_ids = new(60);
    private UIGoItemCache _item_cache;

    /// <summary>A marker's icon, here and on the area map.</summary>
    public static string GetSpriteName(int my_zhenying, SmallMapItem item) => item.sort_id switch
    {
        AOI_OBJECT_TYPE_ID_MONSTER => GetMonsterSprite(my_zhenying, item),
        AOI_OBJECT_TYPE_ID_NPC => DB.NpcBase[item.base_id]?.map_icon is { Length: > 0 } icon ? icon : Yellow,
        AOI_OBJECT_TYPE_ID_TRANSMIT => "main_ui/sm_tp",
        SORT_ID_WORLD_BOSS => Red,
        SORT_ID_TREASURE_MONSTER => "small_map/sm_baoxiangguai",
        SORT_ID_GUILD_TRUCK => "small_map/icon_gang_business",
        SORT_ID_GUILD_TRUCK_DESTINATION => "small_map/icon_map_location",
        SORT_ID_TASK_GUIDE => "common/icon_map_trace",
        SORT_ID_TASK_ACT_BOSS => "main_ui/sm_boss",
        SORT_ID_TASK_ACT_NPC => "common/icon-665",
        SORT_ID_QUEST_TARGET => "map/icon_task_undone",
        _ => Yellow,
    };

    /// <summary>
    /// The first match decides: a grey state beats the camp, and the player's own zhenying beats
    /// the table. With no base id the marker is red without a lookup; a missing row is logged and
    /// also gives red.
    /// </summary>
    private static string GetMonsterSprite(int my_zhenying, SmallMapItem item)
    {
        if (item.now_state == NOW_STATE_GREY)
            return "small_map/gray_icon";
        if (item.zhenying == my_zhenying)
            return Green;
        if (item.base_id <= 0)
            return Red;

        MonsterBase row = DB.MonsterBase[item.base_id];
        if (row == null)
            global::Log.LogError("GetSpriteName failed! aoi_id:{0}, sort_id:{1}", item.aoi_id, item.sort_id);
        return row is { is_can_be_attack: 0 } ? Green : Red;
    }

    private void UpdateItems()
    {
        if (!has_show || PluginMM.small_map.model.map_items is not { } items)
            return;

        // When the icons don't go round, NPCs and transfer points give way.
        _valid_ids.Clear();
        ChooseItems(items, fixtures: false);
        ChooseItems(items, fixtures: true);
        // Icons go back before new ones are taken, since the cache is made for 30: with 30 shown
        // and 5 replaced, those 5 must be free first. Children without a non-zero id as data are
        // left alone.
        for (int i = _box.ChildCount - 1; i >= 0; i--)
        {
            if (_box.GetChild(i) is { data: int id and not 0 } icon && !_valid_ids.Contains(id))
                _item_cache.Release(icon);
        }

        foreach (int id in _valid_ids)
            PlaceIcon(id, items[id]);
    }

    /// <summary>
    /// Takes markers in dictionary order until the list is full: 25 moving ones leave room for the
    /// first 5 fixtures. The player is left out, having a node of his own.
    /// </summary>
    private void ChooseItems(OrderedDictionary<int, SmallMapItem> items, bool fixtures)
    {
        int ownId = PluginMM.mainRole.GetMainRoleAoiId();
        foreach ((int id, SmallMapItem item) in items)
        {
            if (id != ownId && SmallMapModel.IsFixture(item.sort_id) == fixtures && _valid_ids.Count < ITEM_CACHE_MAX_NUM)
                _valid_ids.Add(id);
        }
    }

    private void PlaceIcon(int aoi_id, SmallMapItem item)
    {
        if ((UINodeHelper.FindChildByData(_box, aoi_id) ?? AddItem("item__", aoi_id)) is not { } icon)
            return;

        UINodeHelper.SetSprite(icon, GetSpriteName(PluginMM.mainRole.GetMainRoleZhenYing(), item));
        // The marker's y is the world's Z.
        icon.rt.AnchoredPosition = WorldToMapPos(item.x, 0f, item.y) + OffCentre;
        icon.Transform.LocalRotation = Quaternion.Identity;
    }

    private UINode AddItem(string name, int aoi_id)
    {
        UINode icon = _item_cache.Get(is_active: true);
        icon?.SetName(name);
        icon?.SetData(aoi_id);
        return icon;
    }
}
