namespace Vorl.Engine;

/// <summary>A piece of audio held in memory, stored as a WAV file.</summary>
public sealed class Sound : EngineObject
{
    private Sound(float[] samples, int channels, int sampleRate)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>From -1 to 1, the channels interleaved. A recorder may write into it while it plays.</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public static Sound FromSamples(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return new Sound(samples, channels, sampleRate) { Name = name };
    }

    /// <exception cref="InvalidDataException">The file is damaged, or is not 8- or 16-bit PCM.</exception>
    public static Sound FromWav(string name, ReadOnlySpan<byte> file) => WavFile.Read(name, file);

    /// <summary>As 16-bit PCM.</summary>
    public byte[] ToWav() => WavFile.Write(this);
}
