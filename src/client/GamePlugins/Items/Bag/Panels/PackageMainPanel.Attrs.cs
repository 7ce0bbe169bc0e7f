/*
 * Fills the attribute page from the player's character record: fighting power, name, level,
 * experience bar, then three lists of fight attributes. The lists go through a static helper that
 * looks up each value by attribute name, so it can draw other records too.
 */
using entity;
using fast_ui;

// The attribute page.
public partial class PackageMainPanel
{
    private const int MaxLevel = 200;
    private const string Page = "arrtri_info/arrtri1/";

    /// <summary>Lists the attributes at positions <paramref name="min"/> to <paramref name="max"/> of the fight attributes, with their values in <paramref name="record"/>.</summary>
    public static void UpdateAttrs(int min, int max, fast_ui.List list, bool icon, object record) =>
        list.UpdateItems(FightAttr.names[(min - 1)..max], (line, name) => DrawAttr(line, name, icon, record));

    private static void DrawAttr(UINode line, string name, bool icon, object record)
    {
        // A line may have no icon node, so its absence is tolerated.
        UINode mark = line.FindChild("icon", raise_error: false);
        mark?.SetActive(icon);
        if (icon && mark != null)
            UINodeHelper.SetSprite(mark, "", "common/pic_" + name);
        UINodeHelper.SetText(line, "Text", Lang.GetString(name));
        // When the record has no member of that name, the value text stays as it was.
        if (TypeUtils.GetFieldEx(record.GetType(), name) is { } member)
            UINodeHelper.SetText(line, "value", System.Convert.ToString(member.GetValue(record), System.Globalization.CultureInfo.InvariantCulture));
    }

    private void UpdateAttrInfo()
    {
        Character role = PluginMM.role.model.role;
        if (!has_show || role == null)
            return;

        SetText("zhanli_info/title", Lang.GetString("role_fight"));
        SetText("zhanli_info/Text", role.fight_capacity.ToString());
        SetText(Page + "text_name", PlayerText.Plain(role.nick));

        bool is_top = role.level >= MaxLevel;
        SetText(Page + "text_level", "Lv." + role.level + (is_top ? "(Max)" : ""));
        // At the top level, or without a positive requirement, the bar is empty. Otherwise 50 of
        // 200 gives 0.25, shown as "25%".
        float rate = is_top || role.upgrade_exp <= 0 ? 0 : Math.Clamp((float)role.exp / role.upgrade_exp, 0, 1);
        // Math.Clamp lets NaN through, so it is caught before the text and slider use it.
        if (float.IsNaN(rate))
            rate = 0;
        SetText(Page + "text_jindu", (rate * 100).ToString("0.##") + "%");
        FindChild<ClipSlider>(Page + "exp_progress/img").SetValues(0, rate);

        // Positions count from 1 and include both ends: 5 to 14 slices names[4..14], ten names.
        UpdateAttrs(1, 4, _page_lt1, true, role);
        UpdateAttrs(5, 14, _page_lt2, false, role);
        UpdateAttrs(15, 22, _page_lt3, false, role);
    }
}
