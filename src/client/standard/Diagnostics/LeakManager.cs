/*
 * Keeps a weak reference and a stack text for each watched object; Dump lists those still alive,
 * while entries of collected objects stay until RemoveExpired is called.
 */
using System.Runtime.CompilerServices;
using System.Text;

/// <summary>Watches objects without keeping them alive, and tells which are still there and who began the watch.</summary>
public static class LeakManager
{
    private const int CallerFrame = 2;
    private const int FramesKept = 30;

    private static readonly List<Item> _item_list = [];

    public static List<Item> AllList => _item_list;

    /// <summary>
    /// CallerFrame counts stack frames, so inlining this method would shift where the recorded
    /// stack begins.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void AddWatch(object obj) =>
        _item_list.Add(new Item(new WeakReference(obj), MyExpception.GetFramesDesc(CallerFrame, FramesKept, false)));

    public static void RemoveExpired() => _item_list.RemoveAll(item => !item.wr.IsAlive);

    public static void Dump()
    {
        var text = new StringBuilder("LeakManager.Dump\n");
        foreach (var item in _item_list)
        {
            // The local holds the object strongly, so it cannot be collected between the test and
            // GetType.
            if (item.wr.Target is { } target)
                text.AppendFormat("  {0}, stack:{1}\n", target.GetType().Name, item.stack);
        }
        EngineLog.Info(text.ToString());
    }

    public sealed record Item(WeakReference wr, string stack);
}
