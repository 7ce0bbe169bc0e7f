/*
 * Hosts the collection, area and world views under a heading with the current line and the time
 * left. Callers pass a scene, tab, quest and ids through setters that store them, and OnShow hands
 * the stored values to the three logics, so they must be set by then. They are not cleared
 * afterwards, and hold until a setter is called again. The heading is redrawn apart from the
 * views, by events of the place, the lines and the scene.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The big map: what can be gathered, the map of one scene and the map of the world, with the current line above them.</summary>
public sealed class MapMainPanel : MyPanel
{
    public const int CollectionTab = 0;
    public const int AreaTab = 1;
    public const int WorldTab = 2;

    private MapAreaLogic area_logic;
    private MapWorldLogic world_logic;
    private MapCollectLogic collect_logic;
    /// <summary>
    /// Negative means that no tab was asked for. Zero cannot mean that, since it is CollectionTab.
    /// </summary>
    private int _select_tab = -1;
    private SceneBase _sel_sb;
    private int _sel_plant_id = -1;
    private ChTask _ch_tk;
    private int _map_sel_idx = -1;
    private int _map_plant_id;
    private int _map_mon_id;
    /// <summary>
    /// Read in OnInit alone, so setting it after that hides no tabs.
    /// </summary>
    private bool _only_map;

    public MapMainPanel() : base("map/map_panel")
    {
        _hide_when_leave_scene = false;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        PluginMM.place.model.InfoChangeEvent.AddLisenter(UpdateLinesInfo);
        PluginMM.map.model.OutDoorSpacesChangeEvent.AddLisenter(UpdateLinesInfo);
        PluginMM.scene.EnterSceneEvent.AddLisenter(UpdateLinesInfo);
    }

    public void SetSelectTab(int select_tab)
    {
        _select_tab = select_tab;
        // While the panel is hidden the choice only waits in the field, and OnShow calls this
        // method again with it.
        if (has_show && select_tab >= 0)
            FindChild("tap_group").ToggleGroup.SelectItemByIndex(select_tab);
    }

    public void SetMapAreaLogic(int select_idx, int plant_id, int monster_id) =>
        (_map_sel_idx, _map_plant_id, _map_mon_id) = (select_idx, plant_id, monster_id);

    public void SetInfo(SceneBase sb, int sel_plant_id) => (_sel_sb, _sel_plant_id) = (sb, sel_plant_id);

    public void SetTask(ChTask tk) => _ch_tk = tk;

    public void SetAsOnlyMap() => _only_map = true;

    /// <summary>For the guides: the first chapter's tab.</summary>
    public UINode GetCaoYNode() => has_show && world_logic != null ? world_logic.GetCy() : null;

    /// <summary>For the guides: the first chapter's first scene.</summary>
    public UINode GetCaoYNode2() => has_show && world_logic != null ? world_logic.GetCy2() : null;

    public void UpdateLinesInfo()
    {
        // With any of these missing the heading keeps its former text. The events that lead here
        // come from different sources, so the heading is filled in by whichever brings the last
        // piece.
        if (!has_show || PluginMM.place.model.info_simple == null || GetLineNumber() is not { } line)
            return;

        SetText("switch_info/text", Lang.GetString("map_line_tip", line));
        SetText("battle_time/text", PluginMM.place.model.GetLeftTime());
    }

    protected override void OnInit()
    {
        area_logic = AddLogic<MapAreaLogic>("ViewStack/area");
        area_logic.SetRoot(FindChild("map_panel"));
        world_logic = AddLogic<MapWorldLogic>("ViewStack/world");
        collect_logic = AddLogic<MapCollectLogic>("ViewStack/collection");
        AddLogic<MoneyBar>("money_bar");
        if (!_only_map)
            return;

        // The area tab is the only one of the three left visible, so it replaces whatever tab a
        // setter stored before.
        _select_tab = AreaTab;
        SetActive("tap_group/collection", false);
        SetActive("tap_group/world", false);
    }

    protected override void OnShow()
    {
        PluginMM.map.model.RequestOutDoorInfo();
        // The reply fills spaces_info, from which GetLineNumber reads an outdoor line; until then
        // the heading waits.
        if (PluginMM.scene.model.scene_base.scene_sort_id == SceneDefs.SCENE_SORT_ID_OUTDOOR)
            PluginMM.map.model.RequestGetYwInfo();
        UpdateLinesInfo();

        if (_sel_sb != null)
            area_logic.SetInfo(_sel_sb);
        // Zero counts as given: a call of ShowMapMainPanel with plant_id 0 still reaches
        // SetInfo(0), and only a negative value skips it.
        if (_sel_plant_id >= 0)
            collect_logic.SetInfo(_sel_plant_id);
        SetSelectTab(_select_tab);
        if (_map_sel_idx >= 0)
            area_logic.SetSelectIndex(_map_sel_idx, _map_plant_id, _map_mon_id);
        world_logic.SetTask(_ch_tk);
        area_logic.InitInfo();
        collect_logic.UpdateUI();
    }

    protected override void OnClick(string id)
    {
        if (id == "switch_info")
            UIManager.ShowPanel<MapLinesPanel>();
    }

    /// <summary>Null while an outdoor scene's lines are not known, and between two lines.</summary>
    private static int? GetLineNumber()
    {
        SceneModel scene = PluginMM.scene.model;
        if (scene.scene_data == null)
            return null;
        if (PluginMM.scene.IsMainCityOrNew)
            return scene.line_id;
        if (PluginMM.map.model.spaces_info?.spaces is not { } spaces)
            return null;
        return spaces.FirstOrDefault(space => space.space_id == scene.scene_ins_id)?.id ?? 1;
    }
}
