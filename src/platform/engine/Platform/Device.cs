using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Vorl.Engine;

public enum SystemFamily { Other, Windows, MacOS, Linux, Android, IOS }

public enum DeviceKind { Desktop, Handheld }

public enum BatteryState { Unknown, Charging, Discharging, NotCharging, Full }

/// <summary>Facts about the machine. One that the system doesn't tell reads as zero, false or empty.</summary>
public static class Device
{
    private const string UniqueIdKey = "device.id";
    private const string BatteryFolder = "/sys/class/power_supply/BAT0/";
    private const int BytesPerMegabyte = 1024 * 1024;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static SystemFamily Family =>
        System.OperatingSystem.IsAndroid() ? SystemFamily.Android
        : System.OperatingSystem.IsIOS() ? SystemFamily.IOS
        : System.OperatingSystem.IsWindows() ? SystemFamily.Windows
        : System.OperatingSystem.IsMacOS() ? SystemFamily.MacOS
        : System.OperatingSystem.IsLinux() ? SystemFamily.Linux
        : SystemFamily.Other;

    public static DeviceKind Kind => Family is SystemFamily.Android or SystemFamily.IOS ? DeviceKind.Handheld : DeviceKind.Desktop;

    public static string Name => Environment.MachineName;

    public static string Model => ReadFact("/sys/class/dmi/id/product_name") ?? $"{Family} {RuntimeInformation.OSArchitecture}";

    /// <summary>A random id made at the first start: it tells installations apart and says nothing about the machine.</summary>
    public static string UniqueId
    {
        get
        {
            if (!Preferences.Has(UniqueIdKey))
            {
                Preferences.Set(UniqueIdKey, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }
            return Preferences.GetString(UniqueIdKey);
        }
    }

    public static string ProcessorName => ProcessorFact("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    public static int ProcessorMegahertz => (int)Number(ProcessorFact("cpu MHz"), 0);

    public static int ProcessorCount { get; set; } = Environment.ProcessorCount;

    public static int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);

    /// <summary>From 0 to 1. A machine without a battery is always full.</summary>
    public static float BatteryLevel => Number(ReadFact(BatteryFolder + "capacity"), 100) / 100;

    public static BatteryState BatteryState =>
        Enum.TryParse(ReadFact(BatteryFolder + "status")?.Replace(" ", ""), ignoreCase: true, out BatteryState state)
            ? state
            : BatteryState.Unknown;

    public static bool HasNetwork => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>The system's own log of the program's last crash, where the host can get one.</summary>
    public static (DateTime Time, string Text)? LastCrash { get; set; }

    /// <summary>Set by whoever opens the audio device.</summary>
    public static bool HasAudio { get; set; }

    /// <summary>Set by whoever opens the graphics device.</summary>
    public static GraphicsFacts Graphics { get; set; } = new();

    private static float Number(string? text, float fallback) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static string? ProcessorFact(string key) =>
        ReadFact("/proc/cpuinfo")?.Split('\n')
            .FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim();

    private static string? ReadFact(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
