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
