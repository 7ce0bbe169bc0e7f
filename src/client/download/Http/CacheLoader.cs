using System.Collections;

namespace resource;

/// <summary>Downloads lost files into the cache, several at a time, turning to the backup servers for a file that fails.</summary>
public class CacheLoader(List<FileInfo> lost_list) : IProgress
{
    private const int MaxErrorsInARow = 10;
    private const int OwnServer = -1;
    private const float Kilobyte = 1024;
    private const float Megabyte = Kilobyte * Kilobyte;

    /// <summary>
    /// Far above any file of the game, and far below what would run a device out of memory: a listed size beyond it is refused unseen.
    /// </summary>
    public const long MaxFileSize = 256L * 1024 * 1024;

    public static bool AutoRetry = true;

    /// <summary>Downloads running side by side.</summary>
    public static int NumLoader = 10;

    public static bool EditorOnlyLoadHttps = true;

    private readonly List<FileInfo> _lost_list = lost_list;
    private readonly List<CdnInfo> _backup_cdn_lit = [];
    // A list may name files of any size, and their sum must not wrap round.
    private readonly long _size_total = lost_list.Sum(info => (long)info.size);
    private bool _skip;
    private long _size_loaded;
    private float _speed;
    private string _last_error;
    private int _next_file;
    private long _size_committed;
    private int _errors_in_a_row;

    /// <summary>Some file failed, whatever became of the later ones.</summary>
    public bool HasError => _last_error != null;

    public string Error => _last_error;

    public long TotalSize => _size_total;

    public float GetLoaded() => _size_loaded;

    public float GetTotal() => _size_total;

    /// <param name="res_url">Takes the place of an entry's base path, so it names the directory too.</param>
    /// <param name="backup_ip">That server's backup address.</param>
    public void AddBackupCdn(string res_url, string backup_ip) => _backup_cdn_lit.Add(new CdnInfo(res_url, backup_ip));

    /// <summary>Ends <see cref="Load2Cache"/> at its next step.</summary>
    public void Skip() => _skip = true;

    public IEnumerator Load2Cache(string backup_ip)
    {
        Reset();
        var slots = new LoaderInfo[NumLoader];
        var windowEnd = AppTime.time + 1;
        long loadedAtWindowStart = 0;
        while (!_skip)
        {
            var busy = Step(slots, backup_ip);
            if (AppTime.time >= windowEnd)
            {
                _speed = Math.Max(0, _size_loaded - loadedAtWindowStart);
                loadedAtWindowStart = _size_loaded;
                windowEnd = AppTime.time + 1;
            }
            if (!busy)
                break;
            yield return 0;
        }

        foreach (var slot in slots)
        {
            slot?.loader.Dispose();
            if (slot != null)
                FileIO.DelFile(slot.loader.save_to);
        }
    }

    public string GetPercentStr() => StringUtils.GetPercent(_size_total == 0 ? 0 : Math.Clamp(GetLoaded() / GetTotal(), 0, 1), 2);

    public string GetSpeedStr() => _speed switch
    {
        < Kilobyte => string.Format("{0:f0}B/s", _speed),
        < Megabyte => string.Format("{0:f3}KB/s", _speed / Kilobyte),
        _ => string.Format("{0:f3}MB/s", _speed / Megabyte),
    };

    public string GetSizeStr() => string.Format("{0:f0}/{1:f0}M", _size_loaded / Megabyte, _size_total / Megabyte);

    private void Reset()
    {
        _skip = false;
        _size_loaded = 0;
        _speed = 0;
        _last_error = null;
        _next_file = 0;
        _size_committed = 0;
        _errors_in_a_row = 0;
    }

    /// <summary>Returns whether any slot had work.</summary>
    private bool Step(LoaderInfo[] slots, string backup_ip)
    {
        var busy = false;
        float partial = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i] ??= StartNextFile(backup_ip);
            if (slot == null)
                continue;

            busy = true;
            if (!slot.loader.IsDone)
            {
                partial += slot.loader.GetLoaded();
            }
            else if (slot.loader.HasError && slot.cur_cdn_idx + 1 < _backup_cdn_lit.Count)
            {
                SwitchToNextServer(slot);
            }
            else
            {
                Commit(slot);
                slots[i] = null;
            }
        }
        _size_loaded = _size_committed + (long)partial;
        return busy;
    }

    private LoaderInfo StartNextFile(string backup_ip)
    {
        while (_next_file < _lost_list.Count)
        {
            var info = _lost_list[_next_file++];
            if (!CacheManager.IsLosted(info.rel_pathname))
                continue;
            if (info.size > MaxFileSize)
            {
                Fail(string.Format("file too large! file:{0}, size:{1:N0}, most:{2:N0}", info.rel_pathname, info.size, MaxFileSize));
                _size_committed += info.size;
                continue;
            }
            return new LoaderInfo { file_info = info, loader = CreateLoader(info.GetDownloadUrl(), info.size, backup_ip, info) };
        }
        return null;
    }

    private void SwitchToNextServer(LoaderInfo slot)
    {
        var server = _backup_cdn_lit[++slot.cur_cdn_idx];
        slot.loader.DisposeRequest();
        slot.loader = CreateLoader(slot.file_info.GetDownloadUrl(server.res_url), 0, server.backup_ip, slot.file_info);

        // It counts no partial bytes, but it takes in no more than the list allows.
        slot.loader.max_bytes = slot.file_info.size;
    }

    private void Commit(LoaderInfo slot)
    {
        var path = slot.file_info.rel_pathname;
        var error = slot.loader.HasError ? DescribeFailure(slot) : CacheManager.UpdateDownloadedToCache(path);
        _size_committed += slot.file_info.size;
        slot.loader.Dispose();

        if (error == null)
            _errors_in_a_row = 0;
        else
            Fail(error);
    }

    private void Fail(string error)
    {
        _last_error = error;
        if (++_errors_in_a_row >= MaxErrorsInARow)
            _skip = true;
    }

    /// <summary>
    /// A body cut off at the listed size is the list's mismatch, and a file that can't be written the disk's, not the network's
    /// failure.
    /// </summary>
    private static string DescribeFailure(LoaderInfo slot)
    {
        var info = slot.file_info;
        var error = slot.loader.Error;
        if (error.StartsWith(HttpTransfer.BodyTooLong, StringComparison.Ordinal))
            return CacheManager.SizeMismatch(info.rel_pathname, info.size, string.Format("over {0:N0}", info.size));
        if (error.StartsWith(HttpTransfer.WriteFailed, StringComparison.Ordinal))
            return string.Format("{0} file:{1}, err:{2}", CacheManager.SaveFailed, info.rel_pathname, error);
        return string.Format("load error! file:{0}, err:{1}", info.rel_pathname, slot.loader.GetSimpleInfo());
    }

    /// <summary>The file goes to the disk as it comes: ten downloads of the largest files side by side hold a chunk each.</summary>
    private static WWWLoader CreateLoader(string url, int size, string backup_ip, FileInfo info) => new(url, size, backup_ip)
    {
        max_retry = AutoRetry ? WWWLoader.MaxRetry : 0,
        save_to = LocalAssetManager.GetDownloadPathname(info.rel_pathname),
    };

    private sealed record CdnInfo(string res_url, string backup_ip);

    private sealed class LoaderInfo
    {
        public WWWLoader loader;
        public FileInfo file_info;
        public int cur_cdn_idx = OwnServer;
    }
}
