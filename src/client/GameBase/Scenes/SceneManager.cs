/*
 * Runs scene changes as a task that is polled through State, Error and the progress properties.
 * StartLoadScene starts _LoadScene, which holds the scene's bundle, waits for its files, loads the
 * scene, and then swaps bundles and calls InitScene to look up the new roots. Preload only fills
 * _sb_loading, so that a later load of the same scene finds its files under way. OnLoadEnded
 * cleans up after a load that did not reach Done.
 */
using System.Collections;
using resource;

namespace vorl_scene;

/// <summary>Loads one scene at a time in place of the one shown, and finds its well-known root objects.</summary>
public class SceneManager : Component
{
    public static SceneManager instance;

    /// <summary>Set by the developer console: the resource to load in place of the next one asked for.</summary>
    public static string Debug_LoadSceneRes;

    /// <summary>
    /// This field and _sb_loading each own one reference to their bundle, taken with this manager
    /// as user and given back through Release.
    /// </summary>
    private SceneBundle _sb_curr;
    private SceneBundle _sb_loading;
    private Task _task;
    private SceneState _state;
    private ProgressInfo _prog_loading;
    private float _prog_show;
    private string _error;

    /// <summary>The name of the scene shown; null before the first.</summary>
    public string scene;

    public Camera main_camera;
    public Light dir_light;
    public byte[] mapmask_data;
    public MapMaskBehaviour mapmask_bhv;
    public SmallMapCameraBehaviour smallmap_bhv;
    public WaterControl water;

    public SceneState State => _state;

    public string Error => _error;

    public ProgressInfo ProgLoading => _prog_loading;

    public float ProgShow => _prog_show;

    public static void Init() => instance = SceneNodeUtils.CreateManager<SceneManager>();

    /// <summary>
    /// The comparison is case-sensitive, so callers lower-case the name first to match the cache
    /// key.
    /// </summary>
    public static bool IsSameScene(SceneBundle sb, string name) => sb != null && sb.CacheKey == name;

    public void StartLoadScene(string name)
    {
        // The override serves one load: the same assignment takes the name and clears the field.
        if (!string.IsNullOrEmpty(Debug_LoadSceneRes))
            (name, Debug_LoadSceneRes) = (Debug_LoadSceneRes, null);

        _task ??= new Task(true);
        _task.Start(_LoadScene(name));
    }

    /// <summary>Fetches another scene's files in the background while this one is played.</summary>
    public void Preload(string name)
    {
        name = name.ToLowerInvariant();
        // Only allowed when no load is running, because HoldBundle would otherwise replace the
        // bundle that _LoadScene is waiting for.
        if (_state == SceneState.Done && !IsSameScene(_sb_curr, name))
            HoldBundle(name);
    }

    public void InitScene()
    {
        // Must come first, since FindRoot returns null as long as scene is null. Roots that the
        // new scene lacks set their fields to null, so nothing from the last scene lingers.
        scene = Scenes.CurrentName;
        mapmask_data = _sb_curr.GetMapMask();
        dir_light = FindRoot<Light>(SceneDefs2.DIR_LIGHT);
        mapmask_bhv = FindRoot<MapMaskBehaviour>(SceneDefs2.MAP_MASK);
        smallmap_bhv = FindRoot<SmallMapCameraBehaviour>(SceneDefs2.SMALL_MAP_CAMERA);
        water = FindRoot(SceneDefs2.WATER)?.GetOrAddComponent<WaterControl>();

        // A scene's own camera is the artist's; the game looks through the one that it keeps across scenes.
        main_camera = FindRoot<Camera>(SceneDefs2.MAIN_CAMERA);
        FindRoot(SceneDefs2.MAIN_CAMERA)?.SetActive(false);
        UpdateOptions();
    }

    /// <summary>
    /// Runs for each new scene and again whenever MySystemSettings applies its values.
    /// </summary>
    public void UpdateOptions()
    {
        if (water != null)
        {
            // Level 0 has lighting only, level 1 the normal map only, and level 2 the normal map
            // with detail; the height map is off at each level.
            int quality = MySystemSettings.instance.quality_level;
            (water.height_map, water.detail, water.norm_map, water.lighting) = (false, quality > 1, quality > 0, quality == 0);
            water.ApplySettings();
        }

        WaterControl.SetupDepthMode(water);
    }

    public void EnableDirLight(bool enabled)
    {
        if (dir_light != null)
            dir_light.Enabled = enabled;
    }

    public List<SceneObject> GetRoots() => Scenes.GetRoots();

    public SceneObject FindRoot(string name) => scene == null ? null : GetRoots().Find(root => root.Name == name);

    public T FindRoot<T>(string name) where T : class => FindRoot(name)?.GetComponent<T>();

    private IEnumerator _LoadScene(string name)
    {
        _state = SceneState.LoadBundle;
        HoldBundle(name.ToLowerInvariant());
        (_prog_loading, _prog_show, _error) = (new ProgressInfo(), 0, null);
        // Both error exits below leave _sb_loading held and count on OnLoadEnded to release it.
        Task.SetLeave(OnLoadEnded);

        while (!_sb_loading.IsDone)
        {
            _prog_loading.Clear();
            _sb_loading.GetProgress(_prog_loading);
            yield return null;
        }

        // Checked before Name is read, because a bundle without a config has no name to give.
        if (_sb_loading.HasError)
        {
            (_state, _error) = (SceneState.Error, _sb_loading.Error);
            yield break;
        }

        SceneLoad load = Archive.LoadScene(_sb_loading.Name);
        _state = SceneState.ShowScene;
        while (!load.IsDone)
        {
            _prog_show = load.Progress;
            yield return null;
        }

        if (load.Error != null)
        {
            (_state, _error) = (SceneState.Error, load.Error);
            yield break;
        }

        // The old bundle is held until the new scene has loaded. The new one's reference then
        // moves to _sb_curr, and clearing _sb_loading keeps it from being released twice.
        // InitScene has to follow, as it reads the mask from _sb_curr.
        _sb_curr?.Release(this);
        (_state, _sb_curr, _sb_loading) = (SceneState.Done, _sb_loading, null);
        InitScene();
    }

    private void HoldBundle(string name)
    {
        // A bundle that Preload already fetched is kept without taking a second reference; a
        // different one is released first.
        if (IsSameScene(_sb_loading, name))
            return;

        _sb_loading?.Release(this);
        _sb_loading = SceneResPool.instance.GetSceneBundle(name, this, LoadingSpeed.Smooth);
    }

    private void OnLoadEnded()
    {
        if (_state == SceneState.Done)
            return;

        // _state and _error are left alone so that the failure can still be read, but ProgLoading
        // is null from here until the next load.
        _sb_loading?.Release(this);
        (_sb_loading, _prog_loading, _prog_show) = (null, null, 0);
    }
}
