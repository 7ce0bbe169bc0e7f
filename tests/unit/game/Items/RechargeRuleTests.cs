/*
 * Checks the client's recharge rules: how server lists and table rows become offers, when an offer
 * can be bought, what is handed to the store and how rewards and tabs are laid out. The
 * constructor puts a role, two table rows and two texts into static state (PluginMM, DB, Lang),
 * and the tests then drive a RechargeModel of their own through its Recv methods or call static
 * helpers. Counters reach the role's model through a message built by Counter, and the model's
 * events are noted in order in one list of strings.
 */
using entity;

namespace Vorl.Tests.Items;

public sealed class RechargeRuleTests : ClientTest
{
    private const int Pack = 31;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the model and the heard list
    /// start empty, while the static state is written again by the constructor.
    /// </summary>
    private readonly RechargeModel recharges = new();
    private readonly List<string> heard = [];

    public RechargeRuleTests()
    {
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        // Sixty ones open the functions. The list is read by function number less one, so it must
        // be at least as long as the highest number a test asks for.
        PluginMM.role.model.role = new Character { recharges = new() { [2] = 1 }, open_funcs = [.. Enumerable.Repeat(1, 60)] };
        DB.RechargeShopItemBase = new();
        // The contents string is kept as text here and parsed on reading got_equips_str_val:
        // "{{1,2}}" gives one entry whose second element is 2.
        DB.RechargeShopItemBase.Add(Pack, new RechargeShopItemBase { id = Pack, sort_id = 3, amount_intro = "0.99", got_equips_str = "{{1,2}}" });
        // Row 70 is the free gift, found by its sort 7 and tied to counter 701, which doesn't
        // exist until a test sends it.
        DB.RechargeShopItemBase.Add(70, new RechargeShopItemBase { id = 70, sort_id = 7, counter2_id = 701 });
        Lang.LoadString("recharge_left_day=Today {0}\nrecharge_limit_buy=Left {0}");
    }

    [Fact]
    public void Listed_sorts_are_refilled_in_message_order_and_other_lists_are_left_alone()
    {
        recharges.DailyGiftItemsChangeEvent.AddLisenter(HearDaily);
        recharges.DayFreeItemsChangeEvent.AddLisenter(HearFree);
        // Item 5 is of sort 1, which sort_ids doesn't list, so the list for it stays null. Sort 4
        // is listed without items and raises neither of the two events heard here.
        recharges.RecvRechargeShopItems(new M2C_RECHARGE_GET_LIST { items = [Item(Pack, 3), Item(70, 7), Item(5, 1)], sort_ids = [3, 7, 4] });

        Assert.Equal(["daily", "free"], heard);
        Assert.Equal((Pack, 70), (recharges.daily_gift_items.Single().id, recharges.day_free_items.Single().id));
        Assert.Null(recharges.recharge_shop_items);
    }

    [Fact]
    public void A_confirmed_purchase_is_passed_on_and_a_refill_replaces_the_whole_list()
    {
        recharges.RechargeResultChangeEvent.AddLisenter(HearPaid);
        recharges.RecvRechargeShopItems(new M2C_RECHARGE_GET_LIST { items = [Item(Pack, 3), Item(8, 3)], sort_ids = [3] });
        // The second message for sort 3 holds item 8 alone, so pack 31 has to vanish; a merge
        // would leave both.
        recharges.RecvRechargeShopItems(new M2C_RECHARGE_GET_LIST { items = [Item(8, 3)], sort_ids = [3] });
        recharges.RecvRechargeSuccess(new M2C_RECHARGE_SUCCESS { reward = new RechargeReward { item_id = Pack, got_gold = 60 } });

        Assert.Equal([8], recharges.daily_gift_items.Select(item => item.id));
        Assert.Equal([$"paid {Pack} for 60"], heard);
    }

    [Fact]
    public void An_offer_overwrites_its_table_row_and_new_contents_are_parsed_anew()
    {
        // Reading the parsed contents before the offer arrives matters: a value kept from this
        // read would still show 2 below, where the new text must give 9.
        Assert.Equal(2, ((System.Collections.IList)DB.RechargeShopItemBase[Pack].got_equips_str_val[0])[1]);
        // The sort equals the row's, so the table row itself is changed and returned. The message
        // names no amount_intro, and the row's "0.99" stands.
        RechargeShopItemBase row = recharges.GetRechargeShopItemBase(new ChRechargeItem { id = Pack, sort_id = 3, got_equips_str = "{{1,9},{4,1}}", amount = -1 });

        Assert.Same(DB.RechargeShopItemBase[Pack], row);
        Assert.Equal(("0.99", 2), (row.amount_intro, row.got_equips_str_val.Count));
        Assert.Equal(9, ((System.Collections.IList)row.got_equips_str_val[0])[1]);

        // The same id under sort 9 instead of 3 is another offer: it gets an object of its own and
        // its "4.99" must not reach the table row.
        RechargeShopItemBase other = recharges.GetRechargeShopItemBase(new ChRechargeItem { id = Pack, sort_id = 9, amount_intro = "4.99" });
        Assert.NotSame(DB.RechargeShopItemBase[Pack], other);
        Assert.Equal("0.99", DB.RechargeShopItemBase[Pack].amount_intro);
    }

    [Theory]
    [InlineData(0, 2, -1, true)]
    [InlineData(0, 2, 0, false)]      // starts this very second
    [InlineData(0, 0, -1, false)]
    [InlineData(1, 2, -1, false)]     // a preview
    public void An_offer_can_be_bought_with_uses_left_once_its_counter_has_started(int preview, int left, int start, bool can)
    {
        TimeUtils.SetServerTime(5_000_000, 5_000_000, 0);
        // The start is set relative to the server's clock. The counter must have begun before the
        // present second, so -1 passes and 0 doesn't.
        Counter(701, left, 3, TimeUtils.GetServerTimeSec() + start);
        Assert.Equal(can, recharges.IsCanBuy(new RechargeShopItemBase { counter2_id = 701, is_preview = preview }));
        // An offer whose counter was never received can't be bought.
        Assert.False(recharges.IsCanBuy(new RechargeShopItemBase { counter2_id = 702 }));
    }

    [Fact]
    public void The_free_gift_waits_while_its_counter_has_uses_and_its_function_is_open()
    {
        Assert.False(recharges.HasDailyFreeGift());
        // One use left of one, begun at time 0. Until this message the role has no counter 701,
        // which is why the first check finds no gift.
        Counter(701, 1, 1, 0);
        Assert.True(recharges.HasDailyFreeGift());
        Assert.Equal("Today 1/1", recharges.GetLimitShopStr(DB.RechargeShopItemBase[70]));
        Assert.Equal("", recharges.GetLimitShopStr(new RechargeShopItemBase { counter2_id = 9 }));

        // Closing the function hides the gift although its counter still has a use.
        PluginMM.role.model.role.open_funcs[RechargeModel.GiftFunction - 1] = 0;
        Assert.False(recharges.HasDailyFreeGift());
    }

    /// <summary>
    /// 4.99f is really about 4.9899998, so multiplying and cutting would give 498; rounding to
    /// seven digits first gives 499. 30,000,000 would be 3,000,000,000 cents, above the int limit
    /// of 2,147,483,647, and gives null.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 499)]
    [InlineData(6f, 600)]
    [InlineData(0.99f, 99)]
    [InlineData(19.99f, 1999)]
    [InlineData(30_000_000f, null)]
    public void A_price_goes_to_the_store_in_cents_by_seven_digits(float amount, int? cents) =>
        Assert.Equal(cents, RechargeControl.GetPriceInCents(amount));

    [Fact]
    public void A_purchase_names_the_product_its_cents_and_the_order_and_a_price_beyond_32_bits_sends_nothing()
    {
        // BuilderConfig's names are static and outlast this test, so they are kept aside, replaced
        // by known ones and put back at the end.
        var role = new Character { id = 1052 };
        (string channel, string system) = (BuilderConfig.ly_name, BuilderConfig.os_name);
        (BuilderConfig.ly_name, BuilderConfig.os_name) = ("A", "B");
        // The last argument joins role id, offer id and the two names with "|".
        Assert.Equal(["gold", 499, 10, "1052|7|A|B"], RechargeControl.GetPurchaseArgs(new RechargeShopItemBase { id = 7, amount = 4.99f, gg_store_orderid = "gold" }, role));
        (BuilderConfig.ly_name, BuilderConfig.os_name) = (null, "B");
        // A null name leaves its place empty between the bars, so the parts keep their positions,
        // and a missing store id is sent as an empty string.
        Assert.Equal(["", 600, 10, "1052|8||B"], RechargeControl.GetPurchaseArgs(new RechargeShopItemBase { id = 8, amount = 6 }, role));

        // A price that doesn't fit gives no arguments and logs one error; a null role further down
        // also gives null.
        Assert.Null(RechargeControl.GetPurchaseArgs(new RechargeShopItemBase { id = 9, amount = 30_000_000f }, role));
        Assert.Contains("does not fit", Assert.Single(TakeErrors()));
        Assert.Null(RechargeControl.GetPurchaseArgs(new RechargeShopItemBase(), null));
        (BuilderConfig.ly_name, BuilderConfig.os_name) = (channel, system);
    }

    [Fact]
    public void The_bonus_label_is_the_first_purchase_one_until_it_is_used()
    {
        var offer = new RechargeShopItemBase { first_got_gold = 60, first_got_gold_intro = "Double", extra_got_gold_intro = "Extra" };
        // Once the first purchase is used, the extra label needs an amount: extra_got_gold is
        // still 0 here, so the text "Extra" is held back.
        Assert.Equal(("Double", ""), (RechargeLogic.GetBonusLabel(offer, false), RechargeLogic.GetBonusLabel(offer, true)));
        offer.extra_got_gold = 5;
        Assert.Equal("Extra", RechargeLogic.GetBonusLabel(offer, true));
        // An offer without a first-purchase bonus shows the extra label even though extra_got_gold
        // is 0.
        Assert.Equal("Extra", RechargeLogic.GetBonusLabel(new RechargeShopItemBase { extra_got_gold_intro = "Extra" }, false));
    }

    [Fact]
    public void A_reward_lists_gold_the_items_and_then_the_bonuses()
    {
        var reward = new RechargeReward { got_gold = 300, got_equips = [[21010101, 2]], first_got_gold = 300, got_game_gold = 50 };
        // Bonuses carry order_by -1 and the rest 0. The first-purchase gold has the same item id
        // as the bought gold but stays a separate entry, not a stack of 600.
        Assert.Equal(
            [(EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, 300, 0), (21010101, 2, 0), (EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, 300, -1), (EquipDefs.VIRTUAL_EQUIP_ID_GOLD, 50, -1)],
            RechargeResultPanel.GetRewardItems(reward).Select(item => (item.equip_id, item.stack_num, item.order_by)));
    }

    [Fact]
    public void The_menu_shows_the_gold_shops_always_and_the_rest_as_they_open() =>
        Assert.Equal([3, 4, 5], RechargeMainPanel.GetVisibleTabs([1, 2, 3, 4, 5, 6], tab => tab == 5));

    [Fact]
    public void A_gift_page_puts_the_free_gift_before_the_daily_packs()
    {
        recharges.daily_gift_items = [new() { id = 31 }, new() { id = 32 }];
        recharges.day_free_items = [new() { id = 70 }];
        Assert.Equal([70, 31, 32], RechargeGiftLogic.PacksOf(recharges, RechargeGiftLogic.Daily).Select(pack => pack.id));
        // The weekly list was never received and is null, which must give an empty page, not an
        // exception.
        Assert.Empty(RechargeGiftLogic.PacksOf(recharges, RechargeGiftLogic.Weekly));
        Assert.Equal([3, 7], RechargeGiftLogic.SortsOf(RechargeGiftLogic.Daily));
    }

    private static ChRechargeItem Item(int id, int sort) => new() { id = id, sort_id = sort };

    /// <summary>
    /// Sends the counter as the server would, with the start time in seconds. It needs the role set
    /// up by the constructor.
    /// </summary>
    private static void Counter(int id, int left, int max, int start) => PluginMM.role.model.RecvCounterUpdate2(
        new M2C_CHARACTER_COUNTERS2_UPDATE { counters = [new Ch_Counter2 { counter_id = id, leave_cnt = left, max_cnt = max, stime = start }] });

    private void HearDaily() => heard.Add("daily");

    private void HearFree() => heard.Add("free");

    private void HearPaid(M2C_RECHARGE_SUCCESS data) => heard.Add($"paid {data.reward.item_id} for {data.reward.got_gold}");
}
