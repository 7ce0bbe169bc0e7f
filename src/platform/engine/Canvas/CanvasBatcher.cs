using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// Gathers flat geometry, back to front, into one mesh with as few sub-meshes as keep the picture the same.
/// It clips the triangles themselves, so that clipping costs no draw call and no work for each pixel.
/// </summary>
internal sealed class CanvasBatcher
{
    private const int BatchesToLookBack = 16;

    // A triangle cut by a clip rect becomes a polygon of up to seven corners, and five triangles.
    private const int CutCorners = 7;
    private const int CutTriangleIndices = (CutCorners - 2) * 3;

    private static readonly PropertyBlock NoDepthTest = MakeNoDepthTest();

    private readonly List<CanvasVertex> vertices = [];
    private readonly List<int> clipped = [];

    // This frame's batches, in the order they are drawn.
    private readonly List<Batch> batches = [];

    // Every batch made for a material, reused in the same order in every frame: the lists of a batch then fit what that material
    // drew before, however the order of the materials changes as things scroll.
    private readonly Dictionary<Material, MaterialBatches> byMaterial = [];

    public int BatchCount => batches.Count;

    public Mesh Mesh { get; } = new() { Name = "canvas", IsDynamic = true };

    public Material MaterialOf(int batch) => batches[batch].Material!;

    /// <summary>Empties the batcher for another canvas, keeping the room that its lists and mesh have grown.</summary>
    public void Forget()
    {
        Begin();
        DropGoneMaterials();
    }

    public void Begin()
    {
        vertices.Clear();
        foreach (Batch batch in batches)
        {
            byMaterial[batch.Material!].Used = 0;
            batch.Material = null;
        }

        batches.Clear();
    }

    /// <summary>
    /// Makes room in the lists of this frame for so many more renderers like this one, all of them cut at the edges, so that a
    /// frame that shows them as well allocates nothing.
    /// </summary>
    public void KeepRoomFor(CanvasRenderer renderer, int count)
    {
        // Each triangle cut keeps its corners and adds its polygon's.
        int cutCorners = 0;
        for (int i = 0; i < renderer.SubMeshCount; i++)
        {
            int triangles = renderer.GetTriangles(i).Length / 3 * count;
            cutCorners += triangles * CutCorners;
            if (renderer.GetMaterial(i) is { } material && byMaterial.TryGetValue(material, out MaterialBatches? kept))
            {
                kept.All.ForEach(batch => batch.KeepRoom(triangles * CutTriangleIndices, count));
            }
        }

        EnsureCapacity(vertices, vertices.Count + (renderer.Vertices.Length * count) + cutCorners);
        Mesh.Positions.Reserve(vertices.Capacity);
        Mesh.Colors.Reserve(vertices.Capacity);
        Mesh.Uvs.Reserve(vertices.Capacity);
        Mesh.ReserveIndices(byMaterial.Values.Sum(kept => kept.All.Sum(batch => batch.Indices.Capacity)));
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
        if (clip == null)
        {
            AddUnclipped(triangles, first);
            MoveClippedToBatch(material);
            return;
        }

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

    // Nothing is cut, so the triangles go as they are.
    private void AddUnclipped(ReadOnlySpan<int> triangles, int first)
    {
        int whole = triangles.Length - triangles.Length % 3;
        int start = clipped.Count;
        CollectionsMarshal.SetCount(clipped, start + whole);
        Span<int> added = CollectionsMarshal.AsSpan(clipped)[start..];
        for (int i = 0; i < whole; i++)
        {
            added[i] = first + triangles[i];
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

        if (!byMaterial.TryGetValue(material, out MaterialBatches? kept))
        {
            // A canvas that stands for long meets many pictures' materials, and most of them go again.
            DropGoneMaterials();
            byMaterial[material] = kept = new MaterialBatches();
        }

        if (kept.Used == kept.All.Count)
        {
            kept.All.Add(new Batch());
        }

        var batch = kept.All[kept.Used++];
        batches.Add(batch);
        batch.Material = material;
        batch.Indices.Clear();
        batch.Areas.Clear();
        return batch;
    }

    /// <summary>Drops the batches of the materials that are gone, unless this frame drew with them.</summary>
    private void DropGoneMaterials()
    {
        foreach ((Material material, MaterialBatches kept) in byMaterial)
        {
            if (material == null && kept.Used == 0)
            {
                byMaterial.Remove(material!);
            }
        }
    }

    private static void EnsureCapacity<T>(List<T> list, int capacity)
    {
        if (list.Capacity < capacity)
        {
            list.Capacity = capacity;
        }
    }

    private sealed class MaterialBatches
    {
        public List<Batch> All { get; } = [];

        public int Used { get; set; }
    }

    private sealed class Batch
    {
        public Material? Material { get; set; }

        public List<int> Indices { get; } = [];

        public List<Rect> Areas { get; } = [];

        public void KeepRoom(int indices, int areas)
        {
            EnsureCapacity(Indices, Indices.Count + indices);
            EnsureCapacity(Areas, Areas.Count + areas);
        }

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
