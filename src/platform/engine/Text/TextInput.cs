namespace Vorl.Engine;

/// <summary>Carries what is typed to the one field that is being edited, and keeps it from the game meanwhile.</summary>
public static class TextInput
{
    private static TextEditor? focus;

    static TextInput()
    {
        Stage.Join(FramePhase.Begin, Deliver);
        Stage.Resetting += () => focus?.Finish(KeyboardStatus.LostFocus);
    }

    /// <summary>Whether a field is being edited, for which the host turns the system's text input on.</summary>
    public static bool Wanted => focus is { Status: KeyboardStatus.Visible };

    internal static void Begin(TextEditor editor)
    {
        focus?.Finish(KeyboardStatus.LostFocus);
        focus = editor;
    }

    private static void Deliver()
    {
        if (!Wanted)
        {
            return;
        }

        foreach (var stroke in Keys.Strokes)
        {
            focus!.Take(stroke);
        }

        Keys.Consume();
    }
}
