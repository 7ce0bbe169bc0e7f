/*
 * Plays skills built in code and checks what their timelines report, and when. Skill makes a
 * template with one action track, AddWindow and TracksOf extend it, PoolOf from the base class
 * turns it into a pool, and Start takes a player out and gives it a RecordedCast whose Calls list
 * the reports in order. Templates must be complete and renamed before they are packed. The last
 * tests leave the pool out and drive the camera and section players directly on scene objects.
 */
using vorl_anim;
using vorl_anim.playable;
using vorl_effect;
using ShakeMarker = vorl_anim.playable.CameraShake;

namespace Vorl.Tests.Effects;

public sealed class SkillPlayerTests : EffectTest
{
    /// <summary>
    /// At a third of a second a single step passes the markers at 0.2, 0.2 and 0.3 together, so
    /// they must fire in order within one frame; at a sixtieth they are spread over several. The
    /// second round gets the same instance, as the child count of 1 shows, so its markers must be
    /// armed again.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(1 / 3.0)]
    public void Each_marker_fires_once_in_each_cast_of_a_reused_player(double frame)
    {
        EffectManager pool = PoolOf(Skill(new DoFight { Time = 0.2f }, new PauseAnim { Time = 0.2f }, new DoFight { Time = 0.3f }));
        for (int round = 0; round < 2; round++)
        {
            var cast = new RecordedCast();
            SkillPlayer player = Start(pool, cast);
            // The cap of 100 frames ends the loop even if the player never stops; the checks below
            // then fail instead of hanging.
            for (int i = 0; i < 100 && player.IsPlaying; i++)
            {
                Frame(frame);
            }

            Assert.Equal(["hit", "pause", "hit"], cast.Calls);
            Assert.False(player.SceneObject.ActiveSelf);
            Assert.Equal(1, pool.Transform.ChildCount);
        }
    }

    [Fact]
    public void A_late_start_skips_earlier_markers_and_the_last_action_track_decides_the_unlock_time()
    {
        SceneObject twoTracks = Skill(new Unlock { Time = 0.6f });
        twoTracks.Name = "two";
        // This empty track comes after the one that unlocks at 0.6, so "two" has an unlock time of
        // 0.
        TracksOf(twoTracks).Add(new PlayActionTrack());
        EffectManager pool = PoolOf(Skill(new DoFight { Time = 0.2f }, new Unlock { Time = 0.6f }), twoTracks);

        var cast = new RecordedCast();
        // Starting at 0.4 puts the hit marker at 0.2 in the past, so no call is recorded, while
        // the unlock at 0.6 still lies ahead.
        SkillPlayer player = Start(pool, cast, passed: 0.4f);
        Assert.Equal((0.4f, 0.6f), (player.CurTime, player.TimeUnlock));
        RunFor(1);
        Assert.Empty(cast.Calls);
        Assert.Equal(0, Start(pool, cast, name: "two").TimeUnlock);
    }

    /// <summary>
    /// The markers are given out of order and the result is sorted. The window of "box1" adds its
    /// start, 0.5, but that of "glow" at 0.1 is left out, so a window counts by the node it
    /// switches on.
    /// </summary>
    [Fact]
    public void The_hit_times_list_hit_markers_shots_and_box_windows()
    {
        SceneObject skill = Skill(new ShootTime { Time = 0.8f }, new DoFight { Time = 0.6f }, new ShootTime { Time = 0.3f });
        skill.Name = "timed";
        AddWindow(skill, "box1", 0.5f);
        AddWindow(skill, "glow", 0.1f);

        Assert.Equal([0.3f, 0.5f, 0.6f, 0.8f], PoolOf(skill).GetEffect<SkillPlayer>("timed").GetDoFightTimes());
    }

    /// <summary>
    /// Times run from the start of the skill. The combo window is open from 0.3 to 0.8, so it is
    /// closed at 0.2 and open at 0.5, where the stop closes it early. The smoke lasts until 2.5: it
    /// is still active at 2.4, and the player has finished by 2.6.
    /// </summary>
    [Fact]
    public void A_stopped_skill_stays_until_its_particles_have_died_and_its_combo_window_closes()
    {
        SceneObject skill = Skill(new Unlock { Time = 1 });
        skill.CreateChild("smoke");
        var smoke = new ParticleAsset { root = "smoke", end = 2.5f };
        TracksOf(skill).Add(new ParticleTrack { Clips = [new() { Duration = 0.1f, Asset = smoke }] });
        TracksOf(skill).Add(new ComboTrack { Clips = [new() { Start = 0.3f, Duration = 0.5f, Asset = new ComboAsset() }] });
        SkillPlayer player = Start(PoolOf(skill), new RecordedCast());
        RunFor(0.2);
        Assert.Null(player.combo);
        RunFor(0.3);
        Assert.NotNull(player.combo);

        player.StopPlay();
        Assert.Null(player.combo);
        RunFor(1.9);
        Assert.True(player.Transform.Find("smoke").SceneObject.ActiveInHierarchy);
        RunFor(0.2);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// At speed 10 the 7.5 units to the victim take 0.75 seconds, so a shot fired at 0.1 lands well
    /// within the two seconds run. Without a target the missile reports another place, and a Line
    /// shot reports only its landing.
    /// </summary>
    [Theory]
    [InlineData(FlyMode.Missile, 10, true, "missile 0 at 7.5 0,landed")]
    [InlineData(FlyMode.Missile, 90, true, "missile 0 at 7.5 0,landed")]
    [InlineData(FlyMode.Missile, 90, false, "missile 0 at 0 10.5,landed")]
    [InlineData(FlyMode.Line, 10, false, "landed")]
    public void A_missile_hits_once_however_long_its_steps_and_goes_back_to_its_pool(FlyMode mode, float speed, bool homes, string calls)
    {
        EffectFly bolt = Template("bolt").AddComponent<EffectFly>();
        (bolt.mode, bolt.speed) = (mode, speed);
        SceneObject skill = Skill(new ShootTime { Time = 0.1f });
        skill.CreateChild("hand").AddComponent<DoShoot>().effect = bolt;
        // The bolt that DoShoot refers to must be packed as well, since the cast draws its
        // projectiles from this same pool.
        EffectManager pool = PoolOf(skill, bolt.SceneObject);
        Transform victim = new SceneObject("victim").Transform;
        victim.Position = new Vector3(7.5f, 0, 0);

        for (int round = 0; round < 2; round++)
        {
            var cast = new RecordedCast { Projectiles = pool, Target = homes ? victim : null };
            Start(pool, cast);
            RunFor(2);

            Assert.Equal(calls.Split(','), cast.Calls);
            // One skill and one bolt: the second round has to reuse both.
            Assert.Equal(2, pool.Transform.ChildCount);
            Assert.False(pool.GetEffect("bolt").SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// The window is open from 0.5 to 1.0, so nothing may be reported by 0.45. Half a second at ten
    /// reports a second gives about five, and the range leaves room for where the frames fall.
    /// </summary>
    [Fact]
    public void A_hit_box_reports_ten_times_a_second_while_it_is_open_and_occupied()
    {
        SceneObject skill = Skill(new Unlock { Time = 2 });
        SceneObject box = AddWindow(skill, "box", 0.5f);
        box.AddComponent<BoxCollider>().IsTrigger = true;
        box.AddComponent<Body>();
        box.AddComponent<BoxFight>();
        // Neither object is moved, so the two colliders overlap once the window switches the box
        // on.
        new SceneObject("victim").AddComponent<BoxCollider>();

        var cast = new RecordedCast();
        Start(PoolOf(skill), cast);
        RunFor(0.45);
        Assert.Empty(cast.Calls);
        RunFor(1.5);
        Assert.InRange(cast.Calls.Count, 3, 5);
    }

    [Theory]
    [InlineData(EffectRole.MainRole, true, true)]
    [InlineData(EffectRole.MainRole, false, false)]
    [InlineData(EffectRole.Default, true, false)]
    public void Only_an_approved_marker_of_the_own_character_shakes_the_camera(EffectRole role, bool allowed, bool shakes)
    {
        Transform camera = new SceneObject("camera").AddComponent<CameraShakePlayer>().Transform;
        // The role is set after the start but before any frame runs, in time for the marker at
        // 0.1.
        Start(PoolOf(Skill(new ShakeMarker { Time = 0.1f, value = 0.6f })), new RecordedCast { AllowsShake = allowed }).role = role;

        float furthest = 0;
        for (int i = 0; i < 30; i++)
        {
            Frame();
            furthest = MathF.Max(furthest, camera.Position.Length());
        }

        Assert.Equal(shakes, furthest > 0.02f);
        // The bound is the length of a shift of 0.6 on all three axes, about 1.04. By the last
        // frame the camera must be back at its origin.
        Assert.True(furthest < 0.6f * MathF.Sqrt(3) && camera.Position.Length() < 1e-4f);
    }

    /// <summary>
    /// The view settles at 45, which is 60 less 15. That is the mean of the offset of -10 and the
    /// first component's untouched offset, which must therefore be -20. The 50 after three frames
    /// shows the easing under way.
    /// </summary>
    [Fact]
    public void Zooms_are_averaged_eased_and_undone()
    {
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        camera.SceneObject.AddComponent<CameraFovPlayer>();
        // Kept inactive until the role and both zooms are set, so that they take effect together.
        var effect = new SceneObject("effect", active: false);
        effect.AddComponent<SimpleEffect>().role = EffectRole.MainRole;
        effect.AddComponent<CameraFov>();
        effect.AddComponent<CameraFov>().offset = -10;

        effect.SetActive(true);
        Frames(3);
        Assert.Equal(50, camera.FieldOfView, 0.01);
        Frames(10);
        Assert.Equal(45, camera.FieldOfView, 0.01);
        effect.SetActive(false);
        Frames(10);
        Assert.Equal(60, camera.FieldOfView, 0.01);
    }

    /// <summary>
    /// The sections cover 0 to 1 and 1 to 2, and each holds 0.01 before its end, at 0.99 and 1.99.
    /// Going on to the end itself would reach the start of the next section. An unknown id leaves
    /// the time where it was and logs one error.
    /// </summary>
    [Fact]
    public void A_section_plays_once_and_holds_just_before_its_end()
    {
        var plant = new SceneObject("plant", active: false);
        TimelinePlayer director = plant.AddComponent<TimelinePlayer>();
        director.Timeline = new Timeline { Tracks = [new SectionTrack { Clips = [Section("idle", 0), Section("dead", 1)] }] };
        StatePlayer player = plant.AddComponent<StatePlayer>();
        plant.SetActive(true);
        RunFor(2);
        Assert.Equal(0.99, director.Time, 0.001);

        player.Play("dead", 1000);
        Frame();
        player.Play("bloom", 0);
        Assert.Equal(1.99, director.Time, 0.001);
        Assert.Contains("找不到动作! act:bloom", Assert.Single(TakeErrors()));
    }

    private static TimelineClip Section(string id, float start) =>
        new() { Start = start, Duration = 1, Asset = new SectionAsset { id = id } };

    /// <summary>
    /// The template is named "skill", which Start asks for by default; a test that needs another
    /// name sets it before packing.
    /// </summary>
    private static SceneObject Skill(params Marker[] markers)
    {
        SceneObject root = Template("skill");
        root.AddComponent<SkillPlayer>();
        root.AddComponent<TimelinePlayer>().Timeline = new Timeline { Tracks = [new PlayActionTrack { Markers = [.. markers] }] };
        return root;
    }

    private static List<Track> TracksOf(SceneObject skill) => skill.GetComponent<TimelinePlayer>().Timeline.Tracks;

    /// <summary>
    /// The track finds its node by name, and the child starts inactive so that it appears only
    /// while the window of half a second is open.
    /// </summary>
    private static SceneObject AddWindow(SceneObject skill, string node, float start)
    {
        TracksOf(skill).Add(new ActivationTrack { Target = node, Clips = [new() { Start = start, Duration = 0.5f }] });
        return skill.CreateChild(node, active: false);
    }

    private static SkillPlayer Start(EffectManager pool, RecordedCast cast, float passed = 0, string name = "skill")
    {
        SkillPlayer player = pool.GetEffect<SkillPlayer>(name);
        // Assigned before StartPlay, so that a reused player reports to this cast and not to the
        // one before.
        player.play_skill = cast;
        player.StartPlay(passed);
        return player;
    }
}
