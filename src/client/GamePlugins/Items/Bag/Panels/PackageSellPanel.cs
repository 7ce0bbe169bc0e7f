/*
 * Offers bag items for sale: a tabbed grid to pick from, a fixed row of slots for what is picked,
 * and a button that sends the slots to the server. OnInit fills the slot list with free slots, and
 * OnShow draws the bag and then places the item given through SetInfo, so SetInfo has to be called
 * before the panel shows. Sell only sends the request; the slots are emptied when the model
 * reports the sale through OnSold.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Sells bag items for coins: the bag on the right, sixteen sell slots and what they bring on the left.</summary>
public partial class PackageSellPanel : MyPanel
{
    private const int SellGrids = 16;
    private const string Coin = "#571";
    private const string PlainItemIcon = "#572";

    private readonly int _sell_grids = SellGrids;
    /// <summary>
    /// Holds one record per slot from OnInit on; free slots are blank records, not nulls, so they
    /// can be drawn and searched like the others.
    /// </summary>
    private readonly List<EquipItem> _sell_list = [];
    private EquipItem _sel_itm;
    private ToggleGroup _bag_equip_tg;
    private fast_ui.List _bag_lt;
    private fast_ui.List _sell_lt;
    private ToggleGroup _type_tg;

    public PackageSellPanel() : base("bag/bag_sell_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
        Bag.PackageChangeEvent.AddLisenter(OnPackageChange);
        Bag.EquipSellChangeEvent.AddLisenter(OnSold);
    }

    private static EquipModel Bag => PluginMM.equip.model;

    /// <summary>
    /// A free slot has order_by 0, while bag places count from 1.
    /// </summary>
    private bool IsFull => !_sell_list.Exists(slot => slot.order_by == 0);

    /// <summary>An item to offer at once, with its whole stack.</summary>
    public void SetInfo(EquipItem item) => _sel_itm = item;

    protected override void OnInit()
    {
        UINode content = FindChild("right_info/content");
        _bag_equip_tg = content.ToggleGroup;
        (_bag_equip_tg._allow_multi, _bag_equip_tg._allow_empty) = (true, true);
        _bag_lt = content.list;
        _sell_lt = FindChild("left_info/content").list;
        _type_tg = FindChild<ToggleGroup>("right_info/tap_bar");
        for (int i = 0; i < _sell_grids; i++)
            _sell_list.Add(FreeSlot());

        UINode tabs = FindChild("right_info/tap_bar");
        // The tab's index is its package type, read back when the grid is drawn.
        for (int i = 0; i < tabs.Transform.ChildCount; i++)
            SetData("tap_common" + (i + 1), i);
    }

    protected override void OnShow()
    {
        _type_tg.SelectItemByIndex(0);
        UpdatePackageInfo(false);
        ResetSellInfo(true);
    }

    protected override void OnChanged(string id)
    {
        if (id == "tap_bar")
        {
            // The ticks belong to the cells of the old tab; the redraw below sets them again for
            // the records that are in slots.
            _bag_equip_tg.SelectAll(false);
            UpdatePackageInfo(true);
        }
        else if (id == "content" && cur_event_data.node is { data: EquipItem record } cell && cell.IsChildOf("right_info", 10))
        {
            // The sell slots' list is named "content" too, so only cells under right_info count as
            // a change of choice.
            PackageTgChange(cell, record);
        }
    }

    protected override void OnClick(string id)
    {
        // Clicks on sell slots are caught by their data before the button ids are looked at.
        if (cur_event_data.sender.data is EquipItem { owned: ItemPlace.Sell } slot)
        {
            Free(_sell_list.Find(held => held.ch_equip_id == slot.ch_equip_id));
            return;
        }

        switch (id)
        {
            case "btn_add":
                BaseMM.notice.ShowTip(Lang.GetString("equip_sell_grid"));
                break;
            case "btn_no":
                UIManager.HidePanel(this);
                break;
            case "btn_ok":
                Sell();
                break;
        }
    }

    private static EquipItem FreeSlot() => new() { owned = ItemPlace.Sell };

    /// <summary>
    /// Sends four lists that belong together by position: the first entry of each describes the
    /// first filled slot, and so on. Places 3 and 8 with counts 1 and 20 go out as "3,8" and
    /// "1,20".
    /// </summary>
    private void Sell()
    {
        List<EquipItem> held = _sell_list.FindAll(slot => slot.ch_equip_id > 0);
        if (held.Count == 0)
            return;

        Bag.RequestSellEquips(Join(held, slot => slot.ch_equip_id), Join(held, slot => slot.order_by), Join(held, slot => slot.stack_num),
            Join(held, slot => slot.equip_id));
    }

    private static string Join(List<EquipItem> slots, Func<EquipItem, int> field) => string.Join(",", slots.Select(field));

    private void OnSold()
    {
        if (!has_show)
            return;

        // The slots must be empty before the bag's answer arrives, or OnPackageChange would find
        // them filled and leave the old grid standing.
        ResetSellInfo(false);
        Bag.RequestDealPackage();
    }

    private void OnPackageChange()
    {
        if (has_show)
            UpdatePackageInfo(false);
    }
}
