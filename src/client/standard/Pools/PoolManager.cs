/// <summary>The registry of every pool, which empties them all when caches are to be dropped.</summary>
public static class PoolManager
{
    // Locked, because a shared pool is made by whichever thread needs it first.
    private static readonly List<IPool> s_pool_list = new(256);

    public static void Init() => AppUtils.ClearCacheEvent.AddLisenter(Clear);

    public static void AddPool(IPool p)
    {
        lock (s_pool_list)
            s_pool_list.Add(p);
    }

    /// <summary>The pools registered by now.</summary>
    public static IEnumerable<IPool> GetAllPools()
    {
        lock (s_pool_list)
            return s_pool_list.ToArray();
    }

    public static void Clear()
    {
        foreach (var pool in GetAllPools())
            pool.Clear();
    }

    public static void Dump()
    {
        var log = EditorLog.Create(true, false);
        lock (s_pool_list)
            s_pool_list.Sort((a, b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
        foreach (var pool in GetAllPools().OfType<IDumpable>())
            pool.Dump(log);
    }
}
