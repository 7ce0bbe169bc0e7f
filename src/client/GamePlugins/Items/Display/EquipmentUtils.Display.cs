/*
 * Turns equipment data into coloured titles, numerals, icon names and value texts, and fills the
 * attribute lists and the large cell of the growth screens. UpdateAttrList picks the attribute
 * names to list and leaves each line to a handler; UpdateAttrList2 supplies DrawAttr as that
 * handler, with the present and next values captured. SetEquipItem draws the large cell and takes
 * the number of star places from GetMaxStar. Nothing is stored between calls, and the rows come
 * straight from DB, so most ids passed in must exist there.
 */
using System.Collections;
using entity;
using fast_ui;

/// <summary>How equipment, its quality and its attributes are shown.</summary>
public static partial class EquipmentUtils
{
    /// <summary>
    /// One character for each level from 1, so level 4 is at index 3; GetJuexingLevel gives an
    /// empty text outside 1 to 10.
    /// </summary>
    private const string AwakenNumerals = "ⅠⅡⅢⅣⅤⅥⅦⅧⅨⅩ";
    private const float Dimmed = 230f / 255;

    public static string AddEquipColor(string content, int quality) => ColorDefs.GetQualityColor(quality, content);

    public static string AddEquipColor2(string content, int quality) => ColorDefs.GetQualityColor2(quality, content);

    public static string GetColorEquipTitle(EquipBase eb) => AddEquipColor(eb.title, eb.quality);

    public static string GetColorEquipTitle(int equip_id) => GetColorEquipTitle(DB.EquipBase[equip_id]);

    public static string GetColorEquipTitle(EquipItem ei)
    {
        EquipBase row = DB.EquipBase[ei.equip_id];
        // The title comes from the row, but its colour follows the item's own quality when it has
        // one.
        return AddEquipColor(row.title, EquipUtils.QualityOf(ei, row));
    }

    public static string GetColorQuality(int quality) => AddEquipColor(DB.EquipQualityBase[quality].title, quality);

    public static string GetQualityName(EquipItem ei) => GetColorQuality(ei.quality);

    /// <summary>An awakening ("juexing") level as a Roman numeral.</summary>
    public static string GetJuexingLevel(int level) =>
        level >= 1 && level <= AwakenNumerals.Length ? AwakenNumerals[level - 1].ToString() : "";

    /// <summary>
    /// An empty result means that the attribute has no icon; SetAttrIcon then hides the node.
    /// </summary>
    public static string GetAttrIcon(string attr) => attr switch
    {
        "fight_capacity" => "common/icon_zhanli",
        "attack" or "defence" or "max_hp" or "restore_hp" => "common/pic_" + attr,
        _ => "",
    };

    public static void SetAttrIcon(UINode node, string attr)
    {
        string icon = GetAttrIcon(attr);
        node.SetActive(icon != "");
        if (icon != "")
            UINodeHelper.SetSprite(node, icon);
    }

    /// <summary>An attribute's value as it is written: a "_percent" one in per cent.</summary>
    public static string FormatAttrValue(string attr, object value) =>
        attr.EndsWithEx("_percent") ? ValueText.Of(Convert.ToSingle(value) * 100) + "%" : ValueText.Of(value);

    /// <summary>The range that an extra attribute may roll.</summary>
    public static string GetAttrRange(int id)
    {
        // The entries are the attribute's name, its lowest and its highest value. For a "_percent"
        // attribute, 0.05 is multiplied by 100 and written as a per cent value.
        ArrayList values = DB.EquipExtraEffectLibBase[id].effect_values;
        string attr = values[0].ToString();
        return ColorDefs.AddGray(string.Format("(+{0}~{1})", FormatAttrValue(attr, values[1]), FormatAttrValue(attr, values[2])));
    }

    /// <summary>Lists the attributes that <paramref name="dic"/> holds, in the game's usual order.</summary>
    public static void UpdateAttrList(fast_ui.List list, IDictionary dic, UpdateUIHandler<string> handler) =>
        list.UpdateItems(dic == null ? [] : Array.FindAll(FightAttr.names, dic.Contains), handler);

    /// <summary>Lists attributes with their present values and, if given, their next ones.</summary>
    public static void UpdateAttrList2(fast_ui.List list, IDictionary attrs, IDictionary attrs2) =>
        UpdateAttrList(list, attrs, (node, name) => DrawAttr(node, name, attrs, attrs2));

    private static void DrawAttr(UINode node, string name, IDictionary attrs, IDictionary attrs2)
    {
        SetAttrIcon(node.FindChild("title/icon"), name);
        UINodeHelper.SetText(node, "title", Lang.GetString(name));
        UINodeHelper.SetText(node, "dec1", WholeText(attrs[name]));
        // A name missing from attrs2 shows 0, because Convert.ToSingle turns null into 0; a
        // missing table leaves the column empty. The lines follow attrs, so an attribute found
        // only in attrs2 is not listed.
        UINodeHelper.SetText(node, "dec2", attrs2 == null ? "" : WholeText(attrs2[name]));
        UINodeHelper.SetActive(node, "pic", attrs2 != null);
    }

    /// <summary>The stars of the best quality of the same rank: ranks are runs of rising star counts.</summary>
    public static int GetMaxStar(int quality)
    {
        var rows = DB.EquipQualityBase;
        if (quality > rows.TotalCount)
            return 0;

        // Climbs while the next quality has more stars. With star counts 0, 1, 2, 0 for qualities
        // 1 to 4, quality 2 moves to 3 and stops there, as 4 falls back to 0: the result is 2.
        // This relies on quality ids running up to TotalCount without gaps.
        while (quality < rows.TotalCount && rows[quality].star < rows[quality + 1].star)
            quality++;
        return rows[quality].star;
    }

    /// <summary>The large cell of the growth screens, with the stars still to gain unlit.</summary>
    public static void SetEquipItem(UINode node, EquipItem ei)
    {
        EquipQualityBase quality = DB.EquipQualityBase[ei.quality];
        UINodeHelper.SetTexture(node, "icon", DB.EquipBase[ei.equip_id].pic_id.ToString());
        UINodeHelper.SetText(node, "level/text", "+" + ei.qianghua_level);

        bool has_halo = !string.IsNullOrEmpty(quality.bg_cycle);
        UINodeHelper.SetActive(node, "pck", has_halo);
        if (has_halo)
        {
            UINodeHelper.SetTexture(node, "pck/img1", quality.bg_cycle);
            UINodeHelper.SetTexture(node, "pck/img2", quality.bg_cycle);
        }

        DrawStars(node.FindChild("star"), quality.star, GetMaxStar(ei.quality));
    }

    private static void DrawStars(UINode row, int lit, int places)
    {
        row.SetActive(places > 0);
        row.SetActiveChildren(true, others: true, places);
        // With 2 lit of 5 places, "item1" and "item2" are drawn normally and "item3" to "item5"
        // grey and dimmed. Both states are written each time, so a star lights up again after a
        // step of growth.
        for (int i = 1; i <= places; i++)
        {
            Graphic star = row.FindChild("item" + i).graphic;
            star.SetShowType(i <= lit ? GraphicShowType.Default : GraphicShowType.Gray);
            star.SetColor(i <= lit ? Color.White : new Color(Dimmed, Dimmed, Dimmed, Dimmed));
        }
    }

    /// <summary>
    /// The cast drops the fraction instead of rounding: 12.9 becomes "12".
    /// </summary>
    private static string WholeText(object value) => ((int)Convert.ToSingle(value)).ToString();
}
