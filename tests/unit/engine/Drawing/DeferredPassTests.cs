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

    private static Shader BodyShader() => ShaderFile.TryParse(
        "shader Body\nqueue 2200\n" +
        "@pass Body\n@vertex\nvoid main() { gl_Position = toClip(worldPosition()); }\n@fragment\nvoid main() { o_Color = vec4(1.0); }\n" +
        "@pass Outline\ndeferred\ncull front\n" +
        "@vertex\nvoid main() { gl_Position = toClip(worldPosition()); }\n@fragment\nvoid main() { o_Color = vec4(0.0); }",
        out Shader shader, out string error) ? shader : throw new FormatException(error);
}
