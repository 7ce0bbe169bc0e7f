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

    // A software device's own threads let go of a freed texture only once the frames that drew with it are done, and free what they
    // kept for drawing those frames as they go: so what the first trim after a free misses, a second one hands back.
    private const int TrimsAfterAFree = 2;

    // The C library's names for two of its settings.
    private const int TrimThresholdSetting = -1;
    private const int MapThresholdSetting = -3;

    // How much free memory a heap may keep at its end after a free. The device's thread takes a megabyte or two at its heap's end for a
    // frame and frees it once the frame is drawn: handed back, every page of it would be faulted in again by the next frame. So a heap
    // keeps more than that as a rule, and only while the trims after the driver's frees are due does it keep as little as a megabyte.
    private const int KeptAtTheEnd = 4 * 1024 * 1024;
    private const int KeptAtTheEndAfterFrees = 1024 * 1024;

    // The size from which a block is mapped apart: the largest that the library itself comes to.
    private const int MappedFrom = 32 * 1024 * 1024;

    // Only the GNU C library has the call; elsewhere there is nothing to do.
    private static bool canTrim = OperatingSystem.IsLinux();
    private static int trimsDue;
    private static long lastTrim;
    private static int trimming;
    private static bool keepsAtTheEnd;
    private static bool handsBackAtTheEnd;

    /// <summary>Call it between frames, saying whether the driver has just freed something.</summary>
    public static void AfterFrees(bool freedAny)
    {
        if (freedAny)
            trimsDue = TrimsAfterAFree;
        if (keepsAtTheEnd)
            HandBackAtTheEnd(trimsDue > 0 || Volatile.Read(ref trimming) != 0);
        if (trimsDue == 0 || !canTrim || Stopwatch.GetElapsedTime(lastTrim) < TrimInterval || Volatile.Read(ref trimming) != 0)
            return;

        trimsDue--;
        lastTrim = Stopwatch.GetTimestamp();

        // Going through the whole heap takes milliseconds, which a frame need not wait for.
        Volatile.Write(ref trimming, 1);
        ThreadPool.UnsafeQueueUserWorkItem(Trimmer.Instance, preferLocal: false);
    }

    /// <summary>
    /// Has every heap hand back the free memory at its end past a few megabytes, and past one while the trims after the driver's frees
    /// are due. A software device's own thread does the GL work, and so takes its memory from a heap of its own, whose end a trim does
    /// not reach: only a free does, and only past a threshold that the C library raises, as large blocks are freed, up to 64 MB, which
    /// that heap then kept. Fixing it also fixes the size from which a block is mapped apart; it is fixed at the most the library would
    /// raise it to, so that the large blocks the device's threads take and free every frame stay in their heap, as they do once the
    /// library has raised it, rather than being mapped and unmapped each time. Call it once, before the device's thread has much to free.
    /// </summary>
    public static void HandBackThreadHeaps()
    {
        if (!canTrim)
            return;

        try
        {
            _ = MallocSetting(MapThresholdSetting, MappedFrom);
            _ = MallocSetting(TrimThresholdSetting, KeptAtTheEnd);
            keepsAtTheEnd = true;
        }
        catch (EntryPointNotFoundException)
        {
            canTrim = false;
        }
    }

    /// <summary>Lowers or raises again what a heap keeps at its end; the device's thread takes the new setting at its next free.</summary>
    private static void HandBackAtTheEnd(bool handBack)
    {
        if (handBack == handsBackAtTheEnd)
            return;

        handsBackAtTheEnd = handBack;
        _ = MallocSetting(TrimThresholdSetting, handBack ? KeptAtTheEndAfterFrees : KeptAtTheEnd);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocSetting(int setting, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    /// <summary>The trim as work for the thread pool, made once, so that queueing it allocates nothing.</summary>
    private sealed class Trimmer : IThreadPoolWorkItem
    {
        public static readonly Trimmer Instance = new();

        public void Execute()
        {
            try
            {
                _ = MallocTrim(0);
            }
            catch (EntryPointNotFoundException)
            {
                canTrim = false;
            }
            finally
            {
                Volatile.Write(ref trimming, 0);
            }
        }
    }
}
