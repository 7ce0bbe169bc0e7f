using entity;
using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides of gear: a better piece, strengthening, quality, identifying and crystals.</summary>
public sealed class GearGuidesPlaythrough : GuideWalk
{
    private const int Whetstone = 21010101;
    private const int Iron = 60000002;
    private const int Amber = 60000003;
    private const int Beaconbrand = 11030101;
    private const int EmberChip = 22010101;
    private const int StrengthenFunction = 20;
    private const int QualityFunction = 21;
    private const int IdentifyFunction = 53;
    private const int CrystalFunction = 23;
    private const int DailyQuestsFunction = 17;
    private const int StrengthenErrand = 9000006;
    private const string Stones = "strong_info/material_info/";
    private const string Chance = Stones + "stronger_progress/value";
    private const float WatchSeconds = 8;

    [Fact]
    public void A_better_piece_is_put_on_and_a_wardrobe_chest_opened_from_their_offers() => Play(() =>
    {
        Begin(0, level: 5);
        Walk(GuideId.Better, () => Gm($"item {BetterArmour()} 1"));
        Walk(GuideId.Better2, () => Gm($"item {EquipDefs.YICHU_GUIDE_ID} 1"));
    });

    /// <summary>The companion speaks of the strengthening beside its result: she and her words lay on the "Success!" box's title band.</summary>
    protected override void WhileSpeaking(GuideId id)
    {
        if (id != GuideId.Zbqh || !IsOpen<EquipQianghuResultWinPanel>())
            return;

        TakePicture("guide_Zbqh_words_on_the_result");
        GuideCover.AssertSpeakerCoversNothing(id);
    }

    [Fact]
    public void Strengthening_leads_from_the_spirit_to_a_stronger_weapon() => Play(() =>
    {
        Begin(StrengthenFunction);
        Gm($"item {Whetstone} 80");
        Gm("growth_luck 1");
        Walk(GuideId.Zbqh);
    });

    /// <summary>
    /// A tap on a stone the bag lacks opens its card over the stones, and closing the card brings the guide back to the stones, where
    /// it sent the player to "Open the menu." behind the strengthening's screen; once the weapon is stronger the guide never starts over.
    /// </summary>
    [Fact]
    public void Strengthening_takes_up_its_stones_again_after_a_stone_s_card_and_ends_for_good() => Play(() =>
    {
        Begin(StrengthenFunction);
        Gm($"item {Whetstone} 80");
        Gm($"guide {(int)GuideId.Zbqh} 0");
        FollowUntil(PointsAtTheStone);

        Tap(StoneCell(2));
        WaitFor<ItemTipsPanel>();
        Tap(new Vector2(40, 40));
        WaitUntilGone<ItemTipsPanel>();
        WaitUntil(PointsAtTheStone, what: "the guide to point at the stone again");
        Wait(0.5f);
        TakePicture("guide_Zbqh_after_a_card");

        FollowUntil(() => IsDone(GuideId.Zbqh));
        Assert.Equal(1, PluginMM.equipment.model.GetEquipItem(EquipDefs.SORT_WEAPON, 1).qianghua_level);
        AssertTheGuideStaysDone(GuideId.Zbqh);
    });

    /// <summary>
    /// A strengthening made from a quest's Go, off the guide's road, is what the guide leads to, whether it holds or not: the guide
    /// does not lead the player through the menu to strengthen once more.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "0")]
    public void A_strengthening_on_the_player_s_own_road_ends_the_guide(int level, string luck) => Play(() =>
    {
        // The story quests are on the Daily Quests' own tab.
        Begin(StrengthenFunction);
        Gm($"level {LevelOf(DailyQuestsFunction)}");
        Gm($"condition {DB.FunctionOpenBase[DailyQuestsFunction].condition_id}");
        CloseAnnouncements();
        Gm($"item {Whetstone} 80");
        Gm($"grow 1 {level}");
        Gm($"growth_luck {luck}");
        Gm($"quest {StrengthenErrand} {TaskDefs.STATUS_HAD_ACCEPTED}");
        Gm($"guide {(int)GuideId.Zbqh} 0");
        WaitUntil(() => Arrow != null, what: "the guide's first arrow");

        GoFromTheStoryTab(StrengthenErrand);
        WaitFor<EquipQianghuaPanel>();
        WaitUntil(() => TextOf(Chance) == "0%");
        Tap(StoneCell(1));
        WaitUntil(() => TextOf(Chance) != "0%");
        Tap<EquipQianghuaPanel>("btn_2");
        WaitUntil(() => IsOpen<EquipQianghuResultWinPanel>() || IsOpen<EquipQianghuResultLosePanel>());
        Assert.Equal(level + int.Parse(luck), PluginMM.equipment.model.GetEquipItem(EquipDefs.SORT_WEAPON, 1).qianghua_level);
        Wait(2.5f);
        Tap(new Vector2(40, 40));
        AssertTheGuideStaysDone(GuideId.Zbqh);
    });

    [Fact]
    public void Quality_shows_itself_once_a_worn_piece_can_be_raised() => Play(() =>
    {
        Begin(QualityFunction);
        Gm("grow 1 0 4");
        Gm($"item {Iron} 40");
        Gm($"item {Amber} 4");
        Walk(GuideId.Zbsj);
    });

    [Fact]
    public void Identifying_starts_from_the_bag() => Play(() =>
    {
        Begin(IdentifyFunction);
        Gm($"item {Beaconbrand} 1");
        Walk(GuideId.Zbjd);
    });

    /// <summary>
    /// Identifying opens at a level with nothing in the bag to identify: the guide said "You found something unknown. Open your bag."
    /// and the bag's Identify answered "Nothing in your bag needs identifying." It waits until a weapon to identify comes.
    /// </summary>
    [Fact]
    public void Identifying_waits_for_something_unknown_in_the_bag() => Play(() =>
    {
        Begin(IdentifyFunction);
        Assert.Empty(PluginMM.equipment.model.GetUnidentifyEquips());
        Gm($"guide {(int)GuideId.Zbjd} 0");
        for (float end = Clock.Time + WatchSeconds; Clock.Time < end; Frame())
            Assert.False(GuideBase.current is { id: GuideId.Zbjd }, "The identifying guide spoke of something unknown with nothing to identify");
        Assert.Null(Arrow);
        TakePicture("guide_Zbjd_with_nothing_unknown");

        Walk(GuideId.Zbjd, () => Gm($"item {Beaconbrand} 1"));
    });

    /// <summary>
    /// The bag's Identify All, taken while the guide points at a weapon in the bag, leaves nothing for the guide to point at: it went
    /// back to "Open your bag." in every scene, each time finding no weapon to identify.
    /// </summary>
    [Fact]
    public void Identifying_all_on_the_player_s_own_road_ends_the_identifying_guide() => Play(() =>
    {
        Begin(IdentifyFunction);
        Gm($"item {Beaconbrand} 3");
        WaitUntil(() => PluginMM.equipment.model.GetUnidentifyEquips().Count == 3);
        Gm($"guide {(int)GuideId.Zbjd} 0");
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == "btn_bag", what: "the guide's arrow on the bag");
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        WaitUntil(() => Arrow is { } arrow && arrow.Target == UIManager.FindPanel<PackageMainPanel>().GetJdGuideEquip(),
            what: "the guide's arrow on a weapon");

        Tap<PackageMainPanel>("btn_jianding");
        WaitFor<EquipIdentifyPanel>();
        Tap<EquipIdentifyPanel>("btn_jianding");
        WaitFor<EquipIdentifyResultPanel>();
        WaitUntil(() => PluginMM.equipment.model.GetUnidentifyEquips().Count == 0, 10);
        WaitForText("Tap anywhere to close");
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipIdentifyResultPanel>();

        // Once the bag is closed, the swords identified are offered over the HUD one after another; the player lets them be.
        PressBack();
        WaitUntilGone<PackageMainPanel>();
        for (Wait(1); IsOpen<EquipBetterPanel>(); Wait(1))
            Tap<EquipBetterPanel>("btn_close");

        // The guides are built again in every scene, where the guide would take up its first step.
        GoTo(Meadows);
        AssertTheGuideStaysDone(GuideId.Zbjd);
    });

    [Fact]
    public void Crystals_are_set_and_then_composed() => Play(() =>
    {
        Begin(CrystalFunction);
        Gm($"item {EmberChip} 9");
        Walk(GuideId.Jiejing);
        Walk(GuideId.Jiejing2);
    });

    /// <summary>
    /// The automatic composition shows no result, so the composing guide never came to its last words, and it started over at
    /// "Compose" each time the crystals were opened again.
    /// </summary>
    [Fact]
    public void Composing_by_the_automatic_composition_ends_the_composing_guide() => Play(() =>
    {
        Begin(CrystalFunction);
        Gm($"item {EmberChip} 9");
        Gm($"guide {(int)GuideId.Jiejing2} 0");
        OpenTheCrystals();
        Tap<CrystalPanel>("btn_1");
        WaitFor<CrystalComposePanel>();
        Tap<CrystalComposePanel>("btn_auto_hc");
        Tap<CrystalComPrePanel>("btn_yes");
        WaitUntil(() => IsDone(GuideId.Jiejing2), what: "the composing guide to be done");

        // Back on the crystals, where the guide's first step waits.
        Tap<CrystalComposePanel>("btn_close");
        WaitUntilGone<CrystalComposePanel>();
        for (float end = Clock.Time + WatchSeconds; Clock.Time < end; Frame())
            Assert.False(GuideBase.current is { id: GuideId.Jiejing2 }, "The composing guide started over");
        Assert.Null(Arrow);
    });

    private void OpenTheCrystals()
    {
        Tap("btn_meum");
        Tap<MenuPanel>("btn_23");
        WaitFor<CrystalPanel>();
        WaitUntil(() => GuideBase.current is { id: GuideId.Jiejing2 } && Arrow != null, what: "the composing guide's arrow");
    }

    private static UINode StoneCell(int n) => Nodes(Stones + "material_item" + n).FirstOrDefault();

    private static bool PointsAtTheStone() => Arrow is { } arrow && StoneCell(1) is { } stone && arrow.Target == stone;

    /// <summary>The menu's Daily Quests, their story tab and the quest's Go, which opens its feature.</summary>
    private void GoFromTheStoryTab(int quest)
    {
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Daily Quests");
        WaitFor<TaskDailyPanel>();
        Tap("tap_menu/plot");
        WaitUntil(() => Nodes("btn_go").Any());
        for (int drags = 0; drags < 8 && (GoButtonOf(quest) is not { } button || !Screen.CanTouch(button)); drags++)
            Drag("scroll_rect_info", 0, 150);
        Tap(GoButtonOf(quest));
    }

    private static UINode GoButtonOf(int quest) => Nodes("btn_go").FirstOrDefault(node => node.data is ChTask { } task && task.task_id == quest);

    /// <summary>Taps what the guide points at, and taps its bubbles away, until <paramref name="reached"/>.</summary>
    private void FollowUntil(Func<bool> reached)
    {
        for (int taps = 0; !reached(); taps++)
        {
            Assert.True(taps < 20, "The guide never came to it");
            WaitUntil(() => reached() || IsOpen<GirlTipPanel>() || Arrow != null);
            if (reached())
                return;

            if (IsOpen<GirlTipPanel>())
            {
                Tap("guide_prompt");
            }
            else
            {
                UINode target = Arrow.Target;
                Wait(0.5f);
                if (Arrow?.Target == target)
                    Tap(target);
            }

            Frames(5);
        }
    }
}
