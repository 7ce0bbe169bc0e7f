namespace Vorl.Engine;

/// <summary>Finds leaks. It costs nothing until it is started, and knows only the objects made since.</summary>
public static class ObjectCensus
{
    private static List<WeakReference<EngineObject>>? made;

    public static void Start() => made = [];

    /// <summary>The objects that are neither destroyed nor collected: an asset that nobody refers to needs no destroying.</summary>
    public static List<EngineObject> Take()
    {
        if (made == null)
            return [];

        GC.Collect();
        lock (made)
        {
            made.RemoveAll(reference => Alive(reference) is null);
            made.TrimExcess();
            return [.. made.Select(Alive).OfType<EngineObject>()];
        }
    }

    internal static void Note(EngineObject newcomer)
    {
        if (made == null)
            return;

        lock (made)
            made.Add(new WeakReference<EngineObject>(newcomer));
    }

    private static EngineObject? Alive(WeakReference<EngineObject> reference) =>
        reference.TryGetTarget(out EngineObject? target) && !target.IsDestroyed ? target : null;
}
