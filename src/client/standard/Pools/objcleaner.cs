using resource;

/// <summary>
/// Ends the life of something held, in one call that copes with nothing being there. The <c>ref</c> forms also clear the field.
/// </summary>
public static partial class objcleaner
{
    public static void Release<T>(ref T obj) where T : class, IRelease
    {
        obj?.Release();
        obj = null;
    }

    public static void Release<T>(ref T obj, object user) where T : class, IRefObj
    {
        obj?.Release(user);
        obj = null;
    }

    public static void Release<T>(ref List<T> list, object user) where T : class, IRefObj
    {
        list?.ForEach(obj => obj?.Release(user));
        list = null;
    }

    public static void Stop<T>(ref T obj) where T : class, IStop
    {
        obj?.Stop();
        obj = null;
    }

    public static void Stop(ref Task t)
    {
        t?.Stop();
        t = null;
    }

    public static void Dispose<T>(ref T p) where T : class, IDisposable
    {
        p?.Dispose();
        p = null;
    }

    public static void Clear<T>(ref T t) where T : class, IClear
    {
        t?.Clear();
        t = null;
    }

    public static void Destroy<T>(IList<T> list) where T : IDestroy
    {
        if (list == null)
            return;
        foreach (var obj in list)
            obj.Destroy();
        list.Clear();
    }
}
