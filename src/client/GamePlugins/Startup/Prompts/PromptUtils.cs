using entity;

/// <summary>The red-dot rules of buttons that depend on more than one prompt, or on other state.</summary>
public static class PromptUtils
{
    public static bool HasShopShowRed() =>
        (Has(PromptDefs.PROMPT_SORT_ID_RECHARGE_RESET) && PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_CHONGZHI))
        || Has(PromptDefs.PROMPT_SORT_ID_ACT_RECHARGE)
        || Has(PromptDefs.PROMPT_SORT_ID_LIMITTIME_RECHARGE_NEW)
        || PluginMM.recharge.model.HasDailyFreeGift();

    public static bool HasGongmingRed() =>
        Has(PromptDefs.PROMPT_SORT_ID_GONGMING_FIGHT)
        || Has(PromptDefs.PROMPT_SORT_ID_GONGMING_QIANGHUA)
        || Has(PromptDefs.PROMPT_SORT_ID_GONGMING_QUALITY);

    /// <summary>The market has a record that the player has not looked at.</summary>
    public static bool SetTradeRecordRed(object data) =>
        PluginMM.trade.model.trade_records?.trade_records?.Any(record => record.status == 0) == true;

    public static bool HasDayFree(object data) =>
        PluginMM.recharge.model.day_free_items is [var first, ..] && PluginMM.role.model.GetCounts2(first.counter2_id)?.leave_cnt > 0;

    private static bool Has(int sort_id) => PluginMM.prompt.model.HasRedDot(sort_id);
}
