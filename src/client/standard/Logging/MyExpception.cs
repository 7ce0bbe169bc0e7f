using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

/// <summary>
/// Where failures end: whoever runs callbacks for others hands their exceptions here and carries on.
/// It also keeps the engine log's latest lines for the developer console.
/// </summary>
public static class MyExpception
{
    public const int MAX_STACK_TRACE = 600;
    public const int max_logs = 200;

    public static readonly MaxSizeList<string> _err_list = new(max_logs);
    public static readonly MaxSizeList<string> _warn_list = new(max_logs);
    public static readonly MaxSizeList<string> _info_list = new(max_logs);
    public static readonly MaxSizeList<string> _net_list = new(max_logs);

    public static int ErrorCount;
    public static bool HasError_RemoveRectTransform;

    private static int _main_thread_id;

    [ThreadStatic]
    private static bool _passing_by;

    /// <summary>Raised for every error line of the engine's log. Handlers must not throw.</summary>
    public static event Action<LogLineKind, string> OnErrorEvent;

    /// <summary>Raised for every reported exception, before its error line. Handlers must not throw.</summary>
    public static event Action<Exception> OnExceptionEvent;

    /// <summary>Reports the exception. True: it is dealt with, and the caller need not throw it on.</summary>
    public static bool HandleException(Exception e)
    {
        OnExceptionEvent?.Invoke(e);
        Log.LogError("MyExpception.HandleException, e:{0}", e);
        return true;
    }

    /// <summary>Feeds the engine's log to <see cref="OnLogCallback"/> from now on. Call it on the main thread.</summary>
    public static void CaptureEngineLog()
    {
        _main_thread_id = Environment.CurrentManagedThreadId;
        EngineLog.Received -= OnEngineLine;
        EngineLog.Received += OnEngineLine;
    }

    public static void OnLogCallback(string condition, string stackTrace, LogLineKind type)
    {
        string text = string.Format("type:{0}, condition:{1}", type, Shorten(condition));
        switch (type)
        {
            case LogLineKind.Warning:
                _warn_list.Add(text);
                break;
            case LogLineKind.Log:
                _info_list.Add(text);
                if (text.Contains("socket", StringComparison.Ordinal))
                    _net_list.Add(text);
                break;
            default:
                text += string.Format(", stack:{0}, tmp:{1}", Shorten(stackTrace), Log.tmp);
                ErrorCount++;
                _err_list.Add(text);
                OnErrorEvent?.Invoke(type, text);
                break;
        }
    }

    /// <summary>Names <paramref name="count"/> frames of the call stack; frame 0 is this method and frame 1 its caller.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetFramesDesc(int start, int count, bool newline)
    {
        var names = new StackTrace().GetFrames().Skip(start).Take(count)
            .Select(frame => frame.GetMethod())
            .Select(method => string.Format("{0}.{1}", method?.DeclaringType?.Name, method?.Name));
        return string.Join(newline ? "\n" : "|", names);
    }

    /// <summary>
    /// Writes a line to the engine's log, for the device's log only: the console shows these lists and writes there what
    /// leaves its view, which must not come back into the list it was shown from.
    /// </summary>
    public static void LogPastLists(string text)
    {
        _passing_by = true;
        try
        {
            EngineLog.Info(text);
        }
        finally
        {
            _passing_by = false;
        }
    }

    [DoesNotReturn]
    public static void Throw(string fmt, params object[] args) => throw new Exception(string.Format(fmt, args));

    /// <summary>Back to the state at program start.</summary>
    internal static void Reset()
    {
        EngineLog.Received -= OnEngineLine;
        OnErrorEvent = null;
        OnExceptionEvent = null;
        ErrorCount = 0;
        foreach (var list in new[] { _err_list, _warn_list, _info_list, _net_list })
            list.Clear();
    }

    private static void OnEngineLine(LogLine line)
    {
        if (_passing_by)
            return;

        // The lists and the events belong to the main thread, so another thread's line waits for the next frame.
        if (Environment.CurrentManagedThreadId != _main_thread_id)
        {
            Stage.Post(() => OnEngineLine(line));
            return;
        }

        OnLogCallback(line.Text, line.StackTrace, line.Kind switch
        {
            LogKind.Info => LogLineKind.Log,
            LogKind.Warning => LogLineKind.Warning,
            LogKind.Exception => LogLineKind.Exception,
            _ => LogLineKind.Error,
        });
    }

    private static string Shorten(string text)
    {
        var trimmed = text.AsSpan().Trim();
        return trimmed[..Math.Min(trimmed.Length, MAX_STACK_TRACE)].ToString();
    }
}
