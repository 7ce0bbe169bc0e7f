namespace fast_ui;

/// <summary>Finds the component that handles a touch, and calls it safely.</summary>
public static class EventUtils
{
    /// <summary>The first component that is a <typeparamref name="T"/> on the node or its nearest ancestor that has one.</summary>
    public static T FindHandler<T>(UINode node) where T : class
    {
        for (; node is not null; node = node._parent)
        {
            if (node.FindComponent<T>() is { } handler)
            {
                return handler;
            }
        }

        return null;
    }

    public static void DispatchEvent<T>(T t, Action<T> callback) where T : class, IInputHandler =>
        DispatchEvent(t, callback, static (handler, call) => call(handler));

    /// <summary>The form that needs no closure, for calls made in every frame of a touch.</summary>
    public static void DispatchEvent<T, TArg>(T t, TArg arg, Action<T, TArg> callback) where T : class, IInputHandler
    {
        if (t is null || !t.IsValid)
        {
            return;
        }

        try
        {
            callback(t, arg);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
        }
    }
}
