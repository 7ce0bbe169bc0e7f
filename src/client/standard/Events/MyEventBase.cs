using System.Collections;
using System.Reflection;

/// <summary>
/// An event that holds its listeners weakly, so that it never keeps a panel alive.
/// Listen with a method: nothing else holds a lambda's captured variables, so it would go silent at the next collection.
/// </summary>
public class MyEventBase
{
    private const int AddsPerPurge = 10;

    public string Name;

    private readonly List<Item> _list = new(4);
    private int _add_count;
    private int _invoke_count;

    /// <summary>
    /// A routine that ends at the next invocation or, when <paramref name="timeout"/> is above 0, after that many seconds.
    /// </summary>
    public IEnumerator Wait(float timeout)
    {
        int count = _invoke_count;
        float end = timeout > 0 ? AppTime.time + timeout : float.PositiveInfinity;
        while (_invoke_count == count && AppTime.time < end)
            yield return null;
    }

    protected void InnerAdd(Delegate d)
    {
        _list.Add(new Item(d));
        if (++_add_count < AddsPerPurge)
            return;
        _add_count = 0;
        _list.RemoveAll(item => item.IsDead);
    }

    protected void InnerRemove(Delegate d)
    {
        var method = d.Method;
        _list.RemoveAll(item => item.IsMatch(d.Target, method));
    }

    /// <summary>Calls those who were listening when it began. The first exception is reported and ends the invocation.</summary>
    protected void InnerInvoke(object[] args)
    {
        _invoke_count++;
        if (_list.Count == 0)
            return;

        var snapshot = ListPool<Item>.GetStatic();
        snapshot.AddRange(_list);
        try
        {
            foreach (var item in snapshot)
            {
                if (!item.Deliver(args))
                    _list.Remove(item);
            }
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
        }
        ListPool<Item>.ReleaseStatic(snapshot);
    }

    private sealed class Item(Delegate d)
    {
        // Null for a static method, which is held for good.
        private readonly WeakReference wr = d.Target == null ? null : new WeakReference(d.Target);
        private readonly MethodInfo method = d.Method;

        public bool IsDead => IsGone(wr?.Target);

        public bool IsMatch(object target, MethodInfo other) => method == other && (wr == null || ReferenceEquals(wr.Target, target));

        /// <summary>False when the listener is to be dropped.</summary>
        public bool Deliver(object[] args)
        {
            object target = wr?.Target;
            if (IsGone(target) || target is IMyEventHandler { IsAlive: false })
                return false;
            if (target is not IMyEventHandler { CanReceive: false })
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null);
            return true;
        }

        private bool IsGone(object target) => wr != null && (target == null || objcleaner.IsDestroyedEngineObject(target));
    }
}
