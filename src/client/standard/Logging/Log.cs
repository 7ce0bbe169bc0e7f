/// <summary>The logging facade. Only errors are written; the other levels are switched off in this build.</summary>
public static class Log
{
    public const int MAX_TMP_LOG = 5;

    private static readonly Log2 _error_log = Log2.Empty;
    private static readonly List<string> s_tmp_log = [];

    /// <summary>The recent context that error texts end with; none is given out in this build.</summary>
    public static string tmp => GetTempLog();

    public static string GetTempLog() => null;

    public static void LogError(string fmt, params object[] args) => _error_log.LogError(fmt, args);

    public static void AddTmpLog(string fmt, params object[] args)
    {
        s_tmp_log.Insert(0, string.Format(fmt, args));
        if (s_tmp_log.Count > MAX_TMP_LOG)
            s_tmp_log.RemoveAt(MAX_TMP_LOG);
    }

    public static void LogInfo(string fmt, params object[] args) { }

    public static void LogTag(string tag, string fmt, params object[] args) { }

    public static void LogGameState(string fmt, params object[] args) { }

    public static void LogUI(string fmt, params object[] args) { }

    public static void LogMem(string fmt, params object[] args) { }

    public static void LogWarning(string fmt, params object[] args) { }

    public static void LogDebug(string fmt, params object[] args) { }

    public static void AddNetLog(string fmt, params object[] args) { }

    public static void LogDevice(string fmt, params object[] args) { }

    public static void Log2File(string msg) { }
}
