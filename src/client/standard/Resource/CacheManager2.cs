namespace resource;

/// <summary>Knows every cache. Ages one of them a second, so that no frame pays for all, and empties them when memory is wanted.</summary>
public class CacheManager2 : Component
{
    private const float CycleSeconds = 10;
    private const float StepSeconds = 1;

    private static readonly List<ICache> _list = [];

    private int _next_index;
    private float _cycle_end;
    private float _wake_time;

    public static void Init()
    {
        SceneNodeUtils.CreateManager<CacheManager2>();
        AppUtils.ClearCacheEvent.AddLisenter(Clear);
    }

    public static void AddCache(ICache cache) => _list.Add(cache);

    public static List<ICache> GetAllCaches() => _list;

    public static void Optimize() => ForEachCache(cache => cache.Optimize());

    public static void Reset() => ForEachCache(cache => cache.ResetCounter());

    public static void Clear() => ForEachCache(cache => cache.Clear());

    protected override void Tick()
    {
        if (Clock.Time < _wake_time)
            return;

        if (_next_index == 0)
            _cycle_end = AppTime.time + CycleSeconds;

        if (_next_index < _list.Count)
        {
            _wake_time = Clock.Time + StepSeconds;
            _list[_next_index++].Optimize();
            return;
        }

        _next_index = 0;
        _wake_time = Clock.Time + Math.Max(StepSeconds, _cycle_end - AppTime.time);
    }

    private static void ForEachCache(Action<ICache> action)
    {
        // By index: freeing an object may run code that makes a cache.
        for (var i = 0; i < _list.Count; i++)
            action(_list[i]);
    }
}
