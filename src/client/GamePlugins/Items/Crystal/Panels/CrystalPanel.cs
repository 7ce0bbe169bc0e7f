/*
 * Shows the crystal slots and keeps them in step with the model. The constructor subscribes
 * UpdateUI to CrystalChangeEvent; showing the panel draws what the model has and requests the
 * slots if there are none yet. UpdateUI binds each slot to its cell, picks the first one once, and
 * then calls UpdateDetail, which reads the selected cell's data. The left side holds either the
 * slots or the bag list, whose logic uses this panel as its handler.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The crystal slots on the left, the three holes of the picked slot and their attributes on the right; the bag's crystals on demand.</summary>
public partial class CrystalPanel : MyPanel, CrystalListHandler
{
    private const string Slots = "left_info1";
    private const string List = "left_info2";
    private const string SetInfo = "right_info/set_info";

    /// <summary>
    /// True until the first draw with slots has picked the first one; later draws leave the
    /// player's pick alone.
    /// </summary>
    public bool _default_select = true;

    public CrystalPanel() : base("crystal/crystal_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Crystals.CrystalChangeEvent.AddLisenter(UpdateUI);
    }

    private static CrystalModel Crystals => PluginMM.crystal.model;

    private ToggleGroup SlotGroup => FindChild(Slots).ToggleGroup;

    protected override void OnInit()
    {
        AddLogic<CrystalListLogic>(List + "/scroll_rect_item/content");
        AddLogic<MoneyBar>("top/money_bar");
        SetActive(Slots, true);
        SetActive(List, false);
    }

    protected override void OnShow()
    {
        UpdateUI();
        // Null means that the slots haven't arrived; an array, even an empty one, isn't requested
        // again.
        if (Crystals.GetCrystalItems() == null)
            Crystals.SendGetItems();
    }

    /// <summary>The picked slot; null before the slots arrive.</summary>
    public CryStalItem GetCurCrystalItem() => SlotGroup.GetSelectedData() as CryStalItem;

    /// <summary>For the guides: the list cell of the best crystal, the first of equals.</summary>
    public UINode GetGuideNode()
    {
        if (!has_show || FindChild(List + "/scroll_rect_item/content", raise_error: false) is not { ChildCount: > 0 } content)
            return null;

        UINode best = null;
        // Starts below 0 so that a crystal of quality 0 can win too; the strict comparison below
        // keeps the first of equals.
        int quality = -1;
        foreach (UINode cell in content.Children)
        {
            if (cell.data is EquipItem item && DB.EquipBase[item.equip_id].quality > quality)
                (best, quality) = (cell, DB.EquipBase[item.equip_id].quality);
        }

        return best;
    }

    /// <summary>
    /// Does nothing while the panel is hidden or before the slots arrive. The order matters: cells
    /// get their slot first, then the default is selected, and the details come last because they
    /// read the selected cell's data.
    /// </summary>
    public void UpdateUI()
    {
        CryStalItem[] slots = Crystals.GetCrystalItems();
        if (!has_show || slots == null)
            return;

        List<EquipItem> crystals = Crystals.GetCrystalEquips(false);
        for (int i = 1; i <= slots.Length; i++)
        {
            // A slot for which the layout has no cell is skipped.
            if (FindChild(Slots + "/crystal_item" + i, raise_error: false) is { } cell)
                DrawSlot(cell, slots[i - 1], crystals);
        }

        if (_default_select)
        {
            _default_select = false;
            FindChild(Slots + "/crystal_item1").SetDirect(true, false);
        }

        UpdateDetail();
    }

    private void DrawSlot(UINode cell, CryStalItem slot, List<EquipItem> crystals)
    {
        cell.data = slot;
        // Everything is switched off first, so icons of crystals since removed don't linger; what
        // applies is then switched on again.
        cell.SetActiveChildren(false);
        UINodeHelper.SetActive(cell, "select", true);
        UINodeHelper.SetActive(cell, "bg", true);
        UINodeHelper.SetActive(cell, "lock", slot.is_unlock == 0);
        if (slot.is_unlock > 0)
        {
            int[] holes = slot.hole_equip_ids ?? [];
            // Bounded by the array and by the number of holes, so a short array leaves the
            // remaining icons off.
            for (int k = 1; k <= holes.Length && k <= CrystalDefs.HOLE_NUM; k++)
            {
                if (holes[k - 1] == 0)
                    continue;
                UINodeHelper.SetActive(cell, "icon" + k, true);
                UINodeHelper.SetTexture(cell, "icon" + k, DB.EquipBase[holes[k - 1]].pic_id.ToString());
            }
        }

        // One hole with a crystal to set or to replace is enough to light the slot's dot.
        bool hint = Enumerable.Range(1, CrystalDefs.HOLE_NUM)
            .Any(pos => Crystals.HasDressCrystal(crystals, slot.id, pos) || Crystals.HasReplaceCrystal(crystals, slot.id, pos));
        UINodeHelper.SetActive(cell, "red_dot", hint);
    }
}
