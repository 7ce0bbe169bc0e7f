using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides that lead through the main menu to a play or a quest board.</summary>
public sealed class PlayGuidesPlaythrough : GuideWalk
{
    private const int GoodMorning = 4000001;
    private const int ShadowZone = 35;
    private const int Vault = 20301;
    private const int PuddleSlime = 2001;
    private const int Patrol = 12;
    private const int FreeQuickPatrol = 1038;
    private const int Trials = 10;
    private const int TrialToken = 99000114, TokensASeal = 5;
    private const int MonsterBook = 38;
    private const int DailyQuests = 17;
    private const float FrameSeen = 0.7f;

    // Quick Patrol, a daily reward to collect and an errand to accept, each with its neighbours close round it.
    protected override string[] PicturedWords => ["taskguide_69", "taskguide_70", "taskguide_107", "taskguide_112"];

    [Theory]
    [InlineData(GuideId.Lxgj, 12)]
    [InlineData(GuideId.drb, 10)]
    [InlineData(GuideId.Tianti, 13)]
    [InlineData(GuideId.RiChange, 17)]
    [InlineData(GuideId.WeiTuo, 34)]
    [InlineData(GuideId.ZhangQi, 35)]
    [InlineData(GuideId.Gwtj, 38)]
    public void A_play_guide_leads_from_the_menu_into_its_play(GuideId id, int function) => Play(() =>
    {
        Begin(function);
        if (id == GuideId.RiChange)
            Gm($"quest {GoodMorning} 3");

        // The monster book's guide points at an entry that can be opened, which the first kills of a kind give: a new player comes
        // to it with the shore's slimes felled many times over, enough for a level that the book's Collect all offers at once.
        if (id == GuideId.Gwtj)
            Gm($"book_exp {PuddleSlime} 150");
        Walk(id);
        if (id == GuideId.Gwtj)
            DoWhatTheLastWordsSay();
    });

    private string lastWords;
    private UINode lastPointedAt;

    // The companion's last words of each guide are pictured over the play's own screen.
    protected override void WhileSpeaking(GuideId id)
    {
        lastWords = string.Join(" ", Screen.NodesOf(UIManager.FindPanel<GirlTipPanel>()).Select(Screen.TextOf).OfType<string>());
        TakePicture($"guide_{id}_words");
        if (id == GuideId.RiChange)
            TheQuestsStayReadable();

        // The patrol's window leaves room for the companion beside its rewards: her head and ears lay over the spirit's bonuses.
        if (id == GuideId.Lxgj && IsOpen<PlacePanel>() && !IsOpen<PlaceQuickPanel>() && !IsOpen<PlaceQuickResultPanel>())
            GuideCover.AssertSpeakerCoversNothing(id);

        // Over the monster book's page her head lay on its "Power" line, beside the empty room under it.
        if (id == GuideId.Gwtj && IsOpen<TujianPanel>())
            GuideCover.AssertSpeakerCoversNothing(id);
    }

    /// <summary>
    /// Over the daily quests' board the companion speaks of the day's quests, and the bubble and the companion leave the rows' names
    /// and goals to be read: they lay across "A Little Better" and "Puddle Patrol" as the words said that new ones come every day.
    /// </summary>
    private static void TheQuestsStayReadable()
    {
        Rect[] speaker = GuideCover.SpeakerDrawn(UIManager.FindPanel<GirlTipPanel>());
        string[] covered = [.. Screen.NodesOf(UIManager.FindPanel<TaskDailyPanel>())
            .Where(node => node.name is "title" or "price" && node.text != null && !string.IsNullOrWhiteSpace(Screen.TextOf(node)) && InTheRows(node))
            .Where(node => speaker.Any(part => part.Overlaps(GuideRings.LinesOf(node))))
            .Select(node => $"\"{Screen.TextOf(node)}\" at {GuideRings.LinesOf(node)}")];
        Assert.True(covered.Length == 0, $"the daily quests' bubble at {string.Join(" and ", speaker)} covers {string.Join(", ", covered)}");

        static bool InTheRows(UINode node)
        {
            for (UINode up = node; up != null; up = up.parent)
            {
                if (up.name == "scroll_rect_info")
                    return true;
            }

            return false;
        }
    }

    // The figures beside a play's buttons are checked on what was last drawn: a frame is drawn for them first.
    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        lastPointedAt = arrow.Target;
        TakePicture();
        GuideCover.AssertWordsLeaveFiguresClear(arrow);
    }

    /// <summary>
    /// The monster book's guide ends on an entry that its tap has opened at level 0. Its last words say how the level comes: a
    /// second tap opens the entry's page, whose Collect gives the first level.
    /// </summary>
    private void DoWhatTheLastWordsSay()
    {
        string collect = Lang.GetString("tujian_get");
        Assert.True(lastWords.Contains(collect, StringComparison.Ordinal), $"the guide ends on \"{lastWords}\", which does not say to {collect}");
        Tap(lastPointedAt);
        WaitUntil(() => Nodes("btn_get").Any(Screen.CanTouch));
        Tap(Nodes("btn_get").First(Screen.CanTouch));
        WaitUntil(() => PluginMM.tujian.model.GetMonsterBooks()?.Values.Any(book => book.level >= 1) == true, what: "an entry's first level");
    }

    /// <summary>
    /// A guide that leads into the menu goes on through a fight, and its words on the HUD leave the frame of the monster fought in
    /// view, its name, level and health, which comes up beside the menu's buttons as the fight begins: they lay over its health bar.
    /// </summary>
    [Fact]
    public void The_words_of_a_guide_on_the_HUD_leave_the_frame_of_the_monster_fought_in_view() => Play(() =>
    {
        Begin(DailyQuests);
        GoTo(Forest);
        Gm($"spawn {PuddleSlime} 30");
        Tap("btn_aut");
        WaitUntil(() => Hero.IsCombat);
        StartTheGuide(GuideId.RiChange, "btn_meum");
        // The words look again twice a second: the frame has stood a while by then.
        UINode frame = Node("monster_blood");
        float shown = float.PositiveInfinity;
        WaitUntil(() => (shown = frame.GetActive() ? MathF.Min(shown, Clock.Time) : float.PositiveInfinity) <= Clock.Time - FrameSeen,
            what: "the frame of the monster fought for a while");
        Rect words = Screen.RectOf(Node("guide_arrow_tips").Children.Where(box => box.GetActive()).Select(box => box.FindChild("bubble")).First());
        string[] hidden = [.. Screen.NodesOf(UIManager.FindPanel<FighterInfoPanel>()).Where(node => IsWithinFrame(node, frame) && GuideCover.IsReadable(node))
            .Where(node => Screen.RectOf(node).Intersect(words) is { Width: > 3, Height: > 3 }).Select(GuideCover.Describe)];
        Assert.True(hidden.Length == 0, $"the words at {words} hide {string.Join(", ", hidden)} of the monster's frame");
        GuideCover.AssertWordsLeaveClear(GuideId.RiChange, Arrow, null);
        TakePicture("guide_words_clear_of_the_monster_fought");
    });

    private static bool IsWithinFrame(UINode node, UINode frame)
    {
        for (; node != null; node = node.parent)
        {
            if (node == frame)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The day's free quick patrol, taken through the hints while the patrol's guide points at the menu, is what the guide leads to:
    /// it then started over from "Open the menu." and led to "Tap Free." once more, where the next one costs gold.
    /// </summary>
    [Fact]
    public void A_quick_patrol_on_the_player_s_own_road_ends_the_patrol_guide() => Play(() =>
    {
        Begin(Patrol);
        Gm($"guide {(int)GuideId.Lxgj} 0");
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == "btn_meum", what: "the guide's arrow on the menu");
        TapHint(FreeQuickPatrol);
        WaitFor<PlacePanel>();
        Tap<PlacePanel>("viewstack/btn_fast");
        WaitFor<PlaceQuickPanel>();
        Tap<PlaceQuickPanel>("btn_group/btn_yes");
        WaitFor<PlaceQuickResultPanel>();
        Tap<PlaceQuickResultPanel>("btn_dete");
        WaitUntilGone<PlaceQuickResultPanel>();
        AssertTheGuideStaysDone(GuideId.Lxgj);
    });

    /// <summary>
    /// The book's Activate all and Collect all, taken while the guide points at an entry, leave no entry ready: the guide still said
    /// "This entry is ready. Tap it." over an entry at its last level, and then to tap it again and Collect.
    /// </summary>
    [Fact]
    public void Opening_and_collecting_the_whole_book_on_the_player_s_own_road_ends_the_monster_book_guide() => Play(() =>
    {
        Begin(MonsterBook);
        Gm($"book_exp {PuddleSlime} 150");
        StartTheGuide(GuideId.Gwtj, "btn_meum");
        OpenFromMenu("btn_4");
        WaitFor<TujianPanel>();
        WaitUntil(() => Arrow is { } arrow && arrow.Target.data is entity.MonsterBookBase, what: "the guide's arrow on an entry");

        TujianModel book = PluginMM.tujian.model;
        for (int taps = 0; book.HasActOrReward(0); taps++)
        {
            Assert.True(taps < 6, "Activate all and Collect all leave an entry ready");
            (int entries, int levels) = (book.monster_info.total_num, book.monster_info.total_level);
            WaitUntil(() => Nodes("overview/btn_blue1").Any(Screen.CanTouch), what: "Activate all or Collect all");
            Tap(Nodes("overview/btn_blue1").First(Screen.CanTouch));
            WaitUntil(() => book.monster_info.total_num > entries || book.monster_info.total_level > levels, what: "the book to grow");
        }

        WaitUntilGone<TjMonsterRewardTipsPanel>();
        Wait(1);
        TakePicture("guide_Gwtj_after_all_collected");
        Assert.Null(Arrow);
        AssertTheGuideStaysDone(GuideId.Gwtj);
    });

    /// <summary>
    /// A trial seal got on the player's own road, in the trials opened before their guide began, spends the tokens that the guide
    /// speaks of: it then started over from "Open the menu." and led to "Tap Exchange." with no tokens left to pay.
    /// </summary>
    [Fact]
    public void A_trial_seal_got_on_the_player_s_own_road_ends_the_trials_guide() => Play(() =>
    {
        Begin(Trials);
        Gm($"item {TrialToken} {TokensASeal}");
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Trials");
        WaitFor<SublineMainPanel>();
        Gm($"guide {(int)GuideId.drb} 0");
        Tap<SublineMainPanel>("left_info/btn_exchange");
        WaitFor<ExChangeTipPanel>();
        Tap<ExChangeTipPanel>("btn_start");
        WaitFor<ExchangeResultPanel>();
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(TrialToken) == 0);
        AssertTheGuideStaysDone(GuideId.drb);
    });

    /// <summary>
    /// A trial's HUD hides the menu, where the shadow zone's guide begins: there the guide waits, pointing nowhere and logging no
    /// fault, and it starts once the player is back in town.
    /// </summary>
    [Fact]
    public void A_guide_waits_while_the_scene_hides_the_control_it_begins_on() => Play(() =>
    {
        Begin(ShadowZone);
        Walk(GuideId.ZhangQi, () =>
        {
            GoTo(Vault);
            Assert.Empty(Nodes("icon_group/btn_meum"));
            Wait(5);
            Assert.Null(GuideBase.current);
            GoTo(Town);
        });
    });
}
