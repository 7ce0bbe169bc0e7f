/*
 * Tests the rendering helpers: shader lookup, render textures and their cache, texture packing,
 * screen resolution and per-camera room settings. Most tests call a static helper and read the
 * result back from the created object or from Display and Lighting. Where time or frames matter,
 * RunFor, Frame and Frames move the client on before the result is checked.
 */
namespace Vorl.Tests.Rendering;

public sealed class RenderHelperTests : ClientTest
{
    [Fact]
    public void A_missing_shader_logs_twice_unless_told_not_to()
    {
        Assert.NotNull(ShaderManager.CreateMaterial(BuiltIn.LitShader));
        Assert.Null(ShaderManager.Find("none", false));
        Assert.Null(ShaderManager.CreateMaterial("none"));

        // Find was told not to log, so both messages come from the single CreateMaterial call.
        Assert.Equal(["Lost shader name:none", "find shader failed! name:none"], TakeErrors());
    }

    /// <summary>
    /// A power of two is kept. Other widths do not simply round down, as 1025 gives 512 and not
    /// 1024. The scale applies first, 1920 * 0.5 = 960, and a scale of 0 leaves the width as it is.
    /// </summary>
    [Theory]
    [InlineData(1024, 1, 1024)]
    [InlineData(1000, 0, 512)]
    [InlineData(1025, 1, 512)]
    [InlineData(1920, 0.5f, 512)]
    public void Render_textures_shrink_to_a_power_of_two(int width, float scale, int made) =>
        Assert.Equal(made, RenderTextureUtils.Create("view", width, 16, false, scale, true).Width);

    [Fact]
    public void A_released_texture_serves_a_like_request_until_it_expires()
    {
        RenderTexture texture = RenderTextureCache.GetTemporary(8, 8, 24, PixelFormat.Rgba8);
        RenderTextureCache.ReleaseTemporary(texture);
        RunFor(2);
        // The depth is part of the match: a request with 0 instead of 24 must not receive the
        // released texture.
        Assert.NotSame(texture, RenderTextureCache.GetTemporary(8, 8, 0, PixelFormat.Rgba8));
        Assert.Same(texture, RenderTextureCache.GetTemporary(8, 8, 24, PixelFormat.Rgba8));

        RenderTextureCache.ReleaseTemporary(texture);
        // The second release starts the waiting time again, so expiry is measured from here and
        // not from the first release.
        RunFor(4.2);
        Assert.True(texture.IsDestroyed);
    }

    [Fact]
    public void Packed_textures_stand_on_the_bottom_edge()
    {
        var red = new Texture(4, 4);
        red.SetPixel(3, 3, Color.Red);

        Texture packed = TextureTools.PackTexturesOneLine([new Texture(2, 8), red]);

        Assert.Equal((6, 8), (packed.Width, packed.Height));
        // The second texture starts at x = 2, so its pixel (3, 3) lands on (5, 3). The space above
        // it, up to the height of 8, stays empty.
        Assert.Equal<Color32>([Color.Red, default(Color32)], [packed.GetPixel(5, 3), packed.GetPixel(5, 7)]);
    }

    /// <summary>
    /// The limit applies to the longer side, and 0 stands for 1920. The other side keeps the
    /// proportion and is rounded: 1080 * 1920 / 2340 = 886.2 gives 886. A smaller screen is left
    /// alone and counts no change.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 0, 1920, 886)]
    [InlineData(1080, 2340, 1280, 591, 1280)]
    [InlineData(1600, 720, 0, 1600, 720)]
    public void A_lowered_resolution_counts_as_one_screen_change(int width, int height, int limit, int newWidth, int newHeight)
    {
        Display.Resize(width, height);
        new SceneObject().AddComponent<ScreenChangeChecker>();
        Frame();
        // The frame before this lets the checker take in the first resize, so that the difference
        // below covers OptimizeResolution alone.
        int before = ScreenChangeChecker.ChangeCount;

        ScreenUtils0.OptimizeResolution(limit);
        Frames(2);

        Assert.Equal((newWidth, newHeight), (Display.Width, Display.Height));
        Assert.Equal(width == newWidth ? 0 : 1, ScreenChangeChecker.ChangeCount - before);
    }

    [Fact]
    public void A_room_and_its_light_exist_only_while_its_camera_renders()
    {
        Camera camera = new SceneObject("camera").AddComponent<Camera>();
        RoomConfig room = camera.SceneObject.AddComponent<RoomConfig>();
        (room.settings, room.activeWhenRender) = (new MyRenderSettings { ambientLight = Color.Red }, new SceneObject("lamp", false));
        Lighting.Ambient = Color.Blue;
        // The watcher reads the state in its own PreRender, so it sees the room's values only if
        // the room's hook has run before it.
        Watcher watcher = camera.SceneObject.AddComponent<Watcher>();

        camera.Render();

        Assert.Equal((Color.Red, true), watcher.Seen);
        // After the render the former ambient colour is back and the lamp is inactive again.
        Assert.Equal((Color.Blue, false), (Lighting.Ambient, room.activeWhenRender.ActiveSelf));
    }

    private sealed class Watcher : Component, ICameraHooks
    {
        public (Color Ambient, bool RoomShown) Seen { get; private set; }

        public void PreRender() => Seen = (Lighting.Ambient, GetComponent<RoomConfig>().activeWhenRender.ActiveSelf);
    }
}
