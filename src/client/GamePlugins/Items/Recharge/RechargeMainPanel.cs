/*
 * Builds the left menu from the features that are open and keeps track of the tab that is
 * selected. OnShow first lays out all six tabs with the menu hidden; UpdateData, run by the shop
 * and activity events, then shows the menu with only the tabs that have something. Both go through
 * UpdateUI, which settles the selected index and ends in UpdateSelectInfo to switch the views. A
 * caller may name a tab through SetInfo beforehand. The numbers bound to menu items as red_dot
 * data lead OnRedFlag back to the tab or sub-tab that a dot belongs to.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>
/// The top-up screen. Its left menu holds up to six tabs, each one of three views: the top-up offers, a shop (the limited-time
/// shop or one of the two gold shops) and the gift packs. The gold shops and the gift packs have a menu of sub-tabs.
/// </summary>
public sealed partial class RechargeMainPanel : MyPanel
{
    /// <summary>
    /// Each id serves three ends: SetInfo casts a RechargeType to it, SetTabInfo derives the title
    /// key from it, and the red dots carry it as data. Renumbering one means changing all of these.
    /// </summary>
    public const int ActivityTab = 1;
    public const int LimitedTab = 2;
    public const int GoldShopTab = 3;
    public const int BoundGoldShopTab = 4;
    public const int GiftTab = 5;
    public const int TopUpTab = 6;

    public const int ActivityModule = 1;
    public const int TopUpFunction = FunctionOpenDefs.TYPE_OPEN_CHONGZHI;

    private const int TopUpPrompt = PromptDefs.PROMPT_SORT_ID_RECHARGE_RESET;
    private const int ActivityPrompt = PromptDefs.PROMPT_SORT_ID_ACT_RECHARGE;
    private const int LimitedPrompt = PromptDefs.PROMPT_SORT_ID_LIMITTIME_RECHARGE_NEW;
    private const int RedDotSearchLevels = 6;

    /// <summary>
    /// The order here is the order of the menu.
    /// </summary>
    private readonly List<int> _tap_ids = [ActivityTab, LimitedTab, GoldShopTab, BoundGoldShopTab, GiftTab, TopUpTab];
    private readonly List<int> _vip_ids = [1, 2, 3];
    /// <summary>
    /// The tabs now bound to the menu. _select_id points into this list, so the two must be updated
    /// together.
    /// </summary>
    private List<int> _visible_tabs = [];
    private List _tap_lt;
    private ToggleGroup _tap_tgp;
    /// <summary>
    /// A position in _visible_tabs, not a tab id.
    /// </summary>
    private int _select_id;
    /// <summary>
    /// The tab id asked for from outside, or 0 for none. It lasts until the player changes tab or
    /// the panel hides, so later refreshes still honour it.
    /// </summary>
    private int _out_select_tap;
    /// <summary>
    /// The chosen sub-tab: a pack sort as text on the gift tab, a shop tab name on the gold shops,
    /// "" when none is chosen.
    /// </summary>
    private string _select_menu_idx = "";
    private UINode _recharge;
    private UINode _limit_shop;
    private UINode _recharge_gift;
    private RechargeShopLogic _shop_logic;
    private RechargeGiftLogic _gift_logic;
    private UINode _second_menu;
    private ToggleGroup _second_tgp;

    public RechargeMainPanel() : base("shop/shop_panel")
    {
        _depth = PanelDepth.Normal;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        // Subscribed once, at construction, so these handlers can run while the panel is not
        // shown; UpdateUI and UpdateShopMenu test has_show for that reason.
        PluginMM.shop.model.ShopLimitBuyChangeEvent.AddLisenter(UpdateData);
        PluginMM.activity.model.ActivityInfoChangeEvent.AddLisenter(UpdateData);
        PluginMM.shop.model.ShopItemsChangeEvent.AddLisenter(UpdateShopMenu);
    }

    /// <summary>
    /// Gives 0 when the index is outside the list, as before the first UpdateUI. No tab has the id
    /// 0, so the comparisons and switches on it then match nothing.
    /// </summary>
    private int SelectedTab => _visible_tabs.ElementAtOrDefault(_select_id);

    /// <summary>
    /// Only stores the request; the next UpdateUI applies it if that tab is visible.
    /// </summary>
    public void SetInfo(RechargeType type) => _out_select_tap = (int)type;

    public void UpdateData()
    {
        SetActive("memu/content", true);
        UpdateUI(false);
    }

    /// <summary>The tabs that show, in menu order: the gold shops always, the others while their feature has something.</summary>
    public static List<int> GetVisibleTabs(IEnumerable<int> tab_ids, Func<int, bool> is_shown) =>
        [.. tab_ids.Where(tab => tab is GoldShopTab or BoundGoldShopTab || is_shown(tab))];

    protected override void OnInit()
    {
        SetActive("rechagre_bg", false);
        AddLogic<MoneyBar>("money_bar");
        AddLogic<RechargeLogic>("viewstack/rechagre");
        _shop_logic = AddLogic<RechargeShopLogic>("viewstack/limite_sale");
        _gift_logic = AddLogic<RechargeGiftLogic>("viewstack/limite_rechagre");
        _tap_lt = FindChild<List>("memu/content");
        _tap_tgp = FindChild("memu/content").ToggleGroup;
        (_recharge, _limit_shop, _recharge_gift) = (FindChild("viewstack/rechagre"), FindChild("viewstack/limite_sale"), FindChild("viewstack/limite_rechagre"));
        _second_menu = FindChild("Submenu");
        _second_tgp = FindChild("Submenu/secondary_menu").ToggleGroup;
        _second_menu.SetActive(false);
    }

    protected override void OnShow()
    {
        // The menu stays hidden until UpdateData turns it on, so the unfiltered first layout is
        // not seen.
        SetActive("memu/content", false);
        _select_id = 0;
        _select_menu_idx = "";
        // The limited shop and the activity tab show only when their data is known, so both are
        // asked for on opening.
        PluginMM.shop.model.RequestLimitData(1);
        if (PluginMM.activity.model.GetActivityByModule(ActivityModule) is { } activity)
            PluginMM.activity.model.RequestActivityItems(activity.id);
        UpdateUI(true);
    }

    protected override void OnHide() => _out_select_tap = 0;

    private static bool IsTabShown(int tab) => tab switch
    {
        ActivityTab => PluginMM.activity.model.GetActivityByModule(ActivityModule) != null,
        LimitedTab => PluginMM.shop.model.limit_shops is { cnt: > 0 },
        GiftTab => PluginMM.role.IsFuncOpen(RechargeModel.GiftFunction),
        TopUpTab => PluginMM.role.IsFuncOpen(TopUpFunction),
        _ => true,
    };

    private void UpdateUI(bool is_init)
    {
        if (!has_show)
            return;

        List<int> visible = GetVisibleTabs(_tap_ids, IsTabShown);
        // Turns the tab id into a position. If only tabs 3, 4, 5 and 6 are visible, a request for
        // GiftTab (5) gives index 2.
        if (visible.Contains(_out_select_tap))
            _select_id = visible.IndexOf(_out_select_tap);

        _visible_tabs = is_init ? _tap_ids : visible;
        // The list may have become shorter since the index was set. It is never empty, because the
        // gold shops always pass the filter, so the upper bound cannot fall below 0, where
        // Math.Clamp would throw.
        _select_id = Math.Clamp(_select_id, 0, _visible_tabs.Count - 1);
        _tap_lt.UpdateItems(_visible_tabs, SetTabInfo);
        _tap_tgp.SelectItemByIndex(_select_id);
        if (SelectedTab == LimitedTab)
            PluginMM.prompt.model.SendDelPrompt(LimitedPrompt);
        UpdateSelectInfo(false);
    }

    private static void SetTabInfo(UINode item, int tab)
    {
        // Only the activity tab can take its title from the server's activity, with the translated
        // text first. Other titles use a key that counts from 0, so LimitedTab (2) reads
        // "recharge_tap1".
        ChActivity activity = tab == ActivityTab ? PluginMM.activity.model.GetActivityByModule(ActivityModule) : null;
        string title = activity == null
            ? Lang.GetString("recharge_tap" + (tab - 1))
            : activity.title_langtips != null ? PluginMM.announce.model.GetLangStr(activity.title_langtips) : activity.title;
        UINodeHelper.SetText(item, "Text", title);
        UINodeHelper.SetActive(item, "pic_hot", false);
        UINodeHelper.SetActive(item, "pic_xianshi", tab is ActivityTab or LimitedTab);
        UINodeHelper.SetData(item, "red_dot", tab);
    }

    protected override void OnRedFlag(UINode node)
    {
        // Sub-tabs are handled first and never reach the tab switch, where their 1 would be read
        // as ActivityTab. Shop sub-tabs are given no red_dot number of their own, so the GiftTab
        // test keeps their dots off.
        if (node.IsChildOf("secondary_menu", RedDotSearchLevels))
        {
            node.SetActive(SelectedTab == GiftTab && node.FindData<int>(RedDotSearchLevels) == 1 && PluginMM.recharge.model.HasDailyFreeGift());
            return;
        }

        if (!node.IsChildOf("content", RedDotSearchLevels) || !node.IsChildOf("memu", RedDotSearchLevels))
            return;

        PromptModel prompts = PluginMM.prompt.model;
        node.SetActive(node.FindData<int>(RedDotSearchLevels) switch
        {
            ActivityTab => prompts.HasRedDot(ActivityPrompt),
            LimitedTab => prompts.HasRedDot(LimitedPrompt),
            GiftTab => PluginMM.recharge.model.HasDailyFreeGift(),
            TopUpTab => prompts.HasRedDot(TopUpPrompt),
            _ => false,
        });
    }
}
