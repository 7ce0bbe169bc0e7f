using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorl.Desktop;

/// <summary>
/// What the command line asked for. Without a server the game plays in a sandbox; without a folder it uses the user's usual one.
/// </summary>
public sealed record LaunchOptions(Uri? Server, string? DataFolder);

/// <summary>One run of the program, from opening the window to closing it.</summary>
internal static class Launcher
{
    /// <summary>Voice messages are recorded at this rate, which a stand-in for the microphone speaks at.</summary>
    private const int VoiceRate = RecordButtonBehaviourBase.RECORD_FREQ;

    /// <summary>Returns the exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        EngineLog.Written += PrintProblems;
        using FileStream? claim = ClaimDataFolder(options.DataFolder);
        if (claim == null)
            return 1;

        int exitCode = Play(options, out bool wantsRestart);
        claim.Close();
        if (wantsRestart)
            StartAgain();
        return exitCode;
    }

    private static int Play(LaunchOptions options, out bool wantsRestart)
    {
        wantsRestart = false;
        using PosixSignalRegistration interrupt = QuitOn(PosixSignal.SIGINT), terminate = QuitOn(PosixSignal.SIGTERM);
        try
        {
            using var backstage = new Backstage(options.Server);
            using var window = new GlWindow(Display.DefaultWidth, Display.DefaultHeight);
            using var speakers = new Speakers();
            using var microphone = new SystemMicrophone();
            if (!microphone.IsPresent && StandInMicrophone.FromSetting(SharedSettings.Read(StandInMicrophone.Setting, ""), VoiceRate) is { } standIn)
                Microphone.Device = standIn;
            Clipboard.Device = new SystemClipboard();
            Stage.Reset(new SystemTime());
            Stage.Join(FramePhase.End, backstage.KeepSandboxAlive);
            var curtain = Curtain.Show(backstage);
            new FrameLoop(window).Run();
            wantsRestart = curtain.Sdk?.WantsRestart == true;
            return backstage.Ready.IsFaulted ? 1 : 0;
        }
        catch (DisplayException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    /// <summary>The game's state is static, so only a new process starts afresh.</summary>
    private static void StartAgain()
    {
        string[] arguments = Environment.GetCommandLineArgs();
        bool runByDotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        Process.Start(Environment.ProcessPath!, runByDotnet ? arguments : arguments[1..]).Dispose();
    }

    /// <summary>
    /// Two games in one folder would overwrite each other's characters and downloads. The folder is this one's until the returned file is
    /// closed, which the system does if the process dies. Null when the folder cannot be had.
    /// </summary>
    private static FileStream? ClaimDataFolder(string? folder)
    {
        folder ??= Host.DataFolder;
        try
        {
            Host.DataFolder = folder;
            var claim = new FileStream(Path.Combine(Host.DataFolder, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            WarmStart.Use(Host.DataFolder);
            return claim;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            ProblemBox.Show($"Vorl cannot use its data folder {folder} (--data names another): {problem.Message}");
            return null;
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal ends a game that no longer answers.
        context.Cancel = !Host.QuitRequested;
        Host.Quit();
    });

    private static void PrintProblems(LogLine line)
    {
        // The console shows problems; the platform list's address goes to the error log for a device's sake and is none, and a player
        // who saw "Error:" at every start that went well would think something was wrong.
        if (line.Kind == LogKind.Info || (line.Kind == LogKind.Error && line.Text.StartsWith(BuilderConfig.ServerInfoLogLine, StringComparison.Ordinal)))
            return;

        // Some errors are routine, and with a stack trace they would look like a crash.
        Console.Error.WriteLine($"{line.Kind}: {line.Text}\n{(line.Kind == LogKind.Exception ? line.StackTrace : "")}".TrimEnd());
    }
}
