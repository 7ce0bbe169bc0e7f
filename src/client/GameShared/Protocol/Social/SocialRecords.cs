/*
 * Holds the records that chat, mail, friend and team messages carry inside them. They are data
 * only; the sole defaults set here are in RSPMessage. Ids such as gcid, unique_key and gpid are
 * all long, so the compiler does not catch one used for another. The team and its finder entry are
 * separate types with overlapping fields, and a shared field has to be changed in both.
 */
using protobuf;

namespace entity;

/// <summary>A mail and its attachments.</summary>
public sealed class ChMail
{
    public int id;
    public int from_cid;
    public string title;
    /// <summary>
    /// Title, sender and content each exist as plain text and as a LangTips. A LangTips left null
    /// has no id to look up, so a reader has to test it before use.
    /// </summary>
    public LangTips title_langtips;
    public string from_nick;
    public LangTips from_nick_langtips;
    public string content;
    public LangTips content_langtips;
    /// <summary>
    /// Maps an int to an int, whereas ch_equips maps an int to a full ChEquip. A reader that looks
    /// in one alone misses attachments held in the other. Both are null until filled.
    /// </summary>
    public Dictionary<int, int> equips;
    /// <summary>
    /// Separate from equips_status, so a mail can be marked in one respect and not in the other.
    /// </summary>
    public int status;
    public int equips_status;
    public Dictionary<int, ChEquip> ch_equips;
    public int sys_mail_id;
    public string created;
}

/// <summary>A recorded voice clip.</summary>
public sealed class ChatVoiceMsg
{
    public long voice_id;
    public int voice_second;
    /// <summary>
    /// Null until filled; a clip can be named by voice_id alone and its bytes asked for later with
    /// C2B_CHAT_GET_VOICE.
    /// </summary>
    public byte[] voice_data;
}

/// <summary>A player on the friend, application or black list.</summary>
public sealed class Friend_cs
{
    public long unique_key;
    public string nick;
    public int level;
    public int social_picture;
    public int pic_box_id;
    public int fight_capacity;
    public int is_online;
}

/// <summary>A text sent as a string id and parameters, so that each client shows it in its own language.</summary>
public sealed class LangTips
{
    public int tips_id;
    public string client_lang_id;
    public int client_notice_type;
    /// <summary>
    /// Order matters wherever the text refers to its parameters by position, so keep it when
    /// copying. Null when none were set.
    /// </summary>
    public LangTipsParam[] tips_params;
}

/// <summary>One parameter of a <see cref="LangTips"/>; <c>param_type</c> is one of <see cref="LangTipsDefs"/>.</summary>
public sealed class LangTipsParam
{
    public int param_type;
    public string param_value;
    /// <summary>
    /// An object beside the text value, so a parameter can carry a whole item; it stays null for
    /// the others.
    /// </summary>
    public ChEquip ch_equip;
}

/// <summary>A received chat message.</summary>
public sealed class RSPMessage
{
    public int channel;
    public string word_content;
    public long voice_id;
    public ChatVoiceMsg voice_content;
    public LangTips lang_tips;
    public string msg_time;
    public int has_read;
    public int sender_is_gm;
    public int bubble_id;
    public int social_picture;
    public int pic_box_id;
    public int title_id;
    public string sender_nick;
    public int sender_vip;
    public int sender_career;
    public int sender_gender;
    public long sender_unique_key;
    public long sender_gcid;
    public string sender_server;
    public int sender_aoi_id;
    public int sender_scene_ins_id;
    public long recv_gcid;
    public string recv_nick;
    public int recv_vip;
    public int recv_career;
    public int recv_gender;
    public long recv_unique_key;
    public string recv_server;
    public int recv_level;
    public int not_show_prompt;
    public int filter_type;
    public string filter_value;
    /// <summary>
    /// Starts as an empty string, as do voice_id_client and world_content2, so string calls on a
    /// new message do not fail on null. The other strings here start as null.
    /// </summary>
    [ClientOnly] public string strFromSvr = "";
    [ClientOnly] public int ltp_id;
    public int recv_is_gm;
    [ClientOnly] public bool bGuildCmd;
    /// <summary>
    /// Has no ClientOnly mark, unlike bGuildCmd just above, although the names look alike; the
    /// online flags below have none either.
    /// </summary>
    public bool bIsTeamInvite;
    public bool sender_is_online;
    public bool recv_is_online;
    /// <summary>
    /// Starts as true, so a new message counts as unread until code clears it. The separate int
    /// has_read starts at zero, and changing one does not change the other.
    /// </summary>
    [ClientOnly] public bool bNotRead = true;
    [ClientOnly] public int notRead_num;
    [ClientOnly] public int oldtype;
    [ClientOnly] public bool m_islocal;
    [ClientOnly] public int m_ignore;
    [ClientOnly] public int notread_line;
    [ClientOnly] public string voice_id_client = "";
    [ClientOnly] public string world_content2 = "";
}

/// <summary>A chat message to send.</summary>
public sealed class SendMessage
{
    public int bubble_id;
    public string word_content;
    public ChatVoiceMsg voice_content;
    public LangTips lang_tips;
    /// <summary>
    /// The receiver fields matter for private chat; left unset, the ids are zero and the nick is
    /// null.
    /// </summary>
    public long recv_unique_key;
    public string recv_nick;
    public long recv_gcid;
    public int not_filter;
    public int filter_type;
    public string filter_value;
}

/// <summary>A team and its members.</summary>
public sealed class Team
{
    public int id;
    public int server_id;
    public long captain_id;
    public TeamMember[] members;
    /// <summary>
    /// Runs beside members as a second list of the team, so code that adds or removes a member must
    /// update both.
    /// </summary>
    public long[] member_pids;
    public int target_id;
    public int scene_id;
    public int min_level;
    public int max_level;
    public int auto_match;
    public int auto_agree;
    public int is_only_local;
    public int subline_state;
}

/// <summary>A team as the team finder lists it.</summary>
public sealed class TeamForList
{
    public int id;
    public int server_id;
    public long captain_id;
    public int target_id;
    public int scene_id;
    public int min_level;
    public int max_level;
    /// <summary>
    /// Uses the shorter TeamMemberForList, which has no health, gender or appearance. The finder
    /// entry also lacks member_pids, auto_match and auto_agree, so a full Team cannot be built from
    /// it.
    /// </summary>
    public TeamMemberForList[] members;
    public int subline_state;
    public int is_only_local;
}

/// <summary>A member of the player's team.</summary>
public sealed class TeamMember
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
    /// <summary>
    /// Health is long, as is max_hp. Dividing one by the other as integers gives 0 for 50 of 100,
    /// so convert to a floating type first, and guard against a max_hp of zero.
    /// </summary>
    public long hp;
    public long max_hp;
    public RoleItemAppearData appear_data;
    public int is_follow;
}

/// <summary>A member of a team in the team finder.</summary>
public sealed class TeamMemberForList
{
    public long gcid;
    public long gpid;
    public string nick;
    public int level;
    public int career;
    public int age;
    public int social_picture;
}

/// <summary>A player asking to join the team.</summary>
public sealed class Team_Apply
{
    public long gcid;
    public int level;
    public string nick;
    public int social_picture;
}
