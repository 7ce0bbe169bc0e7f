using entity;
using fast_ui;
using mygui;

/// <summary>A grid of stacks that the host chooses, one of which may be picked; a list that is not empty shows at least 25 cells.</summary>
public class EquipmentList : UILogic
{
    private const int MinCells = 25;

    private IEquipListHandler _handler;
    private List<EquipItem> _equips;

    /// <summary>An instance to pick once it is in the list; 0 for none.</summary>
    private int _chid;

    public EquipmentList()
    {
        PluginMM.equipment.model.EquipResumeEvent.AddLisenter(OnResume);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(OnPackChange);
    }

    private ToggleGroup Group => node.ToggleGroup;

    public void UpdateUI()
    {
        _equips = _handler.GetEquips();
        if (_equips.Count > 0)
        {
            while (_equips.Count < MinCells)
                _equips.Add(new EquipItem());
        }

        node.list.UpdateItems(_equips, DrawCell);
    }

    /// <summary>Picks the stack of that instance, or remembers it until a bag change brings it into the list.</summary>
    public void Select(int chid)
    {
        if (chid == 0)
            return;

        // Before the list is first drawn the pick waits for it, as it waits for a bag change.
        if (_equips == null)
        {
            _chid = chid;
            return;
        }

        int index = _equips.FindIndex(item => item.ch_equip_id == chid);
        if (index < 0)
        {
            _chid = chid;
            return;
        }

        Group.SelectItemByIndex(index);
        _handler.SelectEquip(_equips[index]);
    }

    public void SelectOff()
    {
        Group.SelectAll(false);
        _handler.SelectEquip(null);
    }

    protected override void OnInit() => _handler = FindUpLogic<IEquipListHandler>();

    protected override void OnShow()
    {
        UpdateUI();
        SelectRemembered();
    }

    protected override void OnPreChange(string id)
    {
        if (cur_event_data.node?.data is not EquipItem { ch_equip_id: not 0 })
            CancelChange();
    }

    protected override void OnChanged(string id) =>
        _handler.SelectEquip(cur_event_data.node is { } cell && Group.IsNodeOn(cell) ? cell.data as EquipItem : null);

    private static void DrawCell(UINode cell, EquipItem item)
    {
        EquipUtils.SetEquipItem(cell, item);
        UINodeHelper.SetActive(cell, "select3", item.ch_equip_id > 0);
    }

    private void OnResume()
    {
        if (!has_show)
            return;

        UpdateUI();
        SelectOff();
    }

    // The remembered instance is picked once, so that a later bag change leaves the player's own pick alone.
    private void OnPackChange()
    {
        if (!has_show)
            return;

        UpdateUI();
        SelectRemembered();
    }

    private void SelectRemembered()
    {
        if (_chid <= 0)
            return;

        int remembered = _chid;
        _chid = 0;
        Select(remembered);
    }
}
