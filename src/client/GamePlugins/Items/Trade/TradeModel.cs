using entity;

/// <summary>
/// The player market: the last page of listings, the player's own listings and the trade records, as last answered. Listings
/// live on the B server, records and the goods waiting to be collected on the M server.
/// </summary>
public partial class TradeModel : Model
{
    public B2C_TRADE_GET_LIST trade_info;

    /// <summary>The page asked for next, and the last one received.</summary>
    public int cur_page = 1;

    public int max_page = 1;
    public B2C_TRADE_GET_MY_LIST self_trade;
    public M2C_TRADE_GET_RECORDS trade_records;

    public readonly MyEvent TradeInfoChangeEvent = new();
    public readonly MyEvent TradeSuccessChangeEvent = new();
    public readonly MyEvent TradeSelfInfoChangeEvent = new();
    public readonly MyEvent TradeSelfResultChangeEvent = new();
    public readonly MyEvent TradeRecordsChangeEvent = new();
    public readonly MyEvent TradeRefreshChangeEvent = new();

    public override void OnAppInit()
    {
        (cur_page, max_page) = (1, 1);
        OpcodeMap.AddCallback_Protobufs(this);
    }

    public void RequestTradeList(C2B_TRADE_GET_LIST send)
    {
        send.page = cur_page;
        PluginApp.network.SendProto(send);
    }

    public void RecvTradeList(B2C_TRADE_GET_LIST data)
    {
        data.trade_infos = data.trade_infos?.Where(TradeRules.CanBuy).ToArray();
        (cur_page, max_page, trade_info) = (data.curr_page, data.max_page, data);
        TradeInfoChangeEvent.Invoke();
    }

    public void RequestSelfInfo() => PluginApp.network.SendProto(new C2B_TRADE_GET_MY_LIST());

    public void RecvSelfInfo(B2C_TRADE_GET_MY_LIST data)
    {
        self_trade = data;
        TradeSelfInfoChangeEvent.Invoke();
    }

    /// <summary>The price is the one the sell dialog worked out, sent as it stands: the server reads it.</summary>
    public void RequestUp(int pos, int num, int current_num, int ch_equip_id) => PluginApp.network.SendProto(
        new C2B_TRADE_CREATE { pack_pos = pos, total_num = num, total_price = current_num, ch_equip_id = ch_equip_id });

    public void RecvUp(B2C_TRADE_CREATE data)
    {
        if (self_trade == null)
            return;

        self_trade.trade_infos = [.. self_trade.trade_infos ?? [], data.trade_info];
        TradeSelfInfoChangeEvent.Invoke();
        TradeSelfResultChangeEvent.Invoke();
    }

    public void RequestDown(int id) => PluginApp.network.SendProto(new C2B_TRADE_CLOSE { id = id });

    public void RecvDown(B2C_TRADE_CLOSE data)
    {
        RequestSelfInfo();
        RequestTradeRecord();
    }

    public void RequestTrade(int id, int currency_num, int trade_num) =>
        PluginApp.network.SendProto(new C2B_TRADE_TRADE { id = id, trade_price = currency_num, trade_num = trade_num });

    public void RecvTrade(B2C_TRADE_TRADE data)
    {
        RequestTradeRecord();
        TradeSuccessChangeEvent.Invoke();
    }

    public void RequestTradeRecord() => PluginApp.network.SendProto(new C2M_TRADE_GET_RECORDS());

    public void RecvTradeRecords(M2C_TRADE_GET_RECORDS data)
    {
        trade_records = data;
        TradeRecordsChangeEvent.Invoke();
    }

    public void RequestFetch(TradeRecord record) => PluginApp.network.SendProto(new C2M_TRADE_FETCH_GOODS { id = record.id });

    public void RecvFetch(M2C_TRADE_FETCH_GOODS data)
    {
        if (trade_records?.trade_records?.FirstOrDefault(record => record.id == data.id) is { } record)
            record.status = 1;
        TradeRecordsChangeEvent.Invoke();
    }

    public void RequestRefreshStores() => PluginApp.network.SendProto(new C2B_TRADE_REFRESH());

    public void RecvRefreshStores(B2C_TRADE_REFRESH data) => TradeRefreshChangeEvent.Invoke();
}
