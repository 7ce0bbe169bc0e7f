/*
 * Holds the item picked for strengthening and draws what both tabs have in common. UpdateEquip
 * draws through UpdateDetail, which reads _equip_item afresh from the model, and below the top
 * level it asks for the next fight capacity, whose event ends in OnNextFc. Each strengthen event
 * goes round the same path while the tab is visible. Derived tabs extend UpdateDetail, and
 * _is_special decides which stones count and whether a minimum level applies.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>What both strengthen tabs share: the worn-item bar, the picked item, its attributes now and one level up.</summary>
public class EquipQianghuaBaseLogic : UILogic, IEquipmentBarHandler
{
    private const int AutoFunc = FunctionOpenDefs.TYPE_OPEN_ZIDONGQIANGHUA;

    public EquipBase _equip_base;
    public EquipItem _equip_item;
    public bool _is_special;
    public EquipmentBar _bar;

    public EquipQianghuaBaseLogic()
    {
        // These subscriptions start at construction, before the tab shows, so both handlers check
        // has_show themselves.
        Equipment.EquipGetNextFcEvent.AddLisenter(OnNextFc);
        Equipment.EquipQianghuaEvent.AddLisenter(OnQianghua);
    }

    protected static EquipmentModel Equipment => PluginMM.equipment.model;

    protected static EquipModel Bag => PluginMM.equip.model;

    protected static long Silver => PluginMM.role.model.role.silver;

    protected override void OnInit() => _bar = AddLogic<EquipmentBar>("right_info/equip_info");

    protected override void OnShow() => _bar.SelectFirst();

    public virtual void UpdateEquip(EquipItem ei)
    {
        if (ei == null)
            return;

        UpdateDetail(ei);
        // Not sent at the top level, where UpdateDetail has already drawn the attributes without a
        // next level.
        if (_equip_item != null && !IsMax(_equip_item))
            Equipment.SendGetNextFc(_equip_item, EquipDefs.UPGRADE_TYPE_QIANGHUA);
    }

    public virtual bool CheckAndTips(EquipItem ei)
    {
        // Normal strengthening passes at once; special needs a worn item of at least the required
        // level, and otherwise the player gets a tip.
        if (!_is_special || (ei.ch_equip_id >= 1 && ei.qianghua_level >= EquipDefs.SPECAIL_QIANGHUA_NEED_LEVEL))
            return true;

        BaseMM.notice.ShowTip(Lang.GetString("equipment_qhdj"));
        return false;
    }

    public virtual bool IsMax(EquipItem ei) => EquipmentUtils.IsQiangHuaMax(ei);

    public virtual bool CheckRed(EquipItem ei) => _is_special && Equipment.CanSpecialQianghua(ei);

    public virtual bool IsAchieved(EquipItem ei) => !_is_special || ei.qianghua_level >= EquipDefs.SPECAIL_QIANGHUA_NEED_LEVEL;

    /// <summary>
    /// One stone in the bag, of any kind the item can use, is enough.
    /// </summary>
    public virtual bool SelectCheck(EquipItem ei) => GetMaterialIds(ei).Exists(stone => Bag.GetEquipNumByTableId(stone) > 0);

    /// <summary>
    /// Needs a picked item, as it reads _equip_item without a null check; IsMaterialEnough tests
    /// for null first.
    /// </summary>
    public List<int> GetMaterialIds() => GetMaterialIds(_equip_item);

    public bool IsMaterialEnough() => _equip_item != null && SelectCheck(_equip_item);

    private List<int> GetMaterialIds(EquipItem ei) => EquipmentUtils.GetMaterialIds(DB.EquipBase[ei.equip_id].base_sort_id, _is_special);

    /// <summary>Draws the item as the worn bar now holds it.</summary>
    public virtual void UpdateDetail(EquipItem ei)
    {
        _equip_item = Equipment.GetEquipItem(ei);
        // With no worn item found, the rest of the view, _equip_base included, stays as it was.
        if (_equip_item is not { ch_equip_id: > 0 })
            return;

        _equip_base = DB.EquipBase[_equip_item.equip_id];
        bool is_max = IsMax(_equip_item);
        UINode cell = FindChild("equip_item");
        EquipmentUtils.SetEquipItem(cell, _equip_item);
        UINodeHelper.SetActive(cell, "star", false);
        SetActive("full_text", is_max);
        SetActive("strong_info", !is_max);
        SetText("arrtri_info/equip_name", ColorDefs.GetQualityColor2(_equip_item.quality, _equip_base.title));
        // No fight capacity is requested at the top level, so the attributes are drawn here with
        // 0.
        if (is_max)
            OnNextFc(0);
        DrawAutoButton(FindChild("strong_info/btn_group/btn_1"), IsMaterialEnough());
    }

    /// <summary>The automatic button opens with the spirit companion's level; until then it shows that level.</summary>
    public static void DrawAutoButton(UINode button, bool usable)
    {
        bool is_open = PluginMM.role.IsFuncOpen(AutoFunc);
        UINodeHelper.SetActive(button, "lock", !is_open);
        // A button that is open but lacks stones is grey without the lock; the lock shows only
        // while the function is closed.
        bool clickable = is_open && usable;
        button.graphic.SetShowType(clickable ? GraphicShowType.Default : GraphicShowType.Gray);
        button.SetInteractable(clickable);
        if (!is_open)
            UINodeHelper.SetText(button, "lock/text", string.Format(Lang.GetString("lock_tip"), UnlockLevel(AutoFunc)));
    }

    /// <summary>
    /// The function's value is a key into MowuDetailBase, whose row gives the level; without such a
    /// row the result is 0.
    /// </summary>
    public static int UnlockLevel(int func) =>
        DB.MowuDetailBase.HasKey(PluginMM.role.model.GetFuncValue(func)) ? DB.MowuDetailBase[PluginMM.role.model.GetFuncValue(func)].mowu_level : 0;

    /// <summary>The attributes now, and one strengthen level up with the fight capacity that the server foresees.</summary>
    protected void OnNextFc(int next_fc)
    {
        // A null next item tells of no further level. An answer that arrives when the tab is
        // hidden or no worn item is picked is dropped.
        if (has_show && _equip_item is { ch_equip_id: > 0 })
            EquipmentUtils.UpdateGrowthAttrs(FindChild<List>("arrtri_info/arrtri_list"), _equip_item, IsMax(_equip_item) ? null : LevelUp(_equip_item, 1), next_fc);
    }

    /// <summary>A copy of the item so many strengthen levels higher.</summary>
    public static EquipItem LevelUp(EquipItem ei, int levels)
    {
        EquipItem copy = EquipModel.CopyOf(ei, ei.stack_num);
        // The levels are added to what CopyOf returns: an item at +12 with levels 3 gives +15.
        copy.qianghua_level += levels;
        return copy;
    }

    private void OnQianghua()
    {
        // Going through UpdateEquip reads the new level and asks for the fight capacity that
        // follows it.
        if (has_show && _equip_item != null)
            UpdateEquip(_equip_item);
    }

    protected override void OnClick(string id)
    {
        // Stones are checked again at the click, whatever state the button was drawn in.
        if (id == "btn_1" && IsMaterialEnough())
            PluginMM.equipment.ShowAutoQianghua(_equip_item, _is_special);
        else if (id == "icon" && _equip_item != null)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, _equip_item);
    }
}
