namespace network;

/// <summary>
/// The rotating key over everything that a client sends on one connection. It is its own inverse, so a proxy runs one too.
/// </summary>
public sealed class Scrambler
{
    private const int KeyCount = 8;

    private readonly int[] keys = ReadKeys();
    private uint key_id;

    /// <summary>The first byte of a connection meets entry 1, and the position runs on from frame to frame.</summary>
    public void Apply(Span<byte> bytes)
    {
        foreach (ref byte value in bytes)
            value ^= (byte)keys[++key_id % KeyCount];
    }

    private static int[] ReadKeys()
    {
        int[] keys = [.. SharedSettings.Read("proxy_keys", "167,60,210,25,142,97,244,75").Split(',').Select(int.Parse)];
        return keys.Length == KeyCount ? keys : throw new FormatException($"The setting proxy_keys must hold {KeyCount} numbers.");
    }
}
