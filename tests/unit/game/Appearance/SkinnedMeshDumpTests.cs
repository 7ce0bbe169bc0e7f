/*
 * Checks that SkinnedMeshDump blends a vertex by normalised bone weights, using one vertex, two
 * bones and a few frames.
 */
using vorl_anim;

namespace Vorl.Tests.Appearance;

public sealed class SkinnedMeshDumpTests : ClientTest
{
    [Fact]
    public void A_vertex_lies_between_its_bones_by_their_weights()
    {
        Transform still = new SceneObject("still").Transform;
        Transform raised = new SceneObject("raised").Transform;
        raised.Position = new Vector3(0, 5, 0);
        var mesh = new Mesh { BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)] };
        mesh.Positions.Set([new Vector3(1, 0, 0)]);
        // The weights add up to 0.5 and count as 0.75 and 0.25. The still bone leaves the vertex
        // at height 0 and the raised one puts it at 0 - 1 + 5 = 4, so the result is 0.25 * 4 = 1.
        // Unscaled weights would give (0.5, 0.5, 0).
        mesh.BoneWeights.Set([new BoneWeight(0, 1, 0, 0, new Vector4(0.375f, 0.125f, 0, 0))]);
        var body = new SceneObject("body");
        SkinnedRenderer skin = body.AddComponent<SkinnedRenderer>();
        (skin.Mesh, skin.Bones) = (mesh, [still, raised]);

        var dump = body.AddComponent<SkinnedMeshDump>();
        Frames(2);

        Assert.Equal([new Vector3(1, 1, 0)], dump.Positions);
    }
}
