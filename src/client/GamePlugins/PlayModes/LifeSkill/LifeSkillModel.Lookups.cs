using System.Collections;
using System.Globalization;
using entity;

// What the life-skill panels look up: skills, recipes, production rows, counts the bag allows and the texts of food buffs.
public partial class LifeSkillModel
{
    private const string AttrSeparator = "&";
    private const string PercentMark = "percent";

    /// <summary>Null when the character lacks the skill.</summary>
    public LifeSkill GetSkillById(int skill_id) => life_skills != null && life_skills.TryGetValue(skill_id, out LifeSkill skill) ? skill : null;

    /// <summary>Whether a gathering skill (any, for 0) has its experience and a next level to spend it on.</summary>
    public bool HasLifeCanUpgrade(int skill_id)
    {
        if (life_skills == null)
            return false;
        foreach (LifeSkill skill in life_skills.Values)
        {
            if (skill == null || (skill_id >= 1 && skill.skill_id != skill_id))
                continue;
            if (!DB.SkillBase.HasKey(skill.skill_id) || DB.SkillBase[skill.skill_id].sub_sort_id != SkillDefs.SUB_SORT_ID_PLANT)
                continue;
            if (skill.exp >= skill.upgrade_exp && DBUtils.GetSkillDetail(skill.skill_id, skill.level + 1) != null)
                return true;
        }
        return false;
    }

    public CookBook GetCookBookById(int cook_id) =>
        cook_info?.cookbooks != null && cook_info.cookbooks.TryGetValue(cook_id, out CookBook book) ? book : null;

    /// <summary>Until the recipe state has come every recipe counts as locked.</summary>
    public bool IsCookBookLock(CookBookBase cbk) => GetCookBookById(cbk.id) == null;

    /// <summary>Every recipe, by category, in the table's order.</summary>
    public static Dictionary<int, List<CookBookBase>> GetCookBooks()
    {
        Dictionary<int, List<CookBookBase>> books = [];
        foreach (CookBookBase row in DB.CookBookBase.Values)
        {
            if (!books.TryGetValue(row.sort_id, out List<CookBookBase> group))
                books[row.sort_id] = group = [];
            group.Add(row);
        }
        return books;
    }

    /// <summary>What a production skill makes, in groups by their sort text, each group where its first row stands.</summary>
    public static List<List<ProductionItemBase>> GetProItemsById(int skill_id)
    {
        List<List<ProductionItemBase>> groups = [];
        Dictionary<string, List<ProductionItemBase>> by_sort = [];
        foreach (ProductionItemBase row in DB.ProductionItemBase.Values)
        {
            if (row.skill_id != skill_id)
                continue;
            string key = row.sort_str ?? "";
            if (!by_sort.TryGetValue(key, out List<ProductionItemBase> group))
            {
                by_sort[key] = group = [];
                groups.Add(group);
            }
            group.Add(row);
        }
        return groups;
    }

    /// <summary>
    /// The entries of a list column as items. In a list of products the third element is the chance in per cent, kept in
    /// <c>order_by</c>, where 200 means that no chance is shown.
    /// </summary>
    public static List<EquipItem> GetProEquips(ArrayList lt) => LifeSkillRules.GetProEquips(lt);

    /// <summary>How many times the bag holds all of the items; the largest number for none, 0 when one is short.</summary>
    public static int GetMaxCountByItems(List<EquipItem> itms)
    {
        int max = int.MaxValue;
        foreach (EquipItem need in itms)
        {
            int owned = PluginMM.equip.model.GetEquipNumByTableId(need.equip_id);
            if (owned < need.stack_num)
                return 0;
            max = Math.Min(max, need.stack_num == 0 ? 0 : owned / need.stack_num);
        }
        return max;
    }

    /// <summary>The first unlocked recipe whose needs the slots hold exactly, in any order; null when the slots are empty.</summary>
    public CookBookBase GetCookBookByLt(List<EquipItem> itms2)
    {
        if (!itms2.Exists(static slot => slot.equip_id > 0))
            return null;

        List<EquipItem> slots = [.. itms2.OrderByDescending(static slot => slot.equip_id)];
        foreach (CookBookBase row in DB.CookBookBase.Values)
        {
            List<EquipItem> needs = [.. GetProEquips(row.cooking_needs).OrderByDescending(static need => need.equip_id)];
            if (Matches(needs, slots) && GetCookBookById(row.id) != null)
                return row;
        }
        return null;
    }

    private static bool Matches(List<EquipItem> needs, List<EquipItem> slots)
    {
        if (needs.Count > slots.Count)
            return false;
        for (int i = 0; i < slots.Count; i++)
        {
            if (i >= needs.Count && slots[i].equip_id != 0)
                return false;
            if (i < needs.Count && (slots[i].equip_id != needs[i].equip_id || slots[i].stack_num != needs[i].stack_num))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Each attribute of a buff as its name, "&amp;" and what it adds ("+12", "+12.5%"), with nothing between two attributes.
    /// </summary>
    public static string GetBufferAddAttrs(BufferBase buffer)
    {
        string text = "";
        foreach (DictionaryEntry effect in buffer?.base_effect_values_val ?? [])
        {
            string key = ValueText.Of(effect.Key);
            double number = Convert.ToDouble(effect.Value, CultureInfo.InvariantCulture);
            bool is_percent = key.Contains(PercentMark, StringComparison.Ordinal);
            string name = is_percent ? key.Replace("_percent", "", StringComparison.Ordinal) : key;
            text += Lang.GetString(name) + AttrSeparator;
            if (!is_percent && number > 0)
                text += "+" + ValueText.Of(number);
            if (is_percent && number > 0)
                text += "+" + ValueText.Of(double.Parse((number * 100).ToString("#0.0", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)) + "%";
        }
        return text;
    }
}
