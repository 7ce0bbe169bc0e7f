using entity;
using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>
/// A new player's first hours with the guides on: each feature that opens on the main line leads the player through its controls,
/// one guide after another, and none comes back after a new log-in.
/// </summary>
public sealed class OpeningGuidesPlaythrough : GuidedMainLine
{
    private const int TrialToken = 99000114, TokensASeal = 5;

    /// <summary>
    /// The guides of the main line, of gear, companions and looks that the main line meets, in the order they come. The others
    /// that it meets the player leaves be, until a newer function retires them. The skills open with the first quest, taken on once
    /// the calling has given a career.
    /// </summary>
    private static readonly GuideId[] Opening =
    [
        GuideId.Yichu, GuideId.Jineng, GuideId.Hl, GuideId.Hl2, GuideId.Gwtj, GuideId.Jl, GuideId.Horse, GuideId.Rs,
        GuideId.Better, GuideId.Zbqh, GuideId.Jlws, GuideId.Lxgj, GuideId.Jiejing, GuideId.Jiejing2,
    ];

    /// <summary>
    /// The basic attack's guide is met too, and followed if it comes: the tracker walks the player to the slimes and auto-battle
    /// strikes for them there, so it comes at most on the way in.
    /// </summary>
    protected override GuideId[] Met => [.. Opening, GuideId.NormalSkill];

    // The basic attack's guide comes in the middle of the first fight, and the player follows it there.
    protected override bool IsGuideWaiting => NewGuide is { id: GuideId.NormalSkill };

    [Fact]
    public void Each_feature_that_opens_on_the_main_line_leads_the_player_through_it_once() => Play(
        () =>
        {
            BeginAsANewPlayer();
            CrossToTheMeadows();
            CompleteQuestsBefore(FortQuest);
            CloseAnnouncements();
            FollowGuides();
            Assert.Equal(Opening, Followed.Where(id => id != GuideId.NormalSkill));
        },
        () =>
        {
            LogIn();
            GoTo(Town);
            NoneReturns(GuideId.Jineng, GuideId.NormalSkill);
        });

    /// <summary>
    /// The first quest waits over the bridge. The tracker walks the player there and on to the one who gives the quest, so the guide
    /// that points the tracker out in the meadows does not come on the way: it would ask for the tap that the player has made.
    /// </summary>
    private void CrossToTheMeadows()
    {
        CloseAnnouncements();
        TapTracked(SlimeQuest);
        WaitUntil(() => IsInWorld && SceneId == Meadows, LongWalk);
        for (float end = Clock.Time + LongWalk; !IsOpen<NpcDailogPanel>(); Frame())
        {
            Assert.True(Clock.Time < end, "the tracker did not walk the player on to the first quest");
            Assert.False(GuideBase.current?.id == GuideId.Task_guide, "the first quest is pointed out on the way to it");
        }

        ReadOn();
        WaitUntil(() => StatusOf(SlimeQuest) == TaskDefs.STATUS_HAD_ACCEPTED);
        CloseAnnouncements();
        FollowGuides();
        ReachGoal(PluginMM.task.model.GetTask(SlimeQuest));
        CloseAnnouncements();
        TalkOver(SlimeQuest);
    }

    /// <summary>
    /// The bag offers something better when a fight drops it, and the dice drop one on some roads and not on others: the boars' sword
    /// came on the way to the strengthening on one road and nothing before the herbalist's errand on another, whose guide then takes
    /// every turn from the offer's. So the road is handed the boars' sword once the looks are dyed, and the offer's guide comes there,
    /// as the offer slides in: the player reads it once it stands.
    /// </summary>
    protected override void AfterFollowing(GuideId id)
    {
        if (id != GuideId.Rs)
            return;

        Gm($"item {WatchmansSword} 1");
        WaitFor<EquipBetterPanel>();
        Wait(1);
    }

    protected override void BeforeTapping(GuideId id, int taps, UINode target)
    {
        if (taps == 0 && id == GuideId.Yichu)
            TapBesideTheLock();
        if (taps == 0 && id == GuideId.Jiejing2)
            CoverAndUncover(target);

        // The first quick patrol pays the experience of the trials' level, whose guide then spends a seal's tokens.
        if (taps == 0 && id == GuideId.Lxgj)
        {
            Assert.True(PluginMM.equip.model.GetEquipNumByTableId(TrialToken) >= TokensASeal,
                "the patrol opens before the main line has paid for the trials' first seal");
        }

        // The basic attack is pointed out before the first slime falls, and not while auto-battle strikes for the player.
        if (id == GuideId.NormalSkill)
        {
            Assert.False(PluginMM.autoPlay.IsScenePlay, "the basic attack is pointed out while auto-battle strikes");
            Assert.Equal(0, PluginMM.task.model.GetTask(SlimeQuest)?.cur_pro ?? 0);
        }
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
}
