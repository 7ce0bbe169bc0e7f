namespace entity;

/// <summary>Kinds, levels and special rewards of monster-book pages.</summary>
public static class MonsterBookDefs
{
    public const int SORT_ID_COMMON = 1;
    public const int SORT_ID_BOSS = 2;

    public const int MAX_LEVEL = 5;
    public const int BOSS_MAX_LEVEL = 100;
    public const int BIANSHEN_REWARD_ID = 1001;
    public const int FANGZHI_REWRAD_ID = 1002;
}
