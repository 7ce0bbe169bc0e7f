using entity;
using fast_ui;
using mygui;

// The bag page and the worn slots.
public partial class PackageMainPanel
{
    private const int Columns = 5;

    /// <summary>Past the open cells: the rest of the last row and two more rows, or three when the rows are whole.</summary>
    private const int LockedRows = 3;

    private const int SecondWeaponCondition = ConditionDefs.CONDITON_ID_UNLOCK_WEAPON_ITEM2;
    private const int ThirdWeaponCondition = ConditionDefs.CONDITON_ID_UNLOCK_WEAPON_ITEM3;
    private const int BoxesForDot = 2;
    private static readonly (int, int) NotDrawn = (-1, -1);
    private const int UnidentifiedForDot = 2;

    private readonly List<EquipItem> _cells = [];

    // What the grid's cells show, with the open cells and the tab they were drawn for. The tidying asked for at every opening answers
    // with the whole bag, most often as it was, and drawing the cells in view again for it took much of the opening's next frame.
    private readonly List<BagCellLook> _drawn = [];
    private (int Type, int Open) _drawn_for = NotDrawn;

    /// <summary>The cell of the first weapon that waits to be identified, brought into view; for the identification guide.</summary>
    public UINode GetJdGuideEquip()
    {
        if (!has_show)
            return null;

        UINode cell = _bag_lt.ItemList.Find(item => item.data is EquipItem ei && EquipmentRules.RowOf(ei) is { sort_id: EquipDefs.WEAPON_SORT_ID_WEAPON }
            && EquipmentUtils.NeedIdentify(ei));
        if (cell != null)
            _srt.MoveToTarget(cell, MoveFlags.AlignCenter);
        return cell;
    }

    private void UpdatePackageInfo()
    {
        if (!has_show)
            return;

        List<int> grids = Bag.GetOpenGrids();
        SetText("bag_stock/text", grids[0] + "/" + grids[1]);

        int type = _tgp.GetSelectedData<int>();
        _cells.Clear();
        _cells.AddRange(Bag.GetBagEquipItemsByPackType(type));
        if (type == 0)
            AddFillers(grids[1]);

        SetActive("no_info", _cells.Count == 0);
        if (ShowsAlready(type, grids[1]))
        {
            // The model's new records go to the cells, which look as they do.
            _bag_lt.ReplaceItems(_cells, EquipUtils.SetEquipItem);
            return;
        }

        _bag_lt.UpdateItems(_cells, EquipUtils.SetEquipItem);
    }

    /// <summary>Whether the cells, drawn for that tab and that many open cells, show what they would show now; else notes what they will.</summary>
    private bool ShowsAlready(int type, int open)
    {
        bool same = _drawn_for == (type, open) && _drawn.Count == _cells.Count;
        for (int i = 0; same && i < _cells.Count; i++)
            same = _drawn[i] == BagCellLook.Of(_cells[i]);
        if (same)
            return true;

        _drawn_for = (type, open);
        _drawn.Clear();
        _drawn.AddRange(_cells.Select(BagCellLook.Of));
        return false;
    }

    // Empty open cells, then locked ones that finish the row and add two more.
    private void AddFillers(int open)
    {
        while (_cells.Count < open)
            _cells.Add(Filler(_cells.Count + 1));

        int locked = Columns * LockedRows - _cells.Count % Columns;
        for (int i = 0; i < locked; i++)
            _cells.Add(Filler(_cells.Count + 1));
    }

    private static EquipItem Filler(int order_by) => new() { order_by = order_by, owned = ItemPlace.Package };

    private void UpdateEquipsInfo()
    {
        if (!has_show)
            return;

        for (int slot = 1; slot <= EquipmentRules.WeaponSlots; slot++)
        {
            EquipItem worn = WornCopy(Bag.weaponEquip, slot, "equip_" + slot);
            UINode node = DrawSlot("equip_info/weapon" + slot, worn);
            int condition = slot switch { 2 => SecondWeaponCondition, 3 => ThirdWeaponCondition, _ => 0 };
            if (condition > 0 && !PluginMM.condition.model.IsConditionComplete(condition))
            {
                UINodeHelper.SetActive(node, "lock", true);
                UINodeHelper.SetText(node, "lock/Text", DB.ConditionBase[condition].simple_intro);
            }
        }

        for (int slot = 1; slot <= EquipmentRules.ArmorSlots; slot++)
            DrawSlot("equip_info/fangju" + slot, WornCopy(Bag.fjEquip, slot, "equip"));
    }

    // The bag model's own records stay as they are; the slot's place is written on a copy.
    private static EquipItem WornCopy(Dictionary<int, EquipItem> bar, int slot, string owned)
    {
        EquipItem worn = bar.TryGetValue(slot, out EquipItem item) ? EquipModel.CopyOf(item) : new EquipItem { order_by = slot };
        worn.owned = owned;
        return worn;
    }

    private UINode DrawSlot(string path, EquipItem worn)
    {
        UINode node = FindChild(path);
        EquipUtils.SetEquipItem(node, worn);
        UINodeHelper.SetActive(node, "icon", true);
        UINodeHelper.SetActive(node, "lock", false);
        return node;
    }

    private void BuyGrids(int grids)
    {
        int cost = Bag.GetPriceByGrids(grids);
        string text = string.Format(Lang.GetString("equip_open_grids"), PluginMM.role.GetBindGoldCostTip(cost), grids);
        SimpleAlert.Show(text, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () => Bag.RequestOpenGrids(grids, cost), PanelDepth.SysAlert);
    }

    protected override void OnRedFlag(UINode node)
    {
        if (node.parent?.name == "btn_gongming")
            node.SetActive(PromptUtils.HasGongmingRed());
        else if (node.IsChildOf("btn_kaixiang", 10))
            node.SetActive(PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_YIJIANKAIXIANG) && Bag.GetPackageBoxEquips().Count > BoxesForDot);
        else if (node.IsChildOf("btn_jianding", 10))
            node.SetActive(PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_YIJIANJIANDING)
                && PluginMM.equipment.model.GetUnidentifyEquips().Count > UnidentifiedForDot);
    }
}
