using System.Collections.Concurrent;
using fast_ui;
using myjson;
using resource;

namespace mygui;

/// <summary>Loads the archives that panels need, and hands out their sprites, textures, fonts and texts by id.</summary>
public sealed partial class UIResPool : Component, IResourceLoader, IRichTextManager
{
    public const string WhiteSprite = "common/white";

    private const string AtlasPrefix = "sa_";

    /// <summary>Files below this size have a roomier cache, so that icons outlive the panels that showed them.</summary>
    private const int SmallFileSize = 32768;

    private readonly DownloadItem2Cache _item_cache = new("UI Item Cache", keep_time: 60, keep_count: 20, use_uni_key: true);
    private readonly DownloadItem2Cache _item_cache_small = new("UI Item Cache Small", keep_time: 60, keep_count: 200, use_uni_key: true);
    private readonly UIBundleCache _bundle_cache = new("UI Bundle Cache", keep_time: 30, keep_count: 10);

    // These two are written by the loader's parse thread.
    private readonly ConcurrentDictionary<string, PanelDependInfo> _ui_deps = [];
    private readonly ConcurrentDictionary<string, string> _langs = [];

    private readonly Dictionary<string, DownloadItem2> _atlas = [];
    private readonly Dictionary<string, DownloadItem2> _texs = [];
    private readonly Dictionary<string, Font> _fonts = [];
    private Font _def_font;
    private DownloadItem2 _ui_shared;

    /// <summary>Grows whenever something that was freed is loaded again: item templates may outlive what they were resolved to.</summary>
    private int _version = 1;

    public static UIResPool instance { get; private set; }

    /// <summary>The shared files are not loaded yet. A panel that is shown meanwhile waits for its template.</summary>
    public bool IsUpdating { get; set; }

    private static Log2 Log => Log2.Empty;

    public static void Init()
    {
        instance = SceneNodeUtils.CreateManager<UIResPool>();
        RichTextParser.manager = instance;
    }

    /// <summary>Adds what every screen needs, from the login screens on.</summary>
    public void LoadShared(DataLoader loader)
    {
        loader.get_item = GetStartupItem;
        loader.Add("ui_shared.ab", OnLoadShared, false);
        loader.Add("sa_common.ab", AddAtlas_Shared, false);
        loader.Add("sa_chatface.ab", AddAtlas_Shared, false);
        loader.Add("sa_fight_text.ab", AddAtlas_Shared, false);
        loader.Add("base_lang.txt", ParseGameLang, true);
        loader.Add("base_ui_lang.txt", ParseUILang, true);
        loader.Add("base_ui_deps.txt", ParseDependInfo, true);
    }

    /// <summary>Adds the texts and the template table of the game layer.</summary>
    public void LoadPrivate(DataLoader loader)
    {
        loader.get_item = GetStartupItem;
        loader.Add("lang.txt", ParseGameLang, true);
        loader.Add("game_ui_lang.txt", ParseUILang, true);
        loader.Add("game_ui_deps.txt", ParseDependInfo, true);
    }

    /// <summary>A file's item, referenced for <paramref name="user"/>.</summary>
    public DownloadItem2 GetItem(string name, object user, LoadingSpeed speed)
    {
        bool isSmall = FileManager.FindFileInfo(name) is { size: < SmallFileSize };
        return (isSmall ? _item_cache_small : _item_cache).GetItem(name, user, speed, LoadingOpt.None);
    }

    /// <summary>All the archives of a template, referenced for <paramref name="user"/>; null for an unknown id.</summary>
    public UIBundle GetBundle(string res_id, object user, LoadingSpeed speed)
    {
        if (_ui_deps.TryGetValue(res_id, out PanelDependInfo info))
        {
            return _bundle_cache.GetBundle(res_id, user, speed, info);
        }

        Log.LogError("GetUIBundle, res_id:{0}, UI 资源找不到!", res_id);
        return null;
    }

    // An archive that failed to load has logged that itself, and what it held reads as missing.
    public void AddAtlas(DownloadItem2 item)
    {
        if (!item.HasError)
        {
            item.parsed_data ??= new AtlasInfoEx(item);
            Register(_atlas, item.info.basename[AtlasPrefix.Length..], item);
        }
    }

    public void AddTexture(DownloadItem2 item)
    {
        if (!item.HasError)
        {
            item.parsed_data ??= item.LoadAsset<Texture>();
            Register(_texs, item.info.basename, item);
        }
    }

    public void AddFont(DownloadItem2 item)
    {
        if (item.LoadAsset<Font>() is not { } font)
        {
            return;
        }

        Register(_fonts, UIUtils.GetFontId(font), font);
        if (_def_font == null)
        {
            SetDefaultFont(font);
        }
    }

    public void SetDefaultFont(Font font) => _def_font = font;

    private void Register<T>(Dictionary<string, T> table, string name, T loaded) where T : class
    {
        if (table.TryGetValue(name, out T former) && !ReferenceEquals(former, loaded))
        {
            _version++;
            light_ui.SeedCache.DiscardCache();
        }

        table[name] = loaded;
    }

    private DownloadItem2 GetStartupItem(string name) => GetItem(name, this, LoadingSpeed.Smooth);

    private void OnLoadShared(DownloadItem2 item)
    {
        _ui_shared = item;
        _ui_shared.AddRef(this);
        if (item.LoadAsset<DataAsset>("colors.txt", false) is { } colors)
        {
            ColorManager.LoadFromIni(colors.Text);
        }
    }

    private void AddAtlas_Shared(DownloadItem2 item)
    {
        AddAtlas(item);
        item.AddRef(this);
    }

    private static void ParseGameLang(DownloadItem2 item) => Lang.LoadString(item.Text);

    private void ParseUILang(DownloadItem2 item)
    {
        foreach ((string id, string text) in TextParser.ParseIni(item.Text, [], '='))
        {
            _langs[id] = text;
        }
    }

    /// <summary>A file that does not decode adds nothing, and fails: without the table no panel finds its template.</summary>
    private void ParseDependInfo(DownloadItem2 item)
    {
        string text = item.Text;
        UIDependInfo read = JsonDecoder.Decode<UIDependInfo>(text, null);
        if (read == null && !string.IsNullOrEmpty(text))
            throw new InvalidDataException($"{item.RelPathname} does not decode as a dependency table");

        foreach ((string id, PanelDependInfo info) in read?.deps ?? [])
        {
            if (!_ui_deps.TryAdd(id, info))
            {
                Log.LogError("ParseDependInfo, key 重复! {0}", id);
            }
        }
    }
}
