/// <summary>Value-or-default reads, bulk removal and sorted views of typed maps, and a line reader of key-value text.</summary>
public static class DictUtils
{
    /// <summary>
    /// An absent key gives the default of V, so a stored 0 or null can't be told from a missing
    /// entry. Unlike the two overloads below, a null map throws here.
    /// </summary>
    public static V GetValue<K, V>(Dictionary<K, V> dict, K key) => dict.GetValueOrDefault(key);

    public static int GetValue(Dictionary<string, string> dict, string key, int default_value) =>
        dict == null ? default_value : StringDictUtils.GetInt(dict, key, default_value);

    public static float GetValue(Dictionary<string, string> dict, string key, float default_value) =>
        dict == null ? default_value : StringDictUtils.GetFloat(dict, key, default_value);

    /// <summary>Unlike <see cref="TextParser.ParseIni"/> this skips "//" lines and empty keys, and leaves \r as it is written.</summary>
    public static Dictionary<string, string> ParseIni(string text, char split = '=', Dictionary<string, string> dict = null)
    {
        dict ??= [];
        foreach (string line in TextParser.ContentLines(text))
        {
            // Assigning through the indexer lets a later line win over an earlier one, and over an
            // entry already in a map that the caller passed in. A backslash itself can't be
            // escaped, so the value C:\new turns into C:, a line break and ew.
            if (StringUtils.TrySplitPair(line, split, out string key, out string value))
                dict[key] = value.Replace("\\n", "\n").Replace("\\t", "\t");
        }
        return dict;
    }

    public static bool IsCommentLine(string line) => TextParser.IsCommentLine(line);

    public static void RemoveAll<K, V>(Dictionary<K, V> dict, Func<K, V, bool> func)
    {
        // The matching keys are gathered first, so func judges each entry while the map is still
        // whole. It must not add entries itself, since that would break the enumeration.
        List<K> doomed = ListPool<K>.GetStatic();
        foreach (var (key, value) in dict)
        {
            if (func(key, value))
                doomed.Add(key);
        }
        foreach (K key in doomed)
            dict.Remove(key);
        ListPoolHelper.ReleaseStatic(doomed);
    }

    public static void RemoveAll<K, V>(Dictionary<K, V> dict, Func<V, bool> func) => RemoveAll(dict, (_, value) => func(value));

    public static List<KeyValuePair<K, V>> DebugSortedItems<K, V>(Dictionary<K, V> dict, Comparison<K> func) =>
        [.. dict.OrderBy(entry => entry.Key, Comparer<K>.Create(func))];

    public static K[] DebugGetSortedKeys<K, V>(Dictionary<K, V> dict, Comparison<K> func) => [.. dict.Keys.Order(Comparer<K>.Create(func))];

    public static V[] DebugGetSortedValues<K, V>(Dictionary<K, V> dict, Comparison<V> func) =>
        [.. dict.Values.Order(Comparer<V>.Create(func))];
}
