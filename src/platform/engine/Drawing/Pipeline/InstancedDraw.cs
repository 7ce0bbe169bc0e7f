/*
 * Pools instanced draws in one list whose first Count records are in use. Add fills the next
 * record, cameras read the used ones through Waiting, and DropFrom empties records from the end
 * but keeps them for reuse.
 */
using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>Copies of a mesh that wait for the frame's cameras. The records are reused from frame to frame.</summary>
internal sealed class InstancedDraw
{
    private static readonly List<InstancedDraw> Records = [];

    private readonly List<Matrix4x4> matrices = [];

    public static int Count { get; private set; }

    /// <summary>
    /// A view straight into the list's storage: don't call Add while walking it, as the list may
    /// grow into another array.
    /// </summary>
    public static ReadOnlySpan<InstancedDraw> Waiting => CollectionsMarshal.AsSpan(Records)[..Count];

    public Mesh? Mesh { get; private set; }

    public int SubMesh { get; private set; }

    public Material? Material { get; private set; }

    public PropertyBlock Block { get; } = new();

    public int Layer { get; private set; }

    /// <summary>Null for every camera.</summary>
    public Camera? Camera { get; private set; }

    public ReadOnlySpan<Matrix4x4> Copies => CollectionsMarshal.AsSpan(matrices);

    public static void Add(
        Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4x4> copies, PropertyBlock? block, int layer, Camera? camera)
    {
        if (Count == Records.Count)
            Records.Add(new InstancedDraw());

        InstancedDraw draw = Records[Count++];
        (draw.Mesh, draw.SubMesh, draw.Material, draw.Layer, draw.Camera) = (mesh, subMesh, material, layer, camera);
        // Appends, so it relies on DropFrom having cleared the record's earlier matrices.
        draw.matrices.AddRange(copies);
        if (block != null)
            draw.Block.CopyFrom(block);
    }

    public static void DropFrom(int first)
    {
        while (Count > first)
        {
            // Letting go of these references keeps an idle record from holding meshes, materials
            // or cameras in memory.
            InstancedDraw draw = Records[--Count];
            (draw.Mesh, draw.Material, draw.Camera) = (null, null, null);
            draw.matrices.Clear();
            draw.Block.Clear();
        }
    }
}
