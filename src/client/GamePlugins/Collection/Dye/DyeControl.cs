/// <summary>Dyeing the looks of the wardrobe and the mount. The dye panel is not in this version yet.</summary>
[Unbuilt]
public partial class DyeControl : Control
{
    public DyeModel model;

    public void ShowMainPanel(int idx) => MissingFeature.Tell();

    public void ShowSelectHorse() => ShowMainPanel(6);

    public void ShowSelectWings() => ShowMainPanel(5);
}
