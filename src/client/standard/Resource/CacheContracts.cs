namespace resource;

/// <summary>Something that a cache can hold.</summary>
public interface ICacheable
{
    string CacheKey { get; }

    /// <summary>The app time at which it was last handed back to its cache.</summary>
    float CacheTime { get; set; }
}

/// <summary>A cached object that wants to know when its cache discards it.</summary>
public interface ICacheable2 : ICacheable
{
    void OnCacheClear();
}

/// <summary>A cached object that also wants to know when it enters and leaves its cache.</summary>
public interface ICacheable3 : ICacheable2
{
    void OnCacheAdd();

    void OnCacheGet();
}

/// <summary>A cache as <see cref="CacheManager2"/> sees it.</summary>
public interface ICache
{
    string Name { get; }

    int CurCount { get; }

    int GetCount { get; }

    int MissCount { get; }

    void ResetCounter();

    /// <summary>Drops what has not been used for a while.</summary>
    void Optimize();

    /// <summary>Drops everything that is not in use.</summary>
    void Clear();
}

/// <summary>A reference-counted object.</summary>
public interface IRefObj
{
    void AddRef(object user);

    void Release(object user);
}
