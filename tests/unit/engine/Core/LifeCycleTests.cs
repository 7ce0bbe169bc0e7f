/*
 * Tests the order in which a frame calls component hooks and phase steps, and the rules for
 * creation, destruction, scene changes, time and touches. Many tests attach a Recorder, whose
 * hooks append "name.hook" to the static calls list, then drive frames by hand and compare the
 * list with the expected order. The constructor empties the list before each test, and TakeCalls
 * empties it after reading, so its next result covers only what happened since.
 */
namespace Vorl.Tests.Engine;

public sealed class LifeCycleTests : EngineTest
{
    private static readonly List<string> calls = [];

    public LifeCycleTests() => calls.Clear();

    [Fact]
    public void AFrameRunsItsHooksAndPhasesInOrder()
    {
        new SceneObject("a").AddComponent<Recorder>();
        Assert.Equal("a.Created a.Activated", TakeCalls());

        // The delegates are kept so that Leave gets the very ones Join got; a lambda written out
        // twice would give two different objects.
        var steps = Enum.GetValues<FramePhase>().ToDictionary(phase => phase, phase => (Action)(() => calls.Add(phase.ToString())));
        steps.ToList().ForEach(step => Stage.Join(step.Key, step.Value));
        Frame(0.03);
        steps.ToList().ForEach(step => Stage.Leave(step.Key, step.Value));

        Assert.Equal("Begin a.Started a.FixedTick Contacts a.Tick Timelines Clips a.LateTick AfterLateTick CameraRig "
            + "AboutToRender Cameras Canvases Gui End", TakeCalls());
    }

    [Fact]
    public void CreationWaitsForAnActiveHierarchyAndHappensOnce()
    {
        var parent = new SceneObject("parent", active: false);
        var recorder = parent.CreateChild("a").AddComponent<Recorder>();
        Frame();
        Assert.Equal("", TakeCalls());

        parent.SetActive(true);
        recorder.Enabled = false;
        Frame();
        recorder.Enabled = true;
        parent.SetActive(false);
        // Started is missing because the component was disabled during the only frame in which its
        // hierarchy was active; Created shows once although it was activated twice.
        Assert.Equal("a.Created a.Activated a.Deactivated a.Activated a.Deactivated", TakeCalls());
    }

    [Fact]
    public void DestructionComesAtTheEndOfTheFrameAndThenEqualsNull()
    {
        var parent = new SceneObject("parent");
        var recorder = parent.CreateChild("a").AddComponent<Recorder>();
        var later = new SceneObject("later");
        calls.Clear();
        EngineObject.Destroy(parent);
        EngineObject.Destroy(later, delay: 1f);
        Assert.True(recorder != null);

        Frame(0.01);
        // The object still gets its whole first frame before it goes. At 0.01 s that frame is too
        // short for a fixed step, so no FixedTick shows.
        Assert.Equal("a.Started a.Tick a.LateTick a.Deactivated a.Destroyed", TakeCalls());
        Assert.True(parent == null && recorder == null && later != null);
        RunFor(1);
        Assert.True(later == null);
        Assert.Empty(Scenes.AllRoots);
    }

    [Fact]
    public void AHookThatThrowsOrDestroysOthersDoesNotDisturbTheRest()
    {
        var first = new SceneObject("first").AddComponent<Recorder>();
        var second = new SceneObject("second").AddComponent<Recorder>();
        new SceneObject("third").AddComponent<Recorder>();
        first.OnTick = () =>
        {
            // The second is gone before its turn, so it must not tick, while the third must tick
            // despite the throw. Recorder notes the call before it runs OnTick, hence first.Tick
            // is listed.
            EngineObject.DestroyNow(second.SceneObject);
            throw new InvalidOperationException("boom");
        };

        Frame(0.01);
        Assert.Equal(["first.Tick", "third.Tick"], calls.Where(call => call.EndsWith(".Tick")));
        Assert.Equal(["InvalidOperationException: boom"], TakeErrors());
    }

    [Fact]
    public void ComponentsThatComeAndGoTickInTheOrderTheyBecameActive()
    {
        var random = new Random(7);
        Recorder[] all = [.. Enumerable.Range(0, 40).Select(i => new SceneObject($"c{i}").AddComponent<Recorder>())];
        // Holds the expected order: a component switched off leaves the list, and one switched on
        // goes to the end, even when both happen before the same frame. The fixed seed makes the
        // run repeatable.
        List<Recorder> active = [.. all];
        for (int frame = 0; frame < 60; frame++)
        {
            // A few leave or come back each frame, now and then many at once, so the list both waits and compacts.
            int changes = frame % 10 == 9 ? 15 : random.Next(4);
            for (int change = 0; change < changes; change++)
            {
                Recorder picked = all[random.Next(all.Length)];
                picked.Enabled = !picked.Enabled;
                if (picked.Enabled)
                    active.Add(picked);
                else
                    active.Remove(picked);
            }

            calls.Clear();
            Frame(0.01);
            // The dot in ".Tick" keeps FixedTick and LateTick out.
            Assert.Equal(active.Select(recorder => $"{recorder.Name}.Tick"), calls.Where(call => call.EndsWith(".Tick")));
        }
    }

    [Fact]
    public void ASceneChangeWaitsForItsSourceAndSparesWhatIsKept()
    {
        var old = new SceneObject("old");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var source = new Meadow { Progress = 0.5f };
        SceneLoad load = Scenes.Load("meadow", source);
        Frame();
        Assert.True(old != null && load is { IsDone: false, Progress: > 0f and < 1f });

        // At half progress the old scene had to stand untouched. Now Populate's tree must be the
        // only root listed, while kept lives on outside that list.
        source.Progress = 1f;
        Frame();
        Assert.True(load.IsDone && old == null && kept != null);
        Assert.Equal(["tree"], Scenes.GetRoots().Select(root => root.Name));
    }

    [Fact]
    public void TimeScaleStopsScaledTimeAndFixedStepsOnly()
    {
        new SceneObject("a").AddComponent<Recorder>();
        Clock.TimeScale = 0f;
        Frame(0.25);
        Assert.Equal((0f, 0.25f), (Clock.Time, Clock.UnscaledTime));

        Clock.TimeScale = 2f;
        Frame(0.125);
        // 0.125 s at double speed is 0.25 s of scaled time, which holds 12 fixed steps. The count
        // also covers the stopped frame, so a step there would make it 13.
        Assert.Equal(12, calls.Count(call => call == "a.FixedTick"));
    }

    [Fact]
    public void ATapQuickerThanAFrameShowsEveryPhase()
    {
        Touches.Press(3, new Vector2(10, 10));
        Touches.Move(3, new Vector2(12, 10));
        Touches.Move(3, new Vector2(15, 10));
        Touches.Release(3, new Vector2(15, 10));
        // Four events arrive before one frame and are spread over three: the two moves merge into
        // one of 2 + 3 = 5. In the fourth frame the touch is gone.
        foreach ((TouchPhase phase, float moved) in new[] { (TouchPhase.Began, 0f), (TouchPhase.Moved, 5f), (TouchPhase.Ended, 0f) })
        {
            Frame();
            Assert.Equal((phase, moved), (Touches.Get(0).Phase, Touches.Get(0).Delta.X));
        }
        Frame();
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void AnUnchangedFrameAllocatesNothing()
    {
        for (int i = 0; i < 20; i++)
            new SceneObject().AddComponent<Idler>();
        Touches.Press(0, Vector2.One);
        // Two frames run first, so that first-time work is not measured.
        Frames(2);
        Assert.Equal(0, BytesAllocatedBy(() => Frames(5)));
    }

    private static string TakeCalls()
    {
        string taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    private sealed class Idler : Component
    {
        protected override void Tick() => _ = Transform.Position;
    }

    private sealed class Meadow : ISceneSource
    {
        public float Progress { get; set; }

        public string? Error => null;

        public void Populate() => _ = new SceneObject("tree");
    }

    private sealed class Recorder : Component
    {
        public Action? OnTick { get; set; }

        protected override void Created() => Note();

        protected override void Activated() => Note();

        protected override void Started() => Note();

        protected override void FixedTick() => Note();

        protected override void Tick()
        {
            Note();
            OnTick?.Invoke();
        }

        protected override void LateTick() => Note();

        protected override void Deactivated() => Note();

        protected override void Destroyed() => Note();

        /// <summary>
        /// The compiler fills in the calling method's name, so the hook names in the expected
        /// strings are those of the overrides.
        /// </summary>
        private void Note([System.Runtime.CompilerServices.CallerMemberName] string hook = "") => calls.Add($"{Name}.{hook}");
    }
}
