/*
 * Covers three lists of players: friends, applicants and blocked players. B2C_FRIEND_SEND_INFO
 * gives just the keys of each list, and a separate request per list returns the full Friend_cs
 * records. Later changes come singly: an addition carries a whole record, while a removal carries
 * the key alone, so a receiver needs to index its lists by unique_key.
 */
using protobuf;

namespace entity;

// Friends, applications and the black list.

public sealed class B2C_FRIEND_SEND_INFO
{
    public long[] friend_unique_keys;
    public long[] apply_unique_keys;
    public long[] black_unique_keys;
}

public sealed class C2B_FRIEND_GET_RECOMMENDS;

public sealed class B2C_FRIEND_GET_RECOMMENDS
{
    public Friend_cs[] recommends;
}

public sealed class C2B_FRIEND_SEARCH
{
    public string nick;
}

public sealed class B2C_FRIEND_SEARCH
{
    public Friend_cs[] searchs;
}

/// <summary>
/// Repeats the seven fields of Friend_cs in flat form instead of nesting one, so a new friend field
/// must be added in both places.
/// </summary>
[UpdateMessage]
public sealed class B2C_FRIEND_UPDATE
{
    public long unique_key;
    public string nick;
    public int level;
    public int social_picture;
    public int pic_box_id;
    public int fight_capacity;
    public int is_online;
}

public sealed class C2B_FRIEND_APPLY
{
    public long friend_unique_key;
    public int is_tips;
}

public sealed class B2C_FRIEND_APPLY;

public sealed class B2C_FRIEND_APPLY_ADD
{
    public Friend_cs apply;
}

public sealed class C2B_FRIEND_APPLY_REPLAY
{
    /// <summary>
    /// Names the applicant being answered; is_agree is an int flag, so zero, the default, is what
    /// goes out if it is left unset.
    /// </summary>
    public long unique_key;
    public int is_agree;
}

public sealed class B2C_FRIEND_APPLY_REPLAY
{
    public long unique_key;
}

public sealed class B2C_FRIEND_ADD
{
    public Friend_cs friend;
}

public sealed class C2B_FRIEND_DELETE
{
    public long unique_key;
}

public sealed class B2C_FRIEND_DELETE
{
    public long unique_key;
}

public sealed class C2B_FRIEND_BLACK_ADD
{
    public long unique_key;
}

public sealed class B2C_FRIEND_BLACK_ADD
{
    public Friend_cs friend;
}

public sealed class C2B_FRIEND_BLACK_DELETE
{
    public long unique_key;
}

public sealed class B2C_FRIEND_BLACK_DELETE
{
    public long unique_key;
}

public sealed class C2B_FRIEND_GET_FRIENDS;

public sealed class B2C_FRIEND_GET_FRIENDS
{
    public Friend_cs[] friends;
}

public sealed class C2B_FRIEND_GET_APPLYS;

public sealed class B2C_FRIEND_GET_APPLYS
{
    public Friend_cs[] applys;
}

public sealed class C2B_FRIEND_GET_BLACKS;

public sealed class B2C_FRIEND_GET_BLACKS
{
    public Friend_cs[] blacks;
}
