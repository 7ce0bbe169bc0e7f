using Vorl.Engine;

namespace Vorl.Publisher.Sounds;

/// <summary>One channel of samples that grows as things are played into it.</summary>
internal sealed class Recording
{
    public const int Rate = 22050;

    /// <summary>The room's echoes, in samples. They share no factor, so they blur into each other.</summary>
    private static readonly int[] s_echoes = [1117, 1277, 1499, 1693, 1907, 2203];

    private readonly Random _noise = new(1);
    private float[] _samples = [];
    private int _length;

    /// <summary>The samples of a stretch of time, to be added to.</summary>
    public Span<float> Stretch(float start, float seconds)
    {
        (int first, int count) = ((int)(start * Rate), (int)(seconds * Rate));
        _length = Math.Max(_length, first + count);
        if (_length > _samples.Length)
        {
            Array.Resize(ref _samples, _length * 2);
        }

        return _samples.AsSpan(first, count);
    }

    /// <summary>Adds a hiss around a gliding pitch: wind, a swing, a crash.</summary>
    public void AddNoise(float start, float length, float[] pitches, float attack, float gain)
    {
        const float Damping = 0.7f;
        Span<float> samples = Stretch(start, length);
        (float low, float band) = (0, 0);
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / Rate;
            float tuning = MathF.Min(1, 2 * MathF.Sin(MathF.PI * Pitch.Glide(pitches, time / length) / Rate));
            low += tuning * band;
            band += tuning * (_noise.NextSingle() * 2 - 1 - low - Damping * band);

            // A low band holds less of the noise than a high one.
            float swell = time < attack ? time / attack : (length - time) / (length - attack);
            samples[i] += band / MathF.Sqrt(tuning) * swell * swell * gain;
        }
    }

    public void AddReverb(float amount)
    {
        const float TailSeconds = 1;
        const float Feedback = 0.6f;
        const float Brightness = 0.45f;
        Stretch((float)_length / Rate, TailSeconds);
        float[] dry = _samples[.._length];
        foreach (int delay in s_echoes)
        {
            var line = new float[delay];
            float softened = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                softened += (line[i % delay] - softened) * Brightness;
                line[i % delay] = dry[i] + softened * Feedback;
                _samples[i] += softened * amount / s_echoes.Length;
            }
        }
    }

    /// <summary>Scaled so that its loudest sample is <paramref name="peak"/>, without the inaudible end.</summary>
    public Sound ToSound(string name, float peak)
    {
        const float Inaudible = 0.002f;
        float loudest = _samples.Select(MathF.Abs).DefaultIfEmpty().Max();
        int end = Array.FindLastIndex(_samples, sample => MathF.Abs(sample) > loudest * Inaudible) + 1;
        return Sound.FromSamples(name, [.. _samples.Take(end).Select(sample => sample / loudest * peak)], 1, Rate);
    }
}
