/*
 * Pins the arithmetic of trading and the small rules behind its lists. The batch that BatchSize
 * gives for a suggested price is the unit for the listing limit, the price range and the buying
 * dialog, so a change there moves the others. On the list side, PageCount bounds the number of
 * pages and StorePage lays them out. The tests share no fields; those that need texts or item rows
 * load them themselves.
 */
using entity;

namespace Vorl.Tests.Items;

public sealed class TradeRuleTests : ClientTest
{
    /// <summary>
    /// Below 1 the batch is 2 / suggest rounded up: 2 / 0.3 = 6.67 gives 7. From 1 upwards it is a
    /// single item, so the size drops from 3 at 0.9 to 1 at 1. A price of 0 also gives 1 and is not
    /// divided by.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 7)]
    [InlineData(0.5f, 4)]
    [InlineData(0.9f, 3)]
    [InlineData(0.1f, 20)]
    [InlineData(1f, 1)]
    [InlineData(2.5f, 1)]
    [InlineData(0f, 1)]
    public void Cheap_goods_trade_in_batches_worth_two_gold(float suggest, int batch) => Assert.Equal(batch, TradeRules.BatchSize(suggest));

    /// <summary>
    /// The stack is cut to 200 and then down to whole batches: 200 holds 28 batches of 7, which is
    /// 196. A stack smaller than one batch still gives one batch, so 3 items with a batch of 4 give
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 200)]
    [InlineData(500, 7, 196)]
    [InlineData(10, 4, 8)]
    [InlineData(3, 4, 4)]
    public void A_listing_takes_whole_batches_up_to_two_hundred(int stack, int batch, int max) =>
        Assert.Equal(max, TradeRules.MaxSellCount(stack, batch));

    /// <summary>
    /// The value of a batch is suggest * count. For 0.3 * 7 = 2.1 the lower bound 1.05 goes up to
    /// 2, the upper bound 4.2 down to 4, the step 0.21 becomes 1 and the start goes up to 3.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f, 2f, 0.1f, 7, 2, 4, 1, 3)]
    [InlineData(5f, 0.8f, 1.5f, 0.05f, 1, 4, 7, 1, 5)]
    [InlineData(2.5f, 0.8f, 1.5f, 0.05f, 1, 2, 3, 1, 3)]
    [InlineData(0.9f, 0.5f, 2f, 0.1f, 3, 2, 5, 1, 3)]
    public void A_batch_price_ranges_around_the_suggested_value(float suggest, float low, float high, float step, int count, int min, int max, int steps, int start)
    {
        Assert.Equal((min, max, steps, start), TradeRules.PriceBounds(suggest, [low, high, step], count));
        Assert.True(min <= max);
    }

    [Fact]
    public void Buying_pays_for_whole_batches_and_the_dialog_counts_by_batch()
    {
        // 20 items are 5 batches at 2.5 each, and 12.5 is rounded up to 13. The dialog's range
        // runs from one batch to the most whole batches in 25, which is 24.
        Assert.Equal(13, TradeRules.BuyPrice(2.5f, 20, 4));
        Assert.Equal((4, 24), TradeBuySettingPanel.GetCountRange(25, 4));
        Assert.Equal(("2.1", "12", "2.5"), (TradeRules.FormatNumber(0.3f * 7), TradeRules.FormatNumber(12), TradeRules.FormatNumber(2.5f)));
        Assert.Equal(
            ["Wolf P...", "Pelt", "Tusked", "狼皮狼皮狼皮..."],
            new[] { "Wolf Pelt", "Pelt", "Tusked", "狼皮狼皮狼皮狼" }.Select(TradeRules.ShortTitle));
    }

    [Fact]
    public void A_new_page_fills_its_slot_and_pages_beyond_the_count_go()
    {
        Dictionary<int, List<TradeInfo_cs>> store = [];
        TradeBuyLogic.StorePage(store, 1, 4, [new() { id = 1 }]);
        TradeBuyLogic.StorePage(store, 2, 4, [new() { id = 2 }]);
        // Indexing the store throws for a missing page, so the zeros prove that pages 3 and 4 are
        // there with empty lists.
        Assert.Equal([1, 2, 0, 0], Enumerable.Range(1, 4).Select(page => store[page].FirstOrDefault()?.id ?? 0));

        TradeBuyLogic.StorePage(store, 1, 2, [new() { id = 3 }]);
        Assert.Equal([1, 2], store.Keys.Order());
        Assert.Equal([3, 2], store.Values.Select(page => page.Single().id));
    }

    /// <summary>
    /// A listing with status 0 shows the fixed text whatever its end. Otherwise the seconds left
    /// are split, 3725 being 1 h, 2 min and 5 s, and a time already past is held at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "Not yet")]
    [InlineData(1, 3725, "01:02:05")]
    [InlineData(1, -50, "00:00:00")]
    public void An_own_listing_shows_its_time_left(int status, int left, string text)
    {
        Lang.LoadString("trade_pre_up=Not yet");
        Assert.Equal(text, TradeSellLogic.GetStateText(new TradeInfo_cs { status = status, end_stamp = 1000 + left }, 1000));
    }

    [Fact]
    public void The_bags_tab_of_all_items_fills_up_to_the_bags_size_with_empty_cells()
    {
        DB.EquipBase = new();
        DB.EquipBase.Add(1, new EquipBase { id = 1, trade_sort_id = 11 });
        DB.EquipBase.Add(2, new EquipBase { id = 2 });
        // Only the first item can be sold: the second has no trade sort and the third is bound.
        // Their places become empty cells, with item id 0, and the numbering runs on to 5.
        List<EquipItem> bag = [new() { equip_id = 1, order_by = 1 }, new() { equip_id = 2, order_by = 2 }, new() { equip_id = 1, order_by = 3, bind_type = 1 }];

        List<EquipItem> all = TradeSellLogic.GetSellable(bag, 0, 5);
        Assert.Equal([(1, 1), (0, 2), (0, 3), (0, 4), (0, 5)], all.Select(item => (item.equip_id, item.order_by)));
        // Tab 3 is not filled up to the bag's size, so its one entry stands alone.
        Assert.Single(TradeSellLogic.GetSellable(bag, 3, 5));
    }

    /// <summary>
    /// StorePage makes a list for each page it is told of, so a count taken as it comes could ask
    /// for int.MaxValue lists. Zero pages still give one, so page 1 has a place.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(int.MaxValue, TradeBuyLogic.MaxPages)]
    public void The_server_page_count_lays_out_a_bounded_number_of_pages(int max_page, int pages)
    {
        Assert.Equal(pages, TradeBuyLogic.PageCount(max_page));

        var store = new Dictionary<int, List<TradeInfo_cs>>();
        TradeBuyLogic.StorePage(store, 1, TradeBuyLogic.PageCount(max_page), [new TradeInfo_cs()]);
        Assert.Equal(pages, store.Count);
        Assert.Single(store[1]);
    }
}
