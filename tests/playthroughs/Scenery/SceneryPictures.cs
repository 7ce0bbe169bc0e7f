using randmap;
using Vorl.Publisher;
using Vorl.Publisher.Scenery;
using vorl_scene;
using vorl_scene.camera;

namespace Vorl.Tests.Scenery;

/// <summary>The published scenes through the published scene camera, without the rest of the game.</summary>
public sealed class SceneryPictures : EngineTest
{
    private const int TriangleBudget = 20_000;

    private static readonly Lazy<Dictionary<string, byte[]>> Published = new(BodyPool.PublishedFiles);

    private readonly List<Archive> archives = [];

    [Theory]
    [InlineData("shore", "start beacon from_hearthmere ferryman")]
    [InlineData("hearthmere", "start elder from_amberfield pier")]
    [InlineData("amberfield", "start windmill from_mistpine farmer")]
    [InlineData("mistpine", "start lake ruins grove")]
    [InlineData("emberwatch", "start yard")]
    [InlineData("greyfell", "start camp watch boars")]
    public void A_scene_has_ground_under_its_walk_mask_and_stays_within_the_triangle_budget(string key, string places)
    {
        using var pictures = new Pictures(this);
        Action<Vector3, float> stand = AddCamera();
        ScenePlan plan = Load(key);
        var mask = new MapMask();
        Assert.True(mask.Load(Read($"{plan.Resource}.shield")));
        foreach (int cell in Enumerable.Range(0, mask.masks.Length).Where(cell => mask.masks[cell] != MapMask.MASK_BLOCK))
        {
            float ground = SceneUtils.GetHeight(cell % mask.width + 0.5f, cell / mask.width + 0.5f);
            Assert.InRange(ground - mask.heights[cell] / HeightMap.FILE_SCALE, -0.3f, 0.6f);
        }

        new Picture(Open($"{plan.MapPicture}.ab").LoadAll<Texture>()[0]).Save($"scenery_{key}_map");
        SceneObject portal = archives[0].Load<SceneObject>($"go_{SharedSceneAssets.PortalId}")!.Copy();
        portal.Transform.Position = SceneUtils.GetPos(plan.Transfers[0].Place.Position.OnGround());
        foreach (Place place in places.Split(' ').Select(name => plan.Places[name]))
        {
            stand(SceneUtils.GetPos(place.Position.X, place.Position.Y), place.Heading);
            pictures.Take($"scenery_{key}_{place.Name}");
            Assert.InRange(Graphics.Statistics.Triangles, 1000, TriangleBudget);
        }

        Place exit = plan.Transfers[0].Place;
        Vector3 inwards = Quaternion.FromEuler(0, exit.Heading, 0) * Vector3.Forward;
        stand(SceneUtils.GetPos(exit.Position.OnGround() + inwards * 4), exit.Heading + 160);
        pictures.Take($"scenery_{key}_{exit.Name}");
    }

    [Fact]
    public void A_tree_between_the_camera_and_the_player_fades_and_comes_back()
    {
        using var pictures = new Pictures(this);
        Action<Vector3, float> stand = AddCamera();
        Vector2 spot = Load("amberfield").Props.Single(prop => prop.Kind.Name == "maple").Position;
        MeshRenderer tree = Scenes.FindComponents<MeshRenderer>().Single(renderer => renderer.Transform.Position.XZ == spot);
        AlphaEffect.GetAlphaShader = shader => Shader.Find(shader.Name + "_Transparent");

        stand(SceneUtils.GetPos(spot.X + 5, spot.Y), 90);
        Assert.False(tree.Enabled);

        VirtualCamera.Top!.GetComponent<CameraFreeLook>()!.Rotate = 270;
        VirtualCamera.Top.GetComponent<CameraFreeLook>()!.changed = true;
        RunFor(0.5);
        pictures.Take("scenery_amberfield_fading");
        Assert.Equal("vorl_scene/Scenery_Transparent", tree.Material!.Shader.Name);
        RunFor(1);
        Assert.Equal((true, "vorl_scene/Scenery"), (tree.Enabled, tree.Material.Shader.Name));
    }

    /// <summary>
    /// The windmill's sails reach well beyond its tower: a camera that looks at the player through them, past the tower, fades the sails
    /// as they turn, and leaves the tower, which does not stand in the way, as it is.
    /// </summary>
    [Fact]
    public void The_sails_of_the_windmill_between_the_camera_and_the_player_fade_by_themselves()
    {
        using var pictures = new Pictures(this);
        Action<Vector3, float> stand = AddCamera();
        PropSpot mill = Load("amberfield").Props.Single(prop => prop.Kind.Name == "windmill");
        Transform sails = Scenes.FindComponents<MeshRenderer>().Single(renderer => renderer.Name == "rotor").Transform;
        MeshRenderer tower = sails.Parent!.GetComponent<MeshRenderer>()!;
        AlphaEffect.GetAlphaShader = shader => Shader.Find(shader.Name + "_Transparent");

        // Before the sails and to the side of the tower, looking away from the mill, with the camera behind, on the sails' far side.
        Vector2 ahead = (Quaternion.FromEuler(0, mill.Heading, 0) * Vector3.Forward).XZ, aside = (Quaternion.FromEuler(0, mill.Heading + 90, 0) * Vector3.Forward).XZ;
        Vector2 spot = mill.Position + ahead * SailsAhead + aside * SailsAside;
        stand(SceneUtils.GetPos(spot.X, spot.Y), mill.Heading);

        // The line of sight crosses the plane that the sails turn in within their reach of the hub.
        (Vector3 eye, Vector3 figure) = (Camera.Main!.Transform.Position, VirtualCamera.Top!.LookAt!.Position);
        float along = Vector3.Dot(sails.Position - eye, sails.Forward) / Vector3.Dot(figure - eye, sails.Forward);
        Assert.InRange(along, 0, 1);
        Assert.InRange(Vector3.Distance(eye + (figure - eye) * along, sails.Position), 0, SailReach);
        pictures.Take("scenery_amberfield_sails_faded");
        Assert.Equal(("vorl_scene/Scenery", true), (tower.Material!.Shader.Name, tower.Enabled));
        Assert.Contains(Scenes.FindComponents<AlphaEffect>(), faded => faded.Alpha == 0 && faded.Transform == sails);
    }

    // Where the player stands from the mill's middle, along its heading and across it, for the camera to look through the sails.
    private const float SailsAhead = 10, SailsAside = 1.8f;

    // How far the sails reach from their hub.
    private const float SailReach = 5.7f;

    [Fact]
    public void The_vault_has_a_template_for_every_block_and_a_way_through_each_of_its_doors()
    {
        using var pictures = new Pictures(this);
        Action<Vector3, float> stand = AddCamera();
        var mask = new MapMask();
        mask.Load(Read($"{Load("vault").Resource}.shield"));
        for (int type = (int)BlockType.FIRST; type <= (int)BlockType.LAST; type++)
        {
            Transform block = Scenes.Find(BlockHelper.Type2Name(type))!.Transform;
            Transform[] ports = [.. block.Children.Where(child => child.Name.StartsWith("port", StringComparison.Ordinal))];
            Assert.Equal(BlockHelper.InitRotatedMaskArr()[type * 4], (uint)ports.Sum(port => 1 << (port.Name[^1] - '1')));
            Assert.All(ports, port => Assert.Equal(
                [false, true, true, true, true, false],
                Enumerable.Range(-3, 6).Select(x => IsOpen(port.TransformPoint(new Vector3(x + 0.5f, 0, -0.5f))))));
        }

        Transform hall = Scenes.Find("room_normal_4")!.Transform;
        Scenes.Find("door")!.Transform.SetParent(hall.Find("port1"), keepWorldPose: false);
        stand(hall.Position + Vector3.Back * 3, 10);
        Scenes.Find("sky_lake")!.Transform.Position += hall.Position;
        pictures.Take("scenery_vault");

        bool IsOpen(Vector3 point) => mask.masks[(int)point.X + (int)point.Z * mask.width] != MapMask.MASK_BLOCK;
    }

    [Fact]
    public void A_column_of_the_vault_between_the_camera_and_the_player_fades_as_a_tree_does()
    {
        using var pictures = new Pictures(this);
        (Action<Vector3, float> stand, Transform hall) = EnterVaultThatFades();

        // A hall's column stands at each corner of its floor, a little outside it; the player looks from it into the hall.
        Vector3 column = hall.Position + new Vector3(11.3f, 0, 11.3f);
        stand(SceneUtils.GetPos(column.X - 2.2f, column.Z - 2.2f), 225);
        Scenes.Find("sky_lake")!.Transform.Position += hall.Position;
        pictures.Take("scenery_vault_column_faded");
        Assert.Contains(Scenes.FindComponents<AlphaEffect>(), faded => faded.Alpha == 0 && faded.Transform.IsChildOf(hall));
    }

    /// <summary>The camera that follows the player through a door of the vault stands in its arch, which fades, where its stones filled the view.</summary>
    [Fact]
    public void The_arch_of_a_vault_door_that_the_camera_stands_in_fades()
    {
        using var pictures = new Pictures(this);
        (Action<Vector3, float> stand, Transform hall) = EnterVaultThatFades();

        // The door is set where the camera looks from, across the player's way, as the vault sets it at a hall's port.
        stand(SceneUtils.GetPos(hall.Position.X, hall.Position.Z), 0);
        Vector3 eye = Camera.Main!.Transform.Position;
        Transform door = Scenes.Find("door")!.Transform;
        door.SetLocalPose(new Vector3(eye.X, hall.Position.Y, eye.Z), Quaternion.Identity, Vector3.One);
        Scenes.Find("sky_lake")!.Transform.Position += hall.Position;
        RunFor(1);
        pictures.Take("scenery_vault_door_faded");
        Assert.Contains(Scenes.FindComponents<AlphaEffect>(), faded => faded.Alpha == 0 && faded.Transform.IsChildOf(door));
    }

    /// <summary>The vault with a camera to stand, its scenery fading as the game's does; and the hall the pictures look into.</summary>
    private (Action<Vector3, float> Stand, Transform Hall) EnterVaultThatFades()
    {
        Action<Vector3, float> stand = AddCamera();
        Load("vault");
        AlphaEffect.GetAlphaShader = shader => Shader.Find(shader.Name + "_Transparent");
        return (stand, Scenes.Find("room_normal_4")!.Transform);
    }

    public override void Dispose()
    {
        archives.ForEach(archive => archive.Unload(destroyAssets: true));
        base.Dispose();
    }

    private static byte[] Read(string name) => Published.Value.Single(file => Path.GetFileName(file.Key) == name).Value;

    private Archive Open(string name)
    {
        archives.Add(Archive.FromMemory(Read(name), out _)!);
        return archives[^1];
    }

    private ScenePlan Load(string key)
    {
        string path = Path.Combine(Checkout.Content, "scenes", key + ".txt");
        var plan = ScenePlan.Read(new SourceFile(path, path, File.ReadAllBytes(path)));
        Open($"{plan.Resource}.ab");
        SceneLoad load = Archive.LoadScene(plan.Resource);
        while (!load.IsDone)
            Frame();
        if (Scenes.Find(SceneDefs2.WATER) is { } surface)
        {
            WaterControl water = surface.AddComponent<WaterControl>();
            water.detail = water.norm_map = true;
            water.ApplySettings();
        }
        return plan;
    }

    /// <summary>Returns how to put the followed figure somewhere, with the camera settled behind it.</summary>
    private Action<Vector3, float> AddCamera()
    {
        var eye = new SceneObject("eye");
        eye.AddComponent<Camera>().IsMain = true;
        eye.AddComponent<CameraBrain>();
        eye.AddComponent<CameraLayerCulling>();
        eye.AddComponent<CameraFadeEffect>();
        CameraFreeLook look = Open("scene_shared.ab").Load<SceneObject>("scene_camera")!.Copy().GetComponent<CameraFreeLook>()!;
        Open("scene.sdr");
        look.vcam.AddDefaultExtens();

        MeshRenderer figure = BuiltIn.CreateShape("capsule");
        figure.SceneObject.Layer = ObjLayer.Object;
        figure.Transform.LocalScale = new Vector3(0.6f, 0.85f, 0.6f);
        var target = new StandingTarget();
        foreach (SceneObject kept in new[] { eye, look.SceneObject, figure.SceneObject, target.Follow.SceneObject })
            kept.KeepAcrossScenes();
        return (position, heading) =>
        {
            target.Follow.SetLocalPose(position, Quaternion.FromEuler(0, heading, 0), Vector3.One);
            figure.Transform.Position = position + Vector3.Up * 0.85f;
            look.SetTarget(target);
            look.AlignBack();
            RunFor(3);
        };
    }
}
