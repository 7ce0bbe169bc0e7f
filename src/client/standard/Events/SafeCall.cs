/// <summary>Calls a callback and reports what it throws instead of passing it on. A null callback is reported too.</summary>
public static class SafeCall
{
    public static void Invoke(Action func) => Invoke(static f => f(), func);

    public static void Invoke<T1>(Action<T1> func, T1 t1)
    {
        try
        {
            func(t1);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
        }
    }

    public static void Invoke<T1, T2>(Action<T1, T2> func, T1 t1, T2 t2) =>
        Invoke(static call => call.func(call.t1, call.t2), (func, t1, t2));

    public static void Invoke<T1, T2, T3>(Action<T1, T2, T3> func, T1 t1, T2 t2, T3 t3) =>
        Invoke(static call => call.func(call.t1, call.t2, call.t3), (func, t1, t2, t3));

    public static void Invoke<T1, T2, T3, T4>(Action<T1, T2, T3, T4> func, T1 t1, T2 t2, T3 t3, T4 t4) =>
        Invoke(static call => call.func(call.t1, call.t2, call.t3, call.t4), (func, t1, t2, t3, t4));
}
