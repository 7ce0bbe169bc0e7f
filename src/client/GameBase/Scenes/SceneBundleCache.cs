using resource;

namespace vorl_scene;

/// <summary>Keeps scene bundles for reuse after their last user has let go.</summary>
public class SceneBundleCache(string name, int keep_time, int keep_count)
    : RefObjCache(name, keep_time, keep_count, static (key, user, args) => new SceneBundle(key, user, (LoadingSpeed)args[0]))
{
    public SceneBundle GetBundle(string name, object user, LoadingSpeed speed) => GetObj(name, user, speed) as SceneBundle;
}
