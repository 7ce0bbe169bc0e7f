using entity;
using fast_ui;
using mygui;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>
/// A new player's road with the guides on, for the guides of the plays, the crafts, the looks and the first steps, and of the gear
/// that the road brings: each comes as its function opens or its gear comes, the player follows it to its end, and none comes back
/// after a new log-in.
/// </summary>
public sealed class PlayModeGuidesPlaythrough : GuidedMainLine
{
    private const float OnTarget = 2;
    private const int HerbQuest = 1000043;
    private const int FeedingQuest = 1000005;
    private const int DyeQuest = 1000009;
    private const int StoresQuest = 1000006;
    private const int ForgeQuest = 1000024;
    private const int Sunpetal = 31000011;
    private const int Berry = 30080001;
    private const int RainbowDye = 90010002;
    private const int Tunic = 10012;
    private const int TrialToken = 99000114, TokensASeal = 5;

    /// <summary>
    /// In the order they come. The fashion book's guide and the crystals' lock the player in until they are followed, and the
    /// wardrobe's starts where the fashion book's ends, so the player follows them too; the others that come are left be until a
    /// newer function retires them. The basic attack's is not among them: the tracker takes the player to the slimes, and auto-battle
    /// strikes for them there. A level comes with the hand-in of a main quest, after what taking that quest on opened: the trials'
    /// after the team dungeons', the arena's after the crystals'.
    /// </summary>
    private static readonly GuideId[] Road =
    [
        GuideId.Yichu, GuideId.Yichu2, GuideId.LifeSkill, GuideId.WeiTuo, GuideId.RiChange, GuideId.TeamSubline,
        GuideId.drb, GuideId.Zbjd, GuideId.Jiejing, GuideId.Jiejing2, GuideId.Tianti, GuideId.ditu,
        GuideId.FuYuan, GuideId.Zbsj, GuideId.Jlws2, GuideId.Better2, GuideId.Store_buy2, GuideId.Store_buy, GuideId.DuanZao,
    ];

    protected override GuideId[] Met => Road;

    protected override bool IsGuideWaiting => NewGuide != null;

    [Fact]
    public void The_plays_crafts_and_looks_lead_the_player_in_as_they_open_on_the_main_line() => Play(
        () =>
        {
            BeginAsANewPlayer();
            CompleteQuestsBefore(FortQuest);

            CloseAnnouncements();
            FollowGuides();
            FallToTheWolvesAndRise();
            RelightTheFort();
            CloseAnnouncements();
            FollowGuides();

            // The shadow zone's level comes with the main line's last hand-in, the morning after, which this road stops short of: the
            // errands' rewards fall short of it from the start of level 13, which the fort brings, whatever the road's fights gave.
            Gm("level 13");
            RunTheErrandsOfTheTown();
            Assert.Equal(Road, Followed);
        },
        () =>
        {
            LogIn();
            GoTo(Town);
            NoneReturns();
        });

    /// <summary>
    /// The townsfolk's errands, one after another: a craft for the herbalist, the spirit fed, a look dyed, the captain's stores and two
    /// crafts for the smith.
    /// The berry and the dye are what some hours of play would have brought, and the sandbox hands them out.
    /// </summary>
    private void RunTheErrandsOfTheTown()
    {
        // What the bag offers over the tracker is put on, offer after offer: how many come hangs on the road's fights and drops.
        while (IsOpen<EquipBetterPanel>())
        {
            Tap<EquipBetterPanel>("btn_replace");
            Wait(1);
        }

        Errand(HerbQuest);
        ScrollTrackerTo(HerbQuest);
        TapTracked(HerbQuest);
        WaitFor<LifeSkillMainPanel>();

        // The herbalist's errand opens the crafts on production, where its guide points at the herbs and at their product. With
        // her guide seen, the guide of quality comes: the ingots of the wolves' quest raise the weapon that the ranger gave.
        FollowGuides();
        Assert.Contains(PluginMM.equipment.model.GetEquipItems(), EquipmentUtils.IsShengjied);
        ScrollTrackerTo(HerbQuest);
        TapTracked(HerbQuest);
        WaitFor<LifeSkillMainPanel>();
        WaitUntil(() => Nodes("Text").Any(IsHerbs));
        Tap(Nodes("Text").First(IsHerbs));
        Tap<LifeSkillMainPanel>("forge/btn_product");
        WaitFor<LifeProResultPanel>(8);
        WaitUntil(() => StatusOf(HerbQuest) == STATUS_CAN_DELIVER);
        Wait(2);
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
        CloseEverything();
        Errand(HerbQuest);

        Gm($"item {Berry} 1");
        Errand(FeedingQuest);

        // The spirit is fed from its own screen, which the feeding leads back to.
        CloseAnnouncements();
        Tap("icon_group/btn_meum");
        Tap<MenuPanel>("grip_group/btn_11");
        WaitFor<MowuMainPanel>();
        Tap<MowuMainPanel>("memu_info/btn_upgrade");
        WaitFor<MowuUpgradePanel>();
        Tap<MowuUpgradePanel>("btn_select_all");
        Tap<MowuUpgradePanel>("btn_ungrade");
        WaitUntil(() => StatusOf(FeedingQuest) == STATUS_CAN_DELIVER);

        // The fed spirit can learn a skill, and a guide leads back to it.
        FollowGuides();
        CloseEverything();
        Errand(FeedingQuest);

        Gm($"item {RainbowDye} 1");
        Errand(DyeQuest);
        ScrollTrackerTo(DyeQuest);
        TapTracked(DyeQuest);
        WearTheTunic();
        Tap<YichuPanel>("left_info/btn_color");
        WaitFor<DyePanel>();
        WaitUntil(() => Node("color_panel/scroll_rect_color/content_dye").ChildCount > 0);
        Tap(Node("color_panel/scroll_rect_color/content_dye").GetChild(0));
        WaitUntil(() => Nodes("color_group").Any());
        Tap<DyePanel>("btn_coloring");
        WaitUntil(() => StatusOf(DyeQuest) == STATUS_CAN_DELIVER, 8);
        CloseEverything();
        Errand(DyeQuest);

        // The dyer's thanks is a festival chest, which the bag offers over the tracker. The pieces that it offered on the main line,
        // and that the player let be, come first: the player skips them to the chest.
        SkipOffersUntil(EquipDefs.YICHU_GUIDE_ID);
        FollowGuides();
        WaitFor<OpenBoxDetailPanel>();
        WaitForText("Tap anywhere to close");
        Tap(new Vector2(40, 40));
        WaitUntilGone<OpenBoxDetailPanel>();

        // The captain's stores are his to open: the guide points at him, then at his stores, and at what to buy.
        Errand(StoresQuest);
        FollowGuides();
        WaitUntil(() => StatusOf(StoresQuest) == STATUS_CAN_DELIVER);
        CloseEverything();
        Errand(StoresQuest);

        // The smith asks for two crafts; the menu opens the crafts on gathering, so the guide points at production first.
        Gm($"item {Sunpetal} 6");
        Errand(ForgeQuest);
        CloseEverything();
        CloseAnnouncements();
        Tap("icon_group/btn_meum");
        Tap<MenuPanel>("grip_group/btn_7");
        WaitFor<LifeSkillMainPanel>();
        FollowGuides();
        ScrollTrackerTo(ForgeQuest);
        TapTracked(ForgeQuest);
        WaitFor<LifeSkillMainPanel>();
        WaitUntil(() => Nodes("Text").Any(IsHerbs));
        Tap(Nodes("Text").First(IsHerbs));
        Tap<LifeSkillMainPanel>("forge/btn_add");
        Tap<LifeSkillMainPanel>("forge/btn_product");
        WaitFor<LifeProResultPanel>(8);
        WaitUntil(() => StatusOf(ForgeQuest) == STATUS_CAN_DELIVER);
        Wait(2);
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
        CloseEverything();
        Errand(ForgeQuest);
        Assert.Equal(STATUS_HAD_DELIVERED, StatusOf(ForgeQuest));
    }

    /// <summary>The bag offers one piece at a time, over the HUD; its close button goes on to the next.</summary>
    private void SkipOffersUntil(int item)
    {
        WaitFor<EquipBetterPanel>();
        while (UIManager.FindPanel<EquipBetterPanel>().GetCurEquipId() != item)
        {
            Tap<EquipBetterPanel>("btn_close");
            Frames(2);
        }
    }

    /// <summary>Goes by the tracker to whoever the errand is for, and hears them out.</summary>
    private void Errand(int quest)
    {
        ScrollTrackerTo(quest);
        TalkOver(quest);
    }

    /// <summary>The tracker holds more than it shows; the player drags it until the errand's row is in view.</summary>
    private void ScrollTrackerTo(int quest)
    {
        static UINode Row(int quest) => Nodes("navigation_info/scroll_rect_info/content").SelectMany(list => list.Children)
            .FirstOrDefault(row => row.data is ChTask task && task.task_id == quest);

        CloseAnnouncements();
        for (int drags = 0; drags < 8 && (Row(quest) is not { } row || !Screen.CanTouch(row)); drags++)
            Drag("navigation_info/scroll_rect_info", 0, 120);
    }

    private static bool IsHerbs(UINode node) => Screen.TextOf(node)?.StartsWith("Sweet Herbs(") == true;

    /// <summary>A look is worn from the wardrobe before its colours can change.</summary>
    private void WearTheTunic()
    {
        WaitFor<YichuPanel>();
        Tap("tap_2");
        WaitUntil(() => Node("items1/content").ChildCount > 0);
        Tap(Node("items1/content").Children.First(cell => cell.data is ChAvatarBook { id: Tunic }));
        WaitUntil(() => PluginMM.tujian.model.IsAvatarEquiped(Tunic));
    }

    /// <summary>
    /// Leaves whatever is open over the HUD by the back key. An NPC who has nothing more to say waits with the buttons of his
    /// functions, and a tap beside them leaves him.
    /// </summary>
    private void CloseEverything()
    {
        for (int presses = 0; presses < 8 && UIManager.FindTopActive() is not (null or MainUIPanel or BackInputPanel) and var top; presses++)
        {
            if (top is NpcDailogPanel)
                Tap(new Vector2(Display.Width / 2, Display.Height - 20));
            else
                PressBack();
            Wait(0.5f);
        }
    }

    protected override void BeforeTapping(GuideId id, int taps, UINode target)
    {
        WaitUntil(() => Vector2.Distance(CentreOf(Node("guide_arrow_tips/arrow_effect")), CentreOf(target)) < OnTarget);
        if (id == GuideId.WeiTuo && target.name == "btn_meum")
            CoverAndUncover(target);
        if (id == GuideId.LifeSkill && target.name == "cook_product")
            TapBesideTheLock();

        // The trials' exchange is pointed out with the tokens for a seal in hand, which the quest that brought the trials paid.
        if (id == GuideId.drb && target.name == "btn_start")
            Assert.True(PluginMM.equip.model.GetEquipNumByTableId(TrialToken) >= TokensASeal, "the trials' exchange is pointed out with too few tokens");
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
