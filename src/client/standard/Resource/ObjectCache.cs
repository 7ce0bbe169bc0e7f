/*
 * Each cache subscribes to a static event, so ClearCacheAll can empty them all at once. That event
 * also keeps a cache reachable until Release unsubscribes it. Add and Find must not be called
 * after Release, which drops the list.
 */
namespace resource;

/// <summary>Engine objects, the most recently used first.</summary>
public class ObjectCache : IRelease
{
    private readonly int _max_count;
    private LinkedList<EngineObject> _list = new();

    public ObjectCache(int max_count)
    {
        _max_count = max_count;
        OnClearCacheEvent += ClearCache;
    }

    public static event Action OnClearCacheEvent;

    /// <summary>Only a hint for the owner: the list is not trimmed to it.</summary>
    public int MaxCount => _max_count;

    public static void ClearCacheAll() => OnClearCacheEvent?.Invoke();

    public void Add(EngineObject obj) => _list.AddFirst(obj);

    public EngineObject Find(Predicate<EngineObject> match)
    {
        for (var node = _list.First; node != null; node = node.Next)
        {
            if (match(node.Value))
                return Use(node);
        }
        return null;
    }

    /// <summary>
    /// The null check matters when another handler releases this cache during ClearCacheAll, since
    /// the running event still calls it.
    /// </summary>
    public void ClearCache() => _list?.Clear();

    public void Release()
    {
        OnClearCacheEvent -= ClearCache;
        ClearCache();
        _list = null;
    }

    private EngineObject Use(LinkedListNode<EngineObject> node)
    {
        // A linked node must leave its list before AddFirst accepts it.
        _list.Remove(node);
        _list.AddFirst(node);
        return node.Value;
    }
}
