/// <summary>The shops.</summary>
[Unbuilt]
public partial class ShopControl : Control
{
    public void ShowMainPanel(ShopType type, int sel_equip_id) => MissingFeature.Tell();

    public ShopModel model;
}
