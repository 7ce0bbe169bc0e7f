/*
 * Lists packs in pages and asks the server for them. The owner sets tap_id, and vip on the gift
 * tab, then calls InitInfo to send the request and UpdateUI to draw what the models hold at that
 * moment. Replies come later as model events, which OnInit ties to UpdateUI, so the list is
 * redrawn without a further call. Clicks and red dots find their offer through the data bound to
 * the nodes.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The gift view: the top-up activity's packs on one tab, the daily, weekly and monthly packs and the daily free gift on another.</summary>
public sealed partial class RechargeGiftLogic : UILogic
{
    /// <summary>
    /// RechargeMainPanel uses the same values as sub-tab data: its _vip_ids are 1, 2 and 3, and its
    /// sub-tab red dot tests for 1. Change them together.
    /// </summary>
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Monthly = 3;

    private const int PageSize = 6;
    private const int RedDotSearchLevels = 6;

    public int tap_id;
    public int vip = Daily;

    /// <summary>Rebuilds every frame while true, for trying out layouts.</summary>
    public bool TestUpdateUI;

    private List _shop_lt;

    private static RechargeModel Recharges => PluginMM.recharge.model;

    private static ActivityModel Activities => PluginMM.activity.model;

    /// <summary>The offer sorts that a pack tab asks for, and the list it shows: the free gift before the daily packs.</summary>
    public static List<int> SortsOf(int vip) => vip switch
    {
        Daily => [RechargeDefs.RECHARGE_SORT_ID_DAY_BOX, RechargeDefs.RECHARGE_SORT_ID_DAY_FREE_BOX],
        Weekly => [RechargeDefs.RECHARGE_SORT_ID_WEEK_BOX],
        Monthly => [RechargeDefs.RECHARGE_SORT_ID_MONTH_BOX],
        _ => [],
    };

    /// <summary>
    /// A list that has not arrived counts as empty. Daily builds a new list on each call, but
    /// weekly and monthly hand out the model's own list, so callers must not change the result.
    /// </summary>
    public static List<RechargeShopItemBase> PacksOf(RechargeModel model, int vip) => vip switch
    {
        Daily => [.. model.day_free_items ?? [], .. model.daily_gift_items ?? []],
        Weekly => model.week_gift_items ?? [],
        Monthly => model.month_gift_items ?? [],
        _ => [],
    };

    public void InitInfo()
    {
        // Without an activity for the module the activity tab sends nothing, as the second test
        // fails for it too.
        if (tap_id == RechargeMainPanel.ActivityTab && Activities.GetActivityByModule(RechargeMainPanel.ActivityModule) is { } activity)
            Activities.RequestActivityItems(activity.id);
        else if (tap_id == RechargeMainPanel.GiftTab)
            Recharges.RequestRechargeShopItems(SortsOf(vip));
    }

    public void UpdateUI()
    {
        // Events can arrive while the view is hidden; OnShow draws again from the models.
        if (!has_show)
            return;

        if (tap_id == RechargeMainPanel.GiftTab)
        {
            _shop_lt.UpdateItems(SomeUtils.GetPagesLt(PacksOf(Recharges, vip), PageSize), SetPackPage);
        }
        else if (tap_id == RechargeMainPanel.ActivityTab && Activities.GetActivityByModule(RechargeMainPanel.ActivityModule) is { } activity)
        {
            _shop_lt.UpdateItems(SomeUtils.GetPagesLt(Activities.GetActivityItemsByActId(activity.id), PageSize), SetActivityPage);
        }
    }

    protected override void OnInit()
    {
        SetActive("scroll_rect_info", true);
        _shop_lt = FindChild<List>("scroll_rect_info/content");
        // The model fires one event per sort, so a reply that covers both daily sorts runs
        // UpdateUI twice. Counts2ChangeEvent is needed too, because what is left to buy is a
        // character counter that can change without new offers.
        Recharges.DailyGiftItemsChangeEvent.AddLisenter(UpdateUI);
        Recharges.DayFreeItemsChangeEvent.AddLisenter(UpdateUI);
        Recharges.MonthGiftItemsChangeEvent.AddLisenter(UpdateUI);
        Recharges.WeekGiftItemsChangeEvent.AddLisenter(UpdateUI);
        Activities.ActivityItemsChangeEvent.AddLisenter(UpdateUI);
        PluginMM.role.model.Counts2ChangeEvent.AddLisenter(UpdateUI);
    }

    protected override void OnShow()
    {
        InitInfo();
        UpdateUI();
    }

    protected override void OnUpdate()
    {
        if (TestUpdateUI)
            UpdateUI();
    }

    protected override void OnRedFlag(UINode node) => node.SetActive(
        node.FindData<RechargeShopItemBase>(RedDotSearchLevels) is { sort_id: RechargeDefs.RECHARGE_SORT_ID_DAY_FREE_BOX } && Recharges.HasDailyFreeGift());

    protected override void OnClick(string id)
    {
        // Read as object because the tabs bind different types. Below, "or" joins the two types
        // inside the pattern, so the icon test holds for both.
        object data = cur_event_data.sender.FindData<object>(3);
        if (id == "btn_buy")
            BuyGiftItem(data);
        else if (id == "icon" && data is RechargeShopItemBase or ChActivityItem)
            PluginMM.recharge.ShowRechargeBuyPanel(data);
    }

    private static void SetPackPage(UINode page, List<RechargeShopItemBase> packs) =>
        page.FindChild("content").list.UpdateItems(packs, SetRechargeItemInfo);

    private static void SetActivityPage(UINode page, List<ChActivityItem> items) =>
        page.FindChild("content").list.UpdateItems(items, SetActivityItemInfo);
}
