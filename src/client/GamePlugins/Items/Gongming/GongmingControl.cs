/// <summary>Equipment resonance ("gongming"): a bonus for wearing a whole set grown alike.</summary>
[Unbuilt]
public partial class GongmingControl : Control
{
    public GongmingModel model;

    public void ShowMainPanel() => MissingFeature.Tell();

    /// <summary>Shows the unlock that waited while a growth screen was open.</summary>
    public void ShowLastGmUnlockPanel() { }
}
