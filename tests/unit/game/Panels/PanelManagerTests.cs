/*
 * Drives UIManager with sample panels and simulated fingers, and checks loading, stacking, closing
 * and input. Show and Shown bring a panel to the point where it is on screen; SamplePanel then
 * records its callbacks and clicks in Calls, so the tests can compare their order. Many effects,
 * such as dimming or the end of a lock, arrive only with a later frame, which is why Frame, Frames
 * or RunFor stand between an action and its check.
 */
using fast_ui;
using mygui;

namespace Vorl.Tests.Panels;

public class PanelManagerTests : PanelTest
{
    private static readonly Vector2 Corner = new(5, 5);

    [Fact]
    public void APanelLoadsFromItsArchives_AndRunsItsLifeCycleInOrder()
    {
        // The panel object is returned at once, but its content is still loading a frame later, so
        // no callback has run yet.
        SamplePanel panel = UIManager.ShowPanel<SamplePanel>();
        Frame();
        Assert.Empty(panel.Calls);

        Shown(panel);
        Assert.Equal("gem", panel.FindChild<Image>("gem")._sprite.Name);
        Finger.Tap(panel.FindChild("btn_use"));
        Finger.Tap(panel.FindChild("btn_close"));

        Assert.Equal(["init", "show", "click btn_use Click", "hide", "term Satchel"], panel.Calls);
        Assert.Empty(UIManager.Panels);
        Assert.False(panel.IsValid);
    }

    [Fact]
    public void APanelWithAHideAnimationStaysUntilItsEnd()
    {
        SamplePanel panel = Show(p =>
        {
            p.SceneObject.AddComponent<TimelinePlayer>();
            p.SceneObject.AddComponent<PanelEffect>().anim_hide = new Timeline { FixedDuration = 0.5f };
        });

        panel.PlayHide();
        RunFor(0.3);
        // A second call must not restart the animation: 0.3 + 0.3 seconds is past its 0.5, whereas
        // a restart would keep the panel until 0.8.
        panel.PlayHide();
        Assert.True(panel.has_show);
        RunFor(0.3);
        Assert.False(panel.IsValid);
    }

    [Fact]
    public void APanelWithoutATemplateIsReportedOnce_AndNeverShown()
    {
        LostPanel panel = UIManager.ShowPanel<LostPanel>();
        Frames(5);
        Assert.False(panel.has_show);
        Assert.Single(TakeErrors(), error => error.Contains("GetUIBundle, res_id:no/such, UI 资源找不到!"));
    }

    /// <summary>
    /// AddLogic runs init and show before it returns. The three hidden frames must add no steps; if
    /// the task ran on through them, the count would be above 2.
    /// </summary>
    [Fact]
    public void APartIsShownAtOnce_HiddenWithItsNode_AndItsTasksWaitMeanwhile()
    {
        Part part = Show().AddLogic<Part>("slot");
        int steps = 0;
        part.StartTask("count", TweenUtils.Animate(100, false, _ => steps++));

        part.SetActive(false);
        Frames(3);
        part.SetActive(true);
        Frame();

        Assert.Equal(("init show hide show ", 2), (part.Calls, steps));
        Assert.NotNull(part.FindUpLogic<SamplePanel>());
    }

    /// <summary>
    /// The nearest panel lies at 100 and the next at 200. The lowest has a thickness of 2 and takes
    /// two steps of 100, which puts it at 400. Top dims what is below to 0.5, except middle, which
    /// has ignore_hide_ui set.
    /// </summary>
    [Fact]
    public void PanelsStackByDepthAndThenByAge_AndDimWhatIsBelow()
    {
        SamplePanel top = Show(p => (p.depth, p.hideFlag, p.hideAlpha) = (PanelDepth.Alert, HideFlag.HideAll, 0.5f));
        SamplePanel low = Show(p => p.thickness = 2);
        SamplePanel middle = Show(p => p.ignore_hide_ui = true);
        Assert.Equal([low, middle, top], UIManager.Panels);
        Assert.Equal([(400, 0.5f), (200, 1), (100, 1)], UIManager.Panels.Select(p => (p.canvas.PlaneDistance, p.group.Alpha)));
        Assert.False(UIManager.HideScene);

        // At a hideAlpha of 1 the panels below count as invisible, and the scene is hidden too; at
        // 0.5 it was still drawn.
        top.hideAlpha = 1;
        Frame();
        Assert.Equal((false, true), (UIManager.IsPanelVisible(low), UIManager.HideScene));

        top.PlayHide();
        Frame();
        Assert.Equal((true, false), (UIManager.IsPanelVisible(low), UIManager.HideScene));
    }

    /// <summary>
    /// Opening a main panel closes the plain one opened since the last main panel, but not the
    /// pinned one. Back takes away only the top main panel, while the close button of second also
    /// takes first with it. Leaving the scene removes the pinned panel and the hud as well.
    /// </summary>
    [Fact]
    public void MainPanelsCloseWhatIsBetweenThem_BackLeavesOne_AndCloseLeavesAll()
    {
        SamplePanel hud = Show();
        Assert.False(UIManager.OnPressBack());
        SamplePanel first = Show(p => p.Configure(ShowMode.Main));
        Show();
        SamplePanel pinned = Show(p => p.Configure(ShowMode.Normal, staysOpen: true));
        SamplePanel second = Show(p => p.Configure(ShowMode.Main));
        Show(p => p.Configure(ShowMode.Main));

        Assert.True(UIManager.OnPressBack());
        Assert.Equal([hud, first, pinned, second], UIManager.Panels);
        Frame();
        Finger.Tap(second.FindChild("btn_close"));
        Assert.Equal([hud, pinned], UIManager.Panels);

        UIManager.LeaveScene();
        Assert.Empty(UIManager.Panels);
    }

    [Fact]
    public void ATouchOnALowerPanelClosesAPopUp_ButNeverPassesAModalOne()
    {
        SamplePanel hud = Show();
        // Moved aside so that the panels above do not cover its button.
        hud.GetContent().RectTransform.AnchoredPosition = new Vector2(-700, 0);
        SamplePanel popUp = Show(p => p.Configure(ShowMode.Normal, closesOutside: true));
        SamplePanel modal = Show(p => p.Configure(ShowMode.Modal));

        Finger.Tap(hud.FindChild("btn_use"));
        Assert.True(popUp.IsValid);
        // Under the modal panel the tap reached neither the hud nor the pop-up. With it gone, one
        // tap both closes the pop-up and clicks the button.
        modal.HideNow();
        Finger.Tap(hud.FindChild("btn_use"));

        Assert.False(popUp.IsValid);
        Assert.Equal(["init", "show", "click btn_use Click"], hud.Calls);
    }

    /// <summary>
    /// The lock still holds after four frames and is gone after the fifth.
    /// </summary>
    [Fact]
    public void ALockLetsOnlyItsObjectBeTouched_ForFourFrames()
    {
        SamplePanel panel = Show();
        SceneObject gem = panel.FindChild("gem").SceneObject, slot = panel.FindChild("slot").SceneObject;

        UIManager.LockInput(gem);
        Frames(4);
        Assert.Equal((true, false), (UIManager.IsCanInput(gem), UIManager.IsCanInput(slot)));
        Frame();
        Assert.True(UIManager.IsCanInput(slot));
    }

    [Fact]
    public void ATouchThatTheLockKeepsFromAControlIsReported_OnTheLockedObjectOrOnNothingNot()
    {
        SamplePanel panel = Show();
        SceneObject gem = panel.FindChild("gem").SceneObject;
        UIManager.RefusedTouchEvent.AddLisenter(CountRefusal);

        UIManager.LockInput(gem);
        Frame();
        Finger.Tap(panel.FindChild("btn_use"));
        Finger.Tap(panel.FindChild("gem"));
        // Lets the lock run out, so the second tap on btn_use arrives as a click and adds no
        // refusal.
        Frames(5);
        Finger.Tap(Corner);
        Finger.Tap(panel.FindChild("btn_use"));

        Assert.Equal(1, _refusals);
        Assert.Equal(["init", "show", "click gem Click", "click btn_use Click"], panel.Calls);
    }

    private int _refusals;

    // Listeners are held weakly, so this has to be a method.
    private void CountRefusal() => _refusals++;

    [Fact]
    public void ADraggedItemHasACopyUnderTheFinger_UntilItIsDropped()
    {
        SamplePanel panel = Show();
        panel.SetDragable("gem", DragAxes.Both);

        // The finger stays down while the copy is examined, because the copy and its DragDropPanel
        // go away on release.
        Finger.Press(panel.FindChild("gem")).MoveTo(panel.FindChild("slot")).Rest(1);
        UINode copy = UIManager.FindPanel<DragDropPanel>().FindChild("gem");
        Assert.True(Vector2.Distance(Finger.PointOf(copy), Finger.PointOf(panel.FindChild("slot"))) < 1);
        Assert.NotNull(copy.FindComponent<Image>()._sprite);
        Finger.Release();

        Assert.Equal("drop gem on slot", panel.Calls[^1]);
        Assert.Equal([panel], UIManager.Panels);
    }

    /// <summary>
    /// Back takes the topmost panel that it may close, either a main one or one with closesOutside.
    /// The plain panel is passed over even when it lies on top, and once it is alone Back reports
    /// false.
    /// </summary>
    [Fact]
    public void BackClosesTheSidePanelOnTopFirst_ThenTheMainPanelBelowIt()
    {
        SamplePanel hud = Show(p => p.Configure(ShowMode.Normal, closesOutside: true));
        SamplePanel main = Show(p => p.Configure(ShowMode.Main));
        SamplePanel plain = Show();
        Show(p => p.Configure(ShowMode.Normal, closesOutside: true));

        Assert.True(UIManager.OnPressBack());
        Assert.Equal([hud, main, plain], UIManager.Panels);
        Assert.True(UIManager.OnPressBack());
        Assert.Equal([hud, plain], UIManager.Panels);
        Assert.True(UIManager.OnPressBack());
        Assert.Equal([plain], UIManager.Panels);
        Assert.False(UIManager.OnPressBack());
    }

    [Fact]
    public void ScreenshotPanelsShareOnePicture_WhichShakesAndSettles()
    {
        var first = Shown(UIManager.ShowPanel<SampleScreenshotPanel>());
        // Without allow_multi a second panel of the same class could not be relied on here, and
        // the test needs two to compare their textures.
        var second = Shown(UIManager.ShowPanel<SampleScreenshotPanel>(allow_multi: true));
        second.PlayShake(30, 0.5f, 30);
        UINode background = second.GetBakgroundNode();
        Frames(4);
        Assert.Same(first.node.raw_image._tex, background.raw_image._tex);
        Assert.NotEqual(Vector2.Zero, background.rt.AnchoredPosition);
        RunFor(0.5);
        Assert.Equal(Vector2.Zero, background.rt.AnchoredPosition);
    }

    /// <summary>
    /// Neither Back nor a touch beside the boxes dismisses them. The button of the upper box closes
    /// the lower one too, without running its action.
    /// </summary>
    [Fact]
    public void MessageBoxesStack_AndOneButtonClosesThemAllButRunsOnlyItsOwnAction()
    {
        string ran = "";
        SimpleAlert lower = SimpleAlert.ShowOkCancel("first", () => ran += "first");
        SimpleAlert upper = Shown(SimpleAlert.Show("second", "Retry", () => ran += "second"));
        Assert.Equal((true, false), (lower.FindChild("btn_2").GetActive(), upper.FindChild("btn_2").GetActive()));
        Assert.False(UIManager.OnPressBack());
        Finger.Tap(Corner);
        Assert.Equal([lower, upper], UIManager.Panels);

        Finger.Tap(upper.FindChild("btn_1"));

        Assert.Equal("second", ran);
        Assert.Empty(UIManager.Panels);
    }

    /// <summary>
    /// Both buttons are held before either finger is lifted, and no frame passes between the
    /// releases. Both actions raise the same counter, so 2 would mean that the box answered twice.
    /// </summary>
    [Theory]
    [InlineData(false, "btn_1", "btn_2")]
    [InlineData(true, "btn_yes", "btn_no")]
    public void TwoFingersThatComeUpTogetherGiveOneAnswer(bool isTitled, string yes, string no)
    {
        int answers = 0;
        MyPanel box = Shown<MyPanel>(isTitled
            ? SimpleAlert2.ShowYesNo("Shop", "Buy?", () => answers++, () => answers++)
            : SimpleAlert.Show("Buy?", "Yes", "No", () => answers++, () => answers++, PanelDepth.SysAlert));
        Finger.Press(box.FindChild(yes));
        Finger second = new Finger(() => { }, 1).Press(box.FindChild(no));
        Frame();

        second.Release();
        Finger.Release();

        Assert.Equal(1, answers);
    }

    /// <summary>
    /// The seconds left are rounded up: after 2.2 of 3 seconds, 0.8 remain and the button reads
    /// No(1). At zero the No action runs and the question closes. A touch beside it does nothing,
    /// whereas it closes the help box.
    /// </summary>
    [Fact]
    public void AQuestionCountsDownToNo_AndHelpClosesOnATouchBesideIt()
    {
        string answer = "";
        SimpleAlert2 question = Shown(
            SimpleAlert2.ShowYesNoTime("Party", "Join?", "Yes", "No", () => answer += "yes", () => answer += "no", 3));
        Finger.Tap(Corner);
        Assert.Equal("No(3)", question.FindChild("btn_no/Text").text.text);
        RunFor(2.2);
        Assert.Equal(("No(1)", ""), (question.FindChild("btn_no/Text").text.text, answer));
        RunFor(1);
        Assert.Equal(("no", false), (answer, question.IsValid));

        SimpleAlert2 help = Shown(SimpleAlert2.ShowHelp("Tap to fight."));
        Finger.Tap(help.FindChild("dec"));
        Assert.Equal(("Help", TextAnchor.MiddleLeft), (help.FindChild("title/Text").text.text, help.FindChild("dec").text._align));
        Finger.Tap(Corner);
        Assert.False(help.IsValid);
    }

    private sealed class LostPanel() : MyPanel("no/such");

    /// <summary>
    /// Logs its callbacks in one string, so that both their order and their number can be compared.
    /// </summary>
    private sealed class Part : UILogic
    {
        public string Calls { get; private set; } = "";

        protected override void OnInit() => Calls += "init ";

        protected override void OnShow() => Calls += "show ";

        protected override void OnHide() => Calls += "hide ";
    }
}
