using System.Buffers.Binary;
using System.Collections;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

/// <summary>
/// Gzip data and the byte scrambler that packed files pass through. Damaged data raises
/// <see cref="InvalidDataException"/>.
/// </summary>
public static class ZipUtils
{
    /// <summary>The most that one file may inflate to: a hundred times the largest of the game's.</summary>
    public const int MaxInflatedLength = 32 * 1024 * 1024;

    /// <summary>
    /// The most that inflated data may take up at once, in all files together: what is being inflated, and what the loaded files
    /// keep of it (see <see cref="Hold"/>). An inflation that would go beyond it fails as damaged data does.
    /// </summary>
    public const long MaxInflatedTotal = 2L * MaxInflatedLength;

    private const int ChunkSize = 4096;
    private const int GzipHeaderSize = 10;
    private const int GzipTrailerSize = 8;

    // A header, one empty block and a zero trailer: the class library writes nothing at all for empty input.
    private static readonly byte[] EmptyGzip = Convert.FromHexString("1F8B08000000000000FF03000000000000000000");

    /// <summary>Takes the scrambler's place when set.</summary>
    public static Func<byte[], byte[]> DecompressFastHandler;

    private static long s_inflated_held;

    /// <summary>The bytes of inflated data held now, counted against <see cref="MaxInflatedTotal"/>.</summary>
    public static long InflatedHeld => Interlocked.Read(ref s_inflated_held);

    /// <summary>
    /// Counts inflated bytes that a holder keeps after their inflation has ended, or lets go of them when negative. Whatever is
    /// counted leaves that much less room for the inflations that follow. Any thread.
    /// </summary>
    public static void Hold(long bytes) => Interlocked.Add(ref s_inflated_held, bytes);

    public static MemoryStream Decompress(byte[] data, int offset, int count)
    {
        MemoryStream result = null;
        IEnumerator steps = DecompressAsync(data, offset, count, output => result = output);
        using (steps as IDisposable)
        {
            while (steps.MoveNext())
                continue;
        }
        return result;
    }

    /// <summary>
    /// A routine that inflates one chunk a step and then hands over the output, positioned at its start. What it inflates counts
    /// against <see cref="MaxInflatedTotal"/> until it ends; a routine that is abandoned must be disposed to let go of it.
    /// </summary>
    public static IEnumerator DecompressAsync(byte[] data, int offset, int count, Action<MemoryStream> ret)
    {
        if (count < GzipHeaderSize + GzipTrailerSize)
            throw new InvalidDataException("The gzip data ends early.");

        // The inflater takes an early end for a normal one, so the trailer is checked here.
        int trailer = offset + count - GzipTrailerSize;
        uint crc = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(trailer));
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(trailer + sizeof(uint)));
        if (length > MaxInflatedLength)
            throw new InvalidDataException($"The gzip data would inflate to {length:N0} bytes, more than {MaxInflatedLength:N0}.");
        TakeRoom(length);
        try
        {
            foreach (object step in Inflate(data, offset, count, crc, length, ret))
                yield return step;
        }
        finally
        {
            Hold(-length);
        }
    }

    /// <summary>Counts the bytes as held, unless they don't fit beside what is held already.</summary>
    private static void TakeRoom(long length)
    {
        long held;
        do
        {
            held = InflatedHeld;
            if (held + length > MaxInflatedTotal)
            {
                throw new InvalidDataException(
                    $"No room is left to inflate {length:N0} bytes: {held:N0} of {MaxInflatedTotal:N0} are held by other files.");
            }
        }
        while (Interlocked.CompareExchange(ref s_inflated_held, held + length, held) != held);
    }

    private static IEnumerable<object> Inflate(byte[] data, int offset, int count, uint crc, uint length, Action<MemoryStream> ret)
    {
        // The trailer's length is the bound: data that inflates to more is damaged, however long it would go on.
        using var inflater = new GZipStream(new MemoryStream(data, offset, count, writable: false), CompressionMode.Decompress);

        // It grows with what really comes out: a few damaged bytes can claim any length in the trailer, which is counted against the
        // room for inflated data but never allocated on its word alone.
        var output = new MemoryStream();
        var checksum = new Crc32();
        var chunk = new byte[ChunkSize];
        while (inflater.Read(chunk) is > 0 and var read)
        {
            if (output.Length + read > length)
                throw new InvalidDataException("The gzip data inflates to more than its trailer states.");
            output.Write(chunk, 0, read);
            checksum.Append(chunk.AsSpan(0, read));
            yield return null;
        }

        if (output.Length != length || checksum.GetCurrentHashAsUInt32() != crc)
            throw new InvalidDataException("The gzip data does not match its trailer.");
        output.Position = 0;
        ret(output);
    }

    public static byte[] Decompress(byte[] data)
    {
        MemoryStream output = Decompress(data, 0, data.Length);
        return output.Length == output.Capacity ? output.GetBuffer() : output.ToArray();
    }

    public static string Decompress(byte[] data, Encoding enc) => enc.GetString(Decompress(data));

    /// <summary>Scrambles or unscrambles the whole array in place: the operation is its own inverse.</summary>
    public static byte[] DecompressFast(byte[] data)
    {
        if (DecompressFastHandler != null)
            return DecompressFastHandler(data);

        byte step = SharedSettings.ScrambleStep;
        byte key = (byte)(data.Length + SharedSettings.ScrambleOffset);
        for (int i = 0; i < data.Length; i++, key += step)
            data[i] ^= key;
        return data;
    }

    /// <summary>Unscrambles in place, then inflates.</summary>
    public static byte[] Decompress2(byte[] data) => Decompress(DecompressFast(data));

    public static string Decompress2(byte[] data, Encoding enc) => enc.GetString(Decompress2(data));

    /// <summary>The gzip form, for the tools that write what the client reads.</summary>
    public static byte[] Compress(byte[] data)
    {
        if (data.Length == 0)
            return [.. EmptyGzip];

        var output = new MemoryStream();
        using (var deflater = new GZipStream(output, CompressionLevel.Optimal))
            deflater.Write(data);
        return output.ToArray();
    }

    /// <summary>The scrambled gzip form.</summary>
    public static byte[] Compress2(byte[] data) => DecompressFast(Compress(data));
}
