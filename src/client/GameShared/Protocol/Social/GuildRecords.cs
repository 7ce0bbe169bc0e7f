using System.Collections;
using protobuf;

namespace entity;

/// <summary>A red packet that the character may hand out.</summary>
public sealed class ChRedPack
{
    public int red_id;
    public int status;
}

/// <summary>The character's guild.</summary>
public sealed class Guild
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
    [Elements(typeof(GuildEvent))] public ArrayList events;
    public string qq;
    public string declaration;
    public int level;
    public GuildExtInfos ext_infos;
    public int mileage;
    public int tollgate_expire;
}

/// <summary>A player asking to join the guild.</summary>
public sealed class GuildApply
{
    public long gcid;
    public int guild_id;
    public string nick;
    public int gender;
    public int ch_level;
    public int social_picture;
    public string login_time;
    public string logout_time;
    public string created;
    public int career;
    public int fight_capacity;
}

/// <summary>The character's rank, salary and contribution in the guild.</summary>
public sealed class GuildChInfo
{
    public int job;
    public int salary;
    public int contribution;
    public int left_contribution;
}

/// <summary>An entry of the guild's history.</summary>
public sealed class GuildEvent
{
    public int sort_id;
    public string[] event_params;
    public string created;
}

/// <summary>How often the guild has used its mails and renames.</summary>
public sealed class GuildExtInfos
{
    public int[] mail_cnts;
    public int rename_cnt;
}

/// <summary>A guild as the guild finder lists it.</summary>
public sealed class GuildForList
{
    public int id;
    public int badge_id;
    public int badge_border_id;
    public string title;
    public int level;
    public string president_nick;
    public long president_gcid;
    public long president_unique_id;
    public int member_num;
    public string declaration;
}

/// <summary>A member of the guild.</summary>
public sealed class GuildMember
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

/// <summary>The state of a guild tollgate fight.</summary>
public sealed class GuildTollgateRoom
{
    public int etime;
    public int result;
    public int harm;
    public int monster_id;
}

/// <summary>A red packet on offer in the guild.</summary>
public sealed class RedPack
{
    public int id;
    public int red_id;
    public int gold;
    public int red_num;
    public int status;
    public string nick;
    public int social_picture;
    public int pic_box_id;
    public int is_grab;
}

/// <summary>A player who took a share of a red packet.</summary>
public sealed class RedPackMember
{
    public string nick;
    public int social_picture;
    public int pic_box_id;
    public int grab_gold;
}

/// <summary>A listing in the guild store.</summary>
public sealed class StoreGoods
{
    public int id;
    public long gcid;
    public ChEquip ch_equip;
    public int equip_num;
    public int price;
    public int status;
    public int end_stamp;
}
