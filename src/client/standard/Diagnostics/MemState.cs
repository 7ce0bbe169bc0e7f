/// <summary>A snapshot of the memory figures. Subtract two to see what something cost.</summary>
public sealed class MemState(long a, long b, long c)
{
    public const long BytesPerMiB = 1024 * 1024;

    private readonly long _managed = a;
    private readonly long _allocated = b;
    private readonly long _reserved = c;

    /// <summary>The figures now, after a full collection.</summary>
    public MemState() : this(GC.GetTotalMemory(true), MyProfiler.GetTotalAllocatedMemoryLong(), MyProfiler.GetTotalReservedMemoryLong())
    {
    }

    public static MemState operator -(MemState x, MemState y) =>
        new(x._managed - y._managed, x._allocated - y._allocated, x._reserved - y._reserved);

    public override string ToString() =>
        string.Format("{0},{1}/{2}", _managed / BytesPerMiB, _allocated / BytesPerMiB, _reserved / BytesPerMiB);
}
