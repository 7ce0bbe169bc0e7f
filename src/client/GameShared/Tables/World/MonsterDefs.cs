/*
 * Fixes shared numbers for monsters as compile-time constants: kinds that run from 1 to 11 without
 * a gap, a hate factor and two deletion delays.
 */
namespace entity;

/// <summary>Monster kinds; "jingying" is an elite, "yinshen" invisible.</summary>
public static class MonsterDefs
{
    public const int SORT_ID_NORMAL = 1;
    public const int SORT_ID_JINGYING = 2;
    public const int SORT_ID_BOSS = 3;
    public const int SORT_ID_BOX = 4;
    public const int SORT_ID_TRAP = 5;
    public const int SORT_ID_TREASURE = 6;
    public const int SORT_ID_YINSHEN = 7;
    public const int SORT_ID_NPC_MONSTER = 8;
    public const int SORT_ID_MASTER_CALL = 9;
    public const int SORT_ID_ANYING_ZONE_JY = 10;
    public const int SORT_ID_ANYING_BOSS = 11;

    public const float HATE_SHUAI_JIAN_RADIX = 0.87f;

    /// <summary>
    /// The two delays are equal but independent: changing one leaves the other at 5000 ms, that is
    /// 5 seconds.
    /// </summary>
    public const int DEAD_DELAY_DEL_MSEC = 5000;
    public const int DEAD_DELAY_DEL_MSEC2 = 5000;
}
