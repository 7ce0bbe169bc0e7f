/*
 * Sends, lists and shares out red packets. The C2M and M2C messages deal with the ones a character
 * may hand out, known by red_id, while the B2C messages name a packet on offer by its own id, so
 * the two numbers must not be mixed.
 */
namespace entity;

// Red packets: gold handed out to a guild.

public sealed class B2C_RED_PACK_SEND_INFO
{
    public RedPack[] reds;
}

public sealed class B2C_RED_PACK_ADD
{
    public RedPack red;
}

public sealed class C2B_RED_PACK_GRAB
{
    public int id;
}

public sealed class B2C_RED_PACK_GRAB
{
    public int id;
    public RedPackMember[] members;
    public int left_gold;
    public int grab_gold;
}

public sealed class B2C_RED_PACK_UPDATE
{
    public int id;
}

public sealed class C2M_RED_PACK_GET_CH_REDS;

public sealed class M2C_RED_PACK_GET_CH_REDS
{
    public Dictionary<int, ChRedPack> ch_reds;
}

public sealed class C2M_RED_PACK_SEND
{
    public int red_id;
    public int num;
    public int times;
    public int times_gold;
}

public sealed class M2C_RED_PACK_SEND
{
    public int red_id;
}

public sealed class M2C_RED_PACK_CH_RED_UPDATE
{
    public ChRedPack ch_red;
}
