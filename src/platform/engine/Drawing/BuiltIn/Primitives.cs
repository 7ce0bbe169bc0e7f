/*
 * Builds each shape as a new mesh in one of two ways. Flat shapes go through Faces, which lays a
 * square for each normal; round ones go through Turned, which sweeps an outline of points and
 * normals round the y axis. Both add vertices through AddVertex, number them from the mesh's
 * vertex count and set the triangles last. Their triangles share one winding: the cross product of
 * the first two edges points along the outward normal.
 */
namespace Vorl.Engine;

/// <summary>The simple shapes, centred on the origin and 1 wide; the plane is 10 wide, the cylinder and the capsule are 2 high.</summary>
internal static class Primitives
{
    private const int Segments = 20;
    private const int RingsPerHalf = 6;
    private const float Radius = 0.5f;
    private const float PlaneSize = 10;

    public static Mesh Quad() => Faces("quad", 1, 0, -Vector3.UnitZ);

    public static Mesh Plane() => Faces("plane", PlaneSize, 0, Vector3.UnitY);

    public static Mesh Cube() =>
        Faces("cube", 1, Radius, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ);

    /// <summary>
    /// Both arcs contain the equator, so the second drops its first point: 7 + 6 = 13 rings.
    /// </summary>
    public static Mesh Sphere() => Turned("sphere", [.. Arc(-90, 0), .. Arc(0, 0).Skip(1)]);

    /// <summary>
    /// Here both equators stay, at heights -0.5 and 0.5, and the band between them is the straight
    /// side.
    /// </summary>
    public static Mesh Capsule() => Turned("capsule", [.. Arc(-90, -Radius), .. Arc(0, Radius)]);

    /// <summary>
    /// Each rim point appears twice, with the cap's normal and the side's, which keeps the edge
    /// sharp in shading.
    /// </summary>
    public static Mesh Cylinder() => Turned("cylinder",
    [
        (new(0, -1), -Vector2.UnitY), (new(Radius, -1), -Vector2.UnitY),
        (new(Radius, -1), Vector2.UnitX), (new(Radius, 1), Vector2.UnitX),
        (new(Radius, 1), Vector2.UnitY), (new(0, 1), Vector2.UnitY),
    ]);

    private static Mesh Faces(string name, float size, float distance, params Vector3[] normals)
    {
        var mesh = new Mesh { Name = name };
        var indices = new List<int>();
        foreach (Vector3 normal in normals)
        {
            // Must not be parallel to the normal, or the cross product is zero and the face
            // collapses.
            Vector3 up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            Vector3 right = Vector3.Cross(normal, up);
            int first = mesh.VertexCount;
            foreach (Vector2 uv in (Vector2[])[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
                AddVertex(mesh, normal * distance + (right * (uv.X - 0.5f) + up * (uv.Y - 0.5f)) * size, normal, uv);
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }
        mesh.SetTriangles(indices);
        return mesh;
    }

    /// <summary>A quarter circle of an outline, upwards from the given angle.</summary>
    private static IEnumerable<(Vector2 Point, Vector2 Normal)> Arc(float fromDegrees, float centerHeight)
    {
        for (int ring = 0; ring <= RingsPerHalf; ring++)
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(fromDegrees + 90f * ring / RingsPerHalf));
            yield return (new Vector2(cos * Radius, sin * Radius + centerHeight), new Vector2(cos, sin));
        }
    }

    /// <summary>The shape that an outline, given from bottom to top, sweeps round the y axis.</summary>
    private static Mesh Turned(string name, (Vector2 Point, Vector2 Normal)[] outline)
    {
        var mesh = new Mesh { Name = name };
        var indices = new List<int>();
        for (int ring = 0; ring < outline.Length; ring++)
        {
            (Vector2 point, Vector2 normal) = outline[ring];
            // One vertex more than there are segments: the last lies on the first but has u = 1,
            // so the texture does not run backwards across the seam.
            for (int segment = 0; segment <= Segments; segment++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * segment / Segments);
                int here = mesh.VertexCount;
                int above = here + Segments + 1;
                var uv = new Vector2((float)segment / Segments, (float)ring / (outline.Length - 1));
                var position = new Vector3(point.X * cos, point.Y, point.X * sin);
                AddVertex(mesh, position, new Vector3(normal.X * cos, normal.Y, normal.X * sin), uv);
                // The last vertex of a ring and the whole last ring only close quads begun before
                // them.
                if (segment < Segments && ring < outline.Length - 1)
                    indices.AddRange(here, above, above + 1, here, above + 1, here + 1);
            }
        }
        mesh.SetTriangles(indices);
        return mesh;
    }

    /// <summary>
    /// Appends one entry to each list, so that an index means the same vertex in all three.
    /// </summary>
    private static void AddVertex(Mesh mesh, Vector3 position, Vector3 normal, Vector2 uv)
    {
        mesh.Positions.Append([position]);
        mesh.Normals.Append([normal]);
        mesh.Uvs.Append([uv]);
    }
}
