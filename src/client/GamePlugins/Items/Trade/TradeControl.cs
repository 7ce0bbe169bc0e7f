/// <summary>The player market.</summary>
[Unbuilt]
public partial class TradeControl : Control
{
    public TradeModel model;

    public void ShowSellSettingPanel(int ch_equip_id) { }
}
