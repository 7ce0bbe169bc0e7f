namespace resource;

/// <summary>Hands out one <see cref="RefObj"/> per key and keeps an unused one for a while, in case it is wanted again.</summary>
public class RefObjCache : ICache
{
    /// <param name="key">The key asked for.</param>
    /// <param name="user">The cache, to be passed on to the <see cref="RefObj"/> constructor.</param>
    /// <param name="args">What the caller gave to <see cref="GetObj"/>.</param>
    public delegate RefObj CreateObjFunc(string key, object user, object[] args);

    private readonly DeadListCache<RefObj> _dead_list;
    private readonly CreateObjFunc _create_fn;

    public RefObjCache(string name, int keep_time, int keep_count, CreateObjFunc create_fn)
    {
        Name = name;
        _dead_list = new DeadListCache<RefObj>(keep_time, keep_count, OnClear);
        _create_fn = create_fn;
        CacheManager2.AddCache(this);
    }

    public virtual string Name { get; }

    public virtual int CurCount => _dead_list.TotalCount;

    public virtual int GetCount { get; private set; }

    public virtual int MissCount { get; private set; }

    /// <summary>The key's object, with one more reference that <paramref name="user"/> must release.</summary>
    public RefObj GetObj(string key, object user, params object[] args)
    {
        GetCount++;
        var obj = _dead_list.Get(key);
        if (obj == null)
        {
            MissCount++;
            obj = _create_fn(key, this, args);
            _dead_list.Add(obj);
        }
        obj.AddRef(user);
        return obj;
    }

    public bool HasAlive(string key) => _dead_list.HasAlive(key);

    public virtual void ResetCounter()
    {
        GetCount = 0;
        MissCount = 0;
    }

    public virtual void Optimize() => _dead_list.ClearDeads_Expired();

    public virtual void Clear() => _dead_list.ClearDeads();

    internal void OnPrepRelease(RefObj obj) => _dead_list.AddToDeadList(obj);

    private static void OnClear(RefObj obj) => obj.Release(obj);
}
