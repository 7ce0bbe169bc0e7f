/*
 * Checks the controls that hold a value: tab groups, sliders, number inputs and text fields with
 * the on-screen keyboard's bar. AddTabs and AddNumber build the nodes that several tests share,
 * Finger and Keys play the user, and the tests compare the value, what is drawn and the number of
 * Changed events. Those counts matter, because setting a value in code, tapping and typing do not
 * all report a change. Text typed into a field first lives in the keyboard's bar and reaches the
 * field when the bar is confirmed or something else is tapped.
 */
using fast_ui;

namespace Vorl.Tests.FastUi;

public class WidgetTests : WidgetTest
{
    [Fact]
    public void TabsSelectOnePage_WhichIsCreatedOnce()
    {
        UINode tabs = AddTabs(new ToggleGroup());
        UINode mark = Add(tabs.GetChild(1), "mark", Box(10, 10), new ToggleState());
        UINode pages = Add("pages", Box(300, 100, 0, -200), new ViewStack());
        Frame();
        Assert.False(mark.GetActive());

        Finger.Tap(tabs.GetChild(1));
        Assert.True(mark.GetActive());
        Finger.Tap(tabs.GetChild(0));
        // The second tap on the selected tab must change nothing, so two changes and two created
        // pages are all that is counted. Tab "a" starts on, and that first selection fires no
        // change events.
        Finger.Tap(tabs.GetChild(0));

        Assert.Equal([("a", true), ("b", false)], pages.Children.Select(page => (page.name, page.GetActive())));
        Assert.Equal((2, 2, 2), (Count(UIEvent.ViewAdded), Count(UIEvent.PreChange), Count(UIEvent.Changed)));
    }

    [Fact]
    public void ARefusedChangeStaysRefused_WhateverEventsItsHandlerCauses()
    {
        UINode tabs = AddTabs(new ToggleGroup());
        OnEvent = e =>
        {
            if (e.type == UIEvent.PreChange)
            {
                e.canceled = true;
                // Fires another event while this one is still being handled. Afterwards e must
                // still describe tab "b", and the refusal must still hold.
                Board.Root.FireChange(null, true);
                Assert.Equal("b", e.node.name);
            }
        };

        Finger.Tap(tabs.GetChild(1));

        Assert.Equal(("a", 0), (tabs.ToggleGroup.GetSelectedId(), tabs.ToggleGroup.ChangeCount));
    }

    /// <summary>
    /// Tab "a" starts on and "b" is tapped twice. By default the second tap leaves "b" on, with
    /// empty allowed it turns it off, and with several allowed "b" goes on and off beside "a".
    /// </summary>
    [Theory]
    [InlineData(false, false, "b")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "a")]
    public void TappingATabTwiceLeavesWhatTheGroupAllows(bool multi, bool empty, string selected)
    {
        UINode tabs = AddTabs(new ToggleGroup { _allow_multi = multi, _allow_empty = empty });
        Finger.Tap(tabs.GetChild(1));
        Finger.Tap(tabs.GetChild(1));
        Assert.Equal(selected, string.Concat(tabs.ToggleGroup.GetSelectedItemList().Select(tab => tab.name)));
    }

    [Fact]
    public void CodeSelectsSilently_ButIsToldWhenItFlipsTooFast()
    {
        ToggleGroup group = AddTabs(new ToggleGroup()).ToggleGroup;
        group.SelectItemById("b");
        group.SelectItemByIndex(2);
        // There is no index 9, so the selection stays at "c". The single error is about the quick
        // change from "b" to "c".
        group.SelectItemByIndex(9);

        Assert.Equal(2, group.GetSelectedIndex());
        Assert.Empty(Events);
        Assert.Contains("ToggleGroup 变化太快! b=>c, path:board/tabs", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ASliderFollowsTheFingerToItsEnds()
    {
        var slider = new Slider();
        UINode node = Add("slider", Box(300, 20), slider);
        UINode bar = Add(node, "bar", Box(1, 1));
        UINode thumb = Add(node, "thumb", Box(20, 20));

        // The press in the middle sets 0.5, and 75 to the right makes 225 of 300, which is 0.75.
        // The vertical 30 has no effect.
        Finger.Press(node).MoveBy(75, 30);
        Assert.Equal((0.75f, 75, 225), (slider.Rate, thumb.rt.AnchoredPosition.X, bar.rt.Rect.Width));
        Finger.MoveBy(-500, 0).Release();
        // Three changes: the press, the move, and the move that is held at 0. The release adds
        // none.
        Assert.Equal((0, 3), (slider.Rate, Count(UIEvent.Changed)));
    }

    [Fact]
    public void APressOnASlidersTrackMovesTheThumbThereAndADragGoesOnFromIt()
    {
        var slider = new Slider();
        UINode node = Add("slider", Box(300, 20), slider);
        UINode thumb = Add(node, "thumb", Box(20, 20));
        Vector2 centre = Finger.PointOf(node);

        // 90 left of the centre is 60 from the left end, and 60 / 300 gives 0.2.
        Finger.Tap(centre - new Vector2(90, 0));
        Assert.Equal((0.2f, -90f, 1), (slider.Rate, thumb.rt.AnchoredPosition.X, Count(UIEvent.Changed)));

        Finger.Press(centre + new Vector2(60, 0));
        Assert.Equal(0.7f, slider.Rate, 3);
        // The press put the rate at 210 / 300 = 0.7. Going back 30 leaves 180 / 300 = 0.6, so the
        // drag counts from the pressed point and not from where the thumb was before.
        Finger.MoveBy(-30, 0).Release();
        Assert.Equal(0.6f, slider.Rate, 3);
    }

    [Fact]
    public void ANumberStepsOnPressAndRepeat_WithinItsLimits()
    {
        var number = new NumberInput();
        UINode node = AddNumber(number);

        Finger.Tap(node.FindChild("btn_max"));
        Frame();
        // At the upper limit the add button is switched off, which shows after a frame.
        Assert.Equal((100, false), (number.Value, node.FindChild("btn_add").interactable));
        Finger.Tap(node.FindChild("btn_dec"));
        Assert.Equal("99", node.FindChild("text").text.text);
        Events.Clear();
        Finger.Press(node.FindChild("btn_dec")).Rest(15).Release();
        // The press itself takes 99 down to 98, and each repeat takes off two more.
        Assert.Equal(98 - 2 * Count(UIEvent.Repeat), number.Value);

        int before = number.Value;
        // Binding the node again must not reset the value that was entered.
        node.Bind(node.parent);
        Frame();
        Assert.Equal(before, number.Value);
    }

    /// <summary>
    /// The value starts at 100. "999" is held at 100, so nothing changes and no event fires; "abc"
    /// counts as 0; "42" is taken as it is. The label is rewritten to match in each case.
    /// </summary>
    [Theory]
    [InlineData("999", 100, 0)]
    [InlineData("abc", 0, 1)]
    [InlineData("42", 42, 1)]
    public void ATypedNumberIsClampedOnTheLabelToo(string typed, int shown, int changes)
    {
        var number = new NumberInput();
        UINode label = AddNumber(number).FindChild("text");
        number.Value = 100;

        label.SetText(typed);
        Frames(2);

        Assert.Equal((shown, shown.ToString(), changes), (number.Value, label.text.text, Count(UIEvent.Changed)));
    }

    [Theory]
    [InlineData(false, "secre")]
    [InlineData(true, "*****")]
    public void AFieldIsEditedWithTheKeyboard(bool isPassword, string drawn)
    {
        var field = new InputField { _max = 5, _pwd = isPassword };
        UINode node = Add("field", Box(300, 40, 0, 100), Board.NewLabel(""), field);
        UINode placeholder = Add(node, "placeholder", Box(300, 40));

        // The tap opens the keyboard, so it has to come before the typing. The limit of five cuts
        // "secret" to "secre", and a password field draws stars while Text keeps the letters.
        Finger.Tap(node);
        Keys.Type("secret");
        Keys.Press(Key.Enter);
        Frames(3);
        Assert.Equal(("secre", drawn, false), (field.Text, node.text.text, placeholder.GetActive()));

        field.Text = "";
        Finger.Tap(node);
        Keys.Type("lost");
        // Back discards what was typed, so "lost" never reaches the field. The two changes are the
        // confirmed entry and the clearing from code.
        Keys.Press(Key.Back);
        Frames(2);
        Assert.Equal(("", true, null), (field.Text, placeholder.GetActive(), ScreenKeyboard.Current));
        Assert.Equal(2, Count(UIEvent.Changed));
    }

    // A button beside the field reads it at its click, as Send reads the chat's input while the bar is still open.
    [Theory]
    [InlineData("OK", "ab hi", 2)]
    [InlineData("beside", "ab hi", 2)]
    [InlineData("Cancel", "ab", 1)]
    public void WhatTheBarHoldsIsKeptUnlessItIsCancelled(string ending, string kept, int changes)
    {
        var field = new InputField();
        UINode node = Add("field", Box(300, 40, 0, 100), Board.NewLabel(""), field);
        UINode send = Add("send", Box(100, 40, 250, 100), new Button());
        field.Text = "ab";
        string read = null;
        // Reads the field during the click on the button beside it, so the bar's text must already
        // have been taken over by then.
        OnEvent = e => read = e.type == UIEvent.Click && e.sender == send ? field.Text : read;

        Finger.Tap(node);
        Keys.Type(" hi");
        Frame();
        // For "beside" no button of the bar is tapped, so it is still open when the finger reaches
        // the other button.
        if (ending != "beside")
            GuiSteps.Tap(ending, () => Frame());
        Finger.Tap(send);

        Assert.Equal((kept, kept, null), (field.Text, read, ScreenKeyboard.Current));
        // Setting "ab" from code counts once, and keeping the typed text counts once more.
        Assert.Equal(changes, Count(UIEvent.Changed));
    }

    // After a colour's value or inside a link's tag a code is no face, and one without a picture stays letters, as on the label.
    [Theory]
    [InlineData(false, "<color=#123456>#0012 #999<link id=#001>x</link>#502", "15 47")]
    [InlineData(true, "#001", "")]
    public void TheKeyboardsBarShowsTheFacesThatTheFieldsLabelShows(bool isPassword, string text, string faces)
    {
        var field = new InputField { _max = 0, _pwd = isPassword };
        UINode node = Add("field", Box(300, 40, 0, 100), Board.NewLabel(""), field);
        field.Text = text;

        Finger.Tap(node);
        Frame();

        TextPicture[] shownFaces = [.. Bar().Pictures.Where(piece => piece.Sprite != null)];
        // The opening colour tag is 15 characters long, so the first face starts at 15 and the
        // digit after it stays text. #999 has no picture, the code in the link's tag is skipped,
        // and #502 starts at 47. A password field shows no face.
        Assert.Equal(faces, string.Join(' ', shownFaces.Select(face => face.Start)));
        Assert.All(shownFaces, face => Assert.Equal(4, face.Length));
    }

    [Fact]
    public void AFieldShowsTheTagsTypedIntoItAsLettersAndKeepsWhatWasTyped()
    {
        var field = new InputField { _max = 0 };
        UINode node = Add("field", Box(300, 40, 0, 100), Board.NewLabel(""), field);

        field.Text = "<size=80>BIG</size>#001";

        Assert.Equal("<size=80>BIG</size>#001", field.Text);
        // An invisible word joiner after each "<" keeps the typed tags from being read as
        // formatting. It exists only in the displayed text, while Text returns exactly what was
        // set.
        Assert.StartsWith("<\u2060size=80>BIG<\u2060/size>", node.text.DisplayText, StringComparison.Ordinal);
        Assert.Equal("Face", Assert.Single(node.text.richTextInfo.TagList, tag => tag.type != TagType.Text).type.ToString());
    }

    [Fact]
    public void AFaceInTheKeyboardsBarMovesAsOnTheLabel()
    {
        var field = new InputField();
        UINode node = Add("field", Box(300, 40, 0, 100), Board.NewLabel(""), field);
        field.Text = "#001";
        Finger.Tap(node);
        Frame();
        var first = Bar().Pictures[0].Sprite;

        RunFor(0.25);

        // A different sprite after a quarter of a second shows that the face in the bar is
        // animated.
        Assert.NotEqual(first, Bar().Pictures[0].Sprite);
    }

    /// <summary>
    /// Single also asserts that exactly one text field is on screen, so a call with no open bar
    /// fails here.
    /// </summary>
    private static GuiControl Bar() => Gui.Controls.ToArray().Single(control => control.Kind == GuiKind.TextField);

    private UINode AddTabs(ToggleGroup group)
    {
        UINode tabs = Add("tabs", Box(300, 50), group);
        // Starts selected, and the tests count on "a" being the tab that is on before any tap.
        Add(tabs, "a", Box(100, 50, -100), new Toggle { _start_on = true });
        Add(tabs, "b", Box(100, 50), new Toggle());
        Add(tabs, "c", Box(100, 50, 100), new Toggle());
        return tabs;
    }

    private UINode AddNumber(NumberInput number)
    {
        UINode node = Add("number", Box(400, 50), number);
        // NumberInput is handed no references to these children, and the tests find them by name,
        // so the names have to stay as they are.
        Add(node, "btn_dec", Box(50, 50, -100), new Button());
        Add(node, "text", Box(100, 50), Board.NewLabel("0"));
        Add(node, "btn_add", Box(50, 50, 100), new Button());
        Add(node, "btn_max", Box(50, 50, 170), new Button());
        return node;
    }
}
