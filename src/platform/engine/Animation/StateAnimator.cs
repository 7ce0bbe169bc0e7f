namespace Vorl.Engine;

/// <summary>Plays one of a few clips at a time, and moves between them as named flags change: a door's "is_open", say.</summary>
public sealed class StateAnimator : Component
{
    /// <summary>A state is a clip, known by the clip's name. The animator starts in the first.</summary>
    public List<Clip> States = [];

    /// <summary>Tried in order, once a frame.</summary>
    public List<StateTransition> Transitions = [];

    private readonly HashSet<string> _raised = [];
    private ClipPlayer? _player;

    public string? CurrentState { get; private set; }

    public bool GetFlag(string name) => _raised.Contains(name);

    public void SetFlag(string name, bool value) => _ = value ? _raised.Add(name) : _raised.Remove(name);

    protected override void Started()
    {
        _player = SceneObject.GetOrAddComponent<ClipPlayer>();
        foreach (Clip clip in States)
            _player.AddClip(clip).Wrap = clip.Wrap is WrapMode.Default or WrapMode.Once ? WrapMode.Hold : clip.Wrap;

        if (States.Count > 0)
            Enter(States[0].Name, 0);
    }

    protected override void Tick()
    {
        foreach (StateTransition transition in Transitions)
        {
            bool leavesHere = transition.From.Length == 0 ? transition.To != CurrentState : transition.From == CurrentState;
            if (leavesHere && GetFlag(transition.Flag) == transition.When)
            {
                Enter(transition.To, transition.FadeSeconds);
                return;
            }
        }
    }

    private void Enter(string state, float fadeSeconds)
    {
        CurrentState = state;
        _player!.Stop(state);
        _player.CrossFade(state, fadeSeconds);
    }
}

/// <summary>A way from one state of a <see cref="StateAnimator"/> to another, taken when a flag has a value.</summary>
[Stored]
public sealed class StateTransition
{
    /// <summary>Empty for any state.</summary>
    public string From = "";

    public string To = "";
    public string Flag = "";
    public bool When = true;
    public float FadeSeconds = 0.15f;
}
