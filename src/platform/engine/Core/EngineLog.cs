namespace Vorl.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One entry of the log. Errors and exceptions carry a stack trace; for the others it is empty.</summary>
public readonly record struct LogLine(LogKind Kind, string Text, string StackTrace);

/// <summary>The engine's log. It keeps nothing: the host and the game listen and decide. Any thread may write.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool delivering;

    /// <summary>Every line, on the thread that wrote it. For the host's console and for tests.</summary>
    public static event Action<LogLine>? Written;

    /// <summary>As <see cref="Written"/>, but without the lines that its own listeners write, so that they may log freely.</summary>
    public static event Action<LogLine>? Received;

    public static void Info(object? message) => Write(LogKind.Info, message?.ToString(), "");

    public static void Warning(object? message) => Write(LogKind.Warning, message?.ToString(), "");

    public static void Error(object? message) =>
        Write(LogKind.Error, message?.ToString(), new System.Diagnostics.StackTrace(skipFrames: 1).ToString());

    public static void Exception(Exception error)
    {
        Exception cause = error.GetBaseException();
        Write(LogKind.Exception, $"{cause.GetType().Name}: {cause.Message}", cause.StackTrace ?? "");
    }

    private static void Write(LogKind kind, string? text, string stackTrace)
    {
        var line = new LogLine(kind, text ?? "null", stackTrace);
        Written?.Invoke(line);
        if (delivering)
            return;

        delivering = true;
        try
        {
            Received?.Invoke(line);
        }
        catch (Exception error)
        {
            Exception(error);
        }
        finally
        {
            delivering = false;
        }
    }
}
