/// <summary>Pets.</summary>
[Unbuilt]
public partial class PetControl : Control
{
    public PetModel model;

    public void ShowMainPanel() { }

    public void ShowMgrPanel() { }
}
