using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>A corner of a face. The scenery shader reads its sway in the wind and its own light from the texture coordinates.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Color Color, float Sway, float Shine)
{
    public Corner Moved(in Matrix4x4 by) =>
        this with { Position = by.TransformPoint(Position), Normal = by.TransformVector(Normal).Normalized };
}

/// <summary>A light that is baked into the ground round it, and the size of the flame that burns there, if any.</summary>
public sealed record Glow(Vector3 Position, Color Color, float Reach, float Flame);

/// <summary>A faceted model in the making, coloured by its corners. Shapes take the paint and the pose that were last set.</summary>
public sealed partial class Sculpture(int seed = 0)
{
    private readonly List<Corner> vertices = [];
    private readonly List<int> indices = [];
    private Matrix4x4 pose = Matrix4x4.Identity;
    private (Color Low, Color High, float Sway, float Shine) paint = (Color.White, Color.White, 0, 0);

    public Random Dice { get; } = new(seed);

    /// <summary>The ground that nobody can walk on.</summary>
    public List<Plot> Footprints { get; } = [];

    public List<Glow> Glows { get; } = [];

    /// <summary>A part that turns about the z axis through a hub, such as a mill's sails.</summary>
    public (Sculpture Model, Vector3 Hub)? Rotor { get; set; }

    /// <summary>Each three are a triangle.</summary>
    public IEnumerable<Corner> Corners => indices.Select(index => vertices[index]);

    public Mesh Mesh => field ??= ToMesh();

    /// <summary>One colour, a little darker towards the foot of each shape, where less light gets.</summary>
    public Sculpture Paint(Color color) => Paint(color * 0.84f, color);

    /// <summary>A blend from the foot of each shape to its top.</summary>
    public Sculpture Paint(Color low, Color high, float sway = 0, float shine = 0)
    {
        paint = (low.WithAlpha(1), high.WithAlpha(1), sway, shine);
        return this;
    }

    public Sculpture PaintShining(Color color) => Paint(color, color, shine: 1);

    /// <summary>Builds something somewhere else, turned by Euler angles.</summary>
    public void At(Vector3 position, Vector3 degrees, Action build, float scale = 1)
    {
        Matrix4x4 former = pose;
        pose = Matrix4x4.FromPose(position, Quaternion.FromEuler(degrees), new Vector3(scale)) * former;
        build();
        pose = former;
    }

    public void At(Vector3 position, float heading, Action build, float scale = 1) =>
        At(position, new Vector3(0, heading, 0), build, scale);

    /// <summary>Builds something several times, evenly round the upright axis.</summary>
    public void Around(int count, Action<int> build)
    {
        for (int i = 0; i < count; i++)
            At(Vector3.Zero, 360f * i / count, () => build(i));
    }

    public void Blocks(float width, float depth, float x = 0, float z = 0) =>
        Footprints.Add(new Plot(pose.TransformPoint(new Vector3(x, 0, z)).XZ, new Vector2(width, depth), 0));

    public void Lights(Vector3 position, Color color, float reach, float flame = 0) =>
        Glows.Add(new Glow(pose.TransformPoint(position), color, reach, flame));

    /// <summary>A flat, convex face whose corners run clockwise when seen from its front.</summary>
    public void Face(params Vector3[] corners) => Face(corners.Min(corner => corner.Y), corners.Max(corner => corner.Y), corners);

    /// <summary>A face that is seen from both sides, like cloth or a leaf. Both take the light of the upper one.</summary>
    public void Sheet(params Vector3[] corners)
    {
        int first = vertices.Count;
        Face(corners);
        Face([.. Enumerable.Reverse(corners)]);
        for (int i = first; i < vertices.Count; i++)
            vertices[i] = vertices[i] with { Normal = (vertices[i].Normal * Maths.Sign(vertices[i].Normal.Y) + Vector3.Up).Normalized };
    }

    private void Face(float foot, float top, params ReadOnlySpan<Vector3> corners)
    {
        Vector3 normal = Vector3.Cross(corners[2] - corners[0], corners[^1] - corners[1]);
        normal = (corners.Length == 3 ? Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]) : normal).Normalized;
        for (int i = 2; i < corners.Length; i++)
            indices.AddRange([vertices.Count, vertices.Count + i - 1, vertices.Count + i]);
        foreach (Vector3 corner in corners)
        {
            float rise = top > foot ? Maths.InverseLerp(foot, top, corner.Y) : 1;
            var vertex = new Corner(corner, normal, Maths.Lerp(paint.Low, paint.High, rise), paint.Sway * rise, paint.Shine);
            vertices.Add(vertex.Moved(pose));
        }
    }

    private Mesh ToMesh()
    {
        var mesh = new Mesh();
        mesh.Positions.Set(vertices.ConvertAll(vertex => vertex.Position));
        mesh.Normals.Set(vertices.ConvertAll(vertex => vertex.Normal));
        mesh.Colors.Set(vertices.ConvertAll(vertex => (Color32)vertex.Color));
        mesh.Uvs.Set(vertices.ConvertAll(vertex => new Vector2(vertex.Sway, vertex.Shine)));
        mesh.SetTriangles(indices);
        return mesh;
    }
}
