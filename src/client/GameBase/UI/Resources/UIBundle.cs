using fast_ui;
using resource;

namespace mygui;

/// <summary>The archives that one panel template needs: its own, and its atlases, fonts and textures.</summary>
public sealed class UIBundle : BaseBundle2
{
    /// <summary>Every template path starts with a folder of this many characters; the template's group follows it.</summary>
    private const int PathPrefixLength = 15;

    private readonly PanelDependInfo _info;
    private readonly DownloadItem2 _item_ui;
    private readonly List<DownloadItem2> _atlas_list;
    private readonly List<DownloadItem2> _font_list;
    private readonly List<DownloadItem2> _texs_list;

    public UIBundle(string key, object user, LoadingSpeed speed, PanelDependInfo info) : base(key, user, speed)
    {
        _info = info;
        _item_ui = Load(GetResName(info));
        _atlas_list = LoadEach("atlas/sa_", info.atlas);
        _font_list = LoadEach("fonts/ft_", info.fonts);
        _texs_list = LoadEach("images/", info.texs);
    }

    /// <summary>The archive that holds the templates of the panel's group.</summary>
    public static string GetResName(PanelDependInfo info) =>
        "ui_" + info.pathname[PathPrefixLength..info.pathname.IndexOf('/', PathPrefixLength)] + ".ab";

    public SceneObject GetTemplate() =>
        _item_ui.LoadAsset<SceneObject>(Path.GetFileName(_info.pathname))
        ?? throw new InvalidOperationException($"The template {_info.pathname} could not be loaded. {Error}");

    protected override void OnLoadDone()
    {
        _atlas_list.ForEach(UIResPool.instance.AddAtlas);
        _font_list.ForEach(UIResPool.instance.AddFont);
        _texs_list.ForEach(UIResPool.instance.AddTexture);
    }

    private List<DownloadItem2> LoadEach(string prefix, string[] names) =>
        [.. (names ?? []).Where(static name => !string.IsNullOrEmpty(name)).Select(name => Load(prefix + name + ".ab"))];

    private DownloadItem2 Load(string name)
    {
        DownloadItem2 item = UIResPool.instance.GetItem(name, this, _speed);
        AddLoading(item);
        return item;
    }
}
