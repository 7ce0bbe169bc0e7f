using Vorl.Engine;
using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Effects;

/// <summary>The upright sheet of a fire wall, drawn twice: a glow, and flames that the client tiles along its length.</summary>
internal static class FlameSheet
{
    public static void Add(SceneObject node, Statement line, Shader shader)
    {
        (float half, float height) = (FireWallBehaviour.UnitLength / 2, line.Number("height", 2));
        int[] quad = [0, 1, 2, 0, 2, 3];
        var mesh = new Mesh { Name = node.Name };
        mesh.Positions.Set([new(-half, 0, 0), new(-half, height, 0), new(half, height, 0), new(half, 0, 0)]);
        mesh.Uvs.Set([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        mesh.SetTriangles(quad);
        mesh.AddSubMesh(quad);

        var flames = new Material(shader) { Name = "flames" };
        flames.Keywords["FLAMES"] = true;
        MeshRenderer renderer = node.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Materials) = (mesh, [new Material(shader) { Name = "glow" }, flames]);
    }
}
