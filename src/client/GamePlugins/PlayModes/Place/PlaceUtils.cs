using System.Globalization;
using entity;
using fast_ui;

/// <summary>Number formats of the placement's panels, and the monster cell they share.</summary>
public static class PlaceUtils
{
    private const int PlainUpTo = 9999;
    private const int ThousandsUpTo = 9999999;
    private const string ExpIcon = "#575";
    private const string SilverIcon = "#571";

    /// <summary>15500 reads "15.5k", 12000000 "12.0m".</summary>
    public static string ConvertToKM(int value)
    {
        if (value <= PlainUpTo)
            return value.ToString(CultureInfo.InvariantCulture);
        if (value <= ThousandsUpTo)
            return (value / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + "k";
        return (value / 1000000f).ToString("0.0", CultureInfo.InvariantCulture) + "m";
    }

    public static string FormatRatio(int value) => ValueText.Format("+{0}/m", ConvertToKM(value));

    public static string FormatExp(int value) => ExpIcon + FormatRatio(value);

    public static string FormatSilver(int value) => SilverIcon + FormatRatio(value);

    public static void SetMonsterItem(UINode node, MonsterBase mb)
    {
        UINodeHelper.SetTexture(node, "icon", mb.pic_id);
        UINodeHelper.SetText(node, "text", "Lv." + mb.level);
        UINodeHelper.SetActive(node, "icon_decline", PluginMM.place.model.GetCoeff(mb.id) < 1);
    }

    /// <summary>Experience and silver of one kill, times the coefficient and rounded up, then the monster's drops.</summary>
    public static List<EquipItem> KillRewards(MonsterBase mb, float coeff)
    {
        List<EquipItem> items =
        [
            new() { equip_id = EquipDefs.VIRTUAL_EQUIP_ID_EXP, stack_num = Maths.CeilToInt(coeff * mb.exp) },
            new() { equip_id = EquipDefs.VIRTUAL_EQUIP_ID_SILVER, stack_num = Maths.CeilToInt(coeff * mb.silver) },
        ];
        items.AddRange((mb.drop_show_equips ?? []).Select(id => new EquipItem { equip_id = id }));
        return items;
    }

    /// <summary>The share of income that a coefficient takes away, as the texts show it.</summary>
    public static string DeclineText(float coeff) => Lang.GetString("place_cf", ((1 - coeff) * 100).ToString("G7", CultureInfo.InvariantCulture));
}
