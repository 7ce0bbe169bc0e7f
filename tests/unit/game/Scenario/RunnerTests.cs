/*
 * Runs small scripts and checks which events start a block, how conditions and branches steer it,
 * how long its waits take and what an error stops. Phase numbers serve as the trace: an
 * ObjectAppear action sends a request, and CalledPhases lists them in the order sent. The scripts
 * run in a local scene, where a phase that is called again sends another request, so repeated runs
 * show up in the trace.
 */
using entity;

namespace Vorl.Tests.Scenario;

public sealed class RunnerTests : ScriptTest
{
    private int[] CalledPhases => [.. Network.Messages.OfType<C2M_SCENARIO_ADD_OBJS>().Select(request => request.phase_id)];

    [Fact]
    public void An_element_matches_events_by_its_own_parameters_and_then_by_globals()
    {
        // Element a answers to east with phase 1. Element b has no box of its own, so $box falls
        // back to the global 77, and its phase to the template's default 9. Both answer to gate,
        // the second choice in go_id.
        Start("""
            1,Template,id=t,params=box|phase=9; 2,BoxEnter,go_id=$box|gate; 4,ObjectAppear,phase_id=$phase; 2,BoxStay,obj_id=x; 4,EndGame
            1,Element,id=a,tmp_id=t,box=east,phase=1; 1,Element,id=b,tmp_id=t
            """);
        Manager.SetGlobal("box", 77, false);
        foreach (string box in new[] { "east", "west", "77", "gate" })
        {
            Manager.FireEvent_Box(true, box, "mainrole");
            // Neither the pet nor the stay event may match: the pet would add phases to the list,
            // and BoxStay asks for obj_id x and would end the game.
            Manager.FireEvent_Box(true, box, "mainrolepet");
            Manager.FireEvent_Box_MainRoleStay(box);
        }
        Assert.Equal([1, 9, 1, 9], CalledPhases);
        Assert.False(Manager.IsEndGame);
    }

    [Fact]
    public void Only_some_events_interrupt_a_run_and_its_end_restores_the_pace()
    {
        Start("""
            1,Trigger,id=t; 2,BoxEnter; 3,State,0|2; 4,ObjectAppear,phase_id=1; 4,Time,scale=0.5; 4,Wait,duration=60
            2,TouchObject; 4,ObjectAppear,phase_id=2; 2,ObjectsDead,phase_id=1; 4,ObjectAppear,phase_id=3
            """);
        Manager.FireEvent_Box(true, "gate", "mainrole");
        // During the wait of 60 seconds a second BoxEnter does not restart the run and TouchObject
        // is dropped, so phase 2 is never called.
        Manager.FireEvent_Box(true, "gate", "mainrole");
        Manager.FireEvent_TouchObj("npc");
        Assert.Equal((0.5f, false), (Clock.TimeScale, Manager.IsAllTriggersEnd()));

        // The death of phase 1 does break into the wait. Its block calls phase 3, and when that
        // run ends the time scale goes back from 0.5 to 1.
        Manager.OnFinishPhase(1, false, true);
        Assert.Equal([1, 3], CalledPhases);
        Assert.Equal((1f, true), (Clock.TimeScale, Manager.IsAllTriggersEnd()));
    }

    /// <summary>
    /// A Wait without a duration lasts until the longest action of its window is over and then
    /// opens a new window. In the third case it ends at 3, where the screen does, and the last
    /// second counts from there, which makes 4. At half speed one second takes two. An unknown
    /// action, an empty SetGlobal and a wait for absent actions take no time.
    /// </summary>
    [Theory]
    [InlineData("4,BlackScreen,show,duration=2; 4,Wait", 2)]
    [InlineData("4,BlackScreen,show,duration=2; 4,Wait,duration=3; 4,Wait", 3)]
    [InlineData("4,BlackScreen,show,duration=3; 4,Wait,duration=1; 4,Wait; 4,Wait,duration=1", 4)]
    [InlineData("4,Time,scale=0.5; 4,Wait,duration=1", 2)]
    [InlineData("4,NoSuchAction; 4,SetGlobal; 4,Wait,prev=1|9; 4,Wait,duration=1", 1)]
    public void Waits_count_from_the_start_of_their_window(string rows, double seconds)
    {
        Start($"1,Trigger,id=t,state=0; 2,SceneEnter; {rows}; 4,SetState,state=1");
        RunFor(seconds - 0.1);
        Assert.Equal(0, StateOf("t"));
        RunFor(0.4);
        Assert.Equal(1, StateOf("t"));
    }

    [Theory]
    [InlineData(0, new[] { 4, 5 })]
    [InlineData(1, new[] { 3, 5 })]
    [InlineData(2, new[] { 1, 5 })]
    [InlineData(3, new[] { 2, 5 })]
    public void Branches_nest_and_leave_the_block_whole_for_the_next_run(int level, int[] phases)
    {
        // With level 3 the outer If holds and the inner one fails, so phase 2 is called, the
        // ElseIf is skipped and 5 follows. Level 1 fails the first test and takes the ElseIf to
        // phase 3.
        Start("""
            1,Trigger,id=t; 2,RunTrigger
            4,If,$level>=2; 4,If,$level==2; 4,ObjectAppear,phase_id=1; 4,Else; 4,ObjectAppear,phase_id=2; 4,EndIf
            4,ElseIf,$level!=0; 4,ObjectAppear,phase_id=3; 4,Else; 4,ObjectAppear,phase_id=4; 4,EndIf; 4,ObjectAppear,phase_id=5
            """);
        // The global is not set yet and counts as 0, which gives 4 and 5. The second run would go
        // wrong if the first had used up or cut the action list.
        Manager.RunTrigger("t");
        Manager.SetGlobal("level", level, false);
        Manager.RunTrigger("t");
        Assert.Equal([4, 5, .. phases], CalledPhases);
    }

    [Theory]
    [InlineData("4,If,$a>1", "cant find next cmd! if_idx:0")]
    [InlineData("4,If,$a=>1; 4,EndIf", "If_Check, invalid cond:$a=>1")]
    [InlineData("4,ObjectAppear", "ObjectAppear, phase_id=0!")]
    [InlineData("4,ObjectAdd,base_id=1,replace_dead", "当前没有死亡对象")]
    [InlineData("4,ObjectAdd,base_id=1", "ObjectAdd, no go_id")]
    public void A_reported_error_ends_the_list(string rows, string error)
    {
        Start($"1,Trigger; 2,SceneEnter; {rows}; 4,ObjectAppear,phase_id=1");
        // The error itself is followed by a general report for the script, and the ObjectAppear
        // after it is not reached. An action that throws, by contrast, does not stop its list.
        ExpectErrors(error, "脚本执行错误");
        Assert.Empty(CalledPhases);
    }

    [Fact]
    public void An_action_that_throws_is_passed_over_and_a_faulty_runner_spares_the_others()
    {
        // State -1 leaves trigger a without a slot, so its State condition fails and phase 2 is
        // not called. In b the ObjectAdd throws, but the next action still runs.
        Start("""
            1,Trigger,id=a,state=-1; 2,SceneEnter; 3,State,0; 4,ObjectAppear,phase_id=2
            1,Trigger,id=b; 2,SceneEnter; 4,ObjectAdd,base_id=x; 4,ObjectAppear,phase_id=1
            """);
        Assert.Collection(
            TakeErrors().Where(error => error.Contains("[")),
            error => Assert.Contains("本触发器没有状态! id:a", error),
            error => Assert.Contains("RunAction exception, fname:test.cs, id:b", error));
        Assert.Equal([1], CalledPhases);
    }
}
