/*
 * Builds a glTF model around one mesh and returns it as GLB bytes. Write checks the mesh, makes
 * the vertex accessors once, points a primitive for each sub-mesh at them, and adds a skin if
 * there are bind poses. The model and the attribute list fill up on the way, so an instance serves
 * a single Write, and AddAttributes has to run before AddPrimitive.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Vorl.Engine;

/// <summary>
/// Writes a mesh as a binary glTF file: a primitive for each sub-mesh over shared vertices, and its bind poses as a skin.
/// </summary>
internal sealed class GltfMeshWriter(Mesh mesh)
{
    private readonly ModelRoot model = ModelRoot.CreateModel();
    private readonly List<(string Name, Accessor Data)> attributes = [];

    public byte[] Write()
    {
        if (mesh.Indices.IsEmpty || !mesh.IsSound)
            throw new InvalidDataException($"The mesh \"{mesh.Name}\" has no triangles, or some name a vertex that it lacks.");

        AddAttributes();
        Node node = model.UseScene(0).CreateNode(mesh.Name);
        node.Mesh = model.CreateMesh(mesh.Name);
        for (int i = 0; i < mesh.SubMeshCount; i++)
            AddPrimitive(node.Mesh.CreatePrimitive(), mesh.GetTriangles(i));
        if (mesh.BindPoses.Length > 0)
            node.Skin = CreateSkin();
        return [.. model.WriteGLB(new WriteSettings { Validation = ValidationMode.Skip })];
    }

    private void AddAttributes()
    {
        Add(GltfSpace.Positions, mesh.Positions, GltfSpace.Point, AttributeFormat.Float3);
        Add(GltfSpace.Normals, mesh.Normals, GltfSpace.Point, AttributeFormat.Float3);
        Add(GltfSpace.Tangents, mesh.Tangents, GltfSpace.Tangent, AttributeFormat.Float4);
        // Normalized, so a byte of 255 reads as 1. The joints below have the same layout but are
        // plain indices, so they are not.
        Add(GltfSpace.Colors, mesh.Colors, color => color, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true));
        Add(GltfSpace.Uvs, mesh.Uvs, GltfSpace.Uv, AttributeFormat.Float2);
        Add(GltfSpace.Uvs2, mesh.Uvs2, GltfSpace.Uv, AttributeFormat.Float2);
        Add(GltfSpace.Joints, mesh.BoneWeights, PackJoints, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE));
        Add(GltfSpace.Weights, mesh.BoneWeights, weight => weight.Weights, AttributeFormat.Float4);
    }

    /// <summary>
    /// Bones 1, 2, 3 and 4 become the bytes 1, 2, 3, 4 in memory, one joint each. ToInt32 and the
    /// byte view taken in View both use the machine's byte order, so the sequence survives.
    /// </summary>
    private static int PackJoints(BoneWeight weight) =>
        BitConverter.ToInt32([(byte)weight.Bone0, (byte)weight.Bone1, (byte)weight.Bone2, (byte)weight.Bone3]);

    private void Add<T, TStored>(string name, VertexChannel<T> channel, Converter<T, TStored> convert, AttributeFormat format)
        where T : unmanaged
        where TStored : unmanaged
    {
        // The accessor covers VertexCount items, so a channel that is empty or too short is left
        // out of the file.
        if (channel.Count < mesh.VertexCount)
            return;

        Accessor accessor = model.CreateAccessor();
        accessor.SetVertexData(View(Array.ConvertAll(channel.ToArray(), convert), BufferMode.ARRAY_BUFFER), 0, mesh.VertexCount, format);
        attributes.Add((name, accessor));
    }

    private void AddPrimitive(MeshPrimitive primitive, ReadOnlySpan<int> triangles)
    {
        // glTF has no empty primitive, and leaving one out would shift the materials of those after it.
        int[] indices = triangles.IsEmpty ? [0, 0, 0] : GltfSpace.Triangles([.. triangles]);
        Accessor accessor = model.CreateAccessor();
        accessor.SetIndexData(View(indices, BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(accessor);
        foreach ((string name, Accessor data) in attributes)
            primitive.SetVertexAccessor(name, data);
    }

    private Skin CreateSkin()
    {
        // The joints are new nodes in the order of the bind poses, because the indices from
        // PackJoints count in that order.
        Node skeleton = model.UseScene(0).CreateNode("skeleton");
        Skin skin = model.CreateSkin();

        // Inverting a matrix leaves its corner a hair off the exact 1 that glTF demands.
        skin.BindJoints([.. mesh.BindPoses.Select(pose => (skeleton.CreateNode(), GltfSpace.Matrix(pose) with { M44 = 1 }))]);
        return skin;
    }

    /// <summary>
    /// The items' memory is copied as it stands, so the layout of T must match the accessor's
    /// format: a Float3 needs 12 bytes an item.
    /// </summary>
    private BufferView View<T>(T[] items, BufferMode mode) where T : unmanaged =>
        model.UseBufferView(MemoryMarshal.AsBytes(items.AsSpan()).ToArray(), target: mode);
}
