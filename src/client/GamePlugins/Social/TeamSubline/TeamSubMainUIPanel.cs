using entity;
using mygui;

/// <summary>The HUD strip inside a team dungeon: the scene and its boss on the quest tab, and the way out.</summary>
public sealed class TeamSubMainUIPanel : MyPanel
{
    private const int TeamTab = 0;

    public TeamSubMainUIPanel() : base("single/mainui_single") => _depth = PanelDepth.MainUI_Float;

    protected override void Created()
    {
        base.Created();
        PluginMM.main_ui.ClickTaskTeamEvent.AddLisenter(OnTab);
    }

    // The strip is the trials' own; a team dungeon has no clock and no next step to show in it.
    protected override void OnInit()
    {
        SetActive("clock", false);
        SetActive("auto_info", false);
        SetActive("btn_tips", false);
    }

    protected override void OnShow() => OnTab(PluginMM.main_ui.TaskTeamIdx);

    private static SceneBase Scene => PluginMM.scene.model.scene_base;

    private static MonsterBase Boss => Scene?.monster_ids is [int first, ..] ? DB.MonsterBase[first] : null;

    private void OnTab(int tab)
    {
        if (!has_show)
            return;
        SetActive("navigation_info", tab != TeamTab);
        if (tab == TeamTab || Scene == null)
            return;

        SetText("scroll_rect_info/text", Scene.title + "-" + Lang.GetString("subline_dif") + Scene.difficulty);
        SetText("top/stage_name", Boss?.nick);
        EquipUtils.SetBossHead(FindChild("boss_head"), Boss?.pic_id);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_tips":
                PluginMM.team_subline.ShowBossDetailPanel(Boss?.id ?? 0);
                break;
            case "btn_exit":
                SimpleAlert.Show(Lang.GetString("subline_exit_tip2"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
                    PluginMM.scene.model.SendMoveToLast, PanelDepth.SysAlert);
                break;
        }
    }
}
