/*
 * Hosts the normal and special strengthen tabs, each run by a logic added in OnInit. OnShow
 * removes two notices and selects the tab in default_idx, so that field must be set before the
 * panel shows. The normal tab calls UpdateSilver to show the silver left while a hold counts
 * stones, and again with the full amount when the count is reset.
 */
using fast_ui;
using mygui;

/// <summary>Strengthening ("qianghua") a worn item, on its normal or its special tab.</summary>
public class EquipQianghuaPanel : MyPanel
{
    private const int LowHint = 1043;
    private const int EvenHint = 1044;
    private const string SpecialTab = "special";

    /// <summary>The tab to show: 0 normal, 1 special. Set by the opener.</summary>
    public int default_idx;

    public EquipQianghuaNormalLogic _normal;

    public EquipQianghuaPanel() : base("equip/equip_stronger_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        _normal = AddLogic<EquipQianghuaNormalLogic>("viewstack/normal");
        AddLogic<EquipQianghuaSpecialLogic>("viewstack/special");
        SetActive("top/title", true);
    }

    protected override void OnShow()
    {
        PluginMM.notice.model.RemoveNotice(LowHint);
        PluginMM.notice.model.RemoveNotice(EvenHint);
        FindChild("tap_bar").ToggleGroup.SelectItemByIndex(default_idx);
    }

    /// <summary>The silver shown while stones are counted but not yet fed.</summary>
    public void UpdateSilver(long silver) => SetText("top/money_bar/90000003/Text", SomeUtils.ConvertToM(silver));

    protected override void OnPreChange(string id)
    {
        // The special tab opens only if ExsitSpecialQianghua allows it; otherwise the change is
        // cancelled after a tip.
        if (id == "tap_bar" && cur_event_data.node is { name: SpecialTab } && !PluginMM.equipment.model.ExsitSpecialQianghua())
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_js"));
            CancelChange();
        }
    }

    protected override void OnRedFlag(UINode node)
    {
        // The dot is a child of its tab, so the parent's name tells which tab it marks.
        if (node.parent.name == SpecialTab)
            node.SetActive(PluginMM.equipment.model.CanQianghua());
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_bag")
            PluginMM.equip.ShowEquipPanel(true);
    }
}
