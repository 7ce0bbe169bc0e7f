using entity;
using mygui;

/// <summary>Opens the market's panels, applies the sell rules that the client knows, and turns new trade records into hints.</summary>
public partial class TradeControl : Control
{
    public const string RecordTab = "record";

    // The prompts of a sale, a purchase and a withdrawal.
    private static readonly int[] RecordPrompts = [PromptDefs.PROMPT_SORT_ID_TRADE_SELL, PromptDefs.PROMPT_SORT_ID_TRADE_AUTO_CLOSE, PromptDefs.PROMPT_SORT_ID_TRADE_BUY];

    public TradeModel model;

    /// <summary>The hints that stand for trade records.</summary>
    private readonly List<int> _records = [1010, 1011, 1012];

    public override void OnAppInit()
    {
        model.TradeSelfResultChangeEvent.AddLisenter(UpChange);
        PluginMM.prompt.model.PromptChangeEvent.AddLisenter(UpdateTradeRecords);
    }

    public void ShowTradePanel(bool bShow)
    {
        if (bShow)
            UIManager.ShowPanel<TradeMainPanel>();
        else
            UIManager.HidePanel<TradeMainPanel>();
    }

    public void ShowTradeRecord() => UIManager.ShowPanel<TradeMainPanel>().SetInfo(RecordTab);

    public void ShowBuySettingPanel(TradeInfo_cs info) => UIManager.ShowPanel<TradeBuySettingPanel>()._info = info;

    /// <summary>An item that has left the bag since its tips opened is no longer for sale.</summary>
    public void ShowSellSettingPanel(int ch_equip_id)
    {
        if (PluginMM.equip.model.GetBagEquiptByCertainId(ch_equip_id) is not { } item)
            return;

        if (item.bind_type == EquipDefs.BIND_TYPE_BOUND)
        {
            BaseMM.notice.ShowTip(Lang.GetString("trade_no_sell"));
            return;
        }

        if (JudgeNoEnghouTradeTip(item))
            UIManager.ShowPanel<TradeSellSettingPanel>()._itm = item;
    }

    /// <summary>Whether the stack holds a whole batch; tells the player how many it takes when it doesn't.</summary>
    public bool JudgeNoEnghouTradeTip(EquipItem item)
    {
        float suggest_price = EquipmentRules.RowOf(item.equip_id)?.suggest_price ?? 0;
        int batch = TradeRules.BatchSize(suggest_price);
        if (suggest_price <= 0 || item.stack_num >= batch)
            return true;

        BaseMM.notice.ShowTip(Lang.GetString("trade_enough_tip", batch));
        return false;
    }

    public void UpChange() => SimpleAlert.Show(Lang.GetString("trade_setting_tip"));

    public void UpdateTradeRecords()
    {
        NoticeModel notices = PluginMM.notice.model;
        notices.RemoveNotices(_records);
        foreach (ChPrompt prompt in PluginMM.prompt.model.promts ?? [])
        {
            int notice_id = notices.GetIdByServerRedNode(prompt.sort_id);
            if (notice_id != 0 && RecordPrompts.Contains(prompt.sort_id))
                notices.AddNotice(notice_id, ShowTradeRecord);
        }
    }
}
