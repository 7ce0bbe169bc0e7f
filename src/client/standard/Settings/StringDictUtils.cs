/// <summary>Typed reads of a dictionary of texts. A missing key or a text that does not parse gives the caller's default.</summary>
public static class StringDictUtils
{
    public static string GetString(Dictionary<string, string> dict, string key, string def_value = null) =>
        dict.GetValueOrDefault(key, def_value);

    public static int GetInt(Dictionary<string, string> dict, string key, int def_value = 0) =>
        PlainConvert.IntegerOr(GetString(dict, key), def_value);

    public static long GetLong(Dictionary<string, string> dict, string key, long def_value = 0) =>
        PlainConvert.IntegerOr(GetString(dict, key), def_value);

    public static ulong GetULong(Dictionary<string, string> dict, string key, ulong def_value = 0) =>
        PlainConvert.IntegerOr(GetString(dict, key), def_value);

    public static float GetFloat(Dictionary<string, string> dict, string key, float def_value = 0) =>
        PlainConvert.RealOr(GetString(dict, key), def_value);

    public static double GetDouble(Dictionary<string, string> dict, string key, double def_value = 0) =>
        PlainConvert.RealOr(GetString(dict, key), def_value);

    public static string Dump(Dictionary<string, string> dict) =>
        "config:\r\n" + string.Concat(dict.Select(entry => $"  {entry.Key} = {StringUtils.EncodeRnt(entry.Value)}\r\n"));

    public static void Merge(Dictionary<string, string> dst, Dictionary<string, string> src)
    {
        foreach (var (key, value) in src)
            dst[key] = value;
    }
}
