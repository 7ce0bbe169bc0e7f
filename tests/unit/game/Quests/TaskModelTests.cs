/*
 * Checks how TaskModel keeps the quests a player holds and what it derives from them: the tracker,
 * the outdoor list, the marks over NPCs, the NPCs to add or remove, and the rewards. The
 * constructor gives each test a fresh role, model, tables and a fixed server clock. Quest puts a
 * row in DB.TaskBase and returns the held quest with the same id, and Hold delivers such quests
 * through RecvGetTasksInfo, as a full list from the server would. The rows are therefore in the
 * table before the model sees the quests.
 */
using System.Collections;
using entity;
using protobuf;
using Vorl.Tests.Behaviour;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

public sealed class TaskModelTests : BehaviourTest
{
    /// <summary>
    /// The model reads this same instance through PluginMM.role, so a test can set a career after
    /// the constructor has run.
    /// </summary>
    private readonly Character role = new();
    private readonly TaskModel model;

    public TaskModelTests()
    {
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        PluginMM.role.model.role = role;
        // xUnit builds a new instance for each case, so these empty tables let tests reuse quest
        // ids.
        model = ((TaskControl)ModuleBase.InitControl(typeof(TaskControl))).model;
        (DB.TaskBase, DB.SceneAoi) = (new(), new());
        TimeUtils.SetServerTime(TimeUtils.GetClientTimeMs(), 1_700_000_000_000, 0);
        TimeUtils.UpdateFrame();
    }

    [Fact]
    public void Updates_wait_for_the_full_list_and_then_change_only_what_they_set()
    {
        ChTask held = Quest(1, SORT_ID_BRANCH, STATUS_HAD_ACCEPTED);
        held.max_pro = 5;
        // An update that comes before the full list is dropped whole: tasks stays null, and
        // outdoor_npc_id 9 is not taken over either.
        model.UpdateTasksInfo(new M2C_TASKS_UPDATE_TASKS { ch_tasks = new() { [1] = held }, outdoor_npc_id = 9 });
        Assert.Equal((null, 0), (model.tasks, model.yw_npc_id));

        model.RecvGetTasksInfo(new M2C_TASKS_GET_TASKS { ch_tasks = new() { [1] = held }, outdoor_npc_id = 3 });
        // Unset marks the fields as not sent except those the lambda assigns, so only cur_pro
        // changes and the status survives. An outdoor_npc_id of -1 likewise leaves the 3 in place.
        // The update is written into the held object itself, which is why the assertion can read
        // it.
        model.UpdateTasksInfo(new() { ch_tasks = new() { [1] = PB_Utils.Unset<ChTask>(task => task.cur_pro = 2) }, outdoor_npc_id = -1 });
        Assert.Equal((STATUS_HAD_ACCEPTED, "Quest 1 (2/5)", 3), (held.status, model.GetTaskDesc(held), model.yw_npc_id));

        // Zero is a real value when it is set: the status falls to STATUS_CANT_ACCEPT while
        // cur_pro stays 2. The outdoor_npc_id left at its default 0 also counts, and overwrites
        // the 3.
        model.UpdateTasksInfo(new() { ch_tasks = new() { [1] = PB_Utils.Unset<ChTask>(task => task.status = 0) } });
        Assert.Equal((STATUS_CANT_ACCEPT, 2, 0), (held.status, held.cur_pro, model.yw_npc_id));
    }

    [Fact]
    public void The_tracker_shows_the_quests_at_hand_by_their_sort()
    {
        ChTask waiting = Quest(7, SORT_ID_OUTDOOR, STATUS_HAD_ACCEPTED);
        // Quest 2 is an accepted outdoor quest as well and is shown, so it is this wait that hides
        // quest 7.
        waiting.wait_expire = int.MaxValue;
        Hold(
            Quest(1, SORT_ID_GUILD, STATUS_HAD_ACCEPTED),
            Quest(2, SORT_ID_OUTDOOR, STATUS_HAD_ACCEPTED),
            Quest(3, SORT_ID_MAIN, STATUS_CAN_ACCEPT),
            Quest(4, SORT_ID_MAIN, STATUS_CANT_ACCEPT),
            Quest(5, SORT_ID_DAILY, STATUS_CAN_DELIVER),
            Quest(6, SORT_ID_OUTDOOR, STATUS_CAN_ACCEPT),
            waiting,
            Quest(8, SORT_ID_BRANCH, STATUS_CANT_ACCEPT, row => row.is_noshow_unreach = 1),
            Quest(9, SORT_ID_MAIN, STATUS_HAD_DELIVERED));
        // Main quests come first, then outdoor, then guild. Quest 4 is listed though it cannot be
        // accepted yet, while 8, whose row sets is_noshow_unreach, is left out, as are 5, 6, 7 and
        // 9.
        Assert.Equal([4, 3, 2, 1], model.GetShowTasks().Select(task => task.task_id));
    }

    [Fact]
    public void The_outdoor_list_is_filled_up_with_placeholders()
    {
        // With no list received there are five placeholders, each with its place in the list,
        // counted from one, as its sort_id.
        Assert.Equal([1, 2, 3, 4, 5], model.GetShowYwTasks().Select(task => task.sort_id));

        Hold(
            Quest(1, SORT_ID_OUTDOOR, STATUS_HAD_DELIVERED, row => (row.sub_sort_id, row.phase_id) = (3, 3)),
            Quest(2, SORT_ID_OUTDOOR, STATUS_HAD_DELIVERED, row => (row.sub_sort_id, row.phase_id) = (1, 1)),
            Quest(3, SORT_ID_OUTDOOR, STATUS_CAN_ACCEPT, row => (row.sub_sort_id, row.phase_id) = (1, 2)),
            Quest(4, SORT_ID_WEEKLY, STATUS_HAD_DELIVERED));
        // Quests 2 and 3 share sub_sort_id 1, and only the later phase, 3, is listed. Three real
        // entries remain, so placeholders with task_id 0 fill places 4 and 5.
        Assert.Equal([(4, 7), (3, 6), (1, 6), (0, 4), (0, 5)], model.GetShowYwTasks().Select(task => (task.task_id, task.sort_id)));
        Assert.Equal(1, model.GetYwNum());
    }

    [Fact]
    public void An_npc_is_marked_for_the_most_pressing_of_its_quests()
    {
        Hold(
            Quest(1, SORT_ID_BRANCH, STATUS_CAN_DELIVER, row => (row.accept_npc_id, row.deliver_npc_id) = (51, 50)),
            Quest(2, SORT_ID_MAIN, STATUS_CAN_ACCEPT, row => row.accept_npc_id = 50));
        // Quest 1 can be delivered, so it belongs to its deliver_npc_id 50 and outranks the main
        // quest on offer there; the sort returned is that of the winner. Its accept_npc_id 51 has
        // nothing left, which gives null and not an empty list.
        Assert.Equal((HeadTaskState.CanDeliver, SORT_ID_BRANCH), (model.GetHeadTaskState(model.GetTaskListByNpc(50), out int sort), sort));
        Assert.Null(model.GetTaskListByNpc(51));
    }

    [Fact]
    public void Npcs_come_and_go_as_quests_are_accepted_and_passed()
    {
        Hold(
            Quest(1, SORT_ID_MAIN, STATUS_HAD_DELIVERED, row => (row.npc_event, row.npc_event2) = ([50, 2, 1, 0], [51, 1, 1, 0])),
            Quest(2, SORT_ID_MAIN, STATUS_HAD_ACCEPTED, row => (row.npc_event, row.npc_event2) = ([51, 1, 0, 1], [52, 2, 1, 0])));
        // NPC 51 is named by both quests but is listed once. NPC 52 is in neither list: its entry
        // ends in 1, 0 like the one that took effect for the delivered quest 1, but quest 2 is
        // only accepted.
        Assert.Equal([50], model.add_npcs);
        Assert.Equal([51], model.delete_npcs);
    }

    [Theory]
    [InlineData(0, new[] { 101 })]
    [InlineData(2, new[] { 102 })]
    [InlineData(3, new int[0])]
    public void Rewards_go_by_career(int career, int[] items)
    {
        role.career = career;
        var row = new TaskBase { reward_equips = [new Hashtable { [101] = 1, [109] = 0 }, new Hashtable { [102] = 2 }] };
        Assert.Equal(items, model.GetTaskRewards(row).Select(item => item.equip_id));
    }

    /// <summary>
    /// The change is applied to the table row, not to the held quest. order_by follows the id, so
    /// ids also take part in sorting.
    /// </summary>
    private static ChTask Quest(int id, int sort, int status, Action<TaskBase> change = null)
    {
        var row = new TaskBase { id = id, sort_id = sort, order_by = id, intro = $"Quest {id}" };
        change?.Invoke(row);
        DB.TaskBase.Add(id, row);
        return new ChTask { task_id = id, sort_id = sort, status = status };
    }

    /// <summary>
    /// ToDictionary throws on a repeated id, so the quests of one call need different ids.
    /// </summary>
    private void Hold(params ChTask[] tasks) => model.RecvGetTasksInfo(new() { ch_tasks = tasks.ToDictionary(task => task.task_id) });
}
