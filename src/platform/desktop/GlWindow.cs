using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>The window or the graphics cannot be had. The message is one line for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);

/// <summary>A native window with a GL context. While it is open it is the engine's graphics device.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const string Title = "Vorl";
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const int WindowDepthBits = 24;
    private const uint Renderer = 0x1F01;

    private SDL_GLContextState* context;

    /// <summary><see cref="Present"/>, made once: a frame allocates nothing.</summary>
    private readonly Action present;

    /// <summary>A hidden window only serves to draw pictures, and does without a display where the system allows.</summary>
    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GlWindow(int width, int height, bool hidden = false)
    {
        present = Present;
        DriverSettings settings = DriverSettings.OfThisProcess();
        settings.Make();
        Open(width, height, hidden);
        if (settings.TakeBackUnless(IsSoftware()))
        {
            Close();
            Open(width, height, hidden);
        }

        if (!hidden)
        {
            SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
            SDL_GL_SetSwapInterval(1);
            SDL_ShowWindow(Handle);
        }
        FollowSize();
        Graphics.Device = Gl = new GlDevice(name => SDL_GL_GetProcAddress(name)) { CanDrawIntoWindow = !hidden && HasDepth() };
        if (Gl.IsSoftware)
            NativeHeap.HandBackThreadHeaps();
        Graphics.AntiAliasing = Gl.MaxSamples;
        Device.Graphics = Gl.Facts;
        Stage.Join(FramePhase.End, Gl.DeleteRetired);
    }

    public GlDevice Gl { get; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>The size in the units of mouse positions, which on a dense screen are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    internal SDL_Window* Handle { get; private set; }

    private (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Gives the engine's display the window's size.</summary>
    public void FollowSize()
    {
        const float UsualDpi = 96;
        Display.Resize(Math.Min(PixelSize.Width, Texture.MaxSize), Math.Min(PixelSize.Height, Texture.MaxSize));
        Display.Dpi = UsualDpi * Math.Max(SDL_GetWindowDisplayScale(Handle), 1);
    }

    /// <summary>Shows the frame that was just drawn.</summary>
    public void Present()
    {
        Gl.Present(PixelSize.Width, PixelSize.Height);
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>
    /// Shows the frame that was just drawn once the next frame begins to draw: showing waits until the device has finished the frame, which
    /// a software device's threads then do while the next frame's update runs. For frames that follow each other without a pause; the
    /// player sees the frame later by the time that an update takes.
    /// </summary>
    public void PresentBeforeNextDraw() => Gl.ShowBeforeNextUse(present);

    private static bool HasDepth()
    {
        int bits;
        return SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, &bits) && bits >= WindowDepthBits;
    }

    public void Dispose()
    {
        Stage.Leave(FramePhase.End, Gl.DeleteRetired);
        Graphics.Device = null;
        Close();
    }

    /// <summary>Makes the window, hidden until it is the one kept, and its context, which is current on this thread afterwards.</summary>
    private void Open(int width, int height, bool hidden)
    {
        StartVideo(hidden);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // A shown window is drawn into straight, and needs the depth of the render textures, from which depth is copied.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, hidden ? 0 : WindowDepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_WindowFlags kind = hidden ? 0 : SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(Title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN | kind);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context != null)
            return;

        string reason = SDL_GetError() ?? "";
        Close();
        throw new DisplayException($"Vorl needs OpenGL 3.3, which this display does not offer ({reason.ReplaceLineEndings(" ")}).");
    }

    /// <summary>Closes the window and its context, and lets go of the display, so that the GL library starts afresh on the next.</summary>
    private void Close()
    {
        if (context != null)
            SDL_GL_DestroyContext(context);
        if (Handle != null)
            SDL_DestroyWindow(Handle);
        context = null;
        Handle = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Whether the current context draws without a graphics card, asked before the device is made.</summary>
    private static bool IsSoftware()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return GlDevice.IsSoftwareRenderer(Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "");
    }

    private static void StartVideo(bool hidden)
    {
        // Fingers and the mouse are both read, so neither may also pose as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);

        // Left to itself, SDL would fall back to a driver whose windows nobody can see.
        if (OperatingSystem.IsLinux())
        {
            bool hasX11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            bool hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11"u8 : hasX11 || !hidden ? "x11"u8 : "offscreen"u8);
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException("Vorl needs a display to open its window on, and found none.");
    }
}
