/// <summary>The versions that the platform configuration names for one resource directory.</summary>
public class RemoteIniFile
{
    private readonly string _dir_name;
    private readonly string _error;
    private readonly Dictionary<string, string> _dict = [];

    public RemoteIniFile(string dir_name, string os_name, Dictionary<string, string> config)
    {
        _dir_name = dir_name;
        var key = GetConfigKey(dir_name, os_name);
        if (config.TryGetValue(key, out var value))
        {
            TextParser.ParseUrl(value, _dict);
            return;
        }

        _error = string.Format("cant get config! key:{0}, value:{1}", key, value);
        Log.LogError("{0}", _error);
    }

    public string DirName => _dir_name;

    public bool HasError => _error != null;

    public string Error => _error;

    public static string GetConfigKey(string dir_name, string os_name) => "[version]" + dir_name + "/" + os_name;

    public string GetValue(string key) => _dict.GetValueOrDefault(key);

    public string GetFlistVer() => GetValue("flist");

    public string GetDllVer() => GetValue("dll");
}
