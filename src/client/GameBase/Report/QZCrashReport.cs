using System.Text;
using resource;

/// <summary>Keeps the evidence of a crash, a short log of recent events and the exception itself, and posts it at the next start.</summary>
public static partial class QZCrashReport
{
    public const string HandlerClass = "com.quzara.tools.crashhandler.CrashHandler";
    public const int MAX_CUSTOM_LOG_CHARS = 300;

    private const int SaveSeconds = 5;

    private static INativeObject s_java_CrashHandler;
    private static Action s_on_report_done;
    private static StringBuilder s_custom_log;
    private static float time_to_save;

    // The log is saved from reused buffers, and the five-second memory line is formatted into one and handed on from there, so
    // that neither costs the frame an allocation.
    private static bool s_custom_log_changed;
    private static char[] s_log_chars = [];
    private static byte[] s_log_bytes = [];
    private static WholeFile s_log_file;
    private static readonly char[] s_memory_line = new char[96];
    private static readonly char[] s_memory_sent = new char[96];
    private static int s_memory_sent_length = -1;

    private static INativeObject CrashHandler => s_java_CrashHandler ??= NativeSide.Find(HandlerClass);

    public static string GetCustomCrashFilename() => AppUtils.GetLocalSavePathname("crash.txt");

    public static string GetCustomLogFilename() => AppUtils.GetLocalSavePathname("cuslog.txt");

    public static void Init() => CrashHandler?.Call("init", NativeSide.Activity);

    public static string GetVersion() => CrashHandler?.Call("getJniVersion") as string;

    public static void InitCustomReport()
    {
        if (BaseMM.report.IsPlatformReportEnabled)
            ReportLastCrash();

        // A retry of the start-up comes here again.
        AppDomain.CurrentDomain.UnhandledException -= OnDomainUnhandleException;
        AppDomain.CurrentDomain.UnhandledException += OnDomainUnhandleException;
        InitCustomLog();
    }

    public static void InitCustomLog()
    {
        s_custom_log = new StringBuilder(MAX_CUSTOM_LOG_CHARS * 2);
        s_custom_log_changed = false;
        time_to_save = 0;
        s_memory_sent_length = -1;
        s_log_file = null;
    }

    /// <param name="add_buggly">Also tells the crash-report service.</param>
    /// <param name="only_addbugly">Leaves the device's crash handler out.</param>
    public static void AddCustomInfo(string key, string value, bool add_buggly = false, bool only_addbugly = false)
    {
        if (!MM.sdk.IsSupported)
            return;

        string text = value + " " + Clock.Now.ToShortTimeString();
        AppendCustomLog(key, text);
        if (add_buggly)
            MM.sdk.Call("setBugglyData", key, text);
        if (!only_addbugly)
            CrashHandler?.Call("AddCustomInfo", key, text);
    }

    /// <summary>
    /// The "mem" line: megabytes in use, allocated and reserved, and the time. The crash-report service keeps one value per key, so it
    /// hears of the line only when the line has changed.
    /// </summary>
    public static void AddMemoryInfo(long used_mib, long allocated_mib, long reserved_mib)
    {
        if (!MM.sdk.IsSupported)
            return;

        Span<char> line = s_memory_line;
        int length = 0;
        bool fits = used_mib.TryFormat(line, out int n) && Put(line, ref length, n, ',')
            && allocated_mib.TryFormat(line[length..], out n) && Put(line, ref length, n, '/')
            && reserved_mib.TryFormat(line[length..], out n) && Put(line, ref length, n, ' ')
            && Clock.Now.TryFormat(line[length..], out n, "t");
        if (!fits)
        {
            AddCustomInfo("mem", $"{used_mib},{allocated_mib}/{reserved_mib}", add_buggly: true);
            return;
        }

        ReadOnlySpan<char> text = line[..(length + n)];
        AppendCustomLog("mem", text);
        bool changed = s_memory_sent_length < 0 || !text.SequenceEqual(s_memory_sent.AsSpan(0, s_memory_sent_length));
        if (changed)
        {
            text.CopyTo(s_memory_sent);
            s_memory_sent_length = text.Length;
            MM.sdk.CallWithText("setBugglyData", "mem", text);
        }
        CrashHandler?.CallWithText("AddCustomInfo", "mem", text);
    }

    private static bool Put(Span<char> line, ref int length, int written, char separator)
    {
        length += written;
        if (length >= line.Length)
            return false;
        line[length++] = separator;
        return true;
    }

    private static void AppendCustomLog(ReadOnlySpan<char> key, ReadOnlySpan<char> text)
    {
        if (s_custom_log == null)
            return;

        if (s_custom_log.Append(key).Append(' ').Append(text).Append('\n').Length > MAX_CUSTOM_LOG_CHARS)
            s_custom_log.Remove(0, s_custom_log.Length - MAX_CUSTOM_LOG_CHARS / 2);
        s_custom_log_changed = true;
    }

    /// <summary>
    /// Every five seconds at most, and only after a change, replaces "cuslog.txt" with the log. It is written whole beside it and
    /// then takes its place, so that a run killed during a save leaves the last log whole rather than half of each.
    /// </summary>
    public static void UpdateCustomLog()
    {
        if (s_custom_log == null || !s_custom_log_changed || AppTime.time <= time_to_save)
            return;

        time_to_save = AppTime.time + SaveSeconds;
        s_custom_log_changed = false;
        int chars = s_custom_log.Length;
        if (s_log_chars.Length < chars)
            s_log_chars = new char[Math.Max(chars, MAX_CUSTOM_LOG_CHARS * 2)];
        s_custom_log.CopyTo(0, s_log_chars, 0, chars);
        int most = Encoding.UTF8.GetMaxByteCount(chars);
        if (s_log_bytes.Length < most)
            s_log_bytes = new byte[most];
        int bytes = Encoding.UTF8.GetBytes(s_log_chars, 0, chars, s_log_bytes, 0);
        try
        {
            s_log_file ??= new WholeFile(GetCustomLogFilename());
            s_log_file.Save(s_log_bytes.AsSpan(0, bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder or the disk failed: the log stays as it was saved last, and the next save tries again.
            s_custom_log_changed = true;
            s_log_file = null;
        }
    }

    /// <summary>"crash.txt" is removed only once it has been posted, so a failed post is tried again at the next start.</summary>
    public static void ReportLastCrash()
    {
        try
        {
            string crash = GetCustomCrashFilename();
            if (!File.Exists(crash))
                return;

            var report = new StringBuilder("Custom crash-log:\n").AppendLine(File.ReadAllText(crash));
            s_on_report_done += () => FileIO.DelFile(crash);
            report.Append("guid:").Append(Device.UniqueId).Append('\n');
            if (File.Exists(GetCustomLogFilename()))
                report.Append("Last Custom-log:\n").AppendLine(File.ReadAllText(GetCustomLogFilename()));
            BaseMM.report.ReportCrash(report.ToString(), () => AppUtils.Callback(ref s_on_report_done));
        }
        catch (Exception)
        {
            // The last crash must not cause the next.
        }
    }

    /// <summary>Runs on the thread that failed.</summary>
    public static void OnDomainUnhandleException(object sender, UnhandledExceptionEventArgs e)
    {
        string[] lines =
        [
            "UnhandledException",
            "  sender:" + sender,
            "  time:" + Clock.Now,
            "  IsTerminating:" + e.IsTerminating,
            "  exception:" + SecretMask.Apply(e.ExceptionObject.ToString()),
        ];
        File.WriteAllText(GetCustomCrashFilename(), string.Join('\n', lines) + "\n");
    }
}
