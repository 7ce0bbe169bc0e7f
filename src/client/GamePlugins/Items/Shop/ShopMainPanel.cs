/*
 * Runs the panel of one shop: it takes the shop from SetInfo, asks the server for its data on
 * showing, and turns clicks into the buy box, the refresh question or an item's tips. Replies are
 * not awaited; they change the model, whose event leads back to UpdateUI. The chosen tab, the
 * first offer and the page list are kept in fields that the drawing methods share.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>One shop: a tab for each tab name of its offers, the chosen tab's offers in pages of twelve, the money, and the refresh.</summary>
public sealed partial class ShopMainPanel : MyPanel
{
    public const int PageSize = 12;

    private const string UpdateKey = "ShopMainPanel.OnUpdate";
    private const int UpdateMs = 1000;
    private const int TabSearchLevels = 10;
    private const int GuideItem = 21010239;

    private ShopType _type;
    private int _equip_id;
    private bool _is_mul_page;
    /// <summary>
    /// Empty means that no tab is chosen yet; UpdateUI then takes the first one there is.
    /// </summary>
    private string _sel_tap = "";
    private ShopItemBase _sel_itm;
    private List _shop_lt;

    public ShopMainPanel() : base("shop/common_shop_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        Shops.ShopItemsChangeEvent.AddLisenter(UpdateUI);
        PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateIcons);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateIcons);
    }

    private static ShopModel Shops => PluginMM.shop.model;

    /// <summary>
    /// ShopControl casts an NPC's shop number to ShopType, so this may be a number that the enum
    /// does not name.
    /// </summary>
    private int SortId => (int)_type;

    public void SetInfo(ShopType type, int equip_id) => (_type, _equip_id) = (type, equip_id);

    /// <summary>For the guides: the cell of the first offer that sells their item, on any page.</summary>
    public UINode GetYan()
    {
        if (!has_show)
            return null;

        foreach (UINode page in _shop_lt.ItemList)
        {
            if (page.FindChild("content", raise_error: false)?.list?.ItemList.Find(cell => cell.data is ShopItemBase { equip_id: GuideItem }) is { } cell)
                return cell;
        }

        return null;
    }

    protected override void OnInit() => _shop_lt = FindChild<List>("viewstack/content");

    protected override void OnShow()
    {
        // This request goes out only for server shops, the next one for any shop. The draw below
        // uses what the model already holds, and the choice is emptied first so that the shop
        // opens on its own first tab.
        Shops.RequestGetShopData(SortId, 0);
        Shops.RequestGetShopData2(SortId, 0);
        _sel_tap = "";
        UpdateUI();
    }

    protected override void OnUpdate()
    {
        if (TimeUtils.CheckFreq(UpdateKey, UpdateMs))
            UpdateExpire();
    }

    protected override void OnChanged(string id)
    {
        // The page list's node is called content as well, so the name alone does not show that a
        // tab was changed.
        if (id != "content" || !cur_event_data.node.IsChildOf("tap_menu", TabSearchLevels))
            return;

        _sel_tap = FindChild("tap_menu/content").ToggleGroup.GetSelectedData<string>() ?? "";
        UpdateUI();
    }

    protected override void OnClick(string id)
    {
        // An offer is looked for first, so a click that finds one opens the buy box whatever the
        // clicked node's id.
        if (cur_event_data.sender.FindData<ShopItemBase>(2) is { } offer)
            PluginMM.shop.ShowShopBuyPanel(offer);
        else if (id == "btn_refresh")
            AskToRefresh();
        else if (id == "btn_add" && cur_event_data.sender.data is int item_id)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item_id, true, 0);
    }

    private void AskToRefresh()
    {
        int cost = Shops.refresh_game_gold + Shops.refresh_deal_gold;
        string question = Lang.GetString("shop_refresh_alert", PluginMM.role.GetBindGoldCostTip(cost));
        SimpleAlert.Show(question, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), RequestRefresh, PanelDepth.SysAlert);
    }

    private void RequestRefresh() => Shops.RequestRefreshShop(SortId);
}
