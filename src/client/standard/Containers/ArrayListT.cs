/// <summary>A list with a cached array of its elements, which a loop can walk while the list changes.</summary>
public class ArrayListT<T>(Action on_added = null)
{
    private readonly List<T> _list = [];
    private T[] _array;

    public T[] Array => _array ??= [.. _list];

    /// <summary>The inner list. Asking for it counts as a change, since the caller may make one.</summary>
    public List<T> List
    {
        get
        {
            _array = null;
            IsChanged = true;
            return _list;
        }
    }

    public int Count => _list.Count;

    public bool IsChanged { get; private set; }

    public T this[int index] => _list[index];

    public bool Contains(T value) => _list.Contains(value);

    public void Add(T value) => Insert(Count, value);

    public void Insert(int index, T item)
    {
        List.Insert(index, item);
        on_added?.Invoke();
    }

    public void Remove(T value) => List.Remove(value);

    public void RemoveAt(int index) => List.RemoveAt(index);

    public void Clear() => List.Clear();

    public void ClearChange() => IsChanged = false;
}
