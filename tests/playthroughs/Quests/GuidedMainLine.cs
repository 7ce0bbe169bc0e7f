using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>
/// A new player with the guides on, who follows each guide as it comes: taps where its arrow points, taps its bubbles away, answers
/// what it leads to, and goes back to the quest at hand once it has ended. A test says which guides it expects to meet.
/// </summary>
public abstract class GuidedMainLine : MainLineSteps
{
    private const int MostTaps = 20;
    private const int PatienceFrames = 150;
    private const int StartFrames = 30;
    private const int SettleFrames = 60;

    // The buttons that dismiss what a feature has shown: a result's, a window's.
    private static readonly string[] Dismissals = ["btn_ok", "btn_dete", "btn_close"];

    private readonly List<GuideId> followed = [];

    // What the guides pointed at: a feature's own action, never a way out of its screen.
    private readonly HashSet<UINode> ledTo = [];

    // The control that the arrow pointed at last, which the companion's words after it may speak of.
    private UINode lastTarget;

    protected GuidedMainLine() => (SeesGuides, SeesAnnouncements, GuideManager.KeepsTrace) = (true, true, true);

    /// <summary>The guides that the player follows, in the order they come. Others that come are left be.</summary>
    protected abstract GuideId[] Met { get; }

    /// <summary>The guides followed to their end so far, in the order they came.</summary>
    protected IReadOnlyList<GuideId> Followed => followed;

    protected static ArrowTipPanel Arrow => UIManager.FindPanel<ArrowTipPanel>();

    protected static bool IsPointing => Arrow is { IsPointing: true };

    /// <summary>
    /// Nothing is in front of the HUD: its menu button and its quest tracker take a touch. A tracker scrolled down to an errand
    /// has its first rows out of view, and takes a touch on those that are left.
    /// </summary>
    protected bool IsOnHud => Nodes("icon_group/btn_meum").Any(Screen.CanTouch)
        && Nodes("navigation_info/scroll_rect_info/content").Any(list => list.ChildCount > 0 ? list.Children.Any(Screen.CanTouch) : Screen.CanTouch(list));

    /// <summary>
    /// The guide that runs, unless the player has seen it through or leaves it be. A repeatable one comes back while it holds. One
    /// that its condition alone keeps valid runs wherever the player is, and counts only where it has a step to show.
    /// </summary>
    protected GuideBase NewGuide => GuideBase.current is { } guide && !IsDone(guide.id) && Met.Contains(guide.id) && CanShowAStep(guide)
        ? guide
        : null;

    private static string Trace => $"The guides' trace:\n  {string.Join("\n  ", GuideManager.GetLogs().TakeLast(60))}";

    private static bool CanShowAStep(GuideBase guide) =>
        guide.complete_func == null || guide is GuideGroup group && group.FindFirstValidGuideIndex() >= 0;

    /// <summary>
    /// Logs a new character in, with the prologue to play, and takes it through the opening up to its career. The first level comes
    /// before the calling, and no guide comes with it: the skills' guide would show the skills of a career that the player has not got.
    /// </summary>
    protected void BeginAsANewPlayer()
    {
        Gm("prologue 1");
        Gm("new_career 0");
        LogIn();
        WatchTheOpening();
        LeaveTheShore();
        TalkOver(ShoreQuest);
        CloseAnnouncements();
        for (int frame = 0; frame < 2 * PatienceFrames; frame++)
        {
            Assert.True(GuideBase.current == null, $"the guide {GuideBase.current?.id} comes before the calling");
            Frame();
        }

        ChooseACareer();
    }

    protected static bool IsDone(GuideId id) => PluginMM.task_guide.model.IsGuideComplete((int)id);

    protected override void FollowGuides()
    {
        while (WaitBriefly(() => NewGuide != null, StartFrames))
            Follow(NewGuide);
    }

    /// <summary>What the test checks before the player taps the control that a guide's arrow points at.</summary>
    protected virtual void BeforeTapping(GuideId id, int taps, UINode target)
    {
    }

    /// <summary>What the road brings once the player has followed a guide to its end and left the screens it led to.</summary>
    protected virtual void AfterFollowing(GuideId id)
    {
    }

    /// <summary>A later start of the game: for a while, none of the guides that were followed comes back, but those that repeat.</summary>
    protected void NoneReturns(params GuideId[] repeating)
    {
        GuideId[] finished = [.. Met.Except(repeating)];
        for (int frame = 0; frame < 5 * PatienceFrames; frame++)
        {
            Assert.DoesNotContain(GuideBase.current?.id ?? GuideId.None, finished);
            Frame();
        }

        Assert.All(Met, id => Assert.True(IsDone(id), $"{id} is not done"));
    }

    private void Follow(GuideBase guide)
    {
        GuideId id = guide.id;
        bool hasWaited = false;
        for (int taps = 0; !IsDone(id) && taps < MostTaps; taps++)
        {
            if (GuideBase.current != guide)
            {
                // Another guide may cut in, as an offer that pops up does: the player follows it, and then this one again.
                if (WaitBriefly(() => IsDone(id), StartFrames))
                    break;
                if (NewGuide is { } other && other != guide)
                    Follow(other);
                if (!WaitBriefly(() => GuideBase.current == guide || IsDone(id), 2 * PatienceFrames))
                    break;
                continue;
            }

            // A step on the HUD waits until the player has left the feature's panel.
            if (!WaitBriefly(() => GuideBase.current != guide || IsOpen<SimpleAlert>() || IsOpen<GirlTipPanel>() || IsPointing, 2 * PatienceFrames))
            {
                if (hasWaited || IsOnHud || IsOpen<NpcDailogPanel>())
                    break;
                PressBack();
                hasWaited = true;
                continue;
            }

            hasWaited = false;
            if (GuideBase.current != guide)
                continue;

            // What the arrow led to may ask to be sure first; otherwise the step speaks or points, as the guide's steps say. A bubble
            // waits until the question is answered.
            if (IsOpen<GirlTipPanel>())
                GuideCover.AssertSpeakerInFront(id);
            if (IsOpen<SimpleAlert>())
                Tap<SimpleAlert>("btn_1");
            else if (IsOpen<GirlTipPanel>())
            {
                // The bubble finds its place once the screen behind has filled.
                WaitBriefly(() => GuideCover.SpeakerCover(id, lastTarget) == null, SettleFrames);
                GuideCover.AssertSpeakerLeavesClear(id, lastTarget);
                TakePicture($"opening_{id}_{taps}");
                Tap("guide_prompt");
            }
            else if (Arrow?.Target is { } target)
            {
                SpeechLeavesClear(id, target);
                GuideWords.AssertNamesItsTarget(id, Arrow);
                GuideRings.AssertLeavesItsTargetReadable(id, Arrow, () => Frame());
                GuideCover.AssertWordsLeaveClear(id, Arrow, GuideCover.AssertHandLeavesClear(id, Arrow, () => Frame()));

                // The checks watch a while of play, in which the step may end, as the basic attack's does once auto-battle strikes.
                if (!IsPointing || Arrow.Target != target)
                    continue;
                TakePicture($"opening_{id}_{taps}");
                BeforeTapping(id, taps, target);
                ledTo.Add(target);
                lastTarget = target;
                Tap(target);
            }

            Frames(5);
        }

        Assert.True(WaitBriefly(() => IsDone(id)), $"guide {id} did not end. {Trace}");
        followed.Add(id);
        BackToHud();
        AfterFollowing(id);
    }

    /// <summary>
    /// The guide's words stand beside what they point at: once the panels round it have filled, they cover neither it nor the lines
    /// of the texts that go with it, as its label, its price or the header of its row. On a crowded screen they may cover others.
    /// </summary>
    private void SpeechLeavesClear(GuideId id, UINode target)
    {
        string[] covered = [];
        if (!WaitBriefly(() => (covered = CoveredBySpeech(target)).Length == 0, SettleFrames))
            TakePicture($"covered_{id}");
        Assert.True(covered.Length == 0, $"the words of {id} cover {string.Join(", ", covered)}");
    }

    private static string[] CoveredBySpeech(UINode target)
    {
        if (Screen.NodesOf(Arrow).FirstOrDefault(node => node.name == "bubble") is not { } bubble)
            return [];

        Rect speech = Screen.RectOf(bubble);
        if (speech.Overlaps(Screen.RectOf(target)))
            return [target.name];

        // A card, a row or a box: three levels up from the control.
        UINode group = target.parent?.parent?.parent ?? target;
        return [.. Screen.Uncovered().Where(panel => panel != Arrow).SelectMany(Screen.NodesOf)
            .Where(node => !string.IsNullOrWhiteSpace(Screen.TextOf(node)) && IsWithin(node, group) && !IsWithin(node, target))
            .Where(node => Covers(speech, GuideRings.LinesOf(node)))
            .Select(node => $"\"{Screen.TextOf(node)}\" at {GuideRings.LinesOf(node)} under {speech}")];
    }

    private static bool IsWithin(UINode node, UINode ancestor)
    {
        while (node != null && node != ancestor)
            node = node.parent;
        return node != null;
    }

    // An edge that only grazes a text leaves it readable.
    private static bool Covers(Rect speech, Rect text) => speech.Intersect(text) is { Width: > 3, Height: > 3 };

    /// <summary>A guide may end in the panel of its feature, which the player then leaves for the quest at hand.</summary>
    private void BackToHud()
    {
        for (int presses = 0; presses < 6; presses++)
        {
            // What the guide has led to may still be playing, or may bring the next guide. A screen that waits for the player brings
            // it at once, but the wait there sets the time of day and the poses of every picture that follows.
            if (WaitBriefly(() => NewGuide != null || IsOnHud, 2 * PatienceFrames))
                return;

            // Each guide leaves a screen of its own in front: its last bubble, a question, a result or its feature's window.
            if (IsOpen<GirlTipPanel>())
                Tap("guide_prompt");
            else if (IsOpen<SimpleAlert>())
                Tap<SimpleAlert>("btn_1");
            else if (Dismissals.SelectMany(Nodes).FirstOrDefault(button => Screen.CanTouch(button) && !ledTo.Contains(button)) is { } button)
                Tap(button);
            else
                PressBack();
            Wait(1);
        }
    }

    protected bool WaitBriefly(Func<bool> condition, int frames = PatienceFrames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            if (condition())
                return true;
            Frame();
        }

        return false;
    }
}
