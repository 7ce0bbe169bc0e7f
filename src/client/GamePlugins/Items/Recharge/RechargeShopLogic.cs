/*
 * Draws one of three shops in a single paged list and keeps a line of text about its next refresh
 * up to date. RechargeMainPanel sets tap_id, and tab_name for a gold shop, before it calls
 * UpdateUI; OffersOf and UpdateExpire both choose their data by tap_id. Shop events redraw the
 * list through Refresh, while OnUpdate renews only the time text.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The shop view of the top-up panel: the limited-time shop or a gold shop, in pages of twelve, with its refresh time.</summary>
public sealed class RechargeShopLogic : UILogic
{
    /// <summary>
    /// Identifies this view's timer to CheckFreq.
    /// </summary>
    private const string UpdateKey = "RechargeShopLogic";
    private const int UpdateMs = 1000;

    /// <summary>The shop tab to list; empty lists all.</summary>
    public string tab_name = "";

    /// <summary>
    /// One of RechargeMainPanel's tab ids, set from there. At its initial 0 there are no offers and
    /// no refresh time.
    /// </summary>
    public int tap_id;

    private bool _is_mul_page;
    private List _shop_lt;

    private static ShopModel Shops => PluginMM.shop.model;

    /// <summary>
    /// Returns to the first page, so that a newly opened shop does not start where the last one was
    /// left.
    /// </summary>
    public void InitScroll() => FindChild<ScrollRect>("scroll_rect_info").MoveToFirst();

    protected override void OnInit()
    {
        _shop_lt = FindChild<List>("scroll_rect_info/content");
        Shops.ShopItemsChangeEvent.AddLisenter(Refresh);
        Shops.ShopLimitBuyChangeEvent.AddLisenter(Refresh);
    }

    protected override void OnShow()
    {
        InitScroll();
        UpdateUI(false);
    }

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq(UpdateKey, UpdateMs))
            UpdateExpire();
    }

    protected override void OnClick(string id)
    {
        // Clicks on nodes that have no offer bound nearby do nothing.
        if (cur_event_data.sender.FindData<ShopItemBase>(2) is { } offer)
            PluginMM.shop.ShowShopBuyPanel(offer);
    }

    public void Refresh() => UpdateUI(false);

    public void UpdateUI(bool is_click)
    {
        if (!has_show)
            return;

        _is_mul_page = false;
        // Null means that the shop's offers have not arrived or the tab has no shop. The pages are
        // then left as they are, and only the time text is renewed.
        if (OffersOf(tap_id) is not { } offers)
        {
            UpdateExpire();
            return;
        }

        // The limited shop has no sub-tabs, and tab_name may still hold a gold shop's name, which
        // must not filter its offers.
        if (tap_id != RechargeMainPanel.LimitedTab && tab_name != "")
            offers = ShopModel.GetShopLtByTabName(tab_name, offers);
        List<List<ShopItemBase>> pages = SomeUtils.GetPagesLt(offers, ShopMainPanel.PageSize);
        _is_mul_page = pages.Count > ShopMainPanel.PageSize;
        // SetPageItem reads _is_mul_page as it binds each page, so the field has to be set before
        // this call.
        _shop_lt.UpdateItems(pages, SetPageItem);
        UpdateExpire();
    }

    private static List<ShopItemBase> OffersOf(int tab) => tab switch
    {
        RechargeMainPanel.GoldShopTab => Shops.shops?.GetValueOrDefault(ShopDefs.SHOP_SORT_ID_DEAL_GOLD),
        RechargeMainPanel.BoundGoldShopTab => Shops.shops?.GetValueOrDefault(ShopDefs.SHOP_SORT_ID_GAME_GOLD),
        RechargeMainPanel.LimitedTab => Shops.limit_shops?.shopbase_itms,
        _ => null,
    };

    private void SetPageItem(UINode page, List<ShopItemBase> items)
    {
        UINode grid = page.FindChild("content");
        // The page axis is set only where the grid has such a layout; the items are bound either
        // way.
        if (grid.GetComponent<GridLayoutGroup>() is { } layout)
            ShopMainPanel.SetPageAxis(layout, _is_mul_page);
        grid.list.UpdateItems(items, EquipUtils.SetShopItem);
    }

    private void UpdateExpire()
    {
        // Hidden first, so that each early way out leaves no old time on screen.
        SetActive("tips", false);
        int stamp = tap_id switch
        {
            RechargeMainPanel.GoldShopTab => Shops.GetShopExpire(ShopDefs.SHOP_SORT_ID_DEAL_GOLD),
            RechargeMainPanel.BoundGoldShopTab => Shops.GetShopExpire(ShopDefs.SHOP_SORT_ID_GAME_GOLD),
            RechargeMainPanel.LimitedTab => Shops.limit_expire,
            _ => -1,
        };
        // A negative stamp means no refresh time, as the -1 for other tabs does. Format can also
        // return null, and then the text stays hidden too.
        if (stamp < 0 || ShopRefreshTime.Format(stamp, TimeUtils.GetServerTimeSec()) is not { } left)
            return;

        SetActive("tips", true);
        SetText("tips", left);
    }
}
