using entity;
using fast_ui;
using mygui;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The guides' hand and words beside their targets, on screens that fill late or crowd their controls together.</summary>
public sealed class GuideBubblesPlaythrough : GuideWalk
{
    private const int PetFunction = 3;
    private const int MountFunction = 9;
    private const int SpiritFunction = 11;
    private const int SkillsFunction = 1;
    private const int TrialsFunction = 10;
    private const int TeamDungeonsFunction = 16;
    private const int DailyQuestsFunction = 17;
    private const int ErrandsFunction = 34;
    private const int CollectionFunction = 38;
    private const int FeedingFunction = 44;
    private const int StrengthenFunction = 20;
    private const int CrystalsFunction = 23;
    private const int LifeSkillsFunction = 7;
    private const int DyeingFunction = 43;
    private const int PatrolFunction = 12;
    private const int ArenaFunction = 13;
    private const int ShadowZoneFunction = 35;
    private const int GreyWolf = 2005;

    // The hints that a new player meets first: a skill to improve, a look to try on, a daily reward.
    private static readonly int[] Hints = [1018, 1022, 1016];
    private static readonly string[] TopRow = ["btn_mission", "btn_shop", "btn_bag", "btn_meum"];

    // The words look again twice a second: a screen still for longer has them where they stand on it. A fight gives such moments
    // between its kills.
    private const float StillSeconds = 0.7f, StillWait = 60;

    private Rect? wordsOnTheStag;

    /// <summary>
    /// The HUD as it stands a few minutes into the game: every button of the top row shown, a hint in the strip under them and the
    /// chat strip, in town or in a fight, whose monster frame comes up beside the portrait. A guide's words on the HUD still stand by
    /// the button they name, on no other control: "Put your pet to work. Open the menu." stood left of Hints, Shop and Bag, far
    /// along the row, where its place by Menu was taken by the hint strip. The skills' guide points at Hints, above the strip's left
    /// end; the tracker's guides at the quest's row: the first quest in the meadows, and the spirit's last words, "Now back to your
    /// quest.", after its screens.
    /// </summary>
    [Theory]
    [InlineData(GuideId.Hl2, PetFunction, "btn_meum", false)]
    [InlineData(GuideId.Hl, PetFunction, "btn_pet_lotter", false)]
    [InlineData(GuideId.Hl, PetFunction, "btn_pet_lotter", true)]
    [InlineData(GuideId.Jl, SpiritFunction, "btn_meum", false)]
    [InlineData(GuideId.Jl, SpiritFunction, "btn_meum", true)]
    [InlineData(GuideId.Jl, SpiritFunction, TrackedQuest, false)]
    [InlineData(GuideId.Task_guide, 0, TrackedQuest, false)]
    [InlineData(GuideId.Jineng, SkillsFunction, "btn_mission", false)]
    [InlineData(GuideId.Jineng, SkillsFunction, "btn_mission", true)]
    [InlineData(GuideId.drb, TrialsFunction, "btn_meum", false)]
    [InlineData(GuideId.drb, TrialsFunction, "btn_meum", true)]
    [InlineData(GuideId.TeamSubline, TeamDungeonsFunction, "btn_meum", false)]
    [InlineData(GuideId.TeamSubline, TeamDungeonsFunction, "btn_meum", true)]
    [InlineData(GuideId.RiChange, DailyQuestsFunction, "btn_meum", false)]
    [InlineData(GuideId.RiChange, DailyQuestsFunction, "btn_meum", true)]
    [InlineData(GuideId.WeiTuo, ErrandsFunction, "btn_meum", false)]
    [InlineData(GuideId.WeiTuo, ErrandsFunction, "btn_meum", true)]
    public void A_guide_s_words_stand_by_their_button_on_a_crowded_HUD(GuideId id, int function, string button, bool fighting) => Play(() =>
    {
        Begin(function, level: id == GuideId.Task_guide ? 2 : 1);
        if (id == GuideId.Task_guide)
            Gm($"quest {SlimeQuest} 1");
        if (fighting)
            GoTo(Forest);
        ShowHints();
        if (fighting)
            Fight();

        // The pet's team guide starts over a summoned pet's card, and comes to the menu once the player is back on the HUD; the
        // tracker's guides end a guide or wait on a quest, and are walked.
        if (id == GuideId.Hl2 || button == TrackedQuest)
        {
            (crowdedGuide, crowdedButton, crowdedFight) = (id, button, fighting);
            if (id == GuideId.Hl2)
                Walk(GuideId.Hl);
            Walk(id, id == GuideId.Task_guide ? () => GoTo(Meadows) : null);
            Assert.True(crowdedChecked, $"the guide {id} never pointed at {button}");
            return;
        }

        StartTheGuide(id, button);
        WordsStandByTheirButton(id, fighting);
    });

    /// <summary>
    /// A few minutes into the game the player hands a quest in at Wren's stall, and the news of the spirit companion or of the mounts
    /// comes as the player taps the next quest on the tracker: the tap closes it, a tip says so, and the guide that follows says so
    /// too. Its words, a line longer, stand by Menu under the hint strip, on no other control, over the tip if they must, and over
    /// the name of someone behind the houses, which the houses hide: they stood left of Hints, Shop and Bag, far along the top row,
    /// while the tip stood and after it had gone.
    /// </summary>
    [Theory]
    [InlineData(GuideId.Jl, SpiritFunction, "taskguide_1")]
    [InlineData(GuideId.Horse, MountFunction, "taskguide_132")]
    public void The_words_of_a_guide_after_news_that_took_a_tap_stand_by_Menu(GuideId id, int function, string first) => Play(() =>
    {
        SeesAnnouncements = true;
        LogIn();
        Gm($"level {LevelOf(function) - 1}");
        GoTo(Town);
        Gm("guide 0 1");
        Gm($"guide {(int)id} 0");
        Gm($"quest {FlowerQuest} {STATUS_CAN_DELIVER}");
        WaitUntil(() => StatusOf(FlowerQuest) == STATUS_CAN_DELIVER);
        CloseAnnouncements();
        ShowHints();
        TalkOver(FlowerQuest);
        Wait(2);
        Vector2 row = Finger.PointOf(Nodes("navigation_info/scroll_rect_info/content").SelectMany(list => list.Children).Last(row => row.data is ChTask));

        Gm($"level {LevelOf(function)}");
        Gm($"condition {DB.FunctionOpenBase[function].condition_id}");
        WaitUntil(IsOpen<FunctionOpenPanel>, what: "the news");
        Wait(1.5f);
        Finger.Tap(row);
        WaitUntilGone<FunctionOpenPanel>();
        WaitForText(Lang.GetString("guide_news_took_tap", Lang.GetString(first)));
        Wait(0.6f);
        Assert.Contains(Screen.FloatingTips(), tip => tip.StartsWith("That tap closed the news", StringComparison.Ordinal));
        WordsStandByMenu(id, "with_the_tip");

        WaitUntil(() => !Screen.FloatingTips().Any(tip => tip.StartsWith("That tap closed the news", StringComparison.Ordinal)), 5, "the tip to go");
        Wait(1.2f);
        WordsStandByMenu(id, "after_the_tip");
    });

    private void WordsStandByMenu(GuideId id, string when)
    {
        ArrowTipPanel arrow = Arrow;
        Assert.Equal("btn_meum", arrow?.Target.name);
        GuideCover.AssertWordsLeaveClear(id, arrow, GuideCover.AssertHandLeavesClear(id, arrow, () => Frame()));
        TakePicture($"guide_{id}_after_news_that_took_a_tap_{when}");
    }

    /// <summary>
    /// The open menu's entries stand edge to edge, under the HUD's top row: a guide's "Tap Collection." stood beside the menu's X
    /// over the minimap, above Crystals and Mounts, far from Collection in the second row. Each guide that leads into the menu has
    /// its words read as the entry it names, on the HUD as a few minutes into the game shows it; the pets' guide goes on to the
    /// pets' screen, where "Tap Team to choose who fights." stood beside the column of buttons level with Workshop.
    /// </summary>
    [Theory]
    [InlineData(GuideId.Hl2, PetFunction)]
    [InlineData(GuideId.Gwtj, CollectionFunction)]
    [InlineData(GuideId.Jl, SpiritFunction)]
    [InlineData(GuideId.Jlws, FeedingFunction)]
    [InlineData(GuideId.Zbqh, StrengthenFunction)]
    [InlineData(GuideId.Horse, MountFunction)]
    [InlineData(GuideId.Jiejing, CrystalsFunction)]
    [InlineData(GuideId.LifeSkill, LifeSkillsFunction)]
    [InlineData(GuideId.Rs, DyeingFunction)]
    [InlineData(GuideId.Lxgj, PatrolFunction)]
    [InlineData(GuideId.drb, TrialsFunction)]
    [InlineData(GuideId.TeamSubline, TeamDungeonsFunction)]
    [InlineData(GuideId.RiChange, DailyQuestsFunction)]
    [InlineData(GuideId.WeiTuo, ErrandsFunction)]
    [InlineData(GuideId.Tianti, ArenaFunction)]
    [InlineData(GuideId.ZhangQi, ShadowZoneFunction)]
    public void A_menu_guide_s_words_stand_by_the_entry_they_name(GuideId id, int function) => Play(() =>
    {
        Begin(function);
        ShowHints();
        menuGuide = id;
        if (id == GuideId.Hl2)
        {
            Walk(GuideId.Hl);
            Walk(id);
        }
        else
        {
            StartTheGuide(id, "btn_meum");
            Tap(Arrow.Target);
            WaitUntil(() => Arrow is { } arrow && IsInTheMenu(arrow.Target), what: "the guide's arrow on an entry of the menu");
            WordsStandByTheirEntry(id, Arrow);
        }

        Assert.True(menuChecked, $"the guide {id} never pointed into the menu");
        Assert.True(id != GuideId.Hl2 || teamChecked, "the pets' guide never pointed at Team");
    });

    private GuideId? menuGuide;
    private bool menuChecked, teamChecked;

    private static bool IsInTheMenu(UINode target) => UIManager.FindPanel<MenuPanel>() is { has_show: true } menu && Screen.NodesOf(menu).Contains(target);

    /// <summary>The words over the open menu, once they have looked again, twice a second, on the menu come to rest.</summary>
    private void WordsStandByTheirEntry(GuideId id, ArrowTipPanel arrow)
    {
        Wait(1.2f);
        Rect? hand = GuideCover.AssertHandLeavesClear(id, arrow, () => Frame());
        GuideCover.AssertWordsReadAsTheirTarget(id, arrow, hand);
        GuideCover.AssertWordsLeaveClear(id, arrow, hand);
        TakePicture($"guide_{id}_in_the_menu");
        menuChecked = true;
    }

    // Stands for the quest's row in the tracker, which the tracker's guides point at.
    private const string TrackedQuest = "the tracked quest";

    private GuideId crowdedGuide;
    private string crowdedButton;
    private bool crowdedFight, crowdedChecked;

    private bool IsCrowdedButton(UINode target) => crowdedButton == TrackedQuest
        ? target == UIManager.FindPanel<MainUIPanel>().GetTaskNode() : target.name == crowdedButton;

    /// <summary>
    /// The guide's words and hand, with the top row, the hint strip and the chat strip in view, and in a fight its monster's frame,
    /// each weighed once the screen has stood still for a moment and the words have looked again, twice a second.
    /// </summary>
    private void WordsStandByTheirButton(GuideId id, bool fighting)
    {
        WaitForAStillMoment(fighting);
        Assert.All(TopRow, name => Assert.True(Node(name).GetActive(), $"{name} is not shown"));
        Assert.True(Node("notice_tips").GetActive(), "the hint strip is not shown");
        Assert.True(Node("chat_region").GetActive(), "the chat strip is not shown");

        ArrowTipPanel arrow = Arrow;
        Rect? hand = GuideCover.AssertHandLeavesClear(id, arrow, () => Frame());
        WaitForAStillMoment(fighting);
        GuideCover.AssertWordsLeaveClear(id, arrow, hand);
        TakePicture($"guide_{id}{(crowdedButton == TrackedQuest ? "_tracker" : "")}_on_a_crowded_hud{(fighting ? "_in_a_fight" : "")}");
        crowdedChecked = true;
    }

    /// <summary>
    /// Waits until the monster's frame, in a fight, has stood a moment with none of a fight's gains floating up over the HUD: the
    /// words keep off the gains as they rise and fade, and look again twice a second.
    /// </summary>
    private void WaitForAStillMoment(bool fighting)
    {
        UINode frame = fighting ? Node("monster_blood") : null;
        float still = float.PositiveInfinity;
        WaitUntil(() => (still = (!fighting || frame.GetActive()) && !FloatingGains() ? MathF.Min(still, Clock.Time) : float.PositiveInfinity) <= Clock.Time - StillSeconds,
            StillWait, what: "the frame of the monster fought standing a moment with no gains floating up");
    }

    private static bool FloatingGains() => Screen.NodesOf(UIManager.FindPanel<NoticePanel>()).Any(node => Screen.TextOf(node) is { Length: > 0 });

    /// <summary>
    /// Starts a fight with auto-battle against wolves that stand still, each felled in many blows, whose frame comes up beside the
    /// portrait: the gains of a kill are gone long before the next.
    /// </summary>
    private void Fight()
    {
        Gm($"spawn {GreyWolf} 5");
        Gm("calm");
        Tap("btn_aut");
        WaitUntil(() => Hero.IsCombat && Nodes("monster_blood").Any(), what: "a fight's monster frame");
    }

    /// <summary>Puts the first hints of a new player in the strip under the top row.</summary>
    private void ShowHints()
    {
        NoticeModel hints = PluginMM.notice.model;
        foreach (int hint in Hints)
            hints.AddNotice(hint, () => { });
        WaitUntil(() => Node("notice_tips").GetActive(), what: "the hint strip");
    }

    /// <summary>
    /// The summoning stone's prices come with its answer, after the guide's hand has come to Summon once: the hand makes way for the
    /// price, where it rested over it, its place chosen while the button was still bare.
    /// </summary>
    [Fact]
    public void The_hand_on_Summon_once_makes_way_for_the_price_that_comes_after_it() => Play(() =>
    {
        Begin(PetFunction);
        StartTheGuide(GuideId.Hl, "btn_pet_lotter");
        Gm("silence");
        Tap(Arrow.Target);
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == "btn_summon1", what: "the guide's hand on Summon once");
        Wait(0.5f);
        Assert.Equal("", TextOf("btn_summon1/price1") ?? "");

        Gm("silence 0");
        PluginMM.pet_lottery.model.SendGetInfo();
        WaitUntil(() => TextOf("btn_summon1/price1") is { Length: > 0 }, what: "the price of one summon");
        Wait(1);
        GuideCover.AssertHandLeavesClear(GuideId.Hl, Arrow, () => Frame());
        TakePicture("guide_Hl_price_after_the_hand");
    });

    /// <summary>
    /// "Tap to get this one." points at For good, under Try for a day: the words stand nearer For good than Try for a day, whose
    /// they read as when they stood above it.
    /// </summary>
    [Fact]
    public void The_mounts_words_stand_by_For_good_not_beyond_Try_for_a_day() => Play(() =>
    {
        Begin(MountFunction);
        Walk(GuideId.Horse);
        Assert.NotNull(wordsOnTheStag);
    });

    // The room in pixels that the new pet's words leave round OK.
    private const float RoomRoundOk = 6;

    /// <summary>
    /// "A new pet! It will fight beside you." stands clear of the new pet's card and of OK: flush with the edge of OK it read as lying
    /// over it, and over the card's lower corner, a few pixels from its name, as lying on the card, while the left of the screen stood empty.
    /// </summary>
    [Fact]
    public void A_new_pet_s_words_stand_clear_of_its_card_and_of_OK() => Play(() =>
    {
        Begin(PetFunction);
        Walk(GuideId.Hl);
        Walk(GuideId.Hl2);
        Assert.True(newPetSpoken, "the new pet's words were not spoken");
    });

    private bool newPetSpoken;

    protected override void WhileSpeaking(GuideId id)
    {
        if (id != GuideId.Hl2 || UIManager.FindPanel<PetLotteryGetPanel>() is not { has_show: true } got)
            return;

        (Rect ok, Rect card) = (Screen.RectOf(got.FindChild("btn_ok")), Screen.RectOf(got.FindChild("pet_get_panel/info_1/card_01")));
        foreach ((Rect drawn, string part) in GuideCover.SpeakerDrawn(UIManager.FindPanel<GirlTipPanel>()).Zip(["bubble", "companion"]))
        {
            Assert.True(GuideCover.Distance(drawn, ok) >= RoomRoundOk, $"the {part} of the new pet's words at {drawn} lies on the edge of OK at {ok}");
            Assert.True(GuideCover.Distance(drawn, card) >= RoomRoundOk, $"the {part} of the new pet's words at {drawn} lies on the new pet's card at {card}");
        }

        TakePicture("guide_Hl2_words_clear_of_ok");
        newPetSpoken = true;
    }

    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        if (watchingReplace && arrow.Target.name == "btn_replace")
            WatchTheWordsByReplace(arrow);
        if (menuGuide is { } guide && !menuChecked && IsInTheMenu(arrow.Target))
            WordsStandByTheirEntry(guide, arrow);
        if (menuGuide == GuideId.Hl2 && arrow.Target.name == "btn_pet_team")
        {
            GuideCover.AssertWordsReadAsTheirTarget(GuideId.Hl2, arrow, null);
            TakePicture("guide_Hl2_words_by_team");
            teamChecked = true;
        }
        if (crowdedButton != null && !crowdedChecked && IsCrowdedButton(arrow.Target))
            WordsStandByTheirButton(crowdedGuide, crowdedFight);
        if (arrow.Target.name != "btn_buy2" || Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "bubble") is not { } bubble)
            return;

        Rect words = Screen.RectOf(bubble), target = Screen.RectOf(arrow.Target), other = Screen.RectOf(Node("btn_buy1"));
        Assert.True(
            GuideCover.Distance(words, target) <= GuideCover.Distance(words, other),
            $"the words at {words} stand nearer Try for a day at {other} than For good at {target}");
        TakePicture("guide_Horse_words_by_for_good");
        wordsOnTheStag = words;
    }

    // The words by Replace are watched this long, through the gains of a few kills, a look every half second.
    private const float ReplaceWatchSeconds = 8;

    private bool watchingReplace, gainsSeenByReplace;
    private string replacePicture;

    /// <summary>
    /// "This is better than what you wear. Tap to put it on." comes in a fight among wolves, beside the "Something better" box, with
    /// the character and the wolves beside the box and the gains of each kill floating up over it: the words stand by Replace, on
    /// no control, as the gains float and fade. They stood left of the character, far from the box, where every place by it lay on
    /// the character or on the gains.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_better_piece_s_words_stand_by_Replace_in_a_fight(bool mounted) => Play(() =>
    {
        Begin(0, level: 6);
        if (mounted)
            Gm($"horse_give {entity.HorseDefs.DEFAUT_HORSE_ID}");
        GoTo(Forest);
        ShowHints();
        Fight();
        (watchingReplace, replacePicture) = (true, $"guide_Better_words_by_replace_in_a_fight{(mounted ? "_mounted" : "")}");
        Walk(GuideId.Better, () => Gm($"item {BetterArmour()} 1"));
        Assert.True(gainsSeenByReplace, "no gains floated up while the words stood by Replace");
    });

    private void WatchTheWordsByReplace(ArrowTipPanel arrow)
    {
        for (float end = Clock.Time + ReplaceWatchSeconds; Clock.Time < end; Wait(0.5f))
        {
            GuideCover.AssertWordsStandBy(GuideId.Better, arrow);
            if (!gainsSeenByReplace && FloatingGains())
                TakePicture(replacePicture);
            gainsSeenByReplace |= FloatingGains();
        }
    }
}
