/*
 * Keeps the bag grid and the sell slots in step. Ticking a cell puts a copy of its record into a
 * free slot, after asking for a number if it is a stack, and unticking it or clicking the slot
 * frees it again. _sell_list is the shared state: its length stays fixed, and a slot with
 * ch_equip_id 0 is free. After a change RedrawSlots shows the slots and their proceeds, and
 * UpdatePackageInfo(true) ticks the cells again from the list.
 */
using entity;
using fast_ui;

// The bag grid and the sell slots.
public partial class PackageSellPanel
{
    /// <summary>
    /// With ignore_sell false the grid is left alone as soon as one slot is filled, so news from
    /// the bag model doesn't disturb a choice under way. Callers that changed the slots or the tab
    /// pass true, and then the ticks are restored as well.
    /// </summary>
    private void UpdatePackageInfo(bool ignore_sell)
    {
        if (!has_show || (!ignore_sell && _sell_list.Exists(slot => slot.ch_equip_id > 0)))
            return;

        int type = _type_tg.GetSelectedData<int>();
        List<EquipItem> records = Bag.GetBagEquipItemsByPackType(type, false, _sell_list);
        List<int> grids = Bag.GetOpenGrids();
        // Only the first tab shows empty cells: with 30 records and 50 open cells, 20 fillers
        // numbered 31 to 50 are added. Their ch_equip_id stays 0, which keeps them out of the
        // slots.
        if (type == 0)
        {
            while (records.Count < grids[1])
                records.Add(new EquipItem { order_by = records.Count + 1, owned = ItemPlace.Package });
        }

        _bag_lt.UpdateItems(records, EquipUtils.SetEquipItem3);
        if (ignore_sell)
            _bag_equip_tg.SelectItemByFunc<EquipItem>(record => SlotOf(record) != null);
        SetText("bag_stock/text", grids[0] + "/" + grids[1]);
    }

    /// <summary>
    /// Empties the slots; on opening, the first one takes the offered item instead, if there is
    /// one.
    /// </summary>
    private void ResetSellInfo(bool is_init)
    {
        if (!has_show)
            return;

        for (int i = 0; i < _sell_list.Count; i++)
        {
            if (is_init && i == 0 && _sel_itm != null)
            {
                // The fields are copied into the slot, so marking it as a sell slot leaves the
                // offered record's owned as it is.
                ConvertUtils.CopyFields(_sel_itm, _sell_list[i]);
                _sell_list[i].owned = ItemPlace.Sell;
            }
            else
            {
                _sell_list[i] = FreeSlot();
            }
        }

        RedrawSlots();
        // The ticks go first; for an offered item the grid is then drawn again, which ticks its
        // cell through SlotOf.
        _bag_equip_tg.SelectAll(false);
        if (is_init && _sel_itm != null)
            UpdatePackageInfo(true);
    }

    private void RedrawSlots()
    {
        _sell_lt.UpdateItems(_sell_list, EquipUtils.SetEquipItem);
        UpdateSellGoldInfo();
    }

    /// <summary>What the slots bring: coins, and the items that some of them are taken apart into, by icon in the order first met.</summary>
    private void UpdateSellGoldInfo()
    {
        var amounts = new List<(string Icon, long Amount)>();
        foreach (EquipItem slot in _sell_list.Where(slot => slot.equip_id > 0))
        {
            EquipBase row = DB.EquipBase[slot.equip_id];
            // Widened to long before multiplying, so a high price times a large stack doesn't
            // overflow an int. A price of 20 with 3 in the slot adds 60.
            Add(amounts, Coin, (long)row.sale_price * slot.stack_num);
            foreach (System.Collections.DictionaryEntry part in row.recycle_equips_val ?? [])
            {
                EquipBase part_row = DB.EquipBase[Convert.ToInt32(part.Key)];
                string icon = string.IsNullOrEmpty(part_row.small_coin_icon) ? PlainItemIcon : SomeUtils.GetEquipIconRichTxt(part_row);
                Add(amounts, icon, Convert.ToInt64(part.Value) * slot.stack_num);
            }
        }

        // Sums below 1 are left out, and if nothing remains the text shows a plain 0.
        string[] shown = [.. amounts.Where(entry => entry.Amount >= 1).Select(entry => entry.Icon + entry.Amount)];
        SetText("left_info/sell_info", string.Format(Lang.GetString("equip_sell_tip"), shown.Length == 0 ? "0" : string.Join(",", shown)));
    }

    private static void Add(List<(string Icon, long Amount)> amounts, string icon, long amount)
    {
        int at = amounts.FindIndex(entry => entry.Icon == icon);
        if (at < 0)
            amounts.Add((icon, amount));
        else
            amounts[at] = (icon, amounts[at].Amount + amount);
    }

    /// <summary>
    /// Both the id and the place must match, so two stacks of the same item in different cells are
    /// told apart. A filler gives null.
    /// </summary>
    private EquipItem SlotOf(EquipItem record) =>
        record.ch_equip_id > 0 ? _sell_list.Find(slot => slot.ch_equip_id == record.ch_equip_id && slot.order_by == record.order_by) : null;

    // A filler cell holds nothing and switches straight back off, so it never takes a slot.
    private void PackageTgChange(UINode cell, EquipItem record)
    {
        bool is_on = _bag_equip_tg.IsNodeOn(cell);
        if (is_on && (IsFull || record.ch_equip_id == 0))
        {
            _bag_equip_tg.SelectItemByNode(cell, false);
            if (record.ch_equip_id != 0)
                BaseMM.notice.ShowTip(Lang.GetString("equip_full_tip"));
            return;
        }

        EquipItem slot = SlotOf(record);
        if (slot != null && !is_on)
        {
            Free(slot);
            return;
        }

        // The whole stack is in the slot already, so there is nothing left to add.
        if (slot != null && slot.stack_num >= record.stack_num)
            return;

        if (record.stack_num < 2)
        {
            UpdateSellLtNum(record, 1);
            return;
        }

        // The question can outlive the panel, which is destroyed when it hides.
        NumberInputPanel.Show(1, record.stack_num, Lang.GetString("equip_sell_title"), count =>
        {
            if (!has_show)
                return;
            UpdateSellLtNum(record, count);
            UpdatePackageInfo(true);
        }, () =>
        {
            // Cancelled: the cell was ticked by the click, so the tick is taken back.
            if (has_show)
                _bag_equip_tg.SelectItemByNode(cell, false);
        });
    }

    /// <summary>
    /// Adds to the slot that holds this record, or else takes the first free one; with neither,
    /// only the redraw happens.
    /// </summary>
    private void UpdateSellLtNum(EquipItem record, int count)
    {
        if (SlotOf(record) is { } held)
        {
            held.stack_num += count;
        }
        else if (_sell_list.FindIndex(slot => slot.ch_equip_id == 0) is >= 0 and int free)
        {
            // A copy with its own count, so that owned and stack_num can change here without
            // touching the bag's record.
            _sell_list[free] = EquipModel.CopyOf(record, count);
            _sell_list[free].owned = ItemPlace.Sell;
        }

        RedrawSlots();
    }

    private void Free(EquipItem slot)
    {
        int at = _sell_list.IndexOf(slot);
        // Replaced, not removed, so the number of slots stays the same.
        if (at >= 0)
            _sell_list[at] = FreeSlot();
        RedrawSlots();
        UpdatePackageInfo(true);
    }
}
