/*
 * Carries the state of a stay in the shadow zone, the actions taken there and what the stay
 * brought. The zone's state comes in three shapes, two with the maxima and one without, so a gauge
 * needs a message with the maxima first.
 */
using protobuf;

namespace entity;

// The shadow zone ("anying"); "sunning" is the gauge that staying there drains.

public sealed class C2B_ANYING_ZONE_INFO_GET;

public sealed class M2C_ANYING_ZONE_INFO_GET
{
    public int scene_id;
    public int sunning;
    public int sunning_max;
    public int set_pvp_cool_time;
    public int jym_drop_num;
    public int jym_drop_num_max;
}

/// <summary>
/// Lacks sunning_max and jym_drop_num_max, which must be kept from an earlier message.
/// </summary>
[UpdateMessage]
public sealed class M2C_ANYING_ZONE_INFO_UPDATE
{
    public int scene_id;
    public int sunning;
    public int set_pvp_cool_time;
    public int jym_drop_num;
}

public sealed class C2M_ANYING_ZONE_USE_DRINKS
{
    public int use_equip_id;
    public int use_num;
}

public sealed class C2M_ANYING_ZONE_PVP_SET
{
    public int is_open;
}

public sealed class M2C_ANYING_ZONE_NOTIFY_EXIT
{
    /// <summary>
    /// The same record type as in M2C_ANYING_ZONE_RESULT, so one display can serve both.
    /// </summary>
    public AnyingZoneResult result;
    public int is_change_scene;
}

public sealed class C2M_ANYING_ZONE_EXIT;

public sealed class M2C_ANYING_ZONE_RESULT
{
    public AnyingZoneResult result;
}

public sealed class M2C_ANYING_ZONE_ROOM_UPDATE;

/// <summary>Where and when the next elite monster appears.</summary>
public sealed class M2C_ANYING_ZONE_JY_MONSTER_INFO
{
    public int next_refresh_time;
    public int x;
    public int y;
}

public sealed class C2M_ANYING_ZONE_THEIN_GET_TOTAL;

public sealed class M2C_ANYING_ZONE_THEIN_GET_TOTAL
{
    public Dictionary<int, int> get_equips;
}

/// <summary>
/// Has the same six fields as M2C_ANYING_ZONE_INFO_GET, maxima included; a field added to one
/// probably concerns the other.
/// </summary>
[UpdateMessage]
public sealed class M2C_ANYING_ZONE_INFO_SIMPLE
{
    public int scene_id;
    public int sunning;
    public int sunning_max;
    public int set_pvp_cool_time;
    public int jym_drop_num;
    public int jym_drop_num_max;
}
