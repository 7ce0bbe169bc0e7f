using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Companions;

public sealed class SpiritScreenPlaythrough : Quests.QuestSteps
{
    private const int SpiritFunction = 11;
    private const int Warden = 2006;
    private const string Lightning = "skill_4";
    private const string MendingLight = "skill_5";

    // Strengthening, restoring, feeding and the guide to growing stronger: the spirit's screens that a new character can open.
    private static readonly int[] GrowthFunctions = [20, 37, 44, 50];

    [Fact]
    public void An_errand_waits_while_the_spirit_companion_stands_in_the_characters_place() => Play(() =>
    {
        StartAt(Meadows, FlowerQuest, TaskDefs.STATUS_HAD_ACCEPTED);
        Gm("clear_monsters");
        Gm($"open {SpiritFunction}");
        TapTracked(FlowerQuest);
        WaitUntil(() => Hero.IsMoving);

        // The companion's body has no gathering pose, and the character is not to walk on behind the screen anyway.
        OpenFromMenu("btn_11");
        WaitFor<MowuMainPanel>();
        Frames(2);
        Vector2 stood = Hero.Data.Pos2;
        Wait(8);
        Assert.True(!Hero.IsMoving && Hero.collect_info == null && Vector2.Distance(stood, Hero.Data.Pos2) < 0.1f);
        Assert.Equal(TaskDefs.STATUS_HAD_ACCEPTED, StatusOf(FlowerQuest));

        PressBack();
        WaitUntilGone<MowuMainPanel>();
        PickFor(FlowerQuest);
    });

    /// <summary>A spell tapped while the one before still held the mage waits for it, and is not to be cast by the companion.</summary>
    [Fact]
    public void A_cast_that_waits_its_turn_is_dropped_as_the_spirit_companion_stands_in_the_characters_place() => Play(() =>
    {
        LogIn();
        GoTo(Meadows);
        foreach (string command in new[] { $"open {SpiritFunction}", "clear_monsters", "calm", "career 2", "skills", $"spawn {Warden} 1 5" })
            Gm(command);
        WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, Warden);
        WaitUntil(() => Hero.IsAppearReady() && PluginMM.mainRole.GetMainRoleSelectedObj() != null);
        Hero.GetSkillCoolTime().ClearAllCD();
        Tap(Lightning);
        WaitUntil(() => Hero.GetPlaySkillContext() != null && Hero.IsBlock, seconds: 1);
        Hero.GetSkillCoolTime().ClearAllCD();
        Tap(MendingLight);
        Assert.True(Hero.HasPendingCommand);

        // The companion's body has no pose for a spell: one cast behind the screen would play without its motion.
        PluginMM.mowu.ShowMainPanel();
        WaitFor<MowuMainPanel>();
        WaitUntil(() => Hero.GetPlaySkillContext() == null && !Hero.IsBlock, seconds: 3);
        Wait(1);
        Assert.True(Hero.GetPlaySkillContext() == null && !Hero.HasPendingCommand);
    });

    /// <summary>In the meadow, where the grass stands tall, no tuft stands between the camera and the spirit.</summary>
    [Fact]
    public void The_spirit_in_the_meadow_stands_clear_of_the_grass() => Play(() =>
    {
        LogIn();
        Gm($"open {SpiritFunction}");
        GoTo(Meadows, 30, 96);
        OpenFromMenu("btn_11");
        WaitFor<MowuMainPanel>();
        WaitUntil(() => PanelLookSelfUtils.FigureInView() is { } figure && figure.Overlaps(new Rect(0, 0, 1, 1)));
        Wait(1);
        TakePicture("MowuMainPanel_meadow");
    });

    [Fact]
    public void The_cross_of_a_screen_opened_from_the_spirit_goes_back_to_the_spirit() => Play(() =>
    {
        LogIn();
        GoTo(Town);
        foreach (int function in GrowthFunctions.Prepend(SpiritFunction))
            Gm($"open {function}");
        OpenFromMenu("btn_11");
        MowuMainPanel spirit = WaitFor<MowuMainPanel>();

        BackToTheSpirit<MowuUpgradePanel>("btn_upgrade");
        BackToTheSpirit<EquipQianghuaPanel>("btn_stronger");
        BackToTheSpirit<EquipResumePanel>("btn_recovery");
        BackToTheSpirit<StrongerPanel>("btn_strong");
        BackToTheSpirit<PackageMainPanel>("btn_bag");

        // Its own cross then leaves for the world, where the HUD takes a touch again.
        Tap(CrossOf(spirit));
        WaitUntilGone<MowuMainPanel>();
        WaitUntil(() => Nodes("icon_group/btn_meum").Any(Screen.CanTouch));
        Assert.DoesNotContain(UIManager.Panels, panel => panel.has_show && panel.showMode == ShowMode.Main);
    });

    /// <summary>Opens a screen from the spirit's and taps its cross: the spirit's screen is there again, as it was left, to be used.</summary>
    private void BackToTheSpirit<T>(string button) where T : MyPanel
    {
        Tap<MowuMainPanel>(button);
        T screen = WaitFor<T>();
        Wait(1);
        Tap(CrossOf(screen));
        WaitUntilGone<T>();
        Frames(2);
        Assert.True(IsOpen<MowuMainPanel>(), $"The cross of {typeof(T).Name} closed the spirit's screen behind it.");
        Assert.Same(UIManager.FindPanel<MowuMainPanel>(), UIManager.FindTopActive());
        Assert.True(Screen.CanTouch(Node("memu_info/" + button)), $"The spirit's {button} can't be touched after {typeof(T).Name} closed.");
    }

    // The cross a player taps to close a screen: of the controls that close it, the one at its upper right.
    private static UINode CrossOf(MyPanel panel) =>
        Screen.NodesOf(panel).Where(node => node.name is CompId.BTN_CLOSE or CompId.BTN_BACK && Screen.CanTouch(node))
            .MaxBy(node => Screen.RectOf(node).XMax + Screen.RectOf(node).YMax);
}
