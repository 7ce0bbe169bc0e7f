/// <summary>A weak-listener event without arguments; see <see cref="MyEventBase"/>.</summary>
public class MyEvent : MyEventBase
{
    public void AddLisenter(Action handler) => InnerAdd(handler);

    public void RemoveLisenter(Action handler) => InnerRemove(handler);

    public void Invoke() => InnerInvoke([]);
}

/// <summary>A weak-listener event with one argument.</summary>
public class MyEvent<T1> : MyEventBase
{
    public void AddLisenter(Action<T1> handler) => InnerAdd(handler);

    public void RemoveLisenter(Action<T1> handler) => InnerRemove(handler);

    public void Invoke(T1 t1) => InnerInvoke([t1]);
}

/// <summary>A weak-listener event with two arguments.</summary>
public class MyEvent<T1, T2> : MyEventBase
{
    public void AddLisenter(Action<T1, T2> handler) => InnerAdd(handler);

    public void RemoveLisenter(Action<T1, T2> handler) => InnerRemove(handler);

    public void Invoke(T1 t1, T2 t2) => InnerInvoke([t1, t2]);
}

/// <summary>A weak-listener event with three arguments.</summary>
public class MyEvent<T1, T2, T3> : MyEventBase
{
    public void AddLisenter(Action<T1, T2, T3> handler) => InnerAdd(handler);

    public void RemoveLisenter(Action<T1, T2, T3> handler) => InnerRemove(handler);

    public void Invoke(T1 t1, T2 t2, T3 t3) => InnerInvoke([t1, t2, t3]);
}

/// <summary>A weak-listener event with four arguments.</summary>
public class MyEvent<T1, T2, T3, T4> : MyEventBase
{
    public void AddLisenter(Action<T1, T2, T3, T4> handler) => InnerAdd(handler);

    public void RemoveLisenter(Action<T1, T2, T3, T4> handler) => InnerRemove(handler);

    public void Invoke(T1 t1, T2 t2, T3 t3, T4 t4) => InnerInvoke([t1, t2, t3, t4]);
}
