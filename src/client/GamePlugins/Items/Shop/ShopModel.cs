using entity;

/// <summary>
/// The shops' offers and refresh times, and the rules on prices and buy limits. Table shops sell their rows as they stand; the
/// offers of server shops, and their refresh times, come from the server on request.
/// </summary>
public partial class ShopModel : Model
{
    /// <summary>Offers of the server shops since the last reconnect, by shop sort; null until the first.</summary>
    public Dictionary<int, List<ShopItemBase>> shops;

    /// <summary>The refresh time of each server shop, in server seconds; null until the first.</summary>
    public Dictionary<int, int> dct_time_stamp;

    /// <summary>The cost of refreshing the shop that answered last.</summary>
    public int refresh_game_gold;

    public int refresh_deal_gold;
    public int has_game_ex;
    public int has_deal_ex;

    public M2C_SHOPS_GET_LIMIT_TM_SHOP limit_shops;
    public int limit_expire;

    public readonly MyEvent ShopItemsChangeEvent = new();
    public readonly MyEvent ShopLimitBuyChangeEvent = new();

    private static Character Role => PluginMM.role.model.role;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart()
    {
        shops?.Clear();
        shops = null;
        dct_time_stamp?.Clear();
        dct_time_stamp = null;
    }

    public static bool IsSortIdNeedRequest(int shop_sort_id) =>
        DB.ShopBase.HasKey(shop_sort_id) && ShopRules.IsServerShop(DB.ShopBase[shop_sort_id]);

    public List<ShopItemBase> GetShopItemsBySortId(int sort_id, int career)
    {
        if (IsSortIdNeedRequest(sort_id))
            return shops?.GetValueOrDefault(sort_id) ?? [];

        return [.. DB.ShopItemBase.Values.Where(row => row.shop_sort_id == sort_id && (career == 0 || row.career == career))];
    }

    /// <summary>The distinct tab names in order of first appearance, leaving out a tab that matches the filter by name or text id.</summary>
    public static List<string> GetShopTabSorts(List<ShopItemBase> items, string filter_tab_name)
    {
        List<string> tabs = [];
        foreach (ShopItemBase item in items)
        {
            if (item.tab_name == filter_tab_name || item.tab_name_err_id.ToString() == filter_tab_name || tabs.Contains(item.tab_name))
                continue;
            tabs.Add(item.tab_name);
        }

        return tabs;
    }

    public static List<ShopItemBase> GetShopLtByTabName(string tab_name, List<ShopItemBase> items)
    {
        List<ShopItemBase> tab = items.FindAll(item => item.tab_name == tab_name);
        if (tab is [var first, ..] && !IsSortIdNeedRequest(first.shop_sort_id))
            tab.Sort((a, b) => a.order_by.CompareTo(b.order_by));
        return tab;
    }

    public int GetShopExpire(int shop_sort_id) => dct_time_stamp?.GetValueOrDefault(shop_sort_id) ?? 0;

    public ChShop GetShopItemBuyInfo(int shop_sort_id) => Role?.ch_shops?.GetValueOrDefault(shop_sort_id);

    public bool IsShopUnlock(int shop_sort_id) => GetShopItemBuyInfo(shop_sort_id) is { is_lock: 0 };

    public static bool IsLangShow(string lang) => string.IsNullOrEmpty(lang) || lang == BuilderConfig.area_id;
}
