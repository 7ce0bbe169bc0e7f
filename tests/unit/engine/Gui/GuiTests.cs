/*
 * Drives the immediate-mode GUI and the screen keyboard with touches, keys and the wheel, and
 * checks what comes of it. GuiDrawer.Show takes a callback that lays out the controls; a text or a
 * scroll offset lives in a local that the callback passes in and gets back. Input takes effect in
 * the frames run after it, and a control can be found only once a frame has drawn it, so the order
 * is a frame, the input, more frames and then the checks. Links and Faces supply the pictures that
 * a text can hold.
 */
namespace Vorl.Tests.Engine;

public class GuiTests : EngineTest
{
    private static readonly Rect Place = new(100, 100, 200, 50);

    /// <summary>
    /// The three buttons share one place. Lower depths lie in front, so greyed at -1 covers the
    /// others, but being disabled it lets the tap through to front at 0; the frames after the tap
    /// would show a second click.
    /// </summary>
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

        // The control is 50 high, so a release 200 away lies outside it wherever the touch began.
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

        // The row has 408 - 100 - 2 * 4 = 300 to spare after the fixed button and the two gaps,
        // 150 for each of the others, which so start at 108 and 262. The label follows at 4 + 40 +
        // 4 = 48.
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

        // Row 9 starts 458 down the content, far below the 200 that the view shows, so this tap
        // must miss; at the end of the range the same tap hits.
        Tap("row 9");
        Drag(Gui.Find("row 2")!.Value.TouchPoint, new Vector2(0, 5000));

        Assert.Equal(-1, clicked);
        // Ten rows, nine gaps of 4 and a margin of 8 at both ends make 512; less the view's 200,
        // the offset stops at 312.
        Assert.Equal(10 * 46 + 9 * 4 + 2 * 8 - 200, scroll.Y);
        Tap("row 9");
        Assert.Equal(9, clicked);
    }

    [Fact]
    public void TheWheelOverAScrollViewScrollsItWithinItsContent()
    {
        const float Range = 10 * 46 + 9 * 4 + 2 * 8 - 200;
        var scroll = Vector2.Zero;
        GuiDrawer.Show(() =>
        {
            scroll = GuiLayout.BeginScrollView(scroll, size: new GuiSize(300, 200));
            for (int row = 0; row < 10; row++)
            {
                GuiLayout.Button($"row {row}", size: new GuiSize(Height: 46));
            }

            GuiLayout.End();
        });
        Frame();
        // The place is read once and kept, as the rows move under the pointer while the view
        // itself stays.
        Vector2 over = Gui.Find("row 1")!.Value.TouchPoint;

        TurnWheel(-2, over);
        Assert.Equal(2 * GuiLayout.WheelStep, scroll.Y);
        TurnWheel(-100, over);
        Assert.Equal(Range, scroll.Y);
        TurnWheel(1, over + new Vector2(400, 0));
        Assert.Equal(Range, scroll.Y);
        TurnWheel(1, over);
        Assert.Equal(Range - GuiLayout.WheelStep, scroll.Y);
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

        // The tap leaves the caret at the end. Left and Backspace make ca|t into c|t, the paste
        // loses its line break and gives co😀|t, Backspace takes the emoji whole though it is two
        // chars, and s makes cos|t. Enter ends the editing, so the next word is dropped.
        Tap("cat");
        Keys.Press(Key.Left);
        Keys.Press(Key.Backspace);
        Keys.Press(Key.Paste);
        Keys.Press(Key.Backspace);
        Keys.Type("s");
        Keys.Press(Key.Enter);
        Keys.Type("ignored");
        Frames(2);

        // All the strokes arrive before the next frame, so they count as one change.
        Assert.Equal(("cost", 1), (text, changes));
        Assert.False(TextInput.Wanted);
    }

    /// <summary>
    /// Left after SelectAll goes to the start of the selection. DeleteWord takes the spaces before
    /// the caret along with the word before them, and from inside a word only the part before the
    /// caret: Guest 482|1 becomes Guest 1.
    /// </summary>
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

        // The pad drops the x, and the limit of 3 leaves no room for 4 and 5.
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
        // GuiSteps.Tap is called directly, as the class's own Tap has no room for a check inside
        // the frames: while the finger is on the keyboard, the game must count no touches.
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

    // Faces of the fixture are 30 by 20, so each is 1.5 lines wide and takes 1.66 lines with its margins; "#009" has no picture.
    [Theory]
    [InlineData("#001#002", "", "#001#002", 8, 2, 2)]
    [InlineData("#001#002", "Left", "#001#002", 4, 2, 1)]
    [InlineData("#001#002", "Home Right", "#001#002", 4, 2, 1)]
    [InlineData("#001#002", "Backspace", "#001", 4, 1, 1)]
    [InlineData("#001#002", "Home Delete", "#002", 0, 1, 0)]
    [InlineData("#001#002", "Left Backspace", "#002", 0, 1, 0)]
    [InlineData("#0011", "Left Backspace", "1", 0, 0, 0)]
    [InlineData("#00", "1", "#001", 4, 1, 1)]
    [InlineData("#01", "Left 0", "#001", 4, 1, 1)]
    [InlineData("#00x1", "Left Backspace", "#001", 4, 1, 1)]
    [InlineData("#001#0", "Backspace", "#001#", 5, 1, null)]
    [InlineData("#009", "Backspace Left", "#00", 2, 0, null)]
    [InlineData("hi #001#002", "DeleteWord", "hi ", 3, 0, null)]
    [InlineData("#001ab", "SelectAll Backspace #002", "#002", 4, 1, 1)]
    public void TheBarEditsAFaceAsOneCharacterAndShowsItsPicture(
        string before, string strokes, string after, int caret, int faces, int? facesBeforeCaret)
    {
        var keyboard = ScreenKeyboard.Open(before, pictures: new Faces());

        // The strokes can also make a face: 0 typed into #0|1 gives #00|1, whose caret would stand
        // inside the new face, so it moves on from 3 to 4.
        Press(strokes);
        Frame();

        var bar = Bar();
        var (caretRect, pictures) = GuiPainter.Mark(bar);
        float left = MathF.Round(bar.Rect.X) + bar.Style!.Padding.Left, line = bar.Style.LineHeight;
        Assert.Equal((after, caret), (keyboard.Text, bar.Caret));
        Assert.Equal(faces, pictures.Length);
        for (int face = 0; face < faces; face++)
        {
            Assert.Equal(left + (face * 1.66f + 0.08f) * line, pictures[face].X, tolerance: 1);
            Assert.Equal((1.5f * line, line), (pictures[face].Width, pictures[face].Height));
        }

        // Null skips the check where plain text stands before the caret; 0 is still checked.
        if (facesBeforeCaret is { } passed)
        {
            Assert.Equal(left + passed * 1.66f * line, caretRect.X, tolerance: 1);
        }
    }

    // The fixture's links are "<link>" and "</link>" round their words, which the bar shows in gold in the link's place.
    [Theory]
    [InlineData("hi <link>Staff</link>", "", "hi <link>Staff</link>", 21)]
    [InlineData("hi <link>Staff</link>", "Left", "hi <link>Staff</link>", 3)]
    [InlineData("hi <link>Staff</link>", "Backspace", "hi ", 3)]
    [InlineData("hi <link>Staff</link>", "Left Backspace", "hi<link>Staff</link>", 2)]
    [InlineData("hi <link>Staff</link>", "Home Right Right Right Delete", "hi ", 3)]
    [InlineData("<link>Staff</link>", "Home Right !", "<link>Staff</link>!", 19)]
    public void TheBarEditsALinkAsOneCharacter(string before, string strokes, string after, int caret)
    {
        var keyboard = ScreenKeyboard.Open(before, pictures: new Links());

        // The link's 18 characters count as one step: from 21, Left goes to 3, and Backspace there
        // takes the space before the link.
        Press(strokes);
        Frame();

        Assert.Equal((after, caret), (keyboard.Text, Bar().Caret));
    }

    [Fact]
    public void ALongLineOfFacesSlidesToKeepTheCaretInView()
    {
        ScreenKeyboard.Open(string.Concat(Enumerable.Repeat("#001", 40)), pictures: new Faces());
        Frame();
        var bar = Bar();
        float right = MathF.Round(bar.Rect.XMax) - bar.Style!.Padding.Right, line = bar.Style.LineHeight;

        // At the end the caret stands at the right edge, and the last face just before it.
        var (caret, pictures) = GuiPainter.Mark(bar);
        Assert.True(40 * 1.66f * line > bar.Rect.Width, "The faces must outgrow the bar.");
        Assert.Equal(right, caret.X, tolerance: 1);
        Assert.Equal(right - (1.5f + 0.08f) * line, pictures[^1].X, tolerance: 1);

        Press("Home Right Right");
        Frame();
        bar = Bar();
        (caret, pictures) = GuiPainter.Mark(bar);
        float left = MathF.Round(bar.Rect.X) + bar.Style.Padding.Left;
        Assert.Equal(left + 2 * 1.66f * line, caret.X, tolerance: 1);
        Assert.Equal(left + 0.08f * line, pictures[0].X, tolerance: 1);
    }

    [Fact]
    public void AnUnchangedFrameAllocatesNothing()
    {
        // Made outside the callback, or each frame would allocate a new array.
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

    /// <summary>
    /// Single throws unless just one text field is shown, so a frame must have drawn the keyboard
    /// first.
    /// </summary>
    private static GuiControl Bar() => Gui.Controls.ToArray().Single(control => control.Kind == GuiKind.TextField);

    /// <summary>Presses the named keys, and types any other word; a number is typed, not read as a key.</summary>
    private static void Press(string strokes)
    {
        // Cases without strokes pass an empty string, which would otherwise yield one empty word
        // and fail at stroke[0].
        foreach (string stroke in strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Enum.TryParse also accepts digits as the number of a value, hence the test for a
            // letter.
            if (char.IsLetter(stroke[0]) && Enum.TryParse(stroke, out Key key))
                Keys.Press(key);
            else
                Keys.Type(stroke);
        }
    }

    private void TurnWheel(float notches, Vector2 pointer)
    {
        Wheel.Turn(notches, pointer);
        Frames(2);
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        Touches.Press(0, from);
        Touches.Move(0, from + by);
        Touches.Release(0, from + by);
        Frames(3);
    }

    /// <summary>Links written "&lt;link&gt;" and "&lt;/link&gt;" round their words, which show in gold.</summary>
    private sealed class Links : ITextPictures
    {
        private static readonly Color32 Gold = new(255, 200, 60);

        public void Find(string text, List<TextPicture> found)
        {
            for (int start = text.IndexOf("<link>"); start >= 0; start = text.IndexOf("<link>", start + 1))
            {
                // For the link round Staff after "hi ", start is 3 and end 14, so the picture
                // covers 14 + 7 - 3 = 18 characters and shows those from 9 up to 14. Without a
                // closing tag end is -1 and nothing is added.
                int end = text.IndexOf("</link>", start);
                if (end > start)
                    found.Add(new TextPicture(start, end + "</link>".Length - start, text[(start + "<link>".Length)..end], Gold));
            }
        }
    }

    /// <summary>Faces "#000" to "#008", each a picture 30 wide and 20 tall.</summary>
    private sealed class Faces : ITextPictures
    {
        private readonly Sprite face = new(new Texture(30, 20, PixelFormat.Alpha8), new Rect(0, 0, 30, 20));

        public void Find(string text, List<TextPicture> found)
        {
            for (int i = 0; i + 4 <= text.Length; i++)
            {
                if (text.AsSpan(i).StartsWith("#00") && text[i + 3] is >= '0' and <= '8')
                {
                    found.Add(new TextPicture(i, 4, face));
                    // With the loop's own step this skips all four characters, so the next face is
                    // looked for after this one.
                    i += 3;
                }
            }
        }
    }
}
