using System.Text;
using resource;

/// <summary>The cache's "version.txt": which version of each file list has been saved.</summary>
public class LocalIniFile
{
    /// <summary>In the cache folder.</summary>
    public const string FileName = "version.txt";

    private const string DllKey = "dll";

    private readonly string _pathname;
    private readonly Dictionary<string, string> _dict = [];

    /// <param name="local_path">The cache folder, ending in "/".</param>
    public LocalIniFile(string local_path)
    {
        Folder = local_path;
        _pathname = local_path + FileName;
        if (File.Exists(_pathname))
            TextParser.ParseIni(File.ReadAllText(_pathname), _dict, '=');
    }

    public string Folder { get; }

    public string Pathname => _pathname;

    public string GetValue(string key) => _dict.GetValueOrDefault(key);

    public void SetValue(string key, string value, bool bSave)
    {
        _dict[key] = value ?? "";
        if (bSave)
            Save();
    }

    public void Save() => FileIO.SaveFileData(_pathname, Encoding.UTF8.GetBytes(TextParser.SaveIni(_dict)));

    public string GetFlistVer(string name) => GetValue(name);

    public void SetFlistVer(string name, string value) => SetValue(name, value, true);

    public string GetDllVer() => GetValue(DllKey);

    public void SetDllVer(string value) => SetValue(DllKey, value, true);
}
