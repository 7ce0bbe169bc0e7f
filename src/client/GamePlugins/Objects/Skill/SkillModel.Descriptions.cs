/*
 * Builds the text that describes one level of a skill. ParseSkillDetailInfo gives a passive skill
 * its own intro or a line per bonus; for other skills it swaps each tag in the text for a value
 * that FillPlaceholder looks up in the level's row by name. ToNumber turns strings, boxed numbers
 * and null (as 0) into one rounded double, so the steps after it need not care how the row stores
 * a value.
 */
using System.Collections;
using System.Text.RegularExpressions;
using entity;

// What a level of a skill says about itself.
public partial class SkillModel
{
    private const int Decimals = 3;
    private const string NumberFormat = "0.###";

    /// <summary>Fills placeholders such as &lt;harm_rate*100&gt; from the level's row. A passive skill lists its bonuses.</summary>
    public static string ParseSkillDetailInfo(string info, SkillDetail detail, float ratio)
    {
        if (DB.SkillBase[detail.skill_id]?.sort_id == SkillDefs.SORT_ID_PASSIVE)
            return string.IsNullOrEmpty(detail.intro) ? string.Join("\n", ListBonuses(detail)) : detail.intro;

        // Colour tags, opening and closing, are markup for the text itself and must come through
        // unchanged.
        return Tag().Replace(info ?? "", tag => tag.Value.Contains("color") ? tag.Value : FillPlaceholder(tag.Value, detail, ratio));
    }

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag();

    /// <summary>
    /// The tag holds a name, alone or followed by * or / and a number. With harm_rate 0.25 and
    /// ratio 1, harm_rate*100 becomes the text 0.25 and then 25. A name that the row lacks leaves
    /// the tag as it stands.
    /// </summary>
    private static string FillPlaceholder(string tag, SkillDetail detail, float ratio)
    {
        bool multiplies = tag.Contains('*');
        string[] terms = tag[1..^1].Split(multiplies ? '*' : '/', 2);
        object value = ReflectionUtils2.GetPropertyValue(detail, terms[0]) ?? ReflectionUtils.GetFieldValue(detail, terms[0]);
        if (value == null)
            return tag;

        string text = FormatValue(value, ratio);
        if (terms.Length == 1)
            return text;

        (double number, double operand) = (ToNumber(text), ToNumber(terms[1]));
        return Math.Abs(multiplies ? number * operand : number / operand).ToString(NumberFormat);
    }

    private static string FormatValue(object value, float ratio)
    {
        // A table gives its last value without the ratio, or 0 when it is empty.
        if (value is Hashtable table)
            return Math.Abs(ToNumber(table.Values.Cast<object>().LastOrDefault())).ToString();

        double number = Math.Abs(ToNumber(value) * ratio);
        // A ratio above 1 drops the decimals: 1.5 at ratio 1.5 is 2.25 and shows as 2.
        return ratio > 1 ? ((long)number).ToString() : number.ToString(NumberFormat);
    }

    /// <summary>A text of the form "name:number" counts as its number.</summary>
    private static double ToNumber(object value) =>
        Math.Round(Convert.ToDouble(value is string text ? text[(text.IndexOf(':') + 1)..] : value), Decimals);

    private static IEnumerable<string> ListBonuses(SkillDetail detail)
    {
        foreach (string name in FightAttr.names)
        {
            if (detail.base_effects_val?[name] is { } flat)
                yield return $"{Lang.GetString(name)}+{flat}";
            if (detail.base_perc_effects_val?[name] is { } share)
                yield return $"{Lang.GetString(name)}+{Convert.ToDouble(share) * 100:0.##}%";
        }
    }
}
