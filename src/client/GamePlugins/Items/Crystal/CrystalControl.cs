/// <summary>Crystals.</summary>
[Unbuilt]
public partial class CrystalControl : Control
{
    public void ShowMainPanel() { }
}
