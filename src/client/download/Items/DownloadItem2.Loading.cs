/*
 * Turns one listed file into an open archive in _ab or undecoded data in _raw_bytes; a failure
 * goes to _error. Items at load-now speed do it in one call of LoadNow. The others keep the
 * LoadAsync iterator in _loading, which the manager advances through Step; it picks OpenFile or
 * ReadFile, and background openings wait in AwaitArchive. A speed raised to load-now meanwhile
 * cuts the waits short. Step clears _loading at the end, which makes IsDone true, and then runs
 * the callbacks.
 */
using System.Collections;

namespace resource;

public partial class DownloadItem2
{
    /// <summary>Seconds without progress after which <see cref="EventIOError"/> hears of an archive that is being opened.</summary>
    public const float LOAD_ASYNC_TIMEOUT = 5;

    public static Action<string> EventIOError;

    /// <summary>Opens plain archives on the main thread whatever their speed.</summary>
    public static bool LoadFileSync;

    private IEnumerator _loading;
    private LoadingState _state;
    private HttpTransfer _www;
    private ArchiveOpening _req;
    private Item2LoadedCallback _callback;

    private enum LoadingState { None, File, Bundle, Preload, Done }

    /// <summary>The engine can open it where it lies, with no copy in memory.</summary>
    private bool OpensFromPath => _info.is_ab && !_info.is_encode && !_info.is_comp && _opt != LoadingOpt.Check;

    /// <summary>Calls back when loading has ended, well or badly: at once if it already has.</summary>
    public void SetCallback(Item2LoadedCallback callback)
    {
        if (IsDone)
            callback?.Invoke(this);
        else
            _callback += callback;
    }

    public virtual void GetProgress(ProgressInfo info)
    {
        if (_info != null)
            info.Add((int)(CalcProgress() * _info.size), _info.size, _info.rel_pathname);
    }

    /// <summary>
    /// Reading fills the first half and opening the archive the second: a file 60% read gives 0.3,
    /// an archive 50% opened 0.75. An item that ended in an error also counts as 1.
    /// </summary>
    public float CalcProgress() => IsDone ? 1 : _state switch
    {
        LoadingState.File => (_www?.DownloadProgress ?? 0) / 2,
        LoadingState.Bundle => ((_req?.Progress ?? 0) + 1) / 2,
        LoadingState.Done => 1,
        _ => 0,
    };

    /// <summary>Tests the length and the version's check value. The content itself has no hash.</summary>
    public bool Check(byte[] bytes)
    {
        // Null has no length and so fails too, even for a size of 0. Nothing is logged here; the
        // callers set the error.
        if (bytes?.Length != _info.size)
            return false;
        if (FileListParser.IsSoundVersion(_info.version, _info.size))
            return true;

        Log.LogError("Check failed! name:{0}, version:{1}", _info.name_ext, _info.version);
        return false;
    }

    /// <summary>
    /// Takes one step of loading. An exception becomes the item's error and is passed on; the next step then ends the loading.
    /// </summary>
    internal void Step()
    {
        try
        {
            if (_loading?.MoveNext() == true)
                return;
        }
        catch (Exception e)
        {
            SetError("LoadAsync failed! info:{0}, err:{1}", RelPathname, e.Message);
            throw;
        }

        // Both fields are cleared before the callbacks run, so that IsDone is already true inside
        // them and a callback that calls SetCallback is served at once.
        var callbacks = _callback;
        _loading = null;
        _callback = null;
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            EventUtils.SafeInvoke(callback.Invoke, this);
    }

    private void AbandonLoading()
    {
        _state = LoadingState.None;
        _www?.Dispose();
        _www = null;
        _req = null;
        _callback = null;
    }

    private void LoadNow()
    {
        // The constructor calls this, so an exception becomes the item's error instead of leaving
        // the caller without an item.
        try
        {
            if (OpensFromPath)
                OpenFileNow();
            else
                ReadNow();
        }
        catch (Exception e)
        {
            _error = string.Format("LoadNow failed! info:{0}, err:{1}", RelPathname, e.Message);
        }
    }

    private void OpenFileNow()
    {
        var path = FileManager.GetDeskPathname(_info);
        _ab = Archive.FromFile(path, out _);
        if (_ab == null)
            SetError("AssetBundle.LoadFromFile failed! fname:{0}", path);
    }

    private void ReadNow()
    {
        var url = FileManager.GetDownloadUrl(_info);
        var bytes = FileManager.ReadAllBytes(url, RelPathname, true);
        if (_opt == LoadingOpt.Check && !Check(bytes))
            SetError("LoadNow, uncheck");
        else if (bytes == null)
            SetError("LoadNow, read failed! url:{0}", url);
        else if (!_info.is_ab)
            _raw_bytes = bytes;
        else if ((_ab = DownloadHelper.LoadFromMemory(FileManager.DecodeBytes(bytes, _info), _info)) == null)
            SetError("AssetBundle.LoadFromMemory failed! url:{0}", url);
    }

    private IEnumerator LoadAsync()
    {
        _state = LoadingState.None;
        yield return 0;

        _state = LoadingState.File;
        // Step ignores what is yielded and only calls MoveNext, so the nested iterator has to be
        // walked here, one wait a step.
        foreach (var wait in OpensFromPath ? OpenFile() : ReadFile())
            yield return wait;
        if (HasError)
            yield break;

        // A failed opening arrives here as a null _ab with no error set; this turns it into one.
        if (_info.is_ab && _ab == null)
            SetError("AssetBundleCreateRequest failed! rel_pathname:{0}", RelPathname);
        yield return 0;

        _state = LoadingState.Done;
    }

    private IEnumerable OpenFile()
    {
        var path = FileManager.GetDeskPathname(_info);
        // CanLoadAsync comes last because reading it uses up the frame's one permit, which an item
        // that opens at once must not take from another.
        while (!LoadFileSync && !IsSpeedLoadNow && !DownloadItemManager.CanLoadAsync)
            yield return 0;

        if (LoadFileSync || IsSpeedLoadNow)
        {
            _ab = Archive.FromFile(path, out _);
            yield break;
        }

        foreach (var wait in AwaitArchive(ArchiveOpening.FromFile(path), () => Archive.FromFile(path, out _)))
            yield return wait;
    }

    private IEnumerable ReadFile()
    {
        _www = HttpTransfer.Get(FileManager.GetDownloadUrl(_info) ?? "");
        while (!_www.IsDone && !IsSpeedLoadNow)
            yield return 0;

        var bytes = TakeReadBytes();
        if (HasError)
            yield break;
        if (!_info.is_ab)
        {
            _raw_bytes = bytes;
            yield break;
        }

        var plain = FileManager.DecodeBytes(bytes, _info);
        if (IsSpeedLoadNow)
        {
            _ab = DownloadHelper.LoadFromMemory(plain, _info);
            yield break;
        }

        foreach (var wait in AwaitArchive(ArchiveOpening.FromMemory(plain), () => DownloadHelper.LoadFromMemory(plain, _info)))
            yield return wait;
    }

    private byte[] TakeReadBytes()
    {
        using var reader = _www;
        // Cleared first so that AbandonLoading can't dispose the reader again; the using does that
        // on every way out. Bytes are returned even after an error, so the caller has to test
        // HasError.
        _www = null;
        reader.Finish();
        if (reader.Error != null)
            SetError("load WWW failed! url:{0}, err:{1}", reader.Url, reader.Error);
        else if (_opt == LoadingOpt.Check && !Check(reader.Bytes))
            SetError("LoadAsync, uncheck");
        return reader.Bytes;
    }

    private IEnumerable AwaitArchive(ArchiveOpening opening, Func<Archive> openAgain)
    {
        _req = opening;
        _state = LoadingState.Bundle;
        // The deadline moves with the progress: if the last gain came at second 12, a stall is
        // reported after second 17, once per opening, and the wait goes on.
        var deadline = AppTime.time + LOAD_ASYNC_TIMEOUT;
        var stallReported = false;
        float lastProgress = 0;
        while (!opening.IsDone && !IsSpeedLoadNow)
        {
            if (opening.Progress > lastProgress)
            {
                lastProgress = opening.Progress;
                deadline = AppTime.time + LOAD_ASYNC_TIMEOUT;
            }
            else if (AppTime.time > deadline && !stallReported)
            {
                stallReported = true;
                EventIOError?.Invoke(string.Format("load {0} time out, progress {1}\n", RelPathname, lastProgress));
            }
            yield return 0;
        }

        // Without an archive the opening is repeated synchronously, once. The log entry is written
        // even if that works, and a second null is left for LoadAsync to report.
        _ab = opening.Finish();
        _req = null;
        if (_ab != null)
            yield break;

        _ab = openAgain();
        Log.LogError("LoadAsync, reload ab, rel_pathname:{0}, _ab:{1}", RelPathname, _ab);
    }
}
