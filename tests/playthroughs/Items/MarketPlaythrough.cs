using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Items;

public sealed class MarketPlaythrough : Quests.QuestSteps
{
    private const int Pelt = 62000001;
    private const int Cordial = 62000005;
    private const int Linen = 62000002;

    private static TradeModel Market => PluginMM.trade.model;

    private static TradeRecord[] Records => Market.trade_records?.trade_records ?? [];

    private static EquipModel Bag => PluginMM.equip.model;

    [Fact]
    public void A_player_lists_withdraws_buys_a_batch_and_collects_what_a_buyer_paid() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town);
        Gm($"item {Pelt} 14");
        Gm($"item {Cordial} 2");
        Gm("money 0 50");
        OpenFromMenu("btn_25");
        WaitFor<TradeMainPanel>();
        BuyABatch();
        TurnTheOrderOnTheSecondPage();
        ListAndWithdraw();
        CollectTheSale();
    });

    /// <summary>With nothing tradeable in the bag the sell tab's grid holds only empty cells, and a note says why.</summary>
    [Fact]
    public void The_sell_tab_says_why_its_grid_is_empty_until_the_bag_holds_goods() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town);
        Gm("clear_bag");
        OpenFromMenu("btn_25");
        WaitFor<TradeMainPanel>();
        TapText("Sell");
        WaitForText("Nothing in your bag can go on the market.");
        Wait(0.5f);
        TakePicture("TradeMainPanel_sell_empty");

        Gm($"item {Pelt} 7");
        WaitUntil(() => Nodes("right_info/content").SelectMany(list => list.Children).Any(cell => cell.data is EquipItem { equip_id: Pelt }));
        WaitUntil(() => !Shows("Nothing in your bag can go on the market."));
    });

    private void BuyABatch()
    {
        WaitUntil(() => Market.trade_info?.trade_infos is { Length: > 0 } && Nodes("buy_btn").Any());
        WaitForText("1/1");
        Wait(3);
        TakePicture(nameof(TradeMainPanel));

        TapText("Hides & Cloth");
        WaitUntil(() => Market.trade_info.trade_infos.Any(listing => listing.ch_equip.equip_id == Linen));
        TradeInfo_cs linen = Market.trade_info.trade_infos.First(listing => listing.ch_equip.equip_id == Linen);

        // A card's price is what one batch costs: the sellers ask whole gold.
        Assert.Contains(Market.trade_info.trade_infos, listing => listing.ch_equip.equip_id == Pelt);
        Assert.All(Market.trade_info.trade_infos, listing => Assert.Equal(MathF.Ceiling(listing.currency_num), listing.currency_num));

        Tap(Nodes("buy_btn").First(node => node.data == linen));
        WaitFor<TradeBuySettingPanel>();
        Assert.Equal("4", TextOf("input_bar/text"));
        Tap("btn_max");
        Assert.Equal("20", TextOf("input_bar/text"));
        Tap("btn_min");
        Tap("input_bar/btn_add");
        Assert.Equal("8", TextOf("input_bar/text"));
        WaitUntil(() => TextOf("info2/price").EndsWith("4 for 8"));
        Wait(0.5f);
        TakePicture(nameof(TradeBuySettingPanel));

        int gold = PluginMM.role.model.role.deal_gold;
        Tap("btn_yes");
        WaitUntil(() => Records.Any(record => record.sort_id == TradeDefs.TRADE_RECORD_SORT_BUY));
        Assert.Equal(gold - 4, PluginMM.role.model.role.deal_gold);

        // What was bought waits at the market, and its hint says so: "Goods waiting", not "Market news" of a listing ended.
        WaitUntil(() => PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_TRADE_BUY));
        Assert.False(PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_TRADE_AUTO_CLOSE));
    }

    /// <summary>Enough pelts for two pages; after the order turns on page 2, page 1 must wait for the new order's listings.</summary>
    private void TurnTheOrderOnTheSecondPage()
    {
        Gm($"market_stock {Pelt} 10");
        Tap("btn_price_info");
        WaitForText("1/2");
        Drag("right_info/scroll_rect_list", -700, 0);
        WaitForText("2/2");
        TradeInfo_cs[] dearest = [.. PageSlot(0)];
        Assert.NotEmpty(dearest);

        B2C_TRADE_GET_LIST before = Market.trade_info;
        Tap("btn_price_info");
        WaitUntil(() => Market.trade_info != before);
        WaitForText("2/2");
        Assert.Empty(PageSlot(0).Intersect(dearest));
        Assert.NotEmpty(PageSlot(1));
    }

    /// <summary>The listings that a page's slot holds, whether or not it is in view.</summary>
    private static IEnumerable<TradeInfo_cs> PageSlot(int page) =>
        Nodes("right_info/scroll_rect_list/content").First().Children.Where(slot => slot.GetActive()).ElementAt(page)
            .FindChild("content").Children.Where(cell => cell.GetActive()).SelectMany(Within)
            .Where(node => node.name == "buy_btn").Select(node => node.data).OfType<TradeInfo_cs>();

    private static IEnumerable<UINode> Within(UINode node) => node.Children.SelectMany(Within).Prepend(node);

    private void ListAndWithdraw()
    {
        TapText("Sell");
        WaitForText("Your listings: 0/6");
        List(Pelt, count: 14, price: null);
        List(Cordial, count: 1, price: null);
        WaitUntil(() => Market.self_trade.trade_infos.Length == 2);
        WaitForText("Your listings: 2/6");
        Wait(0.5f);
        TakePicture("TradeMainPanel_sell");

        TradeInfo_cs cordial = Market.self_trade.trade_infos.First(listing => listing.ch_equip.equip_id == Cordial);
        Tap(Nodes("btn_back").First(node => node.data == cordial));
        WaitFor<SimpleAlert>();
        TapText("OK");
        WaitUntil(() => Market.self_trade.trade_infos.Length == 1 && Records.Any(record => record.sort_id == TradeDefs.TRADE_RECORD_SORT_CLOSE));
        WaitUntil(() => PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_TRADE_AUTO_CLOSE));
        Assert.Equal(0, Bag.GetEquipNumByTableId(Pelt));
    }

    private void List(int item, int count, int? price)
    {
        EquipItem stack = Bag.bagEquip.Values.First(cell => cell.equip_id == item);
        Tap(Nodes("right_info/content").SelectMany(list => list.Children).First(cell => cell.data is EquipItem { equip_id: var id } && id == item));
        WaitFor<ItemTipsPanel>();
        Tap("btn_sell");
        WaitFor<TradeSellSettingPanel>();
        if (item == Pelt)
        {
            Assert.Equal("7", TextOf("input_bar1/text"));
            WaitForText("From 2");
            Tap("input_bar1/btn_add");
            Assert.Equal("14", TextOf("input_bar1/text"));
            Wait(0.5f);
            TakePicture(nameof(TradeSellSettingPanel));
        }

        Assert.Equal(stack.stack_num >= count ? count.ToString() : "", TextOf("input_bar1/text"));
        Tap("btn_yes");
        WaitFor<SimpleAlert>();

        // The market tells that the listing is up in a box of one button, which here is news and no fault.
        using (Allowing("Your listing is up"))
        {
            TapText("OK");
            WaitForText("Your listing is up");
            TapText("OK");
            WaitUntilGone<SimpleAlert>();
        }
    }

    private void CollectTheSale()
    {
        // A scripted buyer takes the pelts once they have been up for a while, and a hint tells of it; the server's notice of
        // the sale is news, not a fault.
        AllowError("A buyer took your");
        PressBack();
        WaitUntilGone<TradeMainPanel>();
        WaitUntil(() => PluginMM.prompt.model.HasRedDot(101), 60);
        Tap("btn_mission");
        TapText("Market news");
        WaitFor<TradeMainPanel>();
        WaitForText("Sold 14 Wolf Pelt");
        Wait(0.5f);
        TakePicture("TradeMainPanel_records");

        TradeRecord sale = Records.First(record => record.sort_id == TradeDefs.TRADE_RECORD_SORT_SELL);
        int gold = PluginMM.role.model.role.deal_gold;
        Tap(Nodes("btn_get").First(node => node.data == sale));
        WaitUntil(() => sale.status == 1);
        WaitUntil(() => PluginMM.role.model.role.deal_gold > gold);
        UINode entry = Nodes("record_info/content").SelectMany(list => list.Children).First(node => node.FindChild("btn_get").data == sale);
        Assert.True(entry.FindChild("complete_img").GetActive());

        // The sale was told in the chat's system channel too, for a player who missed it on the screen.
        PressBack();
        WaitUntilGone<TradeMainPanel>();
        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        Tap("tab_3");
        WaitForText("A buyer took your Wolf Pelt x14");
        Assert.Contains(ChatLog.gs_chatlog.list_chat_msg_sys, m => m.word_content.StartsWith("A buyer took your Wolf Pelt x14", StringComparison.Ordinal));
        TakePicture("chat_system");
    }
}
