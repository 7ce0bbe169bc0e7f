/*
 * Draws the tapped item into the right side and the worn one into the left, and runs the list of
 * weapon slots. FillSide draws either side. UpdateDetail calls it with whatever details are cached
 * and runs again on EquipDetailEvent, so the right side can appear first without details and be
 * completed later. Picking another slot changes what GetContrast returns, and with it the left
 * side and the buttons.
 */
using entity;
using fast_ui;

// The two sides: the tapped item on the right, the worn one it is compared with on the left.
public partial class EquipTipsPanel
{
    private const string Slots = "equip_info/scroll_rect_info/content";
    private const string FourSpaces = "    ";

    protected override void OnPreChange(string id)
    {
        // The toggled cell's data is the EquipItem of its slot, and a non-empty lock_tips marks it
        // locked. Cancelling keeps a tap from moving the choice that GetContrast and WearPosition
        // read.
        if (IsSlotPicker() && cur_event_data.node?.data is EquipItem { lock_tips.Length: > 0 })
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        if (!IsSlotPicker())
            return;

        // UpdateDetail fills the left side once the details arrive. An empty slot has nothing to
        // compare, so the side drawn for the previous slot is hidden.
        if (GetContrast() is { ch_equip_id: > 0 } worn)
            PluginMM.equip.model.RequestEquipDetail(worn.ch_equip_id);
        else
            SetActive("left", false);
        UpdateButtons();
    }

    /// <summary>Fills the right side from the cached details, and the left from those of the worn item.</summary>
    private void UpdateDetail()
    {
        // A linked ChEquip carries its own details, and OnShow has already drawn them.
        if (equip_data is ChEquip)
            return;

        FillSide("right", Worn.GetChEquip(_equip_item.ch_equip_id), _equip_item);
        UpdateButtons();
        // Without cached details the left side stays as it is until EquipDetailEvent brings
        // another call.
        if (GetContrast() is { ch_equip_id: >= 1 } worn && Worn.GetChEquip(worn.ch_equip_id) is { } detail)
            FillSide("left", detail, worn);
    }

    /// <summary>A bag weapon may go into any of three slots; the first open empty one is offered unless a slot was asked for.</summary>
    private void ShowWeaponSlots()
    {
        if (_equip_base.base_sort_id != EquipDefs.BASE_SORT_ID_WEAPON)
            return;

        SetActive("equip_info", true);
        List<EquipItem> slots = Worn.GetWeaponItems();
        FindChild(Slots).list.UpdateItems(slots, DrawSlot);

        int empty = Worn.FindEmptyPos();
        // Positions count from 1 and list indexes from 0: compare_pos 3 selects index 2, and with
        // compare_pos 0 an empty position 2 selects index 1. With neither, index 0 is selected.
        int selected = compare_pos > 0 ? compare_pos - 1 : empty > 0 ? empty - 1 : 0;
        FindChild<ToggleGroup>(Slots).SelectItemByIndex(selected);
    }

    private static void DrawSlot(UINode row, EquipItem slot)
    {
        EquipUtils.SetEquipItemType(row, slot, 1);
        UINodeHelper.SetActive(row, "select1", true);
        bool is_locked = slot.lock_tips.Length > 0;
        UINodeHelper.SetActive(row, "add", !is_locked && slot.ch_equip_id == 0);
        UINodeHelper.SetActive(row, "lock", is_locked);
        if (is_locked)
            UINodeHelper.SetText(row, "lock/Text", slot.lock_tips);
    }

    // A toggle group tells of a change as itself, with the toggled cell beside it.
    private bool IsSlotPicker() => IsChildOf(cur_event_data.sender, FindChild("equip_info"));

    private void FillSide(string side, ChEquip che, EquipItem ei)
    {
        // A linked item comes without an EquipItem, so one is built from che; che may be null only
        // when ei is given.
        ei ??= EquipmentUtils.SetEquipItem(che);
        UINode root = FindChild(side);
        root.SetActive(true);
        EquipBase row = DB.EquipBase[ei.equip_id];
        // An item without a quality of its own takes the configured one: 0 on the item and 3 in
        // its row give 3.
        int quality = ei.quality >= 1 ? ei.quality : row.quality;
        EquipQualityBase quality_row = DB.EquipQualityBase[quality];

        EquipUtils.SetEquipItem(root.FindChild("top/item_box"), ei);
        UINodeHelper.SetText(root, "top/Text1", EquipmentUtils.AddEquipColor2(row.title, quality));
        UINodeHelper.SetText(root, "top/Text2", quality_row.title);
        UINodeHelper.SetText(root, "top/Text3", string.Format(Lang.GetString("equip_zl"), FightText(che, ei)));
        UINodeHelper.SetActive(root, "top/item_type", true);
        UINodeHelper.SetActive(root, "top/item_type/icon_e", Worn.IsEquiped(ei.ch_equip_id) && ei.ch_equip_id > 0);
        string kind = row.sort_str + (row.bind_type == EquipDefs.BIND_TYPE_BOUND ? Lang.GetString("equipment_bd") : "");
        UINodeHelper.SetText(root, "top/item_type/Text", kind);
        UINodeHelper.SetSprite(root, "top/pz_color", "common/" + quality_row.tips_res_id);

        System.Collections.Hashtable grown = EquipmentUtils.CalJinhuaAttrs(row, ei.qianghua_level, ei.awaken_level);
        SetAttrs(root.FindChild("scroll_rect_info/content/attri_info1/arrtri_list").list, EquipmentUtils.CalJinjieAttrs(row, quality), grown);
        FillExtras(root.FindChild("scroll_rect_info/content/attri_info2"), che, ei);
        UINodeHelper.SetText(root, "scroll_rect_info/content/item_intro/Text", row.intro ?? "");
    }

    /// <summary>
    /// Without details the capacity can't be known. An unidentified item with a capacity of 1200
    /// reads "1200+???".
    /// </summary>
    private static string FightText(ChEquip che, EquipItem ei) => che == null
        ? "?"
        : che.fight_capacity + (ei.is_identify < 1 ? "+???" : "");

    private static void FillExtras(UINode info, ChEquip che, EquipItem ei)
    {
        // An unidentified item shows no_info alone, an identified one with effects shows the list,
        // and one without effects hides the whole block.
        bool unknown = EquipmentUtils.NeedIdentify(ei);
        bool has_extras = che?.extra_effects is { Length: > 0 };
        info.SetActive(unknown || has_extras);
        UINodeHelper.SetActive(info, "no_info", unknown);
        UINodeHelper.SetActive(info, "arrtri_list", !unknown && has_extras);
        // Indexes are passed instead of effects because DrawExtra pairs two arrays by position.
        if (!unknown && has_extras)
            info.FindChild("arrtri_list").list.UpdateItems(Enumerable.Range(0, che.extra_effects.Length), (line, i) => DrawExtra(line, che, i));
    }

    private static void DrawExtra(UINode line, ChEquip che, int index)
    {
        EquipEffect effect = che.extra_effects[index];
        // A missing or shorter extra_lib_ids gives 0, which turns off both the fine check and the
        // range text.
        int lib_id = che.extra_lib_ids?.ElementAtOrDefault(index) ?? 0;
        string name = Lang.GetString(effect.effect);
        string value = EquipmentUtils.FormatAttrValue(effect.effect, effect.val);
        bool is_fine = lib_id > 0 && EquipmentUtils.IsJingpin(lib_id, effect.val);
        string text = is_fine ? string.Format(Lang.GetString("equipment_jp"), name, value) : FourSpaces + name + "+" + value;
        string range = lib_id > 0 ? " " + EquipmentUtils.GetAttrRange(lib_id) : "";
        UINodeHelper.SetText(line, "Text1", text + range);
        UINodeHelper.SetActive(line, "Text2", false);
        UINodeHelper.SetActive(line, "icon_arrtri", false);
    }
}
