using System.Text;

namespace resource;

public partial class DownloadItem2
{
    private const float UnloadDelaySeconds = 3;

    private Archive _ab;
    private bool _ab_should_unload;
    private Dictionary<string, string> _name_map;
    private string[] _scene_names;
    private EngineObject _last_obj;

    public Archive assetbundle => _ab;

    /// <summary>The archive's asset paths by lower-case file name; of two with one name, the first. Null without an archive.</summary>
    public Dictionary<string, string> GetNameMap()
    {
        if (_name_map != null || _ab == null)
            return _name_map;

        _name_map = [];
        foreach (var path in _ab.AssetPaths)
            _name_map.TryAdd(Path.GetFileName(path).ToLowerInvariant(), path);
        return _name_map;
    }

    public string[] GetSceneNames() => _scene_names ??= _ab?.ScenePaths.Select(Path.GetFileNameWithoutExtension).ToArray();

    public virtual bool Contains(string name_ext) => GetNameMap()?.ContainsKey(name_ext.ToLowerInvariant()) == true;

    /// <summary>By full path. A failure is logged and gives null.</summary>
    public EngineObject LoadAsset(string pathname)
    {
        var error = "no archive";
        var asset = _ab?.Load(pathname, out error);
        if (asset == null)
        {
            LogError("LoadAsset failed! asset:{0}, err:{1}", pathname, error);
            return null;
        }
        return _last_obj = asset;
    }

    /// <summary>
    /// By file name, in any case; without a name, the first asset of the type. A template also serves for a component on its root.
    /// </summary>
    public virtual T LoadAsset<T>(string name_ext = null, bool raise_error = true) where T : EngineObject
    {
        if (_ab == null)
            return _last_obj as T;

        string error;
        var asset = string.IsNullOrEmpty(name_ext) ? LoadFirst<T>(out error) : LoadNamed<T>(name_ext, out error);
        if (error != null && raise_error)
            LogError("{0}", error);
        return asset;
    }

    /// <summary>Closes the archive shortly. What has been loaded from it stays usable.</summary>
    public void UnloadAB()
    {
        if (_ab_should_unload)
            return;

        _ab_should_unload = true;
        AppTime.DelayCall(UnloadDelaySeconds, () => UnloadArchive(destroyAssets: false));
    }

    public void ClearObjs()
    {
        _name_map = null;
        _bytes = null;
        _text = null;
        CountHeld();
        _last_obj = null;
    }

    private T LoadFirst<T>(out string error) where T : EngineObject
    {
        // A plain loop: list cells load their icons on every redraw, and this must not allocate.
        foreach (var pathname in GetNameMap().Values)
        {
            if (Archive.MayHold<T>(pathname) && LoadAsset(pathname) is T asset)
            {
                error = null;
                return asset;
            }
        }

        error = string.Format("LoadAsset, 找不到类型! type:{0}", typeof(T));
        return null;
    }

    private T LoadNamed<T>(string name_ext, out string error) where T : EngineObject
    {
        error = null;
        if (!GetNameMap().TryGetValue(name_ext.ToLowerInvariant(), out var pathname))
        {
            error = string.Format("LoadAsset, 找不到名字! name:{0}", name_ext);
            return null;
        }

        switch (LoadAsset(pathname))
        {
            case null:
                return null;
            case T asset:
                return asset;
            case SceneObject go:
                var component = go.GetComponent<T>();
                if (component == null)
                {
                    error = string.Format("LoadAsset, 找不到组件! name_ext:{0}, pathname:{1}, go:{2}, type:{3}",
                        name_ext, pathname, go, typeof(T));
                }
                return component;
            case var obj:
                error =
                    string.Format("LoadAsset, 类型不匹配! name_ext:{0}, pathname:{1}, obj:{2}, type:{3}", name_ext, pathname, obj, typeof(T));
                return null;
        }
    }

    private void UnloadArchive(bool destroyAssets)
    {
        _ab?.Unload(destroyAssets);
        _ab = null;
    }

    private void LogError(string fmt, params object[] args)
    {
        var text = new StringBuilder().AppendFormat(fmt, args).AppendFormat(", pathname:{0}, tmp:{1}\n", RelPathname, "");
        if (_name_map != null)
        {
            text.Append("name_map:\n");
            foreach (var (name, path) in _name_map)
                text.AppendFormat("  {0} = {1}\n", name, path);
        }
        Log.LogError("{0}", text);
    }
}
