namespace Vorl.Engine;

/// <summary>Assets that nothing refers to any more. A device frees its copy of one only after the collector has found it.</summary>
public static class UnusedAssets
{
    /// <summary>Starts a search for them in the background; the frame goes on meanwhile.</summary>
    public static void Release() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
