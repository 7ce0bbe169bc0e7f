namespace Vorl.Engine;

public enum Key
{
    /// <summary>A phone's back key; Escape on a keyboard.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,

    /// <summary>The system's shortcut for pasting.</summary>
    Paste,

    /// <summary>The system's shortcut for selecting the whole text.</summary>
    SelectAll,

    /// <summary>The system's shortcut for deleting the word before the caret.</summary>
    DeleteWord,
}

/// <summary>One thing done on the keyboard: a key went down (or repeated), or text was typed.</summary>
public readonly record struct Keystroke(Key? Key, string Text);

/// <summary>The keyboard. The host reports at any time; the game sees it in the next frame, for that frame.</summary>
public static class Keys
{
    private static readonly List<Keystroke> reported = [];
    private static readonly List<Keystroke> current = [];

    /// <summary>This frame's keys and text, in the order in which they came.</summary>
    public static ReadOnlySpan<Keystroke> Strokes => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(current);

    public static bool WentDown(Key key) => current.Contains(new Keystroke(key, ""));

    public static void Press(Key key) => reported.Add(new Keystroke(key, ""));

    public static void Type(string text) => reported.Add(new Keystroke(null, text));

    /// <summary>Hides this frame's strokes from the rest of the frame, for a text box that has taken them.</summary>
    public static void Consume() => current.Clear();

    internal static void BeginFrame()
    {
        current.Clear();
        current.AddRange(reported);
        reported.Clear();
    }

    internal static void Reset()
    {
        current.Clear();
        reported.Clear();
    }
}
