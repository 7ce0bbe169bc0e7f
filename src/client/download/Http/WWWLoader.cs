using System.Text;
using resource;

/// <summary>
/// An HTTP request that outlasts a bad network. It has two phases, the address as given and the same with a backup address for
/// its host, retries within each, and gives a try up when it stops making progress. It starts when it is first polled.
/// </summary>
public partial class WWWLoader : IProgress, IDisposable
{
    public static bool EnableInfo;

    /// <summary>Seconds without progress after which a try is given up.</summary>
    public static int TimeOut = 10;

    /// <summary>
    /// The slowest download that is waited for, in bytes a second over each <see cref="TimeOut"/> seconds: 8 kbit/s, a fifth of the
    /// slowest mobile data that still carries a game. A server that trickles below it would keep the player waiting for hours.
    /// </summary>
    public const int LeastBytesPerSecond = 1024;

    /// <summary>Tries in each phase.</summary>
    public static int MaxRetry = 5;

    public static Action<string> OnLoadError;

    private static int s_next_id = 1;

    public bool enable_info = EnableInfo;
    public int time_out = TimeOut;
    public int max_retry = MaxRetry;

    /// <summary>The most bytes of the answer that are taken in: the expected size when there is one. Set it before the first poll.</summary>
    public long max_bytes;

    /// <summary>The file that the answer is written to as it comes, in place of <see cref="Bytes"/>. Set it before the first poll.</summary>
    public string save_to;

    private readonly int _id = s_next_id++;
    private readonly float _time_start = AppTime.unscaledTime;
    private readonly string _raw_url;
    private readonly string _raw_ip;
    private readonly HttpForm _raw_form1;
    private readonly Dictionary<string, string> _raw_form2;
    private readonly int _raw_size;
    private string _cur_url;
    private HttpTransfer _req;
    private bool _is_done;
    private string _error;
    private byte[] _loaded_bytes;
    private string _loaded_text;

    public WWWLoader(string url, int total_size, string backup_ip) : this(url, backup_ip, total_size, null, null)
    {
    }

    public WWWLoader(string url, string ip) : this(url, ip, 0, null, null)
    {
    }

    public WWWLoader(string url, string ip, HttpForm form) : this(url, ip, 0, form, null)
    {
    }

    public WWWLoader(string url, string ip, Dictionary<string, string> form) : this(url, ip, 0, null, form)
    {
    }

    public WWWLoader(string url, string ip, int total_size, HttpForm form1, Dictionary<string, string> form2)
    {
        _raw_url = url;
        _raw_ip = string.IsNullOrEmpty(ip) ? null : ip;
        _raw_size = total_size;
        max_bytes = total_size > 0 ? total_size : HttpTransfer.UsualBodyLimit;
        _raw_form1 = form1;
        _raw_form2 = form2;
    }

    public int Id => _id;

    /// <summary>Asking drives the request, so ask once a frame.</summary>
    public bool IsDone
    {
        get
        {
            CheckIsDone();
            return _is_done;
        }
    }

    public bool HasError => _error != null;

    public string Error => _error;

    public byte[] Bytes => _loaded_bytes;

    public string Text => _loaded_text ??= _loaded_bytes == null ? null : Encoding.UTF8.GetString(_loaded_bytes);

    /// <summary>The address of the current try.</summary>
    public string Url => _cur_url;

    public float GetLoaded() => _is_done ? _raw_size : Math.Clamp(_req?.DownloadProgress ?? 0, 0, 1) * _raw_size;

    public float GetTotal() => _raw_size;

    public void Dispose()
    {
        DisposeRequest();
        _loaded_bytes = null;
        _loaded_text = null;
    }

    public void DisposeRequest()
    {
        _req?.Dispose();
        _req = null;
    }

    public string GetSimpleInfo() => string.Format("url:{0}\nip:{1}\ncur:{2}\nerr:{3}\n", _raw_url, _raw_ip, _cur_url, _error);

    public string GetDetailInfo()
    {
        var text = new StringBuilder().AppendFormat("url:{0}\n", _raw_url);
        if (_raw_ip != null)
            text.AppendFormat("ip:{0}\n", _raw_ip);
        if (_error != null)
            text.AppendFormat("err:{0}\n", _error);

        if (_req == null)
            text.Append("req is null\n");
        else if (!_req.IsDone)
            text.Append("req not done\n");
        else
            AppendResponse(text);
        return text.ToString();
    }

    public override string ToString() => string.Format("WWWLoader, url:{0}", _raw_url);

    private void AppendResponse(StringBuilder text)
    {
        text.AppendFormat("cur:{0}\n", _req.Url).AppendFormat("code:{0}\n", _req.Status);
        if (_req.Status != (int)System.Net.HttpStatusCode.OK)
            text.AppendFormat("err:{0}\n", _req.Error);
        text.AppendFormat("progress:{0}\n", _req.DownloadProgress);
        foreach (var (name, value) in _req.ResponseHeaders)
            text.AppendFormat("{0}:{1}\n", name, value);
    }
}
