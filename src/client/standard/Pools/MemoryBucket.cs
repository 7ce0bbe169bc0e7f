/// <summary>The free arrays of one size in a <see cref="MemoryPool{T}"/>. A mutable value: use it in place, never through a copy.</summary>
internal struct MemoryBucket<T>(int ele_size)
{
    // Also the bucket's lock.
    private readonly Stack<T[]> _stack = new();

    public int ElementSize { get; } = ele_size;

    public readonly int Count => _stack.Count;

    public int CountGet { get; private set; }

    public int CountCreate { get; private set; }

    public T[] Alloc()
    {
        lock (_stack)
        {
            CountGet++;
            if (_stack.TryPop(out var free))
                return free;
            CountCreate++;
        }
        return new T[ElementSize];
    }

    public readonly void Free(T[] buff)
    {
        lock (_stack)
            _stack.Push(buff);
    }

    public void Clear()
    {
        lock (_stack)
        {
            CountGet = CountCreate = 0;
            _stack.Clear();
        }
    }
}
