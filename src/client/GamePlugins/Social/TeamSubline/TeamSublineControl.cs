/*
 * Ties team dungeons to the rest of the client: it registers as the behaviour of their scenes and
 * turns model events into panels. An entry notice opens TeamPiPeiPanel, a cancelled entry or the
 * player's own leaving closes it, and a result opens the result panel. Each change of the package
 * recomputes whether the ticket notice should be up. OnAppInit makes all these connections and
 * reads model at once, so model must be set before it runs.
 */
using System.Collections;
using entity;
using mygui;

/// <summary>
/// Team dungeons: the dungeon panels, the entry flow that the captain starts and the members confirm, and the behaviour of
/// the dungeon scenes themselves.
/// </summary>
public partial class TeamSublineControl : SceneBehavior
{
    public const int Function = FunctionOpenDefs.TYPE_OPEN_DUORENBEN;

    /// <summary>The hint that the player holds tickets for a team dungeon.</summary>
    public const int TicketNotice = 1021;

    /// <summary>
    /// Passed as find_enemy_dist, so that auto attack in these scenes looks for enemies far beyond
    /// the character's surroundings.
    /// </summary>
    private const float WholeScene = 1000;

    public TeamSublineModel model;

    private static TeamModel Teams => PluginMM.team.model;

    public override void OnAppInit()
    {
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE, this);
        model.TeamSublineResutChangeEvent.AddLisenter(UpdateResult);
        model.TeamSublineEnterChangeEvent.AddLisenter(UpdateEnterState);
        model.TeamSublineCancelEnterChangeEvent.AddLisenter(UpdateCancelEnter);
        Teams.TeamLeaveEvent.AddLisenter(OnTeamLeave);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateTzQuan);
    }

    public override void EnterScene()
    {
        SceneTask.Run(PluginMM.autoPlay.TeamMachinesScenePlay(0));
        UIManager.ShowPanel<TeamSubMainUIPanel>();
    }

    public override MainUIMode GetMainUIMode() => MainUIMode.Team_Subline;

    public override SmartAttackConfig GetSmartAttackConfig(ObjBehaviour obj) => new() { find_enemy_dist = WholeScene };

    public void ShowMainPanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(Function))
            UIManager.ShowPanel<TeamSublineMainPanel>();
    }

    public void ShowMainPanel(int boss_id)
    {
        // SetInfo only stores the boss id; the panel acts on it in its next UpdateUI, for instance
        // when the target reply arrives.
        if (PluginMM.role.IsFuncOpenAndTips(Function))
            UIManager.ShowPanel<TeamSublineMainPanel>().SetInfo(boss_id);
    }

    public void ShowBossTargetsPanel() => UIManager.ShowPanel<TeamSubBossIdsPanel>();

    public void ShowBossDetailPanel(int boss_id) => UIManager.ShowPanel<TeamSubBossxxPanel>().SetBoss(boss_id);

    public void ShowPpPanel(bool bShow) => UIManager.ShowHidePanel<TeamPiPeiPanel>(bShow);

    /// <summary>
    /// Holding exactly the cost is enough, and a scene that costs 0 tickets passes with none held.
    /// </summary>
    private static bool HasTickets(SceneBase scene) =>
        PluginMM.equip.model.GetEquipNumByTableId(scene.ticket_equip_id) >= scene.ticket_equip_num;

    private void UpdateTzQuan()
    {
        // Scenes without a ticket item are left out, since a cost of 0 would pass HasTickets and
        // raise the notice for a player who holds nothing.
        bool has_tickets = DB.SceneBase.Values.Any(scene => scene.scene_sort_id == SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE && scene.ticket_equip_id > 0 && HasTickets(scene));
        if (has_tickets)
            PluginMM.notice.model.AddNotice(TicketNotice, OnClickTicketNotice);
        else
            PluginMM.notice.model.RemoveNotice(TicketNotice, false);
    }

    private void OnClickTicketNotice()
    {
        PluginMM.notice.model.RemoveNotice(TicketNotice, true);
        ShowMainPanel();
    }

    private void UpdateResult() => UIManager.ShowPanel<TeamSubResultPanel>();

    private void UpdateEnterState()
    {
        UIManager.ShowPanel<TeamPiPeiPanel>();
        // The captain was asked about missing tickets before the request went out, and a member
        // who has them needs no warning. So only a member short of tickets goes on to the question
        // below.
        if (Teams.IsCaptain() || model.enter_data == null || DB.SceneBase[model.enter_data.scene_id] is not { } scene || HasTickets(scene))
            return;

        // Both buttons answer the server here, unlike the captain's alert, where declining just
        // sends nothing.
        SimpleAlert.Show(Lang.GetString("teamsubline_confirm"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
            () => model.RequestReplyAgreeEnter(TeamDefs.ENTER_AGREE), () => model.RequestReplyAgreeEnter(TeamDefs.ENTER_REFUSE), PanelDepth.SysAlert);
    }

    private void UpdateCancelEnter()
    {
        UIManager.HidePanel<TeamPiPeiPanel>();
        // The ticket question may still be open, and its buttons would answer an entry that no
        // longer exists.
        UIManager.HidePanel<SimpleAlert>();
    }

    private void OnTeamLeave(long gcid)
    {
        // A gcid of 0 is handled like the player's own; another member's leaving keeps the panel
        // open.
        if (gcid == 0 || gcid == PluginMM.role.model.role.gcid)
            UIManager.HidePanel<TeamPiPeiPanel>();
    }
}
