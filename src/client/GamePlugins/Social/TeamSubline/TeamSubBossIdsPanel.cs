/*
 * Lists the team dungeon targets with their bosses and marks today's target. The rows come from
 * TeamModel, while today's target comes from the team_subline model, whose change event redraws
 * the list. Clicking a row's search button opens the detail panel for that row's boss.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The bosses of the team dungeons, today's marked, each with the way to its mechanics.</summary>
public sealed class TeamSubBossIdsPanel : MyPanel
{
    public TeamSubBossIdsPanel() : base("mulit_stage/boss_preview")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
    }

    protected override void Created()
    {
        base.Created();
        PluginMM.team_subline.model.TeamSublineTargetChangeEvent.AddLisenter(Draw);
    }

    protected override void OnShow() => Draw();

    private void Draw()
    {
        if (!has_show)
            return;
        // The model returns table order, so sorting by id keeps the rows in a fixed order.
        List<TeamTargetBase> targets = [.. PluginMM.team.model.GetTargetsBySortId(TeamDefs.TEAM_TARGET_SORT_ID_TEAM_SUBLINES).OrderBy(row => row.id)];
        FindChild("scroll_rect_item/content").list.UpdateItems(targets, SetTarget);
    }

    private static void SetTarget(UINode item, TeamTargetBase target)
    {
        UINodeHelper.SetActive(item, "icon_now", target.id == PluginMM.team_subline.model.today_target_id);
        // A target without a monster gives a null boss, for which BossTitle returns an empty
        // title.
        MonsterBase boss = target.monster_id > 0 ? DB.MonsterBase[target.monster_id] : null;
        UINodeHelper.SetTexture(item, "icon", boss?.pic_id);
        UINodeHelper.SetText(item, "title", TeamSubBossxxPanel.BossTitle(boss));
        // The whole row is stored on the button, so OnClick gets the boss id without another
        // lookup.
        UINodeHelper.SetData(item, "btn_search", target);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_search" && cur_event_data.sender.data is TeamTargetBase target)
            PluginMM.team_subline.ShowBossDetailPanel(target.monster_id);
    }
}
