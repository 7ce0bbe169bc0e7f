using fast_ui;

namespace mygui;

// Lookups never load anything: an atlas or texture answers only while a bundle that lists it is held or cached.
public sealed partial class UIResPool
{
    private readonly HashSet<(UIMissKind Kind, string Id)> _told_misses = [];

    public AtlasInfoEx GetAtlasInfo(string atlas_name) => _atlas.GetValueOrDefault(atlas_name)?.parsed_data as AtlasInfoEx;

    public Texture GetTexture(string id) => _texs.GetValueOrDefault(id)?.parsed_data as Texture;

    /// <summary>The sprite of an id of the form "atlas/name".</summary>
    public Sprite GetSprite(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        // Cut without copies: list cells look their pictures up on every redraw, and that must not allocate.
        int slash = id.IndexOf('/');
        if (slash < 0 || id.IndexOf('/', slash + 1) >= 0)
        {
            return OnLoadFailed<Sprite>("GetSprite, 格式错误!", id, UIMissKind.Sprite);
        }

        if (!_atlas.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(id.AsSpan(0, slash), out resource.DownloadItem2 item)
            || item?.parsed_data is not AtlasInfoEx atlas)
        {
            return OnLoadFailed<Sprite>("GetSprite, 图集不存在!", id, UIMissKind.Sprite);
        }

        return atlas.GetSprite(id.AsSpan(slash + 1)) ?? OnLoadFailed<Sprite>("GetSprite, 在图集中找不到 sprite", id, UIMissKind.Sprite);
    }

    public void GetSprite(string id, out Sprite sprite) => sprite = GetSprite(id);

    public void GetTexture(string id, out Texture tex) =>
        tex = string.IsNullOrEmpty(id) ? null : GetTexture(id) ?? OnLoadFailed<Texture>("GetTexture, 贴图不存在", id, UIMissKind.Texture);

    public void GetFont(string id, out Font font)
    {
        font = _fonts.GetValueOrDefault(id ?? "");
        if (font == null)
        {
            font = _def_font != null ? _def_font : OnLoadFailed<Font>("GetFont, 找不到字体", id, UIMissKind.Font);
        }
    }

    public void GetLang(string id, ref string text)
    {
        if (!string.IsNullOrEmpty(id))
        {
            text = _langs.TryGetValue(id, out string found) ? found : Lang.Placeholder(id);
        }
    }

    public void LoadTemplate(SceneObject template)
    {
        if (template != null && template.GetComponent<UINode>() is { } root && root.LoadedVersion != _version)
        {
            root.LoadedVersion = _version;
            ReloadResources(template, is_template: true);
        }
    }

    /// <summary>Resolves the resource ids of every node under the object; a template's stored form then carries them too.</summary>
    public void ReloadResources(SceneObject go, bool is_template = false)
    {
        foreach (UINode node in go.GetComponentsInChildren<UINode>(includeInactive: true))
        {
            node.ReloadResources(this);
            if (is_template)
            {
                node.OnBeforeSerialize();
            }
        }
    }

    // Told once an id: a label that holds an animated face is laid out again every frame, and a chat line may name any picture.
    private T OnLoadFailed<T>(string msg, string id, UIMissKind kind) where T : class
    {
        if (_told_misses.Add((kind, id)))
        {
            Log.LogError("{0}, id:{1}, tmp:{2}", msg, id, "");
            UIDiagnostics.Report(kind, id);
        }

        return null;
    }
}
