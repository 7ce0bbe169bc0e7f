/*
 * Shows the picked worn item beside its next quality, with the materials and silver for that step.
 * EquipmentBar reports a pick to UpdateEquip, which asks the server for details and draws all but
 * the attributes. These are filled by OnNextFc, reached from the next-step event or, for an item
 * at the top, from the detail event. Bag changes redraw the same item, while a finished upgrade
 * goes through UpdateEquip again. The event handlers are added in the constructor and do nothing
 * unless the panel is shown.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Raising a worn item's quality ("shengjie") one step, or as far as the silver and materials reach.</summary>
public partial class EquipShengJiePanel : MyPanel, IEquipmentBarHandler
{
    private const int AutoFunc = FunctionOpenDefs.TYPE_OPEN_YIJIANSHENGJIE;
    /// <summary>
    /// Must match the material_item cells in the layout, which are named from 1 up to this number.
    /// </summary>
    private const int MaterialCells = 3;
    private const string Titles = "left_info/content/arrtri_info/arrtri_title";
    private const string UpgradeInfo = "left_info/content/upgrade_info";
    private const string UpgradeItem = "middle_info/upgrade_item";

    /// <summary>
    /// The item being drawn, null until a first pick; UpdateUI replaces it with the model's current
    /// one on each draw.
    /// </summary>
    public EquipItem _equip_item;
    public EquipBase _equip_base;
    public EquipmentBar _bar;

    public EquipShengJiePanel() : base("equip/equip_upgrade_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(Redraw);
        Equipment.EquipShengjieEvent.AddLisenter(OnShengjie);
        Equipment.EquipGetNextFcEvent.AddLisenter(OnNextFc);
        PluginMM.equip.model.EquipDetailEvent.AddLisenter(OnDetail);
    }

    private static EquipmentModel Equipment => PluginMM.equipment.model;

    private static long Silver => PluginMM.role.model.role.silver;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        _bar = AddLogic<EquipmentBar>("right_info/equip_info");
    }

    protected override void OnShow() => _bar.SelectFirst();

    /// <summary>
    /// A null or blank item is ignored, so the item drawn before stays in place.
    /// </summary>
    public void UpdateEquip(EquipItem ei)
    {
        if (ei is not { ch_equip_id: > 0 })
            return;

        PluginMM.equip.model.RequestEquipDetail(ei.ch_equip_id);
        // An item at the top has no next step to ask about; OnDetail fills its attributes instead.
        if (!IsMax(ei))
            Equipment.SendGetNextFc(ei, EquipDefs.UPGRADE_TYPE_QUALITY);
        UpdateUI(ei);
    }

    /// <summary>
    /// The bar calls this before a pick takes effect and cancels the pick on false, so the tip is
    /// shown while the old pick remains.
    /// </summary>
    public bool CheckAndTips(EquipItem ei)
    {
        if (IsAchieved(ei))
            return true;

        BaseMM.notice.ShowTip(Lang.GetString("equipment_bk"));
        return false;
    }

    public bool IsMax(EquipItem ei) => EquipmentUtils.IsShengJieMax(ei);

    public bool CheckRed(EquipItem ei) => Equipment.CanShengjie(ei);

    public bool IsAchieved(EquipItem ei) => EquipmentUtils.IsShengjieAchieve(ei);

    /// <summary>
    /// Adds no condition of its own, so the bar's first pick stops at the first item that is
    /// achieved and below the top.
    /// </summary>
    public bool SelectCheck(EquipItem ei) => true;

    /// <summary>The glow of a quality on its item's picture: none below the fifth.</summary>
    public static string GetEffectId(int quality) => quality switch
    {
        < 5 => "",
        <= 7 => "520145",
        <= 11 => "520146",
        <= 16 => "520147",
        _ => "520148",
    };

    /// <summary>
    /// Sends no request: a bag change alters the counts and colours, not the attributes already
    /// listed.
    /// </summary>
    private void Redraw()
    {
        if (has_show && _equip_item != null)
            UpdateUI(_equip_item);
    }

    private void OnShengjie()
    {
        // Looks the item up again for its new quality and takes the full path, because the
        // attributes of the following step must be requested anew.
        if (has_show && _equip_item != null)
            UpdateEquip(Equipment.GetEquipItem(_equip_item));
    }

    private void OnDetail()
    {
        // Zero is passed since there is no next step; below the top the list waits for the
        // next-step event.
        if (has_show && _equip_item != null && IsMax(_equip_item))
            OnNextFc(0);
    }

    private void UpdateUI(EquipItem ei)
    {
        // The argument serves to look up the current item. The field takes the result even when
        // nothing is found, and drawing then stops.
        _equip_item = Equipment.GetEquipItem(ei);
        if (_equip_item is not { ch_equip_id: > 0 })
            return;

        _equip_base = DB.EquipBase[_equip_item.equip_id];
        int quality = _equip_item.quality;
        SetText(Titles + "/title1/equip_name1", ColorDefs.GetQualityColor2(quality, _equip_base.title));
        SetText(Titles + "/title1/equip_level1", ColorDefs.GetQualityColor2(quality, DB.EquipQualityBase[quality].title));
        // All glows are cleared before either branch, since each sets only its own and a low
        // quality has none; otherwise the last item's glow could remain.
        foreach (string path in (string[])[UpgradeItem + "/equip_item2/icon", UpgradeItem + "/equip_item1/icon", "middle_info/full_info/equip_item/icon", "equip_upgrade_panel/" + UpgradeItem + "/pic"])
            SetEffect(path, "");

        bool is_max = IsMax(_equip_item);
        SetActive(Titles + "/pic", !is_max);
        SetActive(Titles + "/title2", !is_max);
        SetActive("left_info/content/arrtri_info/level_max", is_max);
        SetActive(UpgradeInfo, !is_max);
        SetActive(UpgradeItem, !is_max);
        SetActive("middle_info/full_info", is_max);
        // Returning here keeps quality + 1 from being looked up for an item that has no next step.
        if (is_max)
        {
            EquipmentUtils.SetEquipItem(FindChild("middle_info/full_info/equip_item"), _equip_item);
            SetEffect("middle_info/full_info/equip_item/icon", GetEffectId(quality));
            return;
        }

        DrawNext(quality + 1);
        DrawMaterials(EquipmentUtils.GetShengjieConsume(_equip_item));
        DrawAutoButton();
        SetEffect(UpgradeInfo + "/bg", Equipment.CanShengjie(_equip_item) ? "520014" : "");
        SetRedFlag("btn_ok/red_dot", _equip_item, Equipment.CanShengjie);
    }

    /// <summary>
    /// Mind the numbering: equip_item2 holds the item as it is and equip_item1 the preview, while
    /// title2 belongs to the next quality.
    /// </summary>
    private void DrawNext(int next)
    {
        SetText(Titles + "/title2/equip_name2", ColorDefs.GetQualityColor2(next, _equip_base.title));
        SetText(Titles + "/title2/equip_level2", ColorDefs.GetQualityColor2(next, DB.EquipQualityBase[next].title));
        EquipmentUtils.SetEquipItem(FindChild(UpgradeItem + "/equip_item2"), _equip_item);
        SetEffect(UpgradeItem + "/equip_item2/icon", GetEffectId(_equip_item.quality));
        EquipmentUtils.SetEquipItem(FindChild(UpgradeItem + "/equip_item1"), WithQuality(_equip_item, next));
        SetEffect(UpgradeItem + "/equip_item1/icon", GetEffectId(next));
        SetEffect("equip_upgrade_panel/" + UpgradeItem + "/pic", "520161");
    }

    /// <summary>One material shows in the third cell; two in the first two; three in all.</summary>
    private void DrawMaterials(EquipQualityConsumeBase consume)
    {
        // Without a consume row there are no materials, all cells are hidden and the price reads
        // 0.
        List<(int Id, int Count)> needs = consume == null ? [] : [.. EquipmentRules.PairsOf(consume.need_equips)];
        // With one need, first is 2, so the cells get indexes -2, -1 and 0 and only the third
        // shows. With two needs, first is 0 and the third cell's index 2 is out of range.
        int first = needs.Count == 1 ? MaterialCells - 1 : 0;
        for (int k = 0; k < MaterialCells; k++)
        {
            int index = k - first;
            UINode cell = FindChild(UpgradeInfo + "/material_info/material_item" + (k + 1));
            bool shown = index >= 0 && index < needs.Count;
            cell.SetActive(shown);
            if (shown)
                DrawMaterial(cell, needs[index].Id, needs[index].Count);
        }

        int silver = consume?.need_silver ?? 0;
        SetText(UpgradeInfo + "/price/Text", "#571" + (Silver < silver ? ColorDefs.AddColor(silver.ToString(), "red1") : silver.ToString()));
    }

    /// <summary>
    /// Draws owned/needed: 3 of 5 reads 3/5 in red over a grey picture, while 5 of 5 is drawn
    /// normally. The number is written after the cell is set up, so this text replaces the plain
    /// stack count.
    /// </summary>
    public static void DrawMaterial(UINode cell, int id, int needed)
    {
        int owned = PluginMM.equip.model.GetEquipNumByTableId(id);
        EquipUtils.SetEquipItemType(cell, new EquipItem { equip_id = id, stack_num = owned }, 1);
        string count = owned + "/" + needed;
        UINodeHelper.SetActive(cell, "number", true);
        UINodeHelper.SetText(cell, "number", owned < needed ? ColorDefs.AddColor(count, "red1") : count);
        cell.FindChild("icon").graphic.SetShowType(owned < needed ? GraphicShowType.Gray : GraphicShowType.Default);
    }

    private void DrawAutoButton()
    {
        UINode button = FindChild(UpgradeInfo + "/btn_all_upgrade");
        bool is_open = PluginMM.role.IsFuncOpen(AutoFunc);
        UINodeHelper.SetActive(button, "lock", !is_open);
        button.graphic.SetShowType(is_open ? GraphicShowType.Default : GraphicShowType.Gray);
        // A closed function's button cannot be pressed, so the lock text is the only place that
        // tells the level needed.
        button.SetInteractable(is_open);
        if (!is_open)
            UINodeHelper.SetText(button, "lock/text", string.Format(Lang.GetString("lock_tip"), EquipQianghuaBaseLogic.UnlockLevel(AutoFunc)));
    }

    /// <summary>A copy of the item at another quality.</summary>
    public static EquipItem WithQuality(EquipItem ei, int quality)
    {
        // The copy keeps the stack count, and only its quality is changed, so a preview leaves the
        // worn item alone.
        EquipItem copy = EquipModel.CopyOf(ei, ei.stack_num);
        copy.quality = quality;
        return copy;
    }

    private void OnNextFc(int next_fc)
    {
        if (has_show && _equip_item is { ch_equip_id: > 0 })
        {
            // At the top next is null and only present values can be listed; at quality 4 the
            // comparison is with a copy at 5.
            EquipItem next = IsMax(_equip_item) ? null : WithQuality(_equip_item, _equip_item.quality + 1);
            EquipmentUtils.UpdateGrowthAttrs(FindChild<List>("left_info/content/arrtri_info/arrtri_list"), _equip_item, next, next_fc);
        }
    }
}
