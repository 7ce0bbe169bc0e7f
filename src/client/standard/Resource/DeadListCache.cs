namespace resource;

/// <summary>Objects in use by key, and the unused ("dead") ones in the order they fell out of use.</summary>
public class DeadListCache<T>(int keep_time, int keep_count, Action<T> on_clear) where T : class, ICacheable
{
    private readonly Dictionary<string, T> _dict = [];
    private readonly LinkedList<T> _dead_list = new();
    private readonly int _keep_time = keep_time;
    private readonly int _keep_count = keep_count;
    private readonly Action<T> _on_clear = on_clear;

    public int TotalCount => _dict.Count + _dead_list.Count;

    /// <summary>Does not bound the dead list: dead objects go by age alone.</summary>
    public int KeepCount => _keep_count;

    /// <summary>The key's object, revived if it was dead; null when there is none.</summary>
    public T Get(string key)
    {
        if (_dict.TryGetValue(key, out var alive))
            return alive;

        for (var node = _dead_list.First; node != null; node = node.Next)
        {
            if (node.Value.CacheKey != key)
                continue;

            _dead_list.Remove(node);
            Add(node.Value);
            return node.Value;
        }
        return null;
    }

    public void Add(T obj) => _dict.Add(obj.CacheKey, obj);

    public void AddToDeadList(T obj)
    {
        if (!_dict.Remove(obj.CacheKey))
            throw new InvalidOperationException("AddToDeadList, not in dict! obj:" + obj);

        obj.CacheTime = AppTime.time;
        _dead_list.AddFirst(obj);
    }

    public bool HasAlive(string key) => _dict.ContainsKey(key);

    public void ClearDeads() => ClearDeads(0, 0);

    public void ClearDeads_Expired() => ClearDeads(0, _keep_time);

    public void ClearDeads(int keep_count, int keep_time)
    {
        var now = AppTime.time;
        while (_dead_list.Count > keep_count)
        {
            var oldest = _dead_list.Last.Value;
            if (keep_time > 0 && now - oldest.CacheTime < keep_time)
                return;

            _dead_list.RemoveLast();
            EventUtils.SafeInvoke(_on_clear, oldest);
        }
    }
}
