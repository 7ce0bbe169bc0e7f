/*
 * Answers whether an item can grow, what a step costs and whether the character can pay for it.
 * The rules and costs are passed on to EquipmentRules, which the display code reaches through this
 * class. What is decided here depends on the player's present state: CalShengjieMax tries rising
 * qualities with CalShengjieNeeds and CanPay, and GetLockTips asks the condition model about
 * weapon slots. Results hold only until silver, bag or conditions change, so they have to be asked
 * for again afterwards.
 */
using entity;

// Which worn items may grow, and what each step of growth costs, as the equipment rules say; and what the character can pay now.
public static partial class EquipmentUtils
{
    private const int SecondWeaponCondition = ConditionDefs.CONDITON_ID_UNLOCK_WEAPON_ITEM2;
    private const int ThirdWeaponCondition = ConditionDefs.CONDITON_ID_UNLOCK_WEAPON_ITEM3;

    public static bool IsQiangHuaMax(EquipItem ei) => EquipmentRules.IsQiangHuaMax(ei);

    public static bool IsSpecialQianghuaAchieve(EquipItem ei) => EquipmentRules.IsSpecialQianghuaAchieve(ei);

    public static bool IsJuexingAchieve(EquipItem ei) => EquipmentRules.IsJuexingAchieve(ei);

    public static bool IsJueXingMax(EquipItem ei) => EquipmentRules.IsJueXingMax(ei);

    public static bool IsShengjieAchieve(EquipItem ei) => EquipmentRules.IsShengjieAchieve(ei);

    public static bool IsShengJieMax(EquipItem ei) => EquipmentRules.IsShengJieMax(ei);

    public static bool IsShengJieMax(int quality) => EquipmentRules.IsShengJieMax(quality);

    public static bool IsShengjied(EquipItem ei) => EquipmentRules.IsShengjied(ei);

    public static bool NeedIdentify(EquipItem ei) => EquipmentRules.NeedIdentify(ei);

    public static bool IsEquip(int equip_id) => EquipmentRules.IsEquip(equip_id);

    public static int CalQianghuaCost(int add_exp, int level) => EquipmentRules.CalQianghuaCost(add_exp, level);

    public static int CalQianghuaCost(EquipItem ei, EquipBase goods, int count) => EquipmentRules.CalQianghuaCost(ei, goods, count);

    public static int CalQianghuaCostNum(int exp, int qh_lv, int m_id, int max_num, float rat, out int silver, out int add_exp) =>
        EquipmentRules.CalQianghuaCostNum(exp, qh_lv, m_id, max_num, rat, out silver, out add_exp);

    public static float CalQianghuaRat(int exp, int level) => EquipmentRules.CalQianghuaRat(exp, level);

    public static int CalJuexingCost(EquipItem ei, EquipBase goods, EquipBase goods2) => EquipmentRules.CalJuexingCost(ei, goods, goods2);

    public static List<int> GetMaterialIds(int sort, bool is_special) => EquipmentRules.GetMaterialIds(sort, is_special);

    public static EquipQualityConsumeBase GetShengjieConsume(int equip_id, int quality) => EquipmentRules.GetShengjieConsume(equip_id, quality);

    public static EquipQualityConsumeBase GetShengjieConsume(EquipItem ei) => EquipmentRules.GetShengjieConsume(ei);

    public static EquipQualityConsumeBase GetMaxShengjieConsume(EquipItem ei) => EquipmentRules.GetMaxShengjieConsume(ei);

    /// <summary>
    /// The needs map item ids to counts, while the silver comes back through cost; CanPay takes the
    /// two together.
    /// </summary>
    public static Dictionary<int, int> CalShengjieNeeds(int equip_id, int quality, int quality2, out int cost) =>
        EquipmentRules.CalShengjieNeeds(equip_id, quality, quality2, out cost);

    /// <summary>The highest quality that the character's silver and bag can reach now.</summary>
    public static int CalShengjieMax(EquipItem ei)
    {
        int top = DB.EquipQualityBase.TotalCount;
        // Each target is priced as a whole from the present quality, not as a single step. At
        // quality 3, if 4 and 5 can be paid but 6 cannot, the result is 5; if not even 4 can be
        // paid, it is 3, the present quality.
        for (int target = ei.quality + 1; target <= top; target++)
        {
            // Arguments are evaluated from left to right, so cost is already filled when it is
            // passed as the second one.
            if (!CanPay(CalShengjieNeeds(ei.equip_id, ei.quality, target, out int cost), cost))
                return target - 1;
        }

        // Reached when each remaining target can be paid, or when the item is already at the top
        // and the loop does not run.
        return top;
    }

    /// <summary>The lock tip of a worn slot, or the empty text when it is open: only the second and third weapon slots lock.</summary>
    public static string GetLockTips(int sort, int pos)
    {
        int condition = (sort, pos) switch
        {
            (EquipDefs.SORT_WEAPON, 2) => SecondWeaponCondition,
            (EquipDefs.SORT_WEAPON, 3) => ThirdWeaponCondition,
            _ => 0,
        };
        // The 0 is tested first, so a slot without a condition is open and neither the condition
        // model nor the table is asked about id 0.
        return condition == 0 || PluginMM.condition.model.IsConditionComplete(condition) ? "" : DB.ConditionBase[condition].simple_intro;
    }

    /// <summary>Whether the silver and the bag hold a cost.</summary>
    public static bool CanPay(Dictionary<int, int> needs, long silver)
    {
        EquipModel bag = PluginMM.equip.model;
        // An exact amount is enough. With no needed items All is true, and the silver alone
        // decides.
        return PluginMM.role.model.role.silver >= silver && needs.All(need => bag.GetEquipNumByTableId(need.Key) >= need.Value);
    }
}
