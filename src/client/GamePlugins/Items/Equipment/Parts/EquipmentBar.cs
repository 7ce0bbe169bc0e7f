using entity;
using fast_ui;
using mygui;

/// <summary>The nine worn slots as cells to pick from, for the growth screens; the host decides what may be picked.</summary>
public class EquipmentBar : UILogic
{
    private const string PickEvent = "equip_info";

    private IEquipmentBarHandler _handler;

    public EquipmentBar() => PluginMM.equip.model.RoleEquipItemsChangeEvent.AddLisenter(UpdateBar);

    private ToggleGroup Group => node.ToggleGroup;

    /// <summary>The item of the picked cell, if any.</summary>
    public EquipItem GetSelectedEquip() => Group.GetSelectedData() as EquipItem;

    public void SetEquips(int sort)
    {
        string prefix = sort == EquipDefs.SORT_WEAPON ? "weapon" : "fangju";
        int slots = sort == EquipDefs.SORT_WEAPON ? EquipmentRules.WeaponSlots : EquipmentRules.ArmorSlots;
        for (int pos = 1; pos <= slots; pos++)
            DrawCell(FindChild(string.Format("{0}{1}", prefix, pos)), sort, pos);
    }

    /// <summary>
    /// Picks the first item that meets the entry condition, is below the top and is a good pick; failing that, the last that
    /// meets the entry condition.
    /// </summary>
    public void SelectFirst()
    {
        int index = -1;
        IReadOnlyList<UINode> cells = node.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].data is not EquipItem { ch_equip_id: > 0 } item)
                continue;
            if (_handler.IsAchieved(item))
                index = i;
            if (index >= 0 && !_handler.IsMax(item) && _handler.SelectCheck(item))
                break;
        }

        if (index < 0)
            return;

        Group.SelectItemByIndex(index);
        _handler.UpdateEquip(GetSelectedEquip());
    }

    protected override void OnInit() => _handler = FindUpLogic<IEquipmentBarHandler>();

    protected override void OnShow() => UpdateBar();

    protected override void OnPreChange(string id)
    {
        if (id != PickEvent)
            return;

        UINode cell = cur_event_data.node;
        bool may = cell != null && !Group.IsNodeOn(cell) && cell.data is EquipItem { ch_equip_id: not 0 } item && _handler.CheckAndTips(item);
        if (!may)
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        if (id == PickEvent && cur_event_data.node is { } cell && Group.IsNodeOn(cell))
            _handler.UpdateEquip(cell.data as EquipItem);
    }

    private void UpdateBar()
    {
        if (!has_show)
            return;

        SetEquips(EquipDefs.SORT_WEAPON);
        SetEquips(EquipDefs.SORT_ARMOR);
    }

    private void DrawCell(UINode cell, int sort, int pos)
    {
        EquipItem worn = PluginMM.equipment.model.GetEquipItem(sort, pos);
        cell.SetActiveChildren(false);
        UINodeHelper.SetActive(cell, "select", true);
        cell.data = worn;
        if (cell.FindChild("red_dot", raise_error: false) is { } dot)
            dot.SetRedFlag(worn, _handler.CheckRed);

        string lock_tips = EquipmentUtils.GetLockTips(sort, pos);
        if (lock_tips.Length > 0)
        {
            UINodeHelper.SetActive(cell, "lock", true);
            UINodeHelper.SetText(cell, "lock/Text", lock_tips);
            UINodeHelper.SetActive(cell, "no_equip", true);
        }
        else if (worn is { ch_equip_id: not 0 })
        {
            // The cell's item cell holds a picture of the same name, which a search from the item cell itself would not reach.
            UINode icon = cell.FindChild("item");
            icon.SetActive(true);
            EquipUtils.SetEquipItem(icon, worn);
            GraphicShowType look = _handler.IsAchieved(worn) ? GraphicShowType.Default : GraphicShowType.Gray;
            icon.FindChild("icon").graphic.SetShowType(look);
            icon.FindChild("pzk").graphic.SetShowType(look);
        }
        else
        {
            UINodeHelper.SetActive(cell, "no_equip", true);
        }
    }
}
