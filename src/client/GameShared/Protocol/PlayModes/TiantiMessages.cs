/*
 * Moves the ladder arena's data as plain objects without logic or shared state. An info, opponent
 * or log request comes back in the B2C type of the same name, while fights and target rewards are
 * answered by M2C types. Players appear in them as TiantiChView or a type built on it.
 */
using protobuf;

namespace entity;

// The ladder arena ("tianti"). Most requests go to the M server and are answered by the B server.

public sealed class B2C_TIANTI_GET_INFO
{
    public TianTiIns tian_ti_ins;
    public ChTianTi ch_tian_ti;
    /// <summary>
    /// M2C_TIANTI_FETCH_TARGET_REWARD carries this list again, so a claim can be shown without
    /// asking for the whole info.
    /// </summary>
    public int[] fetched_target_scores;
}

[UpdateMessage]
public sealed class B2C_TIANTI_UPDATE_INFO
{
    public ChTianTi ch_tian_ti;
}

public sealed class B2C_TIANTI_GET_PK_CHS
{
    public TiantiChPK[] pk_chs;
}

public sealed class B2C_TIANTI_GET_LOGS
{
    public TiantiPKLogView[] logs;
}

public sealed class B2C_TIANTI_BC_START;

public sealed class B2C_TIANTI_BC_END;

public sealed class B2C_TIANTI_TOPLIST_GET
{
    public int luptime;
    public int myrank;
    public int myrank_old;
    public int myscore;
    public ChTianTiTop[] toplist;
}

public sealed class C2M_TIANTI_GET_INFO;

public sealed class C2M_TIANTI_GET_PK_CHS
{
    public int is_refresh;
}

public sealed class C2M_TIANTI_GET_LOGS;

public sealed class C2M_TIANTI_FETCH_TARGET_REWARD
{
    public int target_score;
}

public sealed class C2M_TIANTI_FETCH_RANK_REWARD;

public sealed class C2M_TIANTI_PK
{
    /// <summary>
    /// Matches the type of TiantiChView.unique_key; that view also has a long gcid, so the compiler
    /// won't notice if the wrong one is passed.
    /// </summary>
    public long pk_unique_key;
    public int is_use_equip;
}

public sealed class C2M_TIANTI_BUY_PK_TICKET
{
    public long pk_unique_key;
}

public sealed class C2M_TIANTI_TOPLIST_GET
{
    public int luptime;
}

public sealed class M2C_TIANTI_PK_RESULT
{
    public int is_win;
    public TiantiChView target;
    public int target_score;
    public int my_rank;
    public int my_rank_old;
    public int my_score;
    public int add_score;
    public int add_score_target;
    public Dictionary<int, int> reward_equips;
    /// <summary>
    /// Earlier scores travel with the result, so the change can be shown without a stored ChTianTi.
    /// </summary>
    public int old_score;
    public int old_score_target;
    public Dictionary<int, int> harm_stats;
}

public sealed class M2C_TIANTI_PK_ROOM
{
    public string target_nick;
    public int target_win_cnt;
    public int target_fail_cnt;
    public int etime;
    public int gender;
    public int career;
    public RoleItemAppearData item_appear_data;
    public PetAppearFight[] cpets_target;
}

public sealed class M2C_TIANTI_FETCH_TARGET_REWARD
{
    public int target_score;
    public int[] fetched_target_scores;
}
