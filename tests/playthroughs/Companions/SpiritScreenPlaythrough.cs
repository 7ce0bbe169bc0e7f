using entity;

namespace Vorl.Tests.Companions;

public sealed class SpiritScreenPlaythrough : Quests.QuestSteps
{
    private const int SpiritFunction = 11;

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
}
