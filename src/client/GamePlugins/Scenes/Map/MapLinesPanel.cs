/*
 * Draws its rows from one of two server replies kept in MapModel: main_info in the town or
 * newcomers' scene, spaces_info in an outdoor scene. Opening asks only for the town's lines, as
 * MapMainPanel asks for the outdoor ones when it opens. Each reply raises an event that redraws
 * the rows. A click goes by the type of the row's data, and sends the matching switch request once
 * the player confirms.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Lists the lines (parallel copies) of the current scene, and moves the player to the one chosen.</summary>
public sealed class MapLinesPanel : MyPanel
{
    public MapLinesPanel() : base("map/map_swlich_tips")
    {
        _hide_when_click_outside = true;
        Map.OutDoorSpacesChangeEvent.AddLisenter(UpdateUI);
        Map.MainCityLineChangeEvent.AddLisenter(UpdateUI);
    }

    private static MapModel Map => PluginMM.map.model;

    private static SceneModel Scene => PluginMM.scene.model;

    public void UpdateUI()
    {
        // Replies may come while the panel is hidden; they stay in the model, and OnShow draws
        // from there.
        if (!has_show || Scene.scene_data == null)
            return;

        var list = FindChild<List>("content");
        if (!PluginMM.scene.IsMainCityOrNew)
        {
            if (Map.spaces_info != null)
                list.UpdateItems(Map.spaces_info.spaces, SetYwLineInfo);
        }
        else if (Map.main_info != null)
        {
            list.UpdateItems(Map.main_info.lines, SetMainLineInfo);
        }
    }

    protected override void OnShow()
    {
        if (PluginMM.scene.IsMainCityOrNew && Scene.scene_data != null)
            Map.RequestMainLineInfo();
        // Draws the last known lines at once; the reply to the request redraws them.
        UpdateUI();
    }

    protected override void OnClick(string id)
    {
        switch (cur_event_data.sender.data)
        {
            case LineInfo line:
                Confirm(line.line_id, () => Map.RequestChangeMainLine(Scene.scene_id, line.line_id, line.space_id));
                break;
            case OutdoorSpaceInfo space:
                Confirm(space.id, () => Map.RequestSwitch(Scene.scene_id, space.space_id));
                break;
        }
    }

    private static void Confirm(int line, Action change) => SimpleAlert.ShowOkCancel(Lang.GetString("map_change_line", line), change);

    private static void SetMainLineInfo(UINode node, LineInfo info) =>
        DrawLine(node, info.line_id, info.status, info.line_id == Scene.line_id);

    /// <summary>
    /// An outdoor line is shown by its id but recognised by space_id, which is compared with the
    /// scene instance the player is in.
    /// </summary>
    private static void SetYwLineInfo(UINode node, OutdoorSpaceInfo space) =>
        DrawLine(node, space.id, space.status, space.space_id == Scene.scene_ins_id);

    private static void DrawLine(UINode node, int number, int status, bool is_current)
    {
        UINodeHelper.SetSprite(node, "dot", LoadSprite.Of(status));
        UINodeHelper.SetText(node, "text", Lang.GetString("map_line_tip", number));
        UINodeHelper.SetActive(node, "icon", is_current);
    }
}
