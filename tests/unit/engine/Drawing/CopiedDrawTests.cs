namespace Vorl.Tests.Drawing;

/// <summary>
/// Rigid renderers of one mesh, material and values that follow each other in the drawing order, as the soft spots under a crowd's
/// figures do, reach the device as one draw of copies, in the order in which they would have been drawn one by one.
/// </summary>
public sealed class CopiedDrawTests : EngineTest
{
    private readonly CopyRecorder device = new("Spot");

    public CopiedDrawTests() => Graphics.Device = device;

    public override void Dispose()
    {
        Graphics.Device = null;
        base.Dispose();
    }

    // Five spots at z = 2 to 6, drawn far to near. A letter says how the one at that place differs from the others: "." not at all,
    // "a" by its alpha, "m" by its mesh, "l" by its layer, "s" by being mirrored. Each draw is written as the z of its copies.
    [Theory]
    [InlineData(".....", "65432")]
    [InlineData("..a..", "65 4 32")]
    [InlineData("m....", "6543 2")]
    [InlineData(".m.m.", "6 5 4 3 2")]
    [InlineData("...l.", "6 5 432")]
    [InlineData(".s...", "654 3 2")]
    public void Spots_alike_next_to_each_other_are_one_draw_of_copies_in_their_order(string differences, string draws)
    {
        new SceneObject("camera").AddComponent<Camera>();
        var material = new Material(SpotShader());
        Mesh spot = BuiltIn.CreateShape("quad").Mesh!;
        Mesh other = BuiltIn.CreateShape("cube").Mesh!;
        for (int z = 2; z <= 6; z++)
        {
            var renderer = new SceneObject($"spot {z}").AddComponent<MeshRenderer>();
            (renderer.Mesh, renderer.Material) = (spot, material);
            renderer.Transform.Position = new Vector3(0, 0, z);
            var block = new PropertyBlock();
            block.SetFloat("_Alpha", 1);
            switch (differences[z - 2])
            {
                case 'a':
                    block.SetFloat("_Alpha", 0.5f);
                    break;
                case 'm':
                    renderer.Mesh = other;
                    break;
                case 'l':
                    renderer.SceneObject.Layer = 5;
                    break;
                case 's':
                    renderer.Transform.LocalScale = new Vector3(-1, 1, 1);
                    break;
            }
            renderer.SetPropertyBlock(block);
        }

        Frame();

        Assert.Equal(draws, device.Draws);
    }

    private static Shader SpotShader() => ShaderFile.TryParse(
        "shader Spot\nqueue 2600\nfloat _Alpha 1\n@pass\nblend SrcAlpha OneMinusSrcAlpha\ndepth-write off\ncull off\n" +
        "@vertex\nvoid main() { gl_Position = toClip(worldPosition()); }\n@fragment\nvoid main() { o_Color = vec4(_Alpha); }",
        out Shader shader, out string error) ? shader : throw new FormatException(error);
}
