/*
 * Lists, creates, closes and buys listings in the store. Listings are named by id after
 * B2C_GUILD_STORE_CREATE returns the new one. The full list is paged, while the player's own list
 * comes whole in one array.
 */
namespace entity;

// The guild store.

public sealed class C2B_GUILD_STORE_ALL_LIST
{
    public int page;
    public int sort_id;
    public int order_by;
    public int[] equip_ids;
}

public sealed class B2C_GUILD_STORE_ALL_LIST
{
    public StoreGoods[] goodses;
    public int max_page;
    public int curr_page;
    public int sort_id;
}

public sealed class C2B_GUILD_STORE_MY_LIST;

public sealed class B2C_GUILD_STORE_MY_LIST
{
    public StoreGoods[] goodses;
}

public sealed class C2B_GUILD_STORE_CREATE
{
    public int sort_id;
    public int pack_pos;
    public int ch_equip_id;
    public int num;
}

public sealed class B2C_GUILD_STORE_CREATE
{
    public StoreGoods goods;
}

public sealed class C2B_GUILD_STORE_CLOSE
{
    public int id;
}

public sealed class B2C_GUILD_STORE_CLOSE
{
    public int id;
}

public sealed class C2B_GUILD_STORE_TRADE
{
    public int id;
    public int price;
    public int num;
}

public sealed class B2C_GUILD_STORE_TRADE
{
    /// <summary>
    /// The number still on sale after the trade: buying 3 of 10 leaves 7.
    /// </summary>
    public int left_num;
    public int id;
}
