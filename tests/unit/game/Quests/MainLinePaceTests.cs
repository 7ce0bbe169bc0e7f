using System.Collections;
using entity;
using Vorl.Sandbox;

namespace Vorl.Tests.Quests;

/// <summary>
/// The main quests' hand-ins carry the levels, and the fields' monsters add only a part of one: so the quest road alone must reach
/// every level that a quest after it, or a function of the story, asks for.
/// </summary>
public sealed class MainLinePaceTests : ClientTest
{
    public MainLinePaceTests() => ContentTables.Load(
        "hud/FunctionOpenBase.csv", "hud/ConditionBase.csv", "quests/ConditionBase.csv", "quests/TaskBase.csv", "quests_side/TaskBase.csv");

    [Fact]
    public void The_main_quests_alone_bring_every_level_that_the_quests_after_them_and_the_storys_functions_ask_for()
    {
        Dictionary<int, int> levelAfter = LevelsAfterEachHandIn();

        foreach (TaskBase quest in DB.TaskBase.Values.Where(quest => quest.character_level_min > 1 && quest.pre_main_task_ids is { Length: > 0 }))
        {
            int reached = quest.pre_main_task_ids.Max(id => levelAfter[id]);
            Assert.True(reached >= quest.character_level_min,
                $"{quest.title} asks for level {quest.character_level_min}, and the main quests before it bring level {reached}");
        }

        // The last function that a level opens on the way, the shadow zone, opens with the main line's last hand-in.
        const int ShadowZone = 35;
        int asked = DB.ConditionBase[DB.FunctionOpenBase[ShadowZone].condition_id].num;
        Assert.Equal(asked, levelAfter.Values.Max());
    }

    private static Dictionary<int, int> LevelsAfterEachHandIn()
    {
        (int level, long exp) = (1, 0L);
        Dictionary<int, int> levels = [];
        foreach (TaskBase quest in DB.TaskBase.Values.Where(quest => quest.sort_id == TaskDefs.SORT_ID_MAIN).OrderBy(quest => quest.order_by))
        {
            for (exp += ExperienceOf(quest); exp >= GrowthFeature.ExpToLeave(level); level++)
                exp -= GrowthFeature.ExpToLeave(level);
            levels[quest.id] = level;
        }

        return levels;
    }

    private static int ExperienceOf(TaskBase quest) =>
        quest.reward_equips is [Hashtable rewards, ..]
            ? ItemStacks.From(rewards).Where(stack => stack.equip_id == EquipDefs.VIRTUAL_EQUIP_ID_EXP).Sum(stack => stack.stack_num)
            : 0;
}
