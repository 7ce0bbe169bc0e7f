namespace vorl_scene;

/// <summary>
/// The open list of a grid search: a ring of buckets, one for each estimated cost, each a stack of cell indexes whose newest
/// is taken first. Indexes rather than cells, since filing a reference costs the collector's bookkeeping on every store.
/// </summary>
internal sealed class OpenBuckets
{
    private const int FirstCapacity = 256;

    private readonly Stack[] _stacks;

    public OpenBuckets(int count)
    {
        _stacks = new Stack[count];
        for (int i = 0; i < count; i++)
            _stacks[i].Items = new int[FirstCapacity];
    }

    public void Clear()
    {
        for (int i = 0; i < _stacks.Length; i++)
            _stacks[i].Count = 0;
    }

    public void Push(int bucket, int index)
    {
        ref Stack stack = ref _stacks[bucket];
        if (stack.Count == stack.Items.Length)
            Array.Resize(ref stack.Items, stack.Count * 2);
        stack.Items[stack.Count++] = index;
    }

    /// <summary>The newest index of the bucket, or -1 when it is empty.</summary>
    public int Pop(int bucket)
    {
        ref Stack stack = ref _stacks[bucket];
        return stack.Count > 0 ? stack.Items[--stack.Count] : -1;
    }

    private struct Stack
    {
        public int[] Items;
        public int Count;
    }
}
