/*
 * Shows the summary that FishingModel holds, on opening and whenever AutoFishingInfoUpEvent
 * reports a new one. Without rewards a placeholder takes the place of the list and both texts.
 */
using fast_ui;
using mygui;

/// <summary>What auto fishing has brought in so far.</summary>
public class FishingAutoInfoPanel : MyPanel
{
    private bool _is_click_menu;

    public FishingAutoInfoPanel() : base("fishing/fishing_auto_info")
    {
        _depth = PanelDepth.MainUI_Float;
        PluginMM.fishing.model.AutoFishingInfoUpEvent.AddLisenter(UpdateUI);
    }

    public void SetInfo(bool is_click_menu) => _is_click_menu = is_click_menu;

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        if (!has_show)
            return;

        entity.FishingStatus status = PluginMM.fishing.model.AutoFishingInfo;
        // False for a missing status, a missing list and an empty one alike, so past the return
        // below status and its rewards are known to exist.
        bool has_rewards = status?.rewards is { Count: > 0 };
        SetActive("no_item", !has_rewards);
        SetActive("item_group", has_rewards);
        SetActive("Text2", has_rewards);
        SetActive("Text3", has_rewards);
        if (!has_rewards)
            return;

        FindChild<List>("item_group").UpdateItems(SomeUtils.FormatEquipItems(status.rewards), EquipUtils.SetEquipItemNoType);
        SetText("Text2", ValueText.Format(Lang.GetString("fishing_auto_get_cont"), status.exp));
        SetText("Text3", Lang.GetString("fishing_auto_get_cont2"));
    }

    protected override void OnClick(string id)
    {
        // The type test leaves out clicks on anything that carries no item, such as the
        // background.
        if (cur_event_data.sender.data is entity.EquipItem item)
            PluginMM.equipment.ShowEquipTips(entity.EquipDefs.FROM_OTHER, item);
    }
}
