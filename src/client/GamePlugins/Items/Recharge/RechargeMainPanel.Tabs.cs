/*
 * Carries a choice in the left menu or in the sub-tab menu through to the view that shows it.
 * OnChanged tells the two menus apart: ChangeTab resets the sub-tab and goes on to
 * UpdateSelectInfo, which turns one view on and hands it its tab, while ChangeSubTab passes a new
 * choice straight to the logic of the view already open. The gift tab fills the sub-tab menu at
 * once from fixed ids, but the gold shops fill it in UpdateShopMenu, when their offers arrive.
 * _select_menu_idx holds the chosen sub-tab as text for both kinds.
 */
using entity;
using fast_ui;

// Switching tabs and sub-tabs.
public sealed partial class RechargeMainPanel
{
    private const int GoldShop = ShopDefs.SHOP_SORT_ID_DEAL_GOLD;
    private const int BoundGoldShop = ShopDefs.SHOP_SORT_ID_GAME_GOLD;

    protected override void OnChanged(string id)
    {
        // Other lists in this screen are named "content" too, so the ancestor test picks out the
        // left menu.
        if (id == "content" && cur_event_data.node.IsChildOf("memu", RedDotSearchLevels))
            ChangeTab();
        else if (id == "secondary_menu")
            ChangeSubTab();
    }

    private void ChangeTab()
    {
        SetActive("rechagre_bg", false);
        // A choice by hand ends the tab request from SetInfo; otherwise the next UpdateUI would
        // jump back to the requested tab.
        _out_select_tap = 0;
        // Sub-tab text means nothing on another tab: "2" is a pack sort on the gift tab, but would
        // be taken for a shop tab name on a gold shop.
        _select_menu_idx = "";
        _select_id = Math.Max(_tap_tgp.GetSelectedIndex(), 0);
        int tab = SelectedTab;
        // The gift tab and the gold shops are left out because they share this menu and fill it
        // themselves.
        if (tab is ActivityTab or LimitedTab or TopUpTab)
            _second_menu.SetActive(false);
        if (tab == TopUpTab)
        {
            SetActive("rechagre_bg", true);
            // Names the same prompt that OnRedFlag reads for this tab's dot.
            PluginMM.prompt.model.SendDelPrompt(TopUpPrompt);
        }
        else if (tab == LimitedTab)
        {
            PluginMM.prompt.model.SendDelPrompt(LimitedPrompt);
        }

        UpdateSelectInfo(true);
    }

    /// <summary>The selected tab decides what a sub-tab is: a pack sort on the gift tab, a shop tab name on the gold shops.</summary>
    private void ChangeSubTab()
    {
        _select_menu_idx = _second_tgp.GetSelectedData<string>() ?? "";
        if (SelectedTab == GiftTab && int.TryParse(_select_menu_idx, out int vip))
        {
            _gift_logic.vip = vip;
            _gift_logic.InitInfo();
            _gift_logic.UpdateUI();
        }
        else if (SelectedTab is GoldShopTab or BoundGoldShopTab)
        {
            _shop_logic.tab_name = _select_menu_idx;
            _shop_logic.InitScroll();
            _shop_logic.UpdateUI(false);
        }
    }

    /// <summary>
    /// is_click is true when the player picked the tab and false when UpdateUI refreshes the
    /// screen. The top-up tab needs no case below, since RechargeLogic requests and draws its
    /// offers in its own OnShow.
    /// </summary>
    private void UpdateSelectInfo(bool is_click)
    {
        int tab = SelectedTab;
        _recharge.SetActive(tab == TopUpTab);
        _limit_shop.SetActive(tab is LimitedTab or GoldShopTab or BoundGoldShopTab);
        _recharge_gift.SetActive(tab is ActivityTab or GiftTab);
        switch (tab)
        {
            case ActivityTab:
                _gift_logic.tap_id = ActivityTab;
                _gift_logic.InitInfo();
                break;
            case LimitedTab:
                ShowLimitedShop(is_click);
                break;
            case GoldShopTab or BoundGoldShopTab:
                ShowGoldShop(tab, tab == GoldShopTab ? GoldShop : BoundGoldShop);
                break;
            case GiftTab:
                ShowGiftPacks(is_click);
                break;
        }
    }

    private void ShowLimitedShop(bool is_click)
    {
        ShopModel shops = PluginMM.shop.model;
        // A click asks for the offers each time. A refresh asks only when the shop reports a count
        // of at least 1 but its list is null or empty, so it does not repeat the request once
        // offers are there.
        if (is_click || shops.limit_shops is { cnt: >= 1, shopbase_itms: null or [] })
            shops.RequestLimitData(0);
        _shop_logic.tap_id = LimitedTab;
        _shop_logic.InitScroll();
    }

    private void ShowGoldShop(int tab, int shop_sort_id)
    {
        PluginMM.shop.model.RequestGetShopData(shop_sort_id, 0);
        PluginMM.shop.model.RequestGetShopData2(shop_sort_id, 0);
        // After a tab change _select_menu_idx is empty, and the name is left for UpdateShopMenu to
        // set when the offers come.
        if (_second_tgp.HasSelection() && _select_menu_idx != "")
            _shop_logic.tab_name = _select_menu_idx;
        _shop_logic.tap_id = tab;
        _shop_logic.InitScroll();
        _shop_logic.UpdateUI(false);
    }

    private void ShowGiftPacks(bool is_click)
    {
        _second_menu.SetActive(true);
        List<string> sub_tabs = [.. _vip_ids.Select(vip => vip.ToString())];
        _second_menu.FindChild("secondary_menu").list.UpdateItems(sub_tabs, SetGiftSubTab);
        // A click starts at the first sub-tab, and so does text that is no known id. A refresh
        // keeps a valid choice: "2" parses to 2 and stays, while "" fails to parse and becomes 1
        // and "1".
        if (is_click || !int.TryParse(_select_menu_idx, out int vip) || !_vip_ids.Contains(vip))
            (vip, _select_menu_idx) = (_vip_ids[0], sub_tabs[0]);
        // Selecting by data needs the items, so it follows UpdateItems.
        _second_tgp.SelectItemByData(_select_menu_idx);
        _gift_logic.vip = vip;
        _gift_logic.tap_id = GiftTab;
        _gift_logic.InitInfo();
        _gift_logic.UpdateUI();
    }

    private static void SetGiftSubTab(UINode item, string vip)
    {
        UINodeHelper.SetText(item, "Text", Lang.GetString("recharge_vip" + vip));
        // OnRedFlag reads this number back to find the daily sub-tab.
        UINodeHelper.SetData(item, "red_dot", int.Parse(vip));
    }

    private static void SetShopSubTab(UINode item, string tab_name) => UINodeHelper.SetText(item, "Text", tab_name);

    /// <summary>The gold shops' sub-tabs are their tab names, once the shop's offers have arrived.</summary>
    private void UpdateShopMenu()
    {
        if (!has_show)
            return;

        ShopModel shops = PluginMM.shop.model;
        int tab = SelectedTab;
        int sort_id = tab == GoldShopTab ? GoldShop : BoundGoldShop;
        // ShopItemsChangeEvent can come while another tab is open or before this shop's offers are
        // there; the menu then stays as it is.
        if (tab is not (GoldShopTab or BoundGoldShopTab) || shops.shops?.GetValueOrDefault(sort_id) is not { } offers)
            return;

        List<string> names = ShopModel.GetShopTabSorts(offers, tab == GoldShopTab ? ShopDefs.LIMIT_TIME_TAB_NAME : "");
        // Nameless offers get no sub-tab: "" already means "none chosen" here and "list all" in
        // RechargeShopLogic.
        names.Remove("");
        names.Remove(null);
        _second_menu.SetActive(true);
        _second_menu.FindChild("secondary_menu").list.UpdateItems(names, SetShopSubTab);
        if (names.Count == 0)
            return;

        // Keeps the player's choice over a refresh as long as the shop still has that name, and
        // otherwise takes the first.
        if (_select_menu_idx == "" || !names.Contains(_select_menu_idx))
            _select_menu_idx = names[0];
        _second_tgp.SelectItemByData(_select_menu_idx);
        _shop_logic.tap_id = tab;
        _shop_logic.tab_name = _select_menu_idx;
        _shop_logic.UpdateUI(false);
    }
}
