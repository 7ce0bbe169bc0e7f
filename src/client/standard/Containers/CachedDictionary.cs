using resource;

/// <summary>
/// A bounded cache of what its owner can rebuild: the least recently used entry makes room, and all go when caches are dropped.
/// </summary>
public sealed class CachedDictionary<K, V> : ICache
{
    private readonly Dictionary<K, (V Value, LinkedListNode<K> Usage)> _dict = [];

    // The most recently used key comes first.
    private readonly LinkedList<K> _list = new();

    public CachedDictionary(string name, int max_count)
    {
        Name = name;
        MaxCount = max_count;
        CacheManager2.AddCache(this);
    }

    /// <summary>Raised with each value that leaves the cache.</summary>
    public event Action<V> OnRemoveEvent;

    public string Name { get; }

    public int MaxCount { get; }

    public int CurCount => _list.Count;

    public int GetCount { get; private set; }

    public int MissCount { get; private set; }

    public bool TryGetValue(K key, out V value)
    {
        GetCount++;
        bool found = _dict.TryGetValue(key, out var entry);
        if (found)
            MoveToFront(entry.Usage);
        else
            MissCount++;
        value = entry.Value;
        return found;
    }

    public V Get(K key) => TryGetValue(key, out var value) ? value : default;

    public bool ContainsKey(K key) => _dict.ContainsKey(key);

    public void Use(K key)
    {
        if (_dict.TryGetValue(key, out var entry))
            MoveToFront(entry.Usage);
    }

    /// <summary>Does nothing when the key is present: remove it first to replace its value.</summary>
    public void Add(K key, V value)
    {
        if (ContainsKey(key))
            return;
        _dict.Add(key, (value, _list.AddFirst(key)));
        if (_list.Count > MaxCount)
            Remove(_list.Last.Value);
    }

    public void Remove(K key)
    {
        if (!_dict.Remove(key, out var entry))
            return;
        _list.Remove(entry.Usage);
        OnRemoveEvent?.Invoke(entry.Value);
    }

    public void Clear()
    {
        foreach (var entry in _dict.Values)
            OnRemoveEvent?.Invoke(entry.Value);
        _list.Clear();
        _dict.Clear();
    }

    public void ResetCounter() => GetCount = MissCount = 0;

    public void Optimize() { }

    /// <summary>The most recently used key first.</summary>
    public K[] GetAllKeys() => [.. _list];

    public V[] GetAllValues() => [.. _dict.Values.Select(entry => entry.Value)];

    private void MoveToFront(LinkedListNode<K> usage)
    {
        _list.Remove(usage);
        _list.AddFirst(usage);
    }
}
