/// <summary>
/// A pool of short-lived lists. One whose capacity has reached the cap is not taken back, so the pool pins little memory.
/// </summary>
public sealed class ListPool<T>(string name, int max_list_count = 0)
{
    private const int DefaultCap = 200;
    private const int SharedCap = 100;

    private static readonly Lazy<ListPool<T>> s_pool = new(() => new ListPool<T>("ListPool<" + typeof(T).Name + ">.s_pool", SharedCap));

    private readonly Pool<List<T>> _pool = new(name);
    private readonly int _max_list_count = max_list_count >= 1 ? max_list_count : DefaultCap;

    public static List<T> GetStatic() => s_pool.Value.Get();

    public static void ReleaseStatic(List<T> list) => s_pool.Value.Release(ref list);

    public List<T> Get() => _pool.Get();

    public void Release(ref List<T> list)
    {
        if (list == null)
            return;
        list.Clear();
        if (list.Capacity < _max_list_count)
            _pool.Release(ref list);
        list = null;
    }

    public void Clear() => _pool.Clear();

    /// <summary>Logs an error when some list has not come back.</summary>
    public void Debug_IsAllRelease()
    {
        if (_pool.Count != _pool.CountCreate)
            Log.LogError(_pool.Name + " list pool error, free " + _pool.Count + ", total " + _pool.CountCreate);
    }
}
