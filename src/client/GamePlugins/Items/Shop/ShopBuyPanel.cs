/*
 * Drives the purchase box for one offer. SetInfo stores the offer, and UpdateUI draws it from the
 * item table, the offer's limits and the character's purchase record; it runs on showing, on a
 * count change and on the shop model's change event. A full draw also records how many discounted
 * buys were left. Buy reads that and the count, checks the currency held and asks for
 * confirmation, and only then does the model send the request.
 */
using System.Globalization;
using entity;
using fast_ui;
using mygui;

/// <summary>Buys an offer: a count within its limits, the unit and total price, a currency check and a confirmation.</summary>
public sealed class ShopBuyPanel : MyPanel
{
    /// <summary>The count an unlimited offer allows in one purchase.</summary>
    public const int MaxCount = 999;

    /// <summary>
    /// GetPriceIcon returns these marks, and Buy and CanPayOtherwise recognise the currency by
    /// comparing with them, so both must stay equal to the marks in ShopModel.
    /// </summary>
    private const string BoundGoldMark = "#573";
    private const string GoldMark = "#572";

    private ShopItemBase _shop_itm_b;
    private NumberInput _input;
    /// <summary>
    /// Discounted buys left at the last full draw; Buy takes the kind of price from here rather
    /// than from the current state.
    /// </summary>
    private int _left_discount;

    public ShopBuyPanel() : base("shop/shop_item_buy_tips")
    {
        _depth = PanelDepth.Normal;
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
        _bg_mode = BackgroundMode.SolidColor;
        Shops.ShopItemsChangeEvent.AddLisenter(UpdateUI);
    }

    private static ShopModel Shops => PluginMM.shop.model;

    public void SetInfo(ShopItemBase shop_itm) => _shop_itm_b = shop_itm;

    /// <summary>Discounted buys left and buys left in the period; the offer's own limits when nothing was bought.</summary>
    public static (int Discount, int Buys) GetLeftTimes(ShopItemBase offer, ChShopItem state) =>
        (offer.discount_num - (state?.now_buy_discount_num ?? 0), offer.buy_num - (state?.now_buy_num ?? 0));

    /// <summary>
    /// The largest count: the discounted buys while there are some, else the buys left. An offer without a limit allows many;
    /// a sold-out one allows one, and the server refuses it (on purpose, see docs/departures.md).
    /// </summary>
    public static int GetMaxCount(ShopItemBase offer, int discount_left, int buys_left)
    {
        // For example, 2 discounted buys and 10 buys left give 2, so one purchase stays at one
        // price. With no discount left, buy_num 0 gives 999, and buy_num 5 with none left gives 1.
        if (discount_left >= 1)
            return discount_left;
        if (offer.buy_num < 1)
            return MaxCount;
        return Math.Max(buys_left, 1);
    }

    public static string GetLimitText(ShopItemBase offer, int discount_left, int buys_left, int refresh_type)
    {
        // Tests the discount first, as GetMaxCount does, so the text speaks of the limit that
        // bounds the count. A refresh type not listed gives an empty text.
        if (discount_left >= 1)
        {
            return refresh_type switch
            {
                ShopDefs.REFRESH_TYPE_DAY => Lang.GetString("shop_day_canbuy3", discount_left),
                ShopDefs.REFRESH_TYPE_WEEK => Lang.GetString("shop_week_discount", discount_left),
                ShopDefs.REFRESH_TYPE_6_HOUR or ShopDefs.REFRESH_TYPE_ONE or ShopDefs.REFRESH_TYPE_HALF_HOUR => Lang.GetString("shop_day_canbuy6", discount_left),
                _ => "",
            };
        }

        if (offer.buy_num < 1)
            return "";

        return refresh_type switch
        {
            ShopDefs.REFRESH_TYPE_DAY => Lang.GetString("shop_day_canbuy", buys_left),
            ShopDefs.REFRESH_TYPE_WEEK => Lang.GetString("shop_week_canbuy", buys_left),
            ShopDefs.REFRESH_TYPE_6_HOUR or ShopDefs.REFRESH_TYPE_ONE or ShopDefs.REFRESH_TYPE_HALF_HOUR => Lang.GetString("shop_day_canbuy5", buys_left),
            _ => "",
        };
    }

    protected override void OnInit() => _input = FindChild<NumberInput>("info3/input_bar");

    /// <summary>
    /// The count starts at 1 in a range of 1 to 1, and UpdateUI widens the range once it has an
    /// offer and its item row.
    /// </summary>
    protected override void OnShow()
    {
        (_input.MinValue, _input.MaxValue, _input.Value) = (1, 1, 1);
        UpdateUI();
    }

    protected override void OnChanged(string id)
    {
        if (id == "input_bar")
            UpdateUI();
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_buy")
            Buy();
    }

    public void UpdateUI()
    {
        // The change event can arrive while the box is hidden or has no offer, so both are tested
        // before any node is touched.
        if (!has_show || _shop_itm_b is not { } offer || EquipmentRules.RowOf(offer.equip_id) is not { } row)
            return;

        SetText("info1/Text1", ColorDefs.GetQualityColor(row.quality, row.title));
        FindChild("item_box").SetHandler(new EquipItem { equip_id = offer.equip_id, stack_num = offer.equip_num }, EquipUtils.SetEquipItem);

        (int discount_left, int buys_left) = GetLeftTimes(offer, Shops.GetShopItemState(offer));
        // An offer without a refresh type of its own takes the shop's. The value is written to the
        // offer object itself, so later draws find it there.
        if (offer.refresh_type == 0 && DB.ShopBase.HasKey(offer.shop_sort_id))
            offer.refresh_type = DB.ShopBase[offer.shop_sort_id].refresh_type;
        SetText("info1/Text2", GetLimitText(offer, discount_left, buys_left, offer.refresh_type));
        ShowEndDate(offer.end_date);
        SetText("info2/Text", row.intro);

        (_input.MinValue, _input.MaxValue) = (1, GetMaxCount(offer, discount_left, buys_left));
        bool is_discount = discount_left >= 1;
        long unit = Shops.GetPrice(offer, is_discount);
        long total = ShopRules.CostOf(offer, is_discount, _input.Value);
        string mark = Shops.GetPriceIcon(offer);
        SetText("info3/title2", Lang.GetString("shop_single_price"));
        SetText("info3/title3", Lang.GetString("shop_whole_price"));
        SetText("info3/price1/Text", mark + unit);
        SetText("info3/price2/Text", mark + (Shops.GetRemainCoin(offer) < total ? $"<color=red1>{total}</color>" : total));
        _left_discount = discount_left;
        SetText("btn_buy/Text", Lang.GetString("shop_buy_btn"));
    }

    private void ShowEndDate(string end_date)
    {
        // Needs a value up front because the parse is skipped for an empty text; a missing or
        // unreadable date just hides the line.
        DateTime end = default;
        bool has_end = !string.IsNullOrEmpty(end_date) && DateTime.TryParse(end_date, CultureInfo.InvariantCulture, DateTimeStyles.None, out end);
        SetActive("info1/Text3", has_end);
        if (has_end)
            SetText("info1/Text3", Lang.GetString("shop_yh_time") + string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss}", end));
    }

    /// <summary>What the box showed is what is sent, even if the offer's state changes while the box is open.</summary>
    private void Buy()
    {
        if (_shop_itm_b is not { } offer || _input.Value < 1)
            return;

        int count = _input.Value;
        bool is_discount = _left_discount >= 1;
        long total = ShopRules.CostOf(offer, is_discount, count);
        string mark = Shops.GetPriceIcon(offer);
        // CanPayOtherwise is asked only when the currency falls short, since it shows a tip and
        // may close the box before it returns false.
        if (Shops.GetRemainCoin(offer) < total && !CanPayOtherwise(offer, mark, total))
            return;

        // The total is capped before the cast to int: 3,000,000,000 becomes 2,147,483,647 instead
        // of wrapping to a negative number.
        string cost = mark == BoundGoldMark ? PluginMM.role.GetBindGoldCostTip((int)Math.Min(total, int.MaxValue)) : mark + total;
        EquipBase row = EquipmentRules.RowOf(offer.equip_id);
        string question = Lang.GetString("shop_buy_tip2", cost, row?.title, offer.equip_num, count);
        // The lambda holds the local offer, count and kind of price, not the fields, and the model
        // works out the cost again from them when the player confirms.
        SimpleAlert.Show(question, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
            () => Shops.RequestBuyShop(offer, count, is_discount), PanelDepth.Alert);
    }

    /// <summary>Bound gold that falls short is made up with gold; any other shortfall is told, and gold leads to the top-up.</summary>
    private bool CanPayOtherwise(ShopItemBase offer, string mark, long total)
    {
        string shortfall = Shops.GetNoEnghouPrice(offer);
        if (mark == BoundGoldMark && PluginMM.role.model.role.gold >= total)
            return true;

        BaseMM.notice.ShowTip(shortfall);
        if (mark is BoundGoldMark or GoldMark)
        {
            UIManager.HidePanel(this);
            PluginMM.recharge.ShowMainPanel(RechargeType.Recharge);
        }

        return false;
    }
}
