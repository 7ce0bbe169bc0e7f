/*
 * Tests what a camera sees: conversion between world and screen, culling by frustum, layer mask
 * and distance, the order of camera hooks, and culling groups, as well as the bones of a copied
 * skin. A renderer's culling is read from IsVisible after a frame has run, while the frustum and
 * the culling group are asked directly. Recorder sits beside a camera, logs its hooks and shows a
 * cube during that camera's turn only.
 */
namespace Vorl.Tests.Drawing;

public sealed class CameraTests : EngineTest
{
    private static Camera NewCamera(string name = "camera") => new SceneObject(name).AddComponent<Camera>();

    [Fact]
    public void Points_and_rays_convert_between_world_and_screen()
    {
        Display.Resize(800, 400);
        Camera camera = NewCamera();
        camera.FieldOfView = 90;
        camera.Transform.Position = new Vector3(1, 0, 0);
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);

        // Facing +x, the camera has -z on its right. At distance 10 it sees 40 x 20.
        AssertNear(new Vector3(600, 300, 10), camera.WorldToScreen(new Vector3(11, 5, -10)));
        // The point is 10 right and 5 up from the centre of the view, half way to the edge both
        // ways, so 400 + 200 and 200 + 100.
        AssertNear(new Vector3(11, 5, -10), camera.ScreenToWorld(new Vector3(600, 300, 10)));
        AssertNear(new Vector3(2, 1, -2) / 3, camera.ScreenToRay(new Vector2(600, 300)).Direction);
        Assert.True(camera.WorldToViewport(Vector3.Zero).Z < 0);

        (camera.Orthographic, camera.Viewport) = (true, new Rect(0.5f, 0, 0.5f, 1));
        // The viewport is the right half, 400 x 400 pixels. The point is 5 right, 5 up and 3
        // ahead, and lands on the upper right corner, so the camera sees 5 units to each side.
        AssertNear(new Vector3(800, 400, 3), camera.WorldToScreen(new Vector3(4, 5, -5)));
    }

    [Theory]
    [InlineData(0, 10, 0, true)]
    [InlineData(0, -10, 0, false)]
    [InlineData(10.5f, 10, 0, true)]
    [InlineData(12, 10, 0, false)]
    [InlineData(0, 1001, 0, false)]
    [InlineData(0, 10, 1, false)]
    [InlineData(0, 20.4f, 2, true)]
    [InlineData(0, 20.6f, 2, false)]
    public void A_renderer_is_culled_by_frustum_mask_and_layer_distance(float x, float z, int layer, bool visible)
    {
        // Layer 1 is masked out and layer 2 ends at 20. A cube at 20.4 is still seen and one at
        // 20.6 isn't, so its extent counts and not only its centre. The 0 for layer 0 hides
        // nothing by itself.
        Camera camera = NewCamera();
        (camera.CullingMask, camera.LayerCullDistances) = (~(1 << 1), [0, 0, 20]);
        MeshRenderer cube = BuiltIn.CreateShape("cube");
        (cube.Transform.Position, cube.SceneObject.Layer) = (new Vector3(x, 0, z), layer);

        Frame();

        Assert.Equal(visible, cube.IsVisible);
    }

    // With no view and no projection the frustum is the cube from -1 to 1. A box of half size (0.5, 1, 2) reaches into it from a
    // centre closer than 1.5, 2 and 3 along each axis, a sphere of radius 0.5 from a centre closer than 1.5: each side is tried.
    [Theory]
    [InlineData(1.4f, 0, 0, true)]
    [InlineData(1.6f, 0, 0, false)]
    [InlineData(-1.4f, 0, 0, true)]
    [InlineData(-1.6f, 0, 0, false)]
    [InlineData(0, 1.9f, 0, true)]
    [InlineData(0, 2.1f, 0, false)]
    [InlineData(0, -1.9f, 0, true)]
    [InlineData(0, -2.1f, 0, false)]
    [InlineData(0, 0, 2.9f, true)]
    [InlineData(0, 0, 3.1f, false)]
    [InlineData(0, 0, -2.9f, true)]
    [InlineData(0, 0, -3.1f, false)]
    public void A_frustum_keeps_what_reaches_into_it_through_any_of_its_six_sides(float x, float y, float z, bool touches)
    {
        var frustum = new Frustum(Matrix4x4.Identity);
        var center = new Vector3(x, y, z);

        Assert.Equal(touches, frustum.Touches(new Bounds(center, new Vector3(1, 2, 4))));
        // Only one coordinate differs from 0, so the sum is that one. At 1.9 the centre is 0.9
        // past the side: the box, which reaches 1 along that axis, still touches, but the sphere
        // of 0.5 doesn't.
        float pastSide = MathF.Abs(x + y + z) - 1;
        Assert.Equal(pastSide < 0.5f, frustum.Touches(center, 0.5f));
    }

    [Fact]
    public void Cameras_render_by_depth_and_a_hook_can_show_something_to_its_own_camera_only()
    {
        List<string> calls = [];
        MeshRenderer cube = BuiltIn.CreateShape("cube");
        cube.Transform.Position = new Vector3(0, 0, 5);
        cube.Enabled = false;
        // The camera that renders last is made first, so that creation order can't pass for depth
        // order.
        foreach ((string name, float depth) in new[] { ("late", 1f), ("early", -1f) })
        {
            Camera camera = NewCamera(name);
            camera.Depth = depth;
            Recorder recorder = camera.SceneObject.AddComponent<Recorder>();
            (recorder.Calls, recorder.Shown) = (calls, cube);
        }

        Frame();

        Assert.Equal(["early cull", "early render", "early done, seen True", "late cull", "late render", "late done, seen True"], calls);
        Assert.Null(Camera.Current);
    }

    [Fact]
    public void A_culling_group_sorts_visible_spheres_into_bands_by_their_nearest_point()
    {
        var group = new CullingGroup
        {
            Camera = NewCamera(),
            Bands = [30, 40],
            Spheres = [new(new(0, 0, 31), 2), new(new(0, 0, 35), 2), new(new(0, 0, -10), 2), new(new(0, 0, 50), 2), new(Vector3.Zero, 2)],
        };
        int[] found = new int[5];

        // By nearest point, 31 - 2 = 29 and the sphere around the camera fall in band 0, and 35 -
        // 2 = 33 in band 1. The third is behind the camera, and 50 - 2 = 48 is past the last band.
        Assert.Equal([0, 4], found.AsSpan(0, group.FindVisible(0, found)).ToArray());
        Assert.Equal([1], found.AsSpan(0, group.FindVisible(1, found)).ToArray());
    }

    [Fact]
    public void A_copied_skin_shares_its_assets_and_follows_its_own_bones()
    {
        var body = SceneObject.CreateTemplate("body");
        SkinnedRenderer skin = body.AddComponent<SkinnedRenderer>();
        (skin.Mesh, skin.Material, skin.Bones) = (BuiltIn.Quad, BuiltIn.ErrorMaterial, [body.CreateChild("arm").Transform]);

        // The arm lies inside the copied tree, so the copy must point at its own; mesh and
        // material are assets and stay shared.
        SkinnedRenderer copy = body.Copy().GetComponent<SkinnedRenderer>();

        Assert.Same(skin.Mesh, copy.Mesh);
        Assert.Same(skin.Material, copy.Material);
        Assert.Same(copy.Transform.Find("arm"), copy.Bones[0]);
        Assert.NotSame(copy.OwnMaterial(), skin.Material);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}.");

    private sealed class Recorder : Component, ICameraHooks
    {
        public List<string> Calls { get; set; }

        public Renderer Shown { get; set; }

        public void PreCull()
        {
            // The name comes from Camera.Current here, so the expected log also shows that it is
            // set to the camera whose turn it is.
            Calls.Add($"{Camera.Current.Name} cull");
            Shown.Enabled = true;
        }

        public void PreRender() => Calls.Add($"{Name} render");

        public void PostRender()
        {
            // Visibility is noted before the cube is hidden again, so that the next camera has to
            // show it for itself.
            Calls.Add($"{Name} done, seen {Shown.IsVisible}");
            Shown.Enabled = false;
        }
    }
}
