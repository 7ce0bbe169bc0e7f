using Microsoft.Win32.SafeHandles;

namespace Vorl.Engine;

/// <summary>How much memory the process holds, in bytes. Reading the figures allocates nothing, so a frame may log them.</summary>
public static class MemoryUse
{
    private static readonly Lock statm_lock = new();
    private static readonly byte[] statm_bytes = new byte[128];
    private static SafeFileHandle? statm;
    private static int committed_after = -1;
    private static long committed;

    public static long ManagedUsed => GC.GetTotalMemory(forceFullCollection: false);

    public static long ManagedHeap => Math.Max(ManagedUsed, Committed);

    /// <summary>Everything the system has given the process.</summary>
    public static long Reserved => Math.Max(WorkingSet, ManagedHeap);

    /// <summary>The part of <see cref="Reserved"/> that the collector keeps in hand.</summary>
    public static long Unused => ManagedHeap - ManagedUsed;

    public static long Allocated => Reserved - Unused;

    /// <summary>What the collector had committed after its last collection, which stays the same until the next one.</summary>
    private static long Committed
    {
        get
        {
            int collections = GC.CollectionCount(0);
            if (collections != committed_after)
            {
                committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
                committed_after = collections;
            }
            return committed;
        }
    }

    /// <summary>The resident pages, read from the system's own line where it has one.</summary>
    private static long WorkingSet
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                return Environment.WorkingSet;

            lock (statm_lock)
            {
                try
                {
                    statm ??= File.OpenHandle("/proc/self/statm");
                    int length = RandomAccess.Read(statm, statm_bytes, 0);

                    // "size resident shared ..." in pages.
                    int at = Array.IndexOf(statm_bytes, (byte)' ', 0, length) + 1;
                    long pages = 0;
                    for (; at > 0 && at < length && statm_bytes[at] is >= (byte)'0' and <= (byte)'9'; at++)
                        pages = pages * 10 + statm_bytes[at] - '0';
                    return pages > 0 ? pages * Environment.SystemPageSize : Environment.WorkingSet;
                }
                catch (IOException)
                {
                    return Environment.WorkingSet;
                }
            }
        }
    }
}
