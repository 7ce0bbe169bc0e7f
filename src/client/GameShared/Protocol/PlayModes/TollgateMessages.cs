/*
 * Carries the state of the tollgate mode between client and M server: full progress on request, a
 * smaller update, the room, the result of a run and the claim of a first-pass reward. The types
 * only hold data.
 */
using protobuf;

namespace entity;

// Single-player tollgates; "tj" is the boss's monster-book page.

public sealed class C2M_TOLLGATE_GET_INFO;

public sealed class M2C_TOLLGATE_GET_INFO
{
    public Dictionary<int, int> pass_tollgate_infos;
    public Dictionary<int, int> boss_id2tjlev;
    public Dictionary<int, int> boss_id2tjexp;
    public Dictionary<int, int> boss_id2tj_tqbs;
    public Dictionary<int, int> fetched_fpass_rewards;
}

[UpdateMessage]
public sealed class M2C_TOLLGATE_UPDATE_INFO
{
    /// <summary>
    /// The three boss_id2 maps are absent here, so a handler must keep the ones it got from
    /// M2C_TOLLGATE_GET_INFO.
    /// </summary>
    public Dictionary<int, int> pass_tollgate_infos;
    public Dictionary<int, int> fetched_fpass_rewards;
}

public sealed class M2C_TOLLGATE_ROOM_INFO
{
    public TollgateRoom room_info;
}

[UpdateMessage]
public sealed class M2C_TOLLGATE_ROOM_INFO_UP
{
    public TollgateRoom room_info;
}

public sealed class M2C_TOLLGATE_RESULT
{
    public int scene_id;
    public int result;
    public int use_time;
    public Dictionary<int, int> rewards;
    /// <summary>
    /// No boss id accompanies the tj values; scene_id is the message's only key.
    /// </summary>
    public int tj_level;
    public int tj_exp;
    public int tj_tqbs;
    public int reward_multi;
    public int old_tj_exp;
}

public sealed class C2M_TOLLGATE_FETCH_FIRSTPASS_REWARD
{
    public int firstpass_reward_scene_id;
}
