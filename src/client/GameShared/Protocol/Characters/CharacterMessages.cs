/*
 * Plain data messages about the character, without behaviour of their own: checking and changing
 * names, looking at other players, and sending the character with later changes to its settings,
 * counters and looks. Each C2B request has a B2C message of the same name, and many C2M requests
 * have an M2C one. Where the M2C message has no members, it can tell only that it came, so the
 * values asked for must be kept from the request.
 */
using protobuf;

namespace entity;

// The character record and its changes, names, and views of other players.

public sealed class C2B_CHARACTER_CHECK_NICK
{
    public string nick;
}

public sealed class B2C_CHARACTER_CHECK_NICK
{
    public string nick;
    public int check_ok;
}

public sealed class C2B_CHARACTERS_RENAME
{
    public string nick;
    public string client_from;
}

public sealed class B2C_CHARACTERS_RENAME
{
    /// <summary>
    /// The new nick is not in the reply, so code that shows it must take it from elsewhere, such as
    /// the request.
    /// </summary>
    public string client_from;
}

public sealed class C2B_CHARACTER_GET_APPEAR_DATA
{
    public long[] gcids;
    public long[] unique_ids;
}

public sealed class B2C_CHARACTER_GET_APPEAR_DATA
{
    /// <summary>
    /// An AppearData holds no character id, so within this message only an entry's position can
    /// tell whose looks it is.
    /// </summary>
    public AppearData[] appear_datas;
}

public sealed class C2B_CHARACTERS_MENU
{
    public long gcid;
    public long unique_key;
}

public sealed class B2C_CHARACTERS_MENU
{
    public Menu menu;
}

public sealed class C2B_CHARACTERS_VIEW_OTHER
{
    public long gcid;
}

public sealed class B2C_CHARACTERS_VIEW_OTHER
{
    public ViewOtherCharacter dst_character;
}

/// <summary>The whole character, sent at login.</summary>
public sealed class M2C_CHARACTER_SEND_BASE
{
    public Character role;
}

public sealed class C2M_CHARACTERS_UPGRADE_LEVEL;

public sealed class M2C_CHARACTERS_UPGRADE_LEVEL
{
    public int aoi_id;
    public int level;
}

public sealed class C2M_CHARACTER_CHANGE_GENDER_CAREER
{
    public int gender;
    public int career;
}

/// <summary>A tutorial guide was completed.</summary>
public sealed class C2M_CHARACTERS_RSYNC_GUIDE
{
    public int idx;
}

public sealed class M2C_CHARACTERS_RSYNC_GUIDE
{
    public int idx;
}

public sealed class C2M_CHARACTERS_SETTING_SET
{
    public int idx;
    public int status;
}

public sealed class M2C_CHARACTERS_SETTING_SET;

public sealed class C2M_CHARACTER_PANEL_ATTRIB_GET;

public sealed class M2C_CHARACTER_PANEL_ATTRIB_GET
{
    public ObjFightData fight_data;
}

public sealed class M2C_CHARACTER_COUNTERS_UPDATE
{
    /// <summary>
    /// Ch_Counter has no id of its own, so the key is the only thing that names the allowance.
    /// </summary>
    public Dictionary<int, Ch_Counter> counters;
}

[UpdateMessage]
public sealed class M2C_CHARACTER_COUNTERS2_UPDATE
{
    /// <summary>
    /// An array is enough here because each entry names itself by counter_id.
    /// </summary>
    public Ch_Counter2[] counters;
}

public sealed class C2M_CHARACTER_FRIEND_SET
{
    public string signature;
    public int mood;
}

public sealed class M2C_CHARACTER_FRIEND_SET;

/// <summary>Midnight has passed.</summary>
public sealed class C2M_CHARACTERS_NEW_DAY_0DIAN;

/// <summary>Five o'clock, the daily reset, has passed.</summary>
public sealed class C2M_CHARACTERS_NEW_DAY_5DIAN;

/// <summary>
/// Gender travels with the looks but career does not; C2M_CHARACTER_CHANGE_GENDER_CAREER is the
/// request that carries both.
/// </summary>
public sealed class C2M_CHARACTER_CHANGE_APPEAR
{
    public int gender;
    public int age;
    public string shape;
    public RoleItemAppearData init_appper_data;
}

public sealed class M2C_CHARACTER_CHANGE_APPEAR;

public sealed class C2M_SETTINGS_GET_SOCIAL_PICTURES;

public sealed class M2C_SETTINGS_GET_SOCIAL_PICTURES
{
    public Dictionary<int, int> social_pictures;
    public Dictionary<int, int> pic_boxs;
}

public sealed class C2M_SETTINGS_SET_SOCIAL_PICTURE
{
    public int id;
    public int sort_id;
}

public sealed class M2C_SETTINGS_ADD_SOCIAL_PICTRUE
{
    public int id;
    public int sort_id;
}
