/*
 * Fills the tips with an item's head, intro, attributes and dish buff, then offers buttons that
 * depend on where the tips were opened from. UpdateButtons ties the item's action ids to buttons,
 * and OnClick reads the action back from the clicked node. From the bag it runs that action, from
 * trade it opens the sell settings, and from the crystal view it dresses or composes.
 */
using entity;

/// <summary>The tips of any item but equipment: what it is, and what can be done with it.</summary>
public class ItemTipsPanel : EquipTipsBase
{
    private const string Info = "right/scroll_rect_info/content/";
    private const string Buttons = "right/bottom/btn_group/";
    private const string MoreList = "right/bottom/extent_tips";
    /// <summary>
    /// Stands for "open the list" on btn_more, so real actions need ids above it.
    /// </summary>
    private const int MoreAction = 0;
    private const int MsPerMinute = 60000;

    /// <summary>
    /// A missing list counts as empty, so the length checks below need no null test.
    /// </summary>
    private int[] Actions => _equip_base.action_ids ?? [];

    public void UpdateUI()
    {
        DrawHead();
        SetText(Info + "item_intro/Text", _equip_base.intro ?? "");
        SetActive(Info + "attri_info2", false);

        bool has_attrs = _equip_base.base_effect_values_val is { Count: > 0 };
        SetActive(Info + "attri_info1", has_attrs);
        if (has_attrs)
            SetAttrs(FindChild(Info + "attri_info1/arrtri_list").list, _equip_base.base_effect_values_val, null);

        bool is_dish = _equip_base.sort_id == EquipDefs.FOOD_SORT_ID_BUF;
        SetActive(Info + "cook_info", is_dish);
        if (is_dish)
            SetText(Info + "cook_info/cook_arrtri/text", GetBuff(_equip_base));

        UpdateButtons();
    }

    /// <summary>What a dish gives, for how long, and how filling it is.</summary>
    public static string GetBuff(EquipBase eb)
    {
        // For a dish, function_value1 is the key of its buff row. A duration of 180000 ms is shown
        // as 3.
        BufferBase buff = DB.BufferBase[eb.function_value1];
        string attrs = SomeUtils.FormatAttrStr(buff.base_effect_values_val, 1, "", "+", "");
        return string.Format(Lang.GetString("equipment_sy"), attrs, buff.duration_ms / MsPerMinute, eb.full_val);
    }

    public void SetBtn(string path, int action_id) => ShowButton(path, action_id);

    /// <summary>Lists the actions that have no button of their own.</summary>
    public void ShowMore()
    {
        SetActive(MoreList, true);
        // The first two actions sit on btn_use and btn_sell, so the list starts at the third. The
        // slice throws on fewer than two actions; UpdateButtons puts MoreAction on btn_more only
        // when there are at least four.
        FindChild(MoreList).list.UpdateItems(Actions[2..], (entry, action) => LabelButton(entry, action));
    }

    protected override void OnInit()
    {
        foreach (string path in new[] { "left", "right/bottom", "right/bottom/btn_sell", "right/bottom/btn_use", MoreList })
            SetActive(path, false);
        base.OnInit();
    }

    protected override void OnShow()
    {
        UpdateUI();
        base.OnShow();
    }

    protected override void UpdateButtons()
    {
        base.UpdateButtons();
        if (from is not (EquipDefs.FROM_BAG or EquipDefs.FROM_TRADE or EquipDefs.FROM_CRYSTAL))
            return;

        ShowEmptyButtonArea();
        if (from == EquipDefs.FROM_TRADE)
        {
            SetActive("right/bottom/btn_sell", true);
            return;
        }

        // With three actions, btn_more runs the third directly; with four or more it opens the
        // list. The crystal view gets the first two at most.
        if (Actions.Length >= 1)
            SetBtn(Buttons + "btn_use", Actions[0]);
        if (Actions.Length >= 2)
            SetBtn(Buttons + "btn_sell", Actions[1]);
        if (Actions.Length >= 3 && from == EquipDefs.FROM_BAG)
            SetBtn(Buttons + "btn_more", Actions.Length == 3 ? Actions[2] : MoreAction);
    }

    protected override void OnClick(string id)
    {
        bool is_action = id is "btn_more" or "btn_sell" or "btn_use" || id.Contains("Item");
        if (is_action && from == EquipDefs.FROM_TRADE)
        {
            PluginMM.trade.ShowSellSettingPanel(_equip_item.ch_equip_id);
            HideSelf();
        }
        else if (is_action && from == EquipDefs.FROM_CRYSTAL)
        {
            UseCrystal(id);
        }
        else
        {
            // A sender without an int as its data runs nothing, yet the click still reaches the
            // base class. The trade and crystal branches above keep their action clicks from it.
            if (is_action && from == EquipDefs.FROM_BAG && cur_event_data.sender.data is int action)
                RunAction(action);
            base.OnClick(id);
        }
    }

    private void DrawHead()
    {
        SetSprite("right/top/pz_color", "common/" + DB.EquipQualityBase[_equip_base.quality].tips_res_id);
        EquipUtils.SetEquipItem(FindChild("right/top/item_box"), _equip_item);
        SetText("right/top/item_box/number", "");
        SetText("right/top/Text1", _equip_base.title);
        SetText("right/top/Text2", "");
        SetText("right/top/Text3", "");
        SetActive("right/top/item_type", true);
        SetActive("right/top/item_type/icon_e", false);
        SetText("right/top/item_type/Text", _equip_base.sort_str ?? "");
    }

    /// <summary>
    /// Opening the list leaves the tips up, since the player has yet to choose; a real action hides
    /// them.
    /// </summary>
    private void RunAction(int action)
    {
        if (action <= MoreAction)
        {
            ShowMore();
            return;
        }

        PluginMM.equipment.Goto(action, _equip_item);
        HideSelf();
    }

    /// <summary>
    /// Here the button's id decides, not the action stored on it: anything but btn_use opens the
    /// compose panel.
    /// </summary>
    private void UseCrystal(string button)
    {
        if (button == "btn_use")
            PluginMM.crystal.DressCrystal(_equip_item);
        else
            PluginMM.crystal.ShowComposePanel();
        HideSelf();
    }
}
