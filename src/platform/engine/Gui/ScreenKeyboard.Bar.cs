/*
 * Lays out and runs the bar of the on-screen keyboard: an editor on the left, then OK and Cancel.
 * Draw issues the controls through Gui and turns a click into the editor's final status, while
 * TakeItsFingers hides from the game the touches that start on the bar.
 */
namespace Vorl.Engine;

public sealed partial class ScreenKeyboard
{
    private const float HeightShare = 0.085f;
    private const float SmallestHeight = 40;
    private const float MarginShare = 0.15f;
    private const float FontShare = 0.36f;
    private const float ButtonWidthInHeights = 2;

    private static readonly GuiSkin Look = new();

    /// <summary>The part of the screen that the keyboard covers, in pixels from the lower left like a touch.</summary>
    public static Rect Area => new(0, 0, Display.Width, MathF.Round(Math.Max(SmallestHeight, Display.Height * HeightShare)));

    /// <summary>Keeps a finger on the bar from also pressing what lies beneath it.</summary>
    internal static void TakeItsFingers()
    {
        // A hidden finger stays in Touches.All, which GuiPointer reads, so the bar's own buttons
        // still work. Only the Began phase counts, so a finger that slides onto the bar stays with
        // the game.
        foreach (var touch in Touches.All)
        {
            if (touch.Phase == TouchPhase.Began && Current is not null && Area.Contains(touch.Position))
            {
                Touches.Hide(touch.FingerId);
            }
        }
    }

    internal void Draw()
    {
        // Area counts y from the bottom but the GUI counts it from the top. On a screen 1080 high
        // the bar is 92 high and starts at 988, with margins of 14 and buttons 184 wide.
        var bar = Area with { Y = Display.Height - Area.Height };
        float margin = MathF.Round(bar.Height * MarginShare);
        float buttonWidth = bar.Height * ButtonWidthInHeights;
        var cancel = new Rect(bar.XMax - margin - buttonWidth, bar.Y + margin, buttonWidth, bar.Height - 2 * margin);
        var confirm = cancel with { X = cancel.X - margin - buttonWidth };
        // Look belongs to the keyboard alone, so resizing its fonts does not touch the game's
        // skin.
        Look.TextField.FontSize = Look.Button.FontSize = (int)(bar.Height * FontShare);

        Gui.Depth = int.MinValue;
        Gui.Box(bar, null, Look.Box);
        Gui.ShowEditor(confirm with { X = margin, Width = confirm.X - 2 * margin }, editor, Look.TextField);
        if (Gui.Button(confirm, "OK", Look.Button, chosen: true))
        {
            editor.Finish(KeyboardStatus.Done);
        }

        if (Gui.Button(cancel, "Cancel", Look.Button))
        {
            Close();
        }
    }
}
