using Microsoft.Win32.SafeHandles;

namespace Vorl.Engine;

/// <summary>How much memory the process holds, in bytes. Reading the figures allocates nothing, so a frame may log them.</summary>
public static class MemoryUse
{
    private static readonly Lock statm_lock = new();
    private static readonly byte[] statm_bytes = new byte[128];
    private static readonly CommittedReading committed_reading = new();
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

    /// <summary>
    /// What the collector had committed after its last collection, which stays the same until the next one. The runtime hands that
    /// figure over in a new object each time it is asked, so after a collection a worker asks for it, and the game's thread, which
    /// reads these figures for its memory line every few seconds, allocates nothing; it reads the figure from before the collection
    /// until the worker has it.
    /// </summary>
    private static long Committed
    {
        get
        {
            int collections = GC.CollectionCount(0);
            if (Volatile.Read(ref committed_after) < 0)
                committed_reading.Execute();
            else if (collections != Volatile.Read(ref committed_after) && committed_reading.TryStart())
                ThreadPool.UnsafeQueueUserWorkItem(committed_reading, preferLocal: false);
            return Volatile.Read(ref committed);
        }
    }

    private sealed class CommittedReading : IThreadPoolWorkItem
    {
        private int running;

        public bool TryStart() => Interlocked.Exchange(ref running, 1) == 0;

        public void Execute()
        {
            int collections = GC.CollectionCount(0);
            Volatile.Write(ref committed, GC.GetGCMemoryInfo().TotalCommittedBytes);
            Volatile.Write(ref committed_after, collections);
            Volatile.Write(ref running, 0);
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
