/*
 * Shows the gains the model already holds and asks the server for new ones at each opening; the
 * answer raises AnyingRewardsChangeEvent, which fills the list again.
 */
using fast_ui;
using mygui;

/// <summary>Everything gained in the shadow zone so far.</summary>
public class AnyingRewardsPanel : MyPanel
{
    public AnyingRewardsPanel() : base("shadow_world/shadow_reward_tips")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
        Model.AnyingRewardsChangeEvent.AddLisenter(UpdateUI);
    }

    private static AnyingModel Model => PluginMM.anying.model;

    protected override void OnShow()
    {
        SetText("title/Text", Lang.GetString("anying_get_tip"));
        Model.RequestAnyingRewards();
        // Draws the last known total while the request is under way; before any answer get_total
        // is null and the list is left alone.
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (has_show && Model.get_total is { } total)
            FindChild<List>("info").UpdateItems(SomeUtils.FormatEquipItems(total.get_equips), EquipUtils.SetEquipItem);
    }

    protected override void OnClick(string id) => SomeUtils.ShowEquipTip(cur_event_data.sender?.data);
}
