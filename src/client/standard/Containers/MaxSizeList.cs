/// <summary>A bounded history: once full, each new element pushes out the one at the far end.</summary>
public sealed class MaxSizeList<T>(int max_count)
{
    private readonly LinkedList<T> _list = new();
    private int _max_count = max_count;

    public IEnumerable<T> List => _list;

    public int CurCount => _list.Count;

    /// <summary>Elements ever accepted, which tells a reader that something new has come.</summary>
    public int TotalCount { get; private set; }

    /// <summary>Lowering it drops elements from the front.</summary>
    public int MaxCount
    {
        get => _max_count;
        set
        {
            _max_count = value;
            TrimFront();
        }
    }

    public void Add(T value) => AddLast(value);

    public void AddLast(T value)
    {
        if (_max_count < 1)
            return;
        _list.AddLast(value);
        TotalCount++;
        TrimFront();
    }

    public void AddFirst(T value)
    {
        if (_max_count < 1)
            return;
        _list.AddFirst(value);
        TotalCount++;
        if (_list.Count > _max_count)
            _list.RemoveLast();
    }

    public void Clear() => _list.Clear();

    private void TrimFront()
    {
        while (_list.Count > _max_count)
            _list.RemoveFirst();
    }
}
