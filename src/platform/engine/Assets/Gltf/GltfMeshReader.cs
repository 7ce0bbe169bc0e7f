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

            mesh.AddSubMesh(GltfSpace.Triangles(TriangleIndices(primitive, firstVertices[positions])));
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
        Append(mesh.BoneWeights, GltfSpace.Joints, data =>
        {
            IList<Vector4> joints = data.AsVector4Array(), weights = primitive.GetVertexAccessor(GltfSpace.Weights).AsVector4Array();
            return Enumerable.Range(0, Math.Min(joints.Count, weights.Count)).Select(i => ToBoneWeight(joints[i], weights[i]));
        });

        // Each sequence knows its length, so that it becomes an array of that length at once.
        void Append<T>(VertexChannel<T> channel, string attribute, Func<Accessor, IEnumerable<T>> read) where T : unmanaged
        {
            if (primitive.GetVertexAccessor(attribute) is { } data)
                channel.Append([.. read(data)]);
        }
    }

    /// <summary>
    /// The primitive's triangles as indices into the mesh, whose vertices for it begin at <paramref name="first"/>. Gathered in a list:
    /// a sequence of unknown length becomes an array through growing ones borrowed from the runtime's shared pool, which keeps them,
    /// tens of kilobytes for a large mesh, for half a minute or more after the mesh is read.
    /// </summary>
    private static int[] TriangleIndices(MeshPrimitive primitive, int first)
    {
        var indices = new List<int>(primitive.IndexAccessor?.Count ?? primitive.GetVertexAccessor(GltfSpace.Positions).Count);
        foreach ((int a, int b, int c) in primitive.GetTriangleIndices())
        {
            indices.Add(first + a);
            indices.Add(first + b);
            indices.Add(first + c);
        }

        return [.. indices];
    }

    private static Color32 ToColor(Vector4 color)
    {
        Vector4 bytes = Vector4.Round(Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue);
        return new Color32((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    private static BoneWeight ToBoneWeight(Vector4 joints, Vector4 weights) =>
        new((int)joints.X, (int)joints.Y, (int)joints.Z, (int)joints.W, weights);
}
