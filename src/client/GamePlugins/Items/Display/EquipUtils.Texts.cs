// The names and counts that cells show, made once: a bag's grid refills its cells as they scroll into view, and must not
// allocate a string for each of them every time.
public static partial class EquipUtils
{
    /// <summary>Counts and levels past this many different values are formatted afresh, so the caches stay small.</summary>
    private const int MaxCachedTexts = 4096;

    private static readonly Dictionary<int, string> s_icon_ids = [];
    private static readonly Dictionary<string, string> s_common_sprites = [];
    private static readonly Dictionary<int, string> s_counts = [];
    private static readonly Dictionary<int, string> s_levels = [];

    private static string IconId(int pic_id) => Cached(s_icon_ids, pic_id, static id => id.ToString());

    private static string CommonSprite(string id)
    {
        if (!s_common_sprites.TryGetValue(id ?? "", out string sprite))
            s_common_sprites[id ?? ""] = sprite = CommonAtlas + id;
        return sprite;
    }

    private static string CountText(int count) => Cached(s_counts, count, SomeUtils.ConvertToKM);

    private static string LevelText(int level) => Cached(s_levels, level, static value => "+" + value);

    private static string SelectMark(int type) => type <= SelectMarks.Length ? SelectMarks[type - 1] : "select" + type;

    private static string Cached(Dictionary<int, string> cache, int key, Func<int, string> make)
    {
        if (cache.TryGetValue(key, out string text))
            return text;

        text = make(key);
        if (cache.Count < MaxCachedTexts)
            cache[key] = text;
        return text;
    }
}
