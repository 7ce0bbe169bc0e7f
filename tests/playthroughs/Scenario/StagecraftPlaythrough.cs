/*
 * Runs scenario commands and scene effects one by one in scene 20701 and checks them by object
 * state, by panel timing and by counting coloured pixels in pictures. Each test begins with
 * Arrive, which fixes the hero's place and lets the view settle. Run joins rows into one debug
 * script, while the effect steps mostly drive their components directly. The effect checks take a
 * picture of the bare scene first and judge by the difference, so that picture must come before
 * the effect. The steps of a test share one session, and each leaves its state to the next.
 */
using mygui;
using scenario;

namespace Vorl.Tests.Scenario;

/// <summary>What scripts can use and the sample stories do not, tried out before the gate of Emberwatch.</summary>
public sealed class StagecraftPlaythrough : Playthrough
{
    private static ScenarioControl Scenario => PluginMM.scenario;

    [Fact]
    public void A_shake_fire_walls_the_guide_line_and_the_fire_trail_are_drawn() => Play(() =>
    {
        Arrive();
        ShakeTheCamera();
        RaiseWalls();
        LeadTheWay();
        LeaveATrail();
    });

    [Fact]
    public void Actions_move_objects_and_captions_keep_their_time() => Play(() =>
    {
        Arrive();
        Run("4,ObjectPos,obj_id=mainrole,pos=62|36,duration=1", "4,Wait,prev=1", "4,ObjectMove,obj_id=mainrole,pos=62|42");
        Wait(0.5f);
        // From z 40 to 36 in one second, the hero should be near 38 halfway.
        Assert.InRange(Hero.Transform.Position.Z, 37.5f, 38.5f);
        WaitUntil(() => Hero.Data.pos.Z < 36.5f);
        // The order of the two waits matters: z below 36.5 shows the slide completed, and only
        // then may the move carry the hero back past 40.5. Had the move not waited for the slide,
        // the first wait could fail.
        WaitUntil(() => Hero.Data.pos.Z > 40.5f);
        Run("4,ObjectVisible,obj_id=mainrole");
        Assert.False(Hero.IsAppearVisible);
        Run("4,ObjectVisible,obj_id=mainrole,visible=1", "4,ObjectAdd,phase_id=7,base_id=2001,go_id=mainrole_pos");
        Assert.Equal(7, WaitForObject(entity.AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, 2001).Data.phase_id);

        // 4.01 s is no whole number of milliseconds in floating point.
        Run("4,ShowUI,hide", "4,ShowText,text=Well met_{0}|Farewell,change_time=4.01,duration=9", "4,Wait");
        WaitForText("Well met");
        Wait(3.8f);
        Assert.True(Shows("Well met"));
        // 3.8 s have passed with the first words still up. The change is due at 4.01 s, and this
        // wait allows until about 4.3 s, so a change that comes early or late fails.
        WaitForText(PluginMM.role.model.role.nick, seconds: 0.5f);
        WaitForText("Farewell");
        WaitUntilGone<FilmTextPanel>(seconds: 10);

        AnimTextPanel caption = UIManager.ShowPanel<AnimTextPanel>();
        caption.SetText("A moment passes.");
        Task.Run(caption.PlayText(duration: 5.01f, hide_time: 0.5f));
        Wait(4);
        // At 4 s of 5.01 s the caption must still show, and it must be gone by about 6 s, which
        // leaves room for the half-second fade.
        Assert.True(Shows("A moment passes."));
        WaitUntilGone<AnimTextPanel>(seconds: 2);

        AnimImagePanel picture = UIManager.ShowPanel<AnimImagePanel>();
        picture.SetRawImage("map_20701");
        Task.Run(picture.HideEffect(duration: 4.01f, hide_time: 0.5f));
        Wait(4);
        Assert.True(IsOpen<AnimImagePanel>());
        WaitUntilGone<AnimImagePanel>(seconds: 2);

        Scenario.ShowImagePanel("map_20701");
        WaitFor<ImagePanel>();
        Wait(1);
        Tap(new Vector2(Display.Width, Display.Height) / 2);
        WaitUntilGone<ImagePanel>();

        FilmViewPanel._type = FilmViewType.Edge;
        FilmViewPanel frame = UIManager.ShowPanel<FilmViewPanel>();
        WaitFor<FilmViewPanel>();
        Task.Run(frame.ChangeAlpha(0, 0.5f, Clock.Time, duration: 0, use_real_time: false));
        // A duration of zero must reach the end value at once, as no wait stands between starting
        // the change and reading both bars.
        Assert.Equal((0.5f, 0.5f), (frame.FindChild("top").graphic._color.A, frame.FindChild("bottom").graphic._color.A));

        Run("4,Time,scale=0.5", "4,BlackScreen,show,close_no_auto=1", "4,Wait,duration=1");
        // The script is left in the middle of its wait, with time halved, the screen black and the
        // film frame open. Changing scene must undo all three, even though close_no_auto=1 was
        // given.
        GoTo(10994);
        Assert.False(IsOpen<FilmViewPanel>() || UIManager.FindPanel<BlackViewPanel>().FindChild("background").GetActive());
        Assert.Equal(1, Clock.TimeScale);
    });

    [Fact]
    public void Actions_speak_through_the_hud_and_wait_for_the_player() => Play(() =>
    {
        Arrive();
        Run("4,ShowSkills,career=2");
        Assert.True(PluginMM.mainRole.GetMainRoleAppear().item_appear_data is { weapon_equip_id: 11030201, shoes_equip_id: 10010407 });
        Run("4,ShowDb,npc_id=10001,text=Mind the gate", "4,BGMPlay,sound_id=city", "4,PreLoadScene,scene_id=10994");
        WaitForText("Mind the gate");
        Run("4,ShowNickPanel", "4,Wait,prev=1", "4,SceneEnter,scene_id=10994", "4,ShowBarGuide,text=Never reached");
        WaitFor<NickChangePanel>();
        Wait(2);
        // "4,Wait,prev=1" holds the script until the name panel is answered, so two seconds on the
        // scene is unchanged. The button then lets SceneEnter run, and the row after it must not
        // follow the player into the new scene.
        Assert.Equal(20701, PluginMM.scene.model.scene_id);
        Tap("btn_ok2");
        WaitUntil(() => IsInWorld && PluginMM.scene.model.scene_id == 10994, seconds: 30);
        Assert.False(Shows("Mind the gate") || Shows("Never reached"));
    });

    private static void Run(params string[] rows) => Scenario.DebugRunScript(string.Join('\n', rows));

    /// <summary>
    /// Strong red with middling green and little blue: (250,150,50) counts, while the paler
    /// (250,230,50) does not. The green ranges of IsFire and IsPulse do not meet, so no pixel
    /// counts as both.
    /// </summary>
    private static bool IsFire(Color32 pixel) => pixel.R > 240 && pixel.G is > 90 and < 225 && pixel.B < 110;

    private static bool IsPulse(Color32 pixel) => pixel.G > 225 && pixel.G > pixel.R + 15 && pixel.B < 130;

    private void Arrive()
    {
        LogIn();
        Gm("calm");
        GoTo(20701, 64, 40);
        Wait(5);
    }

    private void ShakeTheCamera()
    {
        Vector3 Eye() => Camera.Main.Transform.Position;
        (Picture calm, Vector3 eye) = (TakePicture(), Eye());
        // Two pictures of the resting scene may already differ, so that difference is measured
        // first and the shake must change 100,000 pixels more.
        int idleChanges = TakePicture().CountChanges(calm);
        Run("4,Shake,args=1");
        WaitUntil(() => Vector3.Distance(eye, Eye()) > 0.1f, seconds: 0.5f);
        Assert.InRange(TakePicture("camera_shake").CountChanges(calm), idleChanges + 100_000, int.MaxValue);
        Wait(2);
        Assert.InRange(Vector3.Distance(eye, Eye()), 0, 0.01f);
    }

    private void RaiseWalls()
    {
        int bare = TakePicture().Count(IsFire);
        Scenario.CreateEffectBlocks(PluginMM.scene.GetPos(64, 43), 10);
        // "Block1" can be found only after CreateEffectBlocks has run.
        BlockEffectBehaviour walls = SceneNodeRoot.FindRoot("Block1").AddComponent<BlockEffectBehaviour>();
        walls.SetEffectType("front|left|nowhere", "eft_fire_wall");
        walls.SetEffectType("front|left|right", "eft_fire_wall");
        Wait(1.5f);
        // The two calls name front and left twice and one unknown side. Three walls mean that the
        // unknown side added none and the repeated sides were not doubled.
        Assert.Equal(3, walls.SceneObject.GetComponents<FireWallBehaviour>().Count);
        Assert.True(TakePicture("fire_walls").Count(IsFire) > bare + 10_000);
        Scenario.ClearEffectBlocks();
        Wait(2);
        Assert.True(TakePicture().Count(IsFire) < bare + 1000);
    }

    private void LeadTheWay()
    {
        int bare = TakePicture().Count(IsPulse);
        PathGuideBehaviour guide = new SceneObject("guide").AddComponent<PathGuideBehaviour>();
        guide.Init(extra_mask: 256);
        guide.ShowGuide(Hero.Transform, new SceneObject { Transform = { Position = new Vector3(52, 0, 47) } }.Transform);
        Wait(2);

        // The pulses set out in the first second of every two.
        WaitUntil(() => Clock.Time % 2 is > 1.1f and < 1.2f);
        // The picture must follow the wait for the clock directly, since the count depends on
        // where the pulses are in their two-second round.
        Assert.True(TakePicture("guide_line").Count(IsPulse) > bare + 300);
        guide.Clear(clear_now: false);
        Wait(8);
        // Clearing without clear_now lets the arrows fade, so particles may remain as long as
        // their alpha is 0. An empty list passes too.
        Assert.All(guide.GetComponentInChildren<ParticleEmitter>().Particles.ToArray(), arrow => Assert.Equal(0, arrow.Color.A));
    }

    private void LeaveATrail()
    {
        int bare = TakePicture().Count(IsFire);
        FirePathBehaviour trail = FirePathBehaviour.Create("trail", "eft_fire_path", null);
        (trail.aoi_id, trail.live_time) = (Hero.Data.aoi_id, 4);
        WalkTo(61, 46);
        WalkTo(67, 45);
        WalkTo(66, 41);
        Assert.True(TakePicture("fire_trail").Count(IsFire) > bare + 2000);
        // The last leg, from (67,45) to (66,41), passes x 66.6 at z 43.5, so the first point lies
        // about 0.1 from the path. The second is more than five units off it.
        Assert.True(trail.IsPosInFire(PluginMM.scene.GetPos(66.5f, 43.5f)) && !trail.IsPosInFire(PluginMM.scene.GetPos(72, 43)));

        // Pacing to and fro, with only the trail's own step measured.
        trail.Enabled = false;
        long allocated = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            Frame();
            Hero.Transform.Position = PluginMM.scene.GetPos(64 + frame % 2, 41);
            // Read after the frame and the hero's move, so that their allocations stay out of the
            // sum. With the component disabled, Step runs only by this call.
            long before = GC.GetAllocatedBytesForCurrentThread();
            trail.Step();
            // The first 150 frames are left out, so whatever the trail allocates while it fills up
            // is not counted. The other 150 must allocate nothing at all.
            allocated += frame < 150 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(trail.GetComponentInChildren<ParticleEmitter>().Count > 200);
        Assert.Equal(0, allocated);

        (trail.Enabled, trail.should_stop) = (true, true);
        // The variable is never reassigned. The comparison turns true once the engine counts the
        // component as destroyed, and the trail is enabled again beforehand so that it can act on
        // should_stop.
        WaitUntil(() => trail == null, seconds: 5);
    }
}
