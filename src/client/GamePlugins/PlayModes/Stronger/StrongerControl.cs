/// <summary>Ways to become stronger.</summary>
[Unbuilt]
public partial class StrongerControl : Control
{
    public void ShowMainPanel() => MissingFeature.Tell();
}
