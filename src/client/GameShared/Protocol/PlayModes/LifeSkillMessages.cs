/*
 * Carries life skill levels and production, fishing casts and cooking as plain data. A cast runs
 * from C2M_FISHING_START through the event_sort of the answer to C2M_FISHING_DONE, and ends in a
 * result or a failure message. Class names are looked up exactly as written, so spellings such as
 * FINSHING and FINGSHING must stay equal to those in the schema.
 */
using protobuf;

namespace entity;

// Life skills: producing, fishing and cooking.

[UpdateMessage]
public sealed class M2C_LIFE_SKILL_UPDATE
{
    /// <summary>
    /// Holds whole LifeSkill records, so an entry can replace the one held under its key.
    /// </summary>
    public Dictionary<int, LifeSkill> update_skills;
}

public sealed class C2M_LIFE_SKILL_UPGRADE
{
    public int skill_id;
    /// <summary>
    /// The level before the upgrade; the answer holds now_level, the level after it.
    /// </summary>
    public int old_level;
}

public sealed class M2C_LIFE_SKILL_UPGRADE
{
    public int skill_id;
    public int now_level;
}

public sealed class C2M_LIFE_SKILL_MAKE_GOODS
{
    public int skill_id;
    public int item_id;
    public int num;
}

public sealed class M2C_LIFE_SKILL_MAKE_GOODS
{
    public Dictionary<int, int> equips;
    public int skill_id;
    public int item_id;
}

public sealed class M2C_LIFE_SKILL_LEVEL_LIMIT
{
    public int plant_base_id;
    public int skill_id;
    public int need_skill_level;
}

public sealed class C2M_FISHING_START
{
    public int area_id;
    public int is_auto;
    public int is_auto_start;
}

public sealed class M2C_FISHING_START
{
    public int event_sort;
    public float progress_time;
}

public sealed class C2M_FISHING_DONE
{
    public int opr_result;
    /// <summary>
    /// The same field as in M2C_FISHING_START, which ties this outcome to the event that was
    /// announced.
    /// </summary>
    public int event_sort;
    public int area_id;
}

/// <summary>The catch of one cast.</summary>
public sealed class M2C_FINSHING_RESULT
{
    public Dictionary<int, int> rewards;
    public int reward_type;
}

public sealed class M2C_FISHING_UPDATE_STATUS
{
    /// <summary>
    /// A running total for automatic fishing, whereas M2C_FINSHING_RESULT holds a single catch.
    /// </summary>
    public FishingStatus status;
}

/// <summary>The cast caught nothing.</summary>
public sealed class M2C_FINGSHING_FAIL;

public sealed class C2M_COOKING_GET_INFO;

public sealed class M2C_COOKING_GET_INFO
{
    public Dictionary<int, CookBook> cookbooks;
}

public sealed class C2M_COOKING_BY_DIY
{
    public Dictionary<int, int> equips;
}

public sealed class M2C_COOKING_BY_DIY
{
    public Dictionary<int, int> equips;
    /// <summary>
    /// An int, not a bool, so it has to be compared with a number.
    /// </summary>
    public int is_success;
    public int cookbook_id;
}

public sealed class C2M_COOKING_BY_COOKBOOK
{
    public int cookbook_id;
    public int num;
}

public sealed class M2C_COOKING_BY_COOKBOOK
{
    public Dictionary<int, int> equips;
    public int cookbook_id;
}

public sealed class M2C_COOKING_BOOK_UPDATE
{
    /// <summary>
    /// CookBook holds nothing but an id, so an entry's presence is the whole information.
    /// </summary>
    public Dictionary<int, CookBook> cook_books;
}

public sealed class C2M_COOKING_EAT_FOOD
{
    public int ch_equip_id;
    public int pos;
    public int equip_id;
}

public sealed class M2C_COOKING_EAT_FOOD
{
    public int equip_id;
}
