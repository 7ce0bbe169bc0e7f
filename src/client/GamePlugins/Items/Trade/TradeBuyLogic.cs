/*
 * Runs the buy tab: it keeps the pages of the current query and asks for more as the player picks
 * a category, flips the price order or scrolls. Each of these ends in RequestBuyInfo, and the
 * answer returns through TradeInfoChangeEvent to UpdateData. The market model holds the current
 * page number, while this class holds the pages themselves, from OnShow to OnHide.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The buy tab: the listings of a category and sub-category, page by page, in either price order.</summary>
public sealed partial class TradeBuyLogic : UILogic
{
    /// <summary>The most pages held for one query, whatever the server claims.</summary>
    public const int MaxPages = 100;

    private const string RefreshKey = "TradeBuyLogic.btn_refresh";
    private const int RefreshMs = 300;

    private List _left_tab;
    private ToggleGroup _left_tgp;
    /// <summary>
    /// The id of the category drawn open in the left list.
    /// </summary>
    private int _select_id;
    private List<TradeTabBase> _trade_tabs = [];
    private List _right_trade;
    private ScrollRect _srt;
    private int _order_by = TradeDefs.ORDER_BY_CHEAPEST;
    /// <summary>
    /// Listings by page number, counted from 1; null while the tab is hidden after its first
    /// showing.
    /// </summary>
    private Dictionary<int, List<TradeInfo_cs>> _trade_datas = [];
    private UINode _price;
    /// <summary>
    /// The same lists as in the store, in page order, as the right list shows them.
    /// </summary>
    private List<List<TradeInfo_cs>> _infos = [];

    // The query whose pages the store holds.
    private (int Id, int SubId, int OrderBy) _query;

    private static TradeModel Market => PluginMM.trade.model;

    protected override void OnInit()
    {
        _left_tab = FindChild<List>("left_info/content");
        _left_tab.KeepItems = true;
        _left_tgp = FindChild("left_info/content").ToggleGroup;
        _right_trade = FindChild<List>("right_info/scroll_rect_list/content");
        _srt = FindChild<ScrollRect>("right_info/scroll_rect_list");
        _price = FindChild("btn_price_info");
        Market.TradeInfoChangeEvent.AddLisenter(UpdateData);
        Market.TradeSuccessChangeEvent.AddLisenter(UpdateBuy);
        Market.TradeRefreshChangeEvent.AddLisenter(UpdateBuy);
    }

    protected override void OnShow()
    {
        // Must come first, since OnHide left the store null. UpdateData then shows the market's
        // last answer while the new request is under way.
        InitInfo();
        UpdateData();
        InitLeftTabInfo();
        RequestBuyInfo(true, true);
    }

    protected override void OnHide()
    {
        _trade_datas.Clear();
        _trade_datas = null;
    }

    public void UpdateBuy()
    {
        // A purchase or a refresh can be answered while the tab is hidden; OnShow asks afresh
        // anyway.
        if (has_show)
            RequestBuyInfo(false, true);
    }

    private void InitInfo()
    {
        _order_by = TradeDefs.ORDER_BY_CHEAPEST;
        _trade_datas = [];
    }

    protected override void OnClick(string id)
    {
        object data = cur_event_data.sender.data;
        if (data is ChEquip equip)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, equip, false, 0);
        if (id == "btn_price_info")
            FlipOrder();
        if (id == "buy_btn" && data is TradeInfo_cs listing)
            PluginMM.trade.ShowBuySettingPanel(listing);
        if (id == "equip_box" && data is ChEquip tipped)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_TRADE, tipped, false, 0);
        if (id == "refresh_btn")
            AskToRefresh();
    }

    protected override void OnChanged(string id)
    {
        // The right list's node is called "content" too, so the parent decides.
        if (id == "content" && cur_event_data.node.IsChildOf("left_info"))
        {
            // Redrawing selects the first sub-category, which is also the one this request asks
            // for.
            UpdateLeftTabInfo();
            RequestBuyInfo(false, false);
        }
        else if (id == "infro_list")
        {
            RequestBuyInfo(false, true);
        }
    }

    protected override void OnScrollStop(string id)
    {
        if (id != "scroll_rect_list")
            return;

        _srt.GetPageInfo(out int index, out _);
        // Indexes count from 0 and pages from 1: stopping at index 2 means page 3. Stopping on the
        // current page asks for nothing.
        if (index + 1 == Market.cur_page)
            return;

        // RequestTradeList copies cur_page into the message, so it has to be set before the
        // request.
        Market.cur_page = index + 1;
        RequestBuyInfo(false, true);
    }

    private void FlipOrder()
    {
        bool was_cheapest = _order_by == TradeDefs.ORDER_BY_CHEAPEST;
        _order_by = was_cheapest ? TradeDefs.ORDER_BY_DEAREST : TradeDefs.ORDER_BY_CHEAPEST;
        UINodeHelper.SetSprite(_price, "icon", was_cheapest ? "trade/pic_price_down" : "trade/pic_price_up");
        // The new order makes a different query, so RequestBuyInfo drops the pages stored in the
        // old order.
        RequestBuyInfo(false, true);
    }

    private static void AskToRefresh() => SimpleAlert.Show(Lang.GetString("trade_refresh_tip"), Lang.GetString("btn_ok"),
        Lang.GetString("btn_cancel"), RequestRefresh, PanelDepth.SysAlert);

    private static void RequestRefresh()
    {
        // The answer raises TradeRefreshChangeEvent, and UpdateBuy then asks for the listings
        // again.
        if (TimeUtils.CheckFreq(RefreshKey, RefreshMs))
            Market.RequestRefreshStores();
    }
}
