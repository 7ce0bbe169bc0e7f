/*
 * Declares the messages that client and server exchange about teams, auto-matching and team
 * dungeons. The classes hold public fields and no logic, so any check on a value belongs to the
 * code that sends or receives it. Names starting with C2B or C2M are what the client sends, and
 * B2C or M2C what it gets back. Many come in pairs with the same ending, but some stand alone,
 * such as the notices of a new applicant or a deleted team. Classes without a body carry no data:
 * their type is the whole message. Yes-or-no values travel as int, not bool.
 */
using protobuf;

namespace entity;

// Teams, matching and team dungeons ("subline").

public sealed class C2B_TEAMS_GET_LIST
{
    public int target_id;
    public int scene_id;
    public int wanfa_id;
}

public sealed class B2C_TEAMS_GET_LIST
{
    public TeamForList[] team_list;
}

public sealed class C2B_TEAMS_GET_TEAM;

public sealed class B2C_TEAMS_GET_TEAM
{
    public Team team;
    public int auto_match;
    public int is_show;
}

/// <summary>
/// Carries no wanfa_id, unlike C2B_TEAMS_TARGET_UPDATE, which in turn lacks is_show and
/// is_only_local; a field added to one is not thereby in the other.
/// </summary>
public sealed class C2B_TEAMS_CREATE
{
    public int is_show;
    public int target_id;
    public int scene_id;
    public int min_level;
    public int max_level;
    public int is_only_local;
}

public sealed class B2C_TEAMS_CREATE;

public sealed class C2B_TEAMS_APPLY
{
    public int team_id;
    /// <summary>
    /// A character id in the form of Gcid, with the area from bit 36 up, hence long: area 1 and
    /// character 5 give 68719476741. Cutting it to int would drop the area.
    /// </summary>
    public long dst_gcid;
}

public sealed class B2C_TEAMS_APPLY
{
    public int team_id;
}

public sealed class C2B_TEAMS_APPLY_REPLY
{
    public long apply_gcid;
    public int is_agree;
}

/// <summary>
/// Names the applicant but not the decision, so a reader that needs is_agree must remember it from
/// its own request.
/// </summary>
public sealed class B2C_TEAMS_APPLY_REPLY
{
    public long apply_gcid;
}

public sealed class C2B_TEAMS_INVITE
{
    public long dst_gcid;
}

public sealed class B2C_TEAMS_INVITE;

/// <summary>
/// Has no request of the same name: the invited player gets it after another's C2B_TEAMS_INVITE,
/// and answers with C2B_TEAMS_INVITE_REPLY, which needs the team_id given here.
/// </summary>
public sealed class B2C_TEAMS_REC_INVITE
{
    public string nick;
    public int team_id;
    public int target_id;
    public int scene_id;
    public int end_stamp;
    public int is_in_pk;
}

public sealed class C2B_TEAMS_INVITE_REPLY
{
    public int team_id;
    public int is_agree;
}

public sealed class B2C_TEAMS_INVITE_REPLY;

public sealed class C2B_TEAMS_KICK_MEMBER
{
    public long dst_gcid;
}

/// <summary>
/// Shares the field name leave_gcid with B2C_TEAMS_LEAVE, so both tell who left in the same way,
/// while the request calls that player dst_gcid.
/// </summary>
public sealed class B2C_TEAMS_KICK_MEMBER
{
    public long leave_gcid;
}

public sealed class C2B_TEAMS_LEAVE;

public sealed class B2C_TEAMS_LEAVE
{
    public long leave_gcid;
}

public sealed class C2B_TEAMS_TARGET_UPDATE
{
    public int target_id;
    public int scene_id;
    public int min_level;
    public int max_level;
    public int wanfa_id;
}

public sealed class B2C_TEAMS_TARGET_UPDATE;

public sealed class C2B_TEAMS_GET_APPLYS;

public sealed class B2C_TEAMS_GET_APPLYS
{
    public Team_Apply[] applys;
}

/// <summary>
/// Brings one applicant, where B2C_TEAMS_GET_APPLYS brings the list as an array of the same
/// Team_Apply type.
/// </summary>
public sealed class B2C_TEAMS_ADD_APPLY
{
    public Team_Apply apply;
}

public sealed class C2B_TEAMS_PLAYER_AUTO_MATCH
{
    public int oper;
    public int target_id;
    public int scene_id;
}

public sealed class B2C_TEAMS_PLAYER_AUTO_MATCH
{
    public int oper;
    public int target_id;
    public int scene_id;
}

/// <summary>
/// Sends no target or scene, unlike the player's own matching request above, so the receiver has to
/// take them from the team itself.
/// </summary>
public sealed class C2B_TEAMS_TEAM_AUTO_MATCH
{
    public int oper;
}

public sealed class B2C_TEAMS_TEAM_AUTO_MATCH
{
    public int oper;
}

/// <summary>Advertises the team in a chat channel.</summary>
public sealed class C2B_TEAMS_TEAM_SEND_WOULD
{
    public int chat_type;
}

public sealed class B2C_TEAMS_TEAM_SEND_WOULD;

public sealed class C2B_TEAMS_CALL_ROBOT;

public sealed class B2C_TEAMS_CALL_ROBOT;

public sealed class C2B_TEAMS_GET_CAPTAIN_POS;

[UpdateMessage]
public sealed class B2C_TEAMS_GET_CAPTAIN_POS
{
    public float x;
    public float y;
    /// <summary>
    /// Gives x and y their meaning: they are a place in this scene, so compare it before using
    /// them.
    /// </summary>
    public int scene_id;
    public int can_follow;
    public int captain_hang_up;
}

/// <summary>
/// Names no applicant, so it cannot single one out; C2B_TEAMS_APPLY_REPLY is the message that deals
/// with one by apply_gcid.
/// </summary>
public sealed class C2B_TEAM_DEL_APPLYS;

public sealed class B2C_TEAM_DEL_APPLYS;

[UpdateMessage]
public sealed class B2C_TEAMS_UPDATE_MEMBER
{
    public long gcid;
    public long unique_key;
    public long gpid;
    public string nick;
    public int level;
    public int aoi_type;
    public int career;
    public int age;
    public string shape;
    public int fight_capacity;
    public int social_picture;
    public int pic_box_id;
    public int gender;
    public int is_prepare;
    public int is_dead;
    public long hp;
    public long max_hp;
    /// <summary>
    /// Worn items as an id and a colour for each slot, the same type that RoleLookRecord reads and
    /// writes.
    /// </summary>
    public RoleItemAppearData appear_data;
    public int is_follow;
}

public sealed class C2B_TEAMS_ENTER_SCENE
{
    public int scene_id;
    public int gold;
    public int balance_gold;
    public int wanfa_id;
    public int is_again;
    public float x;
    public float y;
}

public sealed class B2C_TEAMS_ENTER_SCENE
{
    public int scene_id;
    public int end_time;
    public int wanfa_id;
    public int member_num;
}

public sealed class C2B_TEAM_ENTER_CANCEL;

public sealed class B2C_TEAM_ENTER_CANCEL;

/// <summary>
/// Says only yes or no, without a scene or team, so the receiver must already know which entry is
/// being answered.
/// </summary>
public sealed class C2B_TEAMS_ENTER_REPLY
{
    public int is_agree;
}

public sealed class C2B_TEAMS_GET_TARGET_IDS;

public sealed class B2C_TEAMS_GET_TARGET_IDS
{
    public int[] target_ids;
    public int max_level;
    public int world_level;
    public int static_world_level;
}

public sealed class C2B_TEAMS_FOLLOW_INVITE;

public sealed class B2C_TEAMS_FOLLOW_INVITE;

public sealed class C2B_TEAMS_HANG_UP
{
    public int hang_up;
}

public sealed class C2B_TEAMS_AUTO_AGREE
{
    public int oper;
}

public sealed class B2C_TEAMS_AUTO_AGREE
{
    public int oper;
}

public sealed class C2B_TEAMS_GET_TEAM_BY_ID
{
    public int team_id;
}

public sealed class B2C_TEAMS_GET_TEAM_BY_ID
{
    public Team team;
}

public sealed class B2C_TEAMS_TEAM_DELETE;

public sealed class B2C_TEAMS_APPLY_REFUSE
{
    public int team_id;
}

public sealed class C2B_TEAM_SUBLINE_GET_TARGET_ID;

public sealed class B2C_TEAM_SUBLINE_GET_TARGET_ID
{
    public int target_id;
}

public sealed class C2B_TEAMS_APPOINT
{
    public long dst_gcid;
}

public sealed class B2C_TEAMS_APPOINT;

public sealed class B2C_TEAMS_APPLY2
{
    public Team team;
    public long dst_gcid;
}

public sealed class C2M_TEAM_SUBLINE_GET_SCENE_INFO
{
    public int scene_id;
}

public sealed class M2C_TEAM_SUBLINE_SCENE_INFO_SEND
{
    public TeamSublineSceneInfo scene_info;
}

public sealed class C2M_TEAM_SUBLINE_SCENE_SET_TIMES
{
    public int scene_id;
    public int times;
}

/// <summary>
/// Carries no scene_id, so the client must know from elsewhere which dungeon has ended.
/// </summary>
public sealed class M2C_TEAM_SUBLINE_FINISH
{
    public int times;
    public Dictionary<int, int> rewards;
}
