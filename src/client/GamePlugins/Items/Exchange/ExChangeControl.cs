/// <summary>Item exchange.</summary>
[Unbuilt]
public partial class ExChangeControl : Control
{
    public void ShowExchangePanel(int exchange_id) => MissingFeature.Tell();
}
