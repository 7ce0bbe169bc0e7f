/*
 * Keeps the minimap's markers in one dictionary by aoi id, filled from two sides. Server messages
 * bring the scene's list and later changes, while a loop marks the players and monsters near the
 * player each round and drops those it no longer sees. IsSmallIconAddSort divides the two: a
 * tracking round spares markers of those sorts, and a new list clears only them before it is
 * copied in. Listeners learn of changes by event and read map_items again, which is null after a
 * scene is left. Another scene's markers are kept apart in the tmp fields.
 */
using System.Collections;
using entity;
using static entity.AoiObjectType;
using static entity.SmallMapItemDefs;

/// <summary>The minimap's markers: those that the server sends, and those of the objects near the player.</summary>
public sealed class SmallMapModel : Model
{
    private const float TrackingRange = 30f;
    private const int TrackingMs = 1000;
    private const int TrapSort = 5;

    // Boxed once: a number yielded as it is would be boxed anew at every round.
    private static readonly object Tracking = TrackingMs;

    public readonly MyEvent MapItemChangeEvent = new();
    public readonly MyEvent MapServiceItemsChangeEvent = new();
    public readonly MyEvent TmpMapItemsChangeEvent = new();

    /// <summary>The current scene's markers by aoi id; null until there is one.</summary>
    public OrderedDictionary<int, SmallMapItem> map_items;

    public int tmp_scene_id;
    public int tmp_line_id;

    /// <summary>The markers of the other scene that the area map last asked for.</summary>
    public OrderedDictionary<int, SmallMapItem> tmp_map_items;

    private readonly HashSet<int> tracked = [];
    private Task _tk;

    private static SceneModel Scene => PluginMM.scene.model;

    /// <summary>The NPCs and transfer points that the scene's table places, which show at any distance.</summary>
    public static bool IsFixture(int sort_id) => sort_id is AOI_OBJECT_TYPE_ID_NPC or AOI_OBJECT_TYPE_ID_TRANSMIT;

    public override void OnAppInit()
    {
        OpcodeMap.AddCallback_Protobufs(this);
        PluginMM.scene.LeaveSceneEvent.AddLisenter(OnLeaveScene);
        _tk = new Task(true);
    }

    /// <summary>
    /// The loop has no end of its own: it runs on across scenes, and Mark makes map_items anew
    /// after a leave.
    /// </summary>
    public override void OnPostFirstEnterScene() => _tk.Start(UpdateMapItems());

    /// <summary>Whether markers of this sort are the server's to add and remove.</summary>
    public bool IsSmallIconAddSort(int sort_id) => sort_id
        is SORT_ID_TEAM_MEMBER or SORT_ID_WORLD_BOSS or SORT_ID_TREASURE_MONSTER
        or SORT_ID_GUILD_TRUCK or SORT_ID_TASK_ACT_BOSS or SORT_ID_TASK_ACT_NPC;

    public bool IsMonsterTrap(ObjData data) => data.xbase is MonsterBase { monster_sort_id: TrapSort };

    public SmallMapItem GetSmallMapItemBySort(int sort_id) => map_items?.Values.FirstOrDefault(item => item.sort_id == sort_id);

    public void UpdateClientItem(ObjData data)
    {
        Mark(data);
        MapItemChangeEvent.Invoke();
    }

    /// <summary>Removes the markers of objects that the client made up.</summary>
    public void RemoveClientItem()
    {
        RemoveWhere(static (_, id, _) => id < 0);
        MapItemChangeEvent.Invoke();
    }

    public void RequestTmpSmallItems(int scene_id) =>
        PluginApp.network.SendProto(new C2M_SCENE_GET_SMALLMAP_ITEMS { line_id = Scene.line_id, scene_id = scene_id });

    /// <summary>
    /// Copies into new objects, so later changes to the model's markers leave the message alone;
    /// null adds nothing.
    /// </summary>
    private static void CopyInto(OrderedDictionary<int, SmallMapItem> items, Dictionary<int, SmallMapItem> sent)
    {
        foreach ((int id, SmallMapItem item) in sent ?? [])
            ConvertUtils.SetProperty(items[id] = new SmallMapItem(), item);
    }

    private void OnLeaveScene() => map_items = null;

    private void OnGetItems(M2C_SCENE_SMALL_MAP_ITEM_GET data)
    {
        if (data.scene_ins_id != Scene.scene_ins_id)
            return;

        map_items ??= [];
        // Clearing first lets server markers that the new list lacks vanish, while those of
        // tracked objects stay.
        RemoveWhere(static (self, _, item) => self.IsSmallIconAddSort(item.sort_id));
        CopyInto(map_items, data.small_map_items);
        MapItemChangeEvent.Invoke();
    }

    private void OnUpdateItem(M2C_SCENE_SMALL_MAP_ITEM_UPDATE data)
    {
        if (data.scene_ins_id != Scene.scene_ins_id || map_items == null)
            return;

        foreach ((int id, SmallMapItem change) in data.small_map_items ?? [])
        {
            if (!map_items.TryGetValue(id, out SmallMapItem item))
                map_items[id] = item = new SmallMapItem { aoi_id = id, now_state = NOW_STATE_IDLE };
            ConvertUtils.SetProperty(item, change);
            // Tested after the copy, which may be what sets the state.
            if (item.now_state == NOW_STATE_DISAPPEAR)
                map_items.Remove(id);
        }
        MapItemChangeEvent.Invoke();
        MapServiceItemsChangeEvent.Invoke();
    }

    private void RecvTmpSmallItems(M2C_SCENE_GET_SMALLMAP_ITEMS data)
    {
        (tmp_line_id, tmp_scene_id, tmp_map_items) = (data.line_id, data.scene_id, []);
        CopyInto(tmp_map_items, data.small_map_items);
        TmpMapItemsChangeEvent.Invoke();
    }

    private IEnumerator UpdateMapItems()
    {
        while (true)
        {
            // Listeners place every marker anew, so they hear of a whole round at once.
            bool anyMarked = TrackObjects();
            // The removal stands left of the || so that it runs even when something was marked;
            // the other way round, one player in range would keep stale markers alive.
            if (RemoveWhere(static (self, id, item) => !self.tracked.Contains(id) && !self.IsSmallIconAddSort(item.sort_id)) || anyMarked)
                MapItemChangeEvent.Invoke();
            yield return Tracking;
        }
    }

    private bool TrackObjects()
    {
        bool anyMarked = false;
        tracked.Clear();
        // With no main role there is no distance to measure, so only fixtures count as seen and
        // the other tracked markers go.
        ObjBehaviour player = PluginMM.mainRole.GetMainRole();
        foreach (ObjBehaviour obj in PluginMM.obj.GetAllObject())
        {
            if (obj == null)
                continue;

            // Seen but not marked: that is left to UpdateClientItem, and a fixture alone doesn't
            // make the round a change.
            if (IsFixture(obj.Data.aoi_type))
            {
                tracked.Add(obj.Data.aoi_id);
            }
            else if (player != null && obj.GetDistance(player) <= TrackingRange && IsWorthTracking(obj))
            {
                tracked.Add(obj.Data.aoi_id);
                Mark(obj.Data);
                anyMarked = true;
            }
        }
        return anyMarked;
    }

    /// <summary>
    /// World X and Z, cut to whole numbers, become x and y: (12.7, 3, 40.9) gives 12 and 40. A
    /// fixture gets a new marker each time; another object keeps its own, with its now_state.
    /// </summary>
    private void Mark(ObjData data)
    {
        map_items ??= [];
        bool isFixture = IsFixture(data.aoi_type);
        if (isFixture || !map_items.TryGetValue(data.aoi_id, out SmallMapItem item))
        {
            int baseId = data.xbase switch { NpcBase npc => npc.id, MonsterBase monster => monster.id, _ => 0 };
            map_items[data.aoi_id] = item = new SmallMapItem { base_id = baseId };
        }

        (item.aoi_id, item.x, item.y) = (data.aoi_id, (int)data.pos.X, (int)data.pos.Z);
        // A server sort is kept, so a world boss in range moves with its object but doesn't become
        // a plain monster.
        if (!IsSmallIconAddSort(item.sort_id))
            item.sort_id = data.aoi_type;
        if (!isFixture)
            item.zhenying = data.appear?.zhenying ?? 0;
    }

    private bool IsWorthTracking(ObjBehaviour obj) =>
        obj.Data.aoi_type == AOI_OBJECT_TYPE_ID_PLAYER || (obj.Data.IsMonster && !obj.IsDead && !IsMonsterTrap(obj.Data));

    /// <summary>
    /// Goes backwards so that RemoveAt shifts only entries already visited. With map_items null the
    /// loop doesn't run and the comparison yields false.
    /// </summary>
    private bool RemoveWhere(Func<SmallMapModel, int, SmallMapItem, bool> isGone)
    {
        int before = map_items?.Count ?? 0;
        for (int i = before - 1; i >= 0; i--)
        {
            (int id, SmallMapItem item) = map_items.GetAt(i);
            if (isGone(this, id, item))
                map_items.RemoveAt(i);
        }
        return map_items?.Count < before;
    }
}
