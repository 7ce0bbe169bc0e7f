/// <summary>Raises plain callback lists without letting an exception out. An empty list is fine.</summary>
public static class EventUtils
{
    /// <summary>One guard for the whole list: the first exception is reported and the handlers after it do not run.</summary>
    public static void SafeInvoke(Action handlers)
    {
        if (handlers != null)
            SafeCall.Invoke(handlers);
    }

    public static void SafeInvoke<T1>(Action<T1> handlers, T1 t1)
    {
        if (handlers != null)
            SafeCall.Invoke(handlers, t1);
    }

    public static void SafeInvoke<T1, T2>(Action<T1, T2> handlers, T1 t1, T2 t2)
    {
        if (handlers != null)
            SafeCall.Invoke(handlers, t1, t2);
    }

    /// <summary>Empties a queue of calls and runs each under its own guard. What they queue waits for the next run.</summary>
    public static void ForEachInvokeAndClear(ref Action queue)
    {
        var calls = queue;
        queue = null;
        foreach (var call in Delegate.EnumerateInvocationList(calls))
            SafeCall.Invoke(call);
    }
}
