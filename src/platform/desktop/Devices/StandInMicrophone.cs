namespace Vorl.Desktop;

/// <summary>
/// Speaks in place of a microphone on a machine that has none: the sound of a WAV file, or a steady tone, as fast as the game's
/// clock runs. The setting "microphone_stand_in" names the file, or says "tone".
/// </summary>
public sealed class StandInMicrophone(float[] speech) : IMicrophoneDevice
{
    public const string Setting = "microphone_stand_in";
    public const string Tone = "tone";

    private const float ToneHz = 330;
    private const float ToneLoudness = 0.4f;
    private const float ToneSeconds = 3;

    private double openedAt;
    private int delivered;
    private int sampleRate;
    private bool isOpen;

    public bool IsPresent => true;

    /// <summary>Null when the setting is empty, or names no WAV file that can be read.</summary>
    public static StandInMicrophone? FromSetting(string? setting, int sampleRate)
    {
        if (string.IsNullOrWhiteSpace(setting))
            return null;
        if (setting == Tone)
            return new StandInMicrophone(MakeTone(sampleRate));

        try
        {
            Sound sound = Sound.FromWav("microphone_stand_in", File.ReadAllBytes(setting));
            return new StandInMicrophone(Mono(sound));
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The microphone's stand-in {setting} cannot be read: {problem.Message}");
            return null;
        }
    }

    public bool Open(int rate)
    {
        (sampleRate, openedAt, delivered, isOpen) = (rate, Clock.UnscaledTime, 0, true);
        return true;
    }

    /// <summary>What has been "said" since the last read; the speech repeats, and silence follows nothing.</summary>
    public int Read(Span<float> samples)
    {
        if (!isOpen || speech.Length == 0)
            return 0;

        int due = (int)((Clock.UnscaledTime - openedAt) * sampleRate) - delivered;
        int count = Math.Clamp(due, 0, samples.Length);
        for (int i = 0; i < count; i++)
            samples[i] = speech[(delivered + i) % speech.Length];
        delivered += count;
        return count;
    }

    public void Close() => isOpen = false;

    private static float[] MakeTone(int sampleRate)
    {
        var tone = new float[(int)(ToneSeconds * sampleRate)];
        for (int i = 0; i < tone.Length; i++)
            tone[i] = ToneLoudness * MathF.Sin(2 * MathF.PI * ToneHz * i / sampleRate);
        return tone;
    }

    /// <summary>The first channel only; the file is expected at the voice rate, and is not resampled.</summary>
    private static float[] Mono(Sound sound) =>
        sound.Channels == 1 ? sound.Samples : [.. Enumerable.Range(0, sound.Frames).Select(frame => sound.Samples[frame * sound.Channels])];
}
