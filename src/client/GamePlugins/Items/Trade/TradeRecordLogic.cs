using entity;
using fast_ui;
using mygui;

/// <summary>The trade records, in the order received, each with a button that collects its goods or gold.</summary>
public sealed class TradeRecordLogic : UILogic
{
    private const int Waiting = 0;

    private List _trade_lt;

    private static TradeModel Market => PluginMM.trade.model;

    /// <summary>The server's own text when it sent one, else the text of the record's sort filled with its arguments.</summary>
    public static string GetRecordText(TradeRecord record)
    {
        string when = TimeUtils.Format_DateTime_ServerSec(record.create_stamp);
        string text = record.lang_tips != null
            ? PluginMM.announce.model.GetLangStr(record.lang_tips)
            : Lang.GetString("trade_sort_" + record.sort_id, [.. record.param_arr ?? []]);
        return when + " " + text;
    }

    protected override void OnInit()
    {
        _trade_lt = FindChild<List>("record_info/content");
        SetText("no_record", Lang.GetString("trade_no_record"));
        Market.TradeRecordsChangeEvent.AddLisenter(UpdateUI);
    }

    protected override void OnShow() => UpdateUI();

    protected override void OnClick(string id)
    {
        if (id == "btn_get" && cur_event_data.sender.data is TradeRecord record)
            Market.RequestFetch(record);
        else if (id == "btn_tips")
            SimpleAlert2.ShowHelp(Lang.GetString("trade_help_tip2"));
    }

    public void UpdateUI()
    {
        if (has_show)
            _trade_lt.UpdateItems(Market.trade_records?.trade_records ?? [], SetRecordInfo);
    }

    private static void SetRecordInfo(UINode item, TradeRecord record)
    {
        UINodeHelper.SetText(item, "dec", GetRecordText(record));
        UINodeHelper.SetActive(item, "btn_get", record.status == Waiting);
        UINodeHelper.SetActive(item, "complete_img", record.status != Waiting);
        UINodeHelper.SetData(item, "btn_get", record);
    }
}
