/// <summary>Dyeing the looks of the wardrobe.</summary>
[Unbuilt]
public partial class DyeControl : Control
{
    public void ShowMainPanel(int idx) { }

    /// <summary>The dyeing of mounts.</summary>
    public void ShowSelectHorse() => MissingFeature.Tell();
}
