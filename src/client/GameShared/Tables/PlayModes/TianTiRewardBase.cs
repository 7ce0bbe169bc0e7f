using System.Collections;

namespace entity;

/// <summary>A reward of the ladder arena ("tianti").</summary>
public sealed class TianTiRewardBase
{
    public int id;
    public int sort_id;
    public int srank;
    public int erank;
    public int reach_score;
    public int per_hour_reward_num;
    public ArrayList reward_equips;
    public int drop_pack_id;
}
