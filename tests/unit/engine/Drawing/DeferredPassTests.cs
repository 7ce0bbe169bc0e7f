namespace Vorl.Tests.Drawing;

/// <summary>
/// A pass that its shader defers, as the figures' outline is, is drawn for all the opaque things of a sorting order and queue once their
/// other passes are, in their own order; a transparent thing draws it at once.
/// </summary>
public sealed class DeferredPassTests : EngineTest
{
    private readonly CopyRecorder device = new("Body");

    public DeferredPassTests() => Graphics.Device = device;

    public override void Dispose()
    {
        Graphics.Device = null;
        base.Dispose();
    }

    // Bodies at z = 2, 3 and 4 in queue 2200, drawn near to far, and one at z = 5 in queue 2300. A letter says how the one at that place
    // differs: "." not at all, "o" by having its outline switched off, "t" by being transparent, "s" by a higher sorting order, "c" by
    // sharing its material with the body before it, which makes the two one draw of copies.
    [Theory]
    [InlineData("...", "Body2 Body3 Body4 Outline2 Outline3 Outline4 Body5 Outline5")]
    [InlineData(".o.", "Body2 Body3 Body4 Outline2 Outline4 Body5 Outline5")]
    [InlineData(".t.", "Body2 Body4 Outline2 Outline4 Body5 Outline5 Body3 Outline3")]
    [InlineData(".s.", "Body2 Body4 Outline2 Outline4 Body5 Outline5 Body3 Outline3")]
    [InlineData(".cc", "Body234 Outline234 Body5 Outline5")]
    public void Deferred_passes_follow_the_other_passes_of_their_queue(string differences, string draws)
    {
        new SceneObject("camera").AddComponent<Camera>();
        Shader shader = BodyShader();
        Mesh cube = BuiltIn.CreateShape("cube").Mesh!;
        Material? previous = null;
        for (int z = 2; z <= 5; z++)
        {
            var renderer = new SceneObject($"body {z}").AddComponent<MeshRenderer>();
            var material = new Material(shader) { Queue = z == 5 ? 2300 : -1 };
            char difference = z < 5 ? differences[z - 2] : '.';
            if (difference == 'c')
                material = previous!;
            else if (difference == 'o')
                material.SetPassEnabled("Outline", false);
            else if (difference == 't')
                material.Queue = RenderQueue.Transparent;
            else if (difference == 's')
                renderer.SortingOrder = 1;
            (renderer.Mesh, renderer.Material, previous) = (cube, material, material);
            renderer.Transform.Position = new Vector3(0, 0, z);
        }

        Frame();

        Assert.Equal(draws, device.Draws);
    }

    // The body stands at z = 2 and its bone at z = 3, and something drawn between the body and the outlines moves the bone on by 1: the
    // outline is bent as its body was in the same render, and the next render bends both afresh.
    [Fact]
    public void A_deferred_pass_bends_a_skin_as_its_other_passes_did_in_the_same_render()
    {
        new SceneObject("camera").AddComponent<Camera>();
        Mesh mesh = OneBoneMesh();
        Transform bone = new SceneObject("bone").Transform;
        bone.Position = new Vector3(0, 0, 3);
        var body = new SceneObject("body").AddComponent<SkinnedRenderer>();
        (body.Mesh, body.Material, body.Bones) = (mesh, new Material(BodyShader()), [bone]);
        body.Transform.Position = new Vector3(0, 0, 2);
        var mover = new BoneMover(bone);
        void Enqueue(Camera seeing) => seeing.Enqueue(mover, 0, 10, queue: 2200);
        Camera.Collecting += Enqueue;
        try
        {
            Frames(2);
        }
        finally
        {
            Camera.Collecting -= Enqueue;
        }

        Assert.Equal("Body3 Outline3 Body4 Outline4", device.Draws);
    }

    // Bodies at z = 2 to 5, each bent by a bone of its own at z = 12 to 15: the outlines, drawn after all the bodies, are each bent as
    // their own body was, though the skins of the render were written one after another in the same frame.
    [Fact]
    public void Each_deferred_pass_bends_its_own_body_s_skin()
    {
        new SceneObject("camera").AddComponent<Camera>();
        Mesh mesh = OneBoneMesh();
        var material = new Material(BodyShader());
        for (int z = 2; z <= 5; z++)
        {
            Transform bone = new SceneObject($"bone {z}").Transform;
            bone.Position = new Vector3(0, 0, z + 10);
            var body = new SceneObject($"body {z}").AddComponent<SkinnedRenderer>();
            (body.Mesh, body.Material, body.Bones) = (mesh, material, [bone]);
            body.Transform.Position = new Vector3(0, 0, z);
        }

        Frame();

        Assert.Equal("Body12 Body13 Body14 Body15 Outline12 Outline13 Outline14 Outline15", device.Draws);
    }

    private sealed class BoneMover(Transform bone) : IDrawable
    {
        public void Draw(Camera camera) => bone.Position += Vector3.UnitZ;
    }

    private static Mesh OneBoneMesh()
    {
        var mesh = new Mesh { BindPoses = [Matrix4x4.Identity] };
        mesh.Positions.Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        mesh.BoneWeights.Set([new BoneWeight(0), new BoneWeight(0), new BoneWeight(0)]);
        mesh.SetTriangles([0, 1, 2]);
        return mesh;
    }

    private static Shader BodyShader() => ShaderFile.TryParse(
        "shader Body\nqueue 2200\n" +
        "@pass Body\n@vertex\nvoid main() { gl_Position = toClip(worldPosition()); }\n@fragment\nvoid main() { o_Color = vec4(1.0); }\n" +
        "@pass Outline\ndeferred\ncull front\n" +
        "@vertex\nvoid main() { gl_Position = toClip(worldPosition()); }\n@fragment\nvoid main() { o_Color = vec4(0.0); }",
        out Shader shader, out string error) ? shader : throw new FormatException(error);
}
