/*
 * Carries dyeing, the fashion book and the monster book as plain data. Each book is fetched whole
 * with its get message and then kept current by an update message holding changed entries and new
 * totals. Unlocking, dressing, activating and shape-taking are requests that name a single entry
 * by its id, and most replies repeat that id.
 */
using protobuf;

namespace entity;

// The fashion ("avatar") book, dyeing and the monster book; "bianshen" is taking a monster's shape.

public sealed class C2M_DYEING_GET_COLOR_SEED
{
    public int pos;
    public int ch_equip_id;
    public int is_refresh;
}

public sealed class M2C_DYEING_GET_COLOR_SEED
{
    public int seed;
    /// <summary>
    /// The request has the same flag, so the reply itself can tell a refreshed seed from one merely
    /// fetched.
    /// </summary>
    public int is_refresh;
}

public sealed class C2M_DYEING_DYEING
{
    public int sort_id;
    public int class_id;
    public int pos;
    public int ch_equip_id;
    public int part_idx;
    public string colors;
}

public sealed class M2C_DYEING_DYEING
{
    public int idx;
}

public sealed class C2M_AVATAR_BOOK_GET_LIST;

public sealed class M2C_AVATAR_BOOK_GET_LIST
{
    public AvatarBooks avatar_books;
}

[UpdateMessage]
public sealed class M2C_AVATAR_BOOK_UPDATE
{
    /// <summary>
    /// AvatarBooks keeps these entries as ch_avatar_books, so they must be carried over under
    /// another name; the other four members match by name.
    /// </summary>
    public Dictionary<int, ChAvatarBook> update_avatars;
    public Dictionary<int, int> suits_id2nums;
    public int avatar_num;
    public int fight_capacity;
    public int weapon_fight_capacity;
}

public sealed class C2M_AVATAR_BOOK_UNLOCK
{
    public int avatar_book_id;
}

public sealed class M2C_AVATAR_BOOK_UNLOCK
{
    public int avatar_book_id;
}

public sealed class C2M_AVATAR_DRESS
{
    public int avatar_book_id;
}

public sealed class M2C_AVATAR_DRESS
{
    public int avatar_book_id;
}

public sealed class C2M_AVATAR_UNLOAD
{
    public int avatar_book_id;
}

/// <summary>
/// Names no piece, unlike the reply to dressing, so the piece taken off must be known from the
/// request or a book update.
/// </summary>
public sealed class M2C_AVATAR_UNLOAD;

public sealed class C2M_MONSTER_BOOK_GET_INFO;

public sealed class M2C_MONSTER_BOOK_GET_INFO
{
    public MonsterBookInfo monster_book_info;
}

[UpdateMessage]
public sealed class M2C_MONSTER_BOOK_UPDATE
{
    /// <summary>
    /// Corresponds to monster_books in MonsterBookInfo, while the three totals below have the same
    /// names in both.
    /// </summary>
    public Dictionary<int, MonsterBook> updates;
    public int total_level;
    public int total_num;
    public int fight_capacity;
}

public sealed class C2M_MONSTER_BOOK_ACTIVE
{
    public int id;
}

public sealed class M2C_MONSTER_BOOK_ACTIVE
{
    public int id;
}

public sealed class C2M_MONSTER_BOOK_FET_REWARD
{
    public int id;
}

public sealed class M2C_MONSTER_BOOK_FET_REWARD
{
    public int id;
}

public sealed class C2M_MONSTER_BOOK_BIANSHEN
{
    public int id;
    public int oper;
}

public sealed class M2C_MONSTER_BOOK_BIANSHEN
{
    public int id;
    /// <summary>
    /// Returned with the id, so one reply type can serve whatever operation was asked for on that
    /// page.
    /// </summary>
    public int oper;
}

public sealed class C2M_MONSTER_BOOK_GET_BOOKS_BY_IDS
{
    public int[] monster_ids;
}

public sealed class M2C_MONSTER_BOOK_GET_BOOKS_BY_IDS
{
    /// <summary>
    /// Each page has its own id, so pages can be matched to the requested ids without relying on
    /// their order.
    /// </summary>
    public MonsterBook[] books;
}
