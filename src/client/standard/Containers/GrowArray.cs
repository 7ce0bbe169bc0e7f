using System.Collections;

/// <summary>
/// An array that doubles as it is appended to. It is its own enumerator, so loops over it allocate nothing and cannot nest.
/// </summary>
public sealed class GrowArray<T>(int capacity) : IEnumerable<T>, IEnumerator<T>
{
    private T[] _buff = new T[capacity];
    private int _len;
    private int _cur = -1;

    /// <summary>The storage itself, of which the first <see cref="Length"/> elements are in use.</summary>
    public T[] Buff => _buff;

    public int Length => _len;

    public T Current => _buff[_cur];

    object IEnumerator.Current => Current;

    public void Append(T value)
    {
        if (_len == _buff.Length)
            Array.Resize(ref _buff, _len * 2);
        _buff[_len++] = value;
    }

    public bool TrueForAll(Predicate<T> match) => Array.FindIndex(_buff, 0, _len, item => !match(item)) < 0;

    public T Find(Predicate<T> match)
    {
        int index = Array.FindIndex(_buff, 0, _len, match);
        return index < 0 ? default : _buff[index];
    }

    public IEnumerator<T> GetEnumerator()
    {
        Reset();
        return this;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool MoveNext() => ++_cur < _len;

    public void Reset() => _cur = -1;

    public void Dispose() { }
}
