namespace fast_ui;

/// <summary>
/// Calls a fill handler or a red-dot predicate whose data type is known only at run time. Updaters run every frame, so
/// reflection is paid once per delegate type and a call allocates nothing.
/// </summary>
internal abstract class HandlerInvoker
{
    private static readonly Dictionary<Type, HandlerInvoker> s_by_delegate_type = [];

    public static HandlerInvoker For(Delegate handler)
    {
        Type type = handler.GetType();
        if (!s_by_delegate_type.TryGetValue(type, out HandlerInvoker invoker))
        {
            invoker = (HandlerInvoker)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(type.GenericTypeArguments));
            s_by_delegate_type.Add(type, invoker);
        }

        return invoker;
    }

    public abstract void Fill(Delegate handler, UINode node, object data);

    public abstract bool Test(Delegate handler, object data);

    private sealed class Typed<T> : HandlerInvoker
    {
        public override void Fill(Delegate handler, UINode node, object data) => ((UpdateUIHandler<T>)handler)(node, Cast(data));

        public override bool Test(Delegate handler, object data) => ((RedFlagHandler<T>)handler)(Cast(data));

        private static T Cast(object data) => data is null ? default : (T)data;
    }
}
