/// <summary>Which channel, version, area and language this installation is.</summary>
[Unbuilt]
public static class BuilderConfig
{
    public static string local_version = "1.01.093003";
    public static string os_name = "android";
    public static string lang_id = "en";

    public static string GetVersionAndLianYunShort() => "v" + local_version;
}
