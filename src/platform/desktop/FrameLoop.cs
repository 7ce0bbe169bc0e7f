using SDL;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>Runs frames at the engine's target rate until the window closes or the game quits.</summary>
internal sealed unsafe class FrameLoop(GlWindow window)
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    /// <summary>The limit when the game sets none and the display does not hold frames back.</summary>
    private const int FastestRate = 240;

    private readonly WindowInput input = new(window);
    private ulong frameDue = SDL_GetTicksNS();
    private bool wantsScreenshot;
    private bool keepsAwake = true;

    public void Run()
    {
        while (!Host.QuitRequested)
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
                Handle(next);
            input.BeforeFrame();

            // A screenshot reads the screen after it has been shown.
            window.Gl.KeepsScreen = wantsScreenshot;
            Graphics.SkipsScreen = window.IsMinimized;
            Stage.RunFrame();
            if (!Graphics.SkipsScreen)
                Show();
            // A frame that the game left undrawn has nothing of its own to show.
            if (wantsScreenshot && !Graphics.SkipsScreen)
                SaveScreenshot();

            FollowKeepAwake();
            WaitForNextFrame();
        }
        Stage.NotifyQuitting();
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Host.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // A frame that waits to be shown was drawn for the old size.
                window.Gl.ShowPending();
                window.FollowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Stage.NotifyFocus(happening.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Host.NotifyLowMemory();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happening.key.key == SDL_Keycode.SDLK_F12:
                wantsScreenshot |= !happening.key.repeat;
                break;
            default:
                input.Handle(happening);
                break;
        }
    }

    private void SaveScreenshot()
    {
        wantsScreenshot = false;
        Texture picture = Graphics.CaptureScreen();
        try
        {
            string folder = Directory.CreateDirectory(Path.Combine(Host.DataFolder, "screenshots")).FullName;
            string file = Path.Combine(folder, $"{Clock.Now:yyyy-MM-dd_HH-mm-ss-fff}.png");
            File.WriteAllBytes(file, ImageFile.EncodePng(picture));
            Console.WriteLine($"Saved {file}");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The screenshot was not saved: {problem.Message}");
        }
        EngineObject.DestroyNow(picture);

        // The copies of the screen that saving made are large objects, which only a full collection finds; in a still scene nothing
        // else brings one on for minutes, and each screenshot would add its copies to the program's size until then.
        UnusedAssets.Release();
    }

    private void FollowKeepAwake()
    {
        if (keepsAwake == Display.KeepAwake)
            return;

        keepsAwake = Display.KeepAwake;
        _ = keepsAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    private static ulong FramePeriod => NanosecondsPerSecond / (ulong)(Clock.TargetFrameRate > 0 ? Clock.TargetFrameRate : FastestRate);

    /// <summary>
    /// Shows the frame at once when there is time before the next; when the next is due already, as it begins to draw, so that the device
    /// finishes this one while the next frame's update runs instead of after it. A screenshot reads the frame after it has been shown.
    /// </summary>
    private void Show()
    {
        if (SDL_GetTicksNS() >= frameDue + FramePeriod && !wantsScreenshot)
            window.PresentBeforeNextDraw();
        else
            window.Present();
    }

    // Due times step evenly, so oversleeping does not add up; after a slow frame there is no catching up.
    private void WaitForNextFrame()
    {
        ulong now = SDL_GetTicksNS();
        frameDue = Math.Max(frameDue + FramePeriod, now);
        SDL_DelayNS(frameDue - now);
    }
}
