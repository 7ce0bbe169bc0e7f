/*
 * Names the values behind the kind, targeting, camp, attack and hit test columns of SkillBase.
 */
namespace entity;

/// <summary>Skill kinds and targeting; "tianfu" is a talent, "guanghuan" an aura.</summary>
public static class SkillDefs
{
    public const int SORT_ID_ATIVE = 1;
    public const int SORT_ID_PASSIVE = 2;
    public const int SORT_ID_DEEPEN = 3;
    public const int SORT_ID_TIANFU = 4;
    public const int SORT_ID_LIFE = 5;
    public const int SORT_ID_TIANFU_EFFECT = 6;

    /// <summary>
    /// The hundreds digit repeats the sort: 101 to 104 belong to sort 1, and 501 and 502 to the
    /// life skills of sort 5. A new sub-sort should keep to this.
    /// </summary>
    public const int SUB_SORT_ID_MONSTER_SAME_CH = 101;
    public const int SUB_SORT_ID_ATIVE_NORMAL = 102;
    public const int SUB_SORT_ID_ATIVE_GUANGHUAN = 103;
    public const int SUB_SORT_ID_ATIVE_GUANGHUAN_EFFECT = 104;
    public const int SUB_SORT_ID_PLANT = 501;
    public const int SUB_SORT_ID_PRODUCTION = 502;

    /// <summary>
    /// NONE is 1 here and in the camp types, so a column left at 0 matches no named value and is
    /// not the same as NONE.
    /// </summary>
    public const int TARGET_TYPE_NONE = 1;
    public const int TARGET_TYPE_FRONT = 2;
    public const int TARGET_TYPE_SELECT = 3;
    public const int TARGET_TYPE_SELF = 4;
    public const int TARGET_TYPE_MASTER = 5;
    public const int TARGET_TYPE_PET = 6;

    public const int CAMP_TYPE_NONE = 1;
    public const int CAMP_TYPE_FRIEND = 2;
    public const int CAMP_TYPE_ENEMY = 3;

    public const int ATTACK_TYPE_COMMON = 1;
    public const int ATTACK_TYPE_TIAOPI = 2;
    public const int ATTACK_TYPE_HASMOVE = 3;
    public const int ATTACK_TYPE_MOVE_AIM = 4;

    public const int HIT_TEST_ATTACKER = 1;
    public const int HIT_TEST_TARGET = 2;

    public const int SKILL_CH_NUM_MAX = 30;
}
