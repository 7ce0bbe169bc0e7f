/*
 * Builds tables of facts about a start, a crash or the game's state and passes them to ReportModel
 * for posting. The two Init methods supply the addresses, one for platform reports and one for
 * game state. Reports go through Post, which gives up without an address and otherwise adds the
 * version. Between Created and Destroyed the control also listens for errors, exceptions and
 * failed file access.
 */
using System.Collections;
using resource;

/// <summary>Tells the report servers how far each start got and what went wrong. Nothing is posted without an address.</summary>
public partial class ReportControl : Control
{
    private const int MaxLogChars = 4096;

    public ReportModel model;

    private string _platform_report_url;
    private string _game_report_url;

    // The character and its server, once one has logged in.
    private string _gcid = "";

    public bool IsPlatformReportEnabled => !string.IsNullOrEmpty(_platform_report_url);

    public bool IsGameReportEnabled => !string.IsNullOrEmpty(_game_report_url);

    public void InitPlatformReport(PlatformInfo pi)
    {
        if (!string.IsNullOrEmpty(pi.report_url))
            _platform_report_url = pi.report_url;
    }

    /// <summary>
    /// The region's report_url only switches game reports on; the address itself is the platform's
    /// format filled with serv. A region without one leaves the earlier address and _gcid as they
    /// were. With gcid 12 and server_id 3, _gcid becomes "12_3".
    /// </summary>
    public void InitGameReport(ServerInfoRegion si, long gcid)
    {
        if (string.IsNullOrEmpty(si.report_url))
            return;

        _game_report_url = string.Format(App.platform.report_url_ftm, si.serv);
        _gcid = gcid + "_" + si.server_id;
    }

    public void ReportPhase(GamePhase phase, string msg = null, string client_time = null) =>
        Post(_platform_report_url, ReportType.Phase, new()
        {
            ["phase_idx"] = (int)phase,
            ["phase"] = phase.ToString(),
            ["time"] = (int)AppTime.time,
            ["gcid"] = _gcid,
            ["content"] = msg,
            ["client_time"] = client_time == "" ? null : client_time,
            ["location"] = App.location,
        });

    /// <summary>
    /// Posts the device's description once for each version of the app; the preference <paramref name="key"/> remembers it.
    /// </summary>
    public void ReportSystemInfo(string key)
    {
        string version = BuilderConfig.GetVersionAndLianYun();
        if (!IsPlatformReportEnabled || MyPlayerPrefs.GetString(key) == version)
            return;

        var facts = new Hashtable();
        MySystemInfo.GetSystemInfo(facts);
        // The preference is written in the callback, after a successful post, so a failed one is
        // tried again at the next call.
        Post(_platform_report_url, ReportType.SysInfo, facts, () => MyPlayerPrefs.SetString(key, version));
    }

    /// <summary>
    /// The callback does not run when there is no address or the post fails, so a caller must not
    /// wait for it.
    /// </summary>
    public void ReportCrash(string content, Action callback) =>
        Post(_platform_report_url, ReportType.Crash, new() { ["content"] = content, ["scene_id"] = BaseApp.cur_scene_id }, callback);

    /// <summary>
    /// Adds fields to the caller's own table, which is queued by reference and read only when its
    /// turn comes, so it must not be reused after the call.
    /// </summary>
    public void ReportGameState(Hashtable ht)
    {
        ht["gcid"] = _gcid;
        Post(_game_report_url, ReportType.State, ht);
    }

    /// <summary>Logs are not collected this way: see <see cref="ReportLocalLog"/>.</summary>
    public void ReportLogs(string content) { }

    public void ReportLocalLog(int idx)
    {
        string text;
        try
        {
            text = File.ReadAllText(AppUtils.GetLocalSavePath("logs", true) + string.Format("log{0:d3}.txt", idx));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        // Only the start of a long log is sent: 5000 characters are cut to the first 4096, and
        // Math.Min keeps a shorter text from being sliced past its end.
        if (text != "")
            ReportPhase(GamePhase.UpLoad_Log, text[..Math.Min(text.Length, MaxLogChars)]);
    }

    public void ReportIOError(string fname, Exception e) =>
        ReportPhase(GamePhase.WriteFileException, "File Error, fname:" + fname + ", err:" + e.Message);

    protected override void Created()
    {
        MyExpception.OnErrorEvent += OnError;
        MyExpception.OnExceptionEvent += OnException;
        FileIO.IOErrorEvent += ReportIOError;
    }

    /// <summary>
    /// Mirrors Created; the events are static and would otherwise go on calling this control and
    /// keep it in memory.
    /// </summary>
    protected override void Destroyed()
    {
        MyExpception.OnErrorEvent -= OnError;
        MyExpception.OnExceptionEvent -= OnException;
        FileIO.IOErrorEvent -= ReportIOError;
    }

    private void Post(string url, ReportType type, Hashtable fields, Action callback = null)
    {
        if (string.IsNullOrEmpty(url))
            return;

        fields["version"] = BuilderConfig.GetVersionAndLianYun();
        model.SendReport(url, type, fields, callback);
    }
}
