/// <summary>
/// Scratch arrays in power-of-two sizes, for any thread. An array may be longer than asked for, and holds its old content.
/// </summary>
public sealed class MemoryPool<T> : IPool, IDumpable
{
    private readonly MemoryBucket<T>[] _buckets;

    public MemoryPool(string name, int min_size, int max_size)
    {
        Name = name;
        var buckets = new List<MemoryBucket<T>>();
        long largest = BitOperations.RoundUpToPowerOf2((uint)max_size);
        for (long size = BitOperations.RoundUpToPowerOf2((uint)Math.Max(min_size, 1)); size <= largest; size *= 2)
            buckets.Add(new MemoryBucket<T>((int)size));
        _buckets = [.. buckets];
        PoolManager.AddPool(this);
    }

    public string Name { get; }

    public int Count => _buckets.Sum(bucket => bucket.Count);

    public int CountGet => _buckets.Sum(bucket => bucket.CountGet);

    public int CountCreate => _buckets.Sum(bucket => bucket.CountCreate);

    /// <summary>A request above the largest bucket gets a plain array. <paramref name="user"/> only labels the call.</summary>
    public T[] Alloc(int size, string user)
    {
        foreach (ref var bucket in _buckets.AsSpan())
        {
            if (bucket.ElementSize >= size)
                return bucket.Alloc();
        }
        return new T[size];
    }

    /// <summary>Drops an array that has no bucket's size: handed out again, it would be shorter than promised.</summary>
    public void Free(ref T[] buff)
    {
        foreach (ref var bucket in _buckets.AsSpan())
        {
            if (bucket.ElementSize == buff?.Length)
                bucket.Free(buff);
        }
        buff = null;
    }

    public void Clear()
    {
        foreach (ref var bucket in _buckets.AsSpan())
            bucket.Clear();
    }

    public void Dump(EditorLog log) { }
}
