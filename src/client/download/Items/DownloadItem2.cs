using System.Collections;
using System.Text;

namespace resource;

public delegate void Item2LoadedCallback(DownloadItem2 item);

/// <summary>
/// One listed file, an asset archive or plain data, loaded from the cache or the package. Despite its name it never downloads.
/// </summary>
public partial class DownloadItem2 : RefObj, IAssetBundle, IDumpable, ILogWriter
{
    /// <summary>Whatever a parser made of the file. It is released with the item if it is an <see cref="IRelease"/>.</summary>
    public object parsed_data;

    internal readonly LinkedListNode<DownloadItem2> _node_all;

    /// <summary>An item so marked doesn't count against the items stepped in a frame.</summary>
    internal bool _is_wait_items = false;

    private readonly LoadingOpt _opt;
    private FileInfo _info;
    private LoadingSpeed _speed;
    private List<DownloadItem2> _wait_items;
    private string _error;
    private byte[] _raw_bytes;
    private byte[] _bytes;
    private string _text;

    // Whether the content came out of an inflation, and how much of the room for inflated data it counts for.
    private bool _inflated;
    private long _held_inflated;

    public DownloadItem2(string key, object user, FileInfo info, LoadingSpeed speed, LoadingOpt opt) : base(key, user)
    {
        _info = info;
        _speed = speed;
        _opt = opt;
        _node_all = new LinkedListNode<DownloadItem2>(this);
        DownloadItemManager.AddItem(this);

        if (info == null)
        {
            SetError("file not exist! name:{0}", key);
        }
        else if (IsSpeedLoadNow)
        {
            LoadNow();
        }
        else
        {
            _loading = LoadAsync();
            DownloadItemManager.AddLoading(this);
        }
    }

    public event Action OnReleaseEvent;

    public FileInfo info => _info;

    public string FileName => _info?.name_ext;

    public string RelPathname => _info?.rel_pathname;

    /// <summary>No file list names it.</summary>
    public bool IsLost => _info == null;

    public virtual bool IsDone => _loading == null;

    public virtual string Error => _error;

    public bool HasError => _error != null;

    public bool IsSpeedLoadNow => _speed >= LoadingSpeed.USE_LOAD_NOW;

    public LoadingSpeed Speed
    {
        get => _speed;
        set
        {
            if (_speed == value)
                return;

            _speed = value;
            DownloadItemManager.OnSpeedChanged();
        }
    }

    /// <summary>A data file's content, decoded at the first use; null when it could not be read. Throws when it is damaged.</summary>
    public byte[] Bytes
    {
        get
        {
            if (_bytes == null && _raw_bytes != null)
                DecodeRawBytes();
            return _bytes ?? (_text == null ? null : Encoding.UTF8.GetBytes(_text));
        }
    }

    /// <summary><see cref="Bytes"/> as UTF-8. From then on only the text is kept.</summary>
    public string Text
    {
        get
        {
            if (_text == null && Bytes is { } bytes)
            {
                _text = Encoding.UTF8.GetString(bytes);
                _bytes = null;
                CountHeld();
            }
            return _text;
        }
    }

    /// <summary>Makes <see cref="Bytes"/> ready over several frames.</summary>
    public IEnumerator DecodeBytesAsync()
    {
        if (_raw_bytes == null)
            yield break;

        // A copy, because decoding works in place and somebody may ask for Bytes in the meantime.
        yield return Task.Call(FileManager.DecodeBytesAsync((byte[])_raw_bytes.Clone(), _info, bytes =>
        {
            _bytes = bytes;
            _raw_bytes = null;
            _inflated = _info.is_comp;
            CountHeld();
        }));
    }

    /// <summary>Holds the other item as long as this one lives, and has it load at least as fast.</summary>
    public void AddWaitItem(DownloadItem2 item)
    {
        item.AddRef(this);
        (_wait_items ??= []).Add(item);
        item.RaiseSpeed(_speed);
    }

    public void AddWaitItem(IEnumerable<DownloadItem2> list)
    {
        foreach (var item in list)
            AddWaitItem(item);
    }

    public override string ToString() => string.Format("fname:{0}, error:{1}, is_done:{2}", FileName, _error, IsDone);

    public static void DumpAll()
    {
        var log = new EditorLog("DownloadItem2", false);
        foreach (var item in DownloadItemManager.AllItems)
            item.Dump(log);
        EngineLog.Info(log.sb.ToString());
    }

    public virtual void Dump(EditorLog log) => log.Append($"{this}, state:{_state}, speed:{_speed}, refs:{RefCount}\n");

    public virtual void Debug_WriteLog(EditorLog log) => Dump(log);

    internal void RaiseSpeed(LoadingSpeed speed)
    {
        if (_speed < speed)
            Speed = speed;
    }

    protected override void OnRelease()
    {
        RaiseReleaseEvent();
        _info = null;
        DownloadItemManager.RemoveItem(this);
        AbandonLoading();
        _error = "released";

        UnloadArchive(destroyAssets: true);
        _raw_bytes = null;
        ClearObjs();
        if (parsed_data is IRelease parsed)
            EventUtils.SafeInvoke(parsed.Release);
        parsed_data = null;

        _wait_items?.ForEach(item => item.Release(this));
        _wait_items = null;
    }

    private void RaiseReleaseEvent()
    {
        try
        {
            OnReleaseEvent?.Invoke();
        }
        catch (Exception e)
        {
            Log.LogError("OnRelease, err:{0}", e);
        }
        OnReleaseEvent = null;
    }

    private void DecodeRawBytes()
    {
        var raw = _raw_bytes;
        _raw_bytes = null;
        try
        {
            _bytes = FileManager.DecodeBytes(raw, _info);
            _inflated = _info.is_comp;
            CountHeld();
        }
        catch
        {
            SetError("decode failed");
            throw;
        }
    }

    /// <summary>
    /// Inflated content that an item keeps counts against the room for inflated data, so that a batch of files that inflate large
    /// can't all be held at once: the later ones fail to decode until the earlier are let go of.
    /// </summary>
    private void CountHeld()
    {
        long now = _inflated ? (_bytes?.LongLength ?? 0) + (2L * (_text?.Length ?? 0)) : 0;
        ZipUtils.Hold(now - _held_inflated);
        _held_inflated = now;
    }

    /// <summary>The cached file may be what is wrong: it is marked damaged, so that the start-up or the next start fetches it again.</summary>
    private void SetError(string fmt, params object[] args)
    {
        if (_info != null)
            FileManager.MarkDamaged(_info);
        _error = StringUtils.FormatSafe(fmt, args);
        Log.LogError("DownloadItem2.SetError, err:{0}", _error);
    }
}
