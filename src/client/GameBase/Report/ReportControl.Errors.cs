// Error lines and exceptions. They come from any thread, and are posted by the main one.
public partial class ReportControl
{
    /// <summary>How many different errors a run posts to the game's address.</summary>
    public const int MAX_ERROR = 10;

    private const string AlwaysMark = "[must]";

    public int ErrorCount;

    private readonly HashSet<string> _error_sended_flags = [];

    // Also the lock of the set above.
    private readonly List<(string Url, string Content)> _error_sending_list = [];

    /// <summary>True when the text was queued for the game's address. Before there is one, exceptions go to the platform's.</summary>
    public bool ReportError(string content, LogLineKind type)
    {
        lock (_error_sending_list)
        {
            if (!IsGameReportEnabled)
            {
                if (type is LogLineKind.Exception or LogLineKind.Assert && IsPlatformReportEnabled)
                    _error_sending_list.Add((_platform_report_url, content));
                return false;
            }

            if (!content.StartsWithEx(AlwaysMark) && (_error_sended_flags.Count >= MAX_ERROR || _error_sended_flags.Contains(content)))
                return false;

            _error_sended_flags.Add(content);
            _error_sending_list.Add((_game_report_url, content));
            return true;
        }
    }

    public void OnError(LogLineKind type, string content)
    {
        Interlocked.Increment(ref ErrorCount);
        if (type is LogLineKind.Error or LogLineKind.Assert or LogLineKind.Exception)
            ReportError(content, type);
    }

    public void OnException(Exception e)
    {
        if (e is MissingMemberException)
            Log.LogError("OnException, clear dll! e:{0}", e.Message);
        HandleTaskExcept(e);
    }

    /// <summary>Returns false: reporting an exception does not deal with it.</summary>
    public bool HandleTaskExcept(Exception e)
    {
        ReportError(e.ToString(), LogLineKind.Exception);
        return false;
    }

    public void ClearErrorList()
    {
        lock (_error_sending_list)
            _error_sended_flags.Clear();
    }

    public void SendErrors()
    {
        (string Url, string Content)[] waiting;
        lock (_error_sending_list)
        {
            waiting = _error_sending_list.ToArray();
            _error_sending_list.Clear();
        }

        foreach ((string url, string content) in waiting)
            Post(url, ReportType.Error, new() { ["gcid"] = _gcid, ["content"] = content, ["location"] = App.location });
    }
}
