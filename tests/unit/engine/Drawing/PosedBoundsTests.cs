namespace Vorl.Tests.Drawing;

public sealed class PosedBoundsTests : EngineTest
{
    /// <summary>
    /// An arm of two bones, the second at (0, 1, 0) at rest, and a vertex on each bone and one shared between them. The culling box
    /// holds every pose; the posed box is where the vertices stand in this one, worked out by hand.
    /// </summary>
    [Fact]
    public void A_skin_is_measured_where_its_bones_hold_it_and_not_by_the_box_that_holds_every_pose()
    {
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(10, 0, 0);
        Transform shoulder = body.CreateChild("shoulder").Transform;
        Transform elbow = body.CreateChild("elbow").Transform;
        var mesh = new Mesh { BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)] };
        mesh.Positions.Set([new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(0, 1, 0)]);
        mesh.BoneWeights.Set([new BoneWeight(0), new BoneWeight(1), new BoneWeight(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0, 0))]);
        SkinnedRenderer skin = body.AddComponent<SkinnedRenderer>();
        (skin.Mesh, skin.Bones) = (mesh, [shoulder, elbow]);
        skin.LocalBounds = Bounds.FromCorners(new Vector3(-3, -3, -3), new Vector3(3, 3, 3));

        // The elbow moved forward and turned over: the forearm's vertex comes to (0, 0, 1), the shared one halfway to the elbow.
        elbow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        elbow.LocalPosition = new Vector3(0, 1, 1);

        Bounds posed = skin.PosedBounds();

        AssertNear(new Vector3(10, 0, 0), posed.Min);
        AssertNear(new Vector3(10, 1, 1), posed.Max);
        AssertNear(new Vector3(13, 3, 3), skin.Bounds.Max);
    }

    [Fact]
    public void A_mesh_without_bones_is_measured_where_its_object_stands()
    {
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(0, 5, 0);
        var mesh = new Mesh();
        mesh.Positions.Set([new Vector3(-1, 0, 0), new Vector3(1, 2, 0)]);
        SkinnedRenderer skin = body.AddComponent<SkinnedRenderer>();
        skin.Mesh = mesh;

        Bounds posed = skin.PosedBounds();

        AssertNear(new Vector3(-1, 5, 0), posed.Min);
        AssertNear(new Vector3(1, 7, 0), posed.Max);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}.");
}
