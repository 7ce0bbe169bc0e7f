using System.Diagnostics;

/// <summary>The engine's memory figures, and a check that named samples begin and end in pairs.</summary>
public static class MyProfiler
{
    private const int MaxNamesShown = 20;

    private static readonly Stack<string> s_stack = new();
    private static readonly MaxSizeList<string> s_pos_history = new(MaxNamesShown);

    /// <summary>The engine records no profile of its own, so the recording settings are only remembered.</summary>
    public static bool supported => false;

    public static bool enabled { get; set; }

    public static bool enableBinaryLog
    {
        get => enabled;
        set => enabled = value;
    }

    public static string logFile { get; set; }

    public static int maxUsedMemory { get; set; }

    public static long usedHeapSizeLong => MemoryUse.Allocated;

    public static long GetManagedHeapSizeLong() => MemoryUse.ManagedHeap;

    public static long GetManagedUsedSizeLong() => MemoryUse.ManagedUsed;

    /// <summary>The engine keeps no account per object.</summary>
    public static long GetRuntimeMemorySizeLong(EngineObject o) => 0;

    public static long GetTotalAllocatedMemoryLong() => MemoryUse.Allocated;

    public static long GetTotalReservedMemoryLong() => MemoryUse.Reserved;

    public static long GetTotalUnusedReservedMemoryLong() => MemoryUse.Unused;

    public static float elapsedMilliSecond(this Stopwatch r) => (float)r.Elapsed.TotalMilliseconds;

    public static void BeginSample(string name) => s_stack.Push(name);

    public static void EndSample(string name = null)
    {
        if (!s_stack.TryPeek(out string open))
            EngineLog.Error("检测到 EndSample 调用太多!!\n" + ListNames(s_pos_history.List));
        else if (name != null && name != open)
            EngineLog.Info(string.Format("EndSample, 不匹配! name:{0}, peek:{1}", name, open));
        else
            s_pos_history.Add(s_stack.Pop());
    }

    /// <summary>The number of open samples, to hand to <see cref="CheckSample"/> later.</summary>
    public static int GetSample() => s_stack.Count;

    public static void CheckSample(int count)
    {
        if (s_stack.Count != count)
            EngineLog.Error("检测到 BeginSample/EndSample 调用次数不匹配!" + ListNames(s_stack));
    }

    private static string ListNames(IEnumerable<string> names) =>
        string.Concat(names.Take(MaxNamesShown).Select(name => string.Format("  {0}\n", name)));
}
