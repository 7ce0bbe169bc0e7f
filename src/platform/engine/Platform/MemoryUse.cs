namespace Vorl.Engine;

/// <summary>How much memory the process holds, in bytes.</summary>
public static class MemoryUse
{
    public static long ManagedUsed => GC.GetTotalMemory(forceFullCollection: false);

    public static long ManagedHeap => Math.Max(ManagedUsed, GC.GetGCMemoryInfo().TotalCommittedBytes);

    /// <summary>Everything the system has given the process.</summary>
    public static long Reserved => Math.Max(Environment.WorkingSet, ManagedHeap);

    /// <summary>The part of <see cref="Reserved"/> that the collector keeps in hand.</summary>
    public static long Unused => ManagedHeap - ManagedUsed;

    public static long Allocated => Reserved - Unused;
}
