using System.Collections;

/// <summary>The device's figures, for reports and the crash log.</summary>
public static class MySystemInfo
{
    public static string GetMemoryInfo() => $"""
        managed heap: {GC.GetTotalMemory(false):N0}
        used heap: {MyProfiler.usedHeapSizeLong:N0}
        managed heap size: {MyProfiler.GetManagedHeapSizeLong():N0}
        managed used size: {MyProfiler.GetManagedUsedSizeLong():N0}
        total allocated: {MyProfiler.GetTotalAllocatedMemoryLong():N0}
        total reserved: {MyProfiler.GetTotalReservedMemoryLong():N0}
        unused reserved: {MyProfiler.GetTotalUnusedReservedMemoryLong():N0}
        """;

    public static void GetSystemInfo(Hashtable htb)
    {
        foreach ((string key, object value) in DeviceFacts.List())
            htb[key] = value;
        htb["ScreenWidth"] = Display.Width;
        htb["ScreenHeight"] = Display.Height;
    }

    /// <summary>A place for a developer's memory dump; it writes nothing.</summary>
    public static void DumpMemoryInfo(string title) { }

    /// <inheritdoc cref="DumpMemoryInfo"/>
    public static void DumpLeakMemory() { }
}
