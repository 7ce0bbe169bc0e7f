namespace Vorl.Engine;

/// <summary>One value of a <see cref="PropertyBlock"/>: some numbers, or a texture with its scale and offset as the numbers.</summary>
public sealed class ShaderValue
{
    private static long lastStamp;

    private float[] storage = [];
    private int count;

    public ReadOnlySpan<float> Numbers => storage.AsSpan(0, count);

    public Texture? Texture { get; internal set; }

    /// <summary>Equal stamps mean equal numbers, which saves the device from sending them again.</summary>
    public long Stamp { get; private set; }

    /// <summary>False once the block was cleared; the storage is kept for the next value of this name.</summary>
    internal bool IsSet { get; set; }

    /// <summary>
    /// Takes the other's numbers with its stamp, which holds of both until either changes: copied again while neither has, as most of a
    /// body's values are from one frame to the next, the value is told equal by the stamps without reading either's numbers.
    /// </summary>
    internal void CopyNumbers(ShaderValue source)
    {
        if (Stamp == source.Stamp)
            return;

        ReadOnlySpan<float> numbers = source.Numbers;
        if (numbers.Length > storage.Length)
            storage = new float[numbers.Length];
        numbers.CopyTo(storage);
        count = numbers.Length;
        Stamp = source.Stamp;
    }

    internal void Set(ReadOnlySpan<float> numbers)
    {
        if (numbers.SequenceEqual(Numbers))
            return;

        if (numbers.Length > storage.Length)
            storage = new float[numbers.Length];
        numbers.CopyTo(storage);
        count = numbers.Length;
        Stamp = Interlocked.Increment(ref lastStamp);
    }
}
