/*
 * Shows one worn item with its current and next awaken level, the stones and silver an attempt
 * takes, and whether automatic awakening can be started. UpdateEquip takes an item and hands it to
 * UpdateUI, which reads it again from the model, stores it with its awaken stone id and redraws
 * the panel. UpdateUI also requests the next fc, whose answer reaches OnNextFc and fills the
 * attribute list. The lucky stone lives only in the toggle group's selection, from which
 * SelectedLucky, Cost and SetCost read it. An awakening event runs UpdateUI again on the stored
 * item.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Awakening ("juexing") a fully strengthened worn item: an awaken stone, a lucky stone if chosen, and silver for each attempt.</summary>
public partial class EquipJuexingPanel : MyPanel, IEquipmentBarHandler
{
    private const int AutoFunc = FunctionOpenDefs.TYPE_OPEN_ZIDONGQIANGHUA;
    private const string AwakeInfo = "left_info/awake_info";
    private const string Materials = AwakeInfo + "/material_info";

    public EquipItem _equip_item;
    public EquipBase _equip_base;
    public int _stone_id;
    public EquipmentBar _bar;

    /// <summary>
    /// The events are subscribed to for the life of the instance and not for each showing, which is
    /// why both handlers test has_show before they draw.
    /// </summary>
    public EquipJuexingPanel() : base("equip/equip_awake_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Equipment.EquipJuexingEvent.AddLisenter(OnJuexing);
        Equipment.EquipGetNextFcEvent.AddLisenter(OnNextFc);
    }

    private static EquipmentModel Equipment => PluginMM.equipment.model;

    private static EquipModel Bag => PluginMM.equip.model;

    private ToggleGroup Lucky => FindChild(Materials).ToggleGroup;

    /// <summary>
    /// Gives the table id of the selected lucky stone, or 0 when none is selected. Cost and the
    /// awaken request both take 0 as an attempt without a lucky stone.
    /// </summary>
    private int SelectedLucky => Lucky.GetSelectedData() is EquipItem { equip_id: > 0 } stone ? stone.equip_id : 0;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        _bar = AddLogic<EquipmentBar>("right_info/equip_info");
        // A lucky stone is optional, so the group must accept having no cell on.
        Lucky._allow_empty = true;
    }

    protected override void OnShow()
    {
        _bar.SelectFirst();
        PreselectLucky();
        // SetCost comes last because PreselectLucky may have just changed the selected stone,
        // which counts in both the price and the effect.
        SetCost();
    }

    /// <summary>The first lucky stone when the bag holds it, else the second.</summary>
    private void PreselectLucky()
    {
        List<int> lucky = EquipDefs.EQUIP_ID_AWAKEN_LUCKY_STONES;
        for (int k = 0; k < lucky.Count; k++)
        {
            if (Bag.GetEquipNumByTableId(lucky[k]) > 0)
            {
                // Cells are numbered from 1 and the list from 0, so index 1 turns on
                // material_item2. With neither stone in the bag the selection stays as it was.
                FindChild(Materials + "/material_item" + (k + 1)).SetDirect(true, false);
                return;
            }
        }
    }

    public void UpdateEquip(EquipItem ei)
    {
        // The pattern also rejects null. A rejected item leaves the panel on the one it showed
        // before.
        if (ei is not { ch_equip_id: > 0 })
            return;

        Bag.RequestEquipDetail(ei.ch_equip_id);
        UpdateUI(ei);
    }

    public bool CheckAndTips(EquipItem ei)
    {
        if (EquipmentUtils.IsJuexingAchieve(ei))
            return true;

        BaseMM.notice.ShowTip(Lang.GetString("equipment_jxb"));
        return false;
    }

    public bool IsMax(EquipItem ei) => EquipmentUtils.IsJueXingMax(ei);

    public bool CheckRed(EquipItem ei) => Equipment.CanJuexing(ei);

    public bool IsAchieved(EquipItem ei) => EquipmentUtils.IsJuexingAchieve(ei);

    public bool SelectCheck(EquipItem ei) => true;

    /// <summary>
    /// Redraws everything that depends on the item. Called for a newly picked item and again after
    /// each awakening event.
    /// </summary>
    private void UpdateUI(EquipItem ei)
    {
        Equipment.SendGetNextFc(ei, EquipDefs.UPGRADE_TYPE_AWAKEN);
        // The item is looked up again because the one passed in may carry an older awaken level,
        // as when OnJuexing passes the stored one. If the lookup gives null, Awaken and SetCost
        // return early.
        _equip_item = Equipment.GetEquipItem(ei);
        if (_equip_item is not { ch_equip_id: > 0 })
            return;

        SetActive(Materials, true);
        List<int> lucky = EquipDefs.EQUIP_ID_AWAKEN_LUCKY_STONES;
        for (int k = 1; k <= lucky.Count; k++)
            DrawLucky(k, lucky[k - 1]);

        SetEffect(AwakeInfo + "/awake_bg", Equipment.CanJuexing(_equip_item) ? "520017" : "");
        bool is_max = IsMax(_equip_item);
        SetActive("left_info/full_text", is_max);
        SetActive(AwakeInfo, !is_max);
        // The next level is simply the current one plus 1, even at the top, where SetJuexingInfo
        // replaces it with the level reached.
        SetJuexingInfo(FindChild("left_info/arrtri_info/equip_name"), FindChild("among_info/item_info/equip_item"),
            FindChild("among_info/level_info"), _equip_item, _equip_item.awaken_level + 1);
        SetActive("among_info/item_info/equip_item/star", false);

        _equip_base = DB.EquipBase[_equip_item.equip_id];
        // The stone list starts at index 0 and base_sort_id at 1, so base_sort_id 3 takes index 2.
        // A base_sort_id of 0 or beyond the list's length would throw.
        _stone_id = EquipDefs.EQUIP_ID_AWAKEN_STONES[_equip_base.base_sort_id - 1];
        UINode stone = FindChild(AwakeInfo + "/material_item");
        stone.SetActive(!is_max);
        DrawAwakenStone(stone, new EquipItem { equip_id = _stone_id });
        // Needs _stone_id from above, the active state of awake_info, and the selection as
        // DrawLucky left it.
        SetCost();
        DrawAutoButton();
        SetRedFlag("btn_ok/red_dot", _equip_item, Equipment.CanJuexing);
    }

    private void DrawLucky(int k, int stone)
    {
        int num = Bag.GetEquipNumByTableId(stone);
        UINode cell = FindChild(Materials + "/material_item" + k);
        // When the last stone of this kind has been used up, its cell is switched off, so that
        // SelectedLucky no longer adds it to the price or the next request.
        if (num == 0 && Lucky.IsNodeOn(cell))
            cell.SetDirect(false, false);
        DrawLuckyStone(cell, new EquipItem { equip_id = stone, stack_num = num });

        EquipBase row = DB.EquipBase[stone];
        SetText(Materials + "/arrtri_item" + k + "/Text1", ColorDefs.GetQualityColor2(row.quality, row.title));
        // The figures 10 and 50 are fixed in this line by cell number and are not read from the
        // stone's row.
        SetText(Materials + "/arrtri_item" + k + "/Text2", string.Format(Lang.GetString("equipment_ew"), k == 1 ? "10" : "50"));
    }

    /// <summary>The awaken stone's cell: the owned count out of the one an attempt takes.</summary>
    public static void DrawAwakenStone(UINode cell, EquipItem stone)
    {
        // The count comes from the bag and not from the stone's stack_num, so callers may pass an
        // item that has only its equip_id.
        int owned = Bag.GetEquipNumByTableId(stone.equip_id);
        EquipUtils.SetEquipItemType(cell, stone, 1);
        UINodeHelper.SetActive(cell, "number", true);
        UINodeHelper.SetText(cell, "number", owned + "/1");
        Gray(cell, owned == 0);
    }

    /// <summary>A lucky stone's cell, whose stack holds the owned count.</summary>
    public static void DrawLuckyStone(UINode cell, EquipItem stone)
    {
        EquipUtils.SetEquipItemType(cell, stone, 3);
        UINodeHelper.SetActive(cell, "number", true);
        UINodeHelper.SetText(cell, "number", stone.stack_num + "/1");
        // The caller must fill stack_num beforehand. OnPreChange refuses a stone by the same test
        // of 0 or less, so a gray cell is one that can't be switched on.
        Gray(cell, stone.stack_num <= 0);
    }

    /// <summary>
    /// Changes only the look of the cell, not whether it can be clicked. The cell must have both
    /// children.
    /// </summary>
    private static void Gray(UINode cell, bool gray)
    {
        GraphicShowType look = gray ? GraphicShowType.Gray : GraphicShowType.Default;
        cell.FindChild("icon").graphic.SetShowType(look);
        cell.FindChild("pzk").graphic.SetShowType(look);
    }

    /// <summary>Title, cell and awaken levels: now and <paramref name="next"/>, or only the level reached at the top.</summary>
    public static void SetJuexingInfo(UINode title, UINode cell, UINode level, EquipItem ei, int next)
    {
        EquipBase row = DB.EquipBase[ei.equip_id];
        title.SetText(ColorDefs.GetQualityColor2(ei.quality, row.title));
        // A null cell is allowed for a caller that shows only the title and levels.
        if (cell != null)
            EquipmentUtils.SetEquipItem(cell, ei);

        // Everything is hidden first, then each case shows what it needs. With next one above the
        // current level, level 0 shows only level2 with 1, level 3 below the top shows 3 and 4,
        // and the top shows only level2 with the level reached.
        level.SetActiveChildren(false);
        if (ei.awaken_level < 1)
        {
            UINodeHelper.SetActive(level, "level2", true);
        }
        else if (EquipmentUtils.IsJueXingMax(ei))
        {
            UINodeHelper.SetActive(level, "level2", true);
            next = ei.awaken_level;
        }
        else
        {
            level.SetActiveChildren(true);
            UINodeHelper.SetText(level, "level1/Text", EquipmentUtils.GetJuexingLevel(ei.awaken_level));
        }

        UINodeHelper.SetText(level, "level2/Text", EquipmentUtils.GetJuexingLevel(next));
    }

    /// <summary>
    /// Without an item or its awaken stone the price is 0. A null third argument stands for no
    /// lucky stone.
    /// </summary>
    private int Cost() => _equip_item == null || _stone_id == 0 ? 0
        : EquipmentUtils.CalJuexingCost(_equip_item, DB.EquipBase[_stone_id], SelectedLucky == 0 ? null : DB.EquipBase[SelectedLucky]);

    private void SetCost()
    {
        if (_equip_item == null)
            return;

        int cost = Cost();
        // Too little silver only colours the price red. The attempt itself is stopped on the
        // click, by CanPaySilver.
        bool short_of = PluginMM.role.model.role.silver < cost;
        SetText("left_info/price/Text", "#571" + (short_of ? ColorDefs.AddColor(cost.ToString(), "red1") : cost.ToString()));
        int idx = Lucky.GetSelectedIndex();
        // No effect when awake_info is hidden, as it is at the top level, or when no lucky stone
        // is on. Otherwise the first stone has one effect and the second another.
        string effect = !FindChild(AwakeInfo).GetActive() || idx < 0 ? "" : idx == 0 ? "520142" : "520143";
        SetEffect(AwakeInfo, effect);
    }

    private void DrawAutoButton()
    {
        UINode button = FindChild(AwakeInfo + "/btn_auto");
        bool is_open = PluginMM.role.IsFuncOpen(AutoFunc);
        // Both conditions are needed to press the button, but the lock stands only for the
        // unopened function. With the function open and no awaken stone, the button is gray
        // without a lock.
        bool usable = is_open && Bag.GetEquipNumByTableId(_stone_id) > 0;
        UINodeHelper.SetActive(button, "lock", !is_open);
        button.graphic.SetShowType(usable ? GraphicShowType.Default : GraphicShowType.Gray);
        button.SetInteractable(usable);
        if (!is_open)
            UINodeHelper.SetText(button, "lock/text", string.Format(Lang.GetString("lock_tip"), EquipQianghuaBaseLogic.UnlockLevel(AutoFunc)));
    }

    protected override void OnUpdate()
    {
        // Reading the selection on each update keeps the two texts right even when code changes a
        // cell through SetDirect.
        int idx = Lucky.GetSelectedIndex();
        SetActive(Materials + "/arrtri_item1/Text2", idx == 0);
        SetActive(Materials + "/arrtri_item2/Text2", idx == 1);
    }

    private void OnJuexing()
    {
        if (has_show && _equip_item != null)
            UpdateUI(_equip_item);
    }

    private void OnNextFc(int next_fc)
    {
        if (!has_show || _equip_item is not { ch_equip_id: > 0 })
            return;

        // At the top level next stays null, as there is nothing to compare with.
        EquipItem next = null;
        if (!IsMax(_equip_item))
        {
            next = EquipModel.CopyOf(_equip_item, _equip_item.stack_num);
            // The level is raised on the result of CopyOf and not on _equip_item, which the rest
            // of the panel goes on using as the current state.
            next.awaken_level++;
        }

        EquipmentUtils.UpdateGrowthAttrs(FindChild<List>("left_info/arrtri_info/arrtri_list"), _equip_item, next, next_fc);
    }
}
