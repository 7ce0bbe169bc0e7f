using resource;

namespace vorl_anim;

/// <summary>The clip archives that one user has asked for, each once, held until it lets go of them all.</summary>
internal sealed class ClipArchives(object user)
{
    private readonly Dictionary<string, IAssetBundle> _items = [];

    public IAssetBundle Get(string clipname, LoadingSpeed speed)
    {
        if (!_items.TryGetValue(clipname, out var item))
            _items[clipname] = item = AnimBuilder.res_pool.GetClipItem(clipname, user, speed);
        return item;
    }

    public void ReleaseAll()
    {
        foreach (var item in _items.Values)
            item.Release(user);
        _items.Clear();
    }
}
