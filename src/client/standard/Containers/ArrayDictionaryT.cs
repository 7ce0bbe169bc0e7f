/// <summary>
/// A dictionary with cached arrays of its keys and values: a loop over them allocates nothing and may add or remove entries.
/// </summary>
public class ArrayDictionaryT<K, V>
{
    private readonly Dictionary<K, V> _dict = [];
    private K[] _keys;
    private V[] _values;

    /// <summary>Raised with each newly built array of values.</summary>
    public event Action<V[]> OnValuesChangeEvent;

    public int Count => _dict.Count;

    public K[] Keys => _keys ??= [.. _dict.Keys];

    public V[] Values
    {
        get
        {
            if (_values is { } cached)
                return cached;
            var values = _values = [.. _dict.Values];
            OnValuesChangeEvent?.Invoke(values);
            return values;
        }
    }

    public V this[K key]
    {
        get => _dict[key];
        set
        {
            _dict[key] = value;
            DropSnapshots();
        }
    }

    public bool TryGetValue(K key, out V value) => _dict.TryGetValue(key, out value);

    public bool ContainsKey(K key) => _dict.ContainsKey(key);

    public void Add(K key, V value)
    {
        DropSnapshots();
        _dict.Add(key, value);
    }

    public bool Remove(K key)
    {
        if (!_dict.Remove(key))
            return false;
        DropSnapshots();
        return true;
    }

    public void Clear()
    {
        DropSnapshots();
        _dict.Clear();
    }

    private void DropSnapshots()
    {
        _keys = null;
        _values = null;
    }
}
