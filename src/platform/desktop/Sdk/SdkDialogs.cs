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
    private const float Rim = 9;
    private const int TitleGrowth = 12;
    private const float TitleShadow = 2;
    private const float Stud = 12;

    // The rounding of the rim's outer edge, as the game's windows have it; what lies inside the rim rounds less by its width.
    private const float Corner = 18;

    // The middle of a stud, from the rim's outer corner along each side, where the game's windows have their corner marks.
    private const float StudIn = 21;
    private const int ShadowLayers = 3;
    private const float ShadowStep = 5;
    private const float ShadowDrop = 6;

    // The colours of the game's theme: dark slate, warm gold trim, and its gold and blue buttons.
    private static readonly Color Ink = Color.FromRgb(0x10151E);
    private static readonly GuiStyle Shadow = new() { Fill = new Color(0, 0, 0, 0.16f) };
    private static readonly GuiStyle GoldRim = new() { Fill = Color.FromRgb(0xF2D28A), FootFill = Color.FromRgb(0xA8782E), Trim = Color.FromRgb(0x5A4218) };
    private static readonly GuiStyle StudStyle = new() { Fill = Color.FromRgb(0xFFF1C8), FootFill = Color.FromRgb(0xD9B25F), Trim = Color.FromRgb(0x5A4218) };
    private static readonly GuiStyle Body = new() { Fill = Color.FromRgb(0x2C3649), FootFill = Color.FromRgb(0x1A212D), Trim = Ink };
    private static readonly GuiStyle TitleBand = new() { Fill = Color.FromRgb(0x36435A), FootFill = Color.FromRgb(0x252E3E) };

    private static GuiStyle GoldButton => Gui.Skin.Button with
    {
        Fill = Color.FromRgb(0xF6D77E),
        FootFill = Color.FromRgb(0xD39B3A),
        Trim = Color.FromRgb(0xFFF0C0),
        TextColor = Color.FromRgb(0x2A1E0C),
    };

    private static GuiStyle BlueButton => Gui.Skin.Button with
    {
        Fill = Color.FromRgb(0x5B86CC),
        FootFill = Color.FromRgb(0x34589A),
        Trim = Color.FromRgb(0x8FB0E6),
        TextColor = Color.White,
    };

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

        // The first button is the one that goes on, in the gold of the game's own; the others are blue. As in the game's own boxes,
        // it stands on the right, and the way back on its left.
        string[] shown = Array.FindAll(dialog.Buttons, label => label != "");
        float left = (BoxSize.X - shown.Length * (ButtonSize.X + Gap) + Gap) / 2;
        foreach ((int place, string label) in shown.Index())
        {
            int column = shown.Length - 1 - place;
            Rect rect = Place(left + column * (ButtonSize.X + Gap), BoxSize.Y - Gap - ButtonSize.Y, ButtonSize.X, ButtonSize.Y);
            if (Gui.Button(rect, label, place == 0 ? GoldButton : BlueButton))
                Answer(Array.IndexOf(dialog.Buttons, label));
        }
    }

    private void KeepFromGame(Vector2 position, ref bool canInput) => canInput &= !IsOpen;

    private void Answer(int button)
    {
        SdkDialog dialog = open.Pop();
        dialog.Answered(button, dialog.Input ?? "");
    }

    /// <summary>
    /// The game's own windows: a soft shadow, a gold rim with round corners that darkens downwards, studs inside its corners, a slate
    /// body, and a band for the title with a gold rule under it.
    /// </summary>
    private static void DrawFrame(bool titled)
    {
        for (int layer = 1; layer <= ShadowLayers; layer++)
        {
            float spread = Rim + layer * ShadowStep;
            Gui.Box(Place(-spread, -spread + ShadowDrop, BoxSize.X + 2 * spread, BoxSize.Y + 2 * spread), null, Rounded(Shadow, spread - Rim));
        }

        Gui.Box(Place(-Rim, -Rim, BoxSize.X + 2 * Rim, BoxSize.Y + 2 * Rim), null, Rounded(GoldRim, 0));
        Gui.Box(Place(0, 0, BoxSize.X, BoxSize.Y), null, Rounded(Body, -Rim));
        if (titled)
        {
            Gui.Box(Place(Rim, Rim, BoxSize.X - 2 * Rim, ButtonSize.Y - Rim), null, Rounded(TitleBand, -2 * Rim));
            Gui.Box(Place(Rim, ButtonSize.Y, BoxSize.X - 2 * Rim, 2), null, new GuiStyle { Fill = GoldRim.Fill.WithAlpha(0.7f) });
        }

        foreach (float x in (float[])[StudIn - Rim, BoxSize.X + Rim - StudIn])
        {
            foreach (float y in (float[])[StudIn - Rim, BoxSize.Y + Rim - StudIn])
                Gui.Box(Place(x - Stud / 2, y - Stud / 2, Stud, Stud), null, StudStyle);
        }
    }

    /// <summary>The style with the rim's rounding, grown by <paramref name="outward"/> for a plate that reaches so far past the rim.</summary>
    private static GuiStyle Rounded(GuiStyle style, float outward) => style with { Corner = GUIScale.Scale(Math.Max(0, Corner + outward)) };

    private static void DrawWords(SdkDialog dialog)
    {
        GuiStyle words = Gui.Skin.Label with { Alignment = TextAnchor.MiddleCenter, WordWrap = true };
        float width = BoxSize.X - 2 * Gap;
        float row = ButtonSize.Y;
        GuiStyle title = words with { FontStyle = FontStyle.Bold, FontSize = words.FontSize + TitleGrowth, TextColor = GoldRim.Fill };
        Gui.Label(Place(Gap + TitleShadow, Gap / 4 + TitleShadow, width, row), dialog.Title, title with { TextColor = Ink });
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
