/*
 * Shows a scene's picture with the character's arrow, and turns taps into walking. SetInfo and
 * SetSelectIndex come before showing; OnShow then runs InitInfo, which settles the scene and fills
 * icons, lists and arrow, and OnUpdate keeps the arrow current. A tap on the picture goes through
 * MapPosToWorld to WalkTo, and a tap on a list row goes to GoTo. Both stop automatic play before
 * starting a new walk. The scene in _sb underlies the rows, the scaling and the walking, so it
 * must be set before they are used.
 */
using entity;
using fast_ui;
using mygui;
using static entity.AoiObjectType;

/// <summary>The map of one scene, with lists of who and what is in it. A tap on either sends the character there.</summary>
public sealed partial class MapAreaLogic : UILogic
{
    private const float MarkerSize = 30;
    private const float ArrivalDistance = 1;
    private const float PlantDistance = 2;

    /// <summary>The arrow's picture points east, which is this heading.</summary>
    private const float ArrowHeading = 90;

    /// <summary>
    /// In these three fields -1 stands for no request.
    /// </summary>
    private int _select_index = -1;
    private int _select_plant_id = -1;
    private int _select_monster_id = -1;
    private SceneBase _sb;
    private UINode _item_role;
    private UINode _item0;
    private UINode map_root;

    /// <summary>The panel that the view is a part of.</summary>
    public UINode Root { get; private set; }

    private bool IsCurrentScene => _sb.id == PluginMM.scene.model.scene_id;

    /// <summary>
    /// A scene without rows gives an empty list, so callers can loop without a test.
    /// </summary>
    private List<SceneAoi> Rows => DB.SceneAoiBySceneId.HasKey(_sb.id) ? DB.SceneAoiBySceneId[_sb.id] : [];

    public void SetInfo(SceneBase sb) => _sb = sb;

    public void SetSelectIndex(int index, int plant_id, int monster_id) =>
        (_select_index, _select_plant_id, _select_monster_id) = (index, plant_id, monster_id);

    public void SetRoot(UINode rt) => Root = rt;

    public void InitInfo()
    {
        if (!has_show)
            return;

        // Only a missing scene is replaced by the player's own, so one given through SetInfo stays
        // until the next SetInfo.
        _sb ??= PluginMM.scene.model.scene_base;
        SetImage("pic_map", _sb.small_res2);
        SetActive("pic_map2", false);
        if (_select_index >= 0)
        {
            // The tab is chosen before UpdateInfo runs, because that fills only the selected tab's
            // list.
            Tabs.SelectItemByIndex(_select_index);
            UnfoldSelectedTab();
        }

        GetTab(FishingTab).SetActive(!string.IsNullOrEmpty(_sb.fish_map_res));
        InitMapItems();
        UpdateInfo();
        UpdateMainRole();
        // Server markers at hand cover the player's scene; those of another one have to be
        // requested, and GetServerMarkers checks which scene they belong to.
        if (!IsCurrentScene)
            PluginMM.small_map.model.RequestTmpSmallItems(_sb.id);
    }

    /// <summary>From the lower left corner of the map area. <paramref name="raise_error"/> logs the position, for debugging.</summary>
    public Vector2 WorldToMapPos(Vector3 world_pos, bool raise_error = false)
    {
        // Height is ignored. With an extent of 200 by 100, world x 50 and z 25 give the ratio
        // (0.25, 0.25), which on an area of 400 by 200 is (100, 50).
        Vector2 ratio = world_pos.XZ / MapControl.GetExtent(_sb);
        if (raise_error)
            Log.LogError(ratio.X + "~" + ratio.Y);
        return ratio * map_root.rt.Rect.Size;
    }

    /// <summary>The ground under a point of the screen, as automatic play takes it: world x and z in x and y.</summary>
    public Vector3 MapPosToWorld(Vector2 pos, Camera cam)
    {
        UINode picture = FindChild("map_panle/pic_map");
        // With the pivot in the lower left corner, local coordinates start there, as WorldToMapPos
        // also assumes.
        picture.rt.Pivot = Vector2.Zero;
        picture.ScreenToLocal(pos, cam, out Vector2 local);
        // A point left of or below the picture is held at 0. The world z ends up in Y, which is
        // where WalkTo reads it.
        return new Vector3(Vector2.Max(local / picture.rt.Rect.Size, Vector2.Zero) * MapControl.GetExtent(_sb), 0);
    }

    public void UpdateMainRole()
    {
        if (PluginMM.mainRole.GetMainRole() is not { } role)
            return;

        _item_role.SetActive(IsCurrentScene);
        if (!IsCurrentScene)
            return;

        _item_role.rt.AnchoredPosition = WorldToMapPos(role.Data.pos);
        // Headings grow clockwise and the picture's rotation counterclockwise, hence the
        // subtraction: heading 0 turns the arrow by 90 degrees to point up, heading 90 leaves it
        // pointing east.
        _item_role.FindChild("direct").Transform.EulerAngles =
            _item_role.Transform.EulerAngles with { Z = ArrowHeading - role.Transform.LocalEulerAngles.Y };
        // Once the character stands still, the dots of its path are removed.
        if (!role.IsMoving)
            ClearPath();
    }

    protected override void OnInit()
    {
        _item_role = FindChild("main_role");
        _item_role.SetInteractable(false);
        SomeUtils.SetSize(_item_role.rt, new Vector2(MarkerSize));
        // A centred pivot puts the middle of the marker, not a corner, on the character's
        // position.
        _item_role.rt.Pivot = new Vector2(0.5f);
        _item0 = FindChild("map_panle/item0");
        _item0.SetActive(false);
        map_root = FindChild("map_panle");
    }

    protected override void OnShow() => InitInfo();

    /// <summary>
    /// Requests last for one showing, so the next one does not jump to an old tab or entry.
    /// </summary>
    protected override void OnHide() => SetSelectIndex(-1, -1, -1);

    protected override void OnUpdate() => UpdateMainRole();

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        // A tab that is already on is folded or unfolded here; choosing another tab is handled by
        // OnChanged.
        if (sender.parent == Tabs.node && sender.is_on)
            FoldOrUnfold(sender);
        else if (id.Contains("image") && sender.data is SmallMapItem { sort_id: SmallMapItemDefs.SORT_ID_WORLD_BOSS } boss)
            PluginMM.world_boss.ShowWorldBossTipPanel(boss.base_id);
        else if (id == "pic_map")
            WalkTo(MapPosToWorld(cur_event_data.touch.position, cur_event_data.touch.camera));
        else if (sender.data is SceneAoi row && (row.x != 0 || row.y != 0))
            GoTo(row);
    }

    protected override void OnChanged(string id)
    {
        if (!cur_event_data.sender.IsChildOf("select_panle"))
            return;

        UnfoldSelectedTab();
        // The second picture is hidden as soon as a tab other than fishing is selected.
        if (Tabs.GetSelectedIndex() != FishingTab)
            SetActive("map_panle/pic_map2", false);
        UpdateInfo();
    }

    private void WalkTo(Vector3 point)
    {
        if (PluginMM.mainRole.GetMainRole() is not { } role)
            return;

        // The walk grid only knows the scene that the character is in.
        if (IsCurrentScene && !PluginMM.scene.IsPassable(role.Data.pos.X, role.Data.pos.Z, point.X, point.Y))
            return;

        PluginMM.autoPlay.StopGamePlay();
        PluginMM.autoPlay.StartAutoMoveToPos(_sb.id, point, ArrivalDistance, false, 0, null);
    }

    private void GoTo(SceneAoi row)
    {
        // Dots need a path from the character's position, which exists only within its own scene.
        if (IsCurrentScene)
            UpdatePath(row);

        AutoPlayControl auto = PluginMM.autoPlay;
        auto.StopGamePlay();
        bool is_npc = row.type == AOI_OBJECT_TYPE_ID_NPC;
        // Transfer points and NPCs with an id of at least 1 are approached by id. Other rows are
        // approached by position, and an NPC among them by the scene named in its own row.
        if ((is_npc && row.id >= 1) || row.type == AOI_OBJECT_TYPE_ID_TRANSMIT)
        {
            auto.StartMoveToSceneAoi(_sb.id, row.id, true);
        }
        else
        {
            float distance = row.type == AOI_OBJECT_TYPE_ID_PLANT ? PlantDistance : ArrivalDistance;
            auto.StartAutoMoveToPos(is_npc ? row.scene_id : _sb.id, new Vector3(row.x, row.y, 0), distance, true, 0, null);
        }

        UIManager.HidePanel<MapMainPanel>();
    }
}
