/*
 * Shows the pending entry into a team dungeon and passes the player's answer to the team_subline
 * model. Draw rebuilds the whole panel from the team record, both on showing and whenever
 * GetTeamEvent fires, so members' answers appear as new records arrive. The captain sees a single
 * cancel button, while members can agree or refuse. A countdown task reads the end time held by
 * the team_subline model and closes the panel once it has passed.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The confirmation of a team dungeon entry that every member sees, with each member's answer and the time left.</summary>
public sealed class TeamPiPeiPanel : MyPanel
{
    private const int CaptainCancels = 1;
    private const int MemberRefuses = 2;
    private const float BarSeconds = TeamDefs.REPLAY_ENTER_SCENE_TIME;

    public TeamPiPeiPanel() : base("team/tollgate_team_pipei")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
    }

    private static TeamModel Teams => PluginMM.team.model;

    protected override void Created()
    {
        base.Created();
        Teams.GetTeamEvent.AddLisenter(OnGetTeam);
    }

    protected override void OnShow() => Draw();

    private void OnGetTeam()
    {
        // The listener is added at creation, so team records also arrive while the panel is
        // hidden; those are ignored, and OnShow draws the latest state.
        if (has_show)
            Draw();
    }

    private void Draw()
    {
        if (!has_show || Teams.team is not { scene_id: > 0 } team)
            return;

        SceneBase scene = DB.SceneBase[team.scene_id];
        string label = Teams.GetTeamTargetBySceneId(team.scene_id)?.title + "-" + Lang.GetString("subline_dif") + scene?.difficulty;
        bool is_captain = Teams.IsCaptain();
        SetText("title", Lang.GetString(is_captain ? "teamsubline_enter_confirm2" : "teamsubline_enter_confirm", label));
        // A missing scene row leaves this false, so the ticket tip is not shown without a known
        // ticket to count.
        bool no_tickets = scene != null && PluginMM.equip.model.GetEquipNumByTableId(scene.ticket_equip_id) == 0;
        SetActive("tips", !is_captain && no_tickets);
        if (!is_captain && no_tickets)
            SetText("tips", Lang.GetString("teamsubline_confirm"));
        SetActive("btn_ok", !is_captain);
        SetActive("btn_no", true);
        // Both roles share this button, so its meaning travels as its data; OnClick reads it back
        // to choose between cancelling the entry and refusing it.
        SetData("btn_no", is_captain ? CaptainCancels : MemberRefuses);
        SetText("btn_no/text", Lang.GetString(is_captain ? "btn_cancel" : "teamsubline_refuse"));

        StartCountdown();
        FindChild("players_group/list").list.UpdateItems(team.members ?? [], SetMember);
        // Members lose the button group once their own record says they agreed. For the captain
        // this stays false, so cancelling remains possible.
        bool has_agreed = !is_captain && Teams.GetTeamMemberByGcid(PluginMM.role.model.role.gcid) is { is_prepare: TeamDefs.PREPARE_AGREED };
        SetActive("btn_gounp", !has_agreed);
    }

    private static void SetMember(UINode item, TeamMember member)
    {
        UINodeHelper.SetText(item, "text", PlayerText.Plain(member.nick));
        UINodeHelper.SetTexture(item, "icon_role", DBUtils.GetHeadResId(member.social_picture).ToLowerInvariant());
        // The marks cover three states: 0 shows "off", agreed shows "on", and declined greys the
        // portrait.
        UINodeHelper.SetActive(item, "off", member.is_prepare == 0);
        UINodeHelper.SetActive(item, "on", member.is_prepare == TeamDefs.PREPARE_AGREED);
        UIGray.Set(item, "icon_role", member.is_prepare == TeamDefs.PREPARE_DECLINED);
    }

    /// <summary>
    /// Without enter_data the end time counts as 0, which makes the result far below zero:
    /// StartCountdown then starts nothing, and a running countdown closes the panel.
    /// </summary>
    private static int SecondsLeft() => (PluginMM.team_subline.model.enter_data?.end_time ?? 0) - TimeUtils.GetServerTimeSec();

    private void StartCountdown()
    {
        int left = SecondsLeft();
        if (left <= 0)
            return;
        ShowTimeLeft(left);
        StartTask("TeamPiPeiPanel", CountDown());
    }

    private void ShowTimeLeft(int left)
    {
        // BarSeconds is a float, so the division keeps its fraction: half of the time left gives
        // 0.5. The cap at 1 covers an end time further away than the bar's full length.
        FindChild<ClipSlider>("time_bar/img").SetValues(0, Math.Min(1, left / BarSeconds));
        SetText("time_bar/text", left + "s");
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            yield return 100;
            int left = SecondsLeft();
            // Strictly below zero, so "0s" is still shown before the panel closes.
            if (left < 0)
            {
                UIManager.HidePanel(this);
                yield break;
            }
            ShowTimeLeft(left);
        }
    }

    protected override void OnClick(string id)
    {
        TeamSublineModel dungeons = PluginMM.team_subline.model;
        switch (id)
        {
            case "btn_no":
                if (cur_event_data.sender.data is CaptainCancels)
                    dungeons.RequestCancelEnter();
                else
                    dungeons.RequestReplyAgreeEnter(TeamDefs.ENTER_REFUSE);
                UIManager.HidePanel(this);
                break;
            case "btn_ok":
                dungeons.RequestReplyAgreeEnter(TeamDefs.ENTER_AGREE);
                break;
        }
    }
}
