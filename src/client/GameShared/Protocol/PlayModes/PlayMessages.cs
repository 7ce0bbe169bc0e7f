/*
 * Carries the play modes under way, the entries left and the buying of more, as plain data.
 */
namespace entity;

// Play modes ("wanfa"): which are under way and the entries left.

public sealed class B2C_PLAY_ON_GOING_LIST
{
    /// <summary>
    /// PlayInfo_cs keeps its times as long, unlike the int times of activities.
    /// </summary>
    public Dictionary<int, PlayInfo_cs> wanfa_list;
}

public sealed class B2C_PLAY_UPDATE;

public sealed class C2M_PLAY_GET_CNTS;

public sealed class M2C_PLAY_GET_CNTS
{
    public Dictionary<int, PlayCountState> count_states;
}

public sealed class M2C_PLAY_UPDATE_CNT
{
    /// <summary>
    /// One mode only; its wanfa_id tells which state to replace.
    /// </summary>
    public PlayCountState count_state;
}

public sealed class C2M_PLAY_BUY_CNT
{
    public int wanfa_id;
    public int gold;
    public int balance_gold;
}

public sealed class C2M_PLAY_START
{
    public int scene_ins_id;
}

public sealed class M2C_PLAY_START;
