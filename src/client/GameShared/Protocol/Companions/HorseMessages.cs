/*
 * Carries mount requests and changes as plain data: requests choose, buy, ride, upgrade or try a
 * mount, and two M2C messages bring the resulting state.
 */
using protobuf;

namespace entity;

// Mounts.

[UpdateMessage]
public sealed class M2C_HORSE_UPDATE_INFO
{
    /// <summary>
    /// HorseInfo's ch_horses is absent here; an owned mount arrives singly in
    /// M2C_HORSE_UPDATE_CH_HORSE.
    /// </summary>
    public Dictionary<int, float> privileges;
    public int horse_id;
    public int is_ride;
}

public sealed class M2C_HORSE_UPDATE_CH_HORSE
{
    public ChHorse ch_horse;
}

public sealed class C2M_HORSE_SET_HORSE
{
    public int horse_id;
}

public sealed class C2M_HORSE_BUY_HORSE
{
    public int horse_id;
}

public sealed class C2M_HORSE_RIDE
{
    public int is_ride;
    public int is_scenario;
}

public sealed class C2M_HORSE_UPGRADE
{
    public int horse_id;
    public int equip_id;
    public int num;
}

public sealed class C2M_HORSE_TRY
{
    public int horse_id;
}

public sealed class C2M_HORSE_SET_OLD
{
    public int horse_id;
}

public sealed class M2C_HORSE_SET_OLD
{
    public int horse_id;
}
