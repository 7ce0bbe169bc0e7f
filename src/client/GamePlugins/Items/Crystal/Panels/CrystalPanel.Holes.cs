/*
 * Draws the details of the picked slot and handles the panel's input. UpdateDetail reads the
 * selected slot and fills the hole cells, each of which carries its id and hole number as data, so
 * that a click on its delete button can name the hole to unload. Picking another slot redraws the
 * details, and locked slots are turned away before the selection changes. The CrystalListHandler
 * members at the end make the bag list one for viewing: taps open tips and select nothing.
 */
using entity;
using fast_ui;
using mygui;

// The picked slot's three holes, their attributes and the clicks of the panel.
public partial class CrystalPanel
{
    /// <summary>
    /// Works from the current selection, so it is called after slots are redrawn and after another
    /// one is picked. Without a selected slot the title is blank and the hole cells and attribute
    /// rows are hidden.
    /// </summary>
    private void UpdateDetail()
    {
        bool has_crystal = Crystals.GetCrystalEquips(false).Count > 0;
        CryStalItem slot = GetCurCrystalItem();
        SetText("right_info/arrtri_info/equip_name", slot == null ? "" : DB.CrystalBase[slot.id].title);
        UIEffect lights = SetEffect("right_info/bg", slot == null ? "" : "520168");
        for (int k = 1; k <= CrystalDefs.HOLE_NUM; k++)
        {
            UINode cell = FindChild(SetInfo + "/material_item" + k);
            UINode row = FindChild(SetInfo + "/arrtri_item" + k);
            cell.SetActive(slot != null);
            row.SetActive(slot != null);
            if (slot == null)
                continue;

            // A missing or short array counts as empty holes: with two ids, hole 3 reads 0.
            int id = slot.hole_equip_ids is { } holes && holes.Length >= k ? holes[k - 1] : 0;
            // This EquipItem isn't one from the bag; it only carries the crystal id and, in
            // order_by, the hole number counted from 1.
            DrawHole(cell, new EquipItem { equip_id = id, order_by = k }, slot, has_crystal);
            row.SetActive(id > 0);
            if (id > 0)
            {
                EquipBase crystal = DB.EquipBase[id];
                UINodeHelper.SetText(row, "Text1", EquipmentUtils.AddEquipColor2(crystal.title, crystal.quality));
                UINodeHelper.SetText(row, "Text2", SomeUtils.FormatAttrStr(crystal.base_effect_values_val, 1, "", "+", ""));
            }

            EquipQianghuaNormalLogic.ShowEffectChild(lights, "light0" + k, id > 0);
            EquipQianghuaNormalLogic.ShowEffectChild(lights, "quan0" + k, id > 0);
        }

        // All the holes must be present in the array and filled; a short array is never full, even
        // if each id in it is set.
        bool full = slot?.hole_equip_ids is { Length: >= CrystalDefs.HOLE_NUM } all && all.Take(CrystalDefs.HOLE_NUM).All(id => id > 0);
        EquipQianghuaNormalLogic.ShowEffectChild(lights, "light04", full);
    }

    private void DrawHole(UINode cell, EquipItem hole, CryStalItem slot, bool has_crystal)
    {
        // The delete click finds this object again through FindData and reads the hole number from
        // it.
        cell.data = hole;
        UINodeHelper.SetActive(cell, "itembox", true);
        UINodeHelper.SetActive(cell, "lock_cycle", false);
        UINode box = cell.FindChild("itembox");
        // Children are switched off first so that a redraw doesn't leave the add icon beside a
        // crystal, or the delete button on an empty hole.
        box.SetActiveChildren(false);
        if (hole.equip_id == 0)
        {
            UINodeHelper.SetActive(box, "add", true);
            // The icon differs by whether the bag holds a crystal at all, not by whether one fits
            // this hole.
            UINodeHelper.SetSprite(box, "add/pic", "common/" + (has_crystal ? "btn_add_green" : "btn_currency_add"));
        }
        else
        {
            EquipUtils.SetEquipItemRound(box, hole);
            UINodeHelper.SetActive(box, "btn_delete", true);
        }

        List<EquipItem> crystals = Crystals.GetCrystalEquips(false);
        // The dot is lit if the model finds a crystal to set in this hole or one to replace what
        // is there.
        bool hint = Crystals.HasDressCrystal(crystals, slot.id, hole.order_by) || Crystals.HasReplaceCrystal(crystals, slot.id, hole.order_by);
        UINodeHelper.SetActive(cell, "red_dot", hint);
    }

    /// <summary>
    /// A tap on a locked slot shows its unlock condition and is cancelled, so the earlier slot
    /// stays picked and the details stay as they are.
    /// </summary>
    protected override void OnPreChange(string id)
    {
        if (id != Slots || cur_event_data.node?.data is not CryStalItem slot || slot.is_unlock != 0)
            return;

        BaseMM.notice.ShowTip(DB.ConditionBase[DB.CrystalBase[slot.id].condition_id].intro);
        CancelChange();
    }

    protected override void OnChanged(string id)
    {
        if (id == Slots)
            UpdateDetail();
    }

    protected override void OnClick(string id)
    {
        if (id.Contains("material_item") || id == "btn_bag2")
            ShowList(true);
        if (id == "btn_back")
            ShowList(false);
        // Both the picked slot and the data of the hole are needed, since the request names the
        // slot id and the hole number.
        if (id == "btn_delete" && GetCurCrystalItem() is { } slot && cur_event_data.sender.FindData<EquipItem>() is { } hole)
            Crystals.SendUnload(slot.id, hole.order_by);
        if (id == "btn_2" && GetCurCrystalItem() is { } picked)
            Crystals.SendDress2(picked.id);
        if (id == "btn_1")
            PluginMM.crystal.ShowComposePanel();
        if (id == "btn_bag")
            PluginMM.equip.ShowEquipPanel(true);
        if (id == "btn_add")
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, CrystalDefs.source_id, true, 0);
        if (id == "btn_overview")
            UIManager.ShowPanel<CrystalAttrPanel>();
    }

    /// <summary>
    /// Exactly one of the two left views is on, so the bag list covers for the slots until the back
    /// button is used.
    /// </summary>
    private void ShowList(bool list)
    {
        SetActive(Slots, !list);
        SetActive(List, list);
    }

    /// <summary>
    /// The flag node is told apart by its parent's name; only the one under the compose button is
    /// handled here.
    /// </summary>
    protected override void OnRedFlag(UINode node)
    {
        if (node.parent.name == "btn_1")
            node.SetActive(Crystals.HasComposableCrystal());
    }

    public bool GetOrder() => false;

    public void SetEquipItem(UINode node, EquipItem item) => EquipUtils.SetEquipItemNoType(node, item);

    public void SelectItem(EquipItem item) { }

    /// <summary>
    /// Refusing every item makes the list logic cancel each toggle, so taps act only through
    /// ClickItem.
    /// </summary>
    public bool CheckSelect(EquipItem item, bool show_tips) => false;

    public void ClickItem(EquipItem item) => PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_CRYSTAL, item, false, 0);
}
