/// <summary>Comma-separated lists in the values of an ini dictionary.</summary>
public static class IniDictUtils
{
    /// <summary>The parts, padded with nulls to <paramref name="min_size"/>; null when the key is missing.</summary>
    public static string[] GetStrings(Dictionary<string, string> dict, string key, int min_size = 0)
    {
        if (!dict.TryGetValue(key, out string value))
            return null;

        string[] parts = value.Split(',');
        return ArrayUtils.CheckSize(ref parts, min_size, true);
    }

    public static T[] GetValues<T>(Dictionary<string, string> dict, string key, int min_size = 0) =>
        GetStrings(dict, key, min_size)?.Select(part => string.IsNullOrEmpty(part) ? default : PlainConvert.ChangeType<T>(part)).ToArray();

    public static void SetStrings(Dictionary<string, string> dict, string key, params string[] values) =>
        dict[key] = string.Join(",", values);
}
