/*
 * Covers what the client can do with its bag, temporary bag, chests and exchanges, and what the
 * server reports back. Several answers are empty and only confirm the request; the changed cells
 * themselves travel in M2C_PACKAGE_UPDATE_PACKAGE. Bag cells are addressed by pos, often with an
 * item id beside it.
 */
using protobuf;

namespace entity;

// The bag ("package"), the temporary bag, chests ("baoxiang"), exchanges and event ("yunying") items.

public sealed class C2M_TEST_ADD_EQUIP
{
    public int equip_id;
    public int equip_num;
}

public sealed class M2C_TEST_ADD_EQUIP;

public sealed class C2M_PACKAGE_GET_PACKAGE;

public sealed class M2C_PACKAGE_GET_PACKAGE
{
    public ChPackageItem[] packages;
}

public sealed class C2M_PACKAGES_TIDY;

public sealed class M2C_PACKAGES_TIDY;

public sealed class C2M_PACKAGES_SELL_EQUIPS
{
    /// <summary>
    /// The four lists travel as strings, not as int arrays like those in C2M_EQUIPS_IDENTIFY_BATCH,
    /// so both ends must agree on the text format; the type does not check it.
    /// </summary>
    public string ceids;
    public string poses;
    public string nums;
    public string equip_ids;
}

public sealed class M2C_PACKAGES_SELL_EQUIPS
{
    public string poses;
}

public sealed class C2M_PACKAGES_MOVE_ITEM
{
    public int pos;
    public int to_pos;
}

public sealed class M2C_PACKAGES_MOVE_ITEM;

/// <summary>The changed bag cells. A cell without an <c>equip_id</c> is emptied, so a changed cell always repeats it.</summary>
[UpdateMessage]
public sealed class M2C_PACKAGE_UPDATE_PACKAGE
{
    public ChPackageItem[] packages;
    public int is_show_tips;
}

public sealed class C2M_PACKAGES_SPLITE_ITEM
{
    public int pos;
    public int num;
}

public sealed class M2C_PACKAGES_SPLITE_ITEM;

public sealed class C2M_PACKAGES_BUY_ITEM
{
    public int item_num;
    public int equip_num;
    public int gold;
}

public sealed class M2C_PACKAGES_BUY_ITEM;

public sealed class M2C_PACKAGES_POS_NOT_ENOUGH
{
    public int num;
}

public sealed class M2C_PACKAGES_BETTER_EQUIP
{
    public int pos;
    public int item_pos;
}

public sealed class M2C_PACKAGES_GET_BAOXIANG
{
    public int pos;
}

public sealed class M2C_PACKAGE_ADD_EQUIP_TIPS
{
    /// <summary>
    /// Item id to count. A key can occur once, so several gains of one item have to be summed into
    /// a single entry.
    /// </summary>
    public Dictionary<int, int> equips;
}

public sealed class C2M_FUNCTION_EQUIPS_OPEN_BAOXIANG
{
    public int pos;
    public int equip_id;
    public int num;
    public int flag;
}

public sealed class M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG
{
    public Dictionary<int, int> equips;
    public int flag;
    public int equip_id;
    public int pos;
    public int num;
}

/// <summary>
/// Differs from the first form in naming the chest by ch_equip_id and adding equip_idx. Its answer
/// is empty, so unlike the first answer it does not list the items.
/// </summary>
public sealed class C2M_FUNCTION_EQUIPS_OPEN_BAOXIANG2
{
    public int pos;
    public int ch_equip_id;
    public int equip_idx;
    public int num;
}

public sealed class M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG2;

public sealed class C2M_TMP_PACKAGE_INFO_GET
{
    /// <summary>
    /// The answer has the same field, so the client can send back the value it last received.
    /// </summary>
    public int up_ltime;
}

public sealed class M2C_TMP_PACKAGE_INFO_GET
{
    public TmpPackageItem[] items;
    public int up_ltime;
}

public sealed class C2M_TMP_PACKAGE_FETCH
{
    public int id;
    public int equip_id;
    public int expire;
}

public sealed class M2C_TMP_PACKAGE_DEL
{
    /// <summary>
    /// Two separate counts under different keys; an entry in one has no link to an entry in the
    /// other within this message.
    /// </summary>
    public Dictionary<int, int> id2num;
    public Dictionary<int, int> edi2num;
}

public sealed class C2M_TMP_PACKAGE_FETCH_ALL;

public sealed class C2M_EQUIP_EXCHANGE
{
    public int exh_id;
    public int exh_multi;
    public Dictionary<int, int> need_equips;
}

public sealed class M2C_EQUIP_EXCHANGE
{
    public int exh_id;
    public Dictionary<int, int> get_equips;
}

public sealed class M2C_YUNYING_EQUIP_SEND_INFO
{
    public Dictionary<int, YunyingEquipBase> equip_bases;
    /// <summary>
    /// The client's request for these items also carries a max_id, which can be filled from here.
    /// </summary>
    public int max_id;
}

public sealed class M2C_YUNYING_EQUIP_RELOAD;

public sealed class C2M_YUNYING_EQUIP_GET_INFO
{
    public int max_id;
}
