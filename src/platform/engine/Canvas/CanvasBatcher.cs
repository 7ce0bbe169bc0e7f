using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// Gathers flat geometry, back to front, into one mesh with as few sub-meshes as keep the picture the same.
/// It clips the triangles themselves, so that clipping costs no draw call and no work for each pixel.
/// </summary>
internal sealed class CanvasBatcher
{
    private const int BatchesToLookBack = 16;

    private static readonly PropertyBlock NoDepthTest = MakeNoDepthTest();

    private readonly List<CanvasVertex> vertices = [];
    private readonly List<int> clipped = [];

    // Batches beyond the count are spare ones, kept for their index lists.
    private readonly List<Batch> batches = [];

    public int BatchCount { get; private set; }

    public Mesh Mesh { get; } = new() { Name = "canvas", IsDynamic = true };

    public Material MaterialOf(int batch) => batches[batch].Material!;

    public void Begin()
    {
        vertices.Clear();
        for (; BatchCount > 0; BatchCount--)
        {
            batches[BatchCount - 1].Material = null;
        }
    }

    /// <summary>Copies vertices in and gives the copies, which may be changed until the next call that adds anything.</summary>
    public Span<CanvasVertex> AddVertices(ReadOnlySpan<CanvasVertex> source, out int first)
    {
        first = vertices.Count;
        vertices.AddRange(source);
        return CollectionsMarshal.AsSpan(vertices)[first..];
    }

    /// <summary>Adds triangles whose indices count from the vertex <paramref name="first"/>.</summary>
    public void AddTriangles(ReadOnlySpan<int> triangles, int first, Material material, Rect? clip)
    {
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            AddTriangle([first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]], clip);
        }

        MoveClippedToBatch(material);
    }

    /// <summary>Adds the latest vertices as quads of four corners each.</summary>
    public void AddLatestAsQuads(int vertexCount, Material material, Rect? clip)
    {
        for (int i = vertices.Count - vertexCount, end = vertices.Count; i < end; i += 4)
        {
            AddTriangle([i, i + 1, i + 2], clip);
            AddTriangle([i, i + 2, i + 3], clip);
        }

        MoveClippedToBatch(material);
    }

    /// <summary>Writes what was added into <see cref="Mesh"/>, a sub-mesh for each batch.</summary>
    public void End()
    {
        // The mesh grows when the gathering list grows, in the same frame, and not on a later frame that merely holds more.
        Mesh.Positions.Reserve(vertices.Capacity);
        Mesh.Colors.Reserve(vertices.Capacity);
        Mesh.Uvs.Reserve(vertices.Capacity);
        var positions = Mesh.Positions.Edit(vertices.Count);
        var colors = Mesh.Colors.Edit(vertices.Count);
        var uvs = Mesh.Uvs.Edit(vertices.Count);
        for (int i = 0; i < vertices.Count; i++)
        {
            (positions[i], colors[i], uvs[i]) = vertices[i];
        }

        Mesh.ClearTriangles();
        for (int i = 0; i < BatchCount; i++)
        {
            Mesh.AddSubMesh(batches[i].Indices);
        }
    }

    /// <summary>Draws the finished mesh now, in the current view.</summary>
    public void Draw(in Matrix4x4 toWorld, bool overEverything)
    {
        for (int i = 0; i < BatchCount; i++)
        {
            Graphics.DrawNow(Mesh, i, MaterialOf(i), toWorld, overEverything ? NoDepthTest : null);
        }
    }

    private static PropertyBlock MakeNoDepthTest()
    {
        var block = new PropertyBlock();
        block.SetFloat("_DepthTest", (int)DepthTest.Always);
        return block;
    }

    private void AddTriangle(ReadOnlySpan<int> corners, Rect? clip)
    {
        var (a, b, c) = (vertices[corners[0]].Position.XY, vertices[corners[1]].Position.XY, vertices[corners[2]].Position.XY);
        var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        if (clip is not { } area || (Vector2.GreaterThanOrEqualAll(min, area.Min) && Vector2.LessThanOrEqualAll(max, area.Max)))
        {
            clipped.AddRange(corners);
            return;
        }

        if (!area.Overlaps(new Rect(min, max - min)))
        {
            return;
        }

        Span<CanvasVertex> polygon = stackalloc CanvasVertex[TriangleClipper.MostCorners];
        int count = TriangleClipper.Clip([vertices[corners[0]], vertices[corners[1]], vertices[corners[2]]], area, polygon);
        AddVertices(polygon[..count], out int first);
        for (int i = 2; i < count; i++)
        {
            clipped.AddRange(first, first + i - 1, first + i);
        }
    }

    private void MoveClippedToBatch(Material material)
    {
        if (clipped.Count == 0)
        {
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (int index in clipped)
        {
            min = Vector2.Min(min, vertices[index].Position.XY);
            max = Vector2.Max(max, vertices[index].Position.XY);
        }

        var area = new Rect(min, max - min);
        var batch = BatchFor(material, area);
        batch.Indices.AddRange(clipped);
        batch.Areas.Add(area);
        clipped.Clear();
    }

    // Geometry may join an earlier batch as long as it overlaps nothing that it would then be drawn beneath.
    private Batch BatchFor(Material material, Rect area)
    {
        for (int i = BatchCount - 1; i >= Math.Max(0, BatchCount - BatchesToLookBack); i--)
        {
            if (ReferenceEquals(batches[i].Material, material))
            {
                return batches[i];
            }

            if (batches[i].Overlaps(area))
            {
                break;
            }
        }

        if (BatchCount == batches.Count)
        {
            batches.Add(new Batch());
        }

        var batch = batches[BatchCount++];
        batch.Material = material;
        batch.Indices.Clear();
        batch.Areas.Clear();
        return batch;
    }

    private sealed class Batch
    {
        public Material? Material { get; set; }

        public List<int> Indices { get; } = [];

        public List<Rect> Areas { get; } = [];

        public bool Overlaps(Rect area)
        {
            // The latest part is the likeliest neighbour.
            for (int i = Areas.Count - 1; i >= 0; i--)
            {
                if (Areas[i].Overlaps(area))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
