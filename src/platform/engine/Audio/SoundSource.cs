namespace Vorl.Engine;

/// <summary>How a sound in the world fades between a source's least and greatest distance.</summary>
public enum Rolloff
{
    /// <summary>Halves with each doubling of the distance.</summary>
    Natural,

    /// <summary>Evenly, to silence.</summary>
    Linear,
}

/// <summary>Plays sounds, everywhere alike or from its node's place. Changes to its settings are heard from the end of the frame.</summary>
public sealed class SoundSource : Component
{
    /// <summary>How much of a sound straight to one side the far ear loses.</summary>
    private const float FarEarLoss = 0.7f;

    public Sound? Sound;
    public float Volume = 1;
    public bool Mute;
    public bool Loop;
    public bool PlayOnActivate = true;

    /// <summary>0 is the most important, and the last to go unheard when too many play.</summary>
    public int Priority = 128;

    /// <summary>0 for a sound heard alike everywhere, 1 for one that comes from the node.</summary>
    public float SpatialBlend;

    public Rolloff Rolloff;
    public float MinDistance = 1;
    public float MaxDistance = 500;

    private Voice? _voice;

    /// <summary>Whether <see cref="Sound"/> plays; one-shots don't count.</summary>
    public bool IsPlaying => _voice is { HasEnded: false };

    /// <summary>Seconds into the playing sound.</summary>
    public float Time => IsPlaying ? (float)(_voice!.Position / _voice.Sound.SampleRate) : 0;

    /// <summary>Plays <see cref="Sound"/> from its start, cutting off what this call played before.</summary>
    public void Play()
    {
        StopVoices(includeOneShots: false);
        _voice = Start(Sound, isOneShot: false);
    }

    /// <summary>Plays a sound once over whatever else the source plays.</summary>
    public void PlayOneShot(Sound? sound) => Start(sound, isOneShot: true);

    public void Stop() => StopVoices(includeOneShots: true);

    /// <summary>The first channel's samples just played, before volume and muting: what a level meter shows.</summary>
    public void GetRecentSamples(Span<float> samples)
    {
        samples.Clear();
        if (_voice is not { HasEnded: false, Sound: var sound } voice)
            return;

        int end = Math.Min((int)voice.Position, sound.Frames);
        for (int back = 1; back <= Math.Min(end, samples.Length); back++)
            samples[^back] = sound.Samples[(end - back) * sound.Channels];
    }

    /// <summary>The gain of the left and the right ear.</summary>
    internal Vector2 GainFor(SoundListener? listener)
    {
        if (Mute || listener == null)
            return Vector2.Zero;

        Vector3 offset = Transform.Position - listener.Transform.Position;
        float distance = offset.Length();
        float side = Vector3.Dot(offset, listener.Transform.Right) / MathF.Max(distance, MathF.Max(MinDistance, float.Epsilon));
        Vector2 placed = new Vector2(1 - MathF.Max(side, 0) * FarEarLoss, 1 - MathF.Max(-side, 0) * FarEarLoss) * Fade(distance);
        return Maths.Lerp(Vector2.One, placed, SpatialBlend) * Math.Clamp(Volume, 0, 1);
    }

    protected override void Activated()
    {
        if (PlayOnActivate)
            Play();
    }

    protected override void Deactivated() => Stop();

    private float Fade(float distance)
    {
        if (distance <= MinDistance || distance >= MaxDistance)
            return distance <= MinDistance ? 1 : 0;

        return Rolloff == Rolloff.Linear ? (MaxDistance - distance) / (MaxDistance - MinDistance) : MinDistance / distance;
    }

    private Voice? Start(Sound? sound, bool isOneShot)
    {
        // Asked of the node, as a neighbour may start a sound from its own activation hook before this one's has run.
        if (sound == null || !Enabled || !SceneObject.ActiveInHierarchy)
            return null;

        var voice = new Voice(this, sound, isOneShot);
        Mixer.Start(voice);
        return voice;
    }

    private void StopVoices(bool includeOneShots)
    {
        _voice = null;
        lock (Mixer.Gate)
        {
            Mixer.Voices.RemoveAll(voice => ReferenceEquals(voice.Source, this) && (includeOneShots || !voice.IsOneShot));
        }
    }
}
