namespace resource;

/// <summary>Items by file name, so that a file asked for twice is loaded once.</summary>
/// <param name="name">Shown to developers.</param>
/// <param name="keep_time">Seconds that an unused item stays loaded.</param>
/// <param name="keep_count">See <see cref="DeadListCache{T}.KeepCount"/>.</param>
/// <param name="use_uni_key">All the names by which the file index knows a file share one item.</param>
public class DownloadItem2Cache(string name, int keep_time, int keep_count, bool use_uni_key = false)
    : RefObjCache(name, keep_time, keep_count, CreateItem)
{
    private readonly bool _use_uni_key = use_uni_key;

    /// <summary>The item comes with a reference that <paramref name="user"/> must release.</summary>
    public DownloadItem2 GetItem(string key, object user, LoadingSpeed speed, LoadingOpt opt = LoadingOpt.None)
    {
        var info = _use_uni_key ? FileManager.FindFileInfo(key) : null;
        var item = (DownloadItem2)GetObj(info?.name_ext ?? key, user, new Request(info, _use_uni_key, speed, opt));
        item.RaiseSpeed(speed);
        return item;
    }

    private static RefObj CreateItem(string key, object cache, object[] args)
    {
        var request = (Request)args[0];
        return new DownloadItem2(key, cache, request.LookedUp ? request.Info : FileManager.FindFileInfo(key), request.Speed, request.Opt);
    }

    private sealed record Request(FileInfo Info, bool LookedUp, LoadingSpeed Speed, LoadingOpt Opt);
}
