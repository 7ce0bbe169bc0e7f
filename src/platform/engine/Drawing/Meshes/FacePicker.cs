namespace Vorl.Engine;

/// <summary>
/// Picks those triangles of a rigid mesh that show one side to the eye. A device drops the others too, but only after it has shaded
/// their corners, which costs a software rasteriser far more than this test does.
/// </summary>
internal sealed class FacePicker(Mesh mesh)
{
    private static long lastPickNumber;

    private (Vector3 Corner, Vector3 Normal)[] faces = [];
    private (int Indices, int Positions) version = (-1, -1);

    // The latest pick and what it was made for. A still eye sees the same sides of a still mesh, so while the camera stands, as it
    // does through a fight or a stay in town, each frame gets the triangles of the one before without going through them again.
    private int[] picked = [];
    private int pickedCount;
    private IndexRange[] pickedRuns = [];
    private (Vector3 Eye, CullMode Culled, float Slack)? pickedFor;

    /// <summary>The number of the latest pick, which no other pick of any mesh has.</summary>
    public long PickNumber { get; private set; }

    /// <summary>The indices of the triangles that are left, good until the next call on this mesh.</summary>
    /// <param name="runs">The triangles to choose from.</param>
    /// <param name="eye">In the mesh's own space.</param>
    /// <param name="culled">The side that is not wanted.</param>
    /// <param name="slack">The sine of the angle by which a triangle may be turned past edge-on and still be picked.</param>
    public ReadOnlySpan<int> Pick(scoped ReadOnlySpan<IndexRange> runs, Vector3 eye, CullMode culled, float slack)
    {
        Refresh();
        if (pickedFor == (eye, culled, slack) && runs.SequenceEqual(pickedRuns))
            return picked.AsSpan(0, pickedCount);

        int offered = 0;
        foreach (IndexRange run in runs)
            offered += run.Count;
        if (picked.Length < offered)
            picked = new int[offered];

        ReadOnlySpan<int> indices = mesh.Indices;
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

        if (pickedRuns.Length != runs.Length)
            pickedRuns = new IndexRange[runs.Length];
        runs.CopyTo(pickedRuns);
        (pickedCount, pickedFor, PickNumber) = (count, (eye, culled, slack), ++lastPickNumber);
        return picked.AsSpan(0, count);
    }

    private void Refresh()
    {
        if (version == (mesh.IndexVersion, mesh.Positions.Version))
            return;

        version = (mesh.IndexVersion, mesh.Positions.Version);
        pickedFor = null;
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
