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
    /// The id of the newest window named "Vorl", or an empty text: a box comes after the game's own window, if there is one. Unlike
    /// <see cref="Act"/>, this finds a name in UTF-8 too.
    /// </summary>
    public string BoxWindow()
    {
        using Process tree = Start(Name, "xwininfo", "-root", "-tree");
        string listing = tree.StandardOutput.ReadToEnd();
        tree.WaitForExit();
        return listing.Split('\n').Select(line => line.Trim()).LastOrDefault(line => line.Contains(" \"Vorl\":"))?.Split(' ')[0] ?? "";
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
