/*
 * Checks scenery components by running frames and reading back what the renderers, meshes and
 * instanced draws hold: fading, distance hiding, lightmaps, grass, clearing of the view, plane
 * meshes and farm terrain. The constructor makes the main camera that distance and view tests
 * depend on. Grass leaves no renderer state to inspect, so a Watcher on the camera copies the
 * waiting draws during PreCull. GrassDistance and SightClearing are static, so the tests that
 * change them also put them back.
 */
using vorl_scene;
using vorl_scene.farm;

namespace Vorl.Tests.Scenery;

public sealed class SceneryComponentTests : ClientTest
{
    private readonly Camera camera;

    public SceneryComponentTests()
    {
        camera = new SceneObject("eye").AddComponent<Camera>();
        camera.IsMain = true;
    }

    [Fact]
    public void An_alpha_effect_fades_its_own_renderers_and_then_stops()
    {
        MeshRenderer house = BuiltIn.CreateShape("cube");
        MeshRenderer door = BuiltIn.CreateShape("cube");
        door.Transform.SetParent(house.Transform);
        Material plain = house.Material!;
        AlphaEffect effect = house.SceneObject.AddComponent<AlphaEffect>();
        Frame();
        // The house's effect has already run a frame when its child gets an effect of its own.
        // From then on the door must be left to that one, even though it is still below the house.
        door.SceneObject.AddComponent<AlphaEffect>();
        Frame();

        effect.speed = 2;
        effect.PlayAlpha(0);
        // At speed 2 the alpha falls by 2 * 0.25 = 0.5. The full fade takes 0.5 seconds, so the
        // further 0.4 seconds carry it past the end, where the renderer and the effect are both
        // switched off.
        Frame(0.25);
        Assert.Equal(0.5, house.Material!.GetFloat("_Alpha"), 0.001);
        RunFor(0.4);
        Assert.Equal((false, true, false), (house.Enabled, door.Enabled, effect.Enabled));

        effect.PlayAlpha(1);
        RunFor(0.6);
        Assert.True(house.Enabled);
        // The renderer must hold the very same material object as before the fade, not an equal
        // copy.
        Assert.Same(plain, house.Material);
    }

    [Fact]
    public void Distant_scenery_fades_out_and_does_not_flicker_at_the_border()
    {
        MeshRenderer rock = BuiltIn.CreateShape("cube");
        Material plain = rock.Material!;
        rock.SceneObject.AddComponent<SimpleLOD>();

        // The unit cube's squared radius is 0.75, so it goes at 2501 and comes back below 2500.75.
        foreach ((float squared, bool shown) in new[] { (2500.9f, true), (2501.1f, false), (2500.9f, false), (2500.6f, true) })
        {
            camera.Transform.Position = Vector3.Right * MathF.Sqrt(squared);
            // Read before the time runs, because it tells whether a cross-fade is due. The keyword
            // must be on 0.2 seconds into a change, and the plain material must be back after 0.7.
            bool changes = rock.Enabled != shown;
            RunFor(0.2);
            Assert.Equal(changes, rock.Material!.Keywords["LOD_FADE_CROSSFADE"]);
            RunFor(0.5);
            Assert.Equal(shown, rock.Enabled);
            Assert.Same(plain, rock.Material);
        }
    }

    [Fact]
    public void A_hidden_block_takes_the_dark_lightmap_and_gets_its_own_back()
    {
        MeshRenderer floor = BuiltIn.CreateShape("cube");
        floor.LightmapIndex = 3;
        LightmapBehaviour block = floor.SceneObject.AddComponent<LightmapBehaviour>();
        block.Init(visible: true, real_light: false);
        block.SetVisible(false);
        Assert.Equal(0, floor.LightmapIndex);
        block.SetVisible(true);
        Assert.Equal(3, floor.LightmapIndex);
    }

    [Fact]
    public void Grass_is_batched_by_band_moves_with_its_node_and_can_be_switched_off()
    {
        static GrassBlock Block(float z, int copies) => new()
        {
            pos = Vector3.Forward * z,
            radius = 1,
            mtxs = [.. Enumerable.Repeat(Matrix4x4.CreateTranslation(0, 0, z), copies)],
        };

        GrassGroup grass = new SceneObject("grass").AddComponent<GrassGroup>();
        grass.asset = BuiltIn.CreateShape("quad").SceneObject.AddComponent<GrassAsset>();
        // The first two blocks would make 1200 copies, too many for one draw, so the second is
        // joined with the third instead: 600 + 200 = 800. The block at 35 is drawn apart with the
        // fade, the one at 50 is too far, and the one at -9 is behind the camera.
        grass.blocks = [Block(5, 600), Block(6, 600), Block(7, 200), Block(35, 10), Block(50, 1), Block(-9, 1)];
        List<(int, bool)> draws = [];
        camera.SceneObject.AddComponent<Watcher>().Watch = () => draws =
            [.. InstancedDraw.Waiting.ToArray().Select(draw => (draw.Copies.Length, draw.Material!.Keywords["FADEOUT"]))];
        Frame();
        Assert.Equal([(600, false), (800, false), (10, true)], draws);

        // The blocks move to 15, 16, 17, 45, 60 and 1. The last is now in front of the camera and
        // joins the second draw, 800 + 1, while those at 45 and 60 are out of reach.
        grass.Transform.Position = Vector3.Forward * 10;
        Frames(2);
        Assert.Equal(15, grass.blocks[0].mtxs[0].Translation.Z, 0.001);
        Assert.Equal([(600, false), (801, false)], draws);

        GrassGroup.GrassDistance = 0;
        Frame();
        // The distance is static, so it is set back before the assertion, which could otherwise
        // leave it at 0 for other tests by failing.
        GrassGroup.GrassDistance = 30;
        Assert.Empty(draws);
    }

    [Fact]
    public void Tufts_in_the_wedge_between_a_close_eye_and_its_figure_are_left_out_until_the_view_ends()
    {
        Vector3[] tufts =
        [
            new(0, 0, 4), new(0.6f, 0, 4.5f), new(0.2f, 0, 1), // before the figure, and close to the line near the eye
            new(1.2f, 0, 4.5f), new(0.5f, 0, 1), new(0, 0, 7), // beside it, beside the line near the eye, and behind it
        ];
        GrassGroup grass = new SceneObject("grass").AddComponent<GrassGroup>();
        grass.asset = BuiltIn.CreateShape("quad").SceneObject.AddComponent<GrassAsset>();
        // All tufts are in one block, so the clearing has to choose single copies and not whole
        // blocks.
        grass.blocks = [new GrassBlock { pos = Vector3.Forward * 5, radius = 3, mtxs = [.. tufts.Select(at => Matrix4x4.CreateTranslation(at))] }];
        List<Vector3> drawn = [];
        camera.SceneObject.AddComponent<Watcher>().Watch = () => drawn =
            [.. InstancedDraw.Waiting.ToArray().SelectMany(draw => draw.Copies.ToArray()).Select(copy => copy.Translation)];

        // The cleared strip widens from the eye towards the figure: 0.6 to the side is inside it
        // at z = 4.5, but 0.5 to the side is already outside it at z = 1.
        SightClearing.Keep(new Vector3(0, 1.2f, 0), Vector3.Forward * 5, 0.5f);
        Frame();
        Assert.Equal(tufts[3..], drawn);

        SightClearing.End();
        Frame();
        Assert.Equal(tufts, drawn);
    }

    [Fact]
    public void Small_props_in_the_wedge_between_a_close_eye_and_its_figure_are_left_out_until_the_view_ends()
    {
        Vector3[] places =
        [
            new(0, 0, 4), new(0.1f, 0, 1), // before the figure, and on the line near the eye
            new(1.2f, 0, 4.5f), new(0.6f, 0, 1), new(0, 0, 7), // beside it, beside the line near the eye, and behind it
        ];
        SceneObject small = new("small props");
        MeshRenderer[] props = [.. places.Select(at =>
        {
            MeshRenderer flower = BuiltIn.CreateShape("cube");
            flower.Transform.SetParent(small.Transform);
            flower.Transform.SetLocalPose(at, Quaternion.Identity, new Vector3(0.2f));
            return flower;
        })];
        // One component on the parent governs all five child renderers, so it must switch each by
        // its own place and not the group as a whole.
        small.AddComponent<SimpleLOD>();
        camera.Transform.Position = new Vector3(0, 1.2f, 0);
        Frame();

        SightClearing.Keep(camera.Transform.Position, Vector3.Forward * 5, 0.5f);
        Frame();
        Assert.Equal([false, false, true, true, true], props.Select(prop => prop.Enabled));

        SightClearing.End();
        Frame();
        Assert.All(props, prop => Assert.True(prop.Enabled));
    }

    [Fact]
    public void A_plane_mesh_uploads_only_what_changed_and_grows_to_its_limit()
    {
        var planes = new PlaneMeshFilter("test");
        planes.CreatePlanes(2, need_bounds: true);
        planes.CreateColors32();
        Mesh mesh = planes.GetMesh();
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], mesh.Indices.ToArray());

        int positions = mesh.Positions.Version;
        // Only plane 1 becomes visible. Its alpha is 255 * 0.5 = 127.5, cut to 127, and vertex 4
        // is its first corner, at four vertices a plane. The unchanged position version shows that
        // only colours were uploaded.
        planes.SetAlpha32(1, 255);
        planes.MulAlpha32All(0.5f);
        planes.Submit();
        Assert.Equal((positions, 127, 1), (mesh.Positions.Version, mesh.Colors[4].A, planes.GetVisibleCount()));

        // The growth is cut to the limit of 16000 planes, or 64000 vertices, and still counts as a
        // success. At the limit a further request returns false, while asking for 16001 planes
        // outright throws.
        Assert.True(planes.Extend(20000));
        Assert.False(planes.Extend(50));
        Assert.Equal(64000, mesh.Colors.Count);
        Assert.Throws<InvalidOperationException>(() => planes.CreatePlanes(16001, need_bounds: true));
    }

    /// <summary>
    /// The rectangle is 2 by 2 around the centre. From 0 to 22.5 degrees the sweep is a triangle of
    /// tan(22.5) / 2 = 0.2071; from 67.5 to 180 it is that much plus a whole quarter of area 1.
    /// </summary>
    [Theory]
    [InlineData(0, 360, 4)]
    [InlineData(0, 45, 0.5)]
    [InlineData(0, 22.5, 0.2071)]
    [InlineData(67.5, 180, 1.2071)]
    [InlineData(90, 90, 0)]
    public void A_radar_sweep_covers_its_share_of_the_rectangle(float from, float to, double area)
    {
        var planes = new PlaneMeshFilter("test");
        planes.CreatePlanes(4, need_bounds: true);
        planes.CreateUVs();
        planes.CreateColors32();
        planes.SetRadarClip(0, new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1), from * Maths.DegToRad, to * Maths.DegToRad, 0, Color32.White);
        Mesh mesh = planes.GetMesh();
        // Half the length of the cross product is a triangle's area. Overlapping triangles would
        // count twice and so fail the test as well.
        float covered = mesh.Indices.ToArray().Select(index => mesh.Positions[index]).Chunk(3)
            .Sum(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2);
        Assert.Equal(area, covered, 0.001);
    }

    [Fact]
    public void A_farm_closes_its_ring_of_cliffs_and_builds_the_same_again()
    {
        var plot = new FarmTerrainParams { width = 4, height = 2, seed = 7 };
        foreach (string name in "corner edge_11 edge_12 edge_13 edge_22 edge_23 edge_33 inner outer".Split(' '))
            plot._templates[$"terrain_{name}"] = SceneObject.CreateTemplate(name).AddComponent<MeshRenderer>().Transform;
        FarmTerrain farm = new SceneObject("farm").AddComponent<FarmTerrain>();
        Transform[] Cliffs() => [.. farm.GetComponentsInChildren<FarmTerrainEdge>().SelectMany(edge => edge.Transform.Children)];

        // A piece is named after its two profiles, lower first; it runs from the higher to the lower unless it is mirrored.
        string Profiles() => string.Concat(Cliffs().Select(piece => piece.Name.Split('_') is [_, [char low, char high, ..]]
            ? piece.LocalScale.X < 0 ? $"{low}{high}" : $"{high}{low}"
            : "11"));

        farm.Build(plot);
        string ring = Profiles();
        Assert.Equal(16, Cliffs().DistinctBy(piece => piece.Position).Count());
        // Moving the first letter to the end pairs the end of each piece with the start of the
        // next, and the last piece with the first. With pieces 12, 23 and 31 the string 122331
        // becomes 223311, all equal pairs.
        Assert.All((ring[1..] + ring[0]).Chunk(2), joint => Assert.Equal(joint[0], joint[1]));
        Assert.Equal(new Vector3(64, 1, 64), farm.GetComponent<BoxCollider>()!.Size);
        float ground = farm.Transform.Children.Select(part => part.GetComponent<MeshRenderer>()?.Bounds.Size ?? default).Sum(size =>
            size.X * size.Z);
        Assert.Equal((8 * 8 - 16) * 64, ground);

        // The cliffs are collected afresh, so pieces left over from the first build would lengthen
        // the string and fail the comparison, just as a different random choice would.
        farm.Build(plot);
        Assert.Equal(ring, Profiles());
    }

    private sealed class Watcher : Component, ICameraHooks
    {
        public Action? Watch;

        public void PreCull() => Watch?.Invoke();
    }
}
