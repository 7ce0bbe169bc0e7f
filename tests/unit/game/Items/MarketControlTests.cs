/*
 * Drives the player market through its control and model by handing server answers straight to the
 * Recv methods, then looks at the kept lists, the events raised and the messages sent. The
 * constructor sets up a role, an empty bag, one tradable item and the two texts for refusals.
 * Event handlers write a word into a shared list, so the order of events can be compared. One test
 * replaces the static network with a recorder, which Dispose removes.
 */
using entity;

namespace Vorl.Tests.Items;

public sealed class MarketControlTests : ClientTest
{
    private const int Pelt = 1;

    /// <summary>
    /// As a field initialiser this runs before the constructor's body, so the control is created
    /// before the role, the bag and the item table below are set.
    /// </summary>
    private readonly TradeControl market = (TradeControl)ModuleBase.InitControl(typeof(TradeControl));
    private readonly List<string> heard = [];

    public MarketControlTests()
    {
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character() } };
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        PluginMM.equip.model.bagEquip = [];
        DB.EquipBase = new();
        DB.EquipBase.Add(Pelt, new EquipBase { id = Pelt, suggest_price = 0.3f, trade_sort_id = 11 });
        Lang.LoadString("trade_enough_tip=Batches of {0}\ntrade_no_sell=Bound");
    }

    [Fact]
    public void A_stack_below_one_batch_is_refused_with_the_batch_size()
    {
        // The suggested price of 0.3 gives a batch of 7, so 6 units are refused and 7 pass. With
        // no suggested price a single unit is enough.
        Assert.False(market.JudgeNoEnghouTradeTip(new EquipItem { equip_id = Pelt, stack_num = 6 }));
        Assert.True(market.JudgeNoEnghouTradeTip(new EquipItem { equip_id = Pelt, stack_num = 7 }));
        DB.EquipBase[Pelt].suggest_price = 0;
        Assert.True(market.JudgeNoEnghouTradeTip(new EquipItem { equip_id = Pelt, stack_num = 1 }));
    }

    [Fact]
    public void An_item_that_has_left_the_bag_opens_nothing()
    {
        // The bag holds the stack 40 while the panel is asked for 41, as when an item was sold or
        // used between the tap and the opening.
        PluginMM.equip.model.bagEquip[1] = new ChPackageItem { order_by = 1, equip_id = Pelt, stack_num = 3, ch_equip_id = 40 };
        market.ShowSellSettingPanel(41);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void Answers_that_match_nothing_held_still_tell_the_panels_or_are_dropped()
    {
        TradeModel model = market.model;
        model.TradeRecordsChangeEvent.AddLisenter(HearRecords);
        model.TradeSelfInfoChangeEvent.AddLisenter(HearOwn);

        // No records are held yet, but the event is still raised. The later answer for id 3 finds
        // its record and sets the status to 1.
        model.RecvFetch(new M2C_TRADE_FETCH_GOODS { id = 9 });
        model.RecvTradeRecords(new M2C_TRADE_GET_RECORDS { trade_records = [new() { id = 3 }] });
        model.RecvFetch(new M2C_TRADE_FETCH_GOODS { id = 3 });
        // Without a list of own listings there is nothing to add to: the answer creates none and
        // no "own" is heard.
        model.RecvUp(new B2C_TRADE_CREATE { trade_info = new() { id = 5 } });

        Assert.Equal(["records", "records", "records"], heard);
        Assert.Equal(1, model.trade_records.trade_records[0].status);
        Assert.Null(model.self_trade);
    }

    [Fact]
    public void Listings_of_a_price_or_count_that_is_not_positive_or_costs_more_than_a_purchase_can_hold_are_not_offered()
    {
        // A pelt trades in batches of 7 (suggested price 0.3), so 7 units make one batch and 6 none.
        TradeInfo_cs Listing(int id, float price, int units) => new() { id = id, currency_num = price, equip_num = units, ch_equip = new() { equip_id = Pelt } };
        TradeInfo_cs[] sent =
        [
            Listing(1, -1e9f, 7), Listing(2, 0, 7), Listing(3, float.NaN, 7), Listing(4, float.PositiveInfinity, 7),
            Listing(5, 2.5f, 0), Listing(6, 2.5f, -7), Listing(7, 2.5f, 6), Listing(8, 3e9f, 7), Listing(9, 1e9f, 21),
            Listing(10, 2.5f, 14), Listing(11, 1e9f, 14),
        ];

        market.model.RecvTradeList(new B2C_TRADE_GET_LIST { trade_infos = sent, curr_page = 1, max_page = 1 });

        Assert.Equal([10, 11], market.model.trade_info.trade_infos.Select(listing => listing.id));
    }

    [Fact]
    public void A_listing_joins_the_own_listings_and_a_sale_or_a_withdrawal_asks_for_the_records_again()
    {
        var network = new RecordingNetwork();
        // The recorder has to be in place before the answers come in, since the model sends its
        // follow-up requests while handling them.
        PluginApp.network = network;
        TradeModel model = market.model;
        model.TradeInfoChangeEvent.AddLisenter(HearPage);
        model.TradeSelfInfoChangeEvent.AddLisenter(HearOwn);
        model.TradeSelfResultChangeEvent.AddLisenter(HearListed);
        model.TradeSuccessChangeEvent.AddLisenter(HearBought);
        model.TradeRefreshChangeEvent.AddLisenter(HearRefresh);

        model.RecvTradeList(new B2C_TRADE_GET_LIST { curr_page = 3, max_page = 7, trade_infos = [new() { id = 1, currency_num = 5, equip_num = 1 }] });
        TradeInfo_cs first = new() { id = 4 };
        model.RecvSelfInfo(new B2C_TRADE_GET_MY_LIST { trade_infos = [first] });
        // The new listing is put behind the ones already held, and both the own list and the
        // listing result are announced, so "own" is heard a second time.
        model.RecvUp(new B2C_TRADE_CREATE { trade_info = new() { id = 5 } });
        model.RecvTrade(new B2C_TRADE_TRADE());
        // A withdrawal adds no word to the heard list; its effect shows in the messages sent.
        model.RecvDown(new B2C_TRADE_CLOSE());
        model.RecvRefreshStores(new B2C_TRADE_REFRESH());

        Assert.Equal((3, 7, 1), (model.cur_page, model.max_page, model.trade_info.trade_infos.Length));
        Assert.Equal([4, 5], model.self_trade.trade_infos.Select(listing => listing.id));
        Assert.Same(first, model.self_trade.trade_infos[0]);
        Assert.Equal(["page", "own", "own", "listed", "bought", "refresh"], heard);
        // A sale and a withdrawal each ask for the records, and the own listings are asked for
        // once between them.
        Assert.Equal([typeof(C2M_TRADE_GET_RECORDS), typeof(C2B_TRADE_GET_MY_LIST), typeof(C2M_TRADE_GET_RECORDS)], network.Messages.Select(sent => sent.GetType()));

        model.RequestTradeList(new C2B_TRADE_GET_LIST());
        // The request names no page, so the model fills in 3, the page of the last list received.
        Assert.Equal(3, Assert.IsType<C2B_TRADE_GET_LIST>(network.Messages[^1]).page);
    }

    public override void Dispose()
    {
        // The network is static and would otherwise keep recording in later tests.
        PluginApp.network = null;
        base.Dispose();
    }

    private void HearRecords() => heard.Add("records");

    private void HearOwn() => heard.Add("own");

    private void HearPage() => heard.Add("page");

    private void HearListed() => heard.Add("listed");

    private void HearBought() => heard.Add("bought");

    private void HearRefresh() => heard.Add("refresh");
}
