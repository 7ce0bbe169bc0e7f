using Vorl.Engine;

namespace Vorl.Publisher.Sounds;

/// <summary>A voice as a sum of sine waves.</summary>
/// <param name="Attack">Seconds to full loudness.</param>
/// <param name="Ring">Seconds that it takes to die away after the note's end.</param>
/// <param name="Vibrato">How far the pitch sways, as a share of it.</param>
/// <param name="Partials">Each one's frequency as a multiple of the pitch, its loudness, and how fast it fades.</param>
internal sealed record Instrument(float Attack, float Ring, float Vibrato, params (float Ratio, float Level, float Decay)[] Partials)
{
    private const float VibratoRate = 5;

    public static readonly Dictionary<string, Instrument> All = new()
    {
        ["sine"] = new(0.003f, 0.03f, 0, (1, 1, 0)),
        ["drum"] = new(0.002f, 0.05f, 0, (1, 1, 9), (1.6f, 0.35f, 25)),
        ["wood"] = new(0.001f, 0.05f, 0, (1, 1, 22), (3.9f, 0.3f, 60)),
        ["bell"] = new(0.002f, 0.6f, 0, (1, 1, 3), (2, 0.35f, 4.5f), (3.01f, 0.15f, 7), (5.4f, 0.06f, 12)),
        ["metal"] = new(0.001f, 0.15f, 0, (1, 1, 12), (1.47f, 0.7f, 15), (2.09f, 0.5f, 20), (2.76f, 0.4f, 26)),
        ["harp"] = new(0.004f, 0.7f, 0, (1, 1, 2.2f), (2, 0.45f, 3.5f), (3, 0.22f, 5.5f), (4, 0.1f, 8), (5, 0.05f, 11)),
        ["bass"] = new(0.012f, 0.2f, 0, (1, 1, 1.3f), (2, 0.5f, 2), (3, 0.15f, 3.5f)),
        ["flute"] = new(0.06f, 0.14f, 0.004f, (1, 1, 0.25f), (2, 0.22f, 0.4f), (3, 0.1f, 0.6f), (4, 0.03f, 1)),
        ["horn"] = new(0.05f, 0.2f, 0.002f, (1, 1, 0.3f), (2, 0.7f, 0.4f), (3, 0.45f, 0.6f), (4, 0.25f, 0.9f), (5, 0.12f, 1.3f)),
        ["strings"] = new(0.5f, 0.7f, 0.002f, (1, 0.6f, 0), (1.004f, 0.5f, 0), (2.003f, 0.3f, 0), (2.995f, 0.15f, 0)),
    };

    /// <summary>Adds a note to a recording. With several pitches it glides through them.</summary>
    public void Play(Recording recording, float start, float length, float[] pitches, float gain)
    {
        Span<float> samples = recording.Stretch(start, length + Ring);

        // What all partials share is worked out once: a long tune has tens of millions of these samples.
        var course = new (float Pitch, float Sway, float Loudness)[samples.Length];
        for (int i = 0; i < course.Length; i++)
        {
            float time = (float)i / Recording.Rate;
            float sway = Vibrato > 0 ? 1 + Vibrato * MathF.Sin(MathF.Tau * VibratoRate * time) : 1;
            float left = 1 - Maths.Clamp01((time - length) / Ring);
            course[i] = (Pitch.Glide(pitches, time / length), sway, MathF.Min(1, time / Attack) * left * left);
        }

        foreach ((float ratio, float level, float decay) in Partials.Where(partial => partial.Ratio * pitches.Max() < Recording.Rate / 2))
        {
            float phase = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                phase += course[i].Pitch * ratio * course[i].Sway / Recording.Rate;
                phase -= MathF.Floor(phase);
                float loudness = course[i].Loudness * (decay > 0 ? MathF.Exp(-decay * ((float)i / Recording.Rate)) : 1);
                samples[i] += MathF.Sin(MathF.Tau * phase) * loudness * level * gain;
            }
        }
    }
}
