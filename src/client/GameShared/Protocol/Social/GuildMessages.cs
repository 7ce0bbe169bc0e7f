/*
 * Defines the requests and answers for finding, joining, running and leaving a guild. Most
 * requests have an answer of the same name with the prefix B2C; an empty answer class tells no
 * more than that it came. Full state is fetched through the GET requests, after which the ADD and
 * UPDATE messages bring changes to it. Several member actions name their target by gcid, a long,
 * while the guild itself is an int id.
 */
using System.Collections;
using protobuf;

namespace entity;

// Guilds and their tollgate.

public sealed class C2B_GUILD_GET_LIST
{
    public int page;
}

public sealed class B2C_GUILD_GET_LIST
{
    /// <summary>
    /// The page count comes with each page, so a client can take it from the latest answer instead
    /// of keeping an old one.
    /// </summary>
    public int page_total;
    public int page;
    public GuildForList[] guilds;
}

public sealed class C2B_GUILD_CREATE
{
    public int badge_id;
    public int badge_border_id;
    public string title;
    public int auto_agree;
    public int gold_type;
}

public sealed class B2C_GUILD_CREATE
{
    public Guild guild;
}

public sealed class C2B_GUILD_GET_INFO;

public sealed class B2C_GUILD_GET_INFO
{
    public Guild guild;
}

public sealed class C2B_GUILD_GET_MEMBERS;

public sealed class B2C_GUILD_GET_MEMBERS
{
    public GuildMember[] members;
}

public sealed class B2C_GUILD_JOIN
{
    public int guild_id;
    public long gcid;
}

/// <summary>
/// Has no title field; a new name goes through C2B_GUILD_RENAME. An unset field goes in as zero or
/// null, so fill in the current values of those that should stay.
/// </summary>
public sealed class C2B_GUILD_UPDATE
{
    public int badge_id;
    public int badge_border_id;
    public int auto_agree;
    public string qq;
    public string declaration;
}

/// <summary>
/// Has the same eighteen fields as Guild, written out flat. A field added to one must be added to
/// the other, or it cannot be carried over.
/// </summary>
public sealed class B2C_GUILD_UPDATE
{
    public int id;
    public int badge_id;
    public int badge_border_id;
    public string title;
    public string leader_nick;
    public string president_nick;
    public long president_gcid;
    public long president_unique_id;
    public int auto_agree;
    public int money;
    public int member_num;
    /// <summary>
    /// ArrayList does not know its element type, so the attribute names it; readers still have to
    /// cast each entry to GuildEvent.
    /// </summary>
    [Elements(typeof(GuildEvent))] public ArrayList events;
    public string qq;
    public string declaration;
    public int level;
    public GuildExtInfos ext_infos;
    public int mileage;
    public int tollgate_expire;
}

/// <summary>
/// Mirrors GuildMember field for field, so the two must change together. The gcid tells which
/// member the values belong to.
/// </summary>
public sealed class B2C_GUILD_MEMBER_UPDATE
{
    public long gcid;
    public long unique_id;
    public string nick;
    public int gender;
    public int ch_level;
    public int guild_id;
    public int job;
    public int is_online;
    public string logout_time;
    public string login_time;
    public int contribution;
    public int active;
    public int social_picture;
    public int pic_box_id;
    public int today_contribution;
    public int career;
    public int fight_capacity;
    public int mileage;
}

public sealed class C2B_GUILD_APPLY
{
    public int guild_id;
}

public sealed class B2C_GUILD_APPLY
{
    public int guild_id;
}

public sealed class B2C_GUILD_APPLY_ADD
{
    public GuildApply apply;
}

public sealed class C2B_GUILD_GET_APPLYS;

public sealed class B2C_GUILD_GET_APPLYS
{
    public GuildApply[] applys;
}

public sealed class C2B_GUILD_APPLY_REPLY
{
    public int batch_agree;
    public long gcid;
    public int is_agree;
}

public sealed class B2C_GUILD_APPLY_REPLY;

public sealed class B2C_GUILD_MEMBER_ADD
{
    public GuildMember guild_member;
}

public sealed class C2B_GUILD_QUIT;

public sealed class B2C_GUILD_QUIT
{
    /// <summary>
    /// The request has no fields, but the answer names the member, so compare it with the player's
    /// own gcid before clearing the guild.
    /// </summary>
    public long gcid;
}

public sealed class C2B_GUILD_KICK
{
    public long gcid;
}

public sealed class B2C_GUILD_KICK
{
    public long gcid;
}

public sealed class C2B_GUILD_APPOINT
{
    public long gcid;
    public int job;
    /// <summary>
    /// A second character id beside gcid; both are long, so the compiler will not notice if they
    /// are swapped.
    /// </summary>
    public long degree_gcid;
}

public sealed class B2C_GUILD_APPOINT;

public sealed class C2B_GUILD_BUILD_UPGRADE;

public sealed class B2C_GUILD_BUILD_UPGRADE;

public sealed class B2C_GUILD_EVENT_ADD
{
    /// <summary>
    /// The @ only lets a C# keyword serve as a name; reflection sees the field as "event".
    /// </summary>
    public GuildEvent @event;
}

public sealed class C2B_GUILD_TRANSFER
{
    public long gcid;
}

public sealed class B2C_GUILD_TRANSFER;

public sealed class C2B_GUILD_SEARCH
{
    public int guild_id;
    public string title;
}

public sealed class B2C_GUILD_SEARCH
{
    public GuildForList[] guilds;
}

public sealed class C2B_GUILD_TAKE_BACK
{
    public long dst_gcid;
}

public sealed class B2C_GUILD_TAKE_BACK;

public sealed class C2B_GUILD_SEND_MAIL
{
    public string content;
}

public sealed class B2C_GUILD_SEND_MAIL;

public sealed class C2B_GUILD_BATCH_APPLY;

public sealed class B2C_GUILD_BATCH_APPLY;

public sealed class C2B_GUILD_GET_CH_INFO;

public sealed class B2C_GUILD_GET_CH_INFO
{
    public GuildChInfo ch_info;
}

public sealed class C2B_GUILD_TRANSFER_LEADER
{
    public long gcid;
}

public sealed class B2C_GUILD_TRANSFER_LEADER;

public sealed class C2B_GUILD_RENAME
{
    public string title;
}

public sealed class B2C_GUILD_RENAME;

public sealed class C2B_GUILD_OPEN_TOLLGATE;

public sealed class C2B_GUILD_ENTER_TOLLGATE;

public sealed class B2C_GUILD_ENTER_TOLLGATE;

public sealed class M2C_GUILD_TOLLGATE_ROOM_UPDATE
{
    public GuildTollgateRoom tollgate_room;
}
