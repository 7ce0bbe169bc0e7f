/// <summary>Idle placement income.</summary>
[Unbuilt]
public partial class PlaceControl : Control
{
    public PlaceModel model;

    public void ShowMainPanel() { }
}
