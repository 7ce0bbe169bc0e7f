using System.Reflection;
using System.Text;

/// <summary>
/// The player's preferences, kept in "prefs.ini" between runs. Setters only mark the table; the shell saves it
/// each frame.
/// </summary>
public static class MyPlayerPrefs
{
    private const string FileName = "prefs.ini";

    private static string _pathname;
    private static bool _modify;
    private static bool _failing;
    private static Dictionary<string, string> _dict = [];

    public static Dictionary<string, string> dicts => _dict;

    /// <summary>Reads the file in the folder <paramref name="path"/>, by default the app's data folder.</summary>
    public static void Load(string path = null)
    {
        _pathname = Path.Combine(string.IsNullOrEmpty(path) ? Host.DataFolder : path, FileName);
        _modify = false;
        if (File.Exists(_pathname))
        {
            _dict = TextParser.ParseIni(File.ReadAllText(_pathname));
            EngineLog.Info($"load prefs:{_pathname}");
        }
        else
        {
            _dict = [];
            EngineLog.Info("load prefs, empty!");
        }
    }

    public static void Save()
    {
        if (!_modify)
            return;

        // What could not be written is tried again at the next save.
        try
        {
            SafeFile.Write(_pathname, Encoding.UTF8.GetBytes(TextParser.SaveIni(_dict)));
            (_modify, _failing) = (false, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Told once, and not each frame while the disk stays full.
            if (!_failing)
                EngineLog.Error($"save prefs err:{error}");
            _failing = true;
        }
    }

    public static void Clear()
    {
        _dict.Clear();
        _modify = true;
        Save();
    }

    public static void Remove(string key)
    {
        _dict.Remove(key);
        _modify = true;
    }

    public static bool HasKey(string key) => _dict.ContainsKey(key);

    public static int GetInt(string key, int def_value = 0) => StringDictUtils.GetInt(_dict, key, def_value);

    public static void SetInt(string key, int value) => SetLong(key, value);

    public static long GetLong(string key, long def_value = 0) => StringDictUtils.GetLong(_dict, key, def_value);

    public static void SetLong(string key, long value) => SetString(key, ValueText.Of(value));

    public static float GetFloat(string key, float def_value = 0) => StringDictUtils.GetFloat(_dict, key, def_value);

    public static void SetFloat(string key, float value) => SetString(key, ValueText.Of(value));

    public static string GetString(string key, string def_value = "") => StringDictUtils.GetString(_dict, key, def_value);

    public static void SetString(string key, string value)
    {
        _dict[key] = value ?? "";
        _modify = true;
    }

    public static bool GetBoolean(string name, bool defaultValue = false) => GetInt(name, defaultValue ? 1 : 0) != 0;

    public static void SetBoolean(string name, bool value) => SetInt(name, value ? 1 : 0);

    /// <summary>Fills the int, bool, float and enumeration fields that have a key "name.field".</summary>
    public static void LoadObject(string name, object obj)
    {
        foreach (var (field, key) in StoredFields(name, obj))
        {
            if (!HasKey(key))
                continue;

            object value = field.GetValue(obj) switch
            {
                int number => GetInt(key, number),
                bool flag => GetBoolean(key, flag),
                float number => GetFloat(key, number),
                _ => Enum.ToObject(field.FieldType, GetInt(key)),
            };
            field.SetValue(obj, value);
        }
    }

    /// <summary>Stores the fields that <see cref="LoadObject"/> reads, or only those whose name starts with the prefix.</summary>
    public static void SaveObject(string name, object obj, string prefix_has = null)
    {
        foreach (var (field, key) in StoredFields(name, obj))
        {
            if (!field.Name.StartsWithEx(prefix_has ?? ""))
                continue;

            object value = field.GetValue(obj);
            if (value is float number)
                SetFloat(key, number);
            else
                SetInt(key, Convert.ToInt32(value));
        }
    }

    public static IReadOnlyList<FieldInfo> GetFields(object obj) => TypeUtils.GetPublicFields(obj.GetType());

    private static IEnumerable<(FieldInfo Field, string Key)> StoredFields(string name, object obj) =>
        from field in GetFields(obj)
        let type = field.FieldType
        where !field.Name.StartsWith('_') && (type == typeof(int) || type == typeof(bool) || type == typeof(float) || type.IsEnum)
        select (field, name + "." + field.Name);
}
