using fast_ui;
using resource;

namespace mygui;

/// <summary>One bundle per template id, kept for a while after its last panel has closed.</summary>
public sealed class UIBundleCache(string name, int keep_time, int keep_count) : RefObjCache(name, keep_time, keep_count, Create)
{
    public UIBundle GetBundle(string key, object user, LoadingSpeed speed, PanelDependInfo dep_info) =>
        (UIBundle)GetObj(key, user, speed, dep_info);

    private static UIBundle Create(string key, object cache, object[] args) =>
        new(key, cache, (LoadingSpeed)args[0], (PanelDependInfo)args[1]);
}
