/// <summary>The collection book ("tujian").</summary>
[Unbuilt]
public partial class TujianControl : Control
{
    public TujianModel model;

    public void ShowMainPanel() { }

    public void ShowMonsterPanel(int select_id) => MissingFeature.Tell();

    public void ShowPetPanel(int select_id) => MissingFeature.Tell();

    public void ShowAvatarPanel(int select_id) => MissingFeature.Tell();

    public void ShowWeaponPanel(int select_id) => MissingFeature.Tell();

    public void ShowYichuPanel() { }
}
