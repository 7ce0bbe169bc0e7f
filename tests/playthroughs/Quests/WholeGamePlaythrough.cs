using entity;
using fast_ui;
using mygui;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>
/// The whole road of a new player: the main line to its end, then each story quest that waits for a feature, done through that
/// feature from the story tab's "go" button and collected there. What hours of play would bring (levels, materials) the
/// sandbox hands out.
/// </summary>
public sealed class WholeGamePlaythrough : MainLineSteps
{
    private const int Hollow = 10301;
    private const int Keep = 20502;
    private const int Zone = 20801;
    private const int Arena = 20401;
    private const int Mossback = 2601;
    private const int Fox = 1001;

    private const int Chest = 70010001;
    private const int Whetstone = 21010101;
    private const int EmberChip = 22010101;
    private const int Charm = PetDefs.PET_LOTTERY_EQUIP_ID;
    private const int Berry = 30080001;
    private const int Tunic = 10012;
    private const int RainbowDye = 90010002;
    private const int Sigil = 30200001;

    private const int OpenBoxQuest = 9000004;
    private const int IdentifyQuest = 9000005;
    private const int StrengthenQuest = 9000006;
    private const int CrystalQuest = 9000007;
    private const int SummonQuest = 9000008;
    private const int PetLevelQuest = 9000009;
    private const int FeedingQuest = 9000010;
    private const int ProductionQuest = 9000011;
    private const int DyeQuest = 9000012;
    private const int TeamEntryQuest = 9000014;
    private const int TeamClearQuest = 9000015;
    private const int ArenaQuest = 9000016;
    private const int ArenaWinQuest = 9000017;
    private const int WorldBossQuest = 9000018;
    private const int ZoneQuest = 9000019;
    private const int ZoneHuntQuest = 9000020;

    private static EquipModel Bag => PluginMM.equip.model;

    private static bool IsHerbs(UINode node) => Screen.TextOf(node)?.StartsWith("Sweet Herbs(") == true;

    [Fact]
    public void A_new_player_plays_the_main_line_to_its_end_and_then_the_story_of_gear_and_companions() => Play(() =>
    {
        (TakesPictures, SeesAnnouncements) = (false, true);
        PlayTheMainLine();

        // The night passes, and the keeper's morning ends the story.
        Gm("time 6:00");
        WaitUntil(() => StatusOf(MorningQuest) == STATUS_CAN_DELIVER);
        TalkOver(MorningQuest);
        Assert.Null(PluginMM.task.model.GetCurrentMainTask());

        GoBackToTown();
        CollectWhatIsDone();

        OpenABox();
        IdentifyABelt();
        StrengthenTheWeapon();
        ComposeCrystals();
        SummonAPet();
        TrainThePet();
        FeedTheSpirit();
        MakeSweetHerbs();
        DyeTheTunic();
    });

    [Fact]
    public void After_the_main_line_the_story_of_the_play_modes_advances_through_them() => Play(() =>
    {
        StartAfterTheMainLine();
        JoinATeamDungeon();
        FightInTheArena();
        FightTheWorldBoss();
        HuntInTheShadowZone();
    });

    [Fact]
    public void Every_button_of_the_hud_and_every_entry_of_the_menu_opens_its_panel() => Play(() =>
    {
        StartAfterTheMainLine();
        Gm($"horse_give {HorseDefs.DEFAUT_HORSE_ID}");
        Gm($"pet_give {Fox}");

        foreach ((string button, string panel) in HudEntries.Buttons)
            Opens(() => Tap(button), panel);
        foreach ((string entry, string panel) in HudEntries.MenuEntries)
            Opens(() => Tap<MenuPanel>(entry), panel, fromTheMenu: true);
        foreach ((string play, string panel) in Plays)
            Opens(() => TapText(play), panel, fromTheMenu: true);
        Assert.Equal(Plays.Length, PluginMM.play.model.GetShowList().Count);

        // The buttons that change the character rather than open a panel.
        Tap("btn_horse");
        WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { horse_appear_data.horse_id: HorseDefs.DEFAUT_HORSE_ID });
        Tap("btn_horse");
        WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { horse_appear_data.horse_id: 0 });
        Tap("btn_aut");
        WaitUntil(() => PluginMM.autoPlay.IsScenePlay);
        Tap("btn_aut");
        WaitUntil(() => !PluginMM.autoPlay.IsScenePlay);
        Tap("btn_job_switch");
        WaitUntil(() => Nodes("job1").Any() && Nodes("job3").Any());
        Tap("tap1");
        WaitUntil(() => Nodes("navigation_info").Any());
    });

    private static readonly (string Play, string Panel)[] Plays =
    [
        ("Trials", nameof(SublineMainPanel)), ("Team Dungeons", nameof(TeamSublineMainPanel)), ("Shadow Zone", nameof(AnyingMainPanel)),
        ("World Bosses", nameof(BossMainPanel)), ("Arena", nameof(TiantiMainPanel)),
        ("Errands", nameof(YwTaskPanel)), ("Daily Quests", nameof(TaskDailyPanel)),
    ];

    // The settings and the pet workshop open over the menu, which stays behind them; every other entry and play closes it.
    private static readonly string[] OverTheMenu = [nameof(RoleSettingPanel), nameof(PetMgrPanel)];

    /// <summary>Taps something on the HUD or in the menu, sees the panel that it names open, and closes what opened.</summary>
    private void Opens(Action tap, string panel, bool fromTheMenu = false)
    {
        HashSet<MyPanel> before = [.. UIManager.Panels.Where(shown => shown.has_show)];
        Assert.False(IsOpen<MenuPanel>(), "the menu was left open");
        if (fromTheMenu)
        {
            Tap("btn_meum");
            WaitFor<MenuPanel>();
        }

        tap();
        WaitUntil(() => UIManager.Panels.Any(shown => shown.has_show && !before.Contains(shown) && shown.GetType().Name == panel), 10, panel);
        bool overTheMenu = fromTheMenu && OverTheMenu.Contains(panel);
        if (!overTheMenu)
            WaitUntilGone<MenuPanel>();
        CloseEverything();

        // The panel's close leaves the menu that it stood over, whose own button then closes it.
        if (overTheMenu)
        {
            Assert.True(IsOpen<MenuPanel>(), $"the menu went with {panel}");
            Tap("btn_meum");
            WaitUntilGone<MenuPanel>();
        }
    }

    /// <summary>A character that has played the main line through, some hours later.</summary>
    private void StartAfterTheMainLine()
    {
        LogIn();
        Gm("nick Ada");
        Gm("career 1");
        Gm("skills");
        Gm($"quest {MorningQuest} {STATUS_HAD_DELIVERED}");
        Gm("level 16");
        Gm("role fight_capacity 900");
        GoTo(Town);
        Assert.Null(PluginMM.task.model.GetCurrentMainTask());
        CollectWhatIsDone();
    }

    /// <summary>Some hours on, with levels enough for every feature; the town is where they start from.</summary>
    private void GoBackToTown()
    {
        Gm("level 16");
        CloseAnnouncements();
        Gm("money 200000");
        GoTo(Town);
        CloseAnnouncements();
    }

    // The story tab of the daily quests, from the menu's list of plays.
    private void OpenStory()
    {
        CloseAnnouncements();
        Assert.False(IsOpen<TaskDailyPanel>());
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Daily Quests");
        WaitFor<TaskDailyPanel>();
        Tap("tap_menu/plot");
        WaitUntil(() => Nodes("btn_get").Concat(Nodes("btn_go")).Any(node => node.data is ChTask { sort_id: SORT_ID_SCENARIO }));
    }

    private static UINode ButtonOf(int quest, string button) => Nodes(button).FirstOrDefault(node => node.data is ChTask { } task && task.task_id == quest);

    /// <summary>Taps a story quest's "go", which opens its feature over the list.</summary>
    private void Go(int quest)
    {
        Assert.Equal(STATUS_HAD_ACCEPTED, StatusOf(quest));
        OpenStory();
        ScrollTo(quest, "btn_go");
        Tap(ButtonOf(quest, "btn_go"));
    }

    /// <summary>Back on the story tab, collects a quest that its feature has finished.</summary>
    private void Collect(int quest)
    {
        WaitUntil(() => StatusOf(quest) == STATUS_CAN_DELIVER, 10);
        CloseEverything();
        OpenStory();
        ScrollTo(quest, "btn_get");
        Tap(ButtonOf(quest, "btn_get"));
        WaitUntil(() => StatusOf(quest) == STATUS_HAD_DELIVERED);
        CloseEverything();
    }

    private void ScrollTo(int quest, string button)
    {
        for (int drags = 0; drags < 8 && (ButtonOf(quest, button) is not { } node || !Screen.CanTouch(node)); drags++)
            Drag("scroll_rect_info", 0, 150);
        Assert.NotNull(ButtonOf(quest, button));
    }

    /// <summary>What the main line has already done is collected first, as a player would.</summary>
    private void CollectWhatIsDone()
    {
        OpenStory();
        while (PluginMM.task.model.GetTasksBySortId(SORT_ID_SCENARIO).FirstOrDefault(task => task.status == STATUS_CAN_DELIVER) is { } done)
        {
            int id = done.task_id;
            ScrollTo(id, "btn_get");
            Tap(ButtonOf(id, "btn_get"));
            WaitUntil(() => StatusOf(id) == STATUS_HAD_DELIVERED);

            // The story tab stays open under what the reward's levels announce.
            CloseAnnouncements();
            Assert.True(IsOpen<TaskDailyPanel>());
        }

        CloseEverything();
    }

    /// <summary>Closes the panels over the HUD one by one by their close buttons, the foremost that can be touched first.</summary>
    private void CloseEverything()
    {
        static UINode CloseButton(MyPanel panel) =>
            panel.has_show && panel.depth >= PanelDepth.Normal ? Screen.NodesOf(panel).FirstOrDefault(node => node.name == "btn_close") : null;

        for (int taps = 0; taps < 10; taps++)
        {
            Wait(0.5f);
            if (UIManager.Panels.Select(CloseButton).FirstOrDefault(close => close != null && Screen.CanTouch(close)) is { } close)
                Tap(close);
            else if (UIManager.FindTopActive() is { } covered && covered is not BackInputPanel)
                PressBack();
            else
                break;
        }

        Assert.DoesNotContain(UIManager.Panels, panel => panel.has_show && panel.showMode == ShowMode.Main);
    }

    private void TapAnywhereToClose()
    {
        WaitForText("Tap anywhere to close");
        Tap(new Vector2(40, 40));
    }

    private void OpenABox()
    {
        Gm($"item {Chest} 1");
        Go(OpenBoxQuest);
        WaitFor<PackageMainPanel>();
        TapText("Usable");
        WaitUntil(() => Node("scroll_rect_item/content").Children.Any(cell => cell.data is EquipItem { equip_id: Chest }));
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem { equip_id: Chest }));
        WaitFor<ItemTipsPanel>();
        TapText("Use");
        WaitFor<OpenBoxDetailPanel>();
        TapAnywhereToClose();
        WaitUntilGone<OpenBoxDetailPanel>();
        Collect(OpenBoxQuest);
    }

    private void IdentifyABelt()
    {
        // The main line's belts have hidden virtues.
        Assert.NotEmpty(PluginMM.equipment.model.GetUnidentifyEquips());
        Go(IdentifyQuest);
        WaitFor<PackageMainPanel>();
        Tap("btn_jianding");
        WaitFor<EquipIdentifyPanel>();
        Tap<EquipIdentifyPanel>("btn_jianding");
        WaitFor<EquipIdentifyResultPanel>();
        TapAnywhereToClose();
        WaitUntilGone<EquipIdentifyResultPanel>();
        Collect(IdentifyQuest);
    }

    private void StrengthenTheWeapon()
    {
        Gm($"item {Whetstone} 2");
        Go(StrengthenQuest);
        WaitFor<EquipQianghuaPanel>();
        const string stone = "strong_info/material_info/material_item1";
        Tap(stone);
        Tap(stone);
        WaitUntil(() => TextOf("strong_info/material_info/stronger_progress/value") == "100%");
        Tap<EquipQianghuaPanel>("btn_2");
        WaitFor<EquipQianghuResultWinPanel>();
        Wait(2.5f);
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipQianghuResultWinPanel>();
        Collect(StrengthenQuest);
    }

    private void ComposeCrystals()
    {
        Gm($"item {EmberChip} 3");
        Go(CrystalQuest);
        WaitFor<CrystalPanel>();
        Tap<CrystalPanel>("btn_1");
        WaitFor<CrystalComposePanel>();
        WaitUntil(() => Node("left_info/scroll_rect_item/content").ChildCount > 0);
        UINode chips = Node("left_info/scroll_rect_item/content").GetChild(0);
        for (int tap = 0; tap < 3; tap++)
            Tap(chips);
        Tap<CrystalComposePanel>("btn_hecheng");
        WaitFor<CrystalComResultPanel>();
        Tap<CrystalComResultPanel>("btn_ok");
        WaitUntilGone<CrystalComResultPanel>();
        Collect(CrystalQuest);
    }

    private void SummonAPet()
    {
        Gm($"item {Charm} 300");
        Go(SummonQuest);
        WaitFor<PetLotteryPanel>();
        Tap<PetLotteryPanel>("btn_summon1");
        WaitFor<PetLotteryShowPanel>();
        Wait(2);
        Tap<PetLotteryShowPanel>("btn_skip");
        WaitFor<PetLotteryGetPanel>();
        WaitUntil(() => Node("pet_get_panel/btn_ok").GetActive());
        Tap<PetLotteryGetPanel>("btn_ok");
        WaitUntilGone<PetLotteryShowPanel>();
        Collect(SummonQuest);
    }

    private void TrainThePet()
    {
        // The summon may have brought a pet that cannot grow; the keeper's fox can.
        Gm($"pet_give {Fox}");
        Gm($"item {EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP} 5000");
        Go(PetLevelQuest);
        var training = WaitFor<PetUpgradePanel>();
        Tap(training.FindChild("arrtri_info/btn_upgrade"));
        Collect(PetLevelQuest);
    }

    private void FeedTheSpirit()
    {
        Gm($"item {Berry} 2");
        Go(FeedingQuest);
        WaitFor<MowuUpgradePanel>();
        Tap<MowuUpgradePanel>("btn_select_all");
        Tap<MowuUpgradePanel>("btn_ungrade");
        WaitUntil(() => Bag.GetEquipNumByTableId(Berry) == 0);

        // Choose all takes the two berries and the spare fine and rare gear that the road has brought; the berries alone take the
        // spirit to level 2, whose result comes up before the quest goes on.
        WaitFor<MowuUpResultPanel>();
        Assert.True(PluginMM.mowu.model.GetMowuLv() >= 2);
        Wait(1);
        Tap(new Vector2(40, 40));
        WaitUntilGone<MowuUpResultPanel>();
        Collect(FeedingQuest);
    }

    private void MakeSweetHerbs()
    {
        // The petals left from the main line make herbs.
        Go(ProductionQuest);
        WaitFor<LifeSkillMainPanel>();
        WaitUntil(() => Nodes("Text").Any(IsHerbs));
        Tap(Nodes("Text").First(IsHerbs));
        Tap<LifeSkillMainPanel>("forge/btn_product");
        WaitFor<LifeProResultPanel>(8);
        WaitForText("Crafting complete");
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
        Collect(ProductionQuest);
    }

    /// <summary>A new look is worn from the wardrobe before its colours can change.</summary>
    private void DyeTheTunic()
    {
        Gm($"look {Tunic}");
        Gm($"item {RainbowDye} 1");
        WaitUntil(() => PluginMM.tujian.model.IsAvatarUnlock(Tunic));
        Tap("btn_meum");
        Tap<MenuPanel>("btn_8");
        WaitFor<YichuPanel>();
        Tap("tap_2");
        WaitUntil(() => Node("items1/content").ChildCount > 0);
        Tap(Node("items1/content").Children.First(cell => cell.data is ChAvatarBook { id: Tunic }));
        WaitUntil(() => PluginMM.tujian.model.IsAvatarEquiped(Tunic));
        CloseEverything();

        Go(DyeQuest);
        WaitFor<DyePanel>();
        WaitUntil(() => Node("color_panel/scroll_rect_color/content_dye").ChildCount > 0);
        Tap(Node("color_panel/scroll_rect_color/content_dye").GetChild(0));
        WaitUntil(() => Nodes("color_group").Any());
        // The main line gave one dye before this one.
        int dyes = Bag.GetEquipNumByTableId(RainbowDye);
        Tap<DyePanel>("btn_coloring");
        WaitUntil(() => Bag.GetEquipNumByTableId(RainbowDye) == dyes - 1, 8);
        Collect(DyeQuest);
    }

    private void JoinATeamDungeon()
    {
        Gm($"item {Sigil} 2");
        AllowError("Your team is complete");
        Tap("tap2");
        Tap("create_team");
        WaitFor<TeamMainPanel>();
        Tap<TeamMainPanel>("btn_close");
        WaitUntilGone<TeamMainPanel>();

        // The dungeon's page makes it the team's target, and robots fill the team while nobody comes.
        Go(TeamEntryQuest);
        WaitFor<TeamSublineMainPanel>();
        WaitUntil(() => PluginMM.team.model.team is { members.Length: TeamDefs.TEAM_MEMBER_NUM_LIMIT }, seconds: 60);
        WaitForText("Your team is complete.");
        TapText("Later");
        Tap<TeamSublineMainPanel>("btn_go");
        WaitFor<TeamPiPeiPanel>();
        WaitUntil(() => SceneId == Keep && IsInWorld, seconds: 30);
        WaitFor<TeamSubMainUIPanel>();

        // The full team's entry that the robots' answers offered went with the town; in the keep it is not offered again.
        Wait(2);
        Assert.False(Shows("Your team is complete."));
        Tap("btn_aut");
        Wait(8);
        Gm("kill 100");
        WaitFor<TeamSubResultPanel>();
        Wait(4);
        Tap("btn_sign");
        WaitUntil(() => SceneId == SceneDefs.MCITY_SCENE_ID && IsInWorld, seconds: 30);
        Collect(TeamEntryQuest);
        Collect(TeamClearQuest);
    }

    private void FightInTheArena()
    {
        Go(ArenaQuest);
        WaitFor<TiantiMainPanel>();
        WaitUntil(() => PluginMM.tianti.model.info != null);
        Tap<TiantiMainPanel>("btn_tiaozhan");
        WaitFor<TiantiEnemiesPanel>();
        WaitUntil(() => Nodes("btn_free").Any());
        Tap<TiantiEnemiesPanel>("btn_free");
        WaitFor<TiantiFightPanel>(30);
        WaitUntil(() => SceneId == Arena);
        Tap("skill_1");
        Wait(4);
        Gm("arena_win");
        WaitFor<TiantiResultPanel>(10);
        WaitForText("Victory");
        Tap<TiantiResultPanel>("btn_ok");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        WaitFor<TiantiMainPanel>(5);
        Collect(ArenaQuest);
        Collect(ArenaWinQuest);
    }

    private void FightTheWorldBoss()
    {
        Go(WorldBossQuest);
        WaitFor<BossMainPanel>();
        WaitForText("Old Mossback");
        Tap<BossMainPanel>("btn_go");
        WaitUntilGone<BossMainPanel>();
        WaitUntil(() => SceneId == Hollow && PluginMM.obj.GetObjByBaseId(Mossback) != null, LongWalk);
        WaitUntil(() => PluginMM.autoPlay.Play_State == AutoPlayControl.PlayState.None, LongWalk);

        // The boss's go starts auto-battle on arrival, which would take on the nearest monster; the boss is chosen by a tap.
        Assert.True(PluginMM.autoPlay.IsScenePlay);
        TapObject(PluginMM.obj.GetObjByBaseId(Mossback));
        Tap("skill_1");
        Assert.True(PluginMM.autoPlay.IsScenePlay);
        WaitUntil(() => PluginMM.world_boss.model.harm_info?.harm_infos?.Any(line => line.nick == "Ada") == true, 30);
        Gm("kill 40");
        WaitFor<BossResultPanel>(10);
        Tap<BossResultPanel>("btn_ok");
        WaitUntilGone<BossResultPanel>();
        Assert.True(PluginMM.autoPlay.IsScenePlay);
        Tap("btn_aut");
        WaitUntil(() => !PluginMM.autoPlay.IsScenePlay);
        GoTo(Town);
        Collect(WorldBossQuest);
    }

    private void HuntInTheShadowZone()
    {
        Go(ZoneQuest);
        WaitFor<AnyingMainPanel>();
        WaitUntil(() => PluginMM.anying.model.ay_info != null);
        Tap<AnyingMainPanel>("btn_go");
        WaitUntil(() => SceneId == Zone && IsInWorld, 20);
        WaitFor<AnyingMainUIPanel>();

        // A play mode's result stopped auto-battle last, which leaves it due back: it starts by itself in the zone.
        WaitUntil(() => PluginMM.autoPlay.IsScenePlay);
        WaitUntil(() => PluginMM.task.model.GetTask(ZoneHuntQuest)?.cur_pro > 0, 60);
        Gm("kill 55");
        WaitUntil(() => StatusOf(ZoneHuntQuest) == STATUS_CAN_DELIVER, 10);
        Assert.True(PluginMM.autoPlay.IsScenePlay);
        Tap("btn_aut");
        WaitUntil(() => !PluginMM.autoPlay.IsScenePlay);
        Tap<AnyingMainUIPanel>("btn_exit");
        WaitForText("Leave the Shadow Zone?");
        TapText("OK");
        WaitFor<AnyingResultPanel>();
        Wait(1.5f);
        Tap<AnyingResultPanel>("leave");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        Collect(ZoneQuest);
        Collect(ZoneHuntQuest);
    }
}
