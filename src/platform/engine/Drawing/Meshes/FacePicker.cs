using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// Picks those triangles of a rigid mesh that show one side to the eye. A device drops the others too, but only after it has shaded
/// their corners, which costs a software rasteriser far more than this test does.
/// </summary>
internal sealed class FacePicker(Mesh mesh)
{
    private static readonly List<int> Picked = [];

    private (Vector3 Corner, Vector3 Normal)[] faces = [];
    private (int Indices, int Positions) version = (-1, -1);

    /// <summary>The indices of the triangles that are left, good until the next call on any mesh.</summary>
    /// <param name="runs">The triangles to choose from.</param>
    /// <param name="eye">In the mesh's own space.</param>
    /// <param name="culled">The side that is not wanted.</param>
    /// <param name="slack">The sine of the angle by which a triangle may be turned past edge-on and still be picked.</param>
    public ReadOnlySpan<int> Pick(scoped ReadOnlySpan<IndexRange> runs, Vector3 eye, CullMode culled, float slack)
    {
        Refresh();
        ReadOnlySpan<int> indices = mesh.Indices;
        CollectionsMarshal.SetCount(Picked, indices.Length);
        Span<int> picked = CollectionsMarshal.AsSpan(Picked);
        float wanted = culled == CullMode.Back ? 1 : -1;
        int count = 0;
        foreach (IndexRange run in runs)
        {
            for (int i = run.Start; i + 2 < run.End; i += 3)
            {
                (Vector3 corner, Vector3 normal) = faces[i / 3];
                Vector3 toEye = eye - corner;
                float facing = Vector3.Dot(normal, toEye) * wanted;

                // Written either way and kept by counting it: the outcome is a coin toss, which a branch would pay for.
                (picked[count], picked[count + 1], picked[count + 2]) = (indices[i], indices[i + 1], indices[i + 2]);
                count += 3 * (facing * MathF.Abs(facing) >= -slack * slack * toEye.LengthSquared() ? 1 : 0);
            }
        }
        return picked[..count];
    }

    private void Refresh()
    {
        if (version == (mesh.IndexVersion, mesh.Positions.Version))
            return;

        version = (mesh.IndexVersion, mesh.Positions.Version);
        ReadOnlySpan<int> indices = mesh.Indices;
        ReadOnlySpan<Vector3> positions = mesh.Positions.Span;
        Array.Resize(ref faces, indices.Length / 3);
        for (int i = 0; i < faces.Length; i++)
        {
            Vector3 corner = positions[indices[i * 3]];
            Vector3 first = (positions[indices[i * 3 + 1]] - corner).Normalized;
            Vector3 second = (positions[indices[i * 3 + 2]] - corner).Normalized;
            faces[i] = (corner, Vector3.Cross(first, second).Normalized);
        }
    }
}
