/*
 * Draws the server's answer to a special strengthening and lets the player try again from the same
 * screen. OnShow leads to UpdateUI, which draws nothing until result is set; it keeps the item
 * that DrawResult returns in _worn and then has DrawStones fill the stone cells and SetCost price
 * the chosen one. The choice itself lives in the toggle group, so SelectedStone reads it afresh
 * for both the price and the request. OnHide drops the result before handing over to
 * AfterGrowthResult.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The outcome of one special strengthen try, with the stone for another try at hand.</summary>
public class EquipQianghuaSpecialResultPanel : MyPanel
{
    private const int Stones = 2;

    public M2C_EQUIPS_QIANGHUA result;

    /// <summary>
    /// Set by UpdateUI from DrawResult and needed by the price and by the next request; while it is
    /// null, the again button does nothing.
    /// </summary>
    private EquipItem _worn;

    protected EquipQianghuaSpecialResultPanel(string res_id) : base(res_id)
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _hide_when_click_outside = true;
    }

    private ToggleGroup StoneGroup => FindChild("material_select").ToggleGroup;

    /// <summary>
    /// 0 stands for no usable choice: nothing selected, data that is not an EquipItem, or an item
    /// without a positive id.
    /// </summary>
    private int SelectedStone => StoneGroup.GetSelectedData() is EquipItem { equip_id: > 0 } stone ? stone.equip_id : 0;

    protected override void OnShow() => UpdateUI();

    private void UpdateUI()
    {
        if (!has_show || result == null)
            return;

        // Hidden first because the early returns here and in DrawStones never reach SetCost, which
        // alone can show it again.
        SetActive("price", false);
        _worn = EquipQianghuResultPanel.DrawResult(node, result);
        if (_worn == null)
            return;

        EquipBase row = DB.EquipBase[_worn.equip_id];
        SetText("equip_name", ColorDefs.GetQualityColor(_worn.quality, row.title));
        DrawStones(EquipmentUtils.GetMaterialIds(row.base_sort_id, is_special: true));
    }

    private void DrawStones(List<int> stones)
    {
        EquipModel bag = PluginMM.equip.model;
        // The stone just used stays chosen while the bag still holds one; otherwise the first
        // owned stone in list order is taken. With stones 11 and 12, none left of 11 and four of
        // 12, using up 11 leads to 12. Find gives 0 when none is owned, which hides both the
        // stones and the again button.
        int offered = bag.GetEquipNumByTableId(result.eat_equip_id) > 0 ? result.eat_equip_id : stones.Find(stone => bag.GetEquipNumByTableId(stone) > 0);
        SetActive("material_select", offered != 0);
        SetActive("btn_group/btn_again", offered != 0);
        if (offered == 0)
            return;

        for (int n = 1; n <= Stones; n++)
        {
            int num = bag.GetEquipNumByTableId(stones[n - 1]);
            UINode cell = FindChild("material_select/material_item" + n);
            EquipUtils.SetEquipItemRound(cell, new EquipItem { equip_id = stones[n - 1], stack_num = num });
            UINodeHelper.SetActive(cell, "number", true);
            UINodeHelper.SetText(cell, "number", num.ToString());
            cell.FindChild("icon").graphic.SetShowType(num == 0 ? GraphicShowType.Gray : GraphicShowType.Default);
            cell.SetDirect(stones[n - 1] == offered, false);
            EquipBase stone = DB.EquipBase[stones[n - 1]];
            SetText("material_select/material_name" + n, ColorDefs.GetQualityColor(stone.quality, stone.title));
        }

        // Must follow the loop, since the price depends on the selection the loop has just made.
        SetCost();
    }

    private void SetCost()
    {
        int stone = SelectedStone;
        SetActive("price", stone != 0);
        if (stone != 0)
            SetText("price/Text", "#571" + EquipmentUtils.CalQianghuaCost(_worn, DB.EquipBase[stone], 1));
    }

    protected override void OnPreChange(string id)
    {
        // Only switching to a stone with no stock is refused; a cell that is already on passes, so
        // the tip appears just for a new choice.
        if (id == "material_select" && cur_event_data.node?.data is EquipItem { stack_num: <= 0 } && !StoneGroup.IsNodeOn(cur_event_data.node))
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_djbz"));
            CancelChange();
        }
    }

    protected override void OnChanged(string id)
    {
        if (id == "material_select")
            SetCost();
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_leave")
        {
            PlayHide();
        }
        else if (id == "btn_again" && _worn != null)
        {
            if (SelectedStone == 0)
                BaseMM.notice.ShowTip(Lang.GetString("equipment_qxz"));
            else
                PluginMM.equipment.model.SendEquipsQianghua(_worn, SelectedStone, false);
        }
    }

    protected override void OnHide()
    {
        // With no result, UpdateUI returns early if the panel is shown again before another answer
        // is assigned.
        result = null;
        EquipQianghuResultPanel.AfterGrowthResult();
    }
}

/// <summary>A special strengthening that succeeded.</summary>
public class EquipQianghuSpResultWinPanel() : EquipQianghuaSpecialResultPanel("equip/stronger_sp_result_win");

/// <summary>A special strengthening that failed.</summary>
public class EquipQianghuSpResultLosePanel() : EquipQianghuaSpecialResultPanel("equip/stronger_sp_result_lose");
