/*
 * Plays small hand-made timelines on a player and compares what it reports, in order, with an
 * expected log. The constructor puts the player and the recorder on one object, because
 * NotingAsset fetches the Recorder from the owner it is handed. Clips then write "+name" and
 * "-name" into the same list in which the recorder notes marker times. Time moves either by engine
 * frames or, where a test needs an exact step, by Advance.
 */
namespace Vorl.Tests.Engine;

public sealed class TimelinePlayerTests : EngineTest
{
    private readonly TimelinePlayer player;
    private readonly Recorder recorder;
    private readonly SceneObject box;

    public TimelinePlayerTests()
    {
        player = new SceneObject("skill").AddComponent<TimelinePlayer>();
        recorder = player.SceneObject.AddComponent<Recorder>();
        box = player.SceneObject.CreateChild("box", active: false);
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.1)]
    [InlineData(0.3)]
    public void Clips_and_markers_come_once_and_in_order_however_long_the_frames(double frame)
    {
        // The marker times are unsorted on purpose, since the log must still come out by time.
        // Clip b ends at 0.05 + 0.15 = 0.2, the time of the last marker, and its leaving is logged
        // before that marker.
        var track = new Track { Clips = [Noted("a", 0, 0.05f), Noted("b", 0.05f, 0.15f)], Markers = At(0.2f, 0, 0.1f) };

        player.Play(new Timeline { Tracks = [track] });
        // Thirty frames of 0.01 make 0.3 s, so even the shortest step passes the end at 0.2, while
        // a frame of 0.3 crosses the whole timeline at once.
        for (int i = 0; i < 30; i++)
            Frame(frame);

        Assert.Equal(["+a", "0", "-a", "+b", "0.1", "-b", "0.2"], recorder.Log);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_loop_fires_each_marker_once_a_round_but_not_those_before_the_start_time()
    {
        (player.Wrap, player.Clock, player.StartTime) = (WrapMode.Loop, TimelineClock.Manual, 0.4f);
        player.Play(new Timeline { Tracks = [new Track { Markers = At(0, 0.5f, 1) }] });

        // The manual clock ignores frames, so nothing may fire until Advance is called.
        Frames(3);
        Assert.Empty(recorder.Log);

        // The last marker makes a round 1 long. From 0.4, a step of 1.8 reaches 2.2, which is two
        // wraps and a rest of 0.2. The marker at 0 is therefore heard only after each wrap.
        player.Advance(1.8f);
        Assert.Equal(["0.5", "1", "0", "0.5", "1", "0"], recorder.Log);
        Assert.Equal(0.2, player.Time, 1e-4);
    }

    [Fact]
    public void A_listener_that_stops_the_player_hears_nothing_more_and_open_clips_are_left()
    {
        // Stop is called from inside OnMarker, in the middle of a step that also covers the marker
        // at 0.2.
        recorder.OnHeard = player.Stop;
        player.Play(new Timeline { Tracks = [new Track { Clips = [Noted("a", 0, 1)], Markers = At(0.1f, 0.2f) }] });

        player.Advance(0.5f);
        Frames(3);

        Assert.Equal(["+a", "0.1", "-a"], recorder.Log);
    }

    [Fact]
    public void An_activation_window_opens_even_when_jumped_over_and_shuts_at_a_stop()
    {
        var track = new ActivationTrack { Target = "box", AfterStop = AfterStop.Inactive };
        track.Clips.Add(new() { Start = 0.1f, Duration = 0.1f });
        // The fixed duration keeps the timeline running after the window closes at 0.2. Otherwise
        // the end of the timeline could be what hides the box.
        player.Play(new Timeline { Tracks = [track], FixedDuration = 1 });

        Frame(0.3);
        Assert.True(box.ActiveSelf);
        Frame();
        Assert.False(box.ActiveSelf);

        // A step of zero applies the new time without moving on, so the stop comes while the
        // window is open.
        player.Time = 0.15f;
        player.Advance(0);
        Assert.True(box.ActiveSelf);
        player.Stop();
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void A_motion_track_poses_its_bound_node_at_once_and_leaves_the_last_pose()
    {
        MotionTrack track = new MotionTrack().Add(new Clip().Add(ClipChannel.Position("", (0, Vector3.UnitZ), (1, Vector3.UnitZ * 5))));
        player.Bind(track, box);
        player.Clock = TimelineClock.Unscaled;
        // With the scale at zero, only the unscaled clock can move the pose.
        Clock.TimeScale = 0;

        player.Play(new Timeline { Tracks = [track] });
        Assert.Equal(1, box.Transform.LocalPosition.Z);
        // A quarter of the way from 1 to 5 is 1 + 4 × 0.25 = 2.
        Frame(0.25);
        Assert.Equal(2, box.Transform.LocalPosition.Z, 1e-4);
        Assert.Equal(0, BytesAllocatedBy(() => Frame()));
        RunFor(1);
        Assert.Equal(5, box.Transform.LocalPosition.Z, 1e-4);
    }

    private static List<Marker> At(params float[] times) => [.. times.Select(time => new Marker { Time = time })];

    private static TimelineClip Noted(string name, float start, float duration) =>
        new() { Start = start, Duration = duration, Asset = new NotingAsset(name) };

    private sealed class Recorder : Component, IMarkerListener
    {
        public List<string> Log { get; } = [];

        public Action? OnHeard { get; set; }

        public void OnMarker(TimelinePlayer player, Marker marker)
        {
            Log.Add($"{marker.Time}");
            OnHeard?.Invoke();
        }
    }

    private sealed class NotingAsset(string name) : ClipAsset
    {
        public override ClipBehaviour CreateBehaviour(SceneObject owner) => new Noting(name, owner.GetComponent<Recorder>()!.Log);
    }

    private sealed class Noting(string name, List<string> log) : ClipBehaviour
    {
        public override void Entered() => log.Add("+" + name);

        public override void Left() => log.Add("-" + name);
    }
}
