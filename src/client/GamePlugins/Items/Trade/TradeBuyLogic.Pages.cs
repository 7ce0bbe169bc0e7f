/*
 * Turns the chosen category and sub-category into a query, and the answers into a row of pages.
 * RequestBuyInfo builds the query and drops the stored pages when it differs from the last one.
 * When the answer arrives, UpdateData puts its listings into their page's slot through StorePage
 * and redraws all pages. The left tabs must be filled before a request, which does nothing without
 * them.
 */
using entity;
using fast_ui;

// The categories, the query and the pages of listings.
public sealed partial class TradeBuyLogic
{
    private const int TitleCut = 6;

    private void InitLeftTabInfo()
    {
        _trade_tabs = [.. DB.TradeTabBase.Values];
        if (_trade_tabs.Count == 0)
            return;

        // Set before the list is drawn, because SetLeftTabInfo opens the sub-categories of the tab
        // with this id only.
        _select_id = _trade_tabs[0].id;
        _left_tab.UpdateItems(_trade_tabs, SetLeftTabInfo);
        _left_tgp.SelectItemByIndex(0);
    }

    private void UpdateLeftTabInfo()
    {
        if (_left_tgp.GetSelectedData<TradeTabBase>() is not { } selected)
            return;

        _select_id = selected.id;
        // All tabs are redrawn, so that the former one closes its sub-categories as the new one
        // opens.
        _left_tab.UpdateItems(_trade_tabs, SetLeftTabInfo);
    }

    private void SetLeftTabInfo(UINode item, TradeTabBase tab)
    {
        UINodeHelper.SetText(item, "title/Text", tab.title);
        // SelectedSubId and the toggle group find the category again through this object.
        item.data = tab;
        UINode subs = item.FindChild("infro_list");
        subs.SetActive(false);
        if (tab.id != _select_id || tab.sub_ids is not { Length: > 0 })
            return;

        subs.SetActive(true);
        subs.list.KeepItems = true;
        subs.list.UpdateItems(tab.sub_ids, SetSubTabInfo);
        subs.ToggleGroup.SelectItemByIndex(0);
    }

    private static void SetSubTabInfo(UINode item, int sub_id)
    {
        UINodeHelper.SetText(item, "Text", DB.TradeSubTabBase.HasKey(sub_id) ? DB.TradeSubTabBase[sub_id].title : "");
        UINodeHelper.SetActive(item, "select", true);
    }

    private void RequestBuyInfo(bool is_init, bool is_change_sub)
    {
        if (_trade_tabs.Count == 0)
            return;

        var send = new C2B_TRADE_GET_LIST { order_by = _order_by };
        // On the first request the choice is not consulted: the first category is taken, as
        // InitLeftTabInfo selects it.
        TradeTabBase tab = is_init ? _trade_tabs[0] : _left_tgp.GetSelectedData<TradeTabBase>() ?? _trade_tabs[0];
        send.id = tab.id;
        int first_sub = tab.sub_ids is [var first, ..] ? first : 0;
        send.sub_id = first_sub;
        // With sub_ids 11 and 12, a change of category asks for 11, and a tap on the second
        // sub-category asks for 12. A category without any sends 0.
        if (!is_init && is_change_sub && first_sub != 0)
            send.sub_id = SelectedSubId(tab) ?? first_sub;

        // Pages of another query would show the wrong listings.
        var query = (send.id, send.sub_id, send.order_by);
        if (query != _query)
            _trade_datas?.Clear();
        _query = query;
        Market.RequestTradeList(send);
    }

    /// <summary>
    /// Any missing step on the way, such as a row not yet drawn, gives null, and the caller falls
    /// back to the first sub-category.
    /// </summary>
    private int? SelectedSubId(TradeTabBase tab) =>
        _left_tab.FindItem(tab)?.FindChild("infro_list", raise_error: false)?.ToggleGroup?.GetSelectedData() is int sub ? sub : null;

    /// <summary>The page received fills its slot; the others wait, empty, until the player scrolls to them.</summary>
    public void UpdateData()
    {
        // An answer may arrive after the tab was hidden, when OnHide has already set the store to
        // null.
        if (!has_show || Market.trade_info == null || _trade_datas == null)
            return;

        int page = Market.cur_page;
        int pages = PageCount(Market.max_page);
        StorePage(_trade_datas, page, pages, Market.trade_info.trade_infos);
        // Read by number to keep the pages in order; StorePage has made sure that each number from
        // 1 to pages has an entry.
        _infos = [.. Enumerable.Range(1, pages).Select(number => _trade_datas[number])];
        _right_trade.UpdateItems(_infos, SetTradesInfo);

        // True only for a single page without listings. With more pages, an empty one may just not
        // have been loaded yet.
        bool is_empty = _infos is [[]];
        SetActive("page_txt", !is_empty);
        SetActive("no_info", is_empty);
        if (!is_empty)
            SetText("page_txt/number", page + "/" + pages);
    }

    /// <summary>The pages to lay out for the server's page count, which is trusted only up to a fixed bound.</summary>
    public static int PageCount(int max_page) => Math.Clamp(max_page, 1, MaxPages);

    public static void StorePage(Dictionary<int, List<TradeInfo_cs>> store, int page, int pages, TradeInfo_cs[] listings)
    {
        // For page 2 of 3, slot 2 is replaced, while 1 and 3 keep their listings or start empty. A
        // page number above the bound is not stored.
        for (int number = 1; number <= pages; number++)
        {
            if (number == page)
                store[number] = [.. listings ?? []];
            else
                store.TryAdd(number, []);
        }

        // Copied to a list first, as the store is changed inside the loop.
        foreach (int extra in store.Keys.Where(number => number > pages).ToList())
            store.Remove(extra);
    }

    private static void SetTradesInfo(UINode item, List<TradeInfo_cs> listings) =>
        item.FindChild("content").list.UpdateItems(listings, SetTradeInfo_cs);

    private static void SetTradeInfo_cs(UINode item, TradeInfo_cs info)
    {
        if (info.ch_equip == null)
            return;

        EquipBase row = EquipmentRules.RowOf(info.ch_equip.equip_id);
        item.FindChild("item_box").SetHandler(info, EquipUtils.SetEquipItem);
        UINodeHelper.SetText(item, "item_name", ColorDefs.GetQualityColor(row?.quality ?? 1, TradeRules.ShortTitle(row?.title)));
        UINodeHelper.SetText(item, "price", "#572" + TradeTexts.FormatPrice(info.currency_num, row));
        // OnClick reads this listing from the button to open the buy dialog.
        UINodeHelper.SetData(item, "buy_btn", info);
        UINodeHelper.SetData(item, "equip_box", info.ch_equip);
    }
}
