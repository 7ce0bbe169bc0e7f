/*
 * Connects the team model's events to panels and routines, and offers the calls that open the team
 * panels. OnAppInit subscribes the handlers, those for matching, following and chat links
 * included, so the model must be assigned before it runs. It also starts a poll that copies hit
 * points from the objects in the scene to the team's members. A new team opens the member view, at
 * once or after the scene is entered; on leaving, model.click_leave decides whether the main panel
 * closes or returns to its main view.
 */
using System.Collections;
using entity;
using mygui;

/// <summary>
/// The behaviour of teams on top of their model: it opens the team panels, runs the matching timers, follows the captain,
/// keeps the members' hit points fresh, and answers team links and the player menu's team action.
/// </summary>
public partial class TeamControl : Control
{
    /// <summary>The feature that lets a team be matched with robots while it waits.</summary>
    public const int RobotMatchFunction = FunctionOpenDefs.TYPE_OPEN_DIYICIDUORENBEN;

    /// <summary>
    /// The preference's key; OnTeamLeave sets its value back to 0.
    /// </summary>
    public const string SetPanelPreference = "TeamControl.TeamSetPanel";

    /// <summary>
    /// Milliseconds between two looks at the members' hit points, which makes about five a second.
    /// </summary>
    private const int HpPollMs = 200;

    // Boxed once: a number yielded as it is would be boxed anew at every poll.
    private static readonly object HpPoll = HpPollMs;

    public TeamModel model;

    public override void OnAppInit()
    {
        model.TeamCreateEvent.AddLisenter(OnGetTeam);
        model.GetTeamEvent.AddLisenter(UpdateTeamMatch);
        model.TeamLeaveEvent.AddLisenter(OnTeamLeave);
        model.TeamApplysChangeEvent.AddLisenter(OnTeamApplysChange);
        model.TeamChangeEvent.AddLisenter(UpdateTeam);
        // The second handler of TeamCreateEvent: besides the member view from OnGetTeam, a player
        // who is not the captain gets the follow panel.
        model.TeamCreateEvent.AddLisenter(ShowFollowTeam);
        model.TeamFollowChangeEvent.AddLisenter(UpdateFollow);
        model.TeamFollowStateChangeEvent.AddLisenter(UpdateFollowState);
        model.TeamChangeEvent.AddLisenter(CheckMembersChange);
        model.GetTeamEvent.AddLisenter(CheckMembersChange);
        PluginMM.chat.model.OnClickLinkEvent.AddLisenter(ClickLinkTeam);
        // The routine has no exit and keeps polling without a team too, when it finds no members
        // to go through.
        Task.Run(CheckTeamMembersHp());
    }

    public override void OnPostFirstEnterScene()
    {
        if (PluginMM.autoPlay.WasScenePlayLeftOn)
            PluginMM.autoPlay.StartScenePlay();
    }

    /// <summary>
    /// Ends a pause begun by the move stick: CanFollowNow refuses to follow until the clock has
    /// passed this time.
    /// </summary>
    public override void OnRestart() => _interrut_time = 0;

    public void ShowTeamMainPanel(bool bShow)
    {
        if (!bShow)
        {
            UIManager.HidePanel<TeamMainPanel>();
            return;
        }

        // Without a team there are no members to show, so the panel opens on its main view
        // instead.
        UIManager.ShowPanel<TeamMainPanel>().Show(model.team != null ? TeamPanelType.member : TeamPanelType.main);
    }

    public void ShowTeamPanel(int target_id, int scene_id)
    {
        if (model.team != null)
            ShowTeamMemberPanel(target_id, scene_id);
        else
            ShowTeamMainPanel(target_id, scene_id);
    }

    public void ShowTeamMainPanel(int target_id, int scene_id) => UIManager.ShowPanel<TeamMainPanel>().SetTarget(target_id, scene_id);

    public void ShowTeamMemberPanel() => UIManager.ShowPanel<TeamMainPanel>().Show(TeamPanelType.member);

    public void ShowTeamMemberPanel(int target_id, int scene_id)
    {
        TeamMainPanel panel = UIManager.ShowPanel<TeamMainPanel>();
        panel.SetTarget(target_id, scene_id);
        panel.Show(TeamPanelType.member);
    }

    public void ShowTeamApplyPanel()
    {
        if (model.HasApplys)
            UIManager.ShowPanel<TeamApplyPanel>();
        else
            BaseMM.notice.ShowTip(Lang.GetString("team_mysq"));
    }

    public void ShowTeamInvitePanel() => UIManager.ShowPanel<TeamInvitePanel>();

    public void ShowTeamSetPanel(bool is_auto) => UIManager.ShowPanel<TeamSetPanel>().SetAutoPiPei(is_auto);

    /// <summary>Tells why a scene of that play kind is still locked.</summary>
    public void ShowTargetNoEnghouTip(int wanfa_id)
    {
        // Only kinds 4 and 3 have a text; any other gives null and shows no tip.
        string tip = wanfa_id switch
        {
            4 => "team_no_scene",
            3 => "team_no_fight",
            _ => null,
        };
        if (tip != null)
            BaseMM.notice.ShowTip(Lang.GetString(tip));
    }

    public void CheckPkConnect() { }

    public bool IsNeedPkConnect() => true;

    public bool IsCurSceneIdInGlobalAndShowTip() => false;

    public bool IsTargetHasGlobalInfo(int target_id) => false;

    private void OnGetTeam()
    {
        if (model.team == null)
            return;
        // While a scene is still loading, the panel is left to a routine that waits until the
        // scene is entered.
        if (PluginMM.scene.model.is_ready)
            ShowTeamMemberPanel();
        else
            SceneTask.Run(ShowMembersOnceEntered());
    }

    private IEnumerator ShowMembersOnceEntered()
    {
        yield return Task.Call(PluginMM.scene.WaitEnterSceneComplete());
        ShowTeamMemberPanel();
    }

    private void OnTeamLeave(long gcid)
    {
        MyPlayerPrefs.SetInt(SetPanelPreference, 0);
        TeamMainPanel panel = UIManager.FindPanel<TeamMainPanel>();
        // Only a gcid of 0 or the player's own goes on from here; another member's departure
        // leaves the panel as it is.
        if (panel == null || (gcid != 0 && gcid != PluginMM.role.model.role.gcid))
            return;

        // The flag serves one departure: when set, the panel stays open on its main view and the
        // flag is cleared, so that a later departure without it closes the panel.
        if (!model.click_leave)
        {
            UIManager.HidePanel(panel);
            return;
        }

        model.click_leave = false;
        panel.Show(TeamPanelType.main);
    }

    private void OnTeamApplysChange() { }

    private void CheckMembersChange() { }

    private IEnumerator CheckTeamMembersHp()
    {
        while (true)
        {
            yield return HpPoll;
            // Raised at most once in a poll, however many members changed, and not at all when
            // none did.
            if (RefreshMembersHp())
                model.TeamMembersHpDataChangeEvent();
        }
    }

    private bool RefreshMembersHp()
    {
        bool changed = false;
        // Without a team the loop runs over an empty list and the method returns false.
        foreach (TeamMember member in model.team?.members ?? [])
        {
            // A member with no object in the scene can't be read here and keeps the last known
            // values.
            if (member == null || member.gcid <= 0 || PluginMM.obj.GetObjByGcid(member.gcid) is not { } obj)
                continue;
            // With 900 stored and 750 on the object, the member is updated and the result is true;
            // at the next poll both are 750, so the member is skipped. Only an object whose
            // appearance is a RoleAppearData is read, since the maximum comes from there.
            if (obj.Data is not { } data || data.appear is not RoleAppearData appear || member.hp == data.hp)
                continue;

            member.hp = data.hp;
            member.max_hp = appear.max_hp;
            changed = true;
        }
        return changed;
    }
}
