namespace Vorl.Engine;

/// <summary>The active components of one kind that an engine system steps in its phase of each frame.</summary>
internal sealed class SteppedList<T> where T : Component
{
    private readonly List<T> _members = [];
    private readonly List<T> _running = [];
    private readonly Action<T> _step;

    public SteppedList(FramePhase phase, Action<T> step)
    {
        _step = step;
        Stage.Join(phase, Run);
    }

    public void Add(T component) => _members.Add(component);

    public void Remove(T component) => _members.Remove(component);

    /// <summary>A step may add and remove members; one that throws is logged, and the others still run.</summary>
    private void Run()
    {
        _running.AddRange(_members);
        foreach (T component in _running)
        {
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
}
