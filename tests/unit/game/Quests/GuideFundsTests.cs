using System.Collections;
using entity;

namespace Vorl.Tests.Quests;

/// <summary>
/// The guides that spend on the player's behalf: the mounts' guide points at buying the Vale Stag for 500 gold, the strengthening
/// guide at feeding the weapon a whetstone (one fills the first level, 100 of 100 experience). A level can come from fighting before
/// the quest that pays for it, so these functions open with the main quest handed in, and the main line has paid by then.
/// </summary>
public sealed class GuideFundsTests : ClientTest
{
    private const int Gold = 90000001;
    private const int Whetstone = 21010101;
    private const int Mounts = 9;
    private const int Strengthen = 20;

    public GuideFundsTests() => ContentTables.Load(
        "hud/FunctionOpenBase.csv", "hud/ConditionBase.csv", "quests/ConditionBase.csv", "quests/TaskBase.csv");

    [Theory]
    [InlineData(Mounts, Gold, 500)]
    [InlineData(Strengthen, Whetstone, 1)]
    public void A_function_whose_guide_spends_opens_once_the_main_line_has_paid_for_it(int function, int item, int spent)
    {
        ConditionBase opens = DB.ConditionBase[DB.FunctionOpenBase[function].condition_id];
        Assert.Equal(ConditionDefs.CONDITION_SORT_ID_DELIVER_TASK, opens.sort_id);

        int last = DB.TaskBase[opens.param1].order_by;
        int paid = DB.TaskBase.Values.Where(quest => quest.sort_id == TaskDefs.SORT_ID_MAIN && quest.order_by <= last)
            .Sum(quest => PaidBy(quest, item));
        Assert.True(paid >= spent, $"the main line up to quest {opens.param1} pays {paid} of item {item}, and the guide spends {spent}");
    }

    // Every career is paid alike on the main line up to these functions: the first career's rewards stand for all.
    private static int PaidBy(TaskBase quest, int item) =>
        quest.reward_equips is [Hashtable rewards, ..]
            ? ItemStacks.From(rewards).Where(stack => stack.equip_id == item).Sum(stack => stack.stack_num)
            : 0;
}
