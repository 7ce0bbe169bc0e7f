using mygui;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>
/// A tap made just as a guide's words come, or the news that brings them, was aimed at what stood there before: it reaches that,
/// or the player is told where it went.
/// </summary>
public sealed class GuideTapsPlaythrough : GuideWalk
{
    private const int Patrol = 12;

    public GuideTapsPlaythrough() => SeesAnnouncements = true;

    /// <summary>
    /// Once the news of a function has stood for a moment a tap sends it away, and its guide comes at once. A tap that fell on the
    /// news over the tracker was aimed at the quest, by a player who had not seen the news come: it is said to have closed the
    /// news, and the guide that follows says so too for as long as its first words stand. One on the news's own words, as the news
    /// asks, says nothing more, though a bag's cells lie beneath them.
    /// </summary>
    [Fact]
    public void A_tap_that_closes_the_news_over_a_control_says_so() => Play(() =>
    {
        LogIn();
        Gm("level 7");
        GoTo(Town);
        Gm("guide 0 1");
        Gm("guide 25 0");
        Gm($"quest {FlowerQuest} {STATUS_CAN_DELIVER}");
        WaitUntil(() => StatusOf(FlowerQuest) == STATUS_CAN_DELIVER);
        CloseAnnouncements();
        Vector2 row = Finger.PointOf(TrackedRow(FlowerQuest));
        string tookTap = Lang.GetString("function_news_took_tap", "Errands");

        // The eighth level opens the errands, whose guide follows their news.
        Gm("level 8");
        WaitForText("Errands");
        Wait(1.5f);
        Finger.Tap(row);
        WaitUntilGone<FunctionOpenPanel>();
        WaitForText(Lang.GetString("taskguide_109"));
        WaitUntil(() => Screen.FloatingTips().Contains(tookTap), 1, $"the tip \"{tookTap}\"");
        Assert.False(Auto.IsDoingTask(FlowerQuest));
        TakePicture("news_took_a_tap_over_the_tracker");

        // The tip is gone in two seconds, while the guide that came in the news's place stands: a player who looks up a moment
        // later, having never seen the news, still reads in the guide's words where the tap went.
        Wait(4);
        string guideWords = Lang.GetString("guide_news_took_tap", Lang.GetString("taskguide_109"));
        Assert.True(Shows(guideWords), $"the guide that followed the news stood without \"{guideWords}\"");
        TakePicture("guide_says_the_news_took_a_tap");

        // The player taps the quest again, and it goes on: the note has had its answer, and the guide's own words stay.
        Finger.Tap(row);
        WaitUntil(() => Auto.IsDoingTask(FlowerQuest), 3, "the second tap on the tracker to carry the quest on");
        Frames(2);
        Assert.False(Shows(guideWords), $"the guide still read \"{guideWords}\" after the second tap did what was meant");
        Assert.True(Shows(Lang.GetString("taskguide_109")), "the guide's own words went with the note");
        TakePicture("guide_note_gone_after_the_next_tap");
        Auto.StopGamePlay();

        // The ninth level opens the patrol; its news comes over the bag, and is tapped where it reads, on the patrol's name.
        Wait(3);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        Gm("level 9");
        WaitForText("Patrol");
        Wait(1.5f);
        Tap(Node("function_name"));
        WaitUntilGone<FunctionOpenPanel>();
        Wait(1);
        Assert.DoesNotContain(Screen.FloatingTips(), tip => tip.StartsWith("That tap closed the news"));
        Assert.True(IsOpen<PackageMainPanel>(), "the tap on the news closed the bag as well");
    });

    /// <summary>
    /// The companion's words on the patrol come as the patrol opens, just as the player reaches for Quick patrol: a tap in their
    /// first moment opens it, and the words stay to be read. Once they have stood a moment, a tap turns them, as before.
    /// </summary>
    [Fact]
    public void A_tap_as_the_companions_words_come_reaches_the_button_beneath() => Play(() =>
    {
        Vector2 quick = FollowTheGuideToThePatrol();
        WaitUntil(IsOpen<GirlTipPanel>, 5, "the companion's words on the patrol");
        Frames(2);
        Finger.Tap(quick);
        WaitUntil(IsOpen<PlaceQuickPanel>, 2, "the tap made as the companion's words came to open Quick patrol");
        Assert.True(IsOpen<GirlTipPanel>(), "the tap made as the companion's words came turned them away unread");
        Assert.True(Shows(Lang.GetString("taskguide_68")), "the companion's words on the patrol went");
        Wait(0.5f);
        TakePicture("companion_words_let_a_first_tap_through");

        Tap("guide_prompt");
        WaitUntilGone<GirlTipPanel>();
    });

    /// <summary>
    /// The companion's one page on the patrol, read and tapped away on its bubble, fades out as the guide turns to Quick patrol: a
    /// player who taps Quick patrol at once opens it, where the fading words took the tap without a word. The tap on the bubble, as
    /// the words ask, is not said to have gone astray.
    /// </summary>
    [Fact]
    public void A_tap_as_the_companions_words_fade_out_reaches_the_button_beneath() => Play(() =>
    {
        Vector2 quick = FollowTheGuideToThePatrol();
        WaitForText(Lang.GetString("taskguide_68"));
        Wait(1.5f);
        Finger.Tap(Finger.PointOf(Node("guide_prompt/info")));
        Assert.True(IsOpen<GirlTipPanel>(), "the companion's words were gone before Quick patrol was tapped");
        Finger.Tap(quick);
        WaitUntil(IsOpen<PlaceQuickPanel>, 2, "the tap made as the companion's words faded out to open Quick patrol");
        Assert.DoesNotContain(Lang.GetString("guide_words_took_tap"), Screen.FloatingTips());
    });

    /// <summary>
    /// Once the companion's words on the patrol have stood a moment, a tap on Quick patrol beneath them closes them, as any tap
    /// does: the player who reached for Quick patrol as they came, and never read them, is told where the tap went, and the next
    /// tap opens it.
    /// </summary>
    [Fact]
    public void A_tap_on_a_control_that_closes_the_companions_words_says_so() => Play(() =>
    {
        Vector2 quick = FollowTheGuideToThePatrol();
        WaitForText(Lang.GetString("taskguide_68"));
        Wait(1.5f);
        string tookTap = Lang.GetString("guide_words_took_tap");
        Finger.Tap(quick);
        WaitUntil(() => Screen.FloatingTips().Contains(tookTap), 1, $"the tip \"{tookTap}\"");
        Assert.False(IsOpen<PlaceQuickPanel>(), "the tap that closed the companion's words opened Quick patrol as well");
        WaitUntilGone<GirlTipPanel>();
        TakePicture("companion_words_took_a_tap_over_quick_patrol");
        Finger.Tap(quick);
        WaitUntil(IsOpen<PlaceQuickPanel>, 2, "the second tap on Quick patrol");
    });

    /// <summary>Starts the patrol's guide and follows it through the menu to the patrol; gives where Quick patrol is.</summary>
    private Vector2 FollowTheGuideToThePatrol()
    {
        Begin(Patrol);
        CloseAnnouncements();
        Gm($"guide {(int)GuideId.Lxgj} 0");
        WaitForText(Lang.GetString("taskguide_66"));
        Tap("btn_meum");
        WaitForText(Lang.GetString("taskguide_67"));
        Tap<MenuPanel>("funcs/meum_info/btn_12");
        WaitFor<PlacePanel>();
        return Finger.PointOf(Node("viewstack/btn_fast"));
    }

    /// <summary>
    /// The feeding's guide comes a moment after the main line's errand is taken on, just as the player taps that quest on the
    /// tracker: the tap is answered by the quest's own words, whatever frame of the guide's coming it lands on.
    /// </summary>
    [Fact]
    public void A_tap_on_the_tracker_as_the_feeding_guide_comes_is_answered() => Play(() =>
    {
        const int PinesQuest = 1000014;
        const int FeedingFunction = 44;
        Begin(FeedingFunction);
        Gm($"quest {PinesQuest} {STATUS_HAD_ACCEPTED}");
        WaitUntil(() => StatusOf(PinesQuest) == STATUS_HAD_ACCEPTED);
        Wait(2);
        if (IsOpen<FunctionOpenPanel>())
        {
            Tap(Node("function_name"));
            WaitUntilGone<FunctionOpenPanel>();
        }

        CloseAnnouncements();
        Wait(1);
        Vector2 row = Finger.PointOf(TrackedRow(PinesQuest));
        Gm($"guide {(int)GuideId.Jlws} 0");
        WaitUntil(() => Arrow != null, 5, "the feeding guide's arrow");
        Finger.Tap(row);
        WaitUntil(() => Shows("Little Fen has an errand for a neighbour. Once I take it on, it waits in my quest list under Side."), 2,
            "the quest's words for a tap as the feeding guide came");
        TakePicture("tracker_tap_as_the_feeding_guide_came");
    });

    /// <summary>
    /// The news of the feeding comes as the main line's errand is taken on, and its guide follows it. A player who taps the news away
    /// and at once taps that quest on the tracker, while the news fades out and the guide comes, is answered by the quest: the news
    /// took the tap as it faded, and nothing happened.
    /// </summary>
    [Fact]
    public void A_tap_on_the_tracker_as_the_news_fades_out_is_answered() => Play(() =>
    {
        LogIn();
        Gm("guide 0 1");
        Gm("level 5");
        GoTo(Town);
        Gm($"guide {(int)GuideId.Jlws} 0");
        Gm($"quest {RangerQuest} {STATUS_CAN_ACCEPT}");
        WaitUntil(() => TrackedRow(RangerQuest) != null, what: "the errand on the tracker");
        CloseAnnouncements();
        Vector2 row = Finger.PointOf(TrackedRow(RangerQuest));

        Gm($"quest {RangerQuest} {STATUS_HAD_ACCEPTED}");
        WaitFor<FunctionOpenPanel>();
        Wait(1.5f);
        Tap(Node("function_name"));
        Assert.True(IsOpen<FunctionOpenPanel>(), "the news was gone before the tracker was tapped");
        Finger.Tap(row);
        WaitUntil(() => Shows("Little Fen has an errand for a neighbour. Once I take it on, it waits in my quest list under Side."), 8,
            "the quest's words for a tap on the tracker as the news faded out");
        Assert.Equal(GuideId.Jlws, GuideBase.current?.id);
        TakePicture("tracker_tap_as_the_news_faded");
    });

    /// <summary>
    /// A better sword is offered as a level comes, and the news of what the level opens stands over the offer, whose Replace lies
    /// under the glow round the news's picture, in view: a tap on Replace, once the news has stood a moment, sends the news away
    /// and says so, where it said nothing and the player took Replace for broken. The next tap on Replace puts the sword on.
    /// </summary>
    [Fact]
    public void Replace_tapped_under_the_glow_of_the_news_is_told_that_the_tap_closed_the_news() => Play(() =>
    {
        LogIn();
        Gm("guide 0 1");
        Gm("level 6");
        GoTo(Town);
        Vector2 replace = OfferTheWatchmansSword();

        Gm("level 7");
        WaitUntil(() => IsOpen<FunctionOpenPanel>());
        Wait(1.5f);
        Finger.Tap(replace);
        WaitUntil(() => Screen.FloatingTips().Any(tip => tip.StartsWith("That tap closed the news")), 2, "the tip that the tap closed the news");
        Wait(0.6f);
        TakePicture("news_took_a_tap_on_replace");
        Assert.NotEqual(WatchmansSword, PluginMM.equip.model.weaponEquip[1].equip_id);
        for (Wait(1); IsOpen<FunctionOpenPanel>(); Wait(1))
            TapTheNewsAway();
        Tap(replace);
        WaitUntil(() => PluginMM.equip.model.weaponEquip[1].equip_id == WatchmansSword, 3, "the sword put on by the next tap on Replace");
    });

    /// <summary>
    /// The third level opens the wardrobe, whose news comes just as a player taps the hint strip by what the screen showed a moment
    /// before; its guide keeps the screen to Hints, so no tap elsewhere passes and there is nothing to tap again, but its words
    /// still say that the last tap closed the news, which the player never saw: the tip that said it is gone in two seconds.
    /// </summary>
    [Fact]
    public void A_tap_on_the_hint_strip_closing_the_news_is_told_by_a_guide_that_keeps_the_screen() => Play(() =>
    {
        LogIn();
        Gm("guide 0 1");
        Gm("level 2");
        GoTo(Town);
        Gm($"guide {(int)GuideId.Yichu} 0");
        CloseAnnouncements();

        Gm("level 3");
        WaitUntil(() => UIManager.FindPanel<FunctionOpenPanel>() is { func_id: 8 }, 10, "the news of the wardrobe");
        WaitUntil(() => Nodes("notice_tips/btn").Any(), 5, "the hint strip");
        Wait(1.5f);
        Finger.Tap(Node("notice_tips/btn"));
        WaitUntilGone<FunctionOpenPanel>();
        WaitForText(Lang.GetString("taskguide_30"));
        Assert.False(IsOpen<NoticeMainPanel>(), "the tap on the strip passed the news to the hints");
        Wait(4);
        string guideWords = Lang.GetString("guide_news_took_tap_held", Lang.GetString("taskguide_30"));
        Assert.True(Shows(guideWords), $"the guide that followed the news stood without \"{guideWords}\"");
        TakePicture("guide_that_keeps_the_screen_says_the_news_took_a_tap");
    });

    /// <summary>
    /// The news stands over the whole HUD: a tap beside its words on any control of the HUD, the attack button, the hint strip, the
    /// top row or the chat, is said to have closed the news, and does nothing else.
    /// </summary>
    [Fact]
    public void A_tap_on_any_control_of_the_hud_that_closes_the_news_says_so() => Play(() =>
    {
        LogIn();
        Gm("guide 0 1");
        Gm("level 3");
        GoTo(Town);
        CloseAnnouncements();
        foreach (string control in (string[])["skill_1", "notice_tips/btn", "btn_bag", "btn_mission", "chat_region"])
        {
            Vector2 point = Finger.PointOf(Node(control));
            UIManager.ShowPanel<FunctionOpenPanel>().SetInfo(8);
            Wait(1.5f);
            Finger.Tap(point);
            WaitUntil(() => Screen.FloatingTips().Any(tip => tip.StartsWith("That tap closed the news")), 2,
                $"the tip that the tap on {control} closed the news");
            WaitUntilGone<FunctionOpenPanel>();
            Assert.False(IsOpen<NoticeMainPanel>() || IsOpen<PackageMainPanel>(), $"the tap on {control} passed the news");
            Wait(2.5f);
        }
    });
}
