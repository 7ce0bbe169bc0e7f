/// <summary>Equipment resonance ("gongming"): a bonus for wearing a whole set grown alike.</summary>
[Unbuilt]
public partial class GongmingControl : Control
{
    public GongmingModel model;

    public void ShowMainPanel() => MissingFeature.Tell();
}
