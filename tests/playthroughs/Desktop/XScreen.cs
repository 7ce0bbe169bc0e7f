using System.Diagnostics;

namespace Vorl.Tests.Desktop;

/// <summary>A virtual screen of one test's own, with its mouse and keyboard.</summary>
internal sealed class XScreen : IDisposable
{
    private readonly Process server;

    public XScreen(params string[] options)
    {
        // The server picks a free display and prints its number once it is ready. Keys do not repeat, however late they are let go.
        server = Start("", "Xvfb", ["-displayfd", "1", "-noreset", "-r", "-screen", "0", "1600x900x24", .. options]);
        string number = server.StandardOutput.ReadLine();
        if (number == null)
            Assert.Fail($"The virtual screen did not start:\n{server.StandardError.ReadToEnd()}");

        Name = ":" + number;

        // Unread, a full pipe would stop the server.
        server.BeginErrorReadLine();
    }

    public string Name { get; }

    /// <summary>Starts a program that sees only this display (none, if it is empty), and whose output is the caller's to read.</summary>
    public static Process Start(string display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(start);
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

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
