using System.Diagnostics;

namespace Vorl.Tests.Desktop;

/// <summary>A virtual screen of one test's own, with its mouse and keyboard.</summary>
internal sealed class XScreen : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process server;

    public XScreen(params string[] options)
    {
        // The server picks a free display and prints its number once it is ready. Keys do not repeat, however late they are let go.
        server = StartTethered("", "Xvfb", ["-displayfd", "1", "-noreset", "-r", "-screen", "0", "1600x900x24", .. options]);
        string number = server.StandardOutput.ReadLine();
        if (number == null)
            Assert.Fail($"The virtual screen did not start:\n{server.StandardError.ReadToEnd()}");

        Name = ":" + number;

        // Unread, a full pipe would stop the server.
        server.BeginErrorReadLine();
    }

    public string Name { get; }

    /// <summary>Starts a program that sees only this display (none, if it is empty), and whose output is the caller's to read.</summary>
    public static Process Start(string display, string program, params string[] arguments) => Start(display, program, arguments, input: false);

    private static Process Start(string display, string program, string[] arguments, bool input)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardInput = input, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start);
    }

    /// <summary>
    /// Starts a program as <see cref="Start"/> does, but one that ends with this process, however this one ends: a test's process
    /// that is killed or timed out disposes nothing. A shell stands between the two and holds a pipe from this process, which the
    /// system closes when this process ends; the shell then sends the program TERM, waits for it, and ends with its exit code.
    /// Closing <see cref="Process.StandardInput"/> ends the program the same way, and TERM sent to the shell is passed on.
    /// </summary>
    public static Process StartTethered(string display, string program, params string[] arguments)
    {
        const string Tether = """
            exec 3<&0 </dev/null
            "$@" 3<&- &
            program=$!
            trap 'kill -TERM $program 2>/dev/null' TERM
            (while read -r _; do :; done <&3; kill -TERM $program 2>/dev/null) &
            watcher=$!
            exec 3<&-
            while wait $program 2>/dev/null; code=$?; kill -0 $program 2>/dev/null; do :; done
            kill $watcher 2>/dev/null
            wait $watcher 2>/dev/null
            exit $code
            """;
        return Start(display, "sh", ["-c", Tether, "sh", program, .. arguments], input: true);
    }

    /// <summary>Runs xdotool to its end, and gives what it printed.</summary>
    public string Act(params string[] arguments)
    {
        using Process tool = Start(Name, "xdotool", arguments);
        using StreamReader output = tool.StandardOutput, complaints = tool.StandardError;
        string printed = output.ReadToEnd();
        tool.WaitForExit();
        return printed.Trim();
    }

    /// <summary>
    /// The id of a dialog window named "Vorl", or an empty text: the system's message box, not the game's window. Unlike
    /// <see cref="Act"/>, this finds a name in UTF-8 too.
    /// </summary>
    public string BoxWindow()
    {
        string[] named = [.. Run("xwininfo", "-root", "-tree").Split('\n').Select(line => line.Trim())
            .Where(line => line.Contains(" \"Vorl\":")).Select(line => line.Split(' ')[0])];
        return named.FirstOrDefault(window => Run("xprop", "-id", window, "_NET_WM_WINDOW_TYPE").Contains("DIALOG")) ?? "";
    }

    private string Run(string program, params string[] arguments)
    {
        using Process tool = Start(Name, program, arguments);
        string printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed;
    }

    /// <summary>Lets go of the server as the system does when this process ends; true when it has then ended in time.</summary>
    public bool Abandon()
    {
        server.StandardInput.Close();
        return server.WaitForExit(Patience);
    }

    public void Dispose()
    {
        server.StandardInput.Close();
        server.WaitForExit();
        server.Dispose();
    }
}
