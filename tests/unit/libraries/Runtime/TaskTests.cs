/*
 * Checks the coroutine scheduler: Task runs a stack of routines, TaskRunner and TaskGroup step
 * many tasks, and SceneTask does so for the scene. Routines made by Waits and Calls note their
 * name each time they run and name-left when they leave, stamped with the frame number. Step
 * advances frame and clock together, and AssertTrace compares all the notes as one string, so
 * "a@4" means that a ran in frame 4. Start runs a routine up to its first yield at once, which is
 * why traces begin at frame 0.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Vorl.Tests.Runtime;

public class TaskTests : ClientTest
{
    /// <summary>
    /// Length of a frame in milliseconds; the frame numbers in the traces follow from it, so
    /// changing it shifts them.
    /// </summary>
    private const int StepMs = 33;

    private readonly List<string> trace = [];
    private readonly Task task = new(true);
    private int frame;

    [Fact]
    public void A_wait_ends_on_the_first_frame_that_is_not_before_it()
    {
        // Frames fall at 33, 66, 99 and 132 ms. At 99 the wait of 100 is not over, so it ends in
        // frame 4; a wait of 0 then lasts until the next frame.
        task.Start(Waits("a", 100, 0));
        Step(6);
        AssertTrace("a@0 a@4 a@5 a-left@5");
        Assert.True(task.IsDone);
    }

    [Fact]
    public void Each_frame_is_cut_to_whole_milliseconds()
    {
        task.Start(Waits("a", 10));
        // The field itself is the loop variable, so notes carry the right number. Each 1.9 ms
        // frame counts as 1 ms, and a wait of 10 ends in frame 10; uncut, it would end in frame 6.
        for (frame = 1; frame <= 12; frame++)
            Frame(0.0019);
        AssertTrace("a@0 a@10 a-left@10");
    }

    /// <summary>
    /// Whatever cannot be taken as a whole number becomes 0, a wait until the next frame, and does
    /// not fail. That covers negative numbers, a long beyond the int range and even the whole float
    /// 15,000,000; text may carry spaces and a sign.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(-5, 0)]
    [InlineData(300L, 300)]
    [InlineData(1L << 40, 0)]
    [InlineData(" +250 ", 250)]
    [InlineData(2f, 2)]
    [InlineData(2.5f, 0)]
    [InlineData(1.5e7f, 0)]
    [InlineData(true, 0)]
    [InlineData(null, 0)]
    public void Only_whole_numbers_are_waits(object? yielded, int wait) => Assert.Equal(wait, Task.TaskUnit.ConvertToInt(yielded));

    [Fact]
    public void A_yielded_routine_is_not_run()
    {
        // Without Task.Call the inner routine is just a yielded value that is no number, so it
        // counts as a wait of 0 and its body never starts.
        task.Start(Waits("a", Waits("never")));
        Step(1);
        AssertTrace("a@0 a@1 a-left@1");
    }

    [Fact]
    public void A_caller_resumes_the_frame_after_its_sub_routine_ends()
    {
        // b waits 50 ms and ends in frame 2, at 66 ms; a goes on in frame 3.
        task.Start(Calls("a", Waits("b", 50)));
        Step(4);
        AssertTrace("a@0 b@0 b@2 b-left@2 a@3 a-left@3");
    }

    [Fact]
    public void A_routine_that_throws_ends_its_whole_task_alone_and_is_reported_once()
    {
        IEnumerator Throws()
        {
            Task.RunSubTask(Waits("sub", 999));
            Task.SetLeave(() => Note("b-left"));
            yield return null;
            throw new InvalidOperationException("boom");
        }

        task.Start(Calls("a", Throws()));
        Task.Run(Waits("other", 0));
        Step(3);
        // The sub-task leaves first, then the units from the innermost outwards; other belongs to
        // a separate task and goes on in the same frame.
        AssertTrace("a@0 sub@0 other@0 sub-left@1 b-left@1 a-left@1 other@1 other-left@1");
        Assert.Contains("boom", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_failing_guard_stops_what_is_above_it_and_its_unit_resumes_in_that_frame()
    {
        // The guard belongs to a and is checked while c waits. When it turns false in frame 2, c
        // and b leave in that order and a resumes at once, without the extra frame that follows a
        // normal return.
        task.Start(Calls("a", Calls("b", Waits("c", 999)), () => frame < 2));
        Step(3);
        AssertTrace("a@0 b@0 c@0 c-left@2 b-left@2 a@2 a-left@2");
    }

    [Fact]
    public void A_guard_that_is_false_from_the_start_does_not_advance_its_unit_twice()
    {
        // The inner routine does not even run its first part, and a still gets one step per frame.
        task.Start(Calls("a", Waits("never"), () => false));
        Step(2);
        AssertTrace("a@0 a@1 a-left@1");
    }

    [Fact]
    public void An_interrupt_spares_a_protected_unit_and_what_is_under_it()
    {
        IEnumerator Protected()
        {
            Task.SetUData_Or(1);
            yield return Task.Call(Calls("b", Waits("c", 999)));
            Note("a");
        }

        task.Start(Protected());
        // The predicate receives the flags of a unit and says whether it is protected. c and b lie
        // above the flagged unit and leave; i runs at once in their place, and the protected unit
        // resumes the frame after i has ended.
        task.Interrupt(Waits("i", 0), flags => (flags & 1) != 0);
        Step(2);
        AssertTrace("b@0 c@0 c-left@0 b-left@0 i@0 i@1 i-left@1 a@2");
    }

    [Fact]
    public void Units_that_were_set_aside_go_on_where_they_were()
    {
        task.Start(Calls("a", Waits("b", 0)));
        Assert.Null(task.RemoveStack(_ => false));
        // Units that are set aside do not leave: the trace is the same as if nothing had been
        // removed. When the predicate accepts no unit, the result is null.
        object units = task.RemoveStack(_ => true);
        task.RestoreStack(units);
        Step(2);
        AssertTrace("a@0 b@0 b@1 b-left@1 a@2 a-left@2");
    }

    [Fact]
    public void A_leave_handler_that_restarts_its_own_task_runs_once()
    {
        IEnumerator Restarts()
        {
            // Start is called while the task is already leaving; the handler must not be triggered
            // again by that, or it would restart without end.
            Task.SetLeave(() => task.Start(Waits("again", 0)));
            yield return null;
        }

        task.Start(Restarts());
        Step(3);
        AssertTrace("again@1 again@2 again-left@2");
    }

    [Fact]
    public void A_routine_that_starts_its_own_task_again_and_ends_in_that_step_leaves_the_new_routine_alone()
    {
        IEnumerator Restarts()
        {
            Note("a");
            yield return null;
            // Start replaces the running routine from inside its own step. When the old routine
            // then returns, its end must not be taken for the end of b, which needs two more
            // frames.
            task.Start(Waits("b", 0, 0));
        }

        task.Start(Restarts());
        Step(4);
        AssertTrace("a@0 b@1 b@2 b@3 b-left@3");
    }

    [Fact]
    public void A_routine_started_again_and_again_allocates_nothing()
    {
        var routine = new FrameWaits(2);
        // Uses FrameWaits instead of Waits, because iterators, closures and notes allocate
        // themselves. The second Start comes while the first run is unfinished, so replacing a
        // routine is measured as well as finishing one.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            task.Start(routine.Again());
            Step(1);
            task.Start(routine.Again());
            Step(3);
        }));
        Assert.True(task.IsDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_routine_worked_on_is_let_go_once_it_has_left(bool stopped)
    {
        WeakReference workedOn = RunHolding(stopped);
        Assert.True(IsCollected(workedOn));
    }

    [Fact]
    public void A_leave_handler_that_throws_skips_only_the_rest_of_its_unit()
    {
        IEnumerator Leaves()
        {
            // Handlers run in the order they were set, so this failure skips the second one, while
            // a, a unit of its own, still leaves.
            Task.SetLeave(() => throw new InvalidOperationException());
            Task.SetLeave(() => Note("skipped"));
            yield return 999;
        }

        task.Start(Calls("a", Leaves()));
        task.Stop();
        // The second Stop finds nothing to do: no further note and no further error.
        task.Stop();
        AssertTrace("a@0 a-left@0");
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_return_value_lasts_until_the_next_call_and_Goto_leaves_first()
    {
        IEnumerator Answers()
        {
            Task.SetRetVal("yes");
            yield break;
        }

        IEnumerator Asks()
        {
            Task.SetLeave(() => Note("left"));
            yield return Task.Call(Answers());
            Note(Task.GetRetVal<string>());
            yield return Task.Goto(Waits("b"));
            // Goto has run the leave handler of this unit before starting b, and cleared the old
            // value. The unit still resumes once b has ended, without leaving a second time.
            Note(Task.HasRetValue ? "stale" : "none");
        }

        task.Start(Asks());
        Step(2);
        AssertTrace("yes@1 left@1 b@1 b-left@1 none@2");
    }

    /// <summary>
    /// Each level calls the next without a wait in between, so the whole depth is built within
    /// Start. The 1001st level is taken for an endless loop, which is what the logged text says,
    /// and ends the task.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1001, 1)]
    public void A_thousand_calls_may_nest(int depth, int errors)
    {
        static IEnumerator Nest(int left)
        {
            yield return left > 1 ? Task.Call(Nest(left - 1)) : 0;
        }

        task.Start(Nest(depth));
        Assert.Equal(errors, TakeErrors().Count(error => error.Contains("检测到死循环!")));
        Assert.Equal(errors == 0, task.IsRunning);
    }

    [Fact]
    public void The_newest_delayed_call_of_a_key_replaces_the_pending_one()
    {
        Task.DelayCall("k", 99, () => Note("old"));
        Task.DelayCall("gone", 99, () => Note("cancelled"));
        Step(2);
        // Set at 66 ms, the new call is due at 165 ms, frame 5; the old one would have run in
        // frame 3.
        Task.DelayCall("k", 99, () => Note("new"));
        Task.DelayCallCancel("gone");
        Step(9);
        AssertTrace("new@5");
    }

    [Fact]
    public void Next_frame_calls_outlive_a_failure_and_may_queue_more()
    {
        // A call queued during frame 1 has to wait for frame 2; run in the same pass, a call that
        // keeps queueing itself would never let the frame end.
        Task.NextCall(() => Task.NextCall(() => Note("later")));
        Task.NextCall(() => throw new InvalidOperationException());
        Task.NextCall(() => Note("first"));
        Step(2);
        AssertTrace("first@1 later@2");
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Next_frame_calls_from_other_threads_are_never_lost()
    {
        int ran = 0;
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (int i = 0; i < 2000; i++)
                Task.NextCall(() => ran++);
        })).ToList();
        threads.ForEach(thread => thread.Start());
        while (threads.Exists(thread => thread.IsAlive))
            Step(1);
        // Picks up calls queued after the last step of the loop.
        Step(1);
        Assert.Equal(8000, ran);
    }

    [Fact]
    public void A_named_task_restarts_at_the_end_of_its_group()
    {
        var group = new TaskGroup();
        var first = group.AddTask("fade", Waits("a", 0));
        group.AddTask("move", Waits("m", 0));
        // Adding under a known name reuses the task: a leaves, b starts at once, and the task
        // moves behind move. The update therefore steps m before b.
        Assert.Same(first, group.AddTask("fade", Waits("b", 0)));
        group.Update();
        AssertTrace("a@0 m@0 a-left@0 b@0 m@0 m-left@0 b@0 b-left@0");
    }

    [Fact]
    public void Stopping_the_scene_drops_its_tasks_and_queued_calls()
    {
        SceneTask.Run(Waits("a", 0));
        SceneTask.NextCall(() => Note("never"));
        SceneTask.Stop();
        SceneTask.Update();
        AssertTrace("a@0 a-left@0");
    }

    [Fact]
    public void A_crowded_runner_steps_without_allocating()
    {
        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }

        var runner = new TaskRunner();
        for (int i = 0; i < 1000; i++)
            runner.Run(Forever());
        // Starting the tasks may allocate; the measurement covers one update alone.
        Assert.Equal(0, BytesAllocatedBy(runner.Update));
    }

    [Fact]
    public void A_runner_steps_its_tasks_in_the_order_they_started_through_stops_restarts_and_growth()
    {
        const int Count = 50;
        var runner = new TaskRunner();
        var tasks = Enumerable.Range(0, Count).Select(_ => runner.AddTask()).ToList();
        // The expected list models the rule in plain form: a start moves the id to the end, a stop
        // removes it. Removing an id that is not listed does nothing, as on a first start.
        List<int> expected = [], stepped = [];

        IEnumerator Steps(int id)
        {
            while (true)
            {
                stepped.Add(id);
                yield return null;
            }
        }

        for (int round = 0; round < 20; round++)
        {
            // A task started again goes to the end; the stops leave holes that later starts make the runner close up.
            foreach (int id in Enumerable.Range(0, Count).Where(id => (id * 7 + round * 3) % 5 == 0))
            {
                tasks[id].Start(Steps(id));
                expected.Remove(id);
                expected.Add(id);
            }
            foreach (int id in Enumerable.Range(0, Count).Where(id => (id * 11 + round) % 7 == 0))
            {
                tasks[id].Stop();
                expected.Remove(id);
            }

            // Start has already run each routine to its first yield and so added its id; those
            // entries must go before the update is judged.
            stepped.Clear();
            runner.Update();
            Assert.Equal(expected, stepped);
            Assert.Equal(expected.Count, runner.RunningCount);
        }
    }

    private IEnumerator Waits(string name, params object[] waits)
    {
        // SetLeave applies to the routine being run, so it has to be called from inside the body.
        // With n waits the name is noted n + 1 times, then name-left once.
        Task.SetLeave(() => Note(name + "-left"));
        Note(name);
        foreach (object wait in waits)
        {
            yield return wait;
            Note(name);
        }
    }

    private IEnumerator Calls(string name, IEnumerator inner, Task.CheckHandler guard = null)
    {
        Task.SetLeave(() => Note(name + "-left"));
        // A null guard leaves the call unguarded.
        Task.SetCheck(guard);
        Note(name);
        yield return Task.Call(inner);
        Note(name);
    }

    // Out of line, so that nothing of this frame keeps what the routine worked on.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference RunHolding(bool stop)
    {
        static IEnumerator Holds(object what, int frames)
        {
            for (int i = 0; i < frames; i++)
                yield return 0;
            // Keeps the object in use until the routine ends; otherwise it might be collectable
            // for reasons unrelated to the task.
            GC.KeepAlive(what);
        }

        var workedOn = new object();
        task.Start(Holds(workedOn, stop ? 100 : 1));
        Step(3);
        if (stop)
            task.Stop();
        Assert.True(task.IsDone);
        return new WeakReference(workedOn);
    }

    private void Step(int frames)
    {
        // The number is raised before the update, so notes taken during it carry the new frame.
        for (int i = 0; i < frames; i++)
            Task.UpdateAll(++frame * StepMs);
    }

    private void Note(string what) => trace.Add($"{what}@{frame}");

    private void AssertTrace(string expected) => Assert.Equal(expected, string.Join(" ", trace));

    /// <summary>A routine that waits some frames and can be run again, as one that a body keeps for all its walks.</summary>
    private sealed class FrameWaits(int count) : IEnumerator
    {
        private int left;

        /// <summary>
        /// Null counts as a wait of 0, so each MoveNext falls in a frame of its own.
        /// </summary>
        public object Current => null;

        public FrameWaits Again()
        {
            left = count;
            return this;
        }

        /// <summary>
        /// Returns true as often as the count says: for 2 it gives true, true, false.
        /// </summary>
        public bool MoveNext() => left-- > 0;

        public void Reset() => Again();
    }
}
