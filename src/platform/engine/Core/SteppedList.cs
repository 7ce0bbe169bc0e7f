namespace Vorl.Engine;

/// <summary>The active components of one kind that an engine system steps in its phase of each frame.</summary>
internal sealed class SteppedList<T> where T : Component
{
    // The turns between one stage of fetching a member and the next: about as long as the memory takes to answer.
    private const int TurnsAStage = 3;

    private readonly List<T> _members = [];
    private readonly List<T> _running = [];
    private readonly Action<T> _step;
    private readonly int _memberBytes;
    private readonly Action<T, int>? _fetchLater;
    private readonly int _fetchStages;

    public SteppedList(FramePhase phase, Action<T> step)
    {
        _step = step;
        Stage.Join(phase, Run);
    }

    /// <param name="memberBytes">The first stage asks for the member's own first bytes.</param>
    /// <param name="fetchLater">
    /// Asks the memory for what else a member's step reads, in the stages after the first, some turns before the step: each stage may
    /// follow what the one before it fetched, as that has come in by then. Only hints; it changes nothing.
    /// </param>
    public SteppedList(FramePhase phase, Action<T> step, int memberBytes, Action<T, int> fetchLater, int fetchStages)
        : this(phase, step)
    {
        (_memberBytes, _fetchLater, _fetchStages) = (memberBytes, fetchLater, fetchStages);
    }

    public void Add(T component) => _members.Add(component);

    public void Remove(T component) => _members.Remove(component);

    /// <summary>A step may add and remove members; one that throws is logged, and the others still run.</summary>
    private void Run()
    {
        _running.AddRange(_members);
        for (int turn = 0; turn < _running.Count; turn++)
        {
            FetchAhead(turn);
            T component = _running[turn];
            try
            {
                if (component.IsActiveAndEnabled)
                    _step(component);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
        _running.Clear();
    }

    private void FetchAhead(int turn)
    {
        for (int stage = 0; stage < _fetchStages; stage++)
        {
            int ahead = turn + ((_fetchStages - stage) * TurnsAStage);
            if (ahead >= _running.Count)
                continue;

            if (stage == 0)
                MemoryHints.Prefetch(_running[ahead], _memberBytes);
            else
                _fetchLater!(_running[ahead], stage);
        }
    }
}
