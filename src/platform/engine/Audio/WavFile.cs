/*
 * Converts between the bytes of a WAV file and the float samples of a sound. Reading looks for the
 * format chunk and the data chunk separately, each from the start of the file, so their order is
 * free and other chunks are passed over. Writing puts 16-bit samples behind a fixed header of 44
 * bytes, whatever depth the sound was read from.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vorl.Engine;

/// <summary>Reads and writes uncompressed WAV files.</summary>
internal static class WavFile
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const short Pcm = 1;
    private const float FullScale = 32768;

    public static Sound Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException($"{name} is not a WAV file.");

        ReadOnlySpan<byte> format = FindChunk(name, file, "fmt "u8);
        if (format.Length < FormatSize)
            throw new InvalidDataException($"{name} has a damaged format chunk.");

        int channels = ReadInt16LittleEndian(format[2..]);
        int sampleRate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadInt16LittleEndian(format[14..]);
        if (ReadInt16LittleEndian(format) != Pcm || channels <= 0 || sampleRate <= 0 || bits is not (8 or 16))
            throw new InvalidDataException($"{name} is not 8- or 16-bit PCM.");

        ReadOnlySpan<byte> data = FindChunk(name, file, "data"u8);
        // Counts the samples of all channels together; an odd last byte of 16-bit data is dropped
        // by the division.
        float[] samples = new float[data.Length / (bits / 8)];
        // 8-bit samples are unsigned around 128, so 0 becomes -1 and 255 becomes 0.992; 16-bit
        // ones are signed.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = bits == 8 ? (data[i] - 128) / 128f : ReadInt16LittleEndian(data[(i * 2)..]) / FullScale;

        return Sound.FromSamples(name, samples, channels, sampleRate);
    }

    public static byte[] Write(Sound sound)
    {
        int dataSize = sound.Samples.Length * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts only what follows this field: 4 + 16 + 16 = 36 bytes, and the samples.
        writer.Write("WAVE"u8.Length + 2 * ChunkHeaderSize + FormatSize + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        writer.Write(sound.SampleRate * sound.Channels * sizeof(short));
        writer.Write((short)(sound.Channels * sizeof(short)));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataSize);
        // A sample of 1 scales to 32768, one more than a short holds, so it is clamped to 32767,
        // while -1 fits exactly.
        foreach (float sample in sound.Samples)
            writer.Write((short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue));

        return stream.ToArray();
    }

    private static ReadOnlySpan<byte> FindChunk(string name, ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        ReadOnlySpan<byte> rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            int size = ReadInt32LittleEndian(rest[4..]);
            // Ends the search at a size that is negative or runs past the file, which the slices
            // below could not take.
            if (size < 0 || size > rest.Length - ChunkHeaderSize)
                break;

            if (rest.StartsWith(tag))
                return rest.Slice(ChunkHeaderSize, size);

            // Chunks are padded to an even size.
            rest = rest[Math.Min(rest.Length, ChunkHeaderSize + size + (size & 1))..];
        }

        throw new InvalidDataException($"{name} is cut short.");
    }
}
