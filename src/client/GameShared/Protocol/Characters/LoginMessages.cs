/*
 * Carries the login exchange as plain data. A client gets the role list, may ask for a random nick
 * and create a character, then logs in with a character id and a region id. A failed login has its
 * own message, while other refusals use the common error, which names the refused request. Server
 * time, action reports and the server's configuration have separate messages beside this path.
 */
namespace entity;

// Logging in: the role list, role creation, server time, reports, errors and the server's configuration.

public sealed class C2B_CHARACTER_GET_PLAYER_LIST
{
    public int proto_version;
}

public sealed class B2C_CHARACTER_GET_PLAYER_LIST
{
    public int is_ban;
    public string ban_expire;
    public int max_create_character_num;
    public CharacterForList[] arr_character;
}

public sealed class C2B_CHARACTER_RANDOM_NICK
{
    public int gender;
}

public sealed class B2C_CHARACTER_RANDOM_NICK
{
    public string nick;
}

public sealed class C2B_CHARACTER_CREATE_CHARACTER
{
    public string account;
    public int region_id;
    public int picture;
    public int gender;
    public int career;
    public string ly_name;
    public RoleItemAppearData init_appper_data;
    public string appsflyer_id;
    public string os_name;
    public int browser_id;
    public string app_packname;
    public string clientip;
}

/// <summary>
/// Brings only the id, not a CharacterForList entry, so the list's other values for the new
/// character must come from elsewhere.
/// </summary>
public sealed class B2C_CHARACTER_CREATE_CHARACTER
{
    public int id;
}

public sealed class C2B_CHARACTER_LOGIN
{
    public int id;
    public int region_id;
    public string os_name;
    public string ly_name;
    public int proto_version;
    public string lang;
    public int wanfa_id;
    public string location;
    public int dst_scene_id;
    public int dst_space_id;
    public int is_click_to;
    public string appsflyer_id;
    public int browser_id;
    public string app_packname;
    public string clientip;
}

public sealed class B2C_CHARACTER_LOGIN_FAIL
{
    public int err_id;
    public string[] err_params;
}

public sealed class C2B_GET_SERVER_TIME
{
    public long ctime;
}

public sealed class B2C_GET_SERVER_TIME
{
    public int timezone;
    public long dtime;
    /// <summary>
    /// Has the same name as the request's member and stands beside dtime, so both times can be read
    /// from the reply alone.
    /// </summary>
    public long ctime;
}

public sealed class C2B_SYSTEM_REPORT
{
    public ReportData report_data;
}

/// <summary>
/// Adds nothing to its base, so a type test for M2C_COMMON_ERROR matches this one too; code that
/// treats them differently must test for this type first.
/// </summary>
public sealed class B2C_COMMON_ERROR : M2C_COMMON_ERROR;

/// <summary>A request, named by <c>ropcode</c>, was refused.</summary>
public class M2C_COMMON_ERROR
{
    public int err_id;
    public string[] err_params;
    public int ropcode;
}

public sealed class C2M_SYSTEM_GET_CONFIG;

public sealed class M2C_SYSTEM_GET_CONFIG
{
    public int[] server_open_funcs;
    public Dictionary<int, int> func_type_values;
    public int log_action_min_level;
    public int log_action_max_level;
    public int log_action_max_cid;
    public int[] team_en_entry_ssort_ids;
}
