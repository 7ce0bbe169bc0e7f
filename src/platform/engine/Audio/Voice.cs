namespace Vorl.Engine;

/// <summary>One playing of one sound. The mixer's lock guards it.</summary>
internal sealed class Voice(SoundSource source, Sound sound, bool isOneShot)
{
    public SoundSource Source => source;

    public Sound Sound => sound;

    public bool IsOneShot => isOneShot;

    public int Priority { get; } = source.Priority;

    public bool Loop { get; set; }

    /// <summary>In frames of the sound.</summary>
    public double Position { get; set; }

    /// <summary>The left and right gain wanted.</summary>
    public Vector2 Gain { get; set; }

    /// <summary>The gain at the end of the last block; null before the first.</summary>
    private Vector2? _lastGain;

    public bool HasEnded => Position >= sound.Frames;

    public bool IsAudible => Gain != Vector2.Zero || _lastGain.GetValueOrDefault() != Vector2.Zero;

    public void Skip(double seconds)
    {
        MoveBy(seconds * sound.SampleRate);
        _lastGain = Vector2.Zero;
    }

    public void MixInto(Span<float> stereo)
    {
        // The gain glides across the block, because a jump in it is heard as a click.
        int frames = stereo.Length / 2;
        Vector2 gain = _lastGain ?? Gain;
        Vector2 glide = (Gain - gain) / frames;
        double step = (double)sound.SampleRate / Mixer.SampleRate;
        for (int i = 0; i < frames && !HasEnded; i++)
        {
            gain += glide;
            Vector2 sample = Read() * gain;
            stereo[2 * i] += sample.X;
            stereo[2 * i + 1] += sample.Y;
            MoveBy(step);
        }

        _lastGain = Gain;
    }

    private void MoveBy(double frames)
    {
        Position += frames;
        if (Loop && HasEnded && sound.Frames > 0)
            Position %= sound.Frames;
    }

    private Vector2 Read()
    {
        int frame = (int)Position;
        Vector2 here = ReadFrame(frame);
        Vector2 next = frame + 1 < sound.Frames ? ReadFrame(frame + 1) : Loop ? ReadFrame(0) : here;
        return here + (next - here) * (float)(Position - frame);
    }

    private Vector2 ReadFrame(int frame)
    {
        int first = frame * sound.Channels;
        return new Vector2(sound.Samples[first], sound.Samples[sound.Channels > 1 ? first + 1 : first]);
    }
}
