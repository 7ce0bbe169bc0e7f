/*
 * Draws the shop panel from the offers the model holds for the current shop. UpdateUI rebuilds the
 * tabs, settles which one is chosen, splits its offers into pages and then refreshes the countdown
 * and the money bar. UpdateExpire also runs alone about once a second, and UpdateIcons also runs
 * alone when the character's attributes or bag change, working from the offer that UpdateUI left
 * in _sel_itm.
 */
using entity;
using fast_ui;

// What the shop panel draws.
public sealed partial class ShopMainPanel
{
    private const int CoinCells = 3;

    public void UpdateUI()
    {
        if (!has_show)
            return;

        SetText("title/title2", DB.ShopBase.HasKey(SortId) ? DB.ShopBase[SortId].title : "");
        List<ShopItemBase> offers = Shops.GetShopItemsBySortId(SortId, 0);
        // The empty filter leaves out offers whose tab name is empty, so a shop without tab names
        // gets no tabs and shows its offers together.
        List<string> tabs = ShopModel.GetShopTabSorts(offers, "");
        UINode tab_menu = FindChild("tap_menu/content");
        tab_menu.list.UpdateItems(tabs, SetTabInfo);
        if (tabs.Count > 0)
        {
            // A server shop may have no offers on the first draw; the choice then stays empty
            // until a draw after the reply finds tabs.
            if (_sel_tap == "")
                _sel_tap = tabs[0];
            tab_menu.ToggleGroup.SelectItemByData(_sel_tap);
        }

        List<ShopItemBase> shown = _sel_tap == "" ? offers : ShopModel.GetShopLtByTabName(_sel_tap, offers);
        List<List<ShopItemBase>> pages = SomeUtils.GetPagesLt(shown, PageSize);
        // Settled before the pages are filled, because SetPageItem reads it for each page's grid.
        _is_mul_page |= pages.Count > PageSize;
        _shop_lt.UpdateItems(pages, SetPageItem);
        UpdateExpire();

        if (offers.Count > 0)
        {
            _sel_itm = offers[0];
            UpdateIcons();
        }
    }

    private static void SetTabInfo(UINode item, string tab) => UINodeHelper.SetText(item, "Text", tab);

    private void SetPageItem(UINode page, List<ShopItemBase> offers)
    {
        UINode grid = page.FindChild("content");
        if (grid.GetComponent<GridLayoutGroup>() is { } layout)
            SetPageAxis(layout, _is_mul_page);
        grid.list.UpdateItems(offers, EquipUtils.SetShopItem);
    }

    /// <summary>Past twelve pages, the grids fill by rows, so a long shop scrolls one way only.</summary>
    public static void SetPageAxis(GridLayoutGroup layout, bool is_mul_page)
    {
        layout._start_axis = is_mul_page ? GridLayoutGroup.Axis.Vertical : GridLayoutGroup.Axis.Horizontal;
        layout._constraint = is_mul_page ? GridLayoutGroup.Constraint.FixedRowCount : GridLayoutGroup.Constraint.FixedColumnCount;
    }

    private void UpdateExpire()
    {
        SetActive("time", false);
        if (!ShopModel.IsSortIdNeedRequest(SortId))
            return;

        SetActive("time", true);
        int cost = Shops.refresh_game_gold + Shops.refresh_deal_gold;
        SetActive("time/btn_refresh", cost > 0);
        SetText("time/btn_refresh/txet", Lang.GetString("shop_refresh") + "#573" + cost);

        // With no stamp held for this shop GetShopExpire gives 0, so Format returns null and the
        // tip is hidden.
        string left = ShopRefreshTime.Format(Shops.GetShopExpire(SortId), TimeUtils.GetServerTimeSec());
        SetActive("time/tips", left != null);
        if (left != null)
            SetText("time/tips", left);
    }

    /// <summary>Gold, bound gold and the first offer's currency item, each with its amount held.</summary>
    public void UpdateIcons()
    {
        if (!has_show || _sel_itm == null)
            return;

        // The third id may be 0, so it is cut off by count: a coin_equip_id of 0 leaves two cells,
        // and one above 0 gives three.
        int[] items = [EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, EquipDefs.VIRTUAL_EQUIP_ID_GOLD, _sel_itm.coin_equip_id];
        FindChild("money_bar").list.UpdateItems(items.Take(_sel_itm.coin_equip_id > 0 ? CoinCells : CoinCells - 1), SetCoinInfo);
    }

    private static void SetCoinInfo(UINode cell, int item_id)
    {
        string icon = DB.EquipBase.HasKey(item_id) ? DB.EquipBase[item_id].small_coin_icon : "";
        if (!string.IsNullOrEmpty(icon))
            UINodeHelper.SetSprite(cell, "icon", "common/" + icon);
        UINodeHelper.SetText(cell, "Text", SomeUtils.ConvertToM(PluginMM.equip.model.GetEquipNumByTableId2(item_id)));
        // OnClick reads this id back from the button to open the item's tips.
        UINodeHelper.SetData(cell, "btn_add", item_id);
    }
}
