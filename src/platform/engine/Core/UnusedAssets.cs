using System.Runtime;

namespace Vorl.Engine;

/// <summary>Assets that nothing refers to any more. A device frees its copy of one only after the collector has found it.</summary>
public static class UnusedAssets
{
    // The collector never moves large objects by itself, and pictures are large objects: the holes that freed ones leave stay part of
    // the process, and a panel's pictures seldom fit the holes of another's. Nor does it hand back by itself much of what it has
    // taken from the system and no longer uses. Past these, the search closes the holes and hands the memory back.
    private const long LargeObjectHolesToClose = 16 * 1024 * 1024;
    private const long UnusedToHandBack = 32 * 1024 * 1024;

    private const int LargeObjects = 3;

    /// <summary>
    /// Starts a search for them in the background; the frame goes on meanwhile. When the collector holds much that it does not use,
    /// or freed pictures have left large holes, the search waits to close them and hands the memory back, which takes a frame a few
    /// tens of milliseconds.
    /// </summary>
    public static void Release()
    {
        GCMemoryInfo last = GC.GetGCMemoryInfo();
        long unused = last.TotalCommittedBytes - (last.HeapSizeBytes - last.FragmentedBytes);
        if (last.GenerationInfo[LargeObjects].FragmentationAfterBytes < LargeObjectHolesToClose && unused < UnusedToHandBack)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return;
        }

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
