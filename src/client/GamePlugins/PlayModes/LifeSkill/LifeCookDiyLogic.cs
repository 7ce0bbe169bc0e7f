/*
 * Lets the player fill three slots from the cooking materials in the bag and cook the mix. PutIn
 * and TakeOut change the slots and then call UpdateInfo, which reads the bag again, subtracts what
 * the slots hold and redraws both sides. Research starts the making with the slot list itself as
 * its context, and RecvMake sends the request only if that same list is still in use when the
 * making ends. The server's result then empties the slots through UpdateResult.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>
/// Free-form cooking: up to three cooking materials from the bag go into slots, and whatever they make is cooked. A mix
/// that matches a recipe not yet found can unlock it.
/// </summary>
public class LifeCookDiyLogic : UILogic
{
    private const int SlotCount = 3;
    /// <summary>
    /// The state of the research button, stored as its data by UpdateSelectedItems and read back
    /// when it is tapped.
    /// </summary>
    private const int Filled = 2;
    private const int Empty = 1;
    private const int MaterialSource = 21010252;

    public SkillBase skb;

    /// <summary>
    /// Holds SlotCount entries, where equip_id 0 marks an empty slot. Emptying the slots puts a new
    /// list here instead of clearing the old one, and RecvMake relies on that to ignore a making
    /// begun with earlier slots.
    /// </summary>
    private List<EquipItem> _sel_itms = EmptySlots();
    /// <summary>
    /// Null until the first refresh after showing. The counts in it are what is left after the
    /// slots, not what the bag holds.
    /// </summary>
    private List<EquipItem> _bag_itms;
    private List _cook_bag_lt;
    private ToggleGroup _cook_bag_tg;
    private UINode _btn_img;

    public LifeCookDiyLogic()
    {
        Model.CookInfoChangeEvent.AddLisenter(UpdateInfo);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateInfo);
        Model.CookDiyResultChangeEvent.AddLisenter(UpdateResult);
        ObjBehaviour.MainRoleEvent.Make.AddLisenter(RecvMake);
    }

    private static LifeSkillModel Model => PluginMM.life_skill.model;

    /// <summary>The slots as they stand; an empty one has no item.</summary>
    public List<EquipItem> Slots => _sel_itms;

    /// <summary>
    /// Each slot gets its own object, because counts and marks are written into the slots in place.
    /// </summary>
    private static List<EquipItem> EmptySlots() => [.. Enumerable.Range(0, SlotCount).Select(static _ => new EquipItem())];

    protected override void OnInit()
    {
        _cook_bag_lt = FindChild<List>("materials_info/content");
        _cook_bag_tg = FindChild<ToggleGroup>("materials_info/content");
        (_cook_bag_tg._allow_multi, _cook_bag_tg._allow_empty) = (true, true);
        _btn_img = FindChild("btn_research");
    }

    protected override void OnShow()
    {
        // Selection and slots are reset before UpdateInfo, which would otherwise subtract the
        // slots of the last visit from the bag.
        _cook_bag_tg.SelectAll(false);
        _sel_itms = EmptySlots();
        skb = DB.SkillBase[LifeSkillDefs.COOKING_SKILL_ID];
        if (skb != null)
            LifeProduceLogic.SetHeadInfo(node, skb);
        UpdateInfo();
    }

    protected override void OnHide() => _bag_itms = null;

    /// <summary>
    /// Runs on each change of bag or slots. The list is asked for again before the subtraction, so
    /// that the slots are taken off fresh counts and not off counts already lowered.
    /// </summary>
    public void UpdateInfo()
    {
        if (!has_show)
            return;
        if (_bag_itms == null)
            _bag_itms = PluginMM.equip.model.GetEquipsBySortId(EquipDefs.MATERIAL_SORT_ID_COOKING);
        else
            PluginMM.equip.model.GetEquipsBySortId(EquipDefs.MATERIAL_SORT_ID_COOKING, _bag_itms);

        foreach (EquipItem entry in _bag_itms)
        {
            // A slot belongs to the stack with the same order_by, which is also the key in
            // bagEquip. With 5 in the stack and 2 in the slot, the bag cell shows 3. Empty slots
            // are passed over by their equip_id.
            EquipItem slot = _sel_itms.Find(each => each.equip_id != 0 && each.order_by == entry.order_by);
            if (slot == null)
                continue;
            entry.stack_num -= slot.stack_num;
            if (slot.stack_num == 0)
                slot.order_by = 0;
        }

        // The filter looks only at equip_id, so a stack whose units are all in a slot keeps its
        // cell with a count of 0.
        List<EquipItem> shown = _bag_itms.FindAll(static entry => entry.equip_id > 0);
        _cook_bag_lt.UpdateItems(shown, SetBagCell);
        SetActive("info2/no_item", shown.Count == 0);
        UpdateSelectedItems();
    }

    private static void SetBagCell(UINode node, EquipItem entry)
    {
        EquipUtils.SetEquipItem(node, entry);
        node.SetData(entry);
    }

    private void UpdateSelectedItems()
    {
        UINode slots = FindChild("materials_item");
        for (int i = 0; i < SlotCount; i++)
        {
            EquipItem slot = _sel_itms[i];
            // PutIn fills a slot from a bag entry, so the mark is set anew at each redraw. Without
            // it a tap on a slot could count as a tap on the bag in OnClick and add a unit.
            slot.owned = ItemPlace.Removable;
            UINode cell = slots.FindChild("item" + (i + 1));
            EquipUtils.SetEquipItemNoType(cell, slot);
            UINodeHelper.SetActive(cell, "btn_delete", slot.equip_id != 0);
            UINodeHelper.SetData(cell, "btn_delete", slot);
        }

        // One filled slot is enough to allow cooking; no recipe has to match.
        bool any = _sel_itms.Exists(static slot => slot.equip_id != 0);
        _btn_img.SetData(any ? Filled : Empty);
        _btn_img.graphic?.SetShowType(any ? GraphicShowType.Default : GraphicShowType.Gray);

        CookBookBase match = Model.GetCookBookByLt(_sel_itms);
        SetActive("cook_item", match == null);
        SetActive("cook_item_on", match != null);
        if (match != null)
            EquipUtils.SetEquipItem(FindChild("cook_item_on"), match.equip_id);
    }

    protected override void OnPreChange(string id)
    {
        // Refuses the change a tap would make to the bag's selection. A second tap on a stack adds
        // another unit, so it must not unselect the cell; PutIn and TakeOut set the selection
        // themselves.
        if (id == "content")
            CancelChange();
    }

    protected override void OnHold(string id, bool is_start)
    {
        if (is_start && cur_event_data.sender.data is EquipItem item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, false, 0);
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        // The named controls come first because a delete button also carries an EquipItem, which
        // the general branch below would answer with a tip.
        switch (id)
        {
            case "btn_delete" when sender.data is EquipItem slot:
                TakeOut(slot);
                return;
            case "cook_item_on" when Model.GetCookBookByLt(_sel_itms) is { } match:
                PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, match.equip_id, false, 0);
                return;
            case "btn_research":
                Research(sender.data is int state ? state : Empty);
                return;
            case "no_item":
                PluginMM.equipment.ShowTipsAndSource(MaterialSource);
                return;
        }

        if (sender.data is not EquipItem item)
            return;
        if (item.owned == ItemPlace.Bag)
            PutIn(item, sender);
        else
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, false, 0);
    }

    private void Research(int state)
    {
        if (state == Filled)
            LifeProduceLogic.StartMake(DB.SkillBase[LifeSkillDefs.COOKING_SKILL_ID], _sel_itms);
        else
            BaseMM.notice.ShowTip(Lang.GetString("lifeskill_input"));
    }

    /// <summary>One more of the stack goes in: into its slot while the bag holds enough, or else into the first empty slot.</summary>
    public void PutIn(EquipItem entry, UINode cell)
    {
        EquipItem slot = _sel_itms.Find(each => each.equip_id != 0 && each.order_by == entry.order_by);
        if (slot != null)
        {
            // The count comes from bagEquip, since UpdateInfo has lowered the one in entry by what
            // the slots hold. With 3 held and 2 in the slot, the tap makes it 3; the next tap
            // needs 4 and changes nothing.
            int held = PluginMM.equip.model.bagEquip.TryGetValue(entry.order_by, out EquipItem stack) ? stack.stack_num : 0;
            if (held >= slot.stack_num + 1)
                slot.stack_num++;
        }
        else if (_sel_itms.Find(static each => each.equip_id == 0) is { } empty)
        {
            int at = _sel_itms.IndexOf(empty);
            // A new stack starts with one unit. When no slot is empty this branch is not reached,
            // and the tap adds nothing.
            _sel_itms[at] = EquipModel.CopyOf(entry, 1);
        }

        UpdateInfo();
        if (cell != null)
            _cook_bag_tg.SelectItemByNode(cell);
    }

    public void TakeOut(EquipItem slot)
    {
        // Checked before the count drops: a slot at 1 is about to empty, so its bag cell loses the
        // selection. A slot at 2 keeps it.
        if (slot.stack_num == 1 && _cook_bag_lt.ItemList.Find(cell => cell.data is EquipItem entry && entry.order_by == slot.order_by) is { } cell)
            _cook_bag_tg.SelectItemByNode(cell, false);
        slot.stack_num--;
        if (slot.stack_num <= 0)
        {
            // A slot that is no longer in the current list gives -1, and the list is left as it
            // is.
            int at = _sel_itms.IndexOf(slot);
            if (at >= 0)
                _sel_itms[at] = new EquipItem();
        }
        UpdateInfo();
    }

    public void RecvMake()
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        // Compared by reference, so a making of another kind, or one started before the slots were
        // emptied, sends nothing from here.
        if (role != null && role.make_info is { state: ObjBehaviour.MakeInfo.Finished } made && ReferenceEquals(made.context, _sel_itms))
            Model.RequestDIY(_sel_itms);
    }

    public void UpdateResult(M2C_COOKING_BY_DIY data)
    {
        // Emptied before the redraw, so that the bag shows its full counts again.
        _sel_itms = EmptySlots();
        UpdateInfo();
        _cook_bag_tg.SelectAll(false);
    }
}
