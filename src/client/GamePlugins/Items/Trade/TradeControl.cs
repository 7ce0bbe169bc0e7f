/// <summary>The player market.</summary>
[Unbuilt]
public partial class TradeControl : Control
{
    public TradeModel model;
}
