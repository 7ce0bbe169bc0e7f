/// <summary>A tagged logger. Errors are always written, information only while the tag is switched on.</summary>
public sealed class Log2
{
    private const string SharedTag = "Empty";
    private const int MaxPieceLength = 1024;
    private const int MaxNetThreadLines = 600;

    /// <summary>The folder of the loggers' files.</summary>
    public static string base_path;

    /// <summary>The logger that every module shares.</summary>
    public static readonly Log2 Empty = new(SharedTag, false);

    /// <summary>What the connection threads have to say, for the developer console. Lock the list to read it.</summary>
    public static readonly MaxSizeList<string> s_net_thread_list = new(MaxNetThreadLines);

    /// <summary>Information lines that contain this text are dropped.</summary>
    public string filter_str;

    public bool log2file;

    private readonly string _tag;
    private string _fname;

    public Log2(string tag, bool log2file)
    {
        _tag = tag;
        this.log2file = log2file;
        if (tag != SharedTag)
            LogManager.AddLog(this);
    }

    public string Tag => _tag;

    /// <summary>Whether detail texts are worth building. They never are in this build.</summary>
    public bool IsEnabled => false;

    public string tmp => Log.tmp;

    /// <summary>A module's logger. In this build all of them share one.</summary>
    public static Log2 Create(string tag, bool log2file = false) => Empty;

    public static bool IsTagEnabled(string tag) => LogManager.IsTagEnabled(tag);

    /// <summary>A whole log line. Without arguments <paramref name="fmt"/> is taken as it stands, braces included.</summary>
    public static string Format(string tag, string fmt, params object[] args)
    {
        string message = StringUtils.FormatSafe(fmt, args);
        return string.Format("{0:000.000}/{1} [{2}] {3}", AppTime.time, AppTime.frameCount, tag, message);
    }

    /// <summary>Writes a long text in pieces that a device's log does not cut short, broken at line ends where there are any.</summary>
    public static void DebugLog(string str)
    {
        while (str.Length > MaxPieceLength)
        {
            int lineEnd = str.LastIndexOf('\n', MaxPieceLength);
            int length = lineEnd < 0 ? MaxPieceLength : lineEnd + 1;
            EngineLog.Info(str[..length]);
            str = str[length..];
        }
        if (str.Length > 0)
            EngineLog.Info(str);
    }

    public static void NetTheadLog(string fmt, params object[] args)
    {
        string text = string.Format(fmt, args);
        lock (s_net_thread_list)
            s_net_thread_list.Add(text);
    }

    public void LogError(string fmt, params object[] args)
    {
        string line = Format(Tag, fmt, args);
        EngineLog.Error(line);
        Log2File(line);
    }

    public void LogInfo(string fmt, params object[] args)
    {
        if (!IsTagEnabled(Tag))
            return;
        string line = Format(Tag, fmt, args);
        if (string.IsNullOrEmpty(filter_str) || !line.Contains(filter_str, StringComparison.Ordinal))
            DebugLog(line);
    }

    public void LogDevice(string fmt, params object[] args) => DebugLog(Format(null, fmt, args));

    public void LogDebug(string fmt, params object[] args) { }

    public void AddTmpLog(string fmt, params object[] args) { }

    private void Log2File(string line)
    {
        if (!log2file || string.IsNullOrEmpty(line))
            return;
        if (!line.EndsWith('\n'))
            line += "\n";

        try
        {
            if (_fname != null)
            {
                File.AppendAllText(_fname, line);
                return;
            }

            // The first line of a run starts the file afresh.
            _fname = Path.Combine(base_path ?? AppUtils.GetLocalSavePath("logs", false), "log_" + _tag + ".txt");
            File.WriteAllText(_fname, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Info(string.Format("写入文件失败! fname:{0}, err:{1}", _fname, e.Message));
        }
    }
}
