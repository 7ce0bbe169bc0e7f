/// <summary>Gives a list or queue back to the shared pool that it came from. Null is fine.</summary>
public static class ListPoolHelper
{
    public static void ReleaseStatic<T>(this List<T> list)
    {
        if (list != null)
            ListPool<T>.ReleaseStatic(list);
    }

    public static void ReleaseStatic<T>(this Queue<T> queue)
    {
        if (queue != null)
            QueuePool<T>.ReleaseStatic(queue);
    }
}
