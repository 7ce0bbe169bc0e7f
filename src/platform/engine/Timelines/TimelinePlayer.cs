namespace Vorl.Engine;

/// <summary>What moves a timeline on.</summary>
public enum TimelineClock
{
    Game,
    Unscaled,

    /// <summary>Only <see cref="TimelinePlayer.Advance"/>.</summary>
    Manual,
}

/// <summary>Plays a <see cref="Engine.Timeline"/> on its node, between the update and the late update.</summary>
public sealed class TimelinePlayer : Component
{
    /// <summary>A very short looping timeline drops whole rounds beyond these rather than stall a long frame.</summary>
    private const int MostRoundsAStep = 8;

    // A step reads the player, its runners and what they run; the last three stages are the runners' own.
    private const int FetchStages = 5;
    private const int PlayerBytes = 128;

    private static readonly SteppedList<TimelinePlayer> s_active =
        new(FramePhase.Timelines, static player => player.Step(), PlayerBytes, static (player, stage) => player.Fetch(stage), FetchStages);

    public Timeline? Timeline;
    public bool PlayOnActivate = true;
    public TimelineClock Clock;

    /// <summary>Loop, Hold, or anything else to stop at the end.</summary>
    public WrapMode Wrap;

    /// <summary>Where <see cref="Play()"/> starts. Earlier markers are not fired.</summary>
    public float StartTime;

    private readonly Dictionary<Track, SceneObject> _bindings = [];
    private TrackRunner[] _runners = [];
    private (Marker Marker, TrackRunner Runner)[] _markers = [];
    private Timeline? _built;
    private bool _isStarted;
    private bool _hasEvaluated;
    private int _nextMarker;
    private int _startFrame;
    private float _time;

    public bool IsPlaying { get; private set; }

    public float Duration => Timeline != null ? Timeline.Duration : 0;

    /// <summary>Seconds from the timeline's start. Setting it jumps: the markers in between are not fired.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _hasEvaluated = false;
            _nextMarker = 0;
            while (_nextMarker < _markers.Length && _markers[_nextMarker].Marker.Time < value)
                _nextMarker++;
        }
    }

    /// <summary>Changes at every stop, so that a step can tell when one of its own callbacks has stopped or restarted the player.</summary>
    internal int Generation { get; private set; }

    /// <summary>Makes a track act on a node other than its own target, from the next play on.</summary>
    public void Bind(Track track, SceneObject node) => _bindings[track] = node;

    public SceneObject? GetBinding(Track track)
    {
        return _bindings.TryGetValue(track, out SceneObject? node) ? node : PoseBlender.FindNode(Transform, track.Target)?.SceneObject;
    }

    public void Play(Timeline timeline)
    {
        Stop();
        Timeline = timeline;
        Play();
    }

    /// <summary>Starts at <see cref="StartTime"/>; does nothing while the same timeline already plays.</summary>
    public void Play()
    {
        if (Timeline == null || (IsPlaying && _built == Timeline))
            return;

        Stop();
        IsPlaying = true;
        _startFrame = Engine.Clock.FrameCount;
        Start(Timeline, StartTime);
    }

    /// <summary>Leaves the clips that time is in, and rewinds.</summary>
    public void Stop()
    {
        IsPlaying = false;
        if (!_isStarted)
            return;

        _isStarted = false;
        _time = 0;
        Generation++;
        foreach (TrackRunner runner in _runners)
            runner.Stop();
    }

    /// <summary>Moves time on, playing or not, and fires each marker passed once. With 0 it just shows the current time.</summary>
    public void Advance(float seconds)
    {
        if (Timeline == null)
            return;

        if (!_isStarted || _built != Timeline)
            Start(Timeline, _time);

        float duration = Duration;
        float goal = _time + seconds;
        bool loops = Wrap == WrapMode.Loop && duration > 0;
        for (int round = 1; loops && goal >= duration; round++)
        {
            if (!RunTo(MathF.BitDecrement(duration), duration))
                return;

            goal = round < MostRoundsAStep ? goal - duration : goal % duration;
            Time = 0;
        }

        bool holds = Wrap == WrapMode.Hold;
        float end = holds ? MathF.Max(0, MathF.BitDecrement(duration)) : duration;
        if (RunTo(MathF.Min(goal, end), MathF.Min(goal, duration)) && goal >= duration && !holds)
            Stop();
    }

    private void Step()
    {
        if (IsPlaying && Clock != TimelineClock.Manual)
        {
            float seconds = Clock == TimelineClock.Game ? Engine.Clock.DeltaTime : Engine.Clock.UnscaledDeltaTime;
            Advance(_startFrame == Engine.Clock.FrameCount ? 0 : seconds);
        }
    }

    protected override void Activated()
    {
        s_active.Add(this);
        if (PlayOnActivate)
            Play();
    }

    protected override void Deactivated()
    {
        s_active.Remove(this);
        Stop();
    }

    // A crowd's players, their runners and the runners' behaviours are objects all over memory, which by a player's turn the frame has
    // pushed out of the caches, so each step waited for them one after another. They are asked for some turns ahead, a stage at a time;
    // the first stage, the player itself, is the list's.
    private void Fetch(int stage)
    {
        switch (stage)
        {
            case 1:
                MemoryHints.Prefetch(_runners, MemoryHints.ArrayBytes(_runners.Length));
                if (_nextMarker < _markers.Length)
                    MemoryHints.Prefetch(_markers.AsSpan(_nextMarker), MemoryHints.SmallObjectBytes);
                break;
            case 2:
                foreach (TrackRunner runner in _runners)
                    MemoryHints.Prefetch(runner, MemoryHints.SmallObjectBytes);
                break;
            default:
                foreach (TrackRunner runner in _runners)
                    runner.Fetch(stage - 3);
                break;
        }
    }

    private void Start(Timeline timeline, float time)
    {
        if (_built != timeline)
        {
            _built = timeline;
            _runners = [.. timeline.Tracks.Select(track => track.CreateRunner(this))];
            _markers = [.. _runners.SelectMany(runner => runner.Track.Markers, (runner, marker) => (marker, runner))
                .OrderBy(entry => entry.marker.Time)];
        }

        _isStarted = true;
        Time = time;
        foreach (TrackRunner runner in _runners)
        {
            runner.Node = GetBinding(runner.Track);
            runner.Start(time);
        }
    }

    /// <summary>
    /// Runs to a time, halting at every marker so that its listeners find the tracks as they are at that moment however long the frame.
    /// False when a callback stopped or restarted the player.
    /// </summary>
    private bool RunTo(float time, float lastMarkerTime)
    {
        int generation = Generation;
        while (generation == Generation && _nextMarker < _markers.Length && _markers[_nextMarker].Marker.Time <= lastMarkerTime)
        {
            (Marker marker, TrackRunner runner) = _markers[_nextMarker++];
            EvaluateAt(MathF.Min(marker.Time, time), generation);
            if (generation == Generation && runner.Node != null)
                Fire(marker, runner.Node);
        }

        EvaluateAt(time, generation);
        return generation == Generation;
    }

    private void EvaluateAt(float time, int generation)
    {
        if (generation != Generation)
            return;

        // The very first step includes its starting instant, or a short clip at the start could be lost to a long frame.
        float from = _hasEvaluated ? _time : MathF.BitDecrement(_time);
        _hasEvaluated = true;
        _time = time;
        for (int i = 0; i < _runners.Length && generation == Generation; i++)
            _runners[i].Evaluate(from, time);
    }

    private void Fire(Marker marker, SceneObject node)
    {
        foreach (Component component in node.Components)
            (component as IMarkerListener)?.OnMarker(this, marker);
    }
}
