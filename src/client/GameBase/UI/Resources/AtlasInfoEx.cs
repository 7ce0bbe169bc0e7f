/*
 * Parses the archive's index and takes its texture once, in the constructor; sprites are cut only
 * on request. GetSprite looks in _sprites first, and on a miss has CreateSprite cut the index
 * entry's rectangle and stores the result. Release destroys the cut sprites and drops index and
 * texture, so no lookup may follow it.
 */
using resource;

namespace mygui;

/// <summary>An atlas archive in use: cuts sprites out of its texture as they are asked for.</summary>
public sealed class AtlasInfoEx : IRelease
{
    private readonly Dictionary<string, Sprite> _sprites = [];
    private DownloadItem2 _item;
    private AtlasInfos _info;
    private Texture _tex;

    public AtlasInfoEx(DownloadItem2 item)
    {
        _item = item;
        _info = new AtlasInfos(item.LoadAsset<DataAsset>().Bytes);
        _tex = item.LoadAsset<Texture>();
    }

    /// <summary>Null when the index has no such name.</summary>
    public static Sprite CreateSprite(AtlasInfos info, string name, Texture tex)
    {
        if (info.Get(name) is not { } entry)
        {
            return null;
        }

        try
        {
            return new Sprite(tex, entry.rect, entry.border) { Name = name };
        }
        catch (ArgumentException e)
        {
            EngineLog.Error(string.Format("CreateSprite failed, info:{0}, err:{1}", name, e.Message));
            return null;
        }
    }

    /// <summary>A miss is remembered too, and logged only the first time.</summary>
    public Sprite GetSprite(string name) => GetSprite(name.AsSpan());

    /// <inheritdoc cref="GetSprite(string)"/>
    public Sprite GetSprite(ReadOnlySpan<char> name_span)
    {
        // Looks up by span, so a name already in the cache costs no string.
        if (!_sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name_span, out Sprite sprite))
        {
            string name = name_span.ToString();
            // Null is stored as well, so asking again for a missing name finds its key and skips
            // the cut and the log.
            _sprites[name] = sprite = CreateSprite(_info, name, _tex);
            if (sprite is null)
            {
                EngineLog.Error(string.Format("GetSprite, cant find sprite:{0} in item:{1}", name, _item.RelPathname));
            }
        }

        return sprite;
    }

    /// <summary>
    /// Asks the index, not the cache: it cuts nothing, and can be true where GetSprite gives null.
    /// </summary>
    public bool HasSprite(string name) => _info.Get(name) is not null;

    public string[] GetAllSpriteNames() => _info.GetAllNames();

    public string Dump() => _info.Dump();

    public void Release()
    {
        foreach (Sprite sprite in _sprites.Values)
        {
            EngineObject.Destroy(sprite);
        }

        _sprites.Clear();
        _item = null;
        _info = null;
        _tex = null;
    }
}
