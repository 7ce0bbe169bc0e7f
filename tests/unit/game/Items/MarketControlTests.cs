using entity;

namespace Vorl.Tests.Items;

public sealed class MarketControlTests : ClientTest
{
    private const int Pelt = 1;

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
        Assert.False(market.JudgeNoEnghouTradeTip(new EquipItem { equip_id = Pelt, stack_num = 6 }));
        Assert.True(market.JudgeNoEnghouTradeTip(new EquipItem { equip_id = Pelt, stack_num = 7 }));
        DB.EquipBase[Pelt].suggest_price = 0;
        Assert.True(market.JudgeNoEnghouTradeTip(new EquipItem { equip_id = Pelt, stack_num = 1 }));
    }

    [Fact]
    public void An_item_that_has_left_the_bag_opens_nothing()
    {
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

        model.RecvFetch(new M2C_TRADE_FETCH_GOODS { id = 9 });
        model.RecvTradeRecords(new M2C_TRADE_GET_RECORDS { trade_records = [new() { id = 3 }] });
        model.RecvFetch(new M2C_TRADE_FETCH_GOODS { id = 3 });
        model.RecvUp(new B2C_TRADE_CREATE { trade_info = new() { id = 5 } });

        Assert.Equal(["records", "records", "records"], heard);
        Assert.Equal(1, model.trade_records.trade_records[0].status);
        Assert.Null(model.self_trade);
    }

    private void HearRecords() => heard.Add("records");

    private void HearOwn() => heard.Add("own");
}
