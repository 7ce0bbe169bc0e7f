namespace Vorl.Engine;

/// <summary>Sums the playing sounds for the output device, which pulls them by calling <see cref="Mix"/> from any thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Voices beyond these, the least important, run on unheard.</summary>
    private const int MostHeardVoices = 32;

    internal static readonly Lock Gate = new();

    /// <summary>Most important first.</summary>
    internal static readonly List<Voice> Voices = [];

    static Mixer() => Stage.Join(FramePhase.AboutToRender, Step);

    /// <summary>Whether something calls <see cref="Mix"/>. If not, sounds run their course in silence, by the frame clock.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Fills a block with left and right samples in turn, from -1 to 1, and moves every sound on by its length.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            int heard = 0;
            foreach (Voice voice in Voices)
            {
                if (voice.IsAudible && heard++ < MostHeardVoices)
                {
                    voice.MixInto(stereo);
                }
                else
                {
                    voice.Skip(stereo.Length / 2.0 / SampleRate);
                }
            }

            Voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref float sample in stereo)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal static void Start(Voice voice)
    {
        lock (Gate)
        {
            Follow(voice);
            Voices.Insert(Voices.FindLastIndex(other => other.Priority <= voice.Priority) + 1, voice);
        }
    }

    /// <summary>Once a frame: hands the voices their sources' settings and places.</summary>
    private static void Step()
    {
        lock (Gate)
        {
            foreach (Voice voice in Voices)
            {
                Follow(voice);
                if (!HasDevice)
                    voice.Skip(Clock.UnscaledDeltaTime);
            }

            Voices.RemoveAll(static voice => voice.HasEnded);
        }
    }

    private static void Follow(Voice voice)
    {
        voice.Gain = voice.Source.GainFor(SoundListener.Current);
        voice.Loop = voice.Source.Loop && !voice.IsOneShot;
    }
}
