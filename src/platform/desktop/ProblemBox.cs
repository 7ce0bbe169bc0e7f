using SDL;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>
/// Tells of a problem that stops the game before its window opens. A player who started it from a desktop sees no terminal, so the
/// line on standard error is shown in a box of the system's as well, where there is a display to show it on.
/// </summary>
internal static class ProblemBox
{
    public static unsafe void Show(string text)
    {
        Console.Error.WriteLine(text);
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;

        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Vorl", text, null);
    }
}
