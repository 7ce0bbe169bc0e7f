/*
 * Lists the applications held by the team model and sends the answers given to them. Created
 * subscribes to the model, and a change of the applications redraws the list while the panel is
 * shown. SetApply stores the applicant's gcid on the row's buttons and portrait, and OnClick reads
 * it back from the tapped node, so no row index has to be kept.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The players asking to join the captain's team.</summary>
public sealed class TeamApplyPanel : MyPanel
{
    public TeamApplyPanel() : base("team/player_apply")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
    }

    private static TeamModel Teams => PluginMM.team.model;

    protected override void Created()
    {
        base.Created();
        Teams.TeamApplysChangeEvent.AddLisenter(OnApplysChange);
        Teams.TeamApplyReplyEvent.AddLisenter(OnApplyReply);
    }

    protected override void OnShow() => FindChild("scroll_rect/content").list.UpdateItems(Teams.team_applys, SetApply);

    private void OnApplysChange()
    {
        // A hidden panel can skip the change, as OnShow reads the model's current list at the next
        // opening.
        if (has_show)
            OnShow();
    }

    private void OnApplyReply(long gcid) { }

    private static void SetApply(UINode item, Team_Apply apply)
    {
        UINodeHelper.SetText(item, "name", PlayerText.Plain(apply.nick));
        UINodeHelper.SetText(item, "lv", apply.level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // At 0 no picture is looked up and the node keeps the one it has.
        if (apply.social_picture > 0)
            UINodeHelper.SetTexture(item, "role_hoad/icon_role", DBUtils.GetHeadResId(apply.social_picture));
        // OnClick tests the stored value for the exact type long; a number stored as int would
        // make the taps do nothing.
        UINodeHelper.SetData(item, "btn_accept", apply.gcid);
        UINodeHelper.SetData(item, "btn_refuse", apply.gcid);
        UINodeHelper.SetData(item, "role_hoad", apply.gcid);
    }

    protected override void OnClick(string id)
    {
        // Handled before the gcid test, because SetApply gives this button no gcid and the test
        // would end the method.
        if (id == "btn_clean")
        {
            Teams.RequestTeamDelApplys();
            UIManager.HidePanel(this);
            return;
        }

        if (cur_event_data.sender.data is not long gcid)
            return;
        switch (id)
        {
            case "btn_accept":
                Teams.RequestTeamApplyReply(gcid, TeamDefs.REPLY_ACCEPT);
                break;
            case "btn_refuse":
                Teams.RequestTeamApplyReply(gcid, TeamDefs.REPLY_REFUSE);
                break;
            case "role_hoad":
                PluginMM.role.ShowOtherPanel(gcid);
                break;
        }
    }
}
