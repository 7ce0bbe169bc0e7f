/// <summary>Fills a <see cref="SafeDictionary{K,V}"/> without knowing its types.</summary>
public interface ISafeDictionary
{
    void Add(object key, object value);

    void Clear();
}

/// <summary>A dictionary that logs a missing or a repeated key instead of throwing.</summary>
public class SafeDictionary<K, V> : ISafeDictionary
{
    private readonly Dictionary<K, V> _dict = [];

    public int Count => _dict.Count;

    public V this[K key]
    {
        get
        {
            if (!_dict.TryGetValue(key, out var value))
                Log.LogError("Key not exist, key:{0}, type:{1}", key, typeof(V).Name);
            return value;
        }
        set => _dict[key] = value;
    }

    public bool HasKey(K key) => _dict.ContainsKey(key);

    public void Add(object key, object value)
    {
        if (!_dict.TryAdd((K)Convert.ChangeType(key, typeof(K)), (V)value))
            Log.LogError("Key aleardy exist, key:{0}, type:{1}, value:{2}", key, typeof(V).Name, value);
    }

    public void Clear() => _dict.Clear();
}
