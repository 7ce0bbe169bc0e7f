/*
 * Checks what TriggerManager does with server replies, requests for objects, timers, areas and
 * tasks. Start hands it a compiled script; the tests then call the Recv methods in place of a
 * server, let time pass with RunFor, and read the slots from GetStateStr or the requests from the
 * recording network. A shared scene stays in loading until RecvInitStates brings a reply for its
 * own instance.
 */
using entity;

namespace Vorl.Tests.Scenario;

public sealed class ManagerTests : ScriptTest
{
    /// <summary>
    /// The server trigger ours gets slot 0 and the local one, mine, slot 1, although mine is
    /// written first.
    /// </summary>
    private const string Story = """
        1,Trigger,id=mine,local,state=4
        1,Trigger,id=ours,server; 2,StateChange; 3,State,1; 4,Wait,duration=8; 4,SetState,state=2; 4,SetState,target_id=mine,state=5
        """;

    [Fact]
    public void A_latecomer_skips_the_time_that_has_passed_and_asks_only_for_shared_changes()
    {
        Start(Story, shared: true);
        var request = (C2M_SCENARIO_INIT_STATES)Assert.Single(Network.Messages);
        Assert.Equal([0, 4], request.states);
        Assert.Equal(["ours"], request.sids);

        // Seven of the eight seconds of the wait are already over, so one is left: the state still
        // holds after 0.8 seconds and has moved on after 1.2.
        long then = TimeUtils.GetServerTimeMs() - 7000;
        // A reply for another scene instance is ignored, and the manager goes on waiting.
        Manager.RecvInitStates(new() { scene_ins_id = Instance + 1, states = [0, 0], times = [0, 0] });
        Assert.True(Manager.IsLoading);
        Manager.RecvInitStates(new() { scene_ins_id = Instance, states = [1, 4], times = [then, then], finished_phase_ids = [2, 3] });
        RunFor(0.8);
        Assert.Equal(("1,4", true), (Manager.GetStateStr(), Manager.IsPhasesDead([2, 3])));
        RunFor(0.4);
        // The local slot changes to 5 at once. The shared slot stays at 1 and only a request goes
        // out, since its new state has to come back through RecvUpdateState.
        Assert.Equal("1,5", Manager.GetStateStr());
        var change = Assert.Single(Network.Messages.OfType<C2M_SCENARIO_SET_STATE>());
        Assert.Equal((0, 1, 2), (change.state_idx, change.state_from, change.state_to));

        // Slots -1 and 2 lie outside the two that exist and are ignored, so only the last update
        // takes effect.
        foreach (int slot in new[] { -1, 2, 0 })
            Manager.RecvUpdateState(new() { scene_ins_id = Instance, state_idx = slot, state = 2 });
        Assert.Equal("2,5", Manager.GetStateStr());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void A_reply_that_lacks_states_or_times_ends_the_loading(int states, int times)
    {
        Start(Story, shared: true);
        Manager.RecvInitStates(new() { scene_ins_id = Instance, states = new int[states], times = new long[times] });
        ExpectErrors($"[REPORT]RecvInitStates, send_len:2, recv_len:{states}, _fname:test.cs");
        Assert.False(Manager.IsLoading || Manager.IsStart);
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 5)]
    public void A_phase_is_asked_for_once_in_a_shared_scene_and_never_after_the_end(bool shared, int requests)
    {
        Start("1,Trigger", shared);
        // Drops what the start itself sent, so that only the requests of the loop are counted.
        Network.Messages.Clear();
        for (int i = 0; i < 2; i++)
        {
            Manager.ObjectAppear(1, type: 0, num: 0, ftp: false);
            Manager.ObjectAppear(2, type: 1, num: 1, ftp: false);
            Manager.ObjectAddSingle(3, 5, [2001], 1, 2, false);
            Manager.ObjectAddMultip(4, 5, [2001], 3, new Rect(0, 0, 4, 4), false);
        }
        // The loop makes eight calls, of which seven send a request in a local scene and five in a
        // shared one. After the end, a call for the unused phase 9 returns false and adds nothing
        // to that count.
        Manager.SetEndGame();
        Assert.False(Manager.ObjectAppear(9, 0, 0, false));
        Assert.Equal((requests, 3), (Network.Messages.Count, Manager.GetAllPhases()));
    }

    [Fact]
    public void A_local_timer_moves_its_slot_only_from_zero()
    {
        Start("1,Trigger,id=a,state=0; 1,Trigger,id=b,state=3");
        Manager.AddTimer(1, duration: 2, state_idx: 0, can_add_time: true);
        Manager.AddTimer(2, duration: 2, state_idx: 1, can_add_time: false);
        // The repeated id is reported and the first timer kept: timer 2 is over by 2.5 seconds,
        // not 9.
        Manager.AddTimer(2, duration: 9, state_idx: 1, can_add_time: false);
        ExpectErrors("AddTimer, id 重复, id:2");
        // Adds 1000 ms to timers with can_add_time. Timer 1 now ends at 3 seconds, between the two
        // checks, while timer 2 still ends at 2.
        Manager.AddTimer(1000);
        RunFor(2.5);
        // Timer 2 has ended, yet slot 1 keeps its 3, because a timer only moves a slot that stands
        // at 0.
        Assert.Equal(("0,3", true), (Manager.GetStateStr(), Manager.GetTimerInfo(2).is_end));
        RunFor(0.6);
        Assert.Equal("1,3", Manager.GetStateStr());
    }

    [Fact]
    public void Areas_take_turns_and_a_skipped_task_gives_up_its_phases()
    {
        Start("1,Trigger");
        Manager.AddArea("a", ["camp"]);
        Manager.AddArea("b", ["camp", "den"]);
        Manager.AddArea("c", ["den"]);
        // The two picks for camp use up a and b in either order, so den can only yield c. Sorting
        // makes the check independent of chance.
        string[] picks = [Manager.GetRandomAreaId("camp"), Manager.GetRandomAreaId("camp"), Manager.GetRandomAreaId("den")];
        Assert.Equal(["a", "b", "c"], picks.Order());
        // The name "last" returns the latest pick again, and a tag that no area has gives null.
        Assert.Equal(("c", null), (Manager.GetRandomAreaId("last"), Manager.GetRandomAreaId("none")));

        for (int i = 1; i <= 3; i++)
            Manager.AddTask(new SceneObject { Transform = { Position = new Vector3(i, 0, 0) } }.Transform, [i], null);
        // Skipping returns the position of the task that is now due, and phase 1 of the skipped
        // task can no longer be called. A number past the end, such as 5, stops at the last task.
        Assert.Equal(2, Manager.SkipTask(1).X);
        Assert.Equal((false, true), (Manager.ObjectAppear(1, 0, 0, false), Manager.ObjectAppear(2, 0, 0, false)));
        Assert.Equal(3, Manager.SkipTask(5).X);
    }
}
