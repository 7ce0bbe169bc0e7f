/*
 * Lets the player choose how many of one stack to sell and at what price, then sends the listing
 * after a confirmation. UpdateInfo sets up the count input from the item's table row, and
 * UpdateInputPrice derives the price input from that count. A change of count runs the second step
 * again, so the price bounds always follow the count. List reads both inputs and asks, and Confirm
 * sends the request and closes the panel.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Lists a stack: a count of whole batches, a batch price within the bounds the suggested value allows, and a confirmation.</summary>
public sealed class TradeSellSettingPanel : MyPanel
{
    /// <summary>
    /// Has to be set before the panel is shown, since OnShow fills the inputs from it. While it is
    /// null, UpdateInfo leaves them untouched.
    /// </summary>
    public EquipItem _itm;

    private NumberInput _input;
    private NumberInput _input2;

    public TradeSellSettingPanel() : base("trade/sell_setting_tips")
    {
        _depth = PanelDepth.Normal;
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
    }

    private EquipBase Row => EquipmentRules.RowOf(_itm?.equip_id ?? 0);

    protected override void OnInit()
    {
        _input = FindChild<NumberInput>("input_bar1");
        _input2 = FindChild<NumberInput>("input_bar2");
        FindChild("input_bar1/text").SetInteractable(false);
        FindChild("input_bar2/text").SetInteractable(false);
    }

    protected override void OnShow() => UpdateInfo();

    protected override void OnChanged(string id)
    {
        if (id == "input_bar1")
            UpdateInputPrice();
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_yes")
            List();
        else if (id == "btn_no")
            UIManager.HidePanel(this);
        else if (id == "btn_tips")
            SimpleAlert2.ShowHelp(Lang.GetString("trade_sell_tip"));
    }

    private void UpdateInfo()
    {
        if (_itm == null || Row is not { } row)
            return;

        SetText("info1/name", ColorDefs.GetQualityColor2(row.quality, row.title));
        FindChild("info1/equip_box").SetHandler(_itm, EquipUtils.SetEquipItem);
        // One batch is the minimum, the starting value and the step of the count. With a batch of
        // 10, the count starts at 10 and moves to 20, then 30.
        int batch = TradeRules.BatchSize(row.suggest_price);
        (_input.MinValue, _input.MaxValue) = (batch, TradeRules.MaxSellCount(_itm.stack_num, batch));
        (_input.ClickStep, _input.RepeatStep) = (batch, batch);
        // Set after the bounds and before UpdateInputPrice, which reads it to work out the price.
        _input.Value = batch;
        UpdateInputPrice();
    }

    private void UpdateInputPrice()
    {
        if (Row is not { } row)
            return;

        (int min, int max, int step, int start) = TradeRules.PriceBounds(row.suggest_price, row.trade_values, _input.Value);
        (_input2.ClickStep, _input2.RepeatStep) = (step, step);
        (_input2.MinValue, _input2.MaxValue) = (min, max);
        // The price goes back to the start value at each change of count, so a price picked
        // earlier is not kept.
        _input2.Value = start;
        UpdateNewestSuggestPrice(row, min, max);
    }

    private void UpdateNewestSuggestPrice(EquipBase row, int min, int max)
    {
        float value = TradeRules.SuggestValue(row.suggest_price, _input.Value);
        SetText("info2/price2", Lang.GetString("trade_recommond_tip", TradeRules.FormatNumber(value)) + "#572");
        SetActive("info2/price1", true);
        SetText("info2/price1", Lang.GetString("trade_high_low_tip", min + "#572", max + "#572"));
    }

    private void List()
    {
        // Count, price and item are copied to locals that the callback captures, so what is sent
        // is what the confirmation showed, even if the inputs or _itm change while it is open.
        int count = _input.Value;
        int price = _input2.Value;
        if (price < 1)
        {
            BaseMM.notice.ShowTip(Lang.GetString("trade_num_alert"));
            return;
        }

        EquipItem item = _itm;
        string title = ColorDefs.GetQualityColor(Row.quality, Row.title);
        SimpleAlert.Show(Lang.GetString("trade_up_alert", count, title, "#572" + price), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
            () => Confirm(item, count, price), PanelDepth.SysAlert);
    }

    private void Confirm(EquipItem item, int count, int price)
    {
        // The item is named by both its place in the bag and its ch_equip_id. The panel closes
        // right after the request, without waiting for an answer.
        PluginMM.trade.model.RequestUp(item.order_by, count, price, item.ch_equip_id);
        UIManager.HidePanel(this);
    }
}
