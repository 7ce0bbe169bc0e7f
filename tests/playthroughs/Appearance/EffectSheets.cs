/*
 * Draws contact sheets of skills and effects on dressed figures, and tests what a skill does while
 * it runs. The constructor sets up the camera, the light and the shared effect pools that the
 * tests rely on. A sheet test hands its shots to Sheet, which stands a caster and a victim for
 * each shot in a grid and starts the skills at staggered times, so that one picture catches each
 * at its own chosen moment. Cast ties a pooled skill player to its two bodies and returns a record
 * of its calls, which the test over all skill ids counts.
 */
using resource;
using vorl_anim;
using vorl_anim.playable;
using vorl_effect;

namespace Vorl.Tests.Appearance;

/// <summary>The game's skills and effects on its own figures, each caught at its height, for whoever changes content/effects.</summary>
public sealed class EffectSheets : BodyTest
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int Male = 10000;
    private const int Fox = 70001;
    private const int Wolf = 40005;
    private const string Knight = "body=wear_knight_m+c23a36+d5deea+5b3a29|w1=sword_2";
    private const string Mage = "body=wear_mage_m+4a4fb8+f2c14e+2e2f6e|w1=staff_2";
    private const string Ranger = "body=wear_ranger_m+4a8f4e+8f5a36+4a4238|w2=bow_2";

    private readonly Pictures _pictures;
    private readonly Camera _camera;

    public EffectSheets() : base(BodyPool.PublishedFiles)
    {
        _pictures = new Pictures(this, Width, Height);
        _camera = new SceneObject("camera").AddComponent<Camera>();
        (_camera.FieldOfView, _camera.ClearMode, _camera.BackgroundColor) = (20, ClearMode.Color, new Color32(112, 156, 84));
        // AimAtGrid steps back along this direction, so the angle has to be set before a test aims
        // the camera. With no turn to the side, the rows of the grid lie level in the picture.
        _camera.Transform.EulerAngles = new Vector3(35, 0, 0);
        new SceneObject("sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(45, 30, 0);

        // Init comes before the first use of Pools, which reads the instance. The load is then run
        // to its end here, so that tests can take effects from the pools at once.
        GameResPool.Init();
        var loader = new DataLoader();
        Pools.LoadShared(loader);
        RunToEnd(loader.WaitAll());
    }

    private static GameResPool Pools => GameResPool.instance;

    public override void Dispose()
    {
        // The pictures were made on top of this test, so they go first, while the base still
        // stands.
        _pictures.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Sword_skills() => Sheet("skills_sword", 4, 6.5f,
        [new("1101", 0.25f), new("1102", 0.25f), new("1103", 0.45f), new("4101", 0.25f),
         new("1201", 0.5f), new("1202", 0.45f), new("1203", 0.85f), new("1204", 0.5f)], _ => Look(Male, Knight));

    /// <summary>
    /// The first digit of the id picks the dress: 2 gives the mage, anything else the ranger. Skill
    /// 2201 is listed twice to show two moments of it, at 0.6 and at 0.87 seconds.
    /// </summary>
    [Fact]
    public void Staff_and_bow_skills() => Sheet("skills_staff", 4, 7.5f,
        [new("2101", 0.37f), new("2201", 0.6f), new("2201", 0.87f), new("2203", 0.7f),
         new("2202", 0.75f), new("2204", 0.95f), new("3201", 0.58f), new("3202", 0.57f)], id => Look(Male, id[0] == '2' ? Mage : Ranger));

    /// <summary>
    /// The five digits after the underscore are the id of the figure that casts, so 9002_40001 is
    /// cast by 40001. An id without an underscore, here 7002, is cast by the fox.
    /// </summary>
    [Fact]
    public void Creature_skills() => Sheet("skills_creatures", 4, 7,
        [new("9002_40001", 1), new("9002_40002", 0.87f), new("9001_40003", 0.48f), new("9002_40004", 1),
         new("9002_40005", 0.85f), new("9001_40006", 0.5f), new("9002_40006", 0.95f), new("7002", 0.9f)],
        id => Look(id.Contains('_') ? int.Parse(id[^5..]) : Fox));

    [Fact]
    public void Every_skill_moves_its_caster_lands_its_hits_and_ends()
    {
        // The ids come from the loaded bundle, so a skill added there is tested without a change
        // here.
        foreach (string id in SkillIds())
        {
            int look = id.Contains('_') ? int.Parse(id[^5..]) : id[0] == '7' ? Fox : Male;
            AnimAppear caster = Stand(Look(look), Vector3.Zero);
            AnimAppear victim = Stand(Look(Wolf), caster.Transform.Forward * 2);
            (SkillPlayer player, RecordedCast cast) = Cast(id, caster, victim);
            // The action is looked up after two frames, early enough that it should still be in
            // the play list.
            Frames(2);
            PlayRecord action = caster.PlayList._list.Find(rec => rec.layer == ObjAnimLayer.Whole);
            Assert.True(action?._clipname != null, $"{id} plays no action.");

            // This is also the limit on length: a skill still playing after three seconds fails.
            RunFor(3);
            Assert.False(player.IsPlaying, $"{id} does not end.");
            int hits = cast.Calls.Count(call => call == "hit" || call.StartsWith("missile"));
            // A skill that made a box call passes whatever its count. Otherwise its direct hits
            // and missiles together must equal the number of its fight times, so three times need
            // three such calls.
            Assert.True(cast.Calls.Contains("box") || hits == player.GetDoFightTimes().Length, $"{id}: {string.Join(", ", cast.Calls)}");
            // Both bodies go before the next skill, whose pair stands in the same spot.
            EngineObject.Destroy(caster.SceneObject);
            EngineObject.Destroy(victim.SceneObject);
        }
    }

    [Fact]
    public void A_looping_gesture_lends_a_tool_until_it_is_stopped()
    {
        AnimAppear miner = Stand(Look(Male, Knight), Vector3.Zero);
        // The effect is found by the clip that this figure really plays for the action, in lower
        // case behind "ae_", so renaming a clip means renaming its effect too.
        string clip = miner.GetClipName(AnimUtils.TryParse_ActionTypeDetail("Life_Mine"), 1);
        ActionEffect gesture = Pools.action_effect.GetEffect<ActionEffect>("ae_" + clip.ToLowerInvariant());
        (gesture.target, gesture.wrap) = (miner, WrapMode.Loop);
        gesture.StartPlay(0);
        RunFor(2.5);
        Settle(miner);
        // While the gesture runs, the hammer takes the place of the sword in the weapon slot.
        // After StopPlay the sword must be back and the action over.
        Assert.Equal(("hammer_1", true, true), State());

        gesture.StopPlay();
        Settle(miner);
        Assert.Equal(("sword_2", false, false), State());

        (string, bool, bool) State() =>
            (miner.Config[PartSlot.Weapon1], miner.PlayList.IsPlaying("Life_Mine"), miner.IsPlayingActionEffect);
    }

    [Fact]
    public void Effects_on_bodies_and_at_places()
    {
        int[] onBodies = [511001, 511002, 511003, 511004, 511005, 511006, 511007, 511008, 510002, 511020, 511030, 511031, 510016];
        int[] atPlaces = [510025, 510026, 511042, 511043, 511045, 510021, 511040];
        // The 13 effects on bodies, one body for the ring and 7 places make 21 cells, three full
        // rows of seven. Change this number along with the lists, or the grid is no longer
        // centred.
        const int Count = 21;
        AimAtGrid(7, 3.4f);
        AnimAppear[] bodies = [.. Enumerable.Range(0, onBodies.Length + 1).Select(i => Stand(Look(Male, Knight), Cell(i, Count, 7, 3.4f)))];
        Picture bare = _pictures.Take();

        SceneObject ring = Pools.GetAnimEffect("select_ring").Copy();
        ring.GetComponent<AppearEffect>().target = bodies[^1];
        ring.GetComponent<RendererColors>().SetColor(Color.Red);
        ring.Transform.LocalScale = new Vector3(1.6f);
        TransformUtils.SwitchChild(ring.Transform, "state_", "fighter_selected");
        // Zip ends with the shorter list, so the last body wears nothing but the ring. The effects
        // at places then begin at cell 14, the first one after the bodies.
        onBodies.Zip(bodies).ToList().ForEach(pair => Effect(pair.First).StartPlay(pair.Second));
        atPlaces.Index().ToList().ForEach(pair => Effect(pair.Item).StartPlay(Cell(bodies.Length + pair.Index, Count, 7, 3.4f)));
        RunFor(0.5);

        Assert.InRange(_pictures.Take("effects_world").CountChanges(bare), 100_000, int.MaxValue);
    }

    [Fact]
    public void A_leap_of_the_own_character_shakes_the_picture()
    {
        // The camera looks at a statue well away from the leap, so only the shake can change what it sees.
        BuiltIn.CreateShape("cube").Transform.Position = Vector3.Zero;
        AimAtGrid(1, 6);
        _camera.SceneObject.AddComponent<CameraShakePlayer>();
        AnimAppear caster = Stand(Look(Male, Knight), Vector3.Right * 100);
        Picture still = _pictures.Take();

        // The role is set once Cast has already started the player, but before any further frame
        // is run.
        Cast("1203", caster, caster).Player.role = EffectRole.MainRole;
        RunFor(0.7);
        // The largest change of four pictures counts, so one that catches the camera close to its
        // resting place does not fail the test.
        int moved = Enumerable.Range(0, 4).Max(_ => _pictures.Take().CountChanges(still));
        RunFor(0.5);

        Assert.InRange(moved, 1000, int.MaxValue);
        // The shake must also give the camera back: half a second later, at most 20 changes may
        // remain.
        Assert.InRange(_pictures.Take().CountChanges(still), 0, 20);
    }

    private static SimpleEffect Effect(int id) => Pools.scene_effect.GetEffect<SimpleEffect>("eft_" + id);

    private static IEnumerable<string> SkillIds() =>
        Pools.GetItem(GameResPool.EFFECT_ANIM, Pools, LoadingSpeed.Smooth).assetbundle.AssetPaths.Select(Path.GetFileNameWithoutExtension)
            .Where(name => name.StartsWith("skill_")).Select(name => name["skill_".Length..]);

    /// <summary>
    /// Centres the grid on the origin, with the first row farthest from the camera and rows 1.75
    /// times as far apart as columns. The integer divisions give whole row numbers. For 8 cells in
    /// 4 columns at 6.5, cell 0 lies at x -9.75 and z 5.69, and cell 7 at x 9.75 and z -5.69.
    /// </summary>
    private static Vector3 Cell(int index, int count, int columns, float spacing) =>
        new Vector3(index % columns - (columns - 1) / 2f, 0, ((count - 1) / columns / 2f - index / columns) * 1.75f) * spacing;

    private static (SkillPlayer Player, RecordedCast Cast) Cast(string id, AnimAppear caster, AnimAppear victim)
    {
        // The hit and landing callbacks read the effect names from the player only when they fire,
        // and a name for which the pool returns null is skipped. Target, cast and layer must be
        // set before StartPlay.
        SkillPlayer player = Pools.skill_effect.GetEffect<SkillPlayer>("skill_" + id);
        var cast = new RecordedCast
        {
            Projectiles = Pools.shoot_effect,
            Target = victim.Transform,
            TargetHeight = 0.6f,
            Hit = () => Pools.hit_effect.GetEffect(player.hit_effect)?.StartPlay(victim),
            Landed = fly => Pools.scene_effect.GetEffect(player.end_effect)?.StartPlay(fly.Transform.Position),
        };
        (player.target, player.play_skill, player.act_layer) = (caster, cast, ObjAnimLayer.Whole);
        player.StartPlay(0);
        return (player, cast);
    }

    /// <summary>
    /// Looks at a point one unit above the origin from a distance that grows with the width of the
    /// grid: 4 columns at 6.5 give 49.4 units.
    /// </summary>
    private void AimAtGrid(int columns, float spacing) =>
        _camera.Transform.Position = Vector3.Up - _camera.Transform.Forward * (columns * spacing * 1.9f);

    private AnimAppear Stand(AnimConfig look, Vector3 place)
    {
        AnimAppear body = Build(look);
        body.Transform.Position = place;
        body.Transform.EulerAngles = new Vector3(0, 70, 0);
        Play(body, "Stand_Idle");
        Settle(body);
        return body;
    }

    private void Sheet(string name, int columns, float spacing, Shot[] shots, Func<string, AnimConfig> lookOf)
    {
        AimAtGrid(columns, spacing);
        List<(Shot Shot, AnimAppear Caster, AnimAppear Victim)> scenes = [];
        foreach ((int index, Shot shot) in shots.Index())
        {
            AnimAppear caster = Stand(lookOf(shot.Skill), Cell(index, shots.Length, columns, spacing) + Vector3.Left);
            // Staff, bow and fox skills get a victim twice as far away, which leaves their
            // projectiles room to fly.
            float range = shot.Skill[0] is '2' or '3' or '7' ? 4 : 2;
            AnimAppear victim = Stand(Look(Wolf), caster.Transform.Position + caster.Transform.Forward * range);
            victim.Transform.LookAt(caster.Transform.Position);
            scenes.Add((shot, caster, victim));

            // Cast once unseen, so that its clip is loaded.
            Cast(shot.Skill, caster, victim);
            Frames(2);
            Settle(caster);
        }

        // Lets the unseen casts run out, or their effects would already be in the picture that the
        // sheet is compared with.
        RunFor(3);
        Picture before = _pictures.Take();
        float left = shots.Max(shot => shot.Height);
        // The time left only falls, so the latest moments must start first. For the sword sheet,
        // 1203 starts at once with 0.85 seconds left, 1201 and 1204 at 0.5, and the shots at 0.25
        // last. The small tolerance keeps rounding in the repeated subtraction from adding a step.
        foreach ((Shot shot, AnimAppear caster, AnimAppear victim) in scenes.OrderByDescending(scene => scene.Shot.Height))
        {
            for (; left > shot.Height + 0.001f; left -= 0.01f)
            {
                Frame(0.01);
            }

            Cast(shot.Skill, caster, victim);
        }

        RunFor(left - FrameSeconds);
        Assert.InRange(_pictures.Take(name).CountChanges(before), 30_000, int.MaxValue);
    }

    /// <summary>A skill, and how many seconds into it it looks its best.</summary>
    private sealed record Shot(string Skill, float Height);
}
