namespace Vorl.Engine;

/// <summary>The objects whose destruction has been asked for and is not due yet.</summary>
internal static class Graveyard
{
    private static readonly List<(EngineObject Target, float Due)> waiting = [];

    public static void Add(EngineObject target, float delay)
    {
        lock (waiting)
            waiting.Add((target, delay > 0f ? Clock.Time + delay : float.NegativeInfinity));
    }

    public static bool IsDue(EngineObject target)
    {
        lock (waiting)
            return waiting.Exists(entry => ReferenceEquals(entry.Target, target) && entry.Due <= Clock.Time);
    }

    /// <summary>Destroys what is due, including what the dying objects' own hooks add.</summary>
    public static void Flush()
    {
        lock (waiting)
        {
            int kept = 0;
            for (int i = 0; i < waiting.Count; i++)
            {
                if (waiting[i].Due <= Clock.Time)
                    EngineObject.DestroyNow(waiting[i].Target);
                else if (!waiting[i].Target.IsDestroyed)
                    waiting[kept++] = waiting[i];
            }
            waiting.RemoveRange(kept, waiting.Count - kept);
        }
    }
}
