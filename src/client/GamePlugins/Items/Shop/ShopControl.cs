/// <summary>The shops.</summary>
[Unbuilt]
public partial class ShopControl : Control
{
    public void ShowMainPanel(ShopType type, int sel_equip_id) => MissingFeature.Tell();

    /// <summary>The shop that the NPC keeps.</summary>
    public void ShowMainPanel(int npc_id) => ShowMainPanel((ShopType)DB.NpcBase[npc_id].shop_sort_id, 0);

    public ShopModel model;
}
