using entity;
using mygui;

// Looking at an item, and using it.
public partial class EquipmentControl
{
    /// <param name="data">A detail record, a stack, an entry of the temporary bag or a table id.</param>
    public void ShowEquipTips(int from, object data, bool show_source = false, int compare_pos = 0)
    {
        int equip_id = data switch
        {
            ChEquip detail => detail.equip_id,
            EquipItem stack => stack.equip_id,
            TmpPackageItem entry => entry.equip_id,
            int id => id,
            _ => 0,
        };
        if (EquipModel.RowOf(equip_id) is not { } row)
            return;

        bool is_equipment = row.base_sort_id is EquipDefs.BASE_SORT_ID_WEAPON or EquipDefs.BASE_SORT_ID_ARMOR;
        EquipTipsBase tips = is_equipment ? UIManager.ShowPanel<EquipTipsPanel>() : UIManager.ShowPanel<ItemTipsPanel>();
        tips.from = from;
        tips.equip_data = data;
        tips.show_source = show_source;
        tips.equip_id = equip_id;
        tips.compare_pos = compare_pos;
    }

    public void ShowTipsAndSource(object data) => ShowEquipTips(EquipDefs.FROM_OTHER, data, show_source: true);

    /// <summary>Runs one of an item's go-to actions. So far there is only the one that uses it.</summary>
    [Unbuilt]
    public void Goto(int action_type, EquipItem ei)
    {
        if (action_type == EquipModel.UseAction)
            UseItem(ei);
    }

    /// <summary>So far only boxes of items can be used.</summary>
    [Unbuilt]
    public void UseItem(EquipItem ei)
    {
        EquipBase row = DB.EquipBase[ei.equip_id];
        if (row.sort_id == EquipDefs.BAOXIANG_SORT_ID_GEN_EQUIPS3)
            UIManager.ShowPanel<NewEquipBoxPanel>().SetInfo(ei);
        else if (PluginMM.equip.model.IsEquipBox(row))
            OpenBoxes(ei, row.is_use_batch >= 1 ? ei.stack_num : 1);
    }

    private static void OpenBoxes(EquipItem box, int count)
    {
        if (count <= BoxBatches.Size)
        {
            PluginMM.equip.model.RequestOpenBox(box.equip_id, box.order_by, count, BoxBatches.SingleFlag);
            return;
        }

        OpenBoxsPanel.open_itms = [EquipModel.CopyOf(box)];
        BoxBatches.OpenNext(OpenBoxsPanel.open_itms);
    }
}
