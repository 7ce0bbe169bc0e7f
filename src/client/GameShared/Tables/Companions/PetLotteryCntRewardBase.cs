using System.Collections;

namespace entity;

/// <summary>A reward for having summoned a number of times.</summary>
public sealed class PetLotteryCntRewardBase
{
    public int id;
    public int need_cnt;
    public ArrayList rewards;
    public string res_id;
}
