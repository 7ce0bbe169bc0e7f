using entity;
using mygui;
using scenario;
using Vorl.Tests.Fixtures;
using Vorl.Tests.Quests;
using static entity.AoiObjectType;
using static entity.TaskDefs;

namespace Vorl.Tests.Faults;

/// <summary>
/// The connection breaks at the worst moments, and each time the player gets back in with nothing lost. The client learns of a "kick"
/// at once, which keeps the moment; of a "cut" only when it next sends, and it plays on meanwhile.
/// </summary>
public sealed partial class LostConnectionPlaythrough : QuestSteps
{
    private const int Emberwatch = 20701;
    private const int PipInTown = 10994010;
    private const int Boar = 2003;
    private const int BoarTusk = 31000003;
    private const int Potion = 80030001;

    private static Character Role => PluginMM.role.model.role;

    private static Vector2 Place => Hero.Data.Pos2;

    private static bool HudShows => UIManager.FindPanel<MainUIPanel>() is { } hud && UIManager.IsPanelVisible(hud);

    [Fact]
    public void The_player_gets_back_in_with_nothing_lost() => Play(() =>
    {
        AllowError("send report failed!", "Alert box: The connection to the server was lost");
        TakesPictures = false;
        InTheOpeningStory();
        Gm("level 5");
        Gm("open");
        Gm("exp 7");
        Gm($"item {Potion} 3");
        Gm($"quest {SlimeQuest} {STATUS_CAN_ACCEPT}");

        WhileASceneLoads();
        InADialogue();
        InAFight();
        WhenTheSandboxIsKilled();
        InASharedCutScene();
    });

    private static string[] Belongings() =>
    [
        $"character {Role.id}, level {Role.level}, experience {Role.exp}, silver {Role.silver}",
        .. PluginMM.equip.model.bagEquip.Values.Concat(PluginMM.equip.model.weaponEquip.Values)
            .Where(cell => cell.equip_id > 0).Select(cell => $"item {cell.equip_id} x {cell.stack_num}").Order(),
        .. PluginMM.task.model.tasks.Values.Select(task => $"quest {task.task_id}: {task.status}, {task.cur_pro}").Order(),
    ];

    private void InTheOpeningStory()
    {
        Gm("prologue 1");
        LogIn();
        WaitForText("Dawn comes softly");
        KickAndReconnect();

        // A story that was not heard out is told again.
        WaitForText("For a thousand years");
        Tap<SkipPanel>("button");
        HearPipOutAndChoose();
        ExpectControl();
        KickAndReconnect();
        ExpectControl();
    }

    /// <summary>Once at every stage of the entry, from the first frame of the loading screen to its last.</summary>
    private void WhileASceneLoads()
    {
        Func<bool>[] stages =
        [
            () => PluginMM.scene.IsEntering,
            () => vorl_scene.SceneManager.instance.State == vorl_scene.SceneState.ShowScene,
            () => PluginMM.scene.IsEntering && PluginMM.scene.model.scene_data != null,
            () => PluginMM.scene.IsEntering && PluginMM.mainRole.HasMainRoleAppear,
        ];
        foreach ((int index, Func<bool> isReached) in stages.Index())
        {
            int scene = index % 2 == 0 ? Town : Meadows;
            string[] before = Belongings();
            Sandbox.Command($"scene {scene}");
            WaitUntil(isReached, what: $"stage {index} of the entry");
            Sandbox.Command("kick");

            // The entry runs on behind the box; the quickest of players stops it half way.
            PluginMM.plugin_loader.Reconnect();
            WaitUntilBack();
            Assert.Equal(scene, SceneId);
            Assert.Equal(before, Belongings());
            Assert.Equal(scene == Town, PluginMM.obj.FindBySceneAoiId(PipInTown) != null);
            ExpectControl();
        }

        Sandbox.Command($"scene {Meadows}");
        WaitFor<BigLoadingPanel>();
        ExpectNothingLost(() => Gm("kick"), Meadows);
    }

    private void InADialogue()
    {
        TapTracked(SlimeQuest);
        ReadOn(until: () => true);
        NextLine();
        ExpectNothingLost(() => Gm("kick"));
        Assert.False(IsOpen<NpcDailogPanel>());

        // The player says yes, and the server never hears it.
        TapTracked(SlimeQuest);
        WaitFor<NpcDailogPanel>(LongWalk);
        Gm("silence");
        ReadOn();
        Gm("silence 0");
        ExpectNothingLost(() => Gm("cut"));

        TalkOver(SlimeQuest);
        Assert.Equal(STATUS_HAD_ACCEPTED, StatusOf(SlimeQuest));
    }

    private void InAFight()
    {
        Gm("spawn 2001");
        Gm("kill 5");
        Gm("clear_monsters");
        Gm($"spawn {Boar}");
        ObjBehaviour boar = WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, Boar);
        Finger.Press(Node("skill_1"));
        WaitUntil(() => boar.Data.hp < DB.MonsterBase[Boar].max_hp && Hero.GetPlaySkillContext() != null);
        ExpectNothingLost(() =>
        {
            Sandbox.Command("calm");
            Gm("cut");
            Wait(1);
            Finger.Release();
        });

        // The boar is as hurt as it was, and the fight can be finished.
        boar = WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, Boar);
        Assert.InRange(boar.Data.hp, 1, DB.MonsterBase[Boar].max_hp - 1);
        Finger.Press(Node("skill_1"));
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(BoarTusk) == 1);
        Finger.Release();
        Wait(1);

        // Whoever lay dead logs in alive, and is not asked to relive.
        Gm("defeat");
        WaitFor<RelivePanel>();
        KickAndReconnect();
        ExpectControl();
        Assert.False(IsOpen<RelivePanel>());
    }

    /// <summary>In the very frame in which the client hears of a gain: in another scene, with a level, an item and a quest more.</summary>
    private void WhenTheSandboxIsKilled()
    {
        GoTo(Town);
        WalkTo(Place.X + 3, Place.Y);
        Gm("level 6");
        Gm($"quest {FlowerQuest} {STATUS_HAD_ACCEPTED}");
        int potions = PluginMM.equip.model.GetEquipNumByTableId(Potion);
        Sandbox.Command($"item {Potion} 1");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Potion) > potions);
        ExpectNothingLost(() => RestartSandbox(whileDown: () =>
        {
            WaitUntil(PluginMM.network.IsReconnectVisible, seconds: 60);
            TapText("Reconnect");
            Wait(15);
        }));
        Gm("calm");
        GoTo(Meadows);
    }

    private void InASharedCutScene()
    {
        // A second player keeps the siege going.
        Bot other = AddBot();
        other.LogIn();
        Vector2 outside = Place;
        GoTo(Emberwatch, 64, 50);
        other.Gm($"scene {Emberwatch}");
        Hero.StartMoveTo(64, 64, 1);
        foreach (int monster in (int[])[2004, 2005])
        {
            WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, monster);
            Gm("kill 60");
        }

        WaitUntil(() => IsOpen<scenario.FilmViewPanel>() && !HudShows);
        Wait(1);
        ExpectNothingLost(() => Gm("kick"), Meadows, outside);

        GoTo(Emberwatch, 64, 64);
        WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, 2006);
        WaitUntil(() => PluginMM.scenario.IsAllTriggersEnd);
        Gm("kill 60");
        WaitUntil(() => Clock.TimeScale < 1);
        ExpectNothingLost(() => Gm("kick"), Meadows);
    }

    private void ExpectNothingLost(Action breakConnection) => ExpectNothingLost(breakConnection, SceneId, Place);

    private void ExpectNothingLost(Action breakConnection, int scene, Vector2? place = null)
    {
        string[] before = Belongings();
        breakConnection();
        WaitUntil(PluginMM.network.IsReconnectVisible, seconds: 60);
        TapText("Reconnect");
        WaitUntilBack();
        Assert.Equal(scene, SceneId);
        Assert.Equal(before, Belongings());
        Assert.InRange(Vector2.Distance(place ?? Place, Place), 0, 1);
        ExpectControl();
    }

    private void KickAndReconnect()
    {
        Gm("kick");
        TapText("Reconnect");
        WaitUntilBack();
    }

    private void WaitUntilBack()
    {
        WaitUntil(() => !IsInWorld);
        WaitUntilInWorld();
        Frames(5);
        Assert.False(PluginMM.network.IsReconnectVisible() || IsOpen<SimpleAlert>());
    }

    /// <summary>The HUD is up, time runs at its pace, the camera follows, and the joystick moves the figure.</summary>
    private void ExpectControl()
    {
        WaitUntil(() => HudShows && !PluginMM.mainRole.IsLockInput && Hero is { IsDead: false }, seconds: 3);
        Wait(1);
        Assert.Equal(1, Clock.TimeScale);
        Assert.False(IsOpen<SkipPanel>() || IsOpen<FilmTextPanel>() || IsOpen<FilmViewPanel>() || IsOpen<NetTimeOutPanel>());
        Assert.True(Screen.Holds(Camera.Main.WorldToScreen(Hero.Data.pos).XY));

        Vector2 start = Place;
        Finger.Press(new Vector2(Display.Width, Display.Height) / 6).MoveBy(0, 60, frames: 2);
        WaitUntil(() => Vector2.Distance(start, Place) > 0.5f, seconds: 2);
        Finger.Release();
        Wait(0.5f);
    }
}
