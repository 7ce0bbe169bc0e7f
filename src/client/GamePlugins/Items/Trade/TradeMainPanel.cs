/*
 * Holds the market's three tabs and decides which one opens. Each tab is a logic of its own,
 * attached in OnInit to its part of the viewstack. SetInfo names a tab in advance, OnShow selects
 * it, and OnHide forgets it.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The market screen: buying, selling and the trade records, a tab each.</summary>
public sealed class TradeMainPanel : MyPanel
{
    public const string BuyTab = "buy";

    public TradeBuyLogic buy_logic;
    public TradeSellLogic sell_logic;
    public TradeRecordLogic record_logic;

    private ToggleGroup _tgp;
    /// <summary>
    /// The tab to open at the next OnShow; null or empty means the buy tab.
    /// </summary>
    private string _sel_id;

    public TradeMainPanel() : base("trade/trade_panel")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    public void SetInfo(string select_id) => _sel_id = select_id;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("money_bar");
        buy_logic = AddLogic<TradeBuyLogic>("viewstack/buy");
        sell_logic = AddLogic<TradeSellLogic>("viewstack/sell");
        record_logic = AddLogic<TradeRecordLogic>("viewstack/record");
        _tgp = FindChild("tap_menu").ToggleGroup;
    }

    protected override void OnShow()
    {
        // Asked for on each showing, whichever tab opens.
        PluginMM.trade.model.RequestTradeRecord();
        _tgp.SelectItemById(string.IsNullOrEmpty(_sel_id) ? BuyTab : _sel_id);
    }

    protected override void OnHide() => _sel_id = null;

    /// <summary>
    /// The red mark is off while the records tab is open, as the player is already looking at them.
    /// </summary>
    protected override void OnRedFlag(UINode node) =>
        node.SetActive(_tgp.GetSelectedId() != TradeControl.RecordTab && PromptUtils.SetTradeRecordRed(null));
}
