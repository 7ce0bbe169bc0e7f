using System.Runtime.InteropServices;

namespace Vorl.Tests.Desktop;

/// <summary>Sends an X window what a window manager sends when its close button is pressed. A virtual screen has no manager.</summary>
internal static class CloseButton
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int WordsInAnEvent = 24;
    private const int BitsInAnItem = 32;

    public static void Press(string screen, string window)
    {
        nint display = XOpenDisplay(screen);
        Assert.NotEqual(0, display);

        // Type, serial, sent, display, window, kind of message, format and the first item take a machine word each.
        nint target = nint.Parse(window);
        nint[] message = [ClientMessage, 0, 1, display, target, Atom("WM_PROTOCOLS"), BitsInAnItem, Atom("WM_DELETE_WINDOW")];
        Array.Resize(ref message, WordsInAnEvent);
        Assert.NotEqual(0, XSendEvent(display, target, propagate: false, mask: 0, message));
        _ = XCloseDisplay(display);

        nint Atom(string name) => XInternAtom(display, name, onlyIfExists: false);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
