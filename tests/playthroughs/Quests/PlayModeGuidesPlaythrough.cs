using fast_ui;
using mygui;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>
/// A new player's road with the guides on, for the guides of the plays, the crafts, the looks and the first steps: each comes as its
/// function opens on the main line and the player follows it to its end, and none comes back after a new log-in.
/// </summary>
public sealed class PlayModeGuidesPlaythrough : GuidedMainLine
{
    private const float OnTarget = 2;

    /// <summary>
    /// In the order they come. The fashion book's guide and the crystals' lock the player in until they are followed, and the
    /// wardrobe's starts where the fashion book's ends, so the player follows them too; the others that come are left be until a
    /// newer function retires them.
    /// </summary>
    private static readonly GuideId[] Road =
    [
        GuideId.Yichu, GuideId.Yichu2, GuideId.NormalSkill, GuideId.LifeSkill, GuideId.WeiTuo, GuideId.RiChange, GuideId.drb,
        GuideId.TeamSubline, GuideId.Tianti, GuideId.Jiejing, GuideId.Jiejing2, GuideId.ditu, GuideId.ZhangQi,
    ];

    protected override GuideId[] Met => Road;

    protected override bool IsGuideWaiting => NewGuide != null;

    [Fact]
    public void The_plays_crafts_and_looks_lead_the_player_in_as_they_open_on_the_main_line() => Play(
        () =>
        {
            Gm("prologue 1");
            LogIn();
            WatchTheOpening();
            LeaveTheShore();
            TalkOver(ShoreQuest);
            ChooseACareer();
            CompleteQuestsBefore(FortQuest);

            // The last quest before the fort brings the level of the shadow zone.
            CloseAnnouncements();
            FollowGuides();
            FallToTheWolvesAndRise();
            RelightTheFort();
            CloseAnnouncements();
            FollowGuides();
            Assert.Equal(Road, Followed);
        },
        () =>
        {
            LogIn();
            GoTo(Town);
            NoneReturns();
        });

    protected override void BeforeTapping(GuideId id, int taps, UINode target)
    {
        WaitUntil(() => Vector2.Distance(CentreOf(Node("guide_arrow_tips/arrow_effect")), CentreOf(target)) < OnTarget);
        if (id == GuideId.WeiTuo && target.name == "btn_meum")
            CoverAndUncover(target);
        if (id == GuideId.LifeSkill && target.name == "cook_product")
            TapBesideTheLock();
    }

    /// <summary>The arrow goes while the bag covers the HUD that it points into, and comes back when the bag is closed.</summary>
    private void CoverAndUncover(UINode target)
    {
        Tap("icon_group/btn_bag");
        WaitFor<PackageMainPanel>();
        WaitUntil(() => !IsPointing);
        PressBack();
        WaitUntilGone<PackageMainPanel>();
        WaitUntil(() => IsPointing && Arrow.Target == target);
    }

    /// <summary>The cooking guide locks its recipe book's step: a tap on the panel's close button leaves it open.</summary>
    private void TapBesideTheLock()
    {
        Tap(Finger.PointOf(UIManager.FindPanel<LifeSkillMainPanel>().FindChild("btn_close")));
        Frames(10);
        Assert.True(IsOpen<LifeSkillMainPanel>());
        Assert.True(IsPointing);
    }

    private static Vector2 CentreOf(UINode node) =>
        UIManager.RootCamera.WorldToScreen(node.Transform.TransformPoint(node.rt.Rect.Center.WithZ(0))).XY;
}
