/// <summary>The registry of tagged loggers, and the tags that are switched on.</summary>
public static class LogManager
{
    public const string KEY_TAGS = "logtags";

    private static readonly HashSet<string> _opened_tags = [];
    private static readonly List<Log2> _all_logs = [];

    public static int LogCount => _all_logs.Count;

    /// <summary>Runs after the preferences are loaded.</summary>
    public static void Init() => LoadTags();

    /// <summary>
    /// Replaces the set rather than merging into it, so switches made by SetTagEnabled and not yet
    /// saved are lost.
    /// </summary>
    public static void LoadTags()
    {
        _opened_tags.Clear();
        string stored = MyPlayerPrefs.GetString(KEY_TAGS, null);
        // Splitting an empty string yields one empty piece, which would otherwise be switched on
        // as a tag.
        if (!string.IsNullOrEmpty(stored))
            _opened_tags.UnionWith(stored.Split(','));
        // Writes the set straight back, so the key exists even when nothing was stored, and a
        // repeated tag is stored once.
        SaveTags();
    }

    /// <summary>
    /// The comma is the separator, so a tag must not contain one: "a,b" would load as two tags.
    /// </summary>
    public static void SaveTags() => MyPlayerPrefs.SetString(KEY_TAGS, string.Join(",", _opened_tags));

    public static void AddLog(Log2 log)
    {
        lock (_all_logs)
            _all_logs.Add(log);
    }

    /// <summary>
    /// AddLog accepts repeated tags; the logger added first wins here.
    /// </summary>
    public static Log2 FindLog(string tag)
    {
        lock (_all_logs)
            return _all_logs.Find(log => log.Tag == tag);
    }

    public static List<Log2> GetAllLogs() => _all_logs;

    /// <summary>
    /// Hands out the live set, so a change made to it shows in IsTagEnabled at once.
    /// </summary>
    public static HashSet<string> GetOpenedTags() => _opened_tags;

    public static IEnumerable<string> GetAllTags() => _all_logs.Select(log => log.Tag);

    public static bool IsTagEnabled(string tag) => tag != null && _opened_tags.Contains(tag);

    /// <summary>Lasts until the next start, unless <see cref="SaveTags"/> follows.</summary>
    public static void SetTagEnabled(string tag, bool value)
    {
        if (value)
            _opened_tags.Add(tag);
        else
            _opened_tags.Remove(tag);
    }
}
