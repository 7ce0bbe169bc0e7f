/*
 * Plays the click guides through the running game: an arrow that points at a control, may lock
 * other input, gives way to other panels and stays done once followed. Both tests reach the town
 * through the base class's steps, then AddGuides swaps the game's guides for small samples whose
 * flags live on the role. The private methods after that drive one guide each and lean on the
 * state the previous one left, such as an open TaskDailyPanel or an emptied GuideManager, so their
 * order matters.
 */
using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

public class GuidePlaythrough : QuestSteps
{
    private const int Vault = 20301;
    private const int DailyFunction = 17;

    /// <summary>The daily quests open when the main line's errand in the pines is taken on.</summary>
    private const int DailyCondition = 1905;

    public GuidePlaythrough() => SeesGuides = true;

    /// <summary>
    /// False both when the arrow's panel is missing and when it is open without pointing, so waits
    /// can use it before the panel first appears.
    /// </summary>
    private static bool IsPointing => UIManager.FindPanel<ArrowTipPanel>() is { IsPointing: true };

    /// <summary>
    /// The two actions run as successive sessions of one player. The first finishes both sample
    /// guides; the second builds them again without resetting the flags, so the daily guide must
    /// stay silent on its own panel until its flag is cleared, and then point without the panel
    /// being reopened.
    /// </summary>
    [Fact]
    public void Click_guides_point_lock_yield_to_other_panels_and_stay_done() => Play(
        () =>
        {
            Enter();
            FollowMenuGuide();
            FollowDailyGuide();
        },
        () =>
        {
            Enter(afresh: false);
            PluginMM.task.ShowDailyTaskPanel(0);
            WaitFor<TaskDailyPanel>();
            Wait(1);
            Assert.False(GuideManager.IsPlaying);

            Gm($"guide {(int)GuideId.RiChange} 0");
            WaitUntil(() => IsPointing);
        });

    [Fact]
    public void Popups_wait_for_a_town_and_guides_for_popups_and_follow_what_the_player_does() => Play(() =>
    {
        SeesAnnouncements = true;
        AllowError("a popup that fails");
        LogIn();
        Gm("level 5");
        Gm($"condition {DailyCondition}");
        GoTo(Town);
        CloseAnnouncements();

        GoTo(Vault);
        int shown = 0;
        // Three popups are queued outside the town, the middle one throwing. The counter ends at 1
        // + 10 = 11 only if each of the others runs once and the failure does not stop the one
        // behind it.
        DelayToMCityShowUtils.Show(() => shown++);
        DelayToMCityShowUtils.Show(() => throw new InvalidOperationException("a popup that fails"));
        DelayToMCityShowUtils.Show(() => shown += 10);
        Assert.Equal(0, shown);
        GoTo(Meadows);
        GoTo(Town);
        Assert.Equal(11, shown);

        // The mounts open with the main line's Sharper Than Before handed in.
        Gm("level 6");
        Gm("condition 1910");
        WaitFor<FunctionOpenPanel>();
        // The guides are added while FunctionOpenPanel is still up, so the quiet second that
        // follows shows them waiting for the popup; only closing it lets the arrow appear.
        AddGuides();
        Wait(1);
        Assert.False(GuideManager.IsPlaying);
        CloseAnnouncements();
        WaitUntil(() => IsPointing);

        DragFinger();
        PointJustOffCentre();
        CutGuideShort();
        KeepTabSelected();
    });

    /// <summary>
    /// Sample guides in place of the game's own, so that these show the machinery alone. The functions that opened on the way have
    /// retired the game's guides, whose flags the samples share, so the flags start again from nothing.
    /// </summary>
    private void AddGuides(bool afresh = true)
    {
        Wait(0.5f);
        if (afresh)
            Gm("guide 0 0");
        // Clearing comes before the groups are built, as they are handed to nothing afterwards:
        // constructing one is enough for it to play. LoadStatus comes last, so that the role's
        // flags are applied to groups that already exist.
        GuideManager.Clear();
        // In sample_bye the bar splits the tip into two pages, {0} takes the player's nick, and
        // the leading "1:" is not displayed. The colon after "Remember" is, so the second page
        // tells the two apart.
        Lang.LoadString("sample_menu=Everything you can do is in here.\nsample_skills=Tap Skills to grow stronger.\n"
            + "sample_story=Story quests wait under this tab.\nsample_bye=1:Well done, {0}.|Remember: they never run out.");

        var menu = new GuideGroup { id = GuideId.Jineng };
        AddStep(menu, nameof(MainUIPanel)).Click("icon_group/btn_meum", "sample_menu", lock_input: true);
        PanelClick skills = AddStep(menu, nameof(MenuPanel));
        skills.Click("grip_group/btn_1", "sample_skills");
        skills.Complete();

        var daily = new GuideGroup { id = GuideId.RiChange, func_open_id = DailyFunction };
        AddStep(daily, nameof(TaskDailyPanel)).Click("tap_menu/plot", "sample_story", lock_input: true);
        AddStep(daily, nameof(TaskDailyPanel)).Tip("sample_bye");
        GuideManager.LoadStatus(PluginMM.role.model.role.guides);
    }

    private static PanelClick AddStep(GuideGroup guide, string panel)
    {
        var step = new PanelClick { panel_id = panel };
        guide.AddGuide(step);
        return step;
    }

    private static Vector2 CentreOf(UINode node) =>
        UIManager.RootCamera.WorldToScreen(node.Transform.TransformPoint(node.rt.Rect.Center.WithZ(0))).XY;

    private void Enter(bool afresh = true)
    {
        LogIn();
        Gm("level 6");
        Gm($"condition {DailyCondition}");
        GoTo(Town);
        AddGuides(afresh);
    }

    /// <summary>
    /// Waits half a second for the arrow to settle, then allows 2 pixels between the centres: an
    /// offset of (1, 1) is about 1.4 and passes, (2, 1) is about 2.2 and fails. In the guides here,
    /// steps that lock input are checked by "effect" and the others by "arrow_effect".
    /// </summary>
    private void AssertPointsAt(string effect, string control)
    {
        WaitUntil(() => IsPointing);
        Wait(0.5f);
        Assert.InRange(Vector2.Distance(CentreOf(Node("guide_arrow_tips/" + effect)), CentreOf(Node(control))), 0, 2);
    }

    private void FollowMenuGuide()
    {
        AssertPointsAt("effect", "btn_meum");
        GuideRings.AssertFramesItsTarget("the menu's button", UIManager.FindPanel<ArrowTipPanel>());
        Node("box_right_up");
        TakePicture("guide_locked");
        // Counted before the tap, so that an unchanged number shows that the locked input let no
        // panel open.
        int panels = UIManager.Panels.Count;
        Tap(CentreOf(Node("tap2")));
        Assert.Empty(Nodes("create_team"));
        Assert.Equal(panels, UIManager.Panels.Count);

        AllowError("Alert box: Something else wants attention.");
        SimpleAlert.Show("Something else wants attention.");
        WaitUntil(() => !IsPointing && !Shows("Everything you can do"));
        Tap<SimpleAlert>("btn_1");
        WaitForText("Everything you can do");

        Tap("btn_meum");
        WaitForText("Tap Skills");
        AssertPointsAt("arrow_effect", "grip_group/btn_1");
        TakePicture("guide_menu");
        Tap("grip_group/btn_1");
        WaitUntil(() => PluginMM.task_guide.model.IsGuideComplete((int)GuideId.Jineng));
        WaitUntilGone<ArrowTipPanel>();
        Wait(1);
        PressBack();
    }

    private void FollowDailyGuide()
    {
        PluginMM.task.ShowDailyTaskPanel(0);
        AssertPointsAt("effect", "tap_menu/plot");
        TakePicture("guide_daily");

        AllowError("Alert box: Something else wants attention.");
        SimpleAlert.Show("Something else wants attention.");
        WaitUntil(() => !GuideManager.IsPlaying && !IsOpen<ArrowTipPanel>());
        Tap<SimpleAlert>("btn_1");
        AssertPointsAt("effect", "tap_menu/plot");

        Tap("tap_menu/plot");
        WaitFor<GirlTipPanel>();
        Assert.Equal($"Well done, {PluginMM.role.model.role.nick}.", TextOf("info/tips"));
        Tap("guide_prompt");
        Assert.Equal("Remember: they never run out.", TextOf("info/tips"));
        // Turning the first page must not finish the guide; only the tap on the last page does.
        Assert.False(PluginMM.task_guide.model.IsGuideComplete((int)GuideId.RiChange));
        Tap("guide_prompt");
        WaitUntil(() => PluginMM.task_guide.model.IsGuideComplete((int)GuideId.RiChange));
    }

    /// <summary>A player who is already in the feature is not sent back to the menu.</summary>
    private void CutGuideShort()
    {
        var guide = new GuideGroup { id = GuideId.Rs, func_open_id = DailyFunction };
        AddStep(guide, nameof(MainUIPanel)).Click("btn_meum", "sample_menu");
        AddStep(guide, nameof(TaskDailyPanel)).Click("tap_menu/plot", "sample_story");
        WaitForText("Everything you can do");

        PluginMM.task.ShowDailyTaskPanel(0);
        WaitFor<TaskDailyPanel>();
        // The guide still stands at its first step, on the main screen, when the daily panel
        // opens. Closing that part, step 0, must move the arrow straight to the tab in the open
        // panel.
        PluginMM.task_guide.ClosePartGuide(0, (int)GuideId.Rs);
        AssertPointsAt("arrow_effect", "tap_menu/plot");
        // Drops this guide but leaves TaskDailyPanel open: the next guide plays on that panel and
        // points at the same tab.
        GuideManager.Clear();
    }

    /// <summary>Undoing an earlier command takes the guide back to it.</summary>
    private void KeepTabSelected()
    {
        PanelClick step = AddStep(new GuideGroup { id = GuideId.WeiTuo }, nameof(TaskDailyPanel));
        step.Select("tap_menu/plot", null, ArrowType.Left, selected: true);
        // Names a button that does not exist, so the caption of the btn_close command can show
        // only if the missing one is passed over.
        step.Click("no_such_button", ignore_no_comp: true, lock_input: false, is_down: false);
        step.Click("btn_close", "sample_menu");
        // The second round is the real check: the guide already stands at btn_close when the other
        // tab is tapped, and must return to the Select command. The wait also demands that the old
        // caption is gone, since the arrow may still be pointing at btn_close.
        for (int round = 0; round < 2; round++)
        {
            Tap("tap_menu/daily");
            WaitUntil(() => IsPointing && !Shows("Everything you can do"));
            Tap("tap_menu/plot");
            WaitForText("Everything you can do");
        }

        Tap<TaskDailyPanel>("btn_close");
        WaitUntil(() => PluginMM.task_guide.model.IsGuideComplete((int)GuideId.WeiTuo));
    }

    /// <summary>In UI units this spot lies beyond half the screen's pixels, though it is left of the middle and below it.</summary>
    private void PointJustOffCentre()
    {
        UINode hud = WaitFor<MainUIPanel>().node;
        UINode spot = UINode.Create("spot", hud.Transform);
        // The single number fills both components. On a hud of 1000 by 600 the spot lies at (450,
        // 270), which is 50 left of the middle and 30 below it, so the tip must use box_left_down.
        spot.rt.AnchorMin = spot.rt.AnchorMax = new Vector2(0.45f);
        hud.AddChild(spot);
        GuideHelper.ShowArrowTip(spot, "Here.", ArrowType.Up, false, null, false);
        Node("box_left_down");
        UIManager.HidePanel<ArrowTipPanel>();
    }

    private void DragFinger()
    {
        // Empties the guides first, so that none of them competes for the arrow panel that is
        // shown by hand here.
        GuideManager.Clear();
        GuideHelper.ShowArrowTip(Node("move_bar"), "Drag to walk.", ArrowType.Up, true, Node("chat_region").SceneObject, true);
        Node("thumb");
        Wait(1.2f);
        // Takes the thumb's own origin rather than the centre of its rectangle, as that is the
        // point that must reach the middle of chat_region once the drag has had 1.2 seconds to
        // play.
        Vector2 fingertip = UIManager.RootCamera.WorldToScreen(Node("thumb").Transform.Position).XY;
        Assert.InRange(Vector2.Distance(fingertip, CentreOf(Node("chat_region"))), 0, 2);
        TakePicture("guide_drag");
        UIManager.HidePanel<ArrowTipPanel>();
    }
}
