/*
 * Collects coloured, weighted triangles and turns them into an engine mesh. Add gives each
 * triangle its flat normal; Smooth, where round shading is wanted, blends the normals of corners
 * at one place, so it has to run after the last Add and before the mesh is made. ToRigidMesh and
 * ToSkinnedMesh both go through ToMesh, which joins equal corners into vertices.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Figures;

internal readonly record struct Corner(Vector3 Position, Color32 Color, BoneWeight Weight, Vector3 Normal = default, Vector2 Uv = default);

/// <summary>Loose triangles, three corners each, clockwise from the front. Equal corners are joined when it becomes a mesh.</summary>
internal sealed class Surface
{
    private const float WeldsPerMetre = 2000;

    public List<Corner> Corners { get; } = [];

    /// <summary>Indexes into the rig, ascending.</summary>
    public int[] UsedBones => [.. Corners.SelectMany(corner => BonesOf(corner.Weight)).Distinct().Order()];

    /// <summary>Leaves out a triangle without area, as at the pole of a ball.</summary>
    public void Add(Corner a, Corner b, Corner c)
    {
        // Scaled up first, to keep a small triangle's cross product well away from zero: edges of
        // 1 cm at right angles give 0.0001, and 0.2 after scaling.
        Vector3 normal = (Vector3.Cross(b.Position - a.Position, c.Position - a.Position) * WeldsPerMetre).Normalized;
        if (new[] { a, b, c }.DistinctBy(Weld).Count() == 3 && normal != Vector3.Zero)
            Corners.AddRange([a with { Normal = normal }, b with { Normal = normal }, c with { Normal = normal }]);
    }

    /// <summary>Gives the corners at one place one normal, weighted by each triangle's angle there.</summary>
    public void Smooth()
    {
        Dictionary<Vector3, Vector3> sums = [];
        foreach (var (i, corner) in Corners.Index())
        {
            // The other two corners of the same triangle: for corner 4 these are 5 and 3.
            Vector3 Edge(int step) => Corners[i / 3 * 3 + (i + step) % 3].Position - corner.Position;
            sums[Weld(corner)] = sums.GetValueOrDefault(Weld(corner)) + corner.Normal * Maths.Angle(Edge(1), Edge(2));
        }
        // A second pass, because the sums must read the flat normals before they are replaced.
        for (int i = 0; i < Corners.Count; i++)
            Corners[i] = Corners[i] with { Normal = sums[Weld(Corners[i])].Normalized };
    }

    public Mesh ToRigidMesh(string name, Bone bone) => ToMesh(name, bone.Position, out _);

    /// <summary>Its bone slots are <see cref="UsedBones"/>.</summary>
    public Mesh ToSkinnedMesh(string name, Rig rig)
    {
        int[] used = UsedBones;
        // A bone that is not in use has no weight, so slot 0 does for it.
        int Slot(int bone) => Math.Max(Array.IndexOf(used, bone), 0);

        Mesh mesh = ToMesh(name, Vector3.Zero, out List<Corner> vertices);
        mesh.BindPoses = [.. used.Select(bone => SkeletonTemplate.BindPose(rig.Bones[bone]))];
        mesh.BoneWeights.Set(vertices.Select(vertex => vertex.Weight)
            .Select(w => new BoneWeight(Slot(w.Bone0), Slot(w.Bone1), Slot(w.Bone2), Slot(w.Bone3), w.Weights)).ToList());
        return mesh;
    }

    private Mesh ToMesh(string name, Vector3 origin, out List<Corner> vertices)
    {
        // Compares whole corners, so a place with two colours or normals keeps a vertex for each.
        vertices = [.. Corners.Distinct()];
        var indexes = vertices.Index().ToDictionary(entry => entry.Item, entry => entry.Index);

        var mesh = new Mesh { Name = name };
        mesh.Positions.Set(vertices.ConvertAll(vertex => vertex.Position - origin));
        mesh.Normals.Set(vertices.ConvertAll(vertex => vertex.Normal));
        mesh.Colors.Set(vertices.ConvertAll(vertex => vertex.Color));
        mesh.Uvs.Set(vertices.ConvertAll(vertex => vertex.Uv));
        mesh.SetTriangles(Corners.ConvertAll(corner => indexes[corner]));
        return mesh;
    }

    /// <summary>
    /// Snaps to a grid of 0.5 mm. The offset keeps round coordinates off the border between two
    /// cells: 0.25 mm gives 0.5, where noise would decide, but 0.623 rounds to 1.
    /// </summary>
    private static Vector3 Weld(Corner corner) => Vector3.Round(corner.Position * WeldsPerMetre + new Vector3(0.123f));

    private static IEnumerable<int> BonesOf(BoneWeight weight) =>
        new[] { weight.Bone0, weight.Bone1, weight.Bone2, weight.Bone3 }.Where((_, i) => weight.Weights[i] > 0);
}
