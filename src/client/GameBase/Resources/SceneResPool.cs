/*
 * Loads the archive that all scenes share and caches the archives and bundles of single scenes.
 * LoadShared must have finished before a bundle is requested, because the SceneBundle constructor
 * looks up its scene in the configuration that OnLoadItem reads from the shared archive.
 */
using resource;
using vorl_effect;
using vorl_scene;

/// <summary>Holds what all scenes share, and hands out the scenes' own archives.</summary>
public sealed class SceneResPool : Component
{
    private const string SharedArchive = "scene_shared.ab";

    public static SceneResPool instance;

    private readonly DownloadItem2Cache _item_cache = new("SceneResPool.item_cache", keep_time: 10, keep_count: 10);
    /// <summary>
    /// Bundles are cached apart from their files: each bundle gets its files from _item_cache with
    /// itself as user.
    /// </summary>
    private readonly SceneBundleCache _bundle_cache = new("SceneResPool.bundle_cache", 10, 1);
    private DownloadItem2 _scene_shared;
    private ConfigFile _scene_cfg;
    private EffectManager _static_appear_mgr;

    public static void Init() => instance = SceneNodeUtils.CreateManager<SceneResPool>();

    public void LoadShared(DataLoader loader)
    {
        loader.get_item = name => GetItem(name, this, LoadingSpeed.Smooth);
        loader.Add(SharedArchive, OnLoadItem, use_thread: false);
    }

    public DownloadItem2 GetItem(string name, object user, LoadingSpeed speed) => _item_cache.GetItem(name, user, speed);

    /// <summary>
    /// Null both for an unknown scene and while the shared archive is still loading; SceneBundle
    /// reports either as a missing config.
    /// </summary>
    public SceneConfig GetSceneConfig(string name) => _scene_cfg?.Get<SceneConfig>(name);

    public SceneBundle GetSceneBundle(string name, object user, LoadingSpeed speed) => _bundle_cache.GetBundle(name, user, speed);

    /// <summary>A piece of scenery that stands in for a figure.</summary>
    public StaticAppear GetStaticAppear(int res_id) => res_id == 0 ? null : _static_appear_mgr?.GetEffect<StaticAppear>("go_" + res_id);

    public SceneObject GetSharedTemplate(string name) => _scene_shared?.LoadAsset<SceneObject>(name + AssetKinds.Template);

    private void OnLoadItem(DownloadItem2 item)
    {
        if (item.FileName != SharedArchive)
        {
            Log.LogError("OnLoadItem, unknown name:{0}", item.FileName);
            return;
        }

        // The reference is taken only for the expected archive, and the config and the effect pool
        // below both read from it.
        item.AddRef(this);
        _scene_shared = item;
        _scene_cfg = new ConfigFile(item);
        _static_appear_mgr = EffectManager.Create("static_appear", item);
    }
}
