/*
 * Builds small scenes out of components, has them drawn, and checks single pixels, whole pictures
 * or draw counts against values worked out by hand. The constructor makes the main camera; a test
 * then opens a Pictures, fills the scene, mostly through Shape, and calls Take for each picture it
 * needs. Objects and settings stay from one Take to the next, so a later picture shows the scene
 * as the earlier steps left it, and their order matters. Shaders made for one test are put
 * together as text by FlatShader or ByNormal and go through Parse. Pixels count from the lower
 * left corner.
 */
namespace Vorl.Tests.Drawing;

/// <summary>The whole path from components to pixels. The camera stands at the origin and looks along +z at a square screen.</summary>
public sealed class GlDrawingTests : EngineTest
{
    /// <summary>
    /// With a field of view of 90 degrees the view reaches as far up and sideways as it is deep, so
    /// one unit at depth z spans 64 / z pixels. A unit quad at depth 0.5 just fills the screen, and
    /// at depth 2 it covers the middle 32 pixels.
    /// </summary>
    private const int Side = 128;
    private const int Middle = Side / 2;

    private readonly Camera camera;

    public GlDrawingTests()
    {
        camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90;
        camera.BackgroundColor = Color.Black;
    }

    [Fact]
    public void A_mesh_is_lit_by_sun_and_ambient_and_fades_into_fog()
    {
        using Pictures pictures = Open();
        Transform cube = Shape("cube", new Vector3(0, 0, 2), new Color(1, 0.5f, 0), BuiltIn.LitShader).Transform;
        Light sun = new SceneObject("sun").AddComponent<Light>();
        Lighting.Ambient = new Color(0.25f, 0.25f, 0.25f);

        // Facing the sun: 0.25 x 0.88 + 0.62 = 0.84 of the colour. Facing away, the ambient's 0.22.
        pictures.Take().ExpectCenter(new Color32(214, 107, 0));
        // The camera sees the face that looks along -z. Light that travels along -z comes from
        // behind that face, so the ambient light alone is left.
        sun.Transform.Forward = -Vector3.UnitZ;
        pictures.Take().ExpectCenter(new Color32(56, 28, 0));

        (Lighting.Fog, Lighting.FogColor, Lighting.FogStart, Lighting.FogEnd) = (true, Color.Blue, 10, 30);
        // The near face of the unit cube is at 20.5 - 0.5 = 20, halfway from 10 to 30, so surface
        // and fog mix evenly: 56 / 2 = 28, 28 / 2 = 14, and half of 255 rounds to 128 of blue.
        cube.Position = new Vector3(0, 0, 20.5f);
        pictures.Take().ExpectCenter(new Color32(28, 14, 128));
    }

    [Fact]
    public void A_render_texture_holds_its_cameras_view_the_right_way_up_and_can_be_shown()
    {
        using Pictures pictures = Open();
        // The inner camera draws layer 3 alone and the main camera layer 0 alone, so the red quad
        // can reach the screen only by way of the texture.
        Camera inner = new SceneObject("inner").AddComponent<Camera>();
        (inner.Target, inner.CullingMask, inner.Depth) = (new RenderTexture(32, 32), 1 << 3, 5);
        (inner.FieldOfView, inner.BackgroundColor) = (90, Color.Green);
        // At depth 1 this quad spans 0 to 1 in x and y, the upper right quarter of the inner view.
        // A picture flipped either way would show red in one of the places that must be green.
        Shape("quad", new Vector3(0.5f, 0.5f, 1), Color.Red).SceneObject.Layer = 3;
        Shape("quad", new Vector3(0, 0, 0.5f), Color.White).Material.MainTexture = inner.Target;
        camera.CullingMask = 1;

        Picture shown = pictures.Take();

        shown.Expect(100, 100, Color.Red);
        shown.Expect(100, 20, Color.Green);
        shown.Expect(20, 100, Color.Green);
        Picture.Of(inner.Target).Expect(24, 24, Color.Red);
    }

    [Fact]
    public void Transparent_things_blend_from_far_to_near_unless_a_sorting_order_says_otherwise()
    {
        using Pictures pictures = Open();
        Shape("quad", new Vector3(0, 0, 1), Color.Red.WithAlpha(0.5f), BuiltIn.TransparentShader);
        MeshRenderer far = Shape("quad", new Vector3(0, 0, 2), Color.Green.WithAlpha(0.5f), BuiltIn.TransparentShader);
        Shape("quad", new Vector3(0, 0, 3), Color.Blue);
        Shape("quad", new Vector3(0, 0, 4), Color.White, BuiltIn.AdditiveShader);

        // The opaque blue is drawn first and hides the white behind it. Green at half gives (0,
        // 128, 128), then red at half gives (128, 64, 64).
        pictures.Take().ExpectCenter(new Color32(128, 64, 64));
        // The higher order puts green after red although it is farther: red over blue gives (128,
        // 0, 128), then green gives (64, 128, 64).
        far.SortingOrder = 1;
        pictures.Take().ExpectCenter(new Color32(64, 128, 64));
    }

    [Fact]
    public void A_blended_surface_shows_over_the_clear_and_stays_hidden_behind_what_wrote_depth_since()
    {
        using Pictures pictures = Open();
        Shape("quad", new Vector3(0, 0, 2), Color.Blue);
        Shape("quad", new Vector3(0, 0, 4), Color.Red, BuiltIn.TransparentShader).Transform.LocalScale = new Vector3(6);

        // The blue square reaches 16 pixels from the middle, the red one behind it 48.
        Picture picture = pictures.Take();

        picture.ExpectCenter(new Color32(0, 0, 255));
        picture.Expect(Middle - 40, Middle, Color.Red);
    }

    [Fact]
    public void A_camera_after_one_that_cleared_the_depth_for_blending_alone_finds_the_depth_cleared()
    {
        using Pictures pictures = Open();
        camera.CullingMask = 1;
        Shape("quad", new Vector3(0, 0, 1), Color.Blue).Transform.LocalScale = new Vector3(4);
        // Both later cameras draw over what is already on the screen. The first clears just the
        // depth, and the second clears nothing, so it tests against the depth it is left with.
        Later("hud", 1, ClearMode.Depth, 3);
        Later("last", 2, ClearMode.Nothing, 4);
        // The veil lies behind the blue quad at depth 1, so it shows only if that depth is gone;
        // half red over blue is (128, 0, 128).
        MeshRenderer veil = Shape("quad", new Vector3(0, 0, 2), Color.Red.WithAlpha(0.5f), BuiltIn.TransparentShader);
        (veil.SceneObject.Layer, veil.Transform.LocalScale) = (3, new Vector3(8));
        Shape("quad", new Vector3(0, 0, 3), Color.Green).SceneObject.Layer = 4;

        // The green square stands behind the blue one that the first camera drew, and in front of the depth that the second cleared.
        Picture picture = pictures.Take();

        picture.ExpectCenter(Color.Green);
        picture.Expect(10, 10, new Color32(128, 0, 128));
    }

    [Fact]
    public void Values_come_from_block_then_material_then_default_and_keywords_from_material_or_globals()
    {
        using Pictures pictures = Open();
        MeshRenderer quad = Shape("quad", Vector3.UnitZ, Color.White);
        quad.Material = new Material(FlatShader("keywords BLUE\nfloat _Red 0.2", """
            uniform float test_green;
            #ifndef BLUE
            #define blue 0.0
            #else
            #define blue 1.0
            #endif
            void main() { o_Color = vec4(_Red, test_green, blue, 1.0); }
            """));
        // Neither the material nor a block sets _Red, so the default counts: 0.2 x 255 = 51.
        // Nothing has set test_green yet, and it reads as 0.
        pictures.Take().ExpectCenter(new Color32(51, 0, 0));

        quad.Material.SetFloat("_Red", 0.4f);
        Shader.Globals.SetFloat("test_green", 1);
        Shader.GlobalKeywords["BLUE"] = true;
        pictures.Take().ExpectCenter(new Color32(102, 255, 255));

        var block = new PropertyBlock();
        block.SetFloat("_Red", 1);
        quad.SetPropertyBlock(block);
        Shader.GlobalKeywords["BLUE"] = false;
        pictures.Take().ExpectCenter(Color.Yellow);

        // Without the block the material's 0.4 counts again, 0.4 x 255 = 102, and the keyword now
        // comes from the material while the global one is off.
        quad.SetPropertyBlock(null);
        quad.Material.Keywords["BLUE"] = true;
        pictures.Take().ExpectCenter(new Color32(102, 255, 255));
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_logged_once_and_draws_magenta()
    {
        using Pictures pictures = Open();
        Shape("quad", Vector3.UnitZ, Color.White).Material = new Material(FlatShader("", "not a program"));

        pictures.Take();

        pictures.Take().ExpectCenter(Color.Magenta);
        // Two pictures have been taken by now, so a failure reported again for each frame would
        // leave two errors and fail Assert.Single.
        Assert.Contains("\"Test\" does not compile", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Changes_to_a_texture_and_a_mesh_show_in_the_next_frame()
    {
        using Pictures pictures = Open();
        var atlas = new Texture(3, 2, PixelFormat.Alpha8) { Filter = TextureFilter.Nearest };
        MeshRenderer quad = Shape("quad", new Vector3(0, 0, 0.5f), Color.White, BuiltIn.TransparentShader);
        quad.Material.MainTexture = atlas;
        quad.Mesh = new Mesh { IsDynamic = true };
        quad.Mesh.CopyFrom(BuiltIn.Quad);
        // This picture has the device take the empty atlas and the copied mesh first, so what
        // follows changes things that were already drawn.
        pictures.Take().Expect(Middle, 100, Color.Black);

        // Only the middle pixel of the upper row becomes opaque. On the screen that is 43 to 84
        // across and 64 to 127 up, with sharp edges because of the nearest filter.
        atlas.SetData(new PixelRect(1, 1, 1, 1), [255]);
        quad.Mesh.Colors.Edit(4).Fill(Color.Green);
        Picture changed = pictures.Take();

        changed.Expect(Middle, 100, Color.Green);
        changed.Expect(Middle, 20, Color.Black);
        changed.Expect(10, 100, Color.Black);
    }

    [Fact]
    public void A_skinned_mesh_follows_its_bones_and_a_mirrored_mesh_keeps_its_front()
    {
        using Pictures pictures = Open();
        Transform[] bones = [new SceneObject("idle").Transform, new SceneObject("moved").Transform];
        bones[1].Position = new Vector3(1, 0, 2);
        SkinnedRenderer skin = new SceneObject("skin").AddComponent<SkinnedRenderer>();
        skin.Mesh = new Mesh();
        skin.Mesh.CopyFrom(BuiltIn.Quad);
        // The whole weight goes to the second bone. Its bind pose lifts the corners by 1 and its
        // position then moves them by (1, 0, 2), so the quad's middle is at (1, 1, 2), which is
        // pixel 64 + 32 = 96 both ways.
        skin.Mesh.BoneWeights.Edit(4).Fill(new BoneWeight(1));
        skin.Mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, 1, 0)];
        (skin.Bones, skin.LocalBounds) = (bones, new Bounds(Vector3.Zero, new Vector3(8)));
        skin.Material = new Material(Shader.Find(BuiltIn.UnlitShader));
        // A negative scale along one axis reverses the winding of the triangles, so front and back
        // are told apart rightly only if the draw takes the mirroring into account.
        Shape("quad", new Vector3(-1, -1, 2), Color.Red).Transform.LocalScale = new Vector3(-1, 1, 1);

        Picture picture = pictures.Take();

        picture.Expect(96, 96, Color.White);
        picture.Expect(96, 32, Color.Black);
        picture.Expect(32, 32, Color.Red);
    }

    [Fact]
    public void Instances_are_one_draw_and_last_one_frame()
    {
        using Pictures pictures = Open();
        Matrix4x4[] copies = [Matrix4x4.CreateTranslation(-1, 0, 2), Matrix4x4.CreateTranslation(1, 0, 2)];
        Graphics.DrawInstanced(BuiltIn.Quad, 0, new Material(Shader.Find(BuiltIn.UnlitShader)), copies);

        Picture picture = pictures.Take();

        // One draw, with two copies of two triangles each.
        Assert.Equal((1, 4), Graphics.Statistics);
        picture.Expect(32, Middle, Color.White);
        picture.Expect(96, Middle, Color.White);
        pictures.Take().Expect(32, Middle, Color.Black);
    }

    [Fact]
    public void A_static_batch_draws_the_same_picture_in_one_draw_and_its_members_stay_switchable()
    {
        using Pictures pictures = Open();
        var root = new SceneObject("scenery");
        // The cubes stand at x = 7, 9 and 11, and the camera moves to x = 9 to face them, so a
        // batch that lost its members' places would change the picture.
        MeshRenderer[] cubes =
            [.. Enumerable.Range(-1, 3).Select(i => Shape("cube", new Vector3(i * 2 + 9, 0, 4), Color.White, BuiltIn.LitShader))];
        foreach (MeshRenderer cube in cubes)
        {
            cube.Material = cubes[0].Material;
            cube.Transform.SetParent(root.Transform);
        }
        camera.Transform.Position = new Vector3(9, 0, 0);
        Picture apart = pictures.Take();

        StaticBatch.Combine(root);

        Assert.Equal(0, pictures.Take().CountChanges(apart));
        Assert.Equal(1, Graphics.Statistics.Draws);
        // Switching one member off and giving another its own material must touch those two alone,
        // although the three are drawn from one batch.
        cubes[1].Enabled = false;
        cubes[2].Material = new Material(Shader.Find(BuiltIn.UnlitShader)) { Color = Color.Red };
        Picture changed = pictures.Take();
        changed.ExpectCenter(Color.Black);
        changed.Expect(96, Middle, Color.Red);
        changed.Expect(32, Middle, apart[32, Middle]);
    }

    [Theory]
    [InlineData("back", 1)]
    [InlineData("back", -1)]
    [InlineData("front", 1)]
    public void Culling_early_draws_the_same_picture_with_fewer_triangles(string side, float mirror)
    {
        using Pictures pictures = Open();
        MeshRenderer ball = Shape("sphere", new Vector3(1, 0.5f, 3), Color.White);
        ball.Transform.SetLocalPose(ball.Transform.Position, Quaternion.FromEuler(20, 130, 0), new Vector3(2 * mirror, 1, 1.5f));
        ball.Material.Shader = ByNormal($"cull {side}");
        Picture plain = pictures.Take();
        int all = Graphics.Statistics.Triangles;

        // The cull-early line is the only difference from the shader before. It leaves out
        // triangles that the cull state would drop anyway, so not one pixel may change.
        ball.Material.Shader = ByNormal($"cull {side}\ncull-early 0");
        Assert.Equal(0, pictures.Take().CountChanges(plain));
        // About half of a closed ball's triangles face the camera, so the count must fall clearly,
        // but not to nearly nothing.
        Assert.InRange(Graphics.Statistics.Triangles, all / 4, all * 3 / 4);

        // The mesh's own indices must come back for a pass that wants them all.
        ball.Material.Shader = ByNormal($"cull {side}\nneeds [_Wanted]");
        Assert.Equal(0, pictures.Take().CountChanges(plain));
        ball.Material.SetFloat("_Wanted", 0);
        Assert.Equal(Side * Side, pictures.Take().Count(pixel => Picture.Alike(pixel, Color.Black)));
    }

    // The device keeps the triangles picked for a still view from frame to frame, so they must give way to the mesh's own triangles
    // for another renderer of the mesh, come back after those, and give way to a new pick once the mesh turns.
    [Fact]
    public void Triangles_picked_for_a_still_view_are_drawn_again_only_while_they_hold()
    {
        using Pictures pictures = Open();
        MeshRenderer culled = Shape("sphere", new Vector3(-1.2f, 0.3f, 3), Color.White);
        MeshRenderer whole = Shape("sphere", new Vector3(1.2f, -0.3f, 3), Color.White);
        (culled.Material.Shader, whole.Material.Shader) = (ByNormal("cull back"), ByNormal("cull back"));
        Picture plain = pictures.Take();
        culled.Material.Shader = ByNormal("cull back\ncull-early 0");
        Assert.Equal(0, pictures.Take().CountChanges(plain));
        // The second picture of an unchanged view is the one that can reuse the picked triangles,
        // with the other ball's draw of the whole mesh in between.
        Assert.Equal(0, pictures.Take().CountChanges(plain));

        whole.Enabled = false;
        Picture alone = pictures.Take();
        Assert.Equal(0, pictures.Take().CountChanges(alone));

        culled.Transform.Rotation = Quaternion.FromEuler(30, 150, 0);
        Picture turned = pictures.Take();
        // The turned view is drawn again without early culling, so triangles kept from before the
        // turn would show up as changes.
        culled.Material.Shader = ByNormal("cull back");
        Assert.Equal(0, pictures.Take().CountChanges(turned));
        Assert.NotEqual(0, turned.CountChanges(alone));
    }

    [Fact]
    public void A_lightmap_replaces_daylight_at_the_renderers_place_in_it()
    {
        using Pictures pictures = Open();
        var lightmap = new Texture(2, 1) { Filter = TextureFilter.Nearest };
        lightmap.SetPixels([Color.Black, new Color32(128, 64, 0)]);
        Lighting.Lightmaps = [lightmap];
        // Scale 0.1 and offset (0.7, 0.4) put the quad's lightmap coordinates at 0.7 to 0.8
        // across, inside the right pixel and not the black one.
        MeshRenderer quad = Shape("quad", Vector3.UnitZ, Color.White, BuiltIn.LitShader);
        (quad.LightmapIndex, quad.LightmapScaleOffset) = (0, new Vector4(0.1f, 0.1f, 0.7f, 0.4f));

        // The lightmap counts double: 2 x 128 is held at 255, and 2 x 64 is 128.
        pictures.Take().ExpectCenter(new Color32(255, 128, 0));
    }

    [Fact]
    public void A_later_camera_draws_over_its_viewport_only_with_its_replacement_shader_and_effect()
    {
        using Pictures pictures = Open();
        Shape("quad", new Vector3(0, 0, 0.5f), Color.Blue);
        Camera inset = new SceneObject("inset").AddComponent<Camera>();
        (inset.Depth, inset.Viewport) = (1, new Rect(0.5f, 0, 0.5f, 0.5f));
        inset.ReplaceShaders(FlatShader("tag RenderType Opaque", "void main() { o_Color = vec4(1.0, 1.0, 0.0, 1.0); }"), "RenderType");
        pictures.Take().Expect(96, 32, Color.Yellow);

        inset.SceneObject.AddComponent<KeepRed>();
        Picture picture = pictures.Take();

        picture.Expect(96, 32, Color.Red);
        picture.Expect(32, 32, Color.Blue);
        picture.Expect(96, 96, Color.Blue);
    }

    [Fact]
    public void Transparent_things_can_read_how_far_the_opaque_scene_is()
    {
        using Pictures pictures = Open();
        camera.MakesDepthTexture = true;
        Shape("quad", new Vector3(0, 0, 4), Color.Blue);
        Shape("quad", Vector3.UnitZ, Color.White).Material =
            new Material(FlatShader("queue 3000", "void main() { o_Color = vec4(sceneDistance() / 10.0, 0.0, 0.0, 1.0); }"));

        // sceneDistance() gives the 4 of the blue quad, not the 1 of the quad being drawn: 4 / 10
        // x 255 = 102.
        pictures.Take().ExpectCenter(new Color32(102, 0, 0));
    }

    [Fact]
    public void A_landscape_draws_without_allocating_once_it_stands_still()
    {
        using var pictures = new Pictures(this);
        (camera.FieldOfView, camera.Transform.Position) = (50, new Vector3(0, 2.5f, -7));
        Lighting.Sky = new Material(Shader.Find(BuiltIn.SkyShader));
        (Lighting.Fog, Lighting.FogColor, Lighting.FogStart, Lighting.FogEnd) = (true, Lighting.Sky.GetColor("_Horizon"), 8, 60);
        new SceneObject("sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(45, 50, 0);
        string[] shapes = ["cube", "sphere", "cylinder", "capsule"];
        for (int i = 0; i < 100; i++)
        {
            // Ten planes by ten, 10 apart; the integer division picks the row. For i = 37 the
            // place is (25, 0, 25), and the shape goes to half of (25, 2, 30), which is (12.5, 1,
            // 15).
            var place = new Vector3(i % 10 * 10 - 45, 0, i / 10 * 10 - 5);
            Shape("plane", place, Color.FromRgb(0x6FAE4F), BuiltIn.LitShader);
            Shape(shapes[i % 4], (place + new Vector3(0, 2, 5)) / 2, Color.FromHsv(i * 0.13f % 1, 0.55f, 1), BuiltIn.LitShader);
        }

        Picture picture = pictures.Take("engine_landscape");

        Assert.True(picture[640, 700].B > picture[640, 700].R + 40, "The sky is blue.");
        // A frame that skipped the screen could pass the check below without drawing. The picture
        // above has already drawn the scene once, so work done on first use is not counted.
        Graphics.SkipsScreen = false;
        Assert.Equal(0, BytesAllocatedBy(() => Frame()));
    }

    [Fact]
    public void Every_shader_compiles_with_each_of_its_keywords()
    {
        using Pictures pictures = Open();
        MeshRenderer quad = Shape("quad", Vector3.UnitZ, Color.White);
        string folder = Path.Combine(Repo.Content, "shaders");
        IEnumerable<Shader> downloadable =
            Directory.EnumerateFiles(folder, "*.shader", SearchOption.AllDirectories).Select(File.ReadAllText).Select(Parse);
        foreach (Shader shader in BuiltIn.ShaderNames.Select(Shader.Find).Concat(downloadable))
        {
            Assert.True(shader.IsSupported, string.Join('\n', TakeErrors()));
            foreach (string keyword in shader.Keywords)
            {
                // Keywords are switched on one at a time, each on a fresh material, so
                // combinations are not tried. Taking the picture puts the variant to use.
                quad.Material = new Material(shader) { Keywords = { [keyword] = true } };
                pictures.Take();
            }
        }
    }

    [Fact]
    public void A_picture_that_can_be_decoded_again_lets_go_of_its_pixels_once_drawn_and_has_them_back_for_reading_and_another_device()
    {
        var decodes = 0;
        var red = new Texture(2, 2);
        red.SetPixels([.. Enumerable.Repeat(new Color32(255, 0, 0, 255), 4)]);
        byte[] file = ImageFile.EncodePng(red);
        Texture picture = ImageFile.TryDecode(file, out ImageFile.Pixels? pixels, out _) ? pixels.ToTexture() : throw new InvalidDataException();
        // The texture calls this when it needs pixels it has let go of, so the counter tells how
        // often it went back to the file.
        picture.KeepPixelsIn(() =>
        {
            decodes++;
            return ImageFile.TryDecode(file, out ImageFile.Pixels? again, out _) ? again.Rgba : [];
        });

        using (Pictures pictures = Open())
        {
            Shape("quad", new Vector3(0, 0, 0.5f), Color.White).Material.MainTexture = picture;
            pictures.Take().ExpectCenter(new Color32(255, 0, 0));
            Assert.False(picture.HoldsPixels);
        }

        // A new window's device has none of them, and reading is as before.
        using (Pictures pictures = Open())
            pictures.Take().ExpectCenter(new Color32(255, 0, 0));
        // One decode was for the new device and one for GetPixel. A tuple is evaluated from left
        // to right, so the count is read after GetPixel has run.
        Assert.Equal((new Color32(255, 0, 0, 255), 2), (picture.GetPixel(1, 1), decodes));

        // A changed pixel exists only here, so the texture keeps it.
        using (Pictures pictures = Open())
        {
            picture.SetPixels([.. Enumerable.Repeat(new Color32(0, 0, 255, 255), 4)]);
            pictures.Take().ExpectCenter(new Color32(0, 0, 255));
            Assert.True(picture.HoldsPixels);
        }
    }

    private static MeshRenderer Shape(string mesh, Vector3 position, Color color, string shader = BuiltIn.UnlitShader)
    {
        MeshRenderer shape = BuiltIn.CreateShape(mesh);
        shape.Transform.Position = position;
        shape.Material.Shader = Shader.Find(shader);
        shape.Material.Color = color;
        return shape;
    }

    // Colours a surface by the normal in the mesh's own space, so that a turn shows in the picture.
    private static Shader ByNormal(string state) => Parse($$"""
        shader Test
        float _Wanted 1
        @pass
        {{state}}
        @common
        VARYING vec3 v_Normal;
        @vertex
        void main() { v_Normal = a_Normal; gl_Position = toClip(worldPosition()); }
        @fragment
        void main() { o_Color = vec4(v_Normal * 0.5 + 0.5, 1.0); }
        """);

    /// <summary>
    /// The header goes above the pass, where properties, keywords, tags and the queue stand;
    /// ByNormal's state goes inside the pass instead.
    /// </summary>
    private static Shader FlatShader(string header, string fragment) =>
        Parse($"shader Test\n{header}\n@pass\n@vertex\nvoid main() {{ gl_Position = toClip(worldPosition()); }}\n@fragment\n{fragment}");

    /// <summary>
    /// Throws with the parser's message, so a mistake in the shader's layout stops the test here.
    /// Errors in the programs themselves come up only when they are compiled.
    /// </summary>
    private static Shader Parse(string text) =>
        ShaderFile.TryParse(text, out Shader shader, out string error) ? shader : throw new FormatException(error);

    private Pictures Open() => new(this, Side, Side);

    /// <summary>
    /// The mask holds the layer's one bit, so layer 3 gives 8. The field of view equals the main
    /// camera's, so the same pixel sums hold.
    /// </summary>
    private static void Later(string name, int depth, ClearMode clear, int layer)
    {
        Camera later = new SceneObject(name).AddComponent<Camera>();
        (later.Depth, later.ClearMode, later.CullingMask, later.FieldOfView) = (depth, clear, 1 << layer, 90);
    }

    private sealed class KeepRed : Component, IImageEffect
    {
        /// <summary>
        /// The unlit material tints the copy with its colour, so the yellow of the replacement
        /// shader, (255, 255, 0), comes out as (255, 0, 0).
        /// </summary>
        public void Apply(RenderTexture source, RenderTexture destination) =>
            Graphics.Copy(source, destination, new Material(Shader.Find(BuiltIn.UnlitShader)) { Color = Color.Red });
    }
}
