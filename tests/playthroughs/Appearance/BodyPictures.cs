/*
 * Checks figures by the pictures they make: each test builds bodies with the helpers of BodyTest,
 * freezes them with StillPicture, changes one thing and compares pixels with the picture from
 * before. Sizes are judged by how many pixels differ from the backdrop, changes by how many differ
 * between two pictures, and limits are ranges where the exact count does not matter. The tests of
 * figures drawn together render the same moment twice through DrawnAgain, first with the joined
 * renderers and then with these disabled, so that each part draws itself, and expect no pixel to
 * differ. Freezing has to come before the first picture, or movement would count as change.
 */
using entity;
using obj;
using vorl_anim;

namespace Vorl.Tests.Appearance;

/// <summary>The game's own figures, built by the appearance system and drawn.</summary>
public sealed class BodyPictures : BodyTest
{
    private const int Male = 10000;
    private const int Female = 20000;
    private const int Stag = 80001;
    /// <summary>
    /// Five figures, the longest row here, put 5.2 units between the first and the last.
    /// </summary>
    private const float Spacing = 1.3f;

    /// <summary>
    /// The camera clears to this colour, and Covered and IsNearFigure take every pixel unlike it
    /// for a figure, so clothes or dyes close to it would be missed.
    /// </summary>
    private static readonly Color32 Backdrop = new(58, 72, 92);

    private readonly Pictures pictures;
    private readonly Camera camera;

    public BodyPictures() : base(BodyPool.PublishedFiles)
    {
        pictures = new Pictures(this);
        camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.FieldOfView, camera.ClearMode, camera.BackgroundColor) = (22, ClearMode.Color, Backdrop);
        // The camera looks from positive z towards the origin, which puts positive x on the left
        // of the picture; Row counts on that for its order.
        camera.Transform.Position = new Vector3(0, 2.4f, 9);
        camera.Transform.LookAt(new Vector3(0, 1.1f, 0));
        new SceneObject("sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(40, 150, 0);
    }

    public override void Dispose()
    {
        // The pictures were made with this test, so they go before the base class takes its own
        // things down.
        pictures.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Goes through every figure in the animation table. Three frames after the run starts, both
    /// clips must have a weight strictly between 0 and 1; after seven the idle clip must be off and
    /// the run at full weight, so a fade that lasts longer fails here.
    /// </summary>
    [Fact]
    public void Every_figure_idles_and_those_that_run_fade_into_it()
    {
        foreach (int id in DB.ArtAnimConfig.Keys.ToList())
        {
            AnimAppear body = Stand(Look(id));
            ClipState idle = body.PlayList.FindAction("Stand_Idle")._state;
            Assert.True(idle is { Enabled: true }, $"{id} does not idle.");
            // A figure without a run clip, or one whose run is the idle clip itself, has nothing
            // to fade between.
            if (body.GetClipName(ActionTypeDetail.Stand_Run, 1) is { } clip && clip != idle.Name)
            {
                PlayRecord run = Play(body, "Stand_Run");
                Frames(3);
                Assert.True(idle.Weight is > 0 and < 1 && run._state.Weight is > 0 and < 1, $"{id} does not cross-fade.");
                Frames(4);
                Assert.True(!idle.Enabled && run._state.Weight == 1, $"{id} does not run.");
            }
            // Removed before the next one is built, so that the whole table never stands in the
            // scene at once.
            EngineObject.Destroy(body.SceneObject);
        }
    }

    /// <summary>
    /// The first of the five keeps its colours and the other four get a dye each, the last an empty
    /// one. The picture follows with no Settle between, so a dye that needed loading would show too
    /// late, and the parts must still be the same objects in the same order.
    /// </summary>
    [Fact]
    public void Dyeing_changes_the_picture_without_a_build()
    {
        AnimAppear[] row = Row(5, Female, "body=wear_gown_f+f0e8d8+8a6a4a+d8b25f");
        Picture plain = StillPicture(row);
        AnimPartBase[] parts = [.. row.SelectMany(PartsOf)];

        string[] dyes = ["b03040+f0d8a0+403030", "3060c0+e8f0ff+d8b25f|hc=f0d070|ec=30a060", "?40+900+2000|sc=9a6444|hc=202028", ""];
        foreach (var (body, dye) in row.Skip(1).Zip(dyes))
            body.UpdateAppear(Look(Female, "body=wear_gown_f+" + dye));

        Assert.InRange(pictures.Take("body_dyes").CountChanges(plain), 20_000, int.MaxValue);
        Assert.Equal(parts, row.SelectMany(PartsOf));
    }

    /// <summary>
    /// Covers two promises: a look that cannot be built leaves the old one standing, and a swap of
    /// weapons never shows a figure with something missing. The first two bodies get the broken
    /// looks, the last two the new weapons.
    /// </summary>
    [Fact]
    public void A_new_weapon_appears_in_one_step_and_a_broken_look_changes_nothing()
    {
        AnimAppear[] row = Row(4, Male, "w1=sword_1");
        Picture before = StillPicture(row);
        // The pixels of all four figures together, which the limits during loading are shares of.
        int figurePixels = Covered(before);
        AnimPartBase[] clothes = Clothes();

        row[0].UpdateAppear(Look(Male, "body=no_such_coat"));
        row[1].SetTmpAppear("no_such_slot=1");
        // Only the first body was sent to load something; the unknown slot is expected to be
        // reported as an error.
        Settle(row[0]);
        Assert.Contains(TakeErrors(), error => error.Contains("unknown slot"));
        Assert.Equal(0, pictures.Take().CountChanges(before));

        row[2].UpdateAppear(Look(Male, "w1=staff_2"));
        row[3].UpdateAppear(Look(Male, "w1=hammer_1"));
        // Takes at least one picture, and one more for as long as a body is loading. The lower
        // limit of 0.9 catches a body that vanishes in between, being a quarter of the row; the
        // upper one leaves room for a larger weapon.
        do
            Assert.InRange(Covered(pictures.Take()), figurePixels * 0.9, figurePixels * 1.3);
        while (row.Any(body => body.IsLoading));

        Assert.InRange(pictures.Take("body_weapons").CountChanges(before), 1000, int.MaxValue);
        // Every part but the weapon must be the same object as before, so a rebuild of the clothes
        // fails even if it looks the same.
        Assert.Equal(clothes, Clothes());

        AnimPartBase[] Clothes() => [.. row.SelectMany(PartsOf).Where(part => part.slot_id != (int)PartSlot.Weapon1)];
    }

    /// <summary>
    /// One body wears the five builds in turn at the same place, so their pixel counts can be
    /// compared. Age 10 must cover less than 13, and 13 less than the grown body; age 17 must cover
    /// exactly as much as the look without an age, and both shapes more.
    /// </summary>
    [Fact]
    public void Age_and_shape_rescale_the_body()
    {
        AnimAppear body = Stand(Look(Male));
        int grown = Covered(StillPicture(body));
        string[] builds = ["age=10", "age=13", "age=17", "sp=100/0/0", "sp=0/100/100"];

        int[] sizes = [.. builds.Select(SizeWith)];
        Assert.True(sizes[0] < sizes[1] && sizes[1] < grown && sizes[2] == grown && sizes[3] > grown && sizes[4] > grown);

        // Hidden so that it does not stand among the row made for the saved picture, which nothing
        // is compared with.
        body.Visible = false;
        foreach (var (other, build) in Row(builds.Length, Male).Zip(builds))
            Change(other, Look(Male, build));
        pictures.Take("body_ages_and_shapes");

        int SizeWith(string build)
        {
            Change(body, Look(Male, build));
            return Covered(pictures.Take());
        }
    }

    /// <summary>
    /// Each effect gets a figure of its own, and the first stays as it was. The effects pile up
    /// from picture to picture, so each check compares with the last picture that suits it.
    /// </summary>
    [Fact]
    public void Flash_fade_and_outline_are_visible()
    {
        AnimAppear[] row = Row(4, Male, "w1=sword_1");
        Picture before = StillPicture(row);
        // The average of one figure. A flash should change about that many pixels, so half to
        // double is allowed, which rules out both no flash and one over the whole row.
        int figurePixels = Covered(before) / row.Length;

        row[1].PlayFlash(Color.White);
        Assert.InRange(pictures.Take().CountChanges(before), figurePixels / 2, figurePixels * 2);
        RunFor(AnimAppear.FlashDuration);
        Assert.Equal(0, pictures.Take().CountChanges(before));

        row[2].SetAlpha(0);
        // With one of four figures gone, three are left: 2.7 to 3.3 times the average.
        Assert.InRange(Covered(pictures.Take()), figurePixels * 2.7, figurePixels * 3.3);
        row[2].SetAlpha(0.45f);
        Picture faded = pictures.Take();
        Assert.InRange(faded.CountChanges(before), figurePixels / 2, figurePixels * 2);

        row[3].Outline = true;
        // Compared with the faded picture, not the first one, so that the third figure's fade does
        // not blur what the outline adds.
        Assert.InRange(Covered(pictures.Take()) - Covered(faded), 500, figurePixels);
        row[1].PlayFlash(Color.White);
        Frames(2);
        pictures.Take("body_flash_fade_outline");
    }

    /// <summary>
    /// Checks the outline three times: at rest, in the middle of an attack, and after the clothes'
    /// mesh has been repainted in place.
    /// </summary>
    [Fact]
    public void The_outline_rings_the_figure_and_each_of_its_parts_as_it_moves_and_as_its_mesh_changes()
    {
        AnimAppear body = Stand(Look(Male, "w1=sword_1"));
        List<AnimPartBase> parts = PartsOf(body);
        AnimPartBase clothes = body.GetPart(PartSlot.Body);
        Color32 dark = clothes.render.Material.GetColor("_OutlineColor");
        body.Outline = true;
        StillPicture(body);
        ExpectRings();

        // StillPicture has paused the body, and without this the attack would not move it. The
        // next StillPicture freezes it again 0.45 s into the swing.
        body.UnpauseAnim();
        Play(body, "Attack_1");
        RunFor(0.45);
        StillPicture(body);
        ExpectRings();

        // Whatever keeps a figure's vertices between frames must see a mesh that changes in place.
        Mesh mesh = clothes.item.mesh;
        Span<Color32> paint = mesh.Colors.Edit(mesh.VertexCount);
        for (int i = 0; i < paint.Length; i++)
            paint[i] = new Color32(200, 40, 40, paint[i].A);
        pictures.Take("body_outline");
        ExpectRings();

        // What the outline changes, it paints dark (darker still under the shadow), and only on the edge of the figure as it stands
        // without it; and it shows round each part whose materials have an outline's width, on its own.
        void ExpectRings()
        {
            const int Reach = 6;
            const int FewestPixels = 100;
            (List<(int X, int Y)> changed, Picture outlined, Picture plain) = Changes();
            // A changed pixel must be no brighter than the outline's colour and lie within six
            // pixels of the figure as drawn without an outline.
            Assert.All(changed, pixel => Assert.True(
                IsAsDark(outlined[pixel.X, pixel.Y], dark) && IsNearFigure(plain, pixel.X, pixel.Y, Reach),
                $"{pixel} is {outlined[pixel.X, pixel.Y]} in place of {plain[pixel.X, pixel.Y]}."));
            foreach (AnimPartBase part in parts.Where(part => part.render.Materials.Any(mat => mat.GetFloat("_OutlineWidth") > 0)))
            {
                // Leaves one part visible at a time, so that a part whose outline is missing
                // cannot hide behind its neighbour's.
                parts.ForEach(other => other.render.Enabled = other == part);
                Assert.True(Changes().Pixels.Count >= FewestPixels, $"The outline of {part.item.mesh.Name} does not show.");
            }
            // Puts all the parts back, as the body is used again after this check.
            parts.ForEach(part => part.render.Enabled = true);
        }

        (List<(int X, int Y)> Pixels, Picture Outlined, Picture Plain) Changes()
        {
            // Takes both pictures of the same pose and leaves the outline on, as it was found. An
            // index becomes a place by the picture's width: in one 100 wide, 205 is x = 5, y = 2.
            Picture outlined = pictures.Take();
            body.Outline = false;
            Picture plain = pictures.Take();
            body.Outline = true;
            return ([.. Enumerable.Range(0, plain.Width * plain.Height).Select(i => (X: i % plain.Width, Y: i / plain.Width))
                .Where(pixel => !Picture.Alike(plain[pixel.X, pixel.Y], outlined[pixel.X, pixel.Y]))], outlined, plain);
        }
    }

    /// <summary>
    /// Four unlike figures must come down to four joined renderers, with the same picture as their
    /// parts make by themselves.
    /// </summary>
    [Fact]
    public void A_figure_is_one_draw_and_one_outline_with_its_own_look_in_every_part()
    {
        // A dyed helmet over hair, a hidden sword, an outline and a hit flash, each on a figure of its own.
        AnimAppear[] row = Row(4, Male, "w1=sword_1|helmet=helm_horned+b03040+f0d8a0+403030|hc=f0d070");
        Change(row[1], Look(Male, "body=wear_gown_f+3060c0+e8f0ff+d8b25f|w1=staff_2|sc=9a6444"));
        row[2].Outline = true;
        StillPicture(row);
        // Hidden after the parts were joined, so the joined draw has to leave the sword out by
        // itself.
        row[0].GetPart(PartSlot.Weapon1).SetVisible(PartVisualMask.Logic, false);
        row[3].PlayFlash(Color.White);
        pictures.Take("body_parts_together");

        // The parts of one figure share a renderer, hence Distinct; OfType drops the nulls of
        // parts that draw themselves.
        Renderer[] together = [.. row.SelectMany(PartsOf).Select(part => part.render.DrawnBy).OfType<Renderer>().Distinct()];
        var (joined, joinedDraws) = DrawnAgain();
        Array.ForEach(together, renderer => renderer.Enabled = false);
        var (apart, apartDraws) = DrawnAgain();

        Assert.Equal(row.Length, together.Length);
        Assert.False(row[0].GetPart(PartSlot.Weapon1).render.Enabled);
        Assert.Equal(0, joined.CountChanges(apart));
        // Whatever else is drawn is in both counts. From the count with parts apart, take what the
        // joined parts cost and add one draw for each figure, or two with an outline: here 5. An
        // outlined figure of six such parts would go from 12 draws to 2. The count of parts relies
        // on DrawnBy staying set while the renderer it names is disabled.
        Assert.Equal(apartDraws - row.Sum(DrawsOfParts) + row.Sum(body => Passes(body)), joinedDraws);

        // What the parts that are drawn together took by themselves: a draw, and an outline where the figure has one.
        static int DrawsOfParts(AnimAppear body) =>
            PartsOf(body).Count(part => part.render.DrawnBy != null && part.render.IsActiveAndEnabled) * Passes(body);

        // An outline is a second pass over the same mesh.
        static int Passes(AnimAppear body) => body.Outline ? 2 : 1;
    }

    /// <summary>
    /// Checks that a joined figure does not keep an old state. After the changes three joined
    /// renderers are expected for four figures, and switching them off must not change a pixel.
    /// </summary>
    [Fact]
    public void A_figure_drawn_together_follows_its_parts_when_they_change_later()
    {
        // Joined first; then an outline, a fade and a new dye, each on a figure of its own, and one left as it was.
        AnimAppear[] row = Row(4, Male, "w1=sword_1|helmet=helm_horned+b03040+f0d8a0+403030|hc=f0d070");
        StillPicture(row);
        // Without this, figures that were never joined would make the later comparison pass for
        // nothing.
        Assert.All(row, body => Assert.Contains(PartsOf(body), part => part.render.DrawnBy != null));

        row[0].Outline = true;
        row[1].SetAlpha(0.5f);
        row[2].UpdateAppear(Look(Male, "w1=sword_1|helmet=helm_horned+3060c0+e8f0ff+d8b25f|hc=202028"));
        RunFor(0.2);
        pictures.Take("body_parts_follow");

        Renderer[] together = [.. row.SelectMany(PartsOf).Select(part => part.render.DrawnBy).OfType<Renderer>().Distinct()];
        Picture joined = DrawnAgain().Picture;
        Array.ForEach(together, renderer => renderer.Enabled = false);

        Assert.Equal(3, together.Length);
        Assert.DoesNotContain(PartsOf(row[1]), part => part.render.DrawnBy is { IsActiveAndEnabled: true });
        Assert.Equal(0, joined.CountChanges(DrawnAgain().Picture));
    }

    /// <summary>
    /// The mesh object stays the same while its colours and positions change, so a joined copy that
    /// only looked for another mesh would go stale.
    /// </summary>
    [Fact]
    public void A_figure_drawn_together_shows_a_part_whose_mesh_changes_in_place()
    {
        AnimAppear[] row = Row(2, Male, "w1=sword_1|hc=f0d070");
        StillPicture(row);
        AnimPartBase clothes = row[0].GetPart(PartSlot.Body);
        Assert.NotNull(clothes.render.DrawnBy);

        // Both figures wear the same mesh, repainted and reshaped where it is.
        Mesh mesh = clothes.item.mesh;
        Span<Color32> paint = mesh.Colors.Edit(mesh.VertexCount);
        for (int i = 0; i < paint.Length; i++)
            paint[i] = new Color32(200, 40, 40, paint[i].A);
        Span<Vector3> places = mesh.Positions.Edit(mesh.VertexCount);
        for (int i = 0; i < places.Length; i++)
            places[i] *= new Vector3(1.3f, 1, 1.3f);
        // The joined mesh gets one frame to catch up before both pictures are taken.
        Frames(1);

        Renderer[] together = [.. row.SelectMany(PartsOf).Select(part => part.render.DrawnBy).OfType<Renderer>().Distinct()];
        Picture joined = DrawnAgain().Picture;
        Array.ForEach(together, renderer => renderer.Enabled = false);
        Assert.Equal(row.Length, together.Length);
        Assert.Equal(0, joined.CountChanges(DrawnAgain().Picture));
    }

    // Changes made to a part's renderer from outside its look, after the figure was joined; the one draw has to show each as the part's
    // own draw does. The clothes bend on bones, the sword is rigid.
    [Theory]
    [InlineData("the clothes get another mesh")]
    [InlineData("the clothes get other bones")]
    [InlineData("the clothes get a mirrored root")]
    [InlineData("the sword gets another mesh")]
    [InlineData("the sword is turned over by a mirror")]
    public void A_figure_drawn_together_shows_a_part_changed_under_it(string change)
    {
        AnimAppear[] row = Row(2, Male, "w1=sword_1|hc=f0d070");
        Picture before = StillPicture(row);
        // The casts are a check too: clothes must be skinned and the sword rigid for the cases
        // below to mean anything.
        var clothes = (SkinnedRenderer)row[0].GetPart(PartSlot.Body).render;
        var sword = (MeshRenderer)row[0].GetPart(PartSlot.Weapon1).render;
        Assert.All(new Renderer[] { clothes, sword }, part => Assert.NotNull(part.DrawnBy));

        switch (change)
        {
            case "the clothes get another mesh":
                clothes.Mesh = Widened(clothes.Mesh);
                break;
            case "the clothes get other bones":
                // Keeps the number of bones, so the vertices' indices stay valid, but makes each
                // one the first bone, which visibly collapses the pose.
                clothes.Bones = [.. clothes.Bones.Select(_ => clothes.Bones[0])];
                break;
            case "the clothes get a mirrored root":
                Transform mirrored = row[0].SceneObject.CreateChild("mirrored root").Transform;
                // A negative scale on one axis turns triangles inside out, so the joined draw has
                // to reverse them to show the same faces as the part's own draw.
                mirrored.LocalScale = new Vector3(-1, 1, 1);
                clothes.RootBone = mirrored;
                break;
            case "the sword gets another mesh":
                sword.Mesh = Widened(sword.Mesh);
                break;
            case "the sword is turned over by a mirror":
                AlignPart hold = ((AnimPartStatic)row[0].GetPart(PartSlot.Weapon1)).align;
                // Hung under the sword's present target, so the sword keeps its place and only its
                // y axis is flipped.
                Transform mirror = hold.target.SceneObject.CreateChild("mirror").Transform;
                mirror.LocalScale = new Vector3(1, -1, 1);
                hold.SetAlign(mirror, pos: true, dir: true, scale: true);
                break;
        }
        Frames(2);

        Renderer[] together = [.. row.SelectMany(PartsOf).Select(part => part.render.DrawnBy).OfType<Renderer>().Distinct()];
        Picture joined = DrawnAgain().Picture;
        Array.ForEach(together, renderer => renderer.Enabled = false);
        Assert.Equal(0, joined.CountChanges(DrawnAgain().Picture));
        // The change must also be visible, or a case that did nothing would pass the comparison
        // above.
        Assert.NotEqual(0, before.CountChanges(joined));

        // Works on a copy, as the other figure may wear the same mesh and this test wants a
        // different mesh object, not one edited in place.
        static Mesh Widened(Mesh mesh)
        {
            var wide = new Mesh { Name = mesh.Name };
            wide.CopyFrom(mesh);
            Span<Vector3> places = wide.Positions.Edit(wide.VertexCount);
            for (int i = 0; i < places.Length; i++)
                places[i] *= new Vector3(1.4f, 1, 1.4f);
            return wide;
        }
    }

    // The frame as it stands, drawn again, and the draws that took.
    private (Picture Picture, int Draws) DrawnAgain()
    {
        // Renders to a texture of its own without running a frame, so nothing moves between two
        // calls. The draws are the growth of the running counter during Render, and the camera
        // gets its usual target back.
        var target = new RenderTexture(Display.DefaultWidth, Display.DefaultHeight, 24, PixelFormat.Rgba8);
        int draws = Graphics.Statistics.Draws;
        camera.Target = target;
        camera.Render();
        camera.Target = null;
        var picture = new Texture(target.Width, target.Height);
        picture.ReadFrom(target);
        EngineObject.Destroy(target);
        return (new Picture(picture), Graphics.Statistics.Draws - draws);
    }

    /// <summary>
    /// Seats a rider of each gender on the stag, one idle on the left of the picture and one
    /// running on the right. The rider's origin must lie on the mount's first riding bone.
    /// </summary>
    [Fact]
    public void A_rider_sits_on_the_mount()
    {
        const int HorseId = 9999;
        (DB.HorseBase ??= new()).Add(HorseId, new HorseBase { id = HorseId, horse_model = Stag });
        foreach (var (act, side) in new[] { ("Stand_Idle", 1), ("Stand_Run", -1) })
        {
            var holder = new SceneObject("rider").AddComponent<ObjAppear>();
            holder.Transform.SetLocalPose(new Vector3(1.6f * side, -0.3f, -1), Quaternion.FromEuler(0, -55 * side, 0), Vector3.One);
            holder.Init(null, new PlayList(), new PlayList());
            holder.UpdateAppear(new RoleAppearData
            {
                gender = side > 0 ? 1 : 2,
                item_appear_data = new RoleItemAppearData(),
                horse_appear_data = new HorseAppearData { horse_id = HorseId, color = "b98a58+f0e0c0+a03838" },
            });
            Play(holder.horse, act);
            PlayRecord riding = Play(holder.body, act);
            Settle(holder.horse);
            Settle(holder.body);
            RunFor(0.4);

            Assert.True(Maths.Nearly(holder.horse.GetRidingBones()[0].Position, holder.body.Transform.Position));
            // The clip must differ from the one the same action gives the body by its own
            // configuration, so a rider who merely stands in the saddle fails.
            Assert.NotEqual(AnimUtils.GetClipName(holder.body.Config.mt, riding.act2, 1), riding._state.Name);
        }
        pictures.Take("body_riders");
    }

    /// <summary>
    /// Compares one hairstyle as a rigid part and as a sprung one. Up to 200 pixels may differ at
    /// rest, and the wind must change at least 1000.
    /// </summary>
    [Fact]
    public void Hair_on_a_spring_looks_the_same_at_rest_and_bends_in_the_wind()
    {
        AnimConfig look = Look(Female, "hair=hair_ponytail|age=12");
        AnimAppear body = Build(look);
        Picture rigid = StillPicture();
        PutOnSpring(body.GetPart(PartSlot.Hair).item);
        // The item has changed but the worn part has not. Changing to other hair and back has the
        // part built again, this time with a spring.
        Change(body, Look(Female, "hair=hair_bob"));
        Change(body, look);
        Picture atRest = StillPicture();
        Assert.InRange(atRest.CountChanges(rigid), 0, 200);

        ((AnimPartAnimCustomSpring)body.GetPart(PartSlot.Hair)).AddWind(Vector3.Right * 0.03f);
        RunFor(0.5);
        Assert.InRange(pictures.Take().CountChanges(atRest), 1000, int.MaxValue);
    }

    /// <summary>
    /// All the clothes' vertices are marked as belonging to node 17. Covering 16 must therefore
    /// change nothing, while covering 17 must take away at least a fifth of the figure and still
    /// leave some of it.
    /// </summary>
    [Fact]
    public void A_covered_node_is_not_drawn()
    {
        AnimAppear body = Stand(Look(Male));
        Picture before = StillPicture(body);
        AnimPartBase clothes = body.GetPart(PartSlot.Body);
        var cells = new Vector2[clothes.item.mesh.VertexCount];
        AnimUtils.FillCoverIdx(cells, 0, cells.Length, 17);
        clothes.item.mesh.Uvs2.Set(cells);

        Assert.Equal(0, Cover(16).CountChanges(before));
        Assert.InRange(Covered(Cover(17)), 1, Covered(before) * 0.8);

        Picture Cover(int node)
        {
            // A new array for each call, so that the second call covers 17 alone and not 16 as
            // well.
            var covers = new float[AnimDefs.MAX_COVER];
            covers[node] = 1;
            clothes.SetCover(true, covers);
            return pictures.Take();
        }
    }

    /// <summary>
    /// Seeds 1, 2 and 1 again: the first and the third picture must be equal, the second different
    /// in at least 10,000 pixels.
    /// </summary>
    [Fact]
    public void A_dye_palette_is_swirled_by_its_seed()
    {
        AnimAppear body = Stand(Look(Female, "body=wear_gown_f"));
        Picture[] swirls = [.. new[] { 1, 2, 1 }.Select(Swirl)];
        swirls[0].Save("dye_palette");

        Assert.InRange(swirls[0].CountChanges(swirls[1]), 10_000, int.MaxValue);
        Assert.Equal(0, swirls[0].CountChanges(swirls[2]));

        Picture Swirl(int seed)
        {
            var palette = new DyePaletteBuilder();
            ulong dice = Dice.State;
            palette.Build(body, PartSlot.Body, 1, seed);
            // Build must be finished when it returns, and must leave the state of the game's
            // shared dice as it was, so that looking at dyes does not change later rolls.
            Assert.True(palette.IsDone && Dice.State == dice);
            return new Picture(palette.texture);
        }
    }

    /// <summary>No sample part sways, so a rigid one is skinned to the root of a skeleton of its own.</summary>
    private static void PutOnSpring(ItemInfo item)
    {
        var fw = item.part.SceneObject.CreateChild("framework").AddComponent<PartFrameworkInfo>();
        SceneObject root = fw.SceneObject.CreateChild("head");
        // A child half a unit above the root gives the spring a length to swing.
        root.CreateChild("tip").Transform.LocalPosition = Vector3.Up / 2;
        (fw.bone_name_list, fw.bone_list) = (["head"], [root.Transform]);
        (item.is_spring, item.spring_roots, item.used_bids) = (true, ["head"], [0]);
        // One bone with an identity bind pose, and every vertex bound to it with full weight, so
        // the mesh keeps its shape until the bone turns.
        item.mesh.BindPoses = [Matrix4x4.Identity];
        item.mesh.BoneWeights.Set([.. Enumerable.Repeat(new BoneWeight(0, 0, 0, 0, Vector4.UnitX), item.mesh.VertexCount)]);
    }

    /// <summary>
    /// Only brighter channels count against a pixel: where the outline has 40, a 10 gives -30 and
    /// passes.
    /// </summary>
    private static bool IsAsDark(Color32 pixel, Color32 dark) =>
        Math.Max(pixel.R - dark.R, Math.Max(pixel.G - dark.G, pixel.B - dark.B)) <= Picture.Tolerance;

    private static bool IsNearFigure(Picture picture, int x, int y, int reach)
    {
        // Searches a square, cut off at the picture's edges: with x = 2 and a reach of 6 it runs
        // from 0 to 8.
        for (int near = Math.Max(0, y - reach); near <= Math.Min(picture.Height - 1, y + reach); near++)
        {
            for (int across = Math.Max(0, x - reach); across <= Math.Min(picture.Width - 1, x + reach); across++)
            {
                if (!Picture.Alike(picture[across, near] with { A = byte.MaxValue }, Backdrop))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Alpha is set to full before comparing, so only the colour decides.
    /// </summary>
    private static int Covered(Picture picture) => picture.Count(pixel => !Picture.Alike(pixel with { A = byte.MaxValue }, Backdrop));

    private AnimAppear Stand(AnimConfig look)
    {
        AnimAppear body = Build(look);
        Play(body, "Stand_Idle");
        Settle(body);
        return body;
    }

    /// <summary>Bodies side by side, from left to right in the picture.</summary>
    private AnimAppear[] Row(int count, int id, string changes = "age=17") => [.. Enumerable.Range(0, count).Select(place =>
    {
        AnimAppear body = Stand(Look(id, changes));
        // Centres the row on the origin: four figures stand at x = 1.95, 0.65, -0.65 and -1.95.
        body.Transform.Position = Vector3.Left * Spacing * (place - (count - 1) / 2f);
        body.Transform.EulerAngles = new Vector3(0, -15, 0);
        return body;
    })];

    /// <summary>Freezes the bodies, so that later pictures differ only in what the test changes.</summary>
    private Picture StillPicture(params AnimAppear[] bodies)
    {
        foreach (AnimAppear body in bodies)
            body.PauseAnim(float.MaxValue);
        // Given no bodies it pauses none and only lets this second pass, in which what is still
        // swinging or fading can come to rest.
        RunFor(1);
        return pictures.Take();
    }
}
