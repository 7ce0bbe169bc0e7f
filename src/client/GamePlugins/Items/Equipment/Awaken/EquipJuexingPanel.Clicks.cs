/*
 * Handles choices and clicks on the awakening panel. Picking a lucky stone goes through
 * OnPreChange, which can cancel the pick, and then OnChanged, which works out the price again. The
 * awaken button sends one attempt with the item and lucky stone selected at that moment, after a
 * check that the silver covers it.
 */
using entity;
using fast_ui;
using mygui;

public partial class EquipJuexingPanel
{
    protected override void OnPreChange(string id)
    {
        // A cell that is already on is being switched off, which needs no stock, so only switching
        // on goes through the checks below.
        if (id != "material_info" || cur_event_data.node is not { } cell || Lucky.IsNodeOn(cell))
            return;

        if (_equip_item == null)
        {
            CancelChange();
        }
        else if (cell.data is EquipItem { stack_num: <= 0 } stone)
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_djbz"));
            PluginMM.equipment.ShowTipsAndSource(stone.equip_id);
            CancelChange();
        }
    }

    protected override void OnChanged(string id)
    {
        if (id == "material_info")
            SetCost();
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        switch (id)
        {
            case "btn_ok": Awaken(); break;
            case "btn_bag": PluginMM.equip.ShowEquipPanel(true); break;
            case "btn_tips": SimpleAlert2.ShowHelp(Lang.GetString("equipment_jx2")); break;
            case "btn_auto" when _equip_item != null: PluginMM.equipment.ShowAutoJuexing(_equip_item); break;
            case "icon" when _equip_item != null: PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, _equip_item); break;
            // Without an EquipItem in the sender's data no case matches and the click does
            // nothing.
            case "material_item" or "equip_item" when sender.data is EquipItem shown:
                PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, shown.equip_id);
                break;
        }
    }

    private void Awaken()
    {
        if (_equip_item == null)
            return;

        // CanPaySilver tells the player itself when silver is short, so nothing more is shown
        // here.
        if (PluginMM.equipment.CanPaySilver(Cost()))
            Equipment.SendEquipsAwaken(_equip_item, SelectedLucky, false);
    }
}
