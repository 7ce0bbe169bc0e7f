namespace resource;

/// <summary>A small pool of instances that are free for reuse. Several may share a key.</summary>
public class StandardCache<T> : ICache where T : class, ICacheable
{
    private readonly string _name;
    private readonly int _expire;
    private readonly int _max_item;
    private readonly int _max_same;
    private readonly LinkedList<T> _list = new();
    private int _miss_count;
    private int _get_count;

    /// <param name="name">Shown to developers.</param>
    /// <param name="expire">Seconds an entry is kept; 0 for ever.</param>
    /// <param name="max_item">Entries in all.</param>
    /// <param name="max_same">Entries of one key; 0 for no limit.</param>
    public StandardCache(string name, int expire, int max_item, int max_same)
    {
        _name = name;
        _expire = expire;
        _max_item = max_item;
        _max_same = max_same;
        CacheManager2.AddCache(this);
    }

    public virtual string Name => _name;

    public int MaxItem => _max_item;

    public int MaxSame => _max_same;

    public virtual int CurCount => _list.Count;

    public virtual int GetCount => _get_count;

    public virtual int MissCount => _miss_count;

    public void Add(T obj)
    {
        if (obj == null)
        {
            Log.LogError("StandardCache.Add, obj is null! name:{0}", _name);
            return;
        }
        if (_max_same > 0 && _list.Count(entry => entry.CacheKey == obj.CacheKey) >= _max_same)
        {
            OnClear(obj);
            return;
        }

        OnAdded(obj);
        _list.AddFirst(obj);
        if (_list.Count > _max_item)
            DiscardOldest();
    }

    /// <summary>Takes the most recently added entry of the key out of the cache; null when there is none.</summary>
    public T Get(string key)
    {
        _get_count++;
        for (var node = _list.First; node != null; node = node.Next)
        {
            if (node.Value.CacheKey != key)
                continue;

            _list.Remove(node);
            OnGet(node.Value);
            return node.Value;
        }
        _miss_count++;
        return null;
    }

    public bool HasCache(string key) => _list.Any(entry => entry.CacheKey == key);

    public virtual void ResetCounter()
    {
        _get_count = 0;
        _miss_count = 0;
    }

    public virtual void Optimize()
    {
        if (_expire <= 0)
            return;

        var threshold = AppTime.time - _expire;
        while (_list.Count > 0 && _list.Last.Value.CacheTime <= threshold)
            DiscardOldest();
    }

    public virtual void Clear()
    {
        foreach (var entry in _list)
            OnClear(entry);
        _list.Clear();
    }

    private void DiscardOldest()
    {
        var oldest = _list.Last.Value;
        _list.RemoveLast();
        OnClear(oldest);
    }

    private static void OnAdded(T obj)
    {
        obj.CacheTime = AppTime.time;
        (obj as ICacheable3)?.OnCacheAdd();
    }

    private static void OnGet(T obj) => (obj as ICacheable3)?.OnCacheGet();

    private static void OnClear(T obj) => (obj as ICacheable2)?.OnCacheClear();
}
