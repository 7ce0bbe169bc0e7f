/// <summary>The spirit companion ("mowu").</summary>
[Unbuilt]
public partial class MowuControl : Control
{
    public MowuModel model;

    public void ShowMainPanel() { }

    public void ShowUpgradePanel() { }
}
