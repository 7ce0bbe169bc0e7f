namespace Vorl.Tests.Drawing;

/// <summary>
/// A pass that culls early hands the device only the triangles of a rigid mesh that face the eye, and picks them anew whenever the
/// eye, the object or the mesh has moved since the last pick, while a still view gets the same triangles again, under the same number.
/// </summary>
public sealed class EarlyCullTests : EngineTest
{
    private readonly CopyRecorder device = new("Face");

    public EarlyCullTests() => Graphics.Device = device;

    public override void Dispose()
    {
        Graphics.Device = null;
        base.Dispose();
    }

    // One triangle twice at z = 5, as 0 1 2 facing the camera at the origin and as 0 2 1 facing away. Each frame is written as the
    // indices that the device was handed.
    [Fact]
    public void Each_frame_gets_the_triangles_that_face_the_eye_as_it_is_now()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var mesh = new Mesh();
        mesh.Positions.Set([Vector3.Zero, Vector3.UnitY, Vector3.UnitX]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 1]);
        var renderer = new SceneObject("face").AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, new Material(FaceShader()));
        renderer.Transform.Position = new Vector3(0, 0, 5);
        List<string> seen = [];
        List<long> picks = [];
        void Look()
        {
            Frame();
            seen.Add(device.LastIndices);
            picks.Add(device.LastPick);
        }

        Look();
        Look();
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.Transform.Rotation = Quaternion.AboutAxis(Vector3.UnitY, 180);
        Look();
        camera.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
        Look();
        renderer.Transform.Rotation = Quaternion.AboutAxis(Vector3.UnitY, 180);
        Look();
        renderer.Transform.Rotation = Quaternion.Identity;
        Look();
        mesh.Positions.Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        Look();

        Assert.Equal(["012", "012", "021", "012", "021", "012", "021"], seen);

        // A device may keep the triangles of a pick by its number, so only the still view may see one again.
        Assert.DoesNotContain(0L, picks);
        Assert.Equal([false, true, false, false, false, false, false], picks.Select((pick, i) => i > 0 && pick == picks[i - 1]));
    }

    private static Shader FaceShader() => ShaderFile.TryParse(
        "shader Face\nqueue 2000\n@pass\ncull back\ncull-early 0\n" +
        "@vertex\nvoid main() { gl_Position = toClip(worldPosition()); }\n@fragment\nvoid main() { o_Color = vec4(1.0); }",
        out Shader shader, out string error) ? shader : throw new FormatException(error);
}
