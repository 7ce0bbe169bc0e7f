/// <summary>The player's preferences.</summary>
[Unbuilt]
public static class MyPlayerPrefs
{
    public static void Load(string path = null) { }

    public static void Save() { }

    public static string GetString(string key, string def_value) => def_value;

    public static void SetString(string key, string value) { }
}
