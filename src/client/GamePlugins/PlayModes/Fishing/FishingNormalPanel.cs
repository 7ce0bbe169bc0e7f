/*
 * Keeps the auto-fishing toggle off by refusing the change before it happens: OnPreChange cancels
 * it and shows the tip of the item that would enable it. OnChanged handles the other direction and
 * stores the choice as off.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Fishing with the auto-fishing switch, which stays off: the item that enables it is not to be had.</summary>
public class FishingNormalPanel : MyPanel
{
    public FishingNormalPanel() : base("fishing/fishing_normal_panel") => _depth = PanelDepth.MainUI_Float;

    private Toggle AutoSetting => FindChild<Toggle>("auto_setting");

    protected override void OnInit() => AddLogic<CommProgressBarLogic>("progress_bar");

    protected override void OnShow()
    {
        SetText("auto_setting/Text", Lang.GetString("fishing_cannot_auto"));
        AutoSetting.IsOn = false;
        SetActive("autoing", false);
    }

    protected override void OnPreChange(string id)
    {
        // IsOn still holds the old value here, so off means the player is about to switch on;
        // switching off passes through.
        if (id != "auto_setting" || AutoSetting.IsOn)
            return;
        cur_event_data.canceled = true;
        ShowSourceTip();
    }

    protected override void OnChanged(string id)
    {
        if (id == "auto_setting" && !AutoSetting.IsOn)
            PluginMM.fishing.model.SetAutoFishing(false);
    }

    protected override void OnClick(string id)
    {
        if (id is "auto_source" or "autoing")
            ShowSourceTip();
    }

    /// <summary>
    /// The item is made up for the tip alone and is not taken from the player's bag.
    /// </summary>
    private static void ShowSourceTip() =>
        PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, new EquipItem { equip_id = EquipDefs.AUTO_FISHING_SOURCE_ID, stack_num = 1 });
}
