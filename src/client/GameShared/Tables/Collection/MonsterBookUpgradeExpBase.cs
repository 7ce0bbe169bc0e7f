namespace entity;

/// <summary>The experience that one level of a monster-book page needs.</summary>
public sealed class MonsterBookUpgradeExpBase
{
    public int id;
    public int sort_id;
    public int level;
    public int need_exp;
}
