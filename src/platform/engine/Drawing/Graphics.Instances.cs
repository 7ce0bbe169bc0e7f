namespace Vorl.Engine;

public static partial class Graphics
{
    public const int MaxInstances = 1023;

    /// <summary>Draws many copies of a sub-mesh in this frame, through one camera or all. The matrices and the block are copied.</summary>
    public static void DrawInstanced(
        Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4x4> copies,
        PropertyBlock? block = null, int layer = 0, Camera? camera = null)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(copies.Length, MaxInstances);
        if (mesh != null && material != null && subMesh < mesh.SubMeshCount && !copies.IsEmpty)
            InstancedDraw.Add(mesh, subMesh, material, copies, block, layer, camera);
    }
}
