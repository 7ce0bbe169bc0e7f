using SharpGLTF.Schema2;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Vorl.Engine;

/// <summary>Makes a mesh of a glTF one: a sub-mesh for each primitive.</summary>
internal static class GltfMeshReader
{
    public static Mesh Read(GltfMesh source)
    {
        var mesh = new Mesh { Name = source.Name ?? "" };
        Dictionary<Accessor, int> firstVertices = [];
        foreach (MeshPrimitive primitive in source.Primitives)
        {
            Accessor positions = primitive.GetVertexAccessor(GltfSpace.Positions);
            if (firstVertices.TryAdd(positions, mesh.VertexCount))
                AppendVertices(mesh, primitive);

            int first = firstVertices[positions];
            mesh.AddSubMesh(
                GltfSpace.Triangles([.. primitive.GetTriangleIndices().SelectMany(t => new[] { first + t.A, first + t.B, first + t.C })]));
        }
        if (!mesh.IsSound)
            throw new InvalidDataException("a triangle names a vertex that the mesh lacks");

        if (source.VisualParents.FirstOrDefault(node => node.Skin != null)?.Skin is { } skin)
            mesh.BindPoses = [.. Enumerable.Range(0, skin.JointsCount).Select(i => GltfSpace.Matrix(skin.GetJoint(i).InverseBindMatrix))];
        return mesh;
    }

    private static void AppendVertices(Mesh mesh, MeshPrimitive primitive)
    {
        Append(mesh.Positions, GltfSpace.Positions, data => data.AsVector3Array().Select(GltfSpace.Point));
        Append(mesh.Normals, GltfSpace.Normals, data => data.AsVector3Array().Select(GltfSpace.Point));
        Append(mesh.Tangents, GltfSpace.Tangents, data => data.AsVector4Array().Select(GltfSpace.Tangent));
        Append(mesh.Colors, GltfSpace.Colors, data => data.AsColorArray().Select(ToColor));
        Append(mesh.Uvs, GltfSpace.Uvs, data => data.AsVector2Array().Select(GltfSpace.Uv));
        Append(mesh.Uvs2, GltfSpace.Uvs2, data => data.AsVector2Array().Select(GltfSpace.Uv));
        Append(mesh.BoneWeights, GltfSpace.Joints,
            data => data.AsVector4Array().Zip(primitive.GetVertexAccessor(GltfSpace.Weights).AsVector4Array(), ToBoneWeight));

        void Append<T>(VertexChannel<T> channel, string attribute, Func<Accessor, IEnumerable<T>> read) where T : unmanaged
        {
            if (primitive.GetVertexAccessor(attribute) is { } data)
                channel.Append([.. read(data)]);
        }
    }

    private static Color32 ToColor(Vector4 color)
    {
        Vector4 bytes = Vector4.Round(Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue);
        return new Color32((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    private static BoneWeight ToBoneWeight(Vector4 joints, Vector4 weights) =>
        new((int)joints.X, (int)joints.Y, (int)joints.Z, (int)joints.W, weights);
}
