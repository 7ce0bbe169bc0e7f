using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Vorl.Engine;

/// <summary>Asks the processor for memory before it is read, so that reads of scattered objects wait together rather than in turn.</summary>
public static class MemoryHints
{
    /// <summary>About the size of a transform in memory.</summary>
    public const int TransformBytes = 192;

    public const int RendererBytes = 192;

    public const int SceneObjectBytes = 128;

    public const int SmallObjectBytes = 64;

    private const int LineBytes = 64;
    private const int ArrayHeaderBytes = 16;

    /// <summary>The bytes of an array of references up to the given length.</summary>
    public static int ArrayBytes(int length) => ArrayHeaderBytes + (length * IntPtr.Size);

    /// <summary>
    /// Fetches the lines of the object's first bytes into the caches. Only a hint: should the collector move the object meanwhile, the
    /// lines fetched are merely of no use.
    /// </summary>
    public static unsafe void Prefetch(object target, int bytes)
    {
        if (!Sse.IsSupported)
            return;

        Prefetch((byte*)Unsafe.AsPointer(ref Unsafe.As<StrongBox<byte>>(target).Value), bytes);
    }

    /// <summary>Fetches the lines of the first items, up to <paramref name="bytes"/> of them, as <see cref="Prefetch(object, int)"/> does.</summary>
    public static unsafe void Prefetch<T>(ReadOnlySpan<T> items, int bytes)
    {
        bytes = Math.Min(bytes, items.Length * Unsafe.SizeOf<T>());
        if (!Sse.IsSupported || bytes == 0)
            return;

        Prefetch((byte*)Unsafe.AsPointer(ref Unsafe.As<T, byte>(ref MemoryMarshal.GetReference(items))), bytes);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Prefetch(byte* start, int bytes)
    {
        for (int offset = 0; offset < bytes; offset += LineBytes)
            Sse.Prefetch0(start + offset);
        Sse.Prefetch0(start + bytes - 1);
    }
}
