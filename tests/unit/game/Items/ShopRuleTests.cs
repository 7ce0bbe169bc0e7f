/*
 * Checks the shop rules from price to countdown: what an offer costs, what a buy request carries,
 * how server messages change the offers and the character's buy records, and what the buy panel
 * allows and says. The constructor places one character, one shop and one table row in static
 * state, and the tests send messages to a ShopModel or call the static rules on offers they build.
 * Buy records live on the character's ch_shops, not in the model, so tests of limits write them
 * there. In the messages used here, -1 stands for a field that wasn't sent.
 */
using entity;
using protobuf;

namespace Vorl.Tests.Items;

public sealed class ShopRuleTests : ClientTest
{
    private const int Shop = 101;
    private const int Silver = EquipDefs.VIRTUAL_EQUIP_ID_SILVER;

    private readonly ShopModel shops = new();
    private int changes;
    /// <summary>
    /// The amounts differ so that a mix-up shows, and 5 and 70 add up to the 75 that a request
    /// reports as deal_gold. The silver is above the int limit on purpose.
    /// </summary>
    private readonly Character role = new() { game_gold = 40, region_gold = 5, deal_region_gold = 70, silver = 3_000_000_000 };

    public ShopRuleTests()
    {
        // The role comes first, since the shop model reads the character's currencies and buy
        // records through it.
        PluginMM.role = new RoleControl { model = new RoleModel { role = role } };
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        PluginMM.equip.model.bagEquip = [];
        DB.ShopBase = new();
        DB.ShopBase.Add(Shop, new ShopBase { id = Shop, refresh_type = 1, is_db_shop = 1 });
        DB.ShopItemBase = new();
        // The old row that a server offer with id 7 is merged into: its tab is replaced, while
        // equip_id 30 and equip_num 2 must survive.
        DB.ShopItemBase.Add(7, new ShopItemBase { id = 7, shop_sort_id = Shop, equip_id = 30, equip_num = 2, tab_name = "Old", end_date = "2027-01-01" });
        Lang.LoadString("shop_day_canbuy={0} left today\nshop_day_canbuy3={0} cheap today\nshop_week_canbuy={0} this week\n"
            + "shop_refresh_time=In \nshop_refresh_time2=In {0}");
    }

    /// <summary>
    /// Halves go up: 5 at 50 per cent is 2.5 and costs 3, while 10 at 33 per cent is 3.3 and costs
    /// 3. With bound gold 5 and a coin value of 20 the coins are the price, and a bound price of -4
    /// counts as none and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 75, true, 75)]
    [InlineData(0, 10, 0, 33, true, 3)]
    [InlineData(0, 5, 0, 50, true, 3)]
    [InlineData(5, 0, 20, 100, true, 20)]
    [InlineData(-4, 0, 0, 80, true, 0)]
    [InlineData(0, 100, 0, 0, true, 100)]     // a discount of 0 is none, not a gift
    [InlineData(0, 100, 0, 1, true, 1)]
    [InlineData(0, 100, 0, 99, true, 99)]
    [InlineData(0, 100, 0, 75, false, 100)]   // past the discounted buys the full price is paid
    [InlineData(7, 0, 0, 50, true, 4)]        // bound gold is rounded the same way: 3.5 goes up
    public void A_price_is_the_first_that_the_offer_names_less_its_rounded_discount(int bound, int gold, int coins, int discount, bool discounted, long price) =>
        Assert.Equal(price, shops.GetPrice(new ShopItemBase { game_gold = bound, deal_gold = gold, coin_value = coins, discount = discount }, discounted));

    /// <summary>
    /// Rounding comes before counting. 10 at 33 per cent is 3 apiece and 21 for seven, where
    /// rounding the total of 23.1 would give 23.
    /// </summary>
    [Theory]
    [InlineData(5, 50, true, 3, 9)]       // 2.5 is 3 before it is counted: the whole is not 7.5 rounded
    [InlineData(10, 33, true, 7, 21)]
    [InlineData(10, 33, false, 7, 70)]
    [InlineData(100, 75, true, 0, 0)]
    public void A_cost_is_the_rounded_price_of_one_times_the_count(int gold, int discount, bool discounted, int count, long cost)
    {
        var offer = new ShopItemBase { deal_gold = gold, discount = discount };
        Assert.Equal(cost, ShopRules.CostOf(offer, discounted, count));
        // The request has to name the same cost as CostOf, or the player would see one total and
        // send another.
        Assert.Equal((int)cost, shops.CreateBuyRequest(offer, count, discounted).cost_deal_gold);
    }

    /// <summary>The sample gold shop's first buys of the day are cheaper; the arena's laurel offers name no discount.</summary>
    [Theory]
    [InlineData(10101, 40, 50)]     // 50 gold at 80 per cent
    [InlineData(10105, 200, 400)]
    [InlineData(10107, 30, 40)]
    [InlineData(10204, 27, 30)]     // bound gold at 90 per cent
    [InlineData(10102, 20, 20)]
    [InlineData(10701, 60, 60)]     // 60 laurels
    public void The_sample_offers_cost_what_their_rows_name(int offer, long discounted, long full)
    {
        // Loads the sample rows in place of relying on the constructor's single offer, so the
        // figures above follow the content tables and change with them.
        ContentTables.Load("shop/ShopItemBase.csv", "arena/ShopItemBase.csv");
        ShopItemBase row = DB.ShopItemBase[offer];
        Assert.Equal((discounted, full), (ShopRules.PriceOf(row, true), ShopRules.PriceOf(row, false)));
        // An offer counts as discounted exactly when its two prices differ, as 40 and 50 do for
        // 10101 and 20 and 20 don't for 10102.
        Assert.Equal(discounted != full, ShopRules.HasDiscount(row));
    }

    [Fact]
    public void A_request_carries_the_total_in_the_offers_currency_and_what_the_character_holds()
    {
        C2M_SHOPS_BUY bound = shops.CreateBuyRequest(new ShopItemBase { id = 3, shop_sort_id = Shop, game_gold = 10 }, 3, false);
        // Three at 10 make 30 in the bound-gold field, and the other cost fields stay 0. The held
        // deal_gold is 75, region_gold 5 plus deal_region_gold 70.
        Assert.Equal((30, 0, 0, 40, 75), (bound.cost_game_gold, bound.cost_deal_gold, bound.cost_coin_value, bound.game_gold, bound.deal_gold));

        // Silver isn't in the bag, and a hoard beyond 32 bits is sent as the most a field holds.
        var silvered = new ShopItemBase { coin_equip_id = Silver, coin_value = 30 };
        C2M_SHOPS_BUY bought = shops.CreateBuyRequest(silvered, 2, false);
        Assert.Equal((60, Silver, int.MaxValue), (bought.cost_coin_value, bought.cost_coin_equip_id, bought.coin_value));
        // Unlike the request's field, this amount is a long and isn't cut to the int limit.
        Assert.Equal(3_000_000_000, shops.GetRemainCoin(silvered));
        // For an offer priced in gold the remaining amount is deal_region_gold alone, 70, not the
        // 75 that a request carries.
        Assert.Equal(70, shops.GetRemainCoin(new ShopItemBase { deal_gold = 5 }));
    }

    [Fact]
    public void Server_offers_leave_out_the_limited_tab_and_overwrite_their_table_rows()
    {
        // Offer 7 has a table row, 8 sits in the limited-time tab and 9 has no row, so one message
        // covers merging, leaving out and adding.
        shops.RecvGetShopData(new M2C_SHOPS_GET_SHOP
        {
            shop_sort_id = Shop, expire = 500, refresh_game_gold = 20,
            shop_items = [Offer(7, "New", equip: -1), Offer(8, ShopDefs.LIMIT_TIME_TAB_NAME), Offer(9, "")],
        });

        List<ShopItemBase> held = shops.GetShopItemsBySortId(Shop, 0);
        Assert.Equal([7, 9], held.Select(offer => offer.id));
        Assert.Same(DB.ShopItemBase[7], held[0]);
        // The sent tab replaces "Old", while the -1 in equip_id and equip_num leaves the row's 30
        // and 2.
        Assert.Equal(("New", 30, 2), (held[0].tab_name, held[0].equip_id, held[0].equip_num));
        Assert.Equal((500, 20), (shops.GetShopExpire(Shop), shops.refresh_game_gold));
        // The filter is the empty name, which drops the tab of offer 9.
        Assert.Equal(["New"], ShopModel.GetShopTabSorts(held, ""));

        // A restart must forget both the offers and the expiry, or the next session would begin
        // with the last one's shop.
        shops.OnRestart();
        Assert.Empty(shops.GetShopItemsBySortId(Shop, 0));
        Assert.Equal(0, shops.GetShopExpire(Shop));
    }

    [Fact]
    public void Buy_state_updates_merge_into_the_shop_record_the_character_holds()
    {
        var offer = new ShopItemBase { id = 4, shop_sort_id = Shop, buy_num = 3, discount_num = 2 };
        var state = new ChShopItem { shop_item_id = 4, now_buy_num = 2, now_buy_discount_num = 1 };
        role.ch_shops = new() { [Shop] = new ChShop { shop_sort_id = Shop, is_lock = 1, expire = 900, ch_shop_items = new() { [4] = state } } };
        shops.ShopItemsChangeEvent.AddLisenter(CountChange);

        // A sent 3 replaces the count of 2, and -1 leaves the discounted count at 1.
        shops.RecvUpdateShopData(new M2C_SHOPS_UPDATE_CHSHOP_ITEM { ch_shop_item = new ChShopItemUpdate { shop_sort_id = Shop, shop_item_id = 4, now_buy_num = 3, now_buy_discount_num = -1 } });
        Assert.Same(state, shops.GetShopItemState(offer));
        // The two limits are judged apart: 3 of 3 buys are gone, yet 1 of 2 discounted buys
        // remains, so the offer is sold out and still has discount times.
        Assert.Equal((3, 1, true, true), (state.now_buy_num, state.now_buy_discount_num, shops.IsShopItemSellOut(offer), shops.HasDiscountTimes(offer)));

        // An item without a record gets one if its shop is known; the next message names shop 999,
        // which the character doesn't hold, and creates nothing.
        shops.RecvUpdateShopData(new M2C_SHOPS_UPDATE_CHSHOP_ITEM { ch_shop_item = new ChShopItemUpdate { shop_sort_id = Shop, shop_item_id = 5, now_buy_num = 1, now_buy_discount_num = 0 } });
        shops.RecvUpdateShopData(new M2C_SHOPS_UPDATE_CHSHOP_ITEM { ch_shop_item = new ChShopItemUpdate { shop_sort_id = 999, shop_item_id = 5, now_buy_num = 1 } });
        Assert.Equal(1, role.ch_shops[Shop].ch_shop_items[5].now_buy_num);
        Assert.False(role.ch_shops.ContainsKey(999));

        // Unset fills the update with unsent values before the two named fields are set. The lock
        // of 0 is therefore applied as a real value, and the expiry of 900 stays.
        shops.RecvUpdateAllShopData(new M2C_SHOPS_UPDATE_CHSHOP { ch_shop = PB_Utils.Unset<ChShopUpdate>(update => (update.shop_sort_id, update.is_lock) = (Shop, 0)) });
        Assert.Equal((true, 900), (shops.IsShopUnlock(Shop), role.ch_shops[Shop].expire));
        // Four messages raise four events, the one for the unknown shop included.
        Assert.Equal(4, changes);
    }

    [Fact]
    public void The_limited_time_offers_keep_their_own_list_and_end()
    {
        // Offer 9 carries the limited-time tab name and is left out here as well, so one offer is
        // held although cnt is 2; cnt is kept as sent.
        shops.RecvGetLimitData(new M2C_SHOPS_GET_LIMIT_TM_SHOP { cnt = 2, expire = 1200, shop_items = [Offer(8, "Sale"), Offer(9, ShopDefs.LIMIT_TIME_TAB_NAME)] });
        Assert.Equal((1200, 2), (shops.limit_expire, shops.limit_shops.cnt));
        Assert.Equal([8], shops.limit_shops.shopbase_itms.Select(offer => offer.id));
        // The ordinary shops are a separate store and remain null.
        Assert.Null(shops.shops);

        // A message without items ends the sale: the earlier list is dropped, not kept.
        shops.RecvGetLimitData(new M2C_SHOPS_GET_LIMIT_TM_SHOP { expire = 0 });
        Assert.Null(shops.limit_shops.shopbase_itms);
        Assert.Equal(0, shops.limit_expire);
    }

    [Fact]
    public void Tabs_come_in_order_of_first_appearance_less_the_filtered_one()
    {
        List<ShopItemBase> offers = [Row("A"), Row("B"), Row("A"), Row(""), Row("Sale", err: 1260)];
        Assert.Equal(["A", "B", "Sale"], ShopModel.GetShopTabSorts(offers, ""));
        // A filter can also be a number in text form, matched against tab_name_err_id: "1260"
        // removes the Sale tab, and the empty name then stays in.
        Assert.Equal(["A", "B", ""], ShopModel.GetShopTabSorts(offers, "1260"));
    }

    /// <summary>
    /// Buys left stop at 0 even when 7 of 5 were made, and -1 means no limit. A discount limit of 0
    /// leaves the discount open, while 2 of 2 used closes it.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 0, 0, true, 0, true)]
    [InlineData(5, 2, 2, 1, true, 3, false)]
    [InlineData(0, 9, 2, 2, false, -1, false)]
    [InlineData(3, 3, 2, 1, true, 0, true)]
    public void Limits_count_the_buys_of_the_current_period(int buys, int bought, int discounts, int discounted, bool hasDiscount, int left, bool isSoldOut)
    {
        var offer = new ShopItemBase { id = 4, shop_sort_id = Shop, buy_num = buys, discount_num = discounts };
        role.ch_shops = new() { [Shop] = new ChShop { ch_shop_items = new() { [4] = new ChShopItem { now_buy_num = bought, now_buy_discount_num = discounted } } } };
        Assert.Equal((hasDiscount, left, isSoldOut), (shops.HasDiscountTimes(offer), shops.GetLeftBuyTimes(offer), shops.IsShopItemSellOut(offer)));

        // Without any shop records the buys left are -1 even for an offer with a limit, and
        // nothing is sold out.
        role.ch_shops = null;
        Assert.Equal((true, -1, false), (shops.HasDiscountTimes(offer), shops.GetLeftBuyTimes(offer), shops.IsShopItemSellOut(offer)));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 999)]      // unlimited
    [InlineData(5, 5, 0, 0, 1)]        // sold out: one, which the server refuses
    [InlineData(5, 2, 0, 0, 3)]
    [InlineData(5, 0, 2, 1, 1)]        // one discounted buy left
    public void The_count_is_held_to_the_buys_left(int buys, int bought, int discounts, int discounted, int max)
    {
        var offer = new ShopItemBase { buy_num = buys, discount_num = discounts };
        (int discount_left, int buys_left) = ShopBuyPanel.GetLeftTimes(offer, new ChShopItem { now_buy_num = bought, now_buy_discount_num = discounted });
        // The count is capped by the smaller allowance: with 5 buys left but 1 discounted one, the
        // maximum is 1, so a single request doesn't mix two prices.
        Assert.Equal(max, ShopBuyPanel.GetMaxCount(offer, discount_left, buys_left));
    }

    /// <summary>
    /// With both limits set, the discount's line wins: 1 cheap buy is named, not the 5 ordinary
    /// ones. Refresh type 1 speaks of today, 3 of the week and 0 gives no line, as does an offer
    /// without limits.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, 0, 1, "0 left today")]
    [InlineData(5, 0, 2, 1, 1, "1 cheap today")]
    [InlineData(5, 1, 0, 0, 3, "4 this week")]
    [InlineData(0, 0, 0, 0, 1, "")]
    [InlineData(5, 0, 0, 0, 0, "")]
    public void The_limit_line_speaks_of_the_discount_first(int buys, int bought, int discounts, int discounted, int refresh, string line)
    {
        var offer = new ShopItemBase { buy_num = buys, discount_num = discounts };
        (int discount_left, int buys_left) = ShopBuyPanel.GetLeftTimes(offer, new ChShopItem { now_buy_num = bought, now_buy_discount_num = discounted });
        Assert.Equal(line, ShopBuyPanel.GetLimitText(offer, discount_left, buys_left, refresh));
    }

    /// <summary>
    /// 3661 seconds are one hour, one minute and one second. A full day is still written as 24
    /// hours, and at 0 or below the result is null.
    /// </summary>
    [Theory]
    [InlineData(3661, "In 01:01:01")]
    [InlineData(86400, "In 24:00:00")]
    [InlineData(0, null)]
    [InlineData(-5, null)]
    public void The_countdown_shows_hours_until_a_day_is_left_and_nothing_after(int left, string? text)
    {
        const int Now = 1_000_000;
        // Format takes two points in time, the end first and the present second, not a duration.
        Assert.Equal(text, ShopRefreshTime.Format(Now + left, Now));
    }

    /// <summary>
    /// A server offer that sends little more than id, shop and tab. The numbers must be set to -1
    /// by hand, because a default of 0 would pass for a sent value.
    /// </summary>
    private static ShopItemBaseIns Offer(int id, string tab, int equip = 40) => new()
    {
        id = id, shop_sort_id = Shop, tab_name = tab, equip_id = equip, equip_num = -1, buy_num = -1, discount = -1, discount_num = -1,
        game_gold = -1, deal_gold = -1, coin_equip_id = -1, coin_value = -1, order_by = -1, refresh_type = -1, career = -1, tab_name_err_id = -1,
        unlock_cond_id = -1, base_sort_id = -1, guild_build_level = -1, unlock_type = -1, unlock_value = -1, tab_id = -1, need_equip_id = -1,
        need_title_id = -1, recharge_item_id = -1,
    };

    /// <summary>
    /// A bare offer for the tab tests; err goes into tab_name_err_id, the number a filter can
    /// match.
    /// </summary>
    private static ShopItemBase Row(string tab, int err = 0) => new() { shop_sort_id = 102, tab_name = tab, tab_name_err_id = err };

    private void CountChange() => changes++;
}
