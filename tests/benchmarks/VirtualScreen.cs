using System.Diagnostics;

namespace Vorl.Benchmarks;

/// <summary>An X server of our own, on which this process and its children open their windows. Only Linux has one.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? server;

    public VirtualScreen()
    {
        if (!OperatingSystem.IsLinux())
            return;

        string[] options = ["-displayfd", "1", "-noreset", "-screen", "0", $"{Display.DefaultWidth}x{Display.DefaultHeight}x24"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true });
        Set("DISPLAY", ":" + server.StandardOutput.ReadLine());
        Set("WAYLAND_DISPLAY", "");
    }

    /// <summary>Clicks with the real mouse in a window of the usual size, which fills this screen.</summary>
    public void Click(Vector2 point)
    {
        using Process tool = Process.Start("xdotool", $"mousemove {point.X:0} {Display.DefaultHeight - point.Y:0} click --delay 0 1");
        tool.WaitForExit();
    }

    public void Dispose()
    {
        server?.Kill();
        server?.Dispose();
    }

    // The runtime keeps a copy of the environment that native libraries do not see.
    private static void Set(string variable, string value)
    {
        Environment.SetEnvironmentVariable(variable, value);
        SDL.SDL3.SDL_setenv_unsafe(variable, value, 1);
    }
}
