/// <summary>Top-up.</summary>
[Unbuilt]
public partial class RechargeControl : Control
{
    public RechargeModel model;

    public void ShowMainPanel(int type) => MissingFeature.Tell();
}
