/*
 * Handles team links tapped in chat, the player menu's team action and the countdown between
 * recruiting calls. ClickLinkTeam, subscribed to the chat's link event in OnAppInit, has
 * TryReadTeamLink parse the text, then asks for the team at once or first offers to leave the
 * present one. BeginTime starts the countdown, which keeps the seconds left in _time for GetTime
 * and refreshes an existing TeamMainPanel at each step.
 */
using System.Collections;
using System.Globalization;
using entity;
using mygui;

// Team links in chat, the player menu's team action, and the cooldown of recruiting on the hire channel.
public partial class TeamControl
{
    private const int RecruitCooldownSeconds = 30;
    private const int LinkParts = 4;

    private Task _tk;
    private int _time;

    /// <summary>A tapped chat link "team_id=TEAM_TARGET_LOCAL_SERVER=...". Links are written by other players, so a malformed one is ignored.</summary>
    public void ClickLinkTeam(string id)
    {
        if (!TryReadTeamLink(id, out int link_team_id, out int link_server_id))
            return;

        if (model.team == null)
        {
            model.RequestGetTeamById(link_team_id);
            return;
        }

        // A server id of 1 or more on either side ends in a tip, without an offer to switch teams.
        if (link_server_id >= 1 || model.team.server_id >= 1)
            BaseMM.notice.ShowTip(Lang.GetString("team_pk_server"));
        else if (link_team_id == model.team_id)
            BaseMM.notice.ShowTip(Lang.GetString("team_ffsq"));
        else
            SimpleAlert.Show(Lang.GetString("team_tcdq"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () => LeaveForTeam(link_team_id), PanelDepth.SysAlert);
    }

    public static bool TryReadTeamLink(string id, out int team_id, out int server_id)
    {
        (team_id, server_id) = (0, 0);
        if (id == null || !id.Contains("team_id", StringComparison.Ordinal))
            return false;

        // For example "team_id=12_0_0_3=x" splits into three sections; the second, "12_0_0_3",
        // gives team 12 and server 3. The two middle parts must be whole numbers as well, though
        // their values are not used.
        string[] sections = id.Split('=');
        if (sections.Length < 2)
            return false;

        string[] parts = sections[1].Split('_');
        if (parts.Length != LinkParts)
            return false;

        var numbers = new int[LinkParts];
        for (int i = 0; i < LinkParts; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return false;
        }
        (team_id, server_id) = (numbers[0], numbers[3]);
        // Zero or a negative team id is refused even though both out values are already set, so
        // callers must go by the result.
        return team_id > 0;
    }

    private void LeaveForTeam(int team_id)
    {
        // The leave request has to go out before the new team is asked for; neither call waits for
        // an answer.
        model.RequestTeamLeave();
        model.RequestGetTeamById(team_id);
    }

    /// <summary>The player menu's team action: apply to their team, remove them from ours, or invite them.</summary>
    public void InviteOtherByMenu(Menu info)
    {
        if (model.team == null)
            model.RequestApply(info.team_id, info.gcid, 0, false);
        else if (model.IsCaptain() && model.IsInTeam(info.gcid))
            model.RequestTeamKickMember(info.gcid);
        else
            model.RequestTeamInvite(info.unique_key);
    }

    public void BeginTime()
    {
        _tk ??= new Task(true);
        _tk.Start(CountRecruitCooldown());
    }

    public int GetTime() => _time;

    private IEnumerator CountRecruitCooldown()
    {
        _time = RecruitCooldownSeconds;
        while (true)
        {
            // Counted down before the first pause, so the panel sees 29 first and 0 after 29
            // pauses of a second. The exit test follows the refresh, so the panel is also told of
            // the 0.
            _time--;
            TeamMainPanel panel = UIManager.FindPanel<TeamMainPanel>();
            if (panel != null)
                panel.UpdateTime();
            if (_time <= 0)
                yield break;
            yield return 1000;
        }
    }
}
