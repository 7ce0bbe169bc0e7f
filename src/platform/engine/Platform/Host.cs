using System.Diagnostics;

namespace Vorl.Engine;

/// <summary>The program that the game runs in: its folders, its end, the browser and the system's plea for memory.</summary>
public static class Host
{
    private static string? dataFolder;

    /// <summary>Memory is running short: caches should drop what they can.</summary>
    public static event Action? LowMemory;

    /// <summary>The writable folder that outlives a run: absolute, with "/" between its parts and none at the end.</summary>
    public static string DataFolder
    {
        get => dataFolder ??= Prepare(UsualDataFolder());
        set => dataFolder = Prepare(value);
    }

    /// <summary>The read-only folder of the files that come with the program, in the same form as <see cref="DataFolder"/>.</summary>
    public static string PackageFolder
    {
        get;
        set => field = Normalize(value);
    } = Normalize(Path.Combine(AppContext.BaseDirectory, "package"));

    /// <summary>Set by <see cref="Quit"/>; the frame loop ends when it sees this.</summary>
    public static bool QuitRequested { get; set; }

    /// <summary>What shows a web page. Tests put a recorder here.</summary>
    public static Action<Uri> Browser { get; set; } = OpenInSystemBrowser;

    public static void Quit() => QuitRequested = true;

    /// <summary>Shows a web page. Addresses come from servers, so anything but http and https is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return false;

        try
        {
            Browser(address);
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public static void NotifyLowMemory() => LowMemory?.Invoke();

    private static void OpenInSystemBrowser(Uri address)
    {
        // Never through a shell: the address is one argument of a program that opens addresses.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        Process.Start(start)?.Dispose();
    }

    private static string UsualDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Vorl");

    private static string Prepare(string folder) => Normalize(Directory.CreateDirectory(folder).FullName);

    private static string Normalize(string folder) => Path.GetFullPath(folder).Replace(Path.DirectorySeparatorChar, '/').TrimEnd('/');
}
