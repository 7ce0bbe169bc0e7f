using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorl.Desktop;

/// <summary>
/// The C library's heap, from which the GL driver takes what it keeps for textures and buffers. Freed memory in the middle of the heap
/// stays with the process until it is handed back, so it is, a while after the driver has freed something.
/// </summary>
internal static partial class NativeHeap
{
    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(5);

    // Only the GNU C library has the call; elsewhere there is nothing to do.
    private static bool canTrim = OperatingSystem.IsLinux();
    private static bool freed;
    private static long lastTrim;

    /// <summary>Call it between frames, saying whether the driver has just freed something.</summary>
    public static void AfterFrees(bool freedAny)
    {
        freed |= freedAny;
        if (!freed || !canTrim || Stopwatch.GetElapsedTime(lastTrim) < TrimInterval)
            return;

        freed = false;
        lastTrim = Stopwatch.GetTimestamp();
        try
        {
            _ = MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            canTrim = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
