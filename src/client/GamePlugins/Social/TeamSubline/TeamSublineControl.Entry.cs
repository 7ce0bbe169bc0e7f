/*
 * Takes a player from the dungeon panel's start button to the entry request. EnterTeam routes by
 * team size: no team opens the team panel, a full one goes on to EnterTeamScene, and a smaller one
 * is asked whether to look for members first. EnterTeamScene stops anyone but the captain, then
 * EnterTeamSubline checks scene, strength and tickets before the model sends the request. The
 * callback means that the player has been routed, not that an entry was sent.
 */
using entity;
using mygui;

// The entry flow: a player without a full team is sent to find one; the captain's start asks every member.
public partial class TeamSublineControl
{
    /// <summary>The dungeon panel's start: a team of the right size enters, a smaller one may look for more first.</summary>
    public void EnterTeam(TeamTargetBase tgp, int scene_id, Action call_back)
    {
        TeamTargetBase target = Teams.GetTeamTargetBySceneId(scene_id);
        if (target == null)
            return;

        if (Teams.team == null)
        {
            BaseMM.notice.ShowTip(Lang.GetString("teamsubline_need_tip"));
            PluginMM.team.ShowTeamPanel(target.id, scene_id);
            call_back?.Invoke();
            return;
        }

        // With max_num 3, three members enter directly, while two get the alert below with "2/3"
        // in it.
        if (Teams.MemberCount >= target.max_num)
        {
            EnterTeamScene(scene_id, false);
            call_back?.Invoke();
            return;
        }

        SimpleAlert.Show(
            Lang.GetString("teamsubline_alert_tip", Teams.MemberCount + "/" + target.max_num),
            Lang.GetString("teamsubline_forward_team"), Lang.GetString("teamsubline_enter_dir"),
            () =>
            {
                FindMoreMembers(target, scene_id);
                call_back?.Invoke();
            },
            () =>
            {
                EnterTeamScene(scene_id, false);
                call_back?.Invoke();
            },
            PanelDepth.SysAlert);
    }

    private static void FindMoreMembers(TeamTargetBase target, int scene_id)
    {
        // The team already aims at this scene, so its target is left alone and matching is asked
        // for only when it is not yet on.
        if (Teams.team.scene_id == scene_id)
        {
            PluginMM.team.ShowTeamMainPanel(true);
            if (Teams.team.auto_match != 1)
                Teams.RequestTeamAutoMatch(1);
            return;
        }

        // The new target goes out before the match request, so that matching starts for this scene
        // and its level range, not for the earlier target.
        Teams.RequestTeamTargetUpdate(target.id, scene_id, TeamSublineModel.GetMinLevelByScene(scene_id), Teams.GetServerMaxLevelByShi());
        Teams.RequestTeamAutoMatch(1);
        PluginMM.team.ShowTeamMainPanel(true);
    }

    public void EnterTeamScene(int scene_id, bool is_again)
    {
        if (!Teams.IsCaptain())
        {
            BaseMM.notice.ShowTip(Lang.GetString("teamsubline_goforward"));
            return;
        }
        // A scene without a team target is sent with wanfa_id 0.
        EnterTeamSubline(Teams.GetTeamTargetBySceneId(scene_id)?.wanfa_id ?? 0, scene_id, null, is_again);
    }

    /// <summary>The captain's start. Too few tickets only asks first: a run without them earns no rewards.</summary>
    public void EnterTeamSubline(int wanfa, int scene_id, Vector2? pos = null, bool is_again = false)
    {
        // Callers without scene data pass 0, as the result panel's fallback does.
        if (scene_id == 0)
        {
            Log.LogError("场景ID不能为0");
            return;
        }

        SceneBase scene = DB.SceneBase[scene_id];
        if (scene == null)
            return;
        // Strength equal to tj_power is enough; only less is refused.
        if (PluginMM.role.model.role.fight_capacity < scene.tj_power)
        {
            BaseMM.notice.ShowTip(Lang.GetString("subline_no_enghou2"));
            return;
        }

        if (HasTickets(scene))
        {
            model.SendEnter(wanfa, scene_id, 0, 0, pos);
            return;
        }

        // Agreeing sends the same request as with tickets. Declining has no handler, so nothing is
        // sent.
        SimpleAlert.Show(Lang.GetString("teamsubline_confirm"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
            () => model.SendEnter(wanfa, scene_id, 0, 0, pos), PanelDepth.SysAlert);
    }
}
