using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides of a new player's first steps: the quest tracker, the skills and the map.</summary>
public sealed class FirstStepGuidesPlaythrough : GuideWalk
{
    private const int SkillFunction = 1;
    private const int MapFunction = 52;

    [Fact]
    public void The_first_quest_is_pointed_out_on_the_tracker_in_the_meadows() => Play(() =>
    {
        Begin(0, level: 2);
        Gm($"quest {SlimeQuest} 1");
        GoTo(Meadows);
        Walk(GuideId.Task_guide);
    });

    [Fact]
    public void A_skill_is_raised_from_the_hints() => Play(() =>
    {
        Begin(SkillFunction, level: 5);
        Walk(GuideId.Jineng);
    });

    [Fact]
    public void The_world_map_opens_from_the_small_one() => Play(() =>
    {
        Begin(MapFunction);
        Walk(GuideId.ditu);
    });
}
