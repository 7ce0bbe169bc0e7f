/*
 * Counts down five seconds on a button label and then turns on the team's follow state. A tap on
 * the button takes the same path at once, and both ways end in hiding the panel.
 */
using System.Collections;
using mygui;

/// <summary>The prompt for a new member: following the captain starts by itself after a few seconds, or at a tap.</summary>
public sealed class TeamFollowPanel : MyPanel
{
    private const int Seconds = 5;

    private int _num;

    public TeamFollowPanel() : base("mainui/follow_team_tip") => _depth = PanelDepth.Normal;

    protected override void OnShow()
    {
        // Every show starts from the full count, since an earlier run leaves the field lowered.
        _num = Seconds;
        SetText("text", Lang.GetString("team_follow_centertip"));
        ShowCount();
        StartTask("TeamFollowPanel.OnShow", CountDown());
    }

    private void ShowCount() => SetText("button/text", Lang.GetString("team_follow_btntip") + "(" + _num + ")");

    private IEnumerator CountDown()
    {
        while (_num > 0)
        {
            // The label reads 5, 4, 3, 2, 1, 0, with one wait between values, and Follow runs
            // right after the 0 is set.
            yield return 1000;
            _num--;
            ShowCount();
        }
        Follow();
    }

    protected override void OnClick(string id)
    {
        if (id == "button")
            Follow();
    }

    private void Follow()
    {
        PluginMM.team.model.SetFollowState(true);
        UIManager.HidePanel(this);
    }
}
