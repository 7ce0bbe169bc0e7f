/*
 * Carries requests to wear, improve, identify, smelt or restore equipment and to handle crystals,
 * with the server's answers. An equipped piece is usually addressed by sort_id and pos, with
 * ch_equip_id and equip_id naming the item itself. Answers tend to repeat only the place and the
 * outcome, and the item's full state comes as a ChEquip or in M2C_EQUIPS_UPDATE_DETAIL.
 */
using protobuf;

namespace entity;

// Wearing equipment and its growth: strengthening ("qianghua"), awakening, quality and crystals.

public sealed class C2M_EQUIPS_GET_DETAIL
{
    public int ch_equip_id;
}

public sealed class M2C_EQUIPS_GET_DETAIL
{
    public ChEquip ch_equip;
}

public sealed class M2C_EQUIPS_ITEM_UPDATE
{
    public int sort_id;
    public EquipItem equip_item;
}

public sealed class C2M_EQUIPS_DRESS
{
    public int ch_equip_id;
    public int equip_id;
    /// <summary>
    /// One of two positions in this request; the answer returns only item_pos, so a client that
    /// needs pack_pos afterwards must keep it.
    /// </summary>
    public int pack_pos;
    public int item_pos;
}

public sealed class M2C_EQUIPS_DRESS
{
    public int ch_equip_id;
    public int item_pos;
}

public sealed class C2M_EQUIPS_UNLOAD
{
    public int sort_id;
    public int ch_equip_id;
    public int equip_id;
    public int pos;
}

public sealed class M2C_EQUIPS_UNLOAD
{
    public int sort_id;
    public int ch_equip_id;
    public int pos;
}

public sealed class C2M_EQUIPS_UPGRADE_QUALITY
{
    public int sort_id;
    public int pos;
    public int ch_equip_id;
    public int equip_id;
}

public sealed class M2C_EQUIPS_UPGRADE_QUALITY
{
    public int sort_id;
    public int pos;
}

public sealed class C2M_EQUIPS_ADD_QIANGHUA_EXP
{
    public int sort_id;
    public int pos;
    public int ch_equip_id;
    /// <summary>
    /// Paired by index with eat_equip_nums: entry i of one list gives the item, entry i of the
    /// other its count. Keep the lists equally long and in the same order.
    /// </summary>
    public int[] eat_equip_ids;
    public int[] eat_equip_nums;
    public int equip_id;
}

public sealed class M2C_EQUIPS_ADD_QIANGHUA_EXP
{
    public int sort_id;
    public int pos;
    public float success_prob;
}

public sealed class C2M_EQUIPS_QIANGHUA
{
    public int is_auto;
    public int sort_id;
    public int pos;
    public int ch_equip_id;
    public int equip_id;
    public int eat_equip_id;
}

/// <summary>
/// Repeats is_auto and eat_equip_id, so the client can tell an automatic try from a single one and
/// see what it used without keeping the request.
/// </summary>
public sealed class M2C_EQUIPS_QIANGHUA
{
    public int sort_id;
    public int pos;
    public int eat_equip_id;
    public int is_success;
    /// <summary>
    /// Sent whether or not the try succeeded, so take the level from here instead of adding one to
    /// the old level.
    /// </summary>
    public int qianghua_level;
    public int is_auto;
}

public sealed class C2M_EQUIPS_AWAKEN
{
    public int sort_id;
    public int pos;
    public int ch_equip_id;
    public int equip_id;
    public int eat_equip_id;
    public int is_auto;
}

/// <summary>
/// Has the same shape as the strengthening answer, with awaken_level in place of qianghua_level.
/// </summary>
public sealed class M2C_EQUIPS_AWAKEN
{
    public int sort_id;
    public int pos;
    public int is_success;
    public int eat_equip_id;
    public int is_auto;
    public int awaken_level;
}

public sealed class C2M_EQUIPS_IDENTIFY
{
    public int ch_equip_id;
    public int equip_id;
    public int pos;
}

public sealed class M2C_EQUIPS_IDENTIFY;

public sealed class C2M_EQUIPS_GET_DETAILS
{
    public int[] ch_equip_ids;
}

public sealed class M2C_EQUIPS_GET_DETAILS
{
    public ChEquip[] ch_equips;
}

/// <summary>
/// Spells out the item's fields directly instead of wrapping a ChEquip as M2C_EQUIPS_GET_DETAIL
/// does, so code that applies it has to copy them one by one. The id tells which item they belong
/// to.
/// </summary>
[UpdateMessage]
public sealed class M2C_EQUIPS_UPDATE_DETAIL
{
    public int id;
    public int equip_id;
    [ClientOnly] public EquipBase equip_base;
    public int qianghua_level;
    public int qianghua_exp;
    public int quality;
    public int awaken_level;
    public int expire;
    public int is_new;
    public int is_identify;
    public EquipEffect[] extra_effects;
    public int[] extra_lib_ids;
    public int fight_capacity;
    public int bind_type;
}

public sealed class C2M_EQUIPS_IDENTIFY_BATCH
{
    /// <summary>
    /// The three lists hold, entry by entry, what C2M_EQUIPS_IDENTIFY holds for one item, so index
    /// i must mean the same item in each.
    /// </summary>
    public int[] ch_equip_ids;
    public int[] equip_ids;
    public int[] poses;
}

public sealed class M2C_EQUIPS_IDENTIFY_BATCH;

public sealed class C2M_EQUIPS_SELECT_WEAPON
{
    public int item_pos;
}

public sealed class M2C_EQUIPS_SELECT_WEAPON
{
    public int item_pos;
}

public sealed class C2M_EQUIPS_SMELT
{
    public int sort_id;
    public int[] eat_equip_ids;
    public int[] eat_equip_nums;
}

public sealed class M2C_EQUIPS_SMELT
{
    public int num;
    public int[] smelts;
    public int sort_id;
}

public sealed class C2M_EQUIPS_QUALITY_RESTORE
{
    public int pos;
    public int ch_equip_id;
}

public sealed class M2C_EQUIPS_QUALITY_RESTORE;

public sealed class C2M_EQUIPS_UPGRADE_QUALITY2
{
    public int sort_id;
    public int pos;
    public int ch_equip_id;
    /// <summary>
    /// The field that the first quality request lacks: here the client names the quality it wants
    /// to reach.
    /// </summary>
    public int dst_quality;
    public int equip_id;
}

public sealed class M2C_EQUIPS_UPGRADE_QUALITY2
{
    public int sort_id;
    public int pos;
    /// <summary>
    /// The quality before the change; the new one is not in this answer and has to come from the
    /// request or the item's details.
    /// </summary>
    public int old_quality;
}

/// <summary>Asks what fight capacity the next upgrade would give.</summary>
public sealed class C2M_EQUIPS_GET_EQUIP_NEXT_FC
{
    public int sort_id;
    public int pos;
    public int ch_equip_id;
    public int upgrade_type;
}

public sealed class M2C_EQUIPS_GET_EQUIP_NEXT_FC
{
    /// <summary>
    /// Comes without the item or upgrade_type, so with two questions open the client cannot tell
    /// from the content which one this answers.
    /// </summary>
    public int fight_capacity;
}

public sealed class C2M_CRYSTAL_GET_ITEMS;

public sealed class M2C_CRYSTAL_GET_ITEMS
{
    public CryStalItem[] crystal_items;
}

[UpdateMessage]
public sealed class M2C_CRYSTAL_ITEM_UPDATE
{
    /// <summary>
    /// One crystal item per message, where M2C_CRYSTAL_GET_ITEMS brings an array of them.
    /// </summary>
    public CryStalItem crystal_item;
}

public sealed class C2M_CRYSTAL_DRESS
{
    public int id;
    public int hole_pos;
    public int equip_id;
}

/// <summary>
/// Takes a list and no hole_pos, so one message can place several crystals where C2M_CRYSTAL_DRESS
/// places one in a named hole.
/// </summary>
public sealed class C2M_CRYSTAL_DRESS2
{
    public int id;
    public int[] equip_ids;
}

public sealed class C2M_CRYSTAL_UNLOAD
{
    public int id;
    public int hole_pos;
}

public sealed class C2M_CRYSTAL_COMPOSE
{
    public int[] equip_ids;
    public int level;
}

public sealed class M2C_CRYSTAL_COMPOSE
{
    public int compose_equip_id;
    public int level;
    public int is_upgrade;
}

public sealed class C2M_CRYSTAL_GET_FIGHT_CAPACITY;

public sealed class M2C_CRYSTAL_GET_FIGHT_CAPACITY
{
    public int fight_capacity;
}
