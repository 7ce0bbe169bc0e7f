/*
 * Runs the special tab, where the player selects one of two stones and a try sends it along with
 * the item. UpdateDetail adds the stone cells to the base drawing and ends with SetCost, which
 * draws the price and effects of the selection and also runs whenever the selection changes. The
 * selection is kept in the toggle group alone, and SelectedStone reads it from there. Bag and
 * detail events redraw the tab while it is visible.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Special strengthening, from +30: each try eats one special stone of the player's choice and cannot fail for lack of experience.</summary>
public class EquipQianghuaSpecialLogic : EquipQianghuaBaseLogic
{
    /// <summary>
    /// UpdateDetail indexes the material list up to this count, so GetMaterialIds must give at
    /// least two ids here.
    /// </summary>
    private const int Stones = 2;
    private const string MaterialInfo = "strong_info/material_info";

    /// <summary>The two stone cells are these children of the stone group; the lines of its effect follow them.</summary>
    private const int FirstStoneIndex = 3;

    public EquipQianghuaSpecialLogic()
    {
        _is_special = true;
        Bag.EquipDetailEvent.AddLisenter(Redraw);
        Bag.PackageChangeEvent.AddLisenter(Redraw);
    }

    private ToggleGroup StoneGroup => FindChild(MaterialInfo).ToggleGroup;

    /// <summary>
    /// Gives 0 when nothing is selected or the selected cell holds no stone; SetCost and Try both
    /// test for that.
    /// </summary>
    private int SelectedStone => StoneGroup.GetSelectedData() is EquipItem { equip_id: > 0 } stone ? stone.equip_id : 0;

    private void Redraw()
    {
        // UpdateDetail rather than UpdateEquip, so a bag change sends no new request for the fight
        // capacity.
        if (has_show && _equip_item != null)
            UpdateDetail(_equip_item);
    }

    public override void UpdateDetail(EquipItem ei)
    {
        base.UpdateDetail(ei);
        bool is_worn = _equip_item is { ch_equip_id: > 0 };
        SetText("tips", Lang.GetString(is_worn ? "equipment_zbdj" : "equipment_qhdj"));
        if (!is_worn)
            return;

        // At the top level no try is possible, so the buttons go and the tip set above is
        // replaced.
        if (IsMax(_equip_item))
        {
            SetActive("strong_info/btn_group", false);
            SetText("tips", Lang.GetString("equipment_dj"));
        }

        List<int> stones = GetMaterialIds();
        for (int n = 1; n <= Stones; n++)
        {
            int num = Bag.GetEquipNumByTableId(stones[n - 1]);
            UINode cell = FindChild(MaterialInfo + "/material_item" + n);
            EquipUtils.SetEquipItemType(cell, new EquipItem { equip_id = stones[n - 1], stack_num = num }, 3);
            UINodeHelper.SetActive(cell, "number", true);
            UINodeHelper.SetText(cell, "number", num.ToString());
            cell.FindChild("icon").graphic.SetShowType(num == 0 ? GraphicShowType.Gray : GraphicShowType.Default);
            // A stone that has run out can't stay selected. This comes before SetCost, which then
            // finds no selection and hides the price.
            if (num == 0 && StoneGroup.IsNodeOn(cell))
                cell.SetDirect(false, false);

            EquipBase row = DB.EquipBase[stones[n - 1]];
            SetText(MaterialInfo + "/arrtri_item" + n + "/Text", ColorDefs.GetQualityColor2(row.quality, row.title));
        }

        SetCost();
        SetRedFlag("strong_info/btn_group/btn_2/red_dot", _equip_item, Equipment.CanSpecialQianghua);
    }

    private void SetCost()
    {
        // Cleared first, so that the effect returns only for a selected stone whose cost can be
        // paid.
        SetEffect(MaterialInfo + "/img", "");
        int stone = SelectedStone;
        if (stone == 0 || _equip_item == null || IsMax(_equip_item))
        {
            SetEffect(MaterialInfo, "");
            SetActive("strong_info/price", false);
            return;
        }

        int idx = StoneGroup.GetSelectedIndex();
        UIEffect lines = SetEffect(MaterialInfo, "520140");
        // The index counts the group's children, so the first stone is 3 and lights line_1, and
        // the second is 4 and lights line_2.
        EquipQianghuaNormalLogic.ShowEffectChild(lines, "line_1", idx == FirstStoneIndex);
        EquipQianghuaNormalLogic.ShowEffectChild(lines, "line_2", idx > FirstStoneIndex);
        SetActive("strong_info/price", true);
        int cost = EquipmentUtils.CalQianghuaCost(_equip_item, DB.EquipBase[stone], 1);
        // Silver equal to the cost is enough: with 500 owned, a cost of 500 is drawn plainly and
        // 501 in red.
        bool short_of = Silver < cost;
        SetText("strong_info/price/Text", "#571" + (short_of ? ColorDefs.AddRed1(cost.ToString()) : cost.ToString()));
        if (!short_of && idx >= 0)
            SetEffect(MaterialInfo + "/img", "520010");
    }

    protected override void OnPreChange(string id)
    {
        // Switching a stone off passes freely; only switching one on is checked against the stack.
        if (id != "material_info" || cur_event_data.node?.data is not EquipItem stone || StoneGroup.IsNodeOn(cur_event_data.node))
            return;

        if (stone.stack_num <= 0)
        {
            PluginMM.equipment.ShowLacking(stone.equip_id);
            CancelChange();
        }
    }

    protected override void OnChanged(string id)
    {
        if (id == "material_info")
            SetCost();
    }

    protected override void OnHide()
    {
        SetEffect(MaterialInfo, "");
        SetEffect(MaterialInfo + "/img", "");
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_tips")
            SimpleAlert2.ShowHelp(Lang.GetString("equipment_qh2"));
        else if (id == "btn_2")
            Try();
        else if (id == "equip_item" && _equip_item != null)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, _equip_item);
        // Ids go on to the base as well, which handles "btn_1" and "icon".
        base.OnClick(id);
    }

    private void Try()
    {
        // Nothing is sent without a selected stone and the silver for one of it. The stone's id
        // goes in the request, where the normal tab sends 0.
        int stone = SelectedStone;
        if (stone == 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_qxz"));
            return;
        }

        if (!PluginMM.equipment.CanPaySilver(EquipmentUtils.CalQianghuaCost(_equip_item, DB.EquipBase[stone], 1)))
            return;

        Equipment.SendEquipsQianghua(_equip_item, stone, false);
    }
}
