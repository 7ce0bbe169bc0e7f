namespace Vorl.Engine;

/// <summary>The on-screen keyboard: a one-line bar at the foot of the screen that shows what is typed until it is confirmed.</summary>
public sealed partial class ScreenKeyboard
{
    private const string Digits = "0123456789";

    private readonly TextEditor editor;

    private ScreenKeyboard(TextEditor editor)
    {
        this.editor = editor;
    }

    public static bool IsSupported => true;

    /// <summary>The keyboard that is on screen, if any.</summary>
    public static ScreenKeyboard? Current
    {
        get => field is { Status: KeyboardStatus.Visible } ? field : null;
        private set;
    }

    public KeyboardStatus Status => editor.Status;

    public string Text
    {
        get => editor.Text;
        set => editor.Text = value ?? "";
    }

    /// <summary>The most characters that can be typed; 0 for any number.</summary>
    public int CharacterLimit
    {
        get => editor.Limit;
        set => editor.Limit = value;
    }

    /// <summary>Opens the keyboard; one that was open loses the focus.</summary>
    /// <param name="autocorrect">A wish that only a phone's keyboard can honour: a desktop's input method follows its own setting.</param>
    /// <param name="multiline">Whether pasted line feeds are kept. Enter always confirms.</param>
    /// <param name="pictures">What tells the pieces of the text that the bar shows as pictures, as the edited field does.</param>
    public static ScreenKeyboard Open(
        string? text,
        KeyboardType type = KeyboardType.Default,
        bool autocorrect = false,
        bool multiline = false,
        bool secure = false,
        ITextPictures? pictures = null)
    {
        var editor = new TextEditor(text ?? "")
        {
            Allowed = KeysOf(type), KeepsLineFeeds = multiline, Secret = secure, PictureSource = pictures,
        };
        TextInput.Begin(editor);
        return Current = new ScreenKeyboard(editor);
    }

    public void Close() => editor.Finish(KeyboardStatus.Cancelled);

    private static string? KeysOf(KeyboardType type) => type switch
    {
        KeyboardType.NumberPad => Digits,
        KeyboardType.DecimalPad => Digits + ".",
        KeyboardType.PhonePad => Digits + "+*#",
        _ => null,
    };
}
