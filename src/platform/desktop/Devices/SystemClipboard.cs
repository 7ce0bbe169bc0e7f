/*
 * Passes text straight to and from SDL's clipboard, reading a null result as empty.
 */
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>The desktop's clipboard.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
