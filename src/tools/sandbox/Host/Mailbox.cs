using System.Diagnostics.CodeAnalysis;

namespace Vorl.Sandbox;

/// <summary>
/// A queue with one reader, who sleeps at once when it is empty. The base library's blocking queue spins first, which for a driven
/// sandbox, with a message every frame, costs more than the rules do.
/// </summary>
internal sealed class Mailbox<T>
{
    private readonly Queue<T> items = [];
    private bool isClosed;

    public void Add(T item)
    {
        lock (items)
        {
            items.Enqueue(item);
            Monitor.Pulse(items);
        }
    }

    /// <summary>Nothing more will come, so the reader waits no longer.</summary>
    public void Close()
    {
        lock (items)
        {
            isClosed = true;
            Monitor.Pulse(items);
        }
    }

    public bool TryTake([MaybeNullWhen(false)] out T item, TimeSpan patience)
    {
        lock (items)
        {
            if (items.Count == 0 && !isClosed)
                Monitor.Wait(items, patience);
            return items.TryDequeue(out item);
        }
    }
}
