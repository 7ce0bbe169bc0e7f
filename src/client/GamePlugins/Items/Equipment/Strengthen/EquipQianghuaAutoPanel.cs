/*
 * Gathers the settings of an automatic strengthening run and hands them to
 * PluginMM.equipment.QianghuAuto. equip_item and is_special must be set before the panel shows,
 * since OnShow draws from them. UpdateUI draws the worn item and resets the inputs and the stone
 * choice, and a strengthen event runs it again while the panel is visible. SetChange then compares
 * the attributes now with those at the chosen target, and Start packs the inputs and the chosen
 * stones into one EquipQianghuaAuto.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The settings of automatic strengthening: the target level, the stones to use and, for normal tries, the lowest chance.</summary>
public class EquipQianghuaAutoPanel : MyPanel
{
    /// <summary>
    /// Chances are whole percents in the input; Start divides by 100, so the lowest, 10, is sent as
    /// 0.1.
    /// </summary>
    private const int MinChance = 10;
    private const int FullChance = 100;
    private const string Target = "right_info/input_bar1";
    private const string Chance = "right_info/input_bar2";
    private const string StoneList = "right_info/item_gruop";

    public EquipItem equip_item;
    public bool is_special;

    public EquipQianghuaAutoPanel() : base("equip/stronger_auto_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        PluginMM.equipment.model.EquipQianghuaEvent.AddLisenter(Redraw);
    }

    private NumberInput TargetInput => FindChild<NumberInput>(Target);

    private NumberInput ChanceInput => FindChild<NumberInput>(Chance);

    private ToggleGroup StoneGroup => FindChild(StoneList).ToggleGroup;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        (StoneGroup._allow_multi, StoneGroup._allow_empty) = (true, true);
    }

    protected override void OnShow()
    {
        if (equip_item == null)
            return;

        // The answer isn't awaited: UpdateUI draws at once from what the model holds.
        PluginMM.equip.model.RequestEquipDetail(equip_item.ch_equip_id);
        UpdateUI();
    }

    private void Redraw()
    {
        if (has_show)
            UpdateUI();
    }

    private void UpdateUI()
    {
        // The item is looked up again, so a redraw after a try shows its new level. If no worn
        // item with a positive ch_equip_id is found, the panel keeps what it last drew.
        if (equip_item == null || PluginMM.equipment.model.GetEquipItem(equip_item) is not { ch_equip_id: > 0 } worn)
            return;

        equip_item = worn;
        EquipUtils.SetEquipItem(FindChild("left_info/equip_item"), worn);
        SetText("left_info/info/title", EquipmentUtils.GetColorEquipTitle(worn));
        SetText("left_info/info/level_info/Text1", "+" + worn.qianghua_level);

        SetInteractable(Target + "/text/number", false);
        // An item at +12 can aim from +13 up to the top level, and the input starts at the top.
        // Math.Min keeps the minimum from passing the maximum when the item is already there.
        int top = EquipDefs.EQUIP_MAX_QIANHUA_LEVEL;
        (TargetInput.MinValue, TargetInput.MaxValue, TargetInput.Value) = (Math.Min(top, worn.qianghua_level + 1), top, top);
        // Special tries take no chance, so the input is hidden and Start sends a ratio of 0.
        SetActive(Chance, !is_special);
        (ChanceInput.MinValue, ChanceInput.MaxValue, ChanceInput.Value) = (MinChance, FullChance, FullChance);

        List<int> stones = EquipmentUtils.GetMaterialIds(DB.EquipBase[worn.equip_id].base_sort_id, is_special);
        FindChild<List>(StoneList).UpdateItems(stones, DrawStone);
        StoneGroup.SelectAll(false);
        SetChange();
    }

    private static void DrawStone(UINode cell, int stone)
    {
        int num = PluginMM.equip.model.GetEquipNumByTableId(stone);
        // The cell carries the stone's table id as an int, which OnPreChange and Start read back.
        cell.data = stone;
        UINode item = cell.FindChild("item");
        EquipUtils.SetEquipItem(item, stone);
        cell.data = stone;
        UINodeHelper.SetActive(item, "select3", true);
        UINodeHelper.SetText(cell, "Text", num.ToString());
        UINodeHelper.SetActive(item, "select_lock", num == 0);
        UINode icon = item.FindChild("icon");
        icon.SetInteractable(false);
        icon.graphic.SetShowType(num == 0 ? GraphicShowType.Gray : GraphicShowType.Default);
    }

    /// <summary>The attributes now and at the target level.</summary>
    private void SetChange()
    {
        if (equip_item == null)
            return;

        // At the top level attrs2 stays null, which hides the arrow and blanks the second value in
        // each row.
        bool is_max = EquipmentUtils.IsQiangHuaMax(equip_item);
        Hashtable attrs = EquipmentUtils.CalEquipAttrs(equip_item);
        Hashtable attrs2 = null;
        SetActive("left_info/info/level_info/pic", !is_max);
        SetActive("left_info/info/level_info/Text2", !is_max);
        if (!is_max)
        {
            SetText("left_info/info/level_info/Text2", "+" + TargetInput.Value);
            // LevelUp takes the difference, not the target: from +12 to a target of 15 it adds 3
            // levels.
            attrs2 = EquipmentUtils.CalEquipAttrs(EquipQianghuaBaseLogic.LevelUp(equip_item, TargetInput.Value - equip_item.qianghua_level));
        }

        // Both tables are read by the same attribute name, and the casts to int drop any fraction.
        EquipmentUtils.UpdateAttrList(FindChild<List>("left_info/info/arrtri_list"), attrs, (row, name) =>
        {
            EquipmentUtils.SetAttrIcon(row.FindChild("title/icon"), name);
            UINodeHelper.SetText(row, "title", Lang.GetString(name));
            UINodeHelper.SetText(row, "dec1", ((int)EquipmentRules.ValueOf(attrs[name])).ToString());
            UINodeHelper.SetActive(row, "pic", attrs2 != null);
            UINodeHelper.SetText(row, "dec2", attrs2 == null ? "" : ((int)EquipmentRules.ValueOf(attrs2[name])).ToString());
        });
    }

    protected override void OnPreChange(string id)
    {
        // Only switching on a stone with none in the bag is refused; one that is already on can
        // still be switched off.
        if (id == "item_gruop" && cur_event_data.node?.data is int stone && !StoneGroup.IsNodeOn(cur_event_data.node)
            && PluginMM.equip.model.GetEquipNumByTableId(stone) == 0)
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        if (id is "input_bar1")
            SetChange();
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        switch (id)
        {
            case "btn_dec" or "btn_add": SetChange(); break;
            // The texts of both inputs send the id "text", so the parent's name tells which was
            // clicked.
            case "text" when sender.parent.name == "input_bar1": AskNumber(TargetInput); break;
            case "text" when sender.parent.name == "input_bar2": AskNumber(ChanceInput); break;
            case "btn_no": PlayHide(); break;
            case "btn_ ok": Start(); break;
            case "equip_item" when equip_item != null: PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, equip_item); break;
        }
    }

    /// <summary>
    /// The input's own limits bound the request, and its value changes only when the callback runs.
    /// </summary>
    private void AskNumber(NumberInput input) => NumberSetPanel.Show(input.MinValue, input.MaxValue, value =>
    {
        input.Value = value;
        SetChange();
    });

    private void Start()
    {
        // The cast relies on DrawStone having stored an int in each cell.
        List<int> stones = [.. StoneGroup.GetSelectedItemList().Select(cell => (int)cell.data)];
        if (stones.Count == 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_qxz"));
            return;
        }

        // A chance of 85 goes over as 0.85.
        PluginMM.equipment.QianghuAuto(new EquipQianghuaAuto
        {
            max_lv = TargetInput.Value,
            ei = equip_item,
            material_ids = stones,
            ratio = is_special ? 0 : ChanceInput.Value / 100f,
            is_special = is_special,
        }, true);
    }
}
