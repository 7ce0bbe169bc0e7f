using entity;

/// <summary>
/// The top-up offers that the server lists for the character, by offer sort. Money never moves here: a purchase goes through the
/// device's store, and the server's confirmation is passed on. How often an offer may still be bought is a character counter.
/// </summary>
public partial class RechargeModel : Model
{
    /// <summary>The function that opens the gift packs.</summary>
    public const int GiftFunction = FunctionOpenDefs.TYPE_OPEN_VIP;

    public List<RechargeShopItemBase> recharge_shop_items;
    public List<RechargeShopItemBase> month_shop_items;
    public List<RechargeShopItemBase> daily_gift_items;
    public List<RechargeShopItemBase> day_free_items;
    public List<RechargeShopItemBase> week_gift_items;
    public List<RechargeShopItemBase> month_gift_items;

    public readonly MyEvent RechargeShopItemsChangeEvent = new();
    public readonly MyEvent MonthShopItemsChangeEvent = new();
    public readonly MyEvent DailyGiftItemsChangeEvent = new();
    public readonly MyEvent DayFreeItemsChangeEvent = new();
    public readonly MyEvent WeekGiftItemsChangeEvent = new();
    public readonly MyEvent MonthGiftItemsChangeEvent = new();
    public readonly MyEvent<M2C_RECHARGE_SUCCESS> RechargeResultChangeEvent = new();

    private static RoleModel Role => PluginMM.role.model;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void RequestRechargeShopItems(int sort_id) => RequestRechargeShopItems([sort_id]);

    public void RequestRechargeShopItems(List<int> sort_ids) =>
        PluginApp.network.SendProto(new C2M_RECHARGE_GET_LIST { lang = BuilderConfig.lang_id, sort_ids = [.. sort_ids] });

    public void SendFetchDailyFreeGift(int counter2_id) => PluginApp.network.SendProto(new C2M_RECHARGE_FET_FREE_BOX { counter2_id = counter2_id });

    public void RequestFetchNewGift(int counter2_id) => PluginApp.network.SendProto(new C2M_RECHARGE_FETCH_GIFT { counter2_id = counter2_id });

    public void RecvRechargeShopItems(M2C_RECHARGE_GET_LIST data)
    {
        foreach (int sort_id in data.sort_ids ?? [])
        {
            if (ListOf(sort_id) is not var (list, changed))
                continue;

            list.Clear();
            list.AddRange((data.items ?? []).Where(item => item.sort_id == sort_id).Select(GetRechargeShopItemBase));
            changed.Invoke();
        }
    }

    public void RecvRechargeSuccess(M2C_RECHARGE_SUCCESS data) => RechargeResultChangeEvent.Invoke(data);

    /// <summary>
    /// A received offer overwrites the table row of its id and sort, so the row keeps its table values where the server sent
    /// none; an offer that the table lacks, or has under another sort, is a row of its own.
    /// </summary>
    public RechargeShopItemBase GetRechargeShopItemBase(ChRechargeItem item)
    {
        var fresh = (RechargeShopItemBase)ConvertUtils.SetProperty(new RechargeShopItemBase(), item);
        if (!DB.RechargeShopItemBase.HasKey(fresh.id) || DB.RechargeShopItemBase[fresh.id] is not { } row || row.sort_id != fresh.sort_id)
            return fresh;

        return (RechargeShopItemBase)ConvertUtils.SetProperty(row, item);
    }

    public bool IsShopItemRecharged(int shop_item_id) => Role.role?.recharges?.ContainsKey(shop_item_id) == true;

    public bool IsCanBuy(RechargeShopItemBase item) =>
        item.is_preview < 1
        && Role.GetCounts2(item.counter2_id) is { leave_cnt: >= 1 } counter
        && counter.stime < TimeUtils.GetServerTimeSec();

    public string GetLimitShopStr(RechargeShopItemBase item)
    {
        if (Role.GetCounts2(item.counter2_id) is not { } counter)
            return "";

        string id = item.sort_id switch
        {
            RechargeDefs.RECHARGE_SORT_ID_WEEK_BOX => "recharge_left_week",
            RechargeDefs.RECHARGE_SORT_ID_DAY_FREE_BOX => "recharge_left_day",
            RechargeDefs.RECHARGE_SORT_ID_MONTH_BOX => "recharge_left_month",
            _ => "recharge_limit_buy",
        };
        return Lang.GetString(id, counter.leave_cnt + "/" + counter.max_cnt);
    }

    /// <summary>Reads the table, so that the shop button can tell before the free gift was ever listed.</summary>
    public bool HasDailyFreeGift()
    {
        if (!PluginMM.role.IsFuncOpen(GiftFunction))
            return false;

        int counter_id = DB.RechargeShopItemBase.Find(row => row.sort_id == RechargeDefs.RECHARGE_SORT_ID_DAY_FREE_BOX)?.counter2_id ?? 0;
        return Role.GetCounts2(counter_id) is { leave_cnt: > 0 };
    }

    private (List<RechargeShopItemBase> List, MyEvent Changed)? ListOf(int sort_id) => sort_id switch
    {
        RechargeDefs.RECHARGE_SORT_ID_NORMAL => (recharge_shop_items ??= [], RechargeShopItemsChangeEvent),
        RechargeDefs.RECHARGE_SORT_ID_MONTH_CARD => (month_shop_items ??= [], MonthShopItemsChangeEvent),
        RechargeDefs.RECHARGE_SORT_ID_DAY_BOX => (daily_gift_items ??= [], DailyGiftItemsChangeEvent),
        RechargeDefs.RECHARGE_SORT_ID_DAY_FREE_BOX => (day_free_items ??= [], DayFreeItemsChangeEvent),
        RechargeDefs.RECHARGE_SORT_ID_WEEK_BOX => (week_gift_items ??= [], WeekGiftItemsChangeEvent),
        RechargeDefs.RECHARGE_SORT_ID_MONTH_BOX => (month_gift_items ??= [], MonthGiftItemsChangeEvent),
        _ => null,
    };
}
