using System.Diagnostics;

namespace task_guide;

public static partial class GuideManager
{
    private const int TraceLines = 200;

    private static readonly MaxSizeList<string> _log_list = new(TraceLines);

    /// <summary>
    /// Traces and the reasons of failures are for a developer, at the debugger or with the setting "editor" at 1; a player's game
    /// keeps none.
    /// </summary>
    public static bool KeepsTrace { get; set; } = Debugger.IsAttached || SharedSettings.Read("editor", "0") == "1";

    public static void Trace(string fmt, params ReadOnlySpan<object> args)
    {
        if (KeepsTrace)
            _log_list.Add(string.Format("{0:f3}: {1}", AppTime.time, string.Format(fmt, args)));
    }

    public static IEnumerable<string> GetLogs() => _log_list.List;

    public static void ClearLogs() => _log_list.Clear();

    private static bool Refuse(string fmt, params ReadOnlySpan<object> args)
    {
        Trace(fmt, args);
        return false;
    }

    private static void TraceStatus(int[] arr)
    {
        if (!KeepsTrace)
            return;

        string guides = string.Concat(GuideBase.all_list.Select(guide => string.Format("  {0}\n", guide)));
        Trace("TaskGuide.LoadStatus, arr:{0}\n{1}", string.Join(',', arr ?? []), guides);
    }
}
