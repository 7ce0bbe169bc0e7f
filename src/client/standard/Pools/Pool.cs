/// <summary>Free objects of one class, for any thread. Release each object exactly once: the pool does not check.</summary>
public class Pool<T> : IPool where T : class, new()
{
    // Also the pool's lock, which is never held while a caller's code runs.
    private readonly Stack<T> _stack = new();
    private readonly Action<T> _on_free;

    public Pool(string name, Action<T> on_free = null)
    {
        Name = name;
        _on_free = on_free;
        PoolManager.AddPool(this);
    }

    public string Name { get; }

    public int Count => _stack.Count;

    public int CountGet { get; private set; }

    public int CountCreate { get; private set; }

    public T Get()
    {
        lock (_stack)
        {
            CountGet++;
            if (_stack.TryPop(out var free))
                return free;
            CountCreate++;
        }
        return OnCreate();
    }

    public void Release(ref T t)
    {
        if (t == null)
            return;
        Cleanup(t);
        lock (_stack)
            _stack.Push(t);
        t = null;
    }

    /// <summary>Releases every element and empties the list.</summary>
    public void ReleaseRange(IList<T> list)
    {
        if (list == null)
            return;
        for (int i = 0; i < list.Count; i++)
            Cleanup(list[i]);
        lock (_stack)
        {
            for (int i = 0; i < list.Count; i++)
                _stack.Push(list[i]);
        }
        list.Clear();
    }

    public void Clear()
    {
        lock (_stack)
        {
            _stack.Clear();
            CountGet = CountCreate = 0;
        }
    }

    protected virtual T OnCreate() => new();

    protected virtual void Cleanup(T t)
    {
        _on_free?.Invoke(t);
        (t as IClear)?.Clear();
    }
}
