using entity;

/// <summary>Crystals.</summary>
[Unbuilt]
public partial class CrystalControl : Control
{
    public void ShowMainPanel() { }

    public void DressCrystal(EquipItem itm) { }

    public void ShowComposePanel() { }
}
