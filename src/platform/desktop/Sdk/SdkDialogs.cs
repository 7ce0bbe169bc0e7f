namespace Vorl.Desktop;

/// <summary>A dialog of the SDK.</summary>
/// <param name="Buttons">Empty ones are not shown.</param>
/// <param name="Answered">Gets the index of the button, and what was typed.</param>
internal sealed record SdkDialog(string Title, string Text, string[] Buttons, Action<int, string> Answered)
{
    /// <summary>The content of the text field; null for a dialog without one.</summary>
    public string? Input { get; set; }

    /// <summary>The index of the button that the back key stands for; null for a dialog that has to be answered.</summary>
    public int? BackButton { get; init; }
}

/// <summary>Draws the SDK's dialogs over everything else, the latest in front. They take all touches, as a phone's do.</summary>
internal sealed class SdkDialogs : Component
{
    private const int Front = -1000;
    private const float Gap = 32;
    private const float Rim = 6;
    private const int TitleGrowth = 6;

    // In the GUI's reference pixels.
    private static readonly Vector2 BoxSize = new(860, 420);
    private static readonly Vector2 ButtonSize = new(260, 76);

    private readonly Stack<SdkDialog> open = new();

    public bool IsOpen => open.Count > 0;

    public void Show(SdkDialog dialog) => open.Push(dialog);

    // A tap on a dialog's button would otherwise also reach the panel beneath it, and buy what lies there.
    protected override void Created() => mygui.UIManager.PosCanInputHandler += KeepFromGame;

    protected override void Destroyed() => mygui.UIManager.PosCanInputHandler -= KeepFromGame;

    public void PressBack()
    {
        if (open.Peek().BackButton is { } button)
            Answer(button);
    }

    protected override void DrawGui()
    {
        if (!open.TryPeek(out SdkDialog? dialog))
            return;

        Gui.Depth = Front;
        Gui.Box(new Rect(0, 0, Display.Width, Display.Height), null, new GuiStyle { Fill = new Color(0, 0, 0, 0.6f) });
        DrawFrame(titled: dialog.Title != "");
        DrawWords(dialog);

        string[] shown = Array.FindAll(dialog.Buttons, label => label != "");
        float left = (BoxSize.X - shown.Length * (ButtonSize.X + Gap) + Gap) / 2;
        foreach ((int place, string label) in shown.Index())
        {
            if (Gui.Button(Place(left + place * (ButtonSize.X + Gap), BoxSize.Y - Gap - ButtonSize.Y, ButtonSize.X, ButtonSize.Y), label))
                Answer(Array.IndexOf(dialog.Buttons, label));
        }
    }

    private void KeepFromGame(Vector2 position, ref bool canInput) => canInput &= !IsOpen;

    private void Answer(int button)
    {
        SdkDialog dialog = open.Pop();
        dialog.Answered(button, dialog.Input ?? "");
    }

    /// <summary>The game's own dialogs wear a gold rim around an inner trim, with a rule under the title: so do these.</summary>
    private static void DrawFrame(bool titled)
    {
        Color gold = Gui.Skin.Toggle.Trim;
        GuiStyle slate = Gui.Skin.Box with { Fill = Gui.Skin.Box.Fill.WithAlpha(1) };
        Gui.Box(Place(-Rim, -Rim, BoxSize.X + 2 * Rim, BoxSize.Y + 2 * Rim), null, slate with { Trim = gold });
        Gui.Box(Place(0, 0, BoxSize.X, BoxSize.Y), null, slate with { Trim = gold.WithAlpha(0.45f) });
        if (titled)
            Gui.Box(Place(2 * Gap, ButtonSize.Y, BoxSize.X - 4 * Gap, 2), null, new GuiStyle { Fill = gold.WithAlpha(0.6f) });
    }

    private static void DrawWords(SdkDialog dialog)
    {
        GuiStyle words = Gui.Skin.Label with { Alignment = TextAnchor.MiddleCenter, WordWrap = true };
        float width = BoxSize.X - 2 * Gap;
        float row = ButtonSize.Y;
        GuiStyle title = words with { FontStyle = FontStyle.Bold, FontSize = words.FontSize + TitleGrowth, TextColor = Gui.Skin.Toggle.Trim };
        Gui.Label(Place(Gap, Gap / 4, width, row), dialog.Title, title);
        Gui.Label(Place(Gap, row + Gap / 4, width, dialog.Input == null ? 2.6f * row : row), dialog.Text, words);
        if (dialog.Input != null)
            dialog.Input = Gui.TextField(Place(4 * Gap, 2.2f * row, BoxSize.X - 8 * Gap, row), dialog.Input);
    }

    /// <summary>From a rectangle within the box to the screen.</summary>
    private static Rect Place(float x, float y, float width, float height)
    {
        Vector2 corner = (new Vector2(Display.Width, Display.Height) - GUIScale.Scale(BoxSize)) / 2;
        return new Rect(corner.X + GUIScale.Scale(x), corner.Y + GUIScale.Scale(y), GUIScale.Scale(width), GUIScale.Scale(height));
    }
}
