using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>The sandbox's log file. An error also goes to the parent, where it fails a playthrough.</summary>
public static class SandboxLog
{
    private static TextWriter file = TextWriter.Null;
    private static Action<string>? onError;

    public static void Open(string path, Action<string> tellParent)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A restart goes on with the same file, so that what led up to a crash is still there to read.
        file = TextWriter.Synchronized(new StreamWriter(path, append: true) { AutoFlush = true });
        onError = tellParent;
        Info($"Started, process {Environment.ProcessId}.");

        // The code shared with the client reports there, a missing table row for one.
        EngineLog.Written += line =>
        {
            if (line.Kind is LogKind.Error or LogKind.Exception)
                Error(line.Text);
        };
    }

    public static void Info(string text) => file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {text}");

    public static void Error(string text)
    {
        Info("ERROR " + text);
        onError?.Invoke(text);
    }

    /// <summary>Runs something whose failure must not take the sandbox down.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Error(failure.ToString());
        }
    }
}
