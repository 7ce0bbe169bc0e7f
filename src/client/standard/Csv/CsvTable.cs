using System.Runtime.InteropServices;

/// <summary>
/// A configuration table. It keeps each line raw under its key and parses it into a row object when that is first
/// asked for.
/// </summary>
public class CsvTable<K, V> : ICsvTable where V : class, new()
{
    private List<FieldInfoEx> _field_list;
    private PlainCellWriter[] _plain_writers;
    private Dictionary<K, DataItem> _map = [];
    private int _cache_count;

    string ICsvTable.Name => typeof(V).Name;

    int ICsvTable.CacheCount => _cache_count;

    public int TotalCount => _map.Count;

    /// <summary>The keys in the file's order.</summary>
    public ICollection<K> Keys => _map.Keys;

    /// <summary>The rows in the file's order, each parsed when the walk reaches it.</summary>
    public IEnumerable<V> Values => _map.Values.Select(CheckValue);

    /// <summary>The row, or null with an error line. Ask <see cref="HasKey"/> first where a missing row is normal.</summary>
    public V this[K key]
    {
        get
        {
            if (_map.TryGetValue(key, out DataItem item))
                return CheckValue(item);

            Log.LogError("csv表 {0} 缺少id: {1}, tmp:{2}", typeof(V).Name, key, Log.tmp);
            return null;
        }
    }

    public bool HasKey(K key) => _map.ContainsKey(key);

    /// <summary>Puts a ready-made row under the key, replacing what it held.</summary>
    public void Add(K key, V value) => _map[key] = new DataItem { key = key, value = value };

    public V Find(Predicate<V> match) => Values.FirstOrDefault(match.Invoke);

    void ICsvTable.Parse(List<string> line_str_list) => Fill(line_str_list.Select(line => line.AsMemory()), line_str_list.Count);

    void ICsvTable.Parse(string text) => Fill(CsvUtils.SliceLines(text), text.AsSpan().Count('\n'));

    void ICsvTable.ClearCache()
    {
        foreach (K key in _map.Keys)
        {
            ref DataItem item = ref ItemOf(key);
            if (!item.line_str.IsEmpty)
                item.value = null;
        }
        _cache_count = 0;
    }

    void ICsvTable.LoadAll()
    {
        foreach (DataItem item in _map.Values)
            CheckValue(item);
    }

    void ICsvTable.Destroy()
    {
        _field_list = null;
        _plain_writers = null;
        _map.Clear();
        _cache_count = 0;
    }

    private void Fill(IEnumerable<ReadOnlyMemory<char>> lines, int capacity)
    {
        _field_list = CsvUtils.ParseFields(typeof(V), lines.ElementAt(CsvUtils.TITLE_LINE_IDX).ToString());
        _plain_writers = null;
        _map = new Dictionary<K, DataItem>(capacity);
        foreach (ReadOnlyMemory<char> line in lines.Skip(CsvUtils.FirstDataLine))
        {
            if (CsvUtils.TryReadKey(line.Span, out K key))
                _map[key] = new DataItem { key = key, line_str = line };
        }
        _cache_count = 0;
    }

    private ref DataItem ItemOf(K key) => ref CollectionsMarshal.GetValueRefOrNullRef(_map, key);

    private V CheckValue(DataItem item)
    {
        if (item.value != null || item.line_str.IsEmpty)
            return item.value;

        var row = (V)CsvUtils.ParseObj(_field_list, ref _plain_writers, item.line_str.Span, typeof(V));
        _cache_count++;
        return ItemOf(item.key).value = row;
    }

    /// <summary>Lies in the map itself: an object for each line would keep the collector busy while a large table loads.</summary>
    private struct DataItem
    {
        public K key;
        public ReadOnlyMemory<char> line_str;
        public V value;
    }
}
