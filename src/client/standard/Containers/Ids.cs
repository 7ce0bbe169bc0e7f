/// <summary>Hands out the ids of a fixed range and takes them back; the one freed longest ago is used again first.</summary>
public sealed class Ids
{
    private readonly Queue<int> _stack = new();
    private int _max_count;

    public void Reset(int max_count)
    {
        _stack.Clear();
        for (int id = 0; id < max_count; id++)
            _stack.Enqueue(id);
        _max_count = max_count;
    }

    public int GetFreeCount() => _stack.Count;

    /// <summary>-1 when none is free.</summary>
    public int GetId() => _stack.TryDequeue(out int id) ? id : -1;

    /// <summary>Null, and nothing taken, when there are not that many.</summary>
    public List<int> GetIds(int count)
    {
        if (_stack.Count < count)
            return null;
        var ids = new List<int>(count);
        while (ids.Count < count)
            ids.Add(_stack.Dequeue());
        return ids;
    }

    public void FreeId(int id)
    {
        _stack.Enqueue(id);
        if (_stack.Count > _max_count)
            throw new InvalidOperationException(string.Join(",", _stack.Count, _max_count, id));
    }

    /// <summary>Frees the ids and empties the list.</summary>
    public void FreeIds(List<int> list)
    {
        list.ForEach(_stack.Enqueue);
        if (_stack.Count > _max_count)
            throw new InvalidCastException();
        list.Clear();
    }
}
