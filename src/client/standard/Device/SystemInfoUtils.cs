/*
 * Builds a sectioned text report and can save it to the data folder. Save2File gets its text from
 * the GetSystemInfo overload that returns a string, which in turn fills a builder through the
 * other overload. That one runs the section writers in a fixed order: device facts, memory,
 * screen, then build and runtime marks. The writers only append, so a caller may pass a builder
 * that already holds text.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

/// <summary>Describes the device in plain text, for whoever has to find out why the game misbehaves on it.</summary>
public static class SystemInfoUtils
{
    private const string FileName = "sysinfo.txt";

    /// <summary>Writes the description at the first start; an existing one is left as it is.</summary>
    public static void Save2File()
    {
        // Also creates the folder, which WriteAllText would not do.
        string pathname = AppUtils.GetLocalSavePathname(FileName);
        if (!File.Exists(pathname))
            File.WriteAllText(pathname, GetSystemInfo(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
    }

    public static string GetSystemInfo()
    {
        var sb = new StringBuilder();
        GetSystemInfo(sb);
        return sb.ToString();
    }

    public static void GetSystemInfo(StringBuilder sb)
    {
        AppendSystemInfo(sb);
        AppendMemoryInfo(sb);
        AppendScreenInfo(sb);
        AppendMacros(sb);
    }

    private static void AppendSystemInfo(StringBuilder sb)
    {
        sb.Append("SystemInfo\n");
        foreach (var (key, value) in DeviceFacts.List())
            sb.AppendFormat("  {0}: {1}\n", key, value);

        // No device is asked here: the first list is every PixelFormat except Alpha8, so a new
        // enum value shows up by itself. The second list is fixed and has to be extended by hand.
        AppendFormats(sb, "  SupportsRenderTextureFormat", Enum.GetValues<PixelFormat>().Where(format => format != PixelFormat.Alpha8));
        AppendFormats(sb, "  SupportsTextureFormat", [PixelFormat.Rgba8, PixelFormat.Alpha8]);
    }

    private static void AppendFormats(StringBuilder sb, string heading, IEnumerable<PixelFormat> formats)
    {
        sb.Append(heading).Append('\n');
        foreach (var format in formats)
            sb.AppendFormat("    {0}\n", format);
    }

    private static void AppendMemoryInfo(StringBuilder sb)
    {
        // The N format groups digits and adds decimals by the current culture; 1234567 can read
        // 1,234,567.00.
        sb.Append("GC\n").AppendFormat("  GetTotalMemory:{0:N}\n", MemoryUse.ManagedUsed);
        sb.Append("Profiler\n")
            .AppendFormat("  usedHeapSizeLong:{0:N}\n", MyProfiler.usedHeapSizeLong)
            .AppendFormat("  GetManagedHeapSizeLong:{0:N}\n", MyProfiler.GetManagedHeapSizeLong())
            .AppendFormat("  GetManagedUsedSizeLong:{0:N}\n", MyProfiler.GetManagedUsedSizeLong())
            .AppendFormat("  GetTotalAllocatedMemoryLong:{0:N}\n", MyProfiler.GetTotalAllocatedMemoryLong())
            .AppendFormat("  GetTotalReservedMemoryLong:{0:N}\n", MyProfiler.GetTotalReservedMemoryLong())
            .AppendFormat("  GetTotalUnusedReservedMemoryLong:{0:N}\n", MyProfiler.GetTotalUnusedReservedMemoryLong());
    }

    private static void AppendScreenInfo(StringBuilder sb) => sb.Append("Screen\n")
        .AppendFormat("  width:{0}\n", Display.Width)
        .AppendFormat("  height:{0}\n", Display.Height)
        .AppendFormat("  dpi:{0}\n", Display.Dpi);

    /// <summary>
    /// Apart from the fixed CSHARP_14, these are worked out at run time. A runtime identifier of
    /// win-x64 becomes WIN_X64, in the style of a preprocessor symbol.
    /// </summary>
    private static void AppendMacros(StringBuilder sb) => sb.Append("Macros\n")
        .Append($"  VORL_ENGINE_{typeof(EngineObject).Assembly.GetName().Version.Major}\n")
        .Append($"  {RuntimeInformation.RuntimeIdentifier.ToUpperInvariant().Replace('-', '_')}\n")
        .Append("  CSHARP_14\n")
        .Append(RuntimeFeature.IsDynamicCodeCompiled ? "  JIT\n" : "  AOT\n")
        .Append($"  NET{Environment.Version.Major}_{Environment.Version.Minor}\n");
}
