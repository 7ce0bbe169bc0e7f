/*
 * Lets the player gather three crystals of one level and send them to be composed. The choice
 * lives in _selects, and the embedded CrystalListLogic shows the bag and calls back here through
 * CrystalListHandler: CheckSelect decides whether one more unit may be taken, SelectItem takes it.
 * Automatic selection goes through the list logic, so that its cells switch on together with the
 * choice. A result from the server empties the choice, and UpdateUI redraws the right side from
 * _selects after each change.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Composing three crystals of one level into one of the next, chosen by hand or picked from the bag.</summary>
public class CrystalComposePanel : MyPanel, CrystalListHandler
{
    private const string Chosen = "right_info/crystale_info";

    /// <summary>
    /// One entry for each unit chosen, so an item taken twice from its stack stands here twice. The
    /// first entry fixes the level for the rest.
    /// </summary>
    public List<EquipItem> _selects = [];
    public CrystalListLogic _list_logic;

    public CrystalComposePanel() : base("crystal/crystal_hecheng_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        PluginMM.crystal.model.CrystalComposeEvent.AddLisenter(OnCompose);
    }

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        _list_logic = AddLogic<CrystalListLogic>("left_info/scroll_rect_item/content");
        // Up to three different cells can be on at once, and none has to be on while nothing is
        // chosen.
        FindChild("left_info/scroll_rect_item/content").ToggleGroup._allow_multi = true;
        FindChild("left_info/scroll_rect_item/content").ToggleGroup._allow_empty = true;
    }

    protected override void OnShow() => UpdateUI();

    public bool GetOrder() => true;

    public void SetEquipItem(UINode node, EquipItem item) => EquipUtils.SetEquipItem(node, item);

    /// <summary>
    /// Tells whether one more unit of the item fits. A used-up stack is refused without a tip; a
    /// full choice or a different level gives a tip if show_tips is set. With a stack of 2 already
    /// chosen twice, the first test reads 2 &gt;= 2 and refuses.
    /// </summary>
    public bool CheckSelect(EquipItem item, bool show_tips)
    {
        if (_selects.Count(chosen => chosen == item) >= item.stack_num)
            return false;

        if (_selects.Count >= CrystalDefs.COMPOSE_NEED_NUM)
            return Refuse("crystal_yc", show_tips);
        if (_selects.Count == 0 || CrystalModel.LevelOf(item.equip_id) == CrystalModel.LevelOf(_selects[0].equip_id))
            return true;
        return Refuse("crystal_xt", show_tips);
    }

    private static bool Refuse(string tip, bool show_tips)
    {
        if (show_tips)
            BaseMM.notice.ShowTip(Lang.GetString(tip));
        return false;
    }

    /// <summary>
    /// Checks again without tips, so that a caller that skipped CheckSelect still can't break the
    /// rules on count, level and stack.
    /// </summary>
    public void SelectItem(EquipItem item)
    {
        if (!CheckSelect(item, false))
            return;

        _selects.Add(item);
        UpdateUI();
    }

    public void ClickItem(EquipItem item) { }

    private void UpdateUI()
    {
        if (!has_show)
            return;

        // Cell k shows entry k - 1, so after a removal the later entries move up and the free
        // cells are at the end.
        for (int k = 1; k <= CrystalDefs.COMPOSE_NEED_NUM; k++)
        {
            bool shown = _selects.Count >= k;
            UINode cell = FindChild(Chosen + "/material_item" + k);
            UINode row = FindChild(Chosen + "/arrtri_item" + k);
            cell.SetActive(shown);
            row.SetActive(shown);
            if (!shown)
                continue;

            EquipItem item = _selects[k - 1];
            EquipUtils.SetEquipItemRound2(cell, item);
            UINodeHelper.SetActive(cell, "btn_delete", true);
            UINodeHelper.SetText(cell, "number", "");
            EquipBase crystal = DB.EquipBase[item.equip_id];
            UINodeHelper.SetText(row, "Text1", EquipmentUtils.AddEquipColor2(crystal.title, crystal.quality));
            UINodeHelper.SetText(row, "Text2", SomeUtils.FormatAttrStr(crystal.base_effect_values_val, 1, "", "+", ""));
        }

        DrawPrice();
        UIEffect lights = SetEffect(Chosen, "520163");
        for (int k = 1; k <= CrystalDefs.COMPOSE_NEED_NUM; k++)
            EquipQianghuaNormalLogic.ShowEffectChild(lights, "light0" + k, _selects.Count >= k);
        EquipQianghuaNormalLogic.ShowEffectChild(lights, "light04", _selects.Count == CrystalDefs.COMPOSE_NEED_NUM);
    }

    // A level without a fee (three of the highest level) composes into nothing: it shows no price and can't be sent.
    private void DrawPrice()
    {
        // The fee is looked up only for a full choice; -1 stands for both an incomplete choice and
        // a level that doesn't compose, and either one disables the button. Too little silver only
        // turns the price red.
        int fee = _selects.Count == CrystalDefs.COMPOSE_NEED_NUM ? CrystalModel.FeeOf(CrystalModel.LevelOf(_selects[0].equip_id)) : -1;
        SetInteractable("right_info/btn_hecheng", fee >= 0);
        FindChild("right_info/btn_hecheng").graphic.SetShowType(fee >= 0 ? GraphicShowType.Default : GraphicShowType.Gray);
        string price = fee < 0 ? "#5710" : "#571" + (PluginMM.role.model.role.silver < fee ? ColorDefs.AddRed1(fee.ToString()) : fee.ToString());
        SetText("right_info/price/text", price);
    }

    /// <summary>
    /// The chosen units were used up by the composition. The choice is emptied even while the panel
    /// is hidden, and the next show draws it.
    /// </summary>
    private void OnCompose(M2C_CRYSTAL_COMPOSE data)
    {
        _selects.Clear();
        UpdateUI();
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_delete" && cur_event_data.sender.FindData<EquipItem>() is { } item)
        {
            // Takes out one unit only, the first matching entry. The list is synchronised
            // afterwards, so a cell goes off only when no unit of its item is left: of an item
            // chosen twice, one deletion leaves the cell on.
            _selects.Remove(item);
            UpdateUI();
            _list_logic.SelectOffNotInList(_selects);
        }
        else if (id == "btn_hecheng" && _selects.Count == CrystalDefs.COMPOSE_NEED_NUM && CrystalModel.FeeOf(CrystalModel.LevelOf(_selects[0].equip_id)) >= 0)
        {
            // Sends item ids, one for each unit, so an id is repeated when several units come from
            // one stack.
            PluginMM.crystal.model.SendCompose([.. _selects.Select(chosen => chosen.equip_id)], 0);
        }
        else if (id == "btn_auto_select")
        {
            AutoSelect();
        }
        else if (id == "btn_auto_hc")
        {
            UIManager.ShowPanel<CrystalComPrePanel>();
        }
        else if (id == "btn_add")
        {
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, CrystalDefs.source_id, true, 0);
        }
    }

    /// <summary>
    /// Fills the choice from the items that the list shows. If something is chosen already, only
    /// its level is used to complete it, even if that falls short of three; otherwise the lowest
    /// level with three units is taken, and a tip is shown when there is none.
    /// </summary>
    private void AutoSelect()
    {
        List<EquipItem> crystals = _list_logic.GetEquipItems();
        if (crystals.Count == 0 || _selects.Count >= CrystalDefs.COMPOSE_NEED_NUM)
            return;

        if (_selects.Count > 0)
        {
            int level = CrystalModel.LevelOf(_selects[0].equip_id);
            foreach (EquipItem item in crystals.Where(item => level < 1 || CrystalModel.LevelOf(item.equip_id) == level))
            {
                // Units chosen earlier are not subtracted here; CheckSelect refuses the surplus.
                // With a stack of 2 and one unit chosen, the first pass takes the second unit and
                // the next pass is refused quietly.
                for (int unit = 0; unit < item.stack_num && _selects.Count < CrystalDefs.COMPOSE_NEED_NUM; unit++)
                    _list_logic.SelectItem(item);
                if (_selects.Count >= CrystalDefs.COMPOSE_NEED_NUM)
                    return;
            }

            return;
        }

        for (int level = 1; level <= CrystalModel.MaxComposeLevel; level++)
        {
            // Stacks are spread into single units before three are taken: stacks of 2 and 4 at one
            // level give two units of the first and one of the second.
            List<EquipItem> units = [.. crystals.Where(item => CrystalModel.LevelOf(item.equip_id) == level)
                .SelectMany(item => Enumerable.Repeat(item, item.stack_num)).Take(CrystalDefs.COMPOSE_NEED_NUM)];
            if (units.Count < CrystalDefs.COMPOSE_NEED_NUM)
                continue;

            units.ForEach(_list_logic.SelectItem);
            return;
        }

        BaseMM.notice.ShowTip(Lang.GetString("crystal_myk2"));
    }
}
