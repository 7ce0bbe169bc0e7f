using myjson;

namespace resource;

/// <summary>The configuration text of an asset archive: key-value lines whose values are JSON, decoded on first request.</summary>
public sealed class ConfigFile
{
    private const string DefaultName = "config.txt";

    private Dictionary<string, string> _cfg1;
    private Dictionary<string, object> _cfg2;

    public ConfigFile(string text) => Init(text);

    /// <summary>An archive without that text logs so, and gives an empty configuration.</summary>
    public ConfigFile(IAssetBundle archive, string name = null) =>
        Init(archive.LoadAsset<DataAsset>(name ?? DefaultName, true)?.Text ?? "");

    public ConfigFile(Archive archive, string name = null) => Init(archive.Load<DataAsset>(name ?? DefaultName)?.Text ?? "");

    public void Init(string text)
    {
        _cfg1 = TextParser.ParseIni(text);
        _cfg2 = [];
    }

    public bool Contains(string name) => _cfg1.ContainsKey(name);

    /// <summary>The decoded entry. A missing or broken one is reported once and reads as null.</summary>
    public T Get<T>(string name) where T : class
    {
        if (!_cfg2.TryGetValue(name, out object value))
        {
            if (_cfg1.TryGetValue(name, out string text))
                value = JsonDecoder.Decode<T>(text);
            else
                EngineLog.Error($"cant find config! type:{typeof(T).Name}, key:{name}");
            _cfg2[name] = value;
        }
        return value as T;
    }
}
