namespace Vorl.Engine;

/// <summary>A count that several parts of one thing share, each adding to it when it changes.</summary>
internal sealed class ChangeCount
{
    private static int watchedChanges;

    public int Value { get; private set; }

    /// <summary>Whether each change also adds to <see cref="WatchedChanges"/>.</summary>
    public bool Watched { get; set; }

    /// <summary>Grows with every change to anything watched.</summary>
    public static int WatchedChanges => Volatile.Read(ref watchedChanges);

    public void Add()
    {
        Value++;
        if (Watched)
            Interlocked.Increment(ref watchedChanges);
    }
}
