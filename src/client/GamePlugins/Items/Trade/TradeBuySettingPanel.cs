/*
 * Lets the player choose how much of a listing to buy and sends the purchase. OnShow sets the
 * input's range and step from the batch, and each change of the count goes through UpdatePrice.
 * The price shown and the price sent both come from Total, so they agree for the same count.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Buys whole batches of a listing: the count steps by the batch, and the price line follows it.</summary>
public sealed class TradeBuySettingPanel : MyPanel
{
    /// <summary>
    /// The listing on sale, handed over by TradeControl.ShowBuySettingPanel.
    /// </summary>
    public TradeInfo_cs _info;

    private NumberInput _input;

    public TradeBuySettingPanel() : base("trade/buy_setting_tips")
    {
        _depth = PanelDepth.Normal;
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
    }

    private int Batch => TradeRules.BatchSize(_info?.ch_equip?.equip_id ?? 0);

    /// <summary>From one batch to as many whole batches as the listing holds.</summary>
    public static (int Min, int Max) GetCountRange(int equip_num, int batch) => (batch, batch * (int)((float)equip_num / batch));

    protected override void OnInit()
    {
        _input = FindChild<NumberInput>("input_bar");
        // The text can't be edited directly; the count moves by steps or by the min and max
        // buttons.
        FindChild("input_bar/text").SetInteractable(false);
    }

    protected override void OnShow()
    {
        if (_info?.ch_equip == null)
            return;

        // With 25 items and a batch of 10 the range is 10 to 20: the division gives 2.5, and the
        // cast drops the half batch.
        int batch = Batch;
        (int min, int max) = GetCountRange(_info.equip_num, batch);
        (_input.MinValue, _input.MaxValue, _input.ClickStep, _input.RepeatStep) = (min, max, batch, batch);
        _input.Value = batch;
        FindChild("info1/equip_box").SetHandler(_info, EquipUtils.SetEquipItem);
        EquipBase row = EquipmentRules.RowOf(_info.ch_equip.equip_id);
        SetText("info1/name", ColorDefs.GetQualityColor(row?.quality ?? 1, row?.title ?? ""));
        UpdatePrice();
    }

    protected override void OnChanged(string id)
    {
        if (id == "input_bar")
            UpdatePrice();
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_min":
                _input.Value = _input.MinValue;
                break;
            case "btn_max":
                _input.Value = _input.MaxValue;
                break;
            case "btn_no":
                UIManager.HidePanel(this);
                break;
            case "btn_yes":
                // The total for the chosen count is sent, not the listing's own currency_num.
                PluginMM.trade.model.RequestTrade(_info.id, Total, _input.Value);
                UIManager.HidePanel(this);
                break;
        }
    }

    private int Total => TradeRules.BuyPrice(_info.currency_num, _input.Value, Batch);

    private void UpdatePrice()
    {
        // The input can report a change while the panel has no listing or isn't shown.
        if (_info != null && has_show)
            SetText("info2/price", Lang.GetString("trade_buy_tip", "#572" + Total, _input.Value));
    }
}
