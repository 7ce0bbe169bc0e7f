/// <summary>Reads the entries of "config.txt" that say which resources a range of servers uses.</summary>
public static class ConfigParser
{
    /// <summary>The first key "id" or "low-high" that takes in the server decides; without one, "default" does.</summary>
    public static bool GetServerConfig(
        Dictionary<string, string> dict, int server_id, out string out_path, out string out_code_ver, out string out_res_ver)
    {
        out_path = out_code_ver = out_res_ver = null;
        string value = dict.FirstOrDefault(entry => Covers(entry.Key, server_id)).Value ?? dict.GetValueOrDefault("default");
        if (value?.Split(',') is not [var path, var code_ver, .. var rest])
            return false;

        out_path = path;
        out_code_ver = code_ver;
        out_res_ver = rest.FirstOrDefault("0");
        return true;
    }

    /// <summary>Reads either "path,version" or a query text with "path" and a version for each channel or system.</summary>
    public static void ParseLine(string text, out string path, out string version)
    {
        path = version = null;
        if (IsQuery(text))
        {
            var values = TextParser.ParseUrl(text);
            path = values.GetValueOrDefault("path");
            version = values.GetValueOrDefault(BuilderConfig.ly_name + "-" + BuilderConfig.os_name)
                ?? values.GetValueOrDefault(BuilderConfig.os_name);
        }
        else if (text.Split(',') is [var first, var second])
        {
            path = first == "" ? null : first;
            version = second == "" ? null : second;
        }
        else
        {
            Log.LogError("{0}", "val error:" + text);
        }
    }

    public static string ConvertVersion(string text)
    {
        if (!IsQuery(text))
            return text;

        ParseLine(text, out _, out string version);
        return version;
    }

    private static bool IsQuery(string text) => text.IndexOf('=') > 0;

    private static bool Covers(string key, int server_id)
    {
        string[] ends = key.Split('-', 2);
        return int.TryParse(ends[0], out int low) && int.TryParse(ends[^1], out int high) && low <= server_id && server_id <= high;
    }
}
