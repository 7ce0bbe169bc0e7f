/*
 * Handles the taps in the member view: leaving, matching, recruiting, inviting, kicking and
 * following. OnClick first closes the channel panel unless the tap belongs to it, then picks the
 * action by the node's id. Kick buttons and figures carry their member or place index as node
 * data, put there by SetSlot and ShowFigure. Most actions only send a request or open another
 * panel, and the view changes later through the model's events.
 */
using entity;
using fast_ui;
using mygui;

public sealed partial class TeamMemberLogic
{
    private const int NearChannel = 5;
    private const int HireChannel = 7;

    /// <summary>
    /// Taps on these ids leave the channel panel to the switch in OnClick.
    /// </summary>
    private static readonly string[] ChannelButtons = ["btn_hanhua", "button4", "button2", "button5"];

    protected override void OnClick(string id)
    {
        // The recruit button has to be exempt: if the panel were closed here first, ToggleChannels
        // would find it hidden and open it again, so a second tap could never close it.
        if (!ChannelButtons.Contains(id))
            SetActive("channel_panel", false);

        switch (id)
        {
            case "btn_create":
                // The leave request is handed over as the callback for OK, so nothing is sent
                // until the player confirms.
                SimpleAlert.Show(Lang.GetString("team_leave_tip"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), Teams.RequestTeamLeave, PanelDepth.SysAlert);
                break;
            case "btn_go":
                GoToDungeon();
                break;
            case "btn_applylist":
                PluginMM.team.ShowTeamApplyPanel();
                break;
            case "btn_pipei":
                ToggleMatch();
                break;
            case "btn_setting":
                if (PluginMM.scene.IsMainCityOrNewOrOutDoor)
                    PluginMM.team.ShowTeamSetPanel(false);
                else
                    BaseMM.notice.ShowTip(Lang.GetString("team_no_set"));
                break;
            // The guard applies to the first label only. The text label matches without it, while
            // ShowRoleButtons lets top/text react to taps just for a captain.
            case "top" when _is_captain:
            case "text":
                PluginMM.team.ShowTeamSetPanel(false);
                break;
            case "btn_hanhua":
                ToggleChannels();
                break;
            case "button2":
                // The panel is open when one of its own buttons is tapped, so toggling closes it.
                ToggleChannels();
                SendRecruit(NearChannel);
                break;
            case "button5":
                ToggleChannels();
                RecruitOnHireChannel();
                break;
            case "btn_invite":
                PluginMM.team.ShowTeamInvitePanel();
                break;
            case "btn_kick" when cur_event_data.sender.data is TeamMember member:
                AskToKick(member);
                break;
            // The data is the place index set by ShowFigure, not a player id.
            case "model" when cur_event_data.sender.data is int index:
                OpenMemberMenu(index);
                break;
            case "btn_follow":
                Teams.SetFollowState(!Teams.is_follow_state);
                break;
        }
    }

    private void GoToDungeon()
    {
        if (!Teams.IsCaptain())
        {
            BaseMM.notice.ShowTip(Lang.GetString("teamsubline_goforward"));
            return;
        }

        int scene_id = Teams.team.scene_id;
        // If the scene has no target row, 0 is sent as its wanfa_id.
        PluginMM.team_subline.EnterTeamSubline(Teams.GetTeamTargetBySceneId(scene_id)?.wanfa_id ?? 0, scene_id);
        UIManager.HidePanel<TeamMainPanel>();
    }

    private void ToggleMatch()
    {
        // Operation 2 stops a match that is running and 1 starts one. Starting needs a target, so
        // a team without one is sent to the settings panel, with a tip, instead.
        if (Teams.team.auto_match == 1)
        {
            Teams.RequestTeamAutoMatch(2);
        }
        else if (Teams.team.target_id > 0)
        {
            Teams.RequestTeamAutoMatch(1);
        }
        else
        {
            PluginMM.team.ShowTeamSetPanel(true);
            BaseMM.notice.ShowTip(Lang.GetString("team_xxz"));
        }
    }

    private void ToggleChannels()
    {
        bool show = !FindChild("channel_panel").GetActive();
        SetActive("channel_panel", show);
        // The hire button shows the seconds left, so its label is brought up to date as the panel
        // opens.
        if (show)
            UpdateTime();
    }

    private void RecruitOnHireChannel()
    {
        // Recruiting on this channel has a waiting time: while a second or more is left only a tip
        // appears. BeginTime runs after the message is sent, so a refused tap does not start the
        // wait anew.
        if (PluginMM.team.GetTime() >= 1)
        {
            BaseMM.notice.ShowTip(Lang.GetString("team_world_tip"));
            return;
        }

        SendRecruit(HireChannel);
        PluginMM.team.BeginTime();
    }

    private static void SendRecruit(int channel)
    {
        var message = new SendMessage { not_filter = 1, bubble_id = PluginMM.role.model.role.bubble };
        PluginMM.chat.FormatTeamLink(message);
        PluginMM.chat.model.RequestChat(channel, message);
        BaseMM.notice.ShowTip(Lang.GetString("team_hhcg"));
    }

    private void AskToKick(TeamMember member)
    {
        // A team already inside its scene gets a different question, which does not name the
        // member.
        string question = Teams.team.subline_state == TeamDefs.SUBLINE_STATE_ENTERED_SCENE
            ? Lang.GetString("team_sftc")
            : Lang.GetString("team_kickout_tip", PlayerText.Plain(member.nick));
        // The id is read before the alert opens, so later updates to the member object cannot
        // change who is kicked.
        long gcid = member.gcid;
        SimpleAlert.Show(question, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () => Teams.RequestTeamKickMember(gcid), PanelDepth.SysAlert);
    }

    private void OpenMemberMenu(int index)
    {
        // Besides empty places, this covers an index left over from a larger team. A tap on the
        // player's own figure does nothing.
        TeamMember[] members = _team?.members ?? [];
        if (index >= members.Length || members[index].unique_key == PluginMM.role.model.role.unique_key)
            return;

        TeamMember member = members[index];
        // Robots have no player menu to open, so the tap ends in a tip.
        if (member.aoi_type == AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT)
            BaseMM.notice.ShowTip(Lang.GetString("team_robot_tip"));
        else
            PluginMM.chat.ShowMenuPanel(member.unique_key, "", member.gcid);
    }
}
