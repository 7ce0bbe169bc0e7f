/*
 * Draws the minimap as a window that keeps the player in the middle. OnShow lays out the window
 * and picture, then OnUpdate moves them with the player; both go through UpdateBigMap before the
 * player and the markers, since it sets the off-centre shift that they add to their positions.
 * Outside dungeons the picture scrolls by its UV rectangle, in a dungeon the box that carries it
 * moves, and in whole mode the map stands still and the player's icon moves. Marker changes from
 * the model and the periodic refresh both end in OnItemChange, which also aims the guide again
 * while one is showing.
 */
using entity;
using fast_ui;
using mygui;
using randmap;

/// <summary>The HUD's minimap: a window on the scene's picture that follows the player, with markers and a guide arrow.</summary>
public sealed partial class SmallMapPanel : MyPanel
{
    private const float PictureSide = 480f;
    private const float MarkerAlpha = 0.62f;
    private const int RefreshMs = 1000;

    // The window shows half the picture each way, so a centred one starts a quarter in.
    private const float WindowShare = 0.5f;
    private const float init_x = 0.25f;

    private RectTransform _map_box;
    private UINode _box;
    private RectTransform _map_box2;
    private UINode _item0;
    private RectTransform _map_root;
    private RectTransform _item_role;
    private SmallmapBehaviour _randmap_smap;
    private UINode _whole_item_role;
    private UINode _steady_item_icon;
    private UINode _weather_obj;
    private UINode _camera_dir;
    private UINode _small_arrow_icon;
    private UINode _small_arrow_icon2;
    private RectTransform _frame;
    private RawImage _picture;
    /// <summary>
    /// Kept so that each refresh can aim the guide again from the player's new place.
    /// </summary>
    private Vector3 task_dst_pos;

    // How far the player is off the window's centre, where the picture has no more to show.
    private float _move_x;
    private float _move_y;

    public SmallMapPanel() : base("mainui/mainui_small_map") => _depth = PanelDepth.MainUIDefault;

    private static bool IsWhole => PluginMM.scene.CurrentBehavior?.IsSmallMapWhole() == true;

    private static bool IsDungeon => PluginMM.map.IsRandomMap;

    private Vector2 OffCentre => new(_move_x, _move_y);

    /// <summary>
    /// The height is ignored. On a map 200 wide with a box of 480, x 50 gives 50 / 200 * 480 = 120.
    /// </summary>
    public Vector2 WorldToMapPos(float x, float y, float z) =>
        new Vector2(x / PluginMM.scene.MapWidth, z / PluginMM.scene.MapHeight) * _map_box.Size;

    public void ShowSmallDirectionIcon(bool show, Vector3 dst_pos = default)
    {
        if (!has_show)
            return;

        // Both go on first; UpdateDstPos then leaves just the fitting one. With both off,
        // OnItemChange stops refreshing the guide.
        _small_arrow_icon.SetActive(show);
        _small_arrow_icon2.SetActive(show);
        if (!show)
            return;

        task_dst_pos = dst_pos;
        UpdateDstPos();
    }

    /// <summary>Plays the opening animation again.</summary>
    public void PlayAnim()
    {
        SetActive("mainui_small_map", false);
        SetActive("mainui_small_map", true);
    }

    public void UpdateTimeInfo(string weather_str)
    {
        if (!has_show)
            return;

        UINodeHelper.SetActive(_weather_obj, "Text", !string.IsNullOrEmpty(weather_str));
        UINodeHelper.SetText(_weather_obj, "Text", weather_str);
    }

    public void PlayMapEffect(string res_id, Vector3 position) => UIEffectManager.PlayEffect(node, res_id);

    protected override void OnInit()
    {
        PluginMM.small_map.model.MapItemChangeEvent.AddLisenter(OnItemChange);
        _box = FindChild("map_box/img");
        _map_box = _box.rt;
        _map_box2 = FindChild("map_box2/img").rt;
        _item0 = FindChild("map_box/item0");
        _map_root = FindChild("map_box").rt;
        _picture = FindChild("map_box").raw_image;
        _item_role = FindChild("map_box/main_role").rt;
        _whole_item_role = FindChild("map_box/main_role2");
        _steady_item_icon = FindChild("map_box/main");
        _weather_obj = FindChild("weather_info");
        _camera_dir = FindChild("arrow");
        _small_arrow_icon = FindChild("map_box2/icon_direction");
        _small_arrow_icon2 = FindChild("map_box2/icon_aim");
        _frame = FindChild("frame").rt;
        foreach (UINode unwanted in (ReadOnlySpan<UINode>)[FindChild("bg"), _item0, _camera_dir, _small_arrow_icon, _small_arrow_icon2])
            unwanted.SetActive(false);

        _item_cache = new UIGoItemCache(_item0, _box, ITEM_CACHE_MAX_NUM, ITEM_CACHE_MAX_NUM);
        if (!IsDungeon)
            UINodeHelper.SetAlpha(_box, MarkerAlpha);
    }

    protected override void OnShow()
    {
        if (PluginMM.scene.model.scene_base is not { } scene)
            return;

        bool whole = IsWhole;
        _whole_item_role.SetActive(whole);
        SetActive("map_box/main_role", !whole);
        _steady_item_icon.SetActive(!whole);
        SetActive("map_name", !whole);
        if (!whole)
            LayWindow();

        // In a dungeon the picture lies on the box that moves with the player, and map_box behind
        // it gets a background.
        if (!string.IsNullOrEmpty(scene.small_res))
            SetImage(IsDungeon ? "map_box/img" : "map_box", scene.small_res);
        if (IsDungeon)
            SetImage("map_box", "map_20301_bg");
        // Needs the sizes from LayWindow, which the conversion to map positions uses.
        UpdateBigMap();
        UpdateMainRole();
        UpdateItems();
        UpdateLayerTitle();
    }

    protected override void OnUpdate()
    {
        UpdateBigMap();
        UpdateMainRole();
        // Off centre, the shift changes with each step of the player, so the markers must be
        // placed at each update; otherwise they ride along with the box and a refresh each second
        // will do.
        if (TimeUtils.CheckFreq("SmallMapPanel.OnUpdate", RefreshMs) || OffCentre != Vector2.Zero)
            OnItemChange();
    }

    protected override void OnTerm() => _item_cache = null;

    /// <summary>
    /// Any id but the info button counts as a click on the map; scenes of other kinds open nothing.
    /// </summary>
    protected override void OnClick(string id)
    {
        SceneBase scene = PluginMM.scene.model.scene_base;
        if (id == "btn_extned")
            ToggleInfo();
        else if (scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_ANYING_ZONE)
            PluginMM.map.ShowAsMap();
        else if (PluginMM.scene.IsMainCityOrNewOrOutDoor)
            PluginMM.map.ShowMapMainPanel(scene, 0, -1, 0, 0, null);
    }

    // The arrows are drawn pointing right, and the screen turns anticlockwise.
    private static void Face(Transform arrow, float heading) => arrow.LocalEulerAngles = arrow.LocalEulerAngles with { Z = 90f - heading };

    private Vector2 ToMap(Vector3 world) => WorldToMapPos(world.X, world.Y, world.Z);

    private void ToggleInfo()
    {
        UINode info = FindChild("info");
        // Read before the animation, which may change it; the arrow must follow the same state.
        bool wasShown = info.GetActive();
        UINodeHelper.SetActiveAnim(info, !wasShown);
        UINodeHelper.SetSprite(node, "btn_extned/icon", wasShown ? "common/pic_arrow_right" : "common/pic_arrow_left");
    }

    private void LayWindow()
    {
        if (!IsDungeon)
        {
            _map_box.Size = _map_box2.Size = new Vector2(PictureSide);
            _picture.UVRect = new Rect(init_x, init_x, WindowShare, WindowShare);
            return;
        }

        _randmap_smap = SmallmapBehaviour.CheckInit(_box);
        // One world unit becomes one unit of the box here, so map positions equal world positions.
        _map_box.Size = _map_box2.Size = new Vector2(PluginMM.scene.MapWidth, PluginMM.scene.MapHeight);
        _picture.SetMask(null);
        _picture.UVRect = new Rect(0f, 0f, 1f, 1f);
    }

    private void UpdateLayerTitle() => SetText("map_name/Text", PluginMM.scene.model.scene_base.title);

    private void UpdateBigMap()
    {
        if (IsWhole || !PluginMM.mainRole.HasMainRole)
            return;

        // Moves the box so that the player's map position comes to the window's centre: at 60 on a
        // box of 480 the offset is 240 - 60 = 180.
        Vector2 offset = _map_box.Size / 2f - ToMap(PluginMM.mainRole.GetMainRolePos());
        _map_box.AnchoredPosition = _map_box2.AnchoredPosition = offset;
        if (IsDungeon)
            return;

        // With that 180 and a window 240 wide, the wanted start is 0.25 - 180 / 240 * 0.5 =
        // -0.125. The picture can't begin before 0, so the remaining -0.125 / 0.5 * 240 = -60
        // becomes the shift of player and markers toward the edge.
        Vector2 wanted = new Vector2(init_x) - offset / _map_root.Size * WindowShare;
        var origin = Vector2.Clamp(wanted, Vector2.Zero, new Vector2(1f - WindowShare));
        Vector2 beyond = (wanted - origin) / WindowShare * _map_root.Size;
        (_move_x, _move_y) = (beyond.X, beyond.Y);
        _picture.UVRect = new Rect(origin, new Vector2(WindowShare));
    }

    private void UpdateMainRole()
    {
        if (PluginMM.mainRole.GetMainRole() is not { } player)
            return;

        float heading = player.Transform.LocalEulerAngles.Y;
        if (IsWhole)
        {
            _whole_item_role.rt.AnchoredPosition = ToMap(player.Data.pos);
            Face(_whole_item_role.FindChild("direct").Transform, heading);
            return;
        }

        Face(_item_role.Transform, heading);
        _item_role.AnchoredPosition = _steady_item_icon.rt.AnchoredPosition = _map_root.Size / 2f + OffCentre;
        // Put last among the siblings so that it is drawn over them.
        _item_role.Transform.SetAsLastSibling();
    }

    private void OnItemChange()
    {
        if (!has_show)
            return;

        UpdateItems();
        if (_small_arrow_icon.GetActive() || _small_arrow_icon2.GetActive())
            UpdateDstPos();
    }

    private void UpdateDstPos()
    {
        // A quarter of the frame's width serves as a distance in the world: a frame of 200 gives a
        // square reaching 50 each way.
        float radius = _frame.Size.X / 4f;
        float length = _small_arrow_icon.FindChild("pic").rt.Size.X / 2f;
        // A destination outside the square gets the arrow, placed on the way there and turned; one
        // inside gets the aim icon at the destination itself, without a turn.
        bool isFar = PluginMM.small_map.GetTaskGuidePosAngle(task_dst_pos, radius, length, out Vector3 place, out float heading);
        _small_arrow_icon.SetActive(isFar);
        _small_arrow_icon2.SetActive(!isFar);
        (isFar ? _small_arrow_icon : _small_arrow_icon2).rt.AnchoredPosition = ToMap(place) + OffCentre;
        if (isFar)
            Face(_small_arrow_icon.Transform, heading);
    }
}
