/// <summary>The bag.</summary>
[Unbuilt]
public partial class EquipControl : Control
{
    public EquipModel model;

    public void ShowEquipPanel(bool is_show) => MissingFeature.Tell();

    public void ShowTmpPanel() => MissingFeature.Tell();

    public void ShowAttriPanel() => MissingFeature.Tell();
}
