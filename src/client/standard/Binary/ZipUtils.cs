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
    /// <summary>
    /// The most that one file may inflate to: far above any of the game's, far below what would run a device out of memory.
    /// </summary>
    public const int MaxInflatedLength = 256 * 1024 * 1024;

    private const int ChunkSize = 4096;
    private const int GzipHeaderSize = 10;
    private const int GzipTrailerSize = 8;

    // A header, one empty block and a zero trailer: the class library writes nothing at all for empty input.
    private static readonly byte[] EmptyGzip = Convert.FromHexString("1F8B08000000000000FF03000000000000000000");

    /// <summary>Takes the scrambler's place when set.</summary>
    public static Func<byte[], byte[]> DecompressFastHandler;

    public static MemoryStream Decompress(byte[] data, int offset, int count)
    {
        MemoryStream result = null;
        IEnumerator steps = DecompressAsync(data, offset, count, output => result = output);
        while (steps.MoveNext())
            continue;
        return result;
    }

    /// <summary>A routine that inflates one chunk a step and then hands over the output, positioned at its start.</summary>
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

        // The trailer's length is the bound: data that inflates to more is damaged, however long it would go on.
        using var inflater = new GZipStream(new MemoryStream(data, offset, count, writable: false), CompressionMode.Decompress);
        // It grows with what really comes out: a few damaged bytes can claim any length in the trailer.
        var output = new MemoryStream();
        var checksum = new Crc32();
        var chunk = new byte[ChunkSize];
        while (output.Length <= length && inflater.Read(chunk) is > 0 and var read)
        {
            int kept = (int)Math.Min(read, length + 1 - output.Length);
            output.Write(chunk, 0, kept);
            checksum.Append(chunk.AsSpan(0, kept));
            yield return null;
        }

        if (output.Length != length || checksum.GetCurrentHashAsUInt32() != crc)
            throw new InvalidDataException("The gzip data does not match its trailer.");
        output.Position = 0;
        ret(output);
    }

    public static byte[] Decompress(byte[] data) => Decompress(data, 0, data.Length).ToArray();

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
