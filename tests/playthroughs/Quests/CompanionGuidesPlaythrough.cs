using System.Text.RegularExpressions;
using fast_ui;
using mygui;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The guides of the spirit companion and of pets.</summary>
public sealed class CompanionGuidesPlaythrough : GuideWalk
{
    private const int SpiritBerry = 30080001;
    private const int SpiritQuest = 1000005;
    private const int FeedingFunction = 44;
    private const int PetFunction = 3;
    private const int SpiritFunction = 11;
    private const int MountFunction = 9;
    private const int Slime = 2001;
    private const int WorkshopFunction = 59;

    // The spirit's Feed, at the screen's right edge.
    protected override string[] PicturedWords => ["taskguide_14"];

    private string intoMenu;
    private bool menuChecked;
    private int levelUnderTracker;

    /// <summary>The feeding that a quest asks for leads on to the skill that the grown spirit can learn.</summary>
    [Fact]
    public void Feeding_for_a_quest_leads_from_the_menu_to_a_berry_and_back_to_the_spirit() => Play(() =>
    {
        Begin(FeedingFunction);
        Gm($"quest {SpiritQuest} 1");
        TalkOver(SpiritQuest);

        // One berry goes straight into the feeding; of a stack the panel would first ask how many.
        Gm($"item {SpiritBerry} 1");
        Walk(GuideId.Jlws);
        WaitUntil(() => StatusOf(SpiritQuest) == STATUS_CAN_DELIVER);
        Walk(GuideId.Jlws2);
        Tap<MowuFunOverviewPanel>("btn_close");
        BackToHud();
        TalkOver(SpiritQuest);
        Assert.Equal(STATUS_HAD_DELIVERED, StatusOf(SpiritQuest));
    });

    /// <summary>
    /// The quest's tracker opens the feeding by itself, with no spirit's screen beneath; the guide's "Go back to your spirit." still
    /// leads there, to the skill.
    /// </summary>
    [Fact]
    public void Feeding_from_the_quest_tracker_also_leads_back_to_the_spirit() => Play(() =>
    {
        Begin(FeedingFunction);
        Gm($"quest {SpiritQuest} 1");
        TalkOver(SpiritQuest);
        Gm($"item {SpiritBerry} 1");
        TapTracked(SpiritQuest);
        WaitFor<MowuUpgradePanel>();
        Assert.False(IsOpen<MowuMainPanel>());
        Tap<MowuUpgradePanel>("btn_select_all");
        Tap<MowuUpgradePanel>("btn_ungrade");
        WaitUntil(() => StatusOf(SpiritQuest) == STATUS_CAN_DELIVER);
        Walk(GuideId.Jlws2);
        Assert.True(IsOpen<MowuFunOverviewPanel>());
    });

    /// <summary>The team guide's tap sends the summoned pet into the one slot that a new character's team has open, a fight slot.</summary>
    [Fact]
    public void A_first_summon_is_followed_by_the_pet_team_where_the_pet_fights() => Play(() =>
    {
        Begin(PetFunction);
        Walk(GuideId.Hl);
        Walk(GuideId.Hl2);
        WaitUntil(() => PluginMM.pet.model.GetCurTeam()?.fight_ch_pet_ids[0] > 0);
        Wait(1);
        TakePicture("PetTeamPanel_guided");
    });

    /// <summary>
    /// A summon from the pets' own screen, while the summoning guide points at the HUD's Summon, spends the charms that the guide
    /// speaks of: it then started over once the player was back on the HUD, and its locked tap on Summon asked for gold in place of
    /// the charms.
    /// </summary>
    [Fact]
    public void A_summon_on_the_player_s_own_road_ends_the_summoning_guide() => Play(() =>
    {
        Begin(PetFunction);
        Gm($"item {entity.PetDefs.PET_LOTTERY_EQUIP_ID} {entity.PetDefs.PET_LOTTERY_EQUIP_NUM}");
        Gm($"guide {(int)GuideId.Hl} 0");
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == "btn_pet_lotter", what: "the guide's arrow on Summon");
        OpenFromMenu("grip_group/btn_3");
        WaitFor<PetMainPanel>();
        Tap<PetMainPanel>("btn_summon");
        WaitFor<PetLotteryPanel>();
        Tap<PetLotteryPanel>("btn_summon1");
        WaitUntil(IsOpen<PetLotteryGetPanel>, 20, what: "the summoned pet's card");
        Tap<PetLotteryGetPanel>("btn_ok");
        WaitUntilGone<PetLotteryGetPanel>();
        AssertTheGuideStaysDone(GuideId.Hl);
    });

    /// <summary>
    /// The mounts are refused in a fight, so their guide waits while auto-battle fights: it led into the menu there, and its tap on
    /// Mounts ended in "You can't do that in a fight."
    /// </summary>
    [Fact]
    public void The_mounts_guide_waits_until_auto_battle_has_stopped() => Play(() =>
    {
        Begin(MountFunction);
        GoTo(Forest);
        Gm($"spawn {Slime} 8");
        Tap("btn_aut");
        WaitUntil(() => Hero.IsCombat);
        Gm($"guide {(int)GuideId.Horse} 0");
        Wait(3);
        Assert.False(GuideManager.IsPlaying, "a guide into the menu runs while auto-battle fights");
        TakePicture("guide_waits_for_the_fight");

        // Once the fight is over the guide leads into the menu.
        Tap("btn_aut");
        Gm("clear_monsters");
        WaitUntil(() => UIManager.FindPanel<ArrowTipPanel>() is { has_show: true, IsPointing: true } arrow && arrow.Target.name == "btn_meum");
        Assert.False(Hero.IsCombat);
    });

    /// <summary>
    /// The mounts' guide leads through the menu to the stag and its purchase, and its words, spoken over the mounts' screen beside
    /// the rider, leave the stag's name, its cards and the purses above it to be read.
    /// </summary>
    [Fact]
    public void The_mounts_guide_leads_to_the_stag_and_speaks_clear_of_its_cards() => Play(() =>
    {
        Begin(MountFunction);
        Walk(GuideId.Horse);
    });

    /// <summary>
    /// The stag bought from the mounts' screen while auto-battle held the mounts' guide back is what the guide leads to: the guide
    /// then began anew with "You can ride now. Open the menu." and led to "Tap to get this one." over the stag already bought.
    /// </summary>
    [Fact]
    public void A_mount_bought_on_the_player_s_own_road_ends_the_mounts_guide() => Play(() =>
    {
        Begin(MountFunction);
        Tap("btn_aut");
        Gm($"guide {(int)GuideId.Horse} 0");
        Wait(3);
        Assert.False(GuideManager.IsPlaying, "a guide into the menu runs while auto-battle is on");

        OpenFromMenu("grip_group/btn_9");
        WaitFor<HorseMainPanel>();
        Tap<HorseMainPanel>("btn_buy2");
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => PluginMM.horse.model.GetHorse(entity.HorseDefs.DEFAUT_HORSE_ID) is { expire: 0 }, what: "the stag bought");
        BackToHud();
        Tap("btn_aut");
        AssertTheGuideStaysDone(GuideId.Horse);
        TakePicture("guide_Horse_after_the_mount_bought");
    });

    [Fact]
    public void The_spirit_companion_is_met_through_the_menu_entry_that_the_words_before_the_menu_speak_of() => Play(() =>
    {
        Begin(SpiritFunction);
        Walk(GuideId.Jl);
        Assert.True(menuChecked);
    });

    /// <summary>
    /// A level that opens a function while the spirit's guide points back to the quest brings the function's news over the guide:
    /// the guide waits under it and points at the quest again once the news is tapped away, where it ended there and started over
    /// from the menu button.
    /// </summary>
    [Fact]
    public void The_spirit_guide_waits_under_a_new_function_s_news_and_goes_on_from_where_it_was() => Play(() =>
    {
        SeesAnnouncements = true;
        Begin(SpiritFunction);
        CloseAnnouncements();
        levelUnderTracker = LevelOf(WorkshopFunction);
        Walk(GuideId.Jl);
        Assert.Equal(0, levelUnderTracker);
        Wait(3);
        Assert.False(GuideManager.IsPlaying, "the spirit's guide starts again after its end");
    });

    /// <summary>
    /// The news of a function that opens while the companion speaks of the spirit stands over the guide's next step: the step waits
    /// under the news for as long as the player reads it, where the guide gave up on it after a few seconds and then started over.
    /// </summary>
    [Fact]
    public void The_spirit_guide_s_next_step_waits_under_the_news_for_as_long_as_it_is_read() => Play(() =>
    {
        SeesAnnouncements = true;
        Begin(SpiritFunction);
        CloseAnnouncements();
        Gm($"guide {(int)GuideId.Jl} 0");
        TapWhereTheGuidePoints("btn_meum");
        TapWhereTheGuidePoints("btn_11");
        WaitFor<GirlTipPanel>();
        Gm($"level {LevelOf(WorkshopFunction)}");
        WaitFor<FunctionOpenPanel>();
        Tap("guide_prompt");
        WaitUntilGone<GirlTipPanel>();
        Wait(8);
        TapTheNewsAway();
        PressBack();
        WaitUntilGone<MowuMainPanel>();
        WaitUntil(() => PointedAt() != null);
        Assert.Equal(UIManager.FindPanel<MainUIPanel>().GetTaskNode(), PointedAt());
        Wait(1);
        TakePicture("guide_Jl_after_the_news");
    });

    private static UINode PointedAt() =>
        UIManager.FindPanel<ArrowTipPanel>() is { has_show: true, IsPointing: true } arrow ? arrow.Target : null;

    private void TapWhereTheGuidePoints(string control)
    {
        WaitUntil(() => PointedAt()?.name == control);
        Wait(0.5f);
        Tap(PointedAt());
    }

    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        // The feeding's last step has its words beside the bar that shows what the food gives.
        if (arrow.Target.name == "btn_ungrade")
            TakePicture("guide_Jlws_feed");
        if (levelUnderTracker > 0 && arrow.Target == UIManager.FindPanel<MainUIPanel>().GetTaskNode())
            OpenFunctionUnderTheGuide();
        CheckMenuWords(arrow);
        TapBesideTheGuide(arrow);
    }

    /// <summary>
    /// The summon's guide locks the screen to its button: a tap on the rules beside it reaches nothing, and the player is told why
    /// nothing happened. The team's guide locks nothing, and its empty slot answers a tap with how it is filled.
    /// </summary>
    private void TapBesideTheGuide(ArrowTipPanel arrow)
    {
        if (arrow.Target.name == "btn_summon1")
        {
            Tap(Screen.RectOf(Node("btn_tips")).Center);
            WaitForText(Lang.GetString("guide_follow_words", Lang.GetString("taskguide_49")));
            Wait(0.6f);
            TakePicture("guide_holds_a_tap");
            Assert.IsType<PetLotteryPanel>(UIManager.FindTopActive());
        }
        else if (UIManager.FindPanel<PetTeamPanel>() is { has_show: true } team && IsWithin(arrow.Target, team.node))
        {
            Tap<PetTeamPanel>("left_info/pet_card0");
            WaitForText(Lang.GetString("pet_team_add"));
            Wait(0.6f);
            TakePicture("PetTeamPanel_empty_slot");
            Assert.Equal(0, PluginMM.pet.model.GetCurTeam().fight_ch_pet_ids[0]);
        }
    }

    private void OpenFunctionUnderTheGuide()
    {
        Gm($"level {levelUnderTracker}");
        levelUnderTracker = 0;
        WaitFor<FunctionOpenPanel>();
        Wait(1);
        Assert.True(PointedAt() == null, "the guide points through the news");
        Wait(6);
        TapTheNewsAway();
        WaitUntil(() => PointedAt() != null);
        Assert.Equal(UIManager.FindPanel<MainUIPanel>().GetTaskNode(), PointedAt());
        Wait(1);
        TakePicture("guide_Jl_after_the_news");
    }

    /// <summary>
    /// The words that send the player into the menu speak of no entry but the one that the arrow then points at: "A new friend has
    /// come to you." sent players to Friends rather than to the spirit.
    /// </summary>
    private void CheckMenuWords(ArrowTipPanel arrow)
    {
        if (arrow.Target.name == "btn_meum")
            intoMenu = GuideWords.Of(arrow);
        if (intoMenu == null || UIManager.FindPanel<MenuPanel>() is not { has_show: true } menu || !IsWithin(arrow.Target, menu.node))
            return;

        string[] spoken = [.. Regex.Matches(intoMenu, @"\w+").Select(word => Stem(word.Value))];
        string target = string.Join(" ", Screen.NodesOf(menu).Where(node => IsWithin(node, arrow.Target)).Select(Screen.TextOf).OfType<string>());
        foreach (string label in Screen.NodesOf(menu).Select(Screen.TextOf).OfType<string>().Where(label => !target.Contains(label)))
            Assert.False(spoken.Contains(Stem(label)), $"\"{intoMenu}\" speaks of {label}, but the arrow goes on to {target}");
        (intoMenu, menuChecked) = (null, true);
    }

    private static string Stem(string word) => word.ToLowerInvariant().TrimEnd('s');

    private static bool IsWithin(UINode node, UINode ancestor)
    {
        for (UINode at = node; at != null; at = at.parent)
        {
            if (at == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The companion's words on a new pet leave its name and its picture to be seen: they stand beside its card, clear of it and of
    /// OK, the button that the player taps once the bubble is gone. On the crowded pet team the smaller speaker is pictured.
    /// </summary>
    protected override void WhileSpeaking(GuideId id)
    {
        if (id == GuideId.Hl2 && IsOpen<PetTeamPanel>())
            TakePicture("PetTeamPanel_guide_words");
        if (id == GuideId.Horse && IsOpen<HorseMainPanel>() && PluginMM.horse.model.GetHorse(entity.HorseDefs.DEFAUT_HORSE_ID) != null)
            TakePicture("guide_Horse_once_the_stag_is_bought");

        // Over the mounts' screen the companion's head lay on the window's title, where a place beside it covered nothing.
        if (id == GuideId.Horse && IsOpen<HorseMainPanel>())
            GuideCover.AssertSpeakerCoversNothing(id);
        if (id != GuideId.Hl2 || !IsOpen<PetLotteryGetPanel>())
            return;

        Rect[] speaker = GuideCover.SpeakerDrawn(UIManager.FindPanel<GirlTipPanel>());
        foreach (string shown in (string[])["info_1/card_01/name", "info_1/card_01/icon"])
        {
            // The name counts where its letters are.
            Rect pet = Node(shown).text != null ? GuideRings.LinesOf(Node(shown)) : Screen.RectOf(Node(shown));
            Assert.False(speaker.Any(pet.Overlaps), $"the bubble at {string.Join(" and ", speaker)} covers the new pet's {shown} at {pet}");
        }
    }
}
