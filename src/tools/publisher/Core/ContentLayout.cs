namespace Vorl.Publisher;

/// <summary>
/// Where things are in the published folder, which a web server can serve as it is under the platform's resource address.
/// </summary>
public static class ContentLayout
{
    public const string Config = "config.txt";
    public const string SharedDirectory = "share_assets";

    /// <summary>The data path that <see cref="Config"/> gives every game server.</summary>
    public const string PrivateDirectory = "game_assets";

    public const string OsName = "android";

    /// <summary>Not for the server: the files that ship with the program. The host's package folder.</summary>
    public const string PackageFolder = "package";

    /// <summary>The languages that get a file list. They all list the same English files.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["cn", "en", "id"];

    public static string FolderOf(string directory) => $"{directory}/{OsName}/";
}
