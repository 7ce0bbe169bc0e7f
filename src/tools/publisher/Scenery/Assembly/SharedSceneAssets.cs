using vorl_scene;
using vorl_scene.camera;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>
/// The archive that stays loaded through all scenes: their configuration, the scene camera and the look of a transfer point.
/// </summary>
public static class SharedSceneAssets
{
    /// <summary>An appearance id that begins with 6 names a piece of scenery.</summary>
    public const int PortalId = 60001;

    public static ArchiveWriter Pack(List<ScenePlan> plans, StepContext context) => new ArchiveWriter()
        .Add("config.txt", string.Concat(plans.Select(plan => $$"""{{plan.Resource}}={"Name":"{{plan.Resource}}","deps":[]}""" + "\n")))
        .Add("scene_camera" + AssetKinds.Template, SceneCamera())
        .Add($"go_{PortalId}{AssetKinds.Template}", Portal(context));

    private static SceneObject SceneCamera()
    {
        static OrbitInfo Orbit(float height, float radius, float offset) => new() { height = height, radius = radius, offset = offset };

        SceneObject node = SceneObject.CreateTemplate("scene_camera");

        // Until it has someone to follow, it looks over the scene from above rather than up from under its corner.
        node.Transform.SetLocalPose(new Vector3(GroundGrid.Center.X, 24, 20), Quaternion.FromEuler(20, 0, 0), Vector3.One);
        OrbitRig rig = node.AddComponent<OrbitRig>();
        (rig.FieldOfView, rig.Far) = (52, 900);
        CameraFreeLook look = node.AddComponent<CameraFreeLook>();
        (look.near_top, look.near_middle, look.near_bottom) = (Orbit(5, 2.2f, 0), Orbit(2.5f, 3.6f, 0.1f), Orbit(0.7f, 2.8f, 0));
        (look.far_top, look.far_middle, look.far_bottom) = (Orbit(16, 7, 0), Orbit(7.7f, 13.2f, 2.4f), Orbit(1, 9, 1.4f));
        return node;
    }

    /// <summary>A ring of runes that turns over the ground, under a floating crystal and rising sparks.</summary>
    private static SceneObject Portal(StepContext context)
    {
        SceneObject node = SceneObject.CreateTemplate($"go_{PortalId}");
        node.Layer = ObjLayer.Object;
        node.AddComponent<StaticAppear>().HeadPos = 3;
        BoxCollider body = node.AddComponent<BoxCollider>();
        (body.Center, body.Size) = (Vector3.Up * 1.4f, new Vector3(2.6f, 2.8f, 2.6f));

        var model = new Sculpture();
        model.Paint(Paints.Moonglow * 0.6f, Color.White, shine: 0.7f).Lathe(Vector3.Up * 2, 5, (0, -0.6f), (0.33f, 0), (0, 0.6f));
        model.PaintShining(Paints.Moonglow).Around(12, i =>
        {
            model.Beam(new Vector3(-0.41f, 0.18f, 1.5f), new Vector3(0.41f, 0.18f, 1.5f), 0.1f, 0.04f);
            model.Face(new(0.15f, 0.18f, 1.3f), new(0, 0.18f, 0.7f + i % 2 * 0.3f), new(-0.15f, 0.18f, 1.3f));
        });
        var material = new Material(context.Shader(SceneBuilder.SceneryShader));
        SceneBuilder.Spin(SceneBuilder.Show(node, "runes", ObjLayer.Object, model.Mesh, material).SceneObject, Vector3.Up, 9);

        Material spark = SceneBuilder.SparkMaterial(context.Shader(BuiltIn.AdditiveShader));
        ParticleEmitter sparks = SceneBuilder.AddEmitter(node, "sparks", Vector3.Up * 0.2f, spark);
        (sparks.Rate, sparks.Lifetime, sparks.Speed, sparks.Size) = (26, (1.2f, 2), (0.8f, 1.5f), (0.15f, 0.4f));
        (sparks.Shape, sparks.Color) = (ParticleShape.Ring(1.4f, angle: 0), Paints.Moonglow);
        return node;
    }
}
