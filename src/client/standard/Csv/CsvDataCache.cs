/// <summary>What the owner of a <see cref="CsvDataCache{K,V}"/> needs in order to fill and empty it.</summary>
public interface ICsvDataCache
{
    void Parse(List<string> line_list);

    void Clear();

    /// <summary>Drops the parsed rows and keeps the raw lines.</summary>
    void ClearData();
}

/// <summary>A keyed, lazily parsed table whose cells follow the rules of the record reader <see cref="CSV"/>.</summary>
public class CsvDataCache<K, V> : ICsvDataCache where V : class, new()
{
    private Dictionary<K, V> _dict;
    private Dictionary<K, string> _line_strs;
    private List<string> _title;
    private List<FieldInfoEx> _info_list;

    public V this[K key]
    {
        get
        {
            if (!HasKey(key))
            {
                Log.LogError("Key not exist, key:{0}, type:{1}", key, typeof(V).Name);
                return null;
            }

            if (!_dict.TryGetValue(key, out V row))
                _dict[key] = row = (V)CSV.ParseObj(_info_list, _title, CSV.ParseLine(_line_strs[key]), typeof(V));
            return row;
        }
    }

    public void Parse(List<string> line_str_list)
    {
        _dict = [];
        _line_strs = [];
        if (line_str_list.SafeGetCount() <= CsvUtils.FirstDataLine)
            return;

        _title = CSV.ParseLine(line_str_list[CSV.TITLE_LINE_IDX]) ?? [];
        _info_list = CSV.ParseHeader(typeof(V), _title);
        foreach (string line in line_str_list.Skip(CsvUtils.FirstDataLine))
        {
            if (CsvUtils.TryReadKey(line, out K key))
                _line_strs[key] = line;
        }
    }

    public bool HasKey(K key) => _dict != null && (_dict.ContainsKey(key) || _line_strs.ContainsKey(key));

    public void Add(K key, V value) => _dict.Add(key, value);

    /// <summary>The keys of the file's lines; rows that were only added are not among them.</summary>
    public K[] GetAllKeys() => _line_strs?.Keys.ToArray() ?? [];

    public void Clear()
    {
        _dict = null;
        _line_strs = null;
        _title = null;
        _info_list = null;
    }

    public void ClearData() => _dict?.Clear();
}
