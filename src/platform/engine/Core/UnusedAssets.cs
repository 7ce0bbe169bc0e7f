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

    private static int lastFullCollection = -1;

    /// <summary>
    /// Starts a search for them in the background; the frame goes on meanwhile. When the collector holds much that it does not use,
    /// or freed pictures have left large holes, the search waits to close them and hands the memory back, which takes a frame a few
    /// tens of milliseconds.
    /// </summary>
    public static void Release()
    {
        if (HasMuchToHandBack(GC.GetGCMemoryInfo()))
            Compact();
        else
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>
    /// Closes the holes as soon as a full collection has found them, rather than at the next release: only a full collection finds
    /// the pictures that closed panels let go of. Costs nothing until there has been one.
    /// </summary>
    public static void CloseFoundHoles()
    {
        int fullCollections = GC.CollectionCount(GC.MaxGeneration);
        if (fullCollections == lastFullCollection)
            return;

        lastFullCollection = fullCollections;
        if (HasMuchToHandBack(GC.GetGCMemoryInfo()))
        {
            Compact();
            lastFullCollection = GC.CollectionCount(GC.MaxGeneration);
        }
    }

    private static bool HasMuchToHandBack(GCMemoryInfo last)
    {
        long unused = last.TotalCommittedBytes - (last.HeapSizeBytes - last.FragmentedBytes);
        return last.GenerationInfo[LargeObjects].FragmentationAfterBytes >= LargeObjectHolesToClose || unused >= UnusedToHandBack;
    }

    private static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
