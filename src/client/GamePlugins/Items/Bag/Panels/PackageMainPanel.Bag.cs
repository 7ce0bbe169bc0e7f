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
    private const int UnidentifiedForDot = 2;

    private readonly List<EquipItem> _cells = [];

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
        _bag_lt.UpdateItems(_cells, EquipUtils.SetEquipItem);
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
