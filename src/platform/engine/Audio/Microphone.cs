namespace Vorl.Engine;

/// <summary>A source of mono samples, as the program that hosts the engine supplies it.</summary>
public interface IMicrophoneDevice
{
    bool IsPresent { get; }

    bool Open(int sampleRate);

    /// <summary>Writes the samples that came in since the last call, as many as fit, and returns their number. Never waits.</summary>
    int Read(Span<float> samples);

    void Close();
}

/// <summary>Records into a sound of fixed length, one recording at a time.</summary>
public static class Microphone
{
    private static float[]? recording;
    private static int position;

    static Microphone() => Stage.Join(FramePhase.Begin, Collect);

    public static IMicrophoneDevice? Device { get; set; }

    public static bool IsPresent => Device?.IsPresent == true;

    /// <summary>False again once the sound is full.</summary>
    public static bool IsRecording => recording != null;

    /// <summary>How many samples the latest recording has at this very moment.</summary>
    public static int Position
    {
        get
        {
            Collect();
            return position;
        }
    }

    /// <summary>A silent sound that fills up as the player speaks, or null when the microphone cannot be opened.</summary>
    public static Sound? Start(int seconds, int sampleRate)
    {
        Stop();
        if (Device?.Open(sampleRate) != true)
            return null;

        var sound = Sound.FromSamples("Microphone", new float[seconds * sampleRate], channels: 1, sampleRate);
        (recording, position) = (sound.Samples, 0);
        return sound;
    }

    public static void Stop()
    {
        Collect();
        Close();
    }

    private static void Collect()
    {
        if (recording == null || Device == null)
            return;

        position += Device.Read(recording.AsSpan(position));
        if (position == recording.Length)
            Close();
    }

    private static void Close()
    {
        recording = null;
        Device?.Close();
    }
}
