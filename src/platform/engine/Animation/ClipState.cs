namespace Vorl.Engine;

/// <summary>One clip in one <see cref="ClipPlayer"/>: how far it has got, how fast it runs and how much it shows.</summary>
public sealed class ClipState
{
    /// <summary>How long the last pose of a finished clip takes to give way to the layers below it.</summary>
    private const float ReleaseSeconds = 0.15f;

    private float _fadeTarget;
    private float _fadeSpeed;
    private float _releaseWeight;
    private float _releaseTime;
    private bool _enabled;

    internal ClipState(string name, Clip clip, ClipPlayer owner)
    {
        Name = name;
        Clip = clip;
        Owner = owner;
    }

    public string Name { get; }

    public Clip Clip { get; }

    /// <summary>Whether it plays. Switching it off freezes it where it is and takes it out of the pose.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (value && !IsLive)
                Owner?.Wake(this);
        }
    }

    /// <summary>A higher layer overrides lower ones, but only in what its clips key.</summary>
    public int Layer { get; set; }

    public WrapMode Wrap { get; set; }

    public float Weight { get; set; }

    /// <summary>Seconds into the clip; it keeps counting past the end of a looping one.</summary>
    public float Time { get; set; }

    /// <summary>1 is the authored speed; a negative speed plays backwards.</summary>
    public float Speed { get; set; } = 1;

    public float Length => Clip.Length;

    /// <summary><see cref="Time"/> in clip lengths.</summary>
    public float NormalisedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary><see cref="Speed"/> in clip lengths a second.</summary>
    public float NormalisedSpeed
    {
        get => Length > 0 ? Speed / Length : Speed;
        set => Speed = Length > 0 ? value * Length : value;
    }

    internal BoundChannel[]? Channels { get; set; }

    /// <summary>The player that moves it on, until it is taken out of that player.</summary>
    internal ClipPlayer? Owner { get; set; }

    /// <summary>Whether its player moves it on each frame: while it plays, ends, or gives way. Set by the player.</summary>
    internal bool IsLive { get; set; }

    /// <summary>Whether a frame can change nothing of it: stopped, and nothing of it shows.</summary>
    internal bool IsIdle => !_enabled && _releaseWeight == 0 && !JustEnded;

    /// <summary>Set from the step in which a clip played once ran out until that step's pose is written.</summary>
    internal bool JustEnded { get; private set; }

    internal float ShownWeight => Enabled ? Weight : _releaseWeight;

    internal float ShownTime => Enabled ? WrappedTime : _releaseTime;

    private WrapMode EffectiveWrap => Wrap != WrapMode.Default ? Wrap : Clip.Wrap;

    private float WrappedTime => EffectiveWrap switch
    {
        _ when Length <= 0 => 0,
        WrapMode.Loop => Maths.Repeat(Time, Length),
        WrapMode.PingPong => Length - MathF.Abs(Maths.Repeat(Time, 2 * Length) - Length),
        _ => Math.Clamp(Time, 0, Length),
    };

    /// <summary>Plays while the weight moves to a target, at once if <paramref name="seconds"/> is 0. Reaching 0 stops the clip.</summary>
    internal void FadeTo(float weight, float seconds)
    {
        Enabled = true;
        _releaseWeight = 0;
        _fadeTarget = weight;
        _fadeSpeed = seconds > 0 ? MathF.Abs(weight - Weight) / seconds : 0;
        if (_fadeSpeed == 0)
            EndFade();
    }

    internal void Stop()
    {
        Enabled = false;
        Time = 0;
        Weight = 0;
        _fadeSpeed = 0;
        _releaseWeight = 0;
    }

    /// <summary>Moves on by one frame, and collects the events passed.</summary>
    internal void Advance(float seconds, List<string> events)
    {
        JustEnded = false;
        if (!Enabled)
        {
            _releaseWeight = MathF.Max(0, _releaseWeight - seconds / ReleaseSeconds);
            return;
        }

        float before = Time;
        Time += seconds * Speed;
        CollectEvents(before, events);
        if (EffectiveWrap is WrapMode.Once or WrapMode.Default && (Speed >= 0 ? Time >= Length : Time <= 0))
        {
            End();
        }
        else if (_fadeSpeed > 0)
        {
            Weight = Maths.MoveTowards(Weight, _fadeTarget, _fadeSpeed * seconds);
            if (Weight == _fadeTarget)
                EndFade();
        }
    }

    private void EndFade()
    {
        Weight = _fadeTarget;
        _fadeSpeed = 0;
        if (Weight <= 0)
            Stop();
    }

    private void End()
    {
        (float weight, float time) = (Weight, WrappedTime);
        Stop();
        (_releaseWeight, _releaseTime) = (weight, time);
        JustEnded = true;
    }

    private void CollectEvents(float before, List<string> events)
    {
        bool loops = EffectiveWrap == WrapMode.Loop && Length > 0;
        foreach (ClipEvent moment in Clip.Events)
        {
            float next = loops ? moment.Time + MathF.Ceiling((before - moment.Time) / Length) * Length : moment.Time;
            if (before <= next && next < Time)
                events.Add(moment.Name);
        }
    }
}
