/*
 * Lists the rewards of a quick placement through PlaceResultPanel.SetEquips, so the order and
 * amounts match that panel; equips is to be set before showing, and null gives an empty list.
 */
using fast_ui;
using mygui;

/// <summary>What a quick placement brought.</summary>
public class PlaceQuickResultPanel : MyPanel
{
    public Dictionary<int, int> equips;

    public PlaceQuickResultPanel() : base("place/place_fast_reward")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
    }

    protected override void OnShow() => UpdateUI();

    public void UpdateUI() => PlaceResultPanel.SetEquips(FindChild<List>("reward_list"), equips);

    protected override void OnClick(string id)
    {
        if (id == "btn_dete")
            PlayHide();
    }
}
