/*
 * Shows the player's own listings beside the bag items that can be put up for sale, and repaints
 * each half when its data changes. OnInit finds the controls and subscribes to the bag and market
 * events, so it has to run before either update method. OnShow asks the server for fresh listings
 * and meanwhile draws what the models already hold. Both update methods return at once while the
 * tab is hidden, so events that arrive then cost nothing and OnShow catches up. Clicks are told
 * apart by the data object attached to the sender, and only then by its id.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The sell tab: the player's own listings with their time left, and the bag's tradeable items by bag tab.</summary>
public sealed class TradeSellLogic : UILogic
{
    private const string UpdateKey = "TradeSellLogic.update";
    private const int UpdateMs = 500;

    private List sell_lt;
    private List _bag_lt;
    private ToggleGroup _type_tg;

    private static TradeModel Market => PluginMM.trade.model;

    private static EquipModel Bag => PluginMM.equip.model;

    /// <summary>A listing's state: not yet on sale, or the time left as hours, minutes and seconds.</summary>
    public static string GetStateText(TradeInfo_cs info, int now) => info.status == TradeDefs.TRADE_STATUS_PRE_OPEN
        ? Lang.GetString("trade_pre_up")
        : TimeUtils.Format_Time_By_Seconds(info.end_stamp - now, true);

    /// <summary>The tradeable items of a bag tab, and for all tabs empty cells up to the size of the bag.</summary>
    public static List<EquipItem> GetSellable(List<EquipItem> bag_items, int category, int grids)
    {
        // An item whose table row is missing yields null here, which fails the "> 0" test, so it
        // is left out like a bound one. FindAll returns a new list, so the padding below never
        // touches the bag's own.
        List<EquipItem> items = bag_items.FindAll(item => item.bind_type != EquipDefs.BIND_TYPE_BOUND && EquipmentRules.RowOf(item)?.trade_sort_id is > 0);
        if (category != 0)
            return items;

        // Empty cells continue the numbering of the last item. With two items, the last at
        // order_by 7, and five grids, the cells added get 8, 9 and 10.
        int next = items.Count > 0 ? items[^1].order_by : 0;
        while (items.Count < grids)
            items.Add(new EquipItem { order_by = ++next });
        return items;
    }

    protected override void OnInit()
    {
        sell_lt = FindChild<List>("scroll_rect_list/content");
        _bag_lt = FindChild<List>("right_info/content");
        UINode tabs = FindChild("right_info/tap_bar");
        _type_tg = tabs.ToggleGroup;
        // The tab nodes are named from 1 but carry data from 0, so "tap_common1" holds 0, the
        // category that means all tabs.
        for (int k = 1; k <= tabs.ChildCount; k++)
            UINodeHelper.SetData(tabs, "tap_common" + k, k - 1);
        Bag.PackageChangeEvent.AddLisenter(UpdatePackage);
        Bag.EquipDetailEvent.AddLisenter(UpdateInfo);
        Market.TradeSelfInfoChangeEvent.AddLisenter(UpdateInfo);
    }

    protected override void OnShow()
    {
        // The tab is selected before UpdatePackage runs, because that method reads the category
        // from the selected toggle.
        _type_tg.SelectItemByIndex(0);
        Market.RequestSelfInfo();
        UpdateInfo();
        UpdatePackage();
    }

    protected override void OnUpdate()
    {
        // The time left is worked out while a row is painted, so the rows are repainted about
        // twice a second to keep the countdown moving.
        if (TimeUtils.CheckFreq(UpdateKey, UpdateMs))
            sell_lt.RepaintItems();
    }

    protected override void OnChanged(string id)
    {
        if (id == "tap_bar")
            UpdatePackage();
    }

    protected override void OnClick(string id)
    {
        // The order of the tests matters. A row and its "btn_back" carry the same listing, so the
        // button has to be tested before the general listing case, which would otherwise open the
        // tips instead.
        object data = cur_event_data.sender.data;
        if (data is EquipItem { equip_id: > 0 } item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_TRADE, item, false, 0);
        else if (data is TradeInfo_cs listing && id == "btn_back")
            AskToWithdraw(listing);
        else if (data is TradeInfo_cs other)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, other.ch_equip, false, 0);
        else if (id == "btn_zhengli")
            Bag.RequestDealPackage();
        else if (id == "btn_tips")
            SimpleAlert2.ShowHelp(Lang.GetString("trade_help_tip"));
    }

    private static void AskToWithdraw(TradeInfo_cs listing) => SimpleAlert.Show(Lang.GetString("trade_down_alert"), Lang.GetString("btn_ok"),
        Lang.GetString("btn_cancel"), () => Market.RequestDown(listing.id), PanelDepth.SysAlert);

    public void UpdateInfo()
    {
        if (!has_show)
            return;

        // Stands until the listings are known, and is overwritten below once they are.
        SetText("left_info/Text", Lang.GetString("trade_self_tip", "0/0"));
        if (Market.self_trade is not { } own)
            return;

        TradeInfo_cs[] listings = own.trade_infos ?? [];
        sell_lt.UpdateItems(listings, SetSellItemInfo);
        SetText("left_info/Text", Lang.GetString("trade_self_tip", listings.Length + "/" + TradeDefs.TRADE_MAX_NUM));
    }

    private static void SetSellItemInfo(UINode item, TradeInfo_cs info)
    {
        if (info.ch_equip == null)
            return;

        EquipBase row = EquipmentRules.RowOf(info.ch_equip.equip_id);
        item.FindChild("item_box").SetHandler(info, EquipUtils.SetEquipItem);
        UINodeHelper.SetText(item, "item_name", ColorDefs.GetQualityColor(row?.quality ?? 1, TradeRules.ShortTitle(row?.title)));
        UINodeHelper.SetText(item, "price", TradeTexts.FormatPrice(info.currency_num, row));
        UINodeHelper.SetText(item, "state", GetStateText(info, TimeUtils.GetServerTimeSec()));
        item.data = info;
        UINodeHelper.SetData(item, "btn_back", info);
    }

    public void UpdatePackage()
    {
        if (!has_show)
            return;

        // Falls back to 0, all tabs, when no toggle is selected or its data is not an int.
        int category = _type_tg.GetSelectedData() is int tab ? tab : 0;
        List<EquipItem> items = GetSellable(Bag.GetBagEquipItemsByPackType(category, true, null), category, Bag.bagEquip.Count);
        _bag_lt.UpdateItems(items, EquipUtils.SetEquipItem);
        // The padding cells make the list non-empty, so the hint depends on finding a real
        // equip_id and not on the count.
        SetActive("right_info/no_sell", !items.Exists(item => item.equip_id > 0));
    }
}
