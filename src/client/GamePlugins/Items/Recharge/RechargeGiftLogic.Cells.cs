/*
 * Fills one pack's cell in the gift view and carries out a tap on its buy button. A cell shows
 * either a top-up offer or an activity item that points to one through order_item_id, and each
 * kind has its own fill method. Both methods share ShowIcon and SetBuyButton, which also store the
 * pack as the node's data. BuyGiftItem takes such an object and sorts it by type and state into a
 * free-gift request, a store purchase or a tip.
 */
using entity;
using fast_ui;

// A pack of the gift view, and what buying it does.
public sealed partial class RechargeGiftLogic
{
    private const string GoldMark = "#572";

    /// <summary>A pack or an activity item; the free gift is asked for whatever its counter says, since the server decides.</summary>
    public static void BuyGiftItem(object data)
    {
        int now = TimeUtils.GetServerTimeSec();
        switch (data)
        {
            case RechargeShopItemBase { sort_id: RechargeDefs.RECHARGE_SORT_ID_DAY_FREE_BOX } free:
                Recharges.SendFetchDailyFreeGift(free.counter2_id);
                break;
            case RechargeShopItemBase pack when Recharges.IsCanBuy(pack):
                PluginMM.recharge.Recharge(pack);
                break;
            // The start second is inside the sale and the end second outside: with start 100 and
            // end 200, 99 is too early, 100 to 199 are open and 200 is over.
            case ChActivityItem item when now < item.start_time:
                BaseMM.notice.ShowTip(Lang.GetString("recharge_no_open"));
                break;
            case ChActivityItem item when now >= item.end_time:
                BaseMM.notice.ShowTip(Lang.GetString("recharge_end"));
                break;
            case ChActivityItem { left_cnt: >= 1 } item when DB.RechargeShopItemBase.HasKey(item.order_item_id):
                PluginMM.recharge.Recharge(DB.RechargeShopItemBase[item.order_item_id]);
                break;
        }
    }

    public static void SetActivityItemInfo(UINode node, ChActivityItem act_item)
    {
        // The offer may be missing from the table; the texts below then get null rather than
        // failing on the lookup.
        RechargeShopItemBase row = DB.RechargeShopItemBase.HasKey(act_item.order_item_id) ? DB.RechargeShopItemBase[act_item.order_item_id] : null;
        UINodeHelper.SetText(node, "title", row?.got_equips_intro);
        UINodeHelper.SetText(node, "btn_buy/Text", row?.amount_intro);
        UINodeHelper.SetText(node, "buy_text", Lang.GetString("recharge_limit_buy", act_item.left_cnt + "/" + act_item.max_cnt));
        UINodeHelper.SetText(node, "price", Lang.GetString("recharge_total_jz") + GoldMark + row?.got_equips_value);
        ShowIcon(node, row?.icon, act_item);
        UINodeHelper.SetActive(node, "icon_wenhao", false);

        int now = TimeUtils.GetServerTimeSec();
        // Uses the same bounds as BuyGiftItem, so the label and the tip on a tap agree about
        // whether the sale is open.
        string tips = now < act_item.start_time ? Lang.GetString("recharge_no_open")
            : now < act_item.end_time ? Lang.GetString("recharge_cnt", SomeUtils.FormatExpireTime1(act_item.end_time))
            : Lang.GetString("recharge_end");
        UINodeHelper.SetActive(node, "tips", true);
        UINodeHelper.SetText(node, "tips", tips);
        // Only the stock decides here, not the time, so a tap before or after the sale can still
        // reach BuyGiftItem and get its tip.
        SetBuyButton(node, act_item, act_item.left_cnt != 0);
        UINodeHelper.SetActive(node, "btn_buy/red_dot", false);
    }

    public static void SetRechargeItemInfo(UINode node, RechargeShopItemBase shop_item)
    {
        ShowIcon(node, shop_item.icon, shop_item);
        // A preview hides its name, price and button and shows the unlock condition in place of
        // the purchase limit. It returns early because the lines below would reveal them again. A
        // condition missing from the table leaves the text empty.
        if (shop_item.is_preview == 1)
        {
            UINodeHelper.SetText(node, "title", "???");
            UINodeHelper.SetActive(node, "icon_wenhao", true);
            UINodeHelper.SetActive(node, "icon", false);
            UINodeHelper.SetText(node, "buy_text", DB.ConditionBase.HasKey(shop_item.cond_id) ? DB.ConditionBase[shop_item.cond_id].intro : "");
            UINodeHelper.SetActive(node, "tips", false);
            UINodeHelper.SetActive(node, "price", false);
            UINodeHelper.SetActive(node, "btn_buy", false);
            return;
        }

        // Undoes what the preview branch may have set on the same cell; ShowIcon and SetBuyButton
        // switch the icon and the button back on.
        UINodeHelper.SetActive(node, "icon_wenhao", false);
        UINodeHelper.SetActive(node, "price", true);
        UINodeHelper.SetText(node, "title", shop_item.got_equips_intro);
        SetBuyButton(node, shop_item, Recharges.IsCanBuy(shop_item));
        bool is_free = shop_item.sort_id == RechargeDefs.RECHARGE_SORT_ID_DAY_FREE_BOX;
        UINodeHelper.SetText(node, "btn_buy/Text", is_free ? Lang.GetString("recharge_free_btn") : shop_item.amount_intro);
        // The dot needs both: the cell is the daily free gift and the model reports one to
        // collect. Paid packs therefore never show it.
        UINodeHelper.SetActive(node, "btn_buy/red_dot", is_free && Recharges.HasDailyFreeGift());
        UINodeHelper.SetActive(node, "tips", false);
        UINodeHelper.SetText(node, "buy_text", Recharges.GetLimitShopStr(shop_item));
        UINodeHelper.SetText(node, "price", Lang.GetString("recharge_total_jz") + GoldMark + shop_item.got_equips_value);
    }

    private static void ShowIcon(UINode node, string icon, object data)
    {
        UINode picture = node.FindChild("icon");
        // A preview hides the icon after this call, so it has to be switched on again each time a
        // cell is filled.
        picture.SetActive(true);
        if (!string.IsNullOrEmpty(icon))
            UINodeHelper.SetTexture(picture, "", icon);
        picture.graphic?.SetShowType(GraphicShowType.Default);
        picture.data = data;
    }

    private static void SetBuyButton(UINode node, object data, bool can_buy)
    {
        UINode button = node.FindChild("btn_buy");
        button.SetActive(true);
        button.data = data;
        // Interaction and greying are set together, in both directions, so a cell filled again
        // with a pack that can be bought loses its grey look.
        button.SetInteractable(can_buy);
        button.graphic?.SetShowType(can_buy ? GraphicShowType.Default : GraphicShowType.Gray);
    }
}
