using entity;

/// <summary>Pets: the one door to the pet panels.</summary>
[Unbuilt]
public partial class PetControl : Control
{
    public PetModel model;

    public void ShowMainPanel() { }

    public void ShowMgrPanel() { }

    public void CheckRedFlag() { }

    public void ShowJinjinResultPanel(M2C_PET_UPGRADE_QUALITY data) { }

    public void ShowJinjinResultPanel2(M2C_PET_UPGRADE_QUALITY data) { }

    public void ShowUpgradePanel(int id) { }

    public void ShowJinjiePanel(int id) { }
}
