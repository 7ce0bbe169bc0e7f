/*
 * Collects the files a scene needs when it is constructed, fetching each through SceneResPool with
 * the bundle as user and adding it to the loads that the base class tracks.
 */
using resource;

namespace vorl_scene;

/// <summary>The files of one scene, loaded as a unit: its archive, what that depends on, and its walk mask.</summary>
public class SceneBundle : BaseBundle2
{
    private readonly SceneConfig _cfg;
    private readonly DownloadItem2 _scene_item;
    private readonly DownloadItem2 _mask_item;

    public SceneBundle(string key, object user, LoadingSpeed speed) : base(key, user, speed)
    {
        _cfg = SceneResPool.instance.GetSceneConfig(key);
        // After this error _cfg stays null and Name would throw, so check HasError before reading
        // Name, as SceneManager does.
        if (_cfg == null)
        {
            SetError("SceneBundle, no config for scene:{0}", key);
            return;
        }

        _scene_item = AddFile(key + ".ab");
        foreach (string dep in _cfg.deps ?? [])
        {
            // Shaders and archives alive in GameResPool are left out, since that pool loads them.
            if (!dep.EndsWithEx(".sdr") && !GameResPool.instance.HasShared(dep))
                AddFile(dep);
        }

        string mask = MapMaskUtils.GetMaskSaveName(_cfg.Name) + ".shield";
        // The mask is optional; without one GetMapMask returns null.
        if (FileManager.HasFileInfo(mask))
            _mask_item = AddFile(mask);
    }

    public string Name => _cfg.Name;

    public byte[] GetMapMask() => _mask_item?.Bytes;

    private DownloadItem2 AddFile(string name)
    {
        DownloadItem2 item = SceneResPool.instance.GetItem(name, this, _speed);
        AddLoading(item);
        return item;
    }
}
