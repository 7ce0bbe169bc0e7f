using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>Plays clips by name on the tree below its node, in weighted layers, between the update and the late update.</summary>
public sealed class ClipPlayer : Component
{
    public const float DefaultFadeSeconds = 0.3f;

    // The bytes of a player's and a state's fields, and the stages of fetching a player ahead of its turn.
    private const int PlayerBytes = 96;
    private const int StateBytes = 72;
    private const int FetchStages = 6;

    private static readonly SteppedList<ClipPlayer> s_active = new(
        FramePhase.Clips, static player => player.Advance(Clock.DeltaTime), PlayerBytes, static (player, stage) => player.Fetch(stage),
        FetchStages);
    private static readonly List<string> s_events = [];

    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    public Clip? DefaultClip;

    /// <summary>The clips that the player has from the start, each under its own name.</summary>
    public List<Clip> Clips = [];

    public bool PlayOnActivate = true;

    private readonly List<ClipState> _states = [];

    // The states that a frame may change, in the order of all states, which is the order of their events and of their mixing. A body
    // keeps most of its clips stopped but ready, and a stopped state that shows nothing is the same after a frame as before it.
    private readonly List<ClipState> _live = [];
    private readonly List<ClipState> _shown = [];
    private PoseBlender? _pose;
    private bool _hasStoredClips;

    public IReadOnlyList<ClipState> States => AllStates;

    public bool IsPlaying => AllStates.Exists(state => state.Enabled);

    private List<ClipState> AllStates
    {
        get
        {
            if (!_hasStoredClips)
            {
                _hasStoredClips = true;
                Clips.ForEach(clip => AddClip(clip));
            }

            if (DefaultClip != null && FindState(DefaultClip.Name) == null)
                _states.Add(new ClipState(DefaultClip.Name, DefaultClip, this));

            return _states;
        }
    }

    /// <summary>The state of that name, or null.</summary>
    public ClipState? this[string name] => AllStates.Count > 0 ? FindState(name) : null;

    /// <summary>Adds a clip under a name, by default its own. It replaces another clip of that name.</summary>
    public ClipState AddClip(Clip clip, string? name = null)
    {
        name ??= clip.Name;
        ClipState? state = this[name];
        if (state == null || state.Clip != clip)
        {
            Forget(state);
            _states.Add(state = new ClipState(name, clip, this));
        }

        return state;
    }

    /// <summary>Adds a clip as <see cref="AddClip"/> does and binds it to the nodes now, so that playing it later allocates nothing.</summary>
    public ClipState Prepare(Clip clip, string? name = null)
    {
        ClipState state = AddClip(clip, name);
        _pose ??= new PoseBlender(Transform);
        state.Channels ??= _pose.Bind(clip);
        return state;
    }

    public void RemoveClip(string name) => Forget(this[name]);

    public bool Play() => DefaultClip != null && Play(DefaultClip.Name);

    /// <summary>Plays a state in full from its current time and stops the others of its layer. False when there is no such state.</summary>
    public bool Play(string name) => CrossFade(name, 0);

    /// <summary>Fades a state in, and the others of its layer out until they stop.</summary>
    public bool CrossFade(string name, float seconds = DefaultFadeSeconds)
    {
        if (this[name] is not { } state)
            return false;

        foreach (ClipState other in _states)
        {
            if (other != state && other.Enabled && other.Layer == state.Layer)
                other.FadeTo(0, seconds);
        }

        state.FadeTo(1, seconds);
        return true;
    }

    /// <summary>Fades one state to a weight and leaves the others alone.</summary>
    public void Blend(string name, float weight = 1, float seconds = DefaultFadeSeconds) => this[name]?.FadeTo(weight, seconds);

    /// <summary>Stops and rewinds a state. The nodes stay as they are.</summary>
    public void Stop(string name) => this[name]?.Stop();

    public void Stop() => AllStates.ForEach(state => state.Stop());

    /// <summary>Takes a state that has started to play into those that each frame moves on.</summary>
    internal void Wake(ClipState state)
    {
        if (!_states.Contains(state))
            return;

        state.IsLive = true;
        _live.Clear();
        foreach (ClipState each in _states)
        {
            if (each.IsLive)
                _live.Add(each);
        }
    }

    /// <summary>Writes the pose of the states as they stand, without moving time on.</summary>
    public void Sample()
    {
        CollectShownStates();
        if (_shown.Count == 0)
            return;

        _pose ??= new PoseBlender(Transform);
        foreach (ClipState state in _shown)
            _pose.Add(state.Channels ??= _pose.Bind(state.Clip), state.ShownTime, state.Layer, state.ShownWeight);

        _pose.Apply();
    }

    private void Advance(float seconds)
    {
        s_events.Clear();
        foreach (ClipState state in _live)
            state.Advance(seconds, s_events);

        LetIdleStatesRest();
        Sample();
        foreach (string name in s_events)
        {
            foreach (IClipEventListener listener in SceneObject.GetComponents<IClipEventListener>())
                listener.OnClipEvent(name);
        }
    }

    protected override void Activated()
    {
        s_active.Add(this);
        if (PlayOnActivate && DefaultClip != null)
        {
            Stop(DefaultClip.Name);
            Play();
        }
    }

    protected override void Deactivated() => s_active.Remove(this);

    // A crowd's players, their states, the states' channels and the slots that these mix into are objects all over memory, which by a
    // player's turn the frame has pushed out of the caches, so each waited for its own lines in turn. They are asked for some turns
    // ahead, a stage at a time, each stage following what the one before fetched. A stage reads nothing that it asks for itself: reading
    // a player's lists as the player was first asked for waited for the memory there and then, for every player in turn. The first
    // stage, the player itself, is the list's.
    private void Fetch(int stage)
    {
        switch (stage)
        {
            case 1:
                MemoryHints.Prefetch(_live, MemoryHints.SmallObjectBytes);
                MemoryHints.Prefetch(_shown, MemoryHints.SmallObjectBytes);
                if (_pose != null)
                    MemoryHints.Prefetch(_pose, MemoryHints.SmallObjectBytes);
                break;
            case 2:
                FetchItems(_live);
                FetchItems(_shown);
                _pose?.FetchTouched();
                break;
            case 3:
                foreach (ClipState state in CollectionsMarshal.AsSpan(_live))
                    MemoryHints.Prefetch(state, StateBytes);
                break;
            default:
                foreach (ClipState state in CollectionsMarshal.AsSpan(_live))
                    PoseBlender.FetchChannels(state.Channels, firstStep: stage == FetchStages - 2);
                break;
        }
    }

    private static void FetchItems(List<ClipState> states)
    {
        ReadOnlySpan<ClipState> items = CollectionsMarshal.AsSpan(states);
        MemoryHints.Prefetch(items, MemoryHints.ArrayBytes(items.Length));
    }

    private void LetIdleStatesRest()
    {
        int kept = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            ClipState state = _live[i];
            state.IsLive = !state.IsIdle;
            if (state.IsLive)
                _live[kept++] = state;
        }

        _live.RemoveRange(kept, _live.Count - kept);
    }

    private void Forget(ClipState? state)
    {
        if (state == null || !_states.Remove(state))
            return;

        _live.Remove(state);
        (state.Owner, state.IsLive) = (null, false);
    }

    private ClipState? FindState(string name)
    {
        foreach (ClipState state in _states)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    /// <summary>Lists the states that take part in the pose, lowest layer first.</summary>
    private void CollectShownStates()
    {
        int lowestPlaying = int.MaxValue;
        foreach (ClipState state in _live)
            lowestPlaying = state.Enabled ? Math.Min(lowestPlaying, state.Layer) : lowestPlaying;

        _shown.Clear();
        foreach (ClipState state in _live)
        {
            // A finished clip lingers only over something that it can give way to.
            if (state.ShownWeight > 0 && (state.Enabled || state.JustEnded || state.Layer > lowestPlaying))
            {
                int place = _shown.Count;
                while (place > 0 && _shown[place - 1].Layer > state.Layer)
                    place--;

                _shown.Insert(place, state);
            }
        }
    }
}
