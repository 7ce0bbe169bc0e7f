using entity;
using mygui;

/// <summary>Opens a shop, and the dialog that buys one of its offers.</summary>
public partial class ShopControl : Control
{
    public ShopModel model;

    public void ShowMainPanel(ShopType type, int sel_equip_id) => UIManager.ShowPanel<ShopMainPanel>().SetInfo(type, sel_equip_id);

    /// <summary>The shop that an NPC keeps.</summary>
    public void ShowMainPanel(int npc_id) => ShowMainPanel((ShopType)DB.NpcBase[npc_id].shop_sort_id, 0);

    public void ShowShopBuyPanel(ShopItemBase shop_itm) => UIManager.ShowPanel<ShopBuyPanel>().SetInfo(shop_itm);
}
