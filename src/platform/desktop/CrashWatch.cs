using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorl.Desktop;

/// <summary>
/// A fault in native code ends a .NET process at once, before any code of the game's can write a word. So on Linux and macOS the
/// program starts the game as a child, with the runtime told to write a crash report, and watches it: when the child dies of a
/// signal, the watcher says so on standard error and leaves the note that the next start reports.
/// </summary>
public static partial class CrashWatch
{
    private const string WatchedVariable = "VORL_WATCHED";
    private const int FirstSignalCode = 128;

    // The game gets a terminal's signals itself, as one of its process group; what is sent to the watcher alone is passed on.
    private const int SigTerm = 15;

    private static readonly PosixSignal[] Kept = [PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];

    /// <summary>The exit code of the watched game, or null in the game itself, which then runs as usual.</summary>
    public static int? Watch(string[] args)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()) || Environment.GetEnvironmentVariable(WatchedVariable) != null)
            return null;

        string folder = DataFolderIn(args);
        string reports = Path.Combine(folder, "crashes");
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        foreach (string argument in RunByDotnet ? Environment.GetCommandLineArgs() : args)
            start.ArgumentList.Add(argument);
        start.Environment[WatchedVariable] = "1";
        start.Environment["DOTNET_DbgEnableMiniDump"] = "1";
        start.Environment["DOTNET_DbgMiniDumpType"] = "1";
        start.Environment["DOTNET_EnableCrashReport"] = "1";
        start.Environment["DOTNET_DbgMiniDumpName"] = Path.Combine(reports, "vorl.%p.dmp");

        return Supervise(start, folder, Console.Error);
    }

    /// <summary>Runs the game to its end and gives its exit code; null when it could not be started.</summary>
    /// <param name="folder">The data folder, which holds the crash note and the folder of crash reports.</param>
    /// <param name="errors">Where the line about a fatal signal goes.</param>
    public static int? Supervise(ProcessStartInfo start, string folder, TextWriter errors)
    {
        string reports = Path.Combine(folder, "crashes");
        Process? game;
        try
        {
            Directory.CreateDirectory(reports);
            game = Process.Start(start);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            // Unwatched is better than not at all; the game itself tells of a data folder it can't use.
            return null;
        }

        using Process child = game!;
        PosixSignalRegistration[] kept = [.. Kept.Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = true))];
        using PosixSignalRegistration passed = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            _ = Kill(child.Id, SigTerm);
        });
        child.WaitForExit();
        Array.ForEach(kept, registration => registration.Dispose());

        int code = child.ExitCode;
        int signal = code - FirstSignalCode;
        if (signal is > 0 and < 32 and not 2 and not SigTerm)
            Tell(folder, reports, signal, errors);
        return code;
    }

    private static bool RunByDotnet => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";

    /// <summary>The folder that "--data" names, else the user's usual one.</summary>
    private static string DataFolderIn(string[] args)
    {
        int at = Array.IndexOf(args, "--data");
        return at >= 0 && at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : Host.DataFolder;
    }

    private static void Tell(string folder, string reports, int signal, TextWriter errors)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} Vorl died of signal {signal} ({NameOf(signal)}). A crash report is in {reports}.";
        errors.WriteLine(line);
        try
        {
            // The game's own crash note, which the next start sends with its reports.
            File.WriteAllText(Path.Combine(folder, "crash.txt"), $"Fatal signal\n  signal:{signal} {NameOf(signal)}\n  time:{DateTime.Now}\n");
            File.AppendAllText(Path.Combine(reports, "crashes.log"), line + "\n");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"The crash note could not be written: {problem.Message}");
        }
    }

    private static string NameOf(int signal) => signal switch
    {
        4 => "SIGILL",
        6 => "SIGABRT",
        7 => "SIGBUS",
        8 => "SIGFPE",
        9 => "SIGKILL",
        11 => "SIGSEGV",
        _ => "signal",
    };

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);
}
