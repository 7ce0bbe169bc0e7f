using fast_ui;
using mygui;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The guides of looks: a fashion unlocked from the book and worn from the wardrobe, and dyeing.</summary>
public sealed class LookGuidesPlaythrough : GuideWalk
{
    private const int GownPattern = 40990022;
    private const int Tunic = 10012;
    private const int Gown = 10022;
    private const int Dye = 90010002;
    private const int DyeQuest = 1000009;
    private const int WardrobeFunction = 8;
    private const int DyeFunction = 43;
    private const int Slime = 2001;

    /// <summary>The dyeing guide's step on the dyeing itself, after the menu's, the menu's entry and the wardrobe's.</summary>
    private const int DyeingStep = 3;

    // The wardrobe's first try, on the look that a new character finds in the wardrobe.
    protected override string[] PicturedWords => ["taskguide_36"];

    /// <summary>Over the wardrobe the companion's words leave its title clear: the bubble lay on the title's lower edge.</summary>
    protected override void WhileSpeaking(GuideId id)
    {
        if (id == GuideId.Rs && IsOpen<DyePanel>())
            TakePicture("guide_Rs_words_on_the_dyeing");
        if (id != GuideId.Yichu2 || !IsOpen<YichuPanel>())
            return;

        TakePicture("guide_Yichu2_words_in_the_wardrobe");
        GuideCover.AssertSpeakerCoversNothing(id);
    }

    [Fact]
    public void A_look_unlocked_from_the_hints_is_tried_on_in_the_wardrobe() => Play(() =>
    {
        Begin(WardrobeFunction);
        // The wardrobe guide goes from the new look to the one that a new character finds in the wardrobe.
        Gm($"look {Tunic}");
        Gm($"item {GownPattern} 1");
        Walk(GuideId.Yichu);
        Walk(GuideId.Yichu2);
        Assert.Equal(Gown, WornBody);
    });

    /// <summary>
    /// The player puts the new look on while the guide frames the old one, which is what its two tries lead to: the guide goes on to
    /// what a look does, where it stayed on the old look and would have had the player take the new one off again.
    /// </summary>
    [Fact]
    public void A_new_look_worn_before_the_guide_asks_moves_the_wardrobe_guide_on() => Play(() =>
    {
        Begin(WardrobeFunction);
        Gm($"look {Tunic}");
        Gm($"item {GownPattern} 1");
        Walk(GuideId.Yichu);
        // The book's guide ends on the question whether to spend the pattern, which the wardrobe's guide follows.
        Gm($"guide {(int)GuideId.Yichu2} 0");
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => Arrow is { } unlocked && unlocked.Target.name == "btn_determine", what: "the guide's arrow on To the wardrobe");
        Tap(Arrow.Target);
        YichuPanel wardrobe = WaitFor<YichuPanel>();
        WaitUntil(() => Arrow is { } arrow && arrow.Target == wardrobe.GetGuideNode(0) || IsOpen<GirlTipPanel>(), what: "the guide");
        while (Arrow is null)
        {
            Tap("guide_prompt");
            WaitUntil(() => Arrow is { } arrow && arrow.Target == wardrobe.GetGuideNode(0), what: "the guide's arrow on the old look");
        }

        // Its words speak of the look that it frames, not of any, and say of it what is true: it is the tunic that a new character
        // finds in the wardrobe and has never worn, where they spoke of a look the character had before.
        Assert.Matches(@"\bthis look\b", GuideWords.Of(Arrow));
        Assert.False(PluginMM.tujian.model.IsAvatarEquiped(Tunic));
        Assert.Contains("yours from the start", GuideWords.Of(Arrow));
        Tap(wardrobe.GetGuideNode(1));
        WaitUntil(() => WornBody == Gown, what: "the gown worn");
        // Each suit holds one piece of four; the gown's is worn, the tunic's not.
        WaitUntil(() => IsMarkedWorn(wardrobe.GetGuideNode(1)), what: "the gown's suit marked worn");
        Assert.False(IsMarkedWorn(wardrobe.GetGuideNode(0)));
        WaitForText(Lang.GetString("taskguide_38"));
        Assert.Null(Arrow);
        Wait(0.5f);
        TakePicture("guide_Yichu2_new_look_worn_first");
        Tap("guide_prompt");
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == "btn_close", what: "the guide's arrow on the close button");
        Tap(Arrow.Target);
        WaitUntilGone<YichuPanel>();
        WaitUntil(() => IsDone(GuideId.Yichu2), what: "the wardrobe guide done");
        Assert.Equal(Gown, WornBody);
    });

    /// <summary>
    /// The book's guide keeps the screen to the hints, the road that it leads to the look by. A player who reaches for the menu on the
    /// way to the wardrobe is told, in the guide's own words, which tap it waits for, and the road through the hints is still theirs.
    /// </summary>
    [Fact]
    public void The_menu_tapped_while_the_book_guide_keeps_the_screen_to_the_hints_is_answered_with_the_guides_words() => Play(() =>
    {
        Begin(WardrobeFunction);
        Gm($"item {GownPattern} 1");
        StartTheGuide(GuideId.Yichu, "btn_mission");
        Tap(Screen.RectOf(Node("btn_meum")).Center);
        WaitForText($"Finish this step first: \"{Lang.GetString("taskguide_30")}\"");
        Wait(0.6f);
        TakePicture("guide_Yichu_menu_refused");
        Assert.False(IsOpen<MenuPanel>(), "the menu opened under the guide that keeps the screen to the hints");
        // Its first step is under way already.
        Walk(GuideId.Yichu, passed: 0);
        // The guide ends on the question whether to spend the pattern.
        Tap<SimpleAlert>("btn_1");
        WaitFor<TjAvatarUnlockPanel>();
        Assert.True(PluginMM.tujian.model.IsAvatarUnlock(Gown));
    });

    /// <summary>
    /// The player unlocks the gown in the book by a road of their own while the book's guide, which leads there through the hints,
    /// waits behind the book: the book's guide is done, and the wardrobe's, which follows an unlock, leads on from the new look.
    /// </summary>
    [Fact]
    public void A_look_unlocked_from_the_book_by_a_road_of_the_players_own_ends_the_book_guide() => Play(() =>
    {
        Begin(WardrobeFunction);
        Gm($"look {Tunic}");
        Gm($"item {GownPattern} 1");
        OpenFromMenu("btn_4");
        TujianPanel book = WaitFor<TujianPanel>();
        Gm($"guide {(int)GuideId.Yichu2} 0");
        Gm($"guide {(int)GuideId.Yichu} 0");
        WaitUntil(() => GuideBase.current?.id == GuideId.Yichu, what: "the book's guide under way behind the book");
        Tap("tap_menu/fashion");
        WaitUntil(() => book.GetAvatarGuideNode() != null, what: "the gown in the book");
        Tap(book.GetAvatarGuideNode());
        WaitForText("Moonlit Gown Pattern x1");
        Tap<TujianPanel>("btn_unlock");
        Tap<SimpleAlert>("btn_1");
        WaitFor<TjAvatarUnlockPanel>();
        WaitUntil(() => IsDone(GuideId.Yichu), what: "the book's guide done");
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == "btn_determine", what: "the wardrobe guide's arrow on To the wardrobe");
        TakePicture("guide_Yichu2_after_an_own_unlock");
        Walk(GuideId.Yichu2, passed: 0);
        Assert.Equal(Gown, WornBody);
        AssertTheGuideStaysDone(GuideId.Yichu);
    });

    private static bool IsMarkedWorn(UINode card) => card.FindChild("equip_image").GetActive();

    private string dyeWords;

    /// <summary>The player taps Dye while the guide still asks for the part, as a player in a hurry does.</summary>
    private bool dyesBeforeThePart;

    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        if (arrow.Target.name == "btn_coloring")
        {
            dyeWords = GuideWords.Of(arrow);
            TakePicture("guide_Rs_words_by_dye");
        }
        else if (GuideWords.Of(arrow).Contains(Lang.GetString("taskguide_45")))
            OnThePart();
        else if (GuideWords.Of(arrow) == Lang.GetString("taskguide_44"))
            WordsStandByTheDye(arrow);
        else if (GuideWords.Of(arrow).Contains(Lang.GetString("taskguide_39")))
            DyeBeforeItOpens();
        else if (UIManager.FindPanel<TujianPanel>() is { has_show: true } book && arrow.Target == book.GetAvatarGuideNode())
            AssertTheRingIsTheBooksOnlyMark(arrow.Target);
    }

    /// <summary>
    /// The book's guide rings the gown, which the hints led to: no other look stands framed with its page open, as the straw hat
    /// that the level unlocks, the first that the hint opens the book on, did beside it.
    /// </summary>
    private void AssertTheRingIsTheBooksOnlyMark(UINode ringed)
    {
        UINode[] framed = [.. Nodes("right_info/scroll_rect_suit").SelectMany(Collection.BookCells.Descendants)
            .Where(node => node.data is int && node != ringed && node.is_on)];
        Assert.True(framed.Length == 0, $"look {framed.FirstOrDefault()?.data} stands framed beside the guide's ring on the gown");
        UINode page = UIManager.FindPanel<TujianPanel>().FindChild("viewstack/fashion/detail_info");
        Assert.False(page.GetActive(), $"the book shows the page of {Screen.TextOf(page.FindChild("left_info/suit_name/text"))} under the guide's ring on the gown");
        TakePicture("guide_Yichu_ring_alone_on_the_book");
    }

    private static int WornBody => PluginMM.tujian.model.GetEquipedAvatar(entity.EquipDefs.AVATAR_SORT_ID_SHANGSHEN % 10)?.id ?? 0;

    /// <summary>Dye is not open yet when the wardrobe's guide ends, and a tap on it while the guide waits for the close says so.</summary>
    private void DyeBeforeItOpens()
    {
        Assert.False(PluginMM.role.IsFuncOpen(DyeFunction));
        Tap<YichuPanel>("btn_color");
        WaitForText(PluginMM.role.GetFuncOpenTip(DyeFunction));
        Wait(0.6f);
        TakePicture("guide_Yichu2_dye_not_open");
    }

    /// <summary>
    /// "Pick a colour." rings the first dye, under the colour parts, whose discs look like colours to pick: the words stand nearer
    /// the dye than any part, and level with it. They stood left of the panel level with the parts, as the room beside the dyeing's
    /// figure, level with the dye, was taken for the character that the wardrobe under the dyeing frames, hidden there.
    /// </summary>
    private void WordsStandByTheDye(ArrowTipPanel arrow)
    {
        Rect words = Screen.RectOf(Screen.NodesOf(arrow).First(node => node.name == "bubble")), dye = Screen.RectOf(arrow.Target);
        foreach (UINode part in UIManager.FindPanel<DyePanel>().FindChild("part_panel/scroll_rect/parts").Children.Where(part => part.GetActive()))
        {
            Rect disc = Screen.RectOf(part);
            Assert.True(GuideCover.Distance(words, dye) < GuideCover.Distance(words, disc),
                $"the words at {words} stand {GuideCover.Distance(words, disc)} from the colour part at {disc}, nearer than from the dye they name at {dye}, {GuideCover.Distance(words, dye)}");
        }

        Assert.True(words.Center.Y >= dye.YMin && words.Center.Y <= dye.YMax, $"the words at {words} stand elsewhere than level with the dye they name at {dye}");
        TakePicture("guide_Rs_words_by_the_dye");
    }

    private void OnThePart()
    {
        TakePicture("guide_Rs_part");
        if (!dyesBeforeThePart)
            return;

        dyesBeforeThePart = false;
        Tap<DyePanel>("btn_coloring");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Dye) == 0);

        // The first part is the one chosen from the start, not the one that the arrow rings; the tip that says so leaves the parts'
        // colours in sight. The panel's own node draws the screen behind it.
        UINode backdrop = UIManager.FindPanel<DyePanel>().node;
        ExpectTheTipToLeaveReadable<DyePanel>("Colour part 1 is dyed.", "dye_part_dyed", node => node != backdrop && GuideCover.IsPicture(node));
    }

    [Fact]
    public void Dyeing_for_a_quest_leads_from_the_wardrobe_to_a_coloured_part() => Play(() =>
    {
        BeginWithTwoLooks(dyes: 3);
        Gm($"quest {DyeQuest} 1");
        TalkOver(DyeQuest);

        Walk(GuideId.Rs);
        // The colour is drawn from the five shown, as the panel says, so the words over the Dye button promise none of them.
        Assert.Contains("at random", Lang.GetString("dye_pick"));
        Assert.Contains("at random", dyeWords);
        WaitUntil(() => StatusOf(DyeQuest) == STATUS_CAN_DELIVER);
        BackToHud();
        TalkOver(DyeQuest);
        Assert.Equal(STATUS_HAD_DELIVERED, StatusOf(DyeQuest));
    });

    /// <summary>
    /// The guide's buttons are not locked, so a tap on Dye before the part dyes the part chosen already, spends the one dye, and says
    /// which part took it. The guide has nothing left to lead to: it ends there, done, and leaves the dyeing to be closed.
    /// </summary>
    [Fact]
    public void A_dye_spent_before_the_guide_asks_for_it_ends_the_dyeing_guide_which_lets_the_player_leave() => Play(() =>
    {
        BeginWithTwoLooks(dyes: 1);
        dyesBeforeThePart = true;

        Walk(GuideId.Rs);
        Assert.False(dyesBeforeThePart);
        LeaveTheDyeingUnguided("guide_Rs_dyed_early");
    });

    /// <summary>With no dye in the bag the guide leads to the dyeing, where the panel says that there is none, and ends.</summary>
    [Fact]
    public void Without_a_dye_the_dyeing_guide_ends_on_the_dyeing_which_says_so() => Play(() =>
    {
        BeginWithTwoLooks(dyes: 0);
        Walk(GuideId.Rs, passed: DyeingStep);
        Assert.True(IsOpen<DyePanel>());
        WaitForText(Lang.GetString("dye_none"));
        LeaveTheDyeingUnguided("guide_Rs_no_dye");
    });

    /// <summary>
    /// The dyeing guide, under way in the meadows as auto-battle starts a fight, would lead into the menu, whose Wardrobe is refused
    /// there with "You can't do that in a fight.": it steps aside for the fight, and once the fight is over it leads into the menu again.
    /// </summary>
    [Fact]
    public void The_dyeing_guide_under_way_steps_aside_for_a_fight_and_comes_back_after_it() => Play(() =>
    {
        BeginWithTwoLooks(dyes: 1);
        GoTo(Forest);
        StartTheGuide(GuideId.Rs, "btn_meum");
        Gm($"spawn {Slime} 30");
        Tap("btn_aut");
        WaitUntil(() => Hero.IsCombat);
        WaitUntil(() => Arrow == null && !IsOpen<GirlTipPanel>(), 2, what: "the dyeing guide to step aside for the fight");
        TakePicture("guide_Rs_aside_in_a_fight");
        for (float end = Clock.Time + 3; Clock.Time < end; Frame())
            Assert.False(GuideManager.IsPlaying, "the dyeing guide comes back in the fight");

        Tap("btn_aut");
        Gm("clear_monsters");
        WaitUntil(() => !Hero.IsCombat, 10, what: "the end of the fight");
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == "btn_meum", 15, what: "the dyeing guide's arrow on the menu after the fight");
        TakePicture("guide_Rs_after_the_fight");
    });

    /// <summary>Dyeing is open, the tunic and the gown are unlocked, and the bag holds so many dyes.</summary>
    private void BeginWithTwoLooks(int dyes)
    {
        Begin(DyeFunction, level: 5);
        Gm($"look {Tunic}");
        Gm($"look {Gown}");
        if (dyes > 0)
            Gm($"item {Dye} {dyes}");
    }

    /// <summary>For five seconds nothing of a guide shows, and the dyeing's close button takes the player out.</summary>
    private void LeaveTheDyeingUnguided(string picture)
    {
        for (float end = Clock.Time + 5; Clock.Time < end; Frame())
        {
            Assert.False(IsOpen<GirlTipPanel>(), "the companion speaks again");
            Assert.False(UIManager.FindPanel<ArrowTipPanel>() is { has_show: true, IsPointing: true }, "the arrow points again");
        }

        TakePicture(picture);
        Tap<DyePanel>("btn_return");
        WaitUntilGone<DyePanel>();
    }
}
