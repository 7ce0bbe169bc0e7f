using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>One array of a mesh. It keeps its capacity, so refilling it allocates nothing.</summary>
public sealed class VertexChannel<T> where T : unmanaged
{
    private readonly ChangeCount? owner;
    private T[] items = [];

    public VertexChannel()
    {
    }

    /// <summary>A channel of a mesh, which counts the changes of all its channels together.</summary>
    internal VertexChannel(ChangeCount owner) => this.owner = owner;

    public int Count { get; private set; }

    /// <summary>How many values fit before the array grows.</summary>
    public int Capacity => items.Length;

    /// <summary>Grows with every change, so that the device sends only the channels that changed.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<T> Span => items.AsSpan(0, Count);

    public T this[int index] => Span[index];

    [OverloadResolutionPriority(1)]
    public void Set(ReadOnlySpan<T> values) => values.CopyTo(Edit(values.Length));

    public void Set(List<T> values) => Set(CollectionsMarshal.AsSpan(values));

    public void Append(ReadOnlySpan<T> values) => values.CopyTo(Edit(Count + values.Length)[^values.Length..]);

    /// <summary>Sets the length, keeping what fits, and gives the values to write into.</summary>
    public Span<T> Edit(int count)
    {
        if (count > items.Length)
            Array.Resize(ref items, Math.Max(count, items.Length * 2));

        Count = count;
        Version++;
        owner?.Add();
        return items.AsSpan(0, count);
    }

    public void Clear() => Edit(0);

    /// <summary>Makes room for at least <paramref name="capacity"/> values, so that growing to that count later allocates nothing.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > items.Length)
            Array.Resize(ref items, capacity);
    }

    public T[] ToArray() => Span.ToArray();
}
