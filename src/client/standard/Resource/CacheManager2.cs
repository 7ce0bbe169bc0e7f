namespace resource;

/// <summary>The registry of caches.</summary>
[Unbuilt]
public static class CacheManager2
{
    public static void Init() { }

    public static void AddCache(ICache p) { }
}
