/// <summary>A pool of queues that does not take back one released with too many elements.</summary>
public sealed class QueuePool<T>(string name, int max_queue_count = 0)
{
    private const int DefaultCap = 200;

    private static readonly Lazy<QueuePool<T>> s_pool = new(() => new QueuePool<T>("QueuePool<" + typeof(T).Name + ">.static"));

    private readonly Pool<Queue<T>> _pool = new(name);
    private readonly int _max_list_count = max_queue_count >= 1 ? max_queue_count : DefaultCap;

    public static Queue<T> GetStatic() => s_pool.Value.Get();

    public static void ReleaseStatic(Queue<T> queue) => s_pool.Value.Release(ref queue);

    public Queue<T> Get() => _pool.Get();

    public void Release(ref Queue<T> queue)
    {
        if (queue == null)
            return;
        bool keep = queue.Count < _max_list_count;
        queue.Clear();
        if (keep)
            _pool.Release(ref queue);
        queue = null;
    }
}
