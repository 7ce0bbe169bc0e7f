/*
 * Names two unrelated sets of numbers: the ids of two particular conditions, and the sorts that
 * say what a condition measures.
 */
namespace entity;

/// <summary>What an unlock condition measures.</summary>
public static class ConditionDefs
{
    public const int CONDITON_ID_UNLOCK_WEAPON_ITEM2 = 7001;
    public const int CONDITON_ID_UNLOCK_WEAPON_ITEM3 = 7002;

    /// <summary>
    /// Stands far outside the run of 1 to 19 that the other sorts fill, so that run can grow
    /// without meeting it.
    /// </summary>
    public const int CONDITION_SORT_ID_GM = 999;
    public const int CONDITION_SORT_ID_LEVEL = 1;
    public const int CONDITION_SORT_ID_WEAPON_QUALITY = 2;
    public const int CONDITION_SORT_ID_WEAPON_QIANGHUA = 3;
    public const int CONDITION_SORT_ID_ARMOR_QUALITY = 4;
    public const int CONDITION_SORT_ID_ARMOR_QIANGHUA = 5;
    public const int CONDITION_SORT_ID_SKILL_LEVEL = 6;
    public const int CONDITION_SORT_ID_DELIVER_TASK = 7;
    /// <summary>
    /// For weapons and armor, quality comes just before QIANGHUA (2 and 3, 4 and 5), but here the
    /// order is turned round (8 and 9), so one sort can't be worked out from another by a fixed
    /// step.
    /// </summary>
    public const int CONDITION_SORT_ID_EQUIP_QIANGHUA = 8;
    public const int CONDITION_SORT_ID_EQUIP_QUALITY = 9;
    public const int CONDITION_SORT_ID_FIGHT = 10;
    public const int CONDITION_SORT_ID_EQUIP_AWAKEN = 11;
    public const int CONDITION_SORT_ID_WEAPON_AWAKEN = 12;
    public const int CONDITION_SORT_ID_ARMOR_AWAKEN = 13;
    public const int CONDITION_SORT_ID_PET_QUALITY = 14;
    public const int CONDITION_SORT_ID_PET_QUALITY2 = 15;
    public const int CONDITION_SORT_ID_MONTH_CARD = 16;
    public const int CONDITION_SORT_ID_DRESS_EQUIP = 17;
    public const int CONDITION_SORT_ID_MOWU_LEVEL = 18;
    public const int CONDITION_SORT_ID_ACCEPT_TASK = 19;
}
