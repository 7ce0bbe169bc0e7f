/// <summary>The shadow zone ("anying").</summary>
[Unbuilt]
public partial class AnyingControl : Control
{
    public AnyingModel model;

    public void ShowMainPanel() { }

    public void AddDrinks() => MissingFeature.Tell();
}
