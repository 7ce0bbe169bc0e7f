using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>
/// A new player's first hours with the guides on: each feature that opens on the main line leads the player through its controls,
/// one guide after another, and none comes back after a new log-in.
/// </summary>
public sealed class OpeningGuidesPlaythrough : MainLineSteps
{
    private const int MostTaps = 20;
    private const int PatienceFrames = 150;
    private const int StartFrames = 30;

    /// <summary>
    /// The guides that the main line meets and a player can follow to their end, in the order they come. The others that it meets
    /// want what the opening does not give, and the player leaves them be until a newer function retires them.
    /// </summary>
    private static readonly GuideId[] Met = [GuideId.Jineng, GuideId.Yichu, GuideId.Jl, GuideId.Horse, GuideId.Jiejing, GuideId.Jiejing2];

    private readonly List<GuideId> followed = [];

    public OpeningGuidesPlaythrough() => (SeesGuides, SeesAnnouncements) = (true, true);

    private static string FollowedFile => Path.Combine(Folder, "followed.txt");

    private static ArrowTipPanel Arrow => UIManager.FindPanel<ArrowTipPanel>();

    private static bool IsPointing => Arrow is { IsPointing: true };

    /// <summary>Nothing is in front of the HUD: its menu button and its quest tracker take a touch.</summary>
    private bool IsOnHud => new[] { "icon_group/btn_meum", "navigation_info/scroll_rect_info/content" }
        .All(path => Nodes(path).FirstOrDefault() is { } node && Screen.CanTouch(node.ChildCount > 0 ? node.GetChild(0) : node));

    /// <summary>The guide that runs, unless the player has seen it through or leaves it be. A repeatable one comes back while it holds.</summary>
    private static GuideBase NewGuide =>
        GuideBase.current is { } guide && !IsDone(guide.id) && Met.Contains(guide.id) ? guide : null;

    [Fact]
    public void Each_feature_that_opens_on_the_main_line_leads_the_player_through_it_once() => Play(
        () =>
        {
            Gm("prologue 1");
            LogIn();
            WatchTheOpening();
            LeaveTheShore();
            TalkOver(ShoreQuest);
            ChooseACareer();
            CompleteQuestsBefore(FortQuest);
            FallToTheWolvesAndRise();
            RelightTheFort();
            CloseAnnouncements();
            FollowGuides();

            File.WriteAllLines(FollowedFile, followed.Select(id => id.ToString()));
            Assert.Equal(Met, followed);
        },
        () =>
        {
            LogIn();
            GoTo(Town);
            for (int frame = 0; frame < 5 * PatienceFrames; frame++)
            {
                Assert.DoesNotContain(GuideBase.current?.id ?? GuideId.None, Met.Except([GuideId.Jineng]));
                Frame();
            }

            Assert.All(Met, id => Assert.True(IsDone(id), $"{id} is not done"));
        });

    private static bool IsDone(GuideId id) => PluginMM.task_guide.model.IsGuideComplete((int)id);

    protected override void FollowGuides()
    {
        while (WaitBriefly(() => NewGuide != null, StartFrames))
            Follow(NewGuide);
    }

    private void Follow(GuideBase guide)
    {
        GuideId id = guide.id;
        bool hasWaited = false;
        for (int taps = 0; GuideBase.current == guide && taps < MostTaps; taps++)
        {
            // A step on the HUD waits until the player has left the feature's panel.
            if (!WaitBriefly(() => GuideBase.current != guide || IsOpen<SimpleAlert>() || IsOpen<GirlTipPanel>() || IsPointing, 2 * PatienceFrames))
            {
                if (hasWaited || IsOnHud)
                    break;
                PressBack();
                hasWaited = true;
                continue;
            }

            hasWaited = false;
            if (GuideBase.current != guide)
                break;

            // What the arrow led to may ask to be sure first.
            if (IsOpen<SimpleAlert>())
                Tap<SimpleAlert>("btn_1");
            else if (IsOpen<GirlTipPanel>())
                Tap("guide_prompt");
            else if (Arrow?.Target is { } target)
            {
                TakePicture($"opening_{id}_{taps}");
                if (taps == 0 && id == GuideId.Yichu)
                    TapBesideTheLock();
                if (taps == 0 && id == GuideId.Jiejing2)
                    CoverAndUncover(target);
                Tap(target);
            }

            Frames(5);
        }

        Assert.True(WaitBriefly(() => IsDone(id)), $"guide {id} did not end");
        followed.Add(id);
        BackToHud();
    }

    /// <summary>The wardrobe's guide locks its first step: a tap on the bag button beside it opens nothing.</summary>
    private void TapBesideTheLock()
    {
        Tap(Finger.PointOf(Node("icon_group/btn_bag")));
        Frames(10);
        Assert.False(IsOpen<PackageMainPanel>());
        Assert.True(IsPointing);
    }

    /// <summary>The arrow goes while another panel covers the one it points into, and comes back when that one is in front again.</summary>
    private void CoverAndUncover(UINode target)
    {
        Tap<CrystalPanel>("btn_bag");
        WaitFor<PackageMainPanel>();
        WaitUntil(() => !IsPointing);
        PressBack();
        WaitUntilGone<PackageMainPanel>();
        WaitUntil(() => IsPointing && Arrow.Target == target);
    }

    /// <summary>A guide may end in the panel of its feature, which the player then leaves for the quest at hand.</summary>
    private void BackToHud()
    {
        for (int presses = 0; presses < 6; presses++)
        {
            // What the guide has led to may still be playing, or may bring the next guide.
            if (WaitBriefly(() => NewGuide != null || IsOnHud, 2 * PatienceFrames))
                return;

            if (IsOpen<GirlTipPanel>())
                Tap("guide_prompt");
            else if (IsOpen<SimpleAlert>())
                Tap<SimpleAlert>("btn_1");
            else if (Nodes("btn_ok").Concat(Nodes("btn_close")).FirstOrDefault(Screen.CanTouch) is { } button)
                Tap(button);
            else
                PressBack();
            Wait(1);
        }
    }

    private bool WaitBriefly(Func<bool> condition, int frames = PatienceFrames)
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
