using System.Collections;
using entity;

/// <summary>The game layer's toolbox for panels: rich text, character ids, rewards and lists.</summary>
public static partial class SomeUtils
{
    private const string BoundGoldIcon = "#573";
    private const string TradeGoldIcon = "#572";
    private const int TipsOfOtherItem = 4;

    /// <summary>The id that names a character across servers: the area (server) id above the character id.</summary>
    public static long GetGCid(int aid, int cid) => Gcid.Of(aid, cid);

    public static int GetAidByGCid(long gcid) => Gcid.AreaOf(gcid);

    public static int GetCidByGCid(long gcid) => Gcid.CidOf(gcid);

    public static void SpliteGCid(long gcid, out int aid, out int cid) => (aid, cid) = (GetAidByGCid(gcid), GetCidByGCid(gcid));

    public static bool IsSameServer(long gcid) => GetAidByGCid(gcid) == GetAidByGCid(PluginMM.role.model.role.gcid);

    public static string SetColor(string text, string color) => ColorDefs.AddColor(text, color);

    public static string AddColor(string text, string color) => ColorDefs.AddColor(text, color);

    public static string MakeLinkAndColor(string id, string text, string color) =>
        "<link id=" + id + "><color=" + color + ">" + text + "</color></link>";

    /// <summary>The tag that shows a currency's small icon inside a text.</summary>
    public static string GetEquipIconRichTxt(EquipBase eb) =>
        string.IsNullOrEmpty(eb.small_coin_icon) ? "" : "#" + eb.small_coin_icon[(eb.small_coin_icon.IndexOf('-') + 1)..];

    public static string GetEquipIconRichTxt(int equip_id) =>
        equip_id != 0 && DB.EquipBase.HasKey(equip_id) ? GetEquipIconRichTxt(DB.EquipBase[equip_id]) : "";

    /// <summary>How a cost would be paid: bound gold first, the rest in tradable gold.</summary>
    public static string GetCostBindGoldStr(int cost)
    {
        int bound = PluginMM.role.model.role.game_gold;
        if (bound < 1)
            return TradeGoldIcon + cost;
        return bound >= cost ? BoundGoldIcon + cost : BoundGoldIcon + bound + Lang.GetString("daily_yj") + TradeGoldIcon + (cost - bound);
    }

    public static string FormatEquipTip(EquipBase eb, long count) => ColorDefs.GetQualityColor2(eb.quality, eb.title) + " + " + count;

    /// <summary>The sprite of a career's badge.</summary>
    public static string GetCareerStr(int career) => "common/icon_job" + career;

    /// <summary>The damage factor by which one element restrains ("kezhi") another.</summary>
    public static float GetKzType(int my_type, int target_type) => Convert.ToSingle(FightDefs.KZ_ATTR_CONFS[my_type * 100 + target_type]);

    public static string GetPetKzStr(int id) => "";

    public static void ShowEquipTip(object data)
    {
        if (data is EquipItem)
            PluginMM.equipment.ShowEquipTips(TipsOfOtherItem, data, false, 0);
    }

    /// <summary>Item stacks from a map of item id to count.</summary>
    public static List<EquipItem> FormatEquipItems(Dictionary<int, int> items) => ItemStacks.From(items);

    /// <inheritdoc cref="FormatEquipItems(Dictionary{int, int})"/>
    public static List<EquipItem> FormatEquipItems(Hashtable items) => ItemStacks.From(items);

    /// <summary>Item stacks from a list of [item id, count] pairs.</summary>
    public static List<EquipItem> FormatEquipItems(ArrayList items) => ItemStacks.From(items);

    /// <summary>The player's share of rewards that are given per career; the first career's when there is none for theirs.</summary>
    public static List<EquipItem> FormatEquipItems2(ArrayList per_career)
    {
        if (IsArrayListNone(per_career))
            return [];

        int index = PluginMM.role.model.role.career - 1;
        return FormatEquipItems(per_career[(uint)index < per_career.Count ? index : 0] as Hashtable);
    }

    /// <summary>0, 1, ... up to, not including, the count.</summary>
    public static List<int> GetLtByCount(int count) => [.. Enumerable.Range(0, Math.Max(count, 0))];

    public static List<List<T>> GetPagesLt<T>(List<T> items, int face_page) =>
        items is not { Count: > 0 } ? [] : [.. items.Chunk(face_page).Select(page => page.ToList())];

    /// <summary>A shuffled copy.</summary>
    public static List<T> RandomList<T>(List<T> list)
    {
        var shuffled = new List<T>(list.Count);
        foreach (T item in list)
            shuffled.Insert(Dice.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }

    public static bool CheckIntsNullOrZero(int[] values) => values == null || !values.Any(value => value > 0);

    public static bool IsArrayListNone(ArrayList list) => list is not { Count: > 0 };
}
