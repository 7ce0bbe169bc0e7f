/*
 * Draws the bag's crystals and passes taps on to the hosting panel, which it finds as a
 * CrystalListHandler when it is shown. The host supplies the sort order and the look of the cells,
 * and decides through CheckSelect whether a tap counts as a choice. The list redraws when the bag
 * changes and switches its cells off after a composition. What is chosen is held by the host; only
 * the on and off state of the cells is kept here.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The bag's crystals as a list, shared by the crystal panel and the compose panel, each of which steers it.</summary>
public class CrystalListLogic : UILogic
{
    private CrystalListHandler _handler;
    private List<EquipItem> _equips = [];

    public CrystalListLogic()
    {
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateUI);
        PluginMM.crystal.model.CrystalComposeEvent.AddLisenter(OnCompose);
    }

    private ToggleGroup Group => node.ToggleGroup;

    protected override void OnShow()
    {
        // The handler has to be found before UpdateUI, which does nothing without one.
        _handler = FindUpLogic<CrystalListHandler>();
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!has_show || _handler == null)
            return;

        _equips = PluginMM.crystal.model.GetCrystalEquips(_handler.GetOrder());
        node.list.UpdateItems(_equips, _handler.SetEquipItem);
    }

    /// <summary>
    /// The items as last drawn, in the host's order; empty before the first draw.
    /// </summary>
    public List<EquipItem> GetEquipItems() => _equips;

    /// <summary>
    /// Runs before a cell toggles. A refused tap is cancelled, so the cell keeps its state, and a
    /// host that refuses everything gets a list whose cells don't toggle.
    /// </summary>
    protected override void OnPreChange(string id)
    {
        if (cur_event_data.node?.data is not EquipItem item || _handler == null)
        {
            CancelChange();
            return;
        }

        // A chosen cell stays chosen, and each further tap takes one more of its stack.
        if (_handler.CheckSelect(item, true))
        {
            if (Group.IsNodeOn(cur_event_data.node))
                CancelChange();
            _handler.SelectItem(item);
        }
        else
        {
            CancelChange();
        }
    }

    protected override void OnHold(string id, bool is_start)
    {
        // A hold opens the tips only if no tips panel is open already.
        if (is_start && id.Contains("Item") && cur_event_data.sender.data is EquipItem item && UIManager.FindPanel<ItemTipsPanel>() == null)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item);
    }

    protected override void OnClick(string id)
    {
        if (id.Contains("Item") && cur_event_data.sender.data is EquipItem item)
            _handler?.ClickItem(item);
    }

    private void OnCompose(M2C_CRYSTAL_COMPOSE data)
    {
        if (has_show)
            Group.SelectAll(false);
    }

    /// <summary>Switches off the cells whose crystal is no longer chosen.</summary>
    public void SelectOffNotInList(List<EquipItem> list)
    {
        foreach (UINode cell in Group.GetSelectedItemList())
        {
            if (!list.Contains(cell.data as EquipItem))
                cell.SetDirect(false, false);
        }
    }

    /// <summary>
    /// Chooses one unit from code, without tips. The cell is switched on directly and the host told
    /// separately; an item with no cell is still passed to the host.
    /// </summary>
    public void SelectItem(EquipItem item)
    {
        if (_handler == null || !_handler.CheckSelect(item, false))
            return;

        if (node.Children.FirstOrDefault(cell => cell.data == item) is { } found)
            found.SetDirect(true, false);
        _handler.SelectItem(item);
    }
}
