/*
 * Checks clip playback on a small tree, body over hip over arm, which the constructor builds anew
 * for each test. A test adds clips to the player, moves time on with Frame or RunFor, and reads
 * the nodes afterwards. Many clips come from Slide, which moves a node along X within one second,
 * so the expected X follows from the time that has passed. Hold and Loop add clips that keep a
 * constant pose, for tests of mixing and layers. The components at the end record what the player
 * sets, calls or wakes. The last two tests put a StateAnimator and a SpringBone on the same tree.
 */
namespace Vorl.Tests.Engine;

public sealed class ClipPlayerTests : EngineTest
{
    private readonly ClipPlayer player;
    private readonly Transform hip;
    private readonly Transform arm;

    public ClipPlayerTests()
    {
        player = new SceneObject("body").AddComponent<ClipPlayer>();
        hip = player.SceneObject.CreateChild("hip").Transform;
        arm = hip.SceneObject.CreateChild("arm").Transform;
    }

    /// <summary>
    /// Five frames of 0.25 s bring a one-second clip to 1.25 s. Once and Hold both show the end, 1,
    /// but only Hold stays enabled. Loop wraps to 0.25, or from -1.25 to 0.75 when played
    /// backwards, and PingPong is 0.25 into its way back, at 0.75.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1, 1, false)]
    [InlineData(WrapMode.Hold, 1, 1, true)]
    [InlineData(WrapMode.Loop, 1, 0.25f, true)]
    [InlineData(WrapMode.Loop, -1, 0.75f, true)]
    [InlineData(WrapMode.PingPong, 1, 0.75f, true)]
    public void The_wrap_mode_decides_what_shows_past_the_end(WrapMode wrap, float speed, float x, bool playing)
    {
        ClipState state = player.AddClip(Slide("slide", "hip", 0, 1));
        (state.Wrap, state.Speed) = (wrap, speed);
        player.Play("slide");

        for (int i = 0; i < 5; i++)
            Frame(0.25);

        Assert.Equal(x, hip.LocalPosition.X, 1e-4);
        Assert.Equal(playing, state.Enabled);
    }

    [Theory]
    [InlineData("switched on")]
    [InlineData("played")]
    [InlineData("faded in")]
    [InlineData("blended")]
    public void A_clip_that_ended_long_ago_plays_again_however_it_is_started(string how)
    {
        ClipState slide = player.AddClip(Slide("slide", "hip", 0, 4));
        player.Play("slide");
        RunFor(2);
        // The position is cleared by hand and stays 0 after another frame, which proves that the
        // ended clip no longer writes. Otherwise the check below could pass on a leftover pose.
        hip.LocalPosition = Vector3.Zero;
        Frame();
        Assert.Equal(0, hip.LocalPosition.X);

        (slide.Time, slide.Weight) = (0.5f, 1);
        Action start = how switch
        {
            "switched on" => () => slide.Enabled = true,
            "played" => () => player.Play("slide"),
            "faded in" => () => player.CrossFade("slide", 0),
            _ => () => player.Blend("slide", 1, 0),
        };
        start();
        Frame(0.25);
        // From 0.5 s, a frame of 0.25 s leads to 0.75 s, and three quarters of the way from 0 to 4
        // is 3. Each way of starting has to keep the time set above.
        Assert.Equal(3, hip.LocalPosition.X, 1e-4);
    }

    /// <summary>
    /// One state is taken out by RemoveClip, the other by adding a second clip of the same name.
    /// The new "reach" is never played, so an arm that moves could only be driven by the old state.
    /// </summary>
    [Fact]
    public void A_state_taken_out_of_its_player_moves_nothing_when_switched_on()
    {
        ClipState removed = player.AddClip(Slide("slide", "hip", 1, 1));
        ClipState replaced = player.AddClip(Slide("reach", "hip/arm", 2, 2));
        player.RemoveClip("slide");
        player.AddClip(Slide("reach", "hip/arm", 3, 3));

        (removed.Enabled, replaced.Enabled) = (true, true);
        (removed.Weight, replaced.Weight) = (1, 1);
        Frame();
        Assert.Equal((0f, 0f), (hip.LocalPosition.X, arm.LocalPosition.X));
    }

    /// <summary>
    /// After 0.1 s of a 0.4 s fade the new clip counts a quarter: 2 + (6 - 2) / 4 = 3. The second
    /// frame brings the total to 0.41 s, just past the end of the fade, so only "run" is left and
    /// "idle" is disabled.
    /// </summary>
    [Fact]
    public void A_cross_fade_mixes_the_two_and_then_stops_the_old_one()
    {
        Loop("idle", "hip", 2, layer: 1);
        player.AddClip(Slide("run", "hip", 6, 6)).Layer = 1;

        player.CrossFade("run", 0.4f);
        Frame(0.1);
        Assert.Equal(3, hip.LocalPosition.X, 1e-3);

        Frame(0.31);
        Assert.Equal(6, hip.LocalPosition.X, 1e-3);
        Assert.False(player["idle"]!.Enabled);
    }

    [Fact]
    public void A_higher_layer_overrides_only_what_it_keys_and_gives_way_softly_when_it_ends()
    {
        ClipState wave = player.AddClip(Slide("wave", "arm", 9, 9));
        wave.Layer = 3;
        // The arm's key at 1 is added to the clip after it has started, and it is what shows once
        // "wave" lets go. Until then the upper layer hides it, while the hip, which "wave" does
        // not key, stays at 2.
        Loop("idle", "hip", 2, layer: 1).Clip.Add(ClipChannel.Position("hip/arm", (0, Vector3.UnitX)));
        player.Play("wave");

        Frame();
        Assert.Equal((2f, 9f), (hip.LocalPosition.X, arm.LocalPosition.X));

        wave.NormalisedTime = 1;
        Frame();
        Assert.False(wave.Enabled);
        // The state is already disabled, yet its pose fades out: 0.075 s later the arm is at 5,
        // halfway between 9 and 1, and after another 0.1 s the lower layer's 1 is all that is
        // left.
        Frame(0.075);
        Assert.Equal(5, arm.LocalPosition.X, 1e-3);
        Frame(0.1);
        Assert.Equal(1, arm.LocalPosition.X, 1e-3);
    }

    [Fact]
    public void Rotations_mix_the_short_way_round()
    {
        var turn = ClipChannel.Rotation("hip", (0, Quaternion.FromEuler(0, 350, 0)), (1, Quaternion.FromEuler(0, 10, 0)));

        // Halfway from 350° to 10° is 0°, where forward Z is 1. The long way round would pass
        // through 180° and give -1.
        new Clip().Add(turn).Sample(player.SceneObject, 0.5f);

        Assert.Equal(1, hip.Forward.Z, 1e-4);

        // Two turns mixed in one layer, then a third over them by half. The turn by 340° comes out of its angles on the far side of the
        // sphere from those by 20° and 30°, so that both mixes have to take one of the two the other way round.
        Hold("left", Quaternion.FromEuler(0, 340, 0), layer: 1);
        Hold("right", Quaternion.FromEuler(0, 20, 0), layer: 1);
        Frame();
        Assert.Equal(1, hip.Forward.Z, 1e-4);

        // At half weight over the lower layer's 0°, a turn by 30° comes out as 15°. A dot product
        // of 1 means that the two directions coincide.
        Hold("look", Quaternion.FromEuler(0, 30, 0), layer: 2);
        Frame();
        Assert.Equal(1, Vector3.Dot(Quaternion.FromEuler(0, 15, 0) * Vector3.Forward, hip.Forward), 1e-4);
    }

    [Fact]
    public void Nodes_take_their_poses_whatever_the_order_and_other_values_are_written_in_the_clips()
    {
        var reach = new Clip { Name = "reach", Wrap = WrapMode.Loop }
            .Add(ClipChannel.Position("hip", (0, Vector3.Zero), (1, Vector3.UnitX)))
            .Add(ClipChannel.Position("hip/arm", (0, Vector3.Zero), (1, Vector3.UnitX * 2)));
        player.AddClip(reach);
        player.Play("reach");

        // World positions add up along the tree: at 0.25 s the hip is at 0.25 and the arm 0.5
        // further, so 0.75. An arm read against a stale parent would miss the hip's share.
        Frame(0.25);
        Assert.Equal(0.75, arm.Position.X, 1e-4);
        Frame(0.25);
        Assert.Equal(1.5, arm.Position.X, 1e-4);

        List<string> heard = [];
        (hip.SceneObject.AddComponent<Dial>().Heard, arm.SceneObject.AddComponent<Dial>().Heard) = (heard, heard);
        player.AddClip(new Clip { Name = "turn", Wrap = WrapMode.Loop }
            .Add(ClipChannel.Number("hip", "Dial.Level", (0, 1)))
            .Add(ClipChannel.Position("hip/arm", (0, Vector3.UnitY)))
            .Add(ClipChannel.Number("hip/arm", "Dial.Level", (0, 2))));
        player.Play("turn");

        // "turn" has no position for the hip, which therefore keeps the 0.5 it had, while the
        // arm's local position becomes (0, 1, 0). Both dials write to one list, so it shows the
        // order in which the nodes were set.
        Frame();
        Assert.Equal(["hip", "arm"], heard);
        Assert.Equal(new Vector3(0.5f, 1, 0), arm.Position);
    }

    [Fact]
    public void Members_active_flags_and_events_are_driven_without_allocating()
    {
        Lamp lamp = player.SceneObject.AddComponent<Lamp>();
        var clip = new Clip { Name = "blink", Wrap = WrapMode.Loop, Events = [new ClipEvent { Time = 0.5f, Name = "Fire" }] }
            .Add(ClipChannel.Number("", "Lamp.Power", (0, 0), (1, 4)))
            .Add(ClipChannel.Color("", "Lamp.Tint", (0, Color.Black), (1, Color.Red)))
            .Add(ClipChannel.Active("arm", (0, true), (0.2f, false)))
            .Add(ClipChannel.Position("no such bone", (0, Vector3.One)));
        player.DefaultClip = clip;
        player.Play();

        // At a quarter of the clip Power is a quarter of 4 and red is 0.25, and the arm has been
        // off since the key at 0.2 s. The channel for a missing bone has to be passed over without
        // upsetting the others.
        Frame(0.25);
        Assert.Equal((1f, 0.25f, false), (lamp.Power, lamp.Tint.R, arm.SceneObject.ActiveSelf));
        Assert.Equal(0, BytesAllocatedBy(() => Frame(0.01)));

        // Two seconds of a one-second loop pass the event at 0.5 s twice.
        RunFor(2);
        Assert.Equal(["Fire", "Fire"], lamp.Heard);
    }

    [Fact]
    public void A_hook_that_poses_the_tree_again_while_the_pose_is_written_leaves_every_value_posed()
    {
        arm.SceneObject.SetActive(false);
        arm.SceneObject.AddComponent<Resampler>().Player = player;
        // The channel that switches the arm on comes first, so its hook samples the player again
        // while the positions and scales are still to be written. They all have to arrive, and the
        // nested pass must not wake the arm a second time.
        var clip = new Clip { Name = "wake", Wrap = WrapMode.Loop }
            .Add(ClipChannel.Active("arm", (0, true)))
            .Add(ClipChannel.Position("hip", (0, Vector3.UnitX)))
            .Add(ClipChannel.Scale("hip", (0, Vector3.One * 2)))
            .Add(ClipChannel.Position("hip/arm", (0, Vector3.UnitY)))
            .Add(ClipChannel.Scale("hip/arm", (0, Vector3.One * 3)));
        player.AddClip(clip);
        player.Play("wake");

        Frame();
        Assert.Equal((true, 1), (arm.SceneObject.ActiveSelf, arm.GetComponent<Resampler>()!.Woken));
        Assert.Equal((Vector3.UnitX, Vector3.One * 2), (hip.LocalPosition, hip.LocalScale));
        Assert.Equal((Vector3.UnitY, Vector3.One * 3), (arm.LocalPosition, arm.LocalScale));
    }

    [Fact]
    public void The_state_animator_follows_its_flags_and_holds_the_last_pose()
    {
        StateAnimator door = player.SceneObject.AddComponent<StateAnimator>();
        door.States = [Slide("closed", "hip", 0, 0), Slide("open", "hip", 0, 3)];
        // This transition names no From state, while the way back applies only from "open" and
        // only when the flag is false.
        door.Transitions.Add(new() { To = "open", Flag = "is_open" });
        door.Transitions.Add(new() { From = "open", To = "closed", Flag = "is_open", When = false });

        door.SetFlag("is_open", true);
        // Two seconds are twice the clip's length, so the check also covers that the pose at the
        // end is held.
        RunFor(2);
        Assert.Equal(3, hip.LocalPosition.X, 1e-4);

        door.SetFlag("is_open", false);
        RunFor(1);
        Assert.Equal(0, hip.LocalPosition.X, 1e-4);
    }

    [Fact]
    public void A_spring_bone_trails_behind_keeps_its_length_and_comes_to_rest()
    {
        arm.LocalPosition = Vector3.Down;
        SpringBone spring = player.SceneObject.AddComponent<SpringBone>();
        (spring.Root, spring.Damping, spring.Elasticity) = (hip, 0.3f, 0.08f);
        // Lets the spring run once at rest before the body moves, so that the next frame starts
        // from a settled arm.
        Frame();

        player.Transform.Position = new Vector3(0.5f, 0, 0);
        Frame();
        // The body jumped by 0.5, so an arm stuck to it would be at 0.5 at once; up to 0.4 means
        // that it lags behind.
        Assert.InRange(arm.Position.X, 0, 0.4f);
        Assert.Equal(1, Vector3.Distance(hip.Position, arm.Position), 1e-3);

        RunFor(3);
        Assert.Equal(0.5, arm.Position.X, 1e-2);

        SpringCollider shoulder = hip.SceneObject.AddComponent<SpringCollider>();
        (shoulder.Center, shoulder.Radius) = (new Vector3(-0.1f, -1, 0), 0.3f);
        spring.Colliders.Add(shoulder);
        RunFor(1);
        // The collider's centre lies 0.1 left of the hip, at X = 0.4, and the resting arm at 0.5
        // is inside its radius of 0.3. It is pushed out to the right, to about 0.4 + 0.3 = 0.7.
        Assert.Equal(0.7, arm.Position.X, 0.02);
    }

    /// <summary>
    /// Keys lie at 0 s and 1 s; equal ends give a clip that holds the node still.
    /// </summary>
    private static Clip Slide(string name, string path, float from, float to) =>
        new Clip { Name = name }.Add(ClipChannel.Position(path, (0, Vector3.UnitX * from), (1, Vector3.UnitX * to)));

    /// <summary>
    /// Switches the state on directly and not through Play, so that several clips can run in one
    /// layer. Two of them at weight 0.5 share the layer equally, and a single one lets half of the
    /// layer below through.
    /// </summary>
    private void Hold(string name, Quaternion turn, int layer)
    {
        ClipState state = player.AddClip(new Clip { Name = name, Wrap = WrapMode.Loop }.Add(ClipChannel.Rotation("hip", (0, turn))));
        (state.Enabled, state.Weight, state.Layer) = (true, 0.5f, layer);
    }

    private ClipState Loop(string name, string path, float x, int layer)
    {
        ClipState state = player.AddClip(Slide(name, path, x, x));
        (state.Wrap, state.Layer) = (WrapMode.Loop, layer);
        player.Play(name);
        return state;
    }

    // Samples its player as it wakes, which a clip that switches it on does while the player writes the pose.
    private sealed class Resampler : Component
    {
        public ClipPlayer? Player;

        public int Woken { get; private set; }

        protected override void Activated()
        {
            // Counted before sampling, so a wake-up caused by the nested pass would show in the
            // number as well.
            Woken++;
            Player?.Sample();
        }
    }

    private sealed class Dial : Component
    {
        public List<string> Heard { get; set; } = [];

        public float Level
        {
            get;
            set
            {
                field = value;
                Heard.Add(SceneObject.Name);
            }
        }
    }

    private sealed class Lamp : Component, IClipEventListener
    {
        public Color Tint = Color.White;

        public float Power { get; set; }

        public List<string> Heard { get; } = [];

        public void OnClipEvent(string name) => Heard.Add(name);
    }
}
