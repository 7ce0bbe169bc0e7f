namespace Vorl.Tests.Engine;

public class GuiTests : EngineTest
{
    private static readonly Rect Place = new(100, 100, 200, 50);

    [Fact]
    public void ATapClicksTheForemostEnabledButtonOnce()
    {
        List<string> clicks = [];
        GuiDrawer.Show(() =>
        {
            foreach (var (name, depth, enabled) in new[] { ("greyed", -1, false), ("front", 0, true), ("behind", 2, true) })
            {
                (Gui.Depth, Gui.Enabled) = (depth, enabled);
                if (Gui.Button(Place, name))
                {
                    clicks.Add(name);
                }
            }
        });
        Frame();

        Tap("front");
        Frames(2);

        Assert.Equal(["front"], clicks);
    }

    [Fact]
    public void AFingerThatSlidesOffDoesNotClick()
    {
        bool on = false;
        GuiDrawer.Show(() => on = Gui.Toggle(Place, on, "sound"));
        Frame();

        Drag(Gui.Find("sound")!.Value.TouchPoint, new Vector2(0, 200));
        Assert.False(on);

        Tap("sound");
        Assert.True(on);
    }

    [Fact]
    public void RowsShareTheirSpareWidthInTheVeryFirstFrame()
    {
        GuiDrawer.Show(() =>
        {
            GuiLayout.BeginRow(new GuiSize(Width: 408));
            GuiLayout.Button("fixed", size: new GuiSize(100, 40));
            GuiLayout.Button("a", size: new GuiSize(Height: 40, MaxWidth: 1000));
            GuiLayout.Button("a", size: new GuiSize(Height: 40));
            GuiLayout.End();
            GuiLayout.Label("below", size: new GuiSize(50, 20));
        });

        Frame();

        Assert.Equal(
            [new Rect(4, 4, 100, 40), new Rect(108, 4, 150, 40), new Rect(262, 4, 150, 40), new Rect(4, 48, 50, 20)],
            Gui.Controls.ToArray().Select(control => control.Rect));
    }

    [Fact]
    public void DraggingAScrollViewMovesItWithinItsContentAndClicksNothing()
    {
        var scroll = new Vector2(0, 10);
        int clicked = -1;
        GuiDrawer.Show(() =>
        {
            scroll = GuiLayout.BeginScrollView(scroll, size: new GuiSize(300, 200));
            for (int row = 0; row < 10; row++)
            {
                clicked = GuiLayout.Button($"row {row}", size: new GuiSize(Height: 46)) ? row : clicked;
            }

            GuiLayout.End();
        });
        Frame();
        Assert.Equal(10, scroll.Y);

        Tap("row 9");
        Drag(Gui.Find("row 2")!.Value.TouchPoint, new Vector2(0, 5000));

        Assert.Equal(-1, clicked);
        Assert.Equal(10 * 46 + 9 * 4 + 2 * 8 - 200, scroll.Y);
        Tap("row 9");
        Assert.Equal(9, clicked);
    }

    [Fact]
    public void AFieldIsEditedFromATapUntilEnter()
    {
        string text = "cat";
        int changes = 0;
        GuiDrawer.Show(() =>
        {
            text = Gui.TextField(Place, text);
            changes += Gui.Changed ? 1 : 0;
        });
        Frame();
        Clipboard.Text = "o\n😀";

        Tap("cat");
        Keys.Press(Key.Left);
        Keys.Press(Key.Backspace);
        Keys.Press(Key.Paste);
        Keys.Press(Key.Backspace);
        Keys.Type("s");
        Keys.Press(Key.Enter);
        Keys.Type("ignored");
        Frames(2);

        Assert.Equal(("cost", 1), (text, changes));
        Assert.False(TextInput.Wanted);
    }

    [Theory]
    [InlineData("Guest 4821", "SelectAll Wren", "Wren")]
    [InlineData("Guest 4821", "SelectAll Backspace", "")]
    [InlineData("Guest 4821", "SelectAll Left x", "xGuest 4821")]
    [InlineData("Guest 4821", "DeleteWord", "Guest ")]
    [InlineData("Guest 4821  ", "DeleteWord DeleteWord", "")]
    [InlineData("Guest 4821", "Left DeleteWord", "Guest 1")]
    [InlineData("Guest", "SelectAll Paste", "Pip")]
    public void AFieldTakesTheDesktopsShortcuts(string before, string strokes, string after)
    {
        string text = before;
        GuiDrawer.Show(() => text = Gui.TextField(Place, text));
        Frame();
        Clipboard.Text = "Pip";

        Tap(before);
        foreach (string stroke in strokes.Split(' '))
        {
            if (Enum.TryParse(stroke, out Key key))
                Keys.Press(key);
            else
                Keys.Type(stroke);
        }

        Frames(2);
        Assert.Equal(after, text);
    }

    [Fact]
    public void TheKeyboardHonoursItsLimitAndKindAndHidesSecrets()
    {
        var keyboard = ScreenKeyboard.Open("1", KeyboardType.NumberPad, secure: true);
        keyboard.CharacterLimit = 3;

        Keys.Type("2x345");
        Frame();

        Assert.Equal("123", keyboard.Text);
        Assert.NotNull(Gui.Find("•••"));
        Assert.Null(Gui.Find("123"));
    }

    [Fact]
    public void TheKeyboardKeepsItsKeysAndFingersFromTheGame()
    {
        var replaced = ScreenKeyboard.Open("");
        var cancelled = ScreenKeyboard.Open("");
        Keys.Press(Key.Back);
        Frame();
        Assert.False(Keys.WentDown(Key.Back));

        var confirmed = ScreenKeyboard.Open("");
        Frame();
        GuiSteps.Tap("OK", () =>
        {
            Frame();
            Assert.Equal(0, Touches.Count);
        });

        Assert.Equal(
            [KeyboardStatus.LostFocus, KeyboardStatus.Cancelled, KeyboardStatus.Done],
            [replaced.Status, cancelled.Status, confirmed.Status]);
        Assert.Null(Gui.Find("OK"));
    }

    [Fact]
    public void AnUnchangedFrameAllocatesNothing()
    {
        string[] tabs = ["one", "two"];
        GuiDrawer.Show(() =>
        {
            GuiLayout.Toolbar(0, tabs);
            GuiLayout.TextArea("some words");
        });

        // The pointer is held against the frame before, so the lists have their size only after two.
        Frame();
        Assert.Equal(0, BytesAllocatedBy(() => Frame()));
    }

    private void Tap(string text) => GuiSteps.Tap(text, () => Frame());

    private void Drag(Vector2 from, Vector2 by)
    {
        Touches.Press(0, from);
        Touches.Move(0, from + by);
        Touches.Release(0, from + by);
        Frames(3);
    }
}
