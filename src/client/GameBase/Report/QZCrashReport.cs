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

    public static void InitCustomLog() => s_custom_log = new StringBuilder();

    /// <param name="add_buggly">Also tells the crash-report service.</param>
    /// <param name="only_addbugly">Leaves the device's crash handler out.</param>
    public static void AddCustomInfo(string key, string value, bool add_buggly = false, bool only_addbugly = false)
    {
        if (!MM.sdk.IsSupported)
            return;

        string text = value + " " + Clock.Now.ToShortTimeString();
        if (s_custom_log?.AppendFormat("{0} {1}\n", key, text).Length > MAX_CUSTOM_LOG_CHARS)
            s_custom_log.Remove(0, s_custom_log.Length - MAX_CUSTOM_LOG_CHARS / 2);
        if (add_buggly)
            MM.sdk.Call("setBugglyData", key, text);
        if (!only_addbugly)
            CrashHandler?.Call("AddCustomInfo", key, text);
    }

    public static void UpdateCustomLog()
    {
        if (s_custom_log == null || AppTime.time <= time_to_save)
            return;

        time_to_save = AppTime.time + SaveSeconds;
        FileIO.SaveFileData(GetCustomLogFilename(), Encoding.UTF8.GetBytes(s_custom_log.ToString()));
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
