/*
 * Handles the clicks of the quality panel: a single step is sent at once, several steps go through
 * the automatic panel, and pictures open item tips. A case whose guard fails falls to the default
 * branch, which reacts only to cells that carry an item.
 */
using fast_ui;
using entity;
using mygui;

public partial class EquipShengJiePanel
{
    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        switch (id)
        {
            case "btn_ok" when _equip_item != null: Equipment.SendEquipsUpgradeQuality(_equip_item); break;
            case "btn_bag": PluginMM.equip.ShowEquipPanel(true); break;
            case "btn_tips": SimpleAlert2.ShowHelp(Lang.GetString("equipment_sj")); break;
            case "btn_all_upgrade": UpgradeAll(); break;
            // Several cells have a child named icon, so the parent's name decides; the preview in
            // equip_item1 opens no tips.
            case "icon" when sender.parent is { name: "equip_item" or "equip_item2" } && _equip_item != null:
                PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, _equip_item);
                break;
            default:
                if ((id == "itembox" || id.StartsWith("material_item", StringComparison.Ordinal)) && sender.data is EquipItem shown)
                    PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, shown.equip_id);
                break;
        }
    }

    private void UpgradeAll()
    {
        if (_equip_item == null)
            return;

        // A reachable quality equal to the present one means that not even one step can be taken:
        // at quality 6, a result of 6 gives the tip and 9 opens the panel.
        if (EquipmentUtils.CalShengjieMax(_equip_item) != _equip_item.quality)
            PluginMM.equipment.ShowJinjieAutoPanel(_equip_item);
        else
            BaseMM.notice.ShowTip(Lang.GetString("equipment_djbz"));
    }
}
