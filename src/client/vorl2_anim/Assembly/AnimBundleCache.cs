using resource;

namespace vorl_anim;

/// <summary>Shares one <see cref="AnimBundle"/> among all bodies that wear the same things.</summary>
public sealed class AnimBundleCache(string name, int keep_time, int keep_count) : RefObjCache(name, keep_time, keep_count, Create)
{
    public AnimBundle GetBundle(AnimConfig cfg, object user, LoadingSpeed speed) => (AnimBundle)GetObj(cfg.res_key, user, speed, cfg);

    private static RefObj Create(string key, object user, object[] args) =>
        new AnimBundle((AnimConfig)args[1], user, (LoadingSpeed)args[0]);
}
