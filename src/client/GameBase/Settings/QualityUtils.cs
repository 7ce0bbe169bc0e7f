/// <summary>What class of device this is.</summary>
public static class QualityUtils
{
    private const int Gigabyte = 1024;

    private static bool? _is_low_mem;

    public static int GetDefaultQualityLevel() =>
        GetDefaultQualityLevel(Device.MemoryMegabytes, Device.Graphics.MemoryMegabytes, Device.ProcessorCount);

    /// <summary>A device that doesn't say how much memory it has is not taken for a small one.</summary>
    public static bool IsLowMem() => _is_low_mem ??= Device.MemoryMegabytes is > 0 and <= 2 * Gigabyte;

    internal static int GetDefaultQualityLevel(int system_mb, int graphics_mb, int cores) => (system_mb, graphics_mb, cores) switch
    {
        ( >= 4 * Gigabyte, >= 2 * Gigabyte, >= 4) => 2,
        ( >= 2 * Gigabyte, >= Gigabyte, >= 2) => 1,
        _ => 0,
    };
}
