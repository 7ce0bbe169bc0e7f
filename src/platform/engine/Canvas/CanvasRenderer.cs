using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>Holds the geometry that the canvas above draws at this object's place, with a material for each sub-mesh.</summary>
public sealed class CanvasRenderer : Component
{
    /// <summary>Null while the renderer holds no geometry.</summary>
    private CanvasGeometry? geometry;

    private Rect? bounds;
    private (float Near, float Far) depths;
    private int boundsRevision = -1;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>A culled renderer keeps its geometry but is not drawn.</summary>
    public bool Culled { get; set => Change(ref field, value); }

    /// <summary>The only part of the root canvas, in that canvas's space, that the renderer may draw on; null for all of it.</summary>
    public Rect? ClipRect { get; set => Change(ref field, value); }

    /// <summary>Counts the changes to what the renderer draws, so that a canvas can tell when it must gather it again.</summary>
    internal int Revision { get; private set; }

    public int MaterialCount
    {
        get => geometry?.Materials.Count ?? 0;
        set
        {
            geometry ??= CanvasGeometry.Take(0, 0);
            CollectionsMarshal.SetCount(geometry.Materials, value);
            Revision++;
        }
    }

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(geometry?.Vertices);

    /// <summary>
    /// The rectangle that the vertices cover in the object's own plane, or null while there are none. It is measured again only
    /// after the geometry has changed, so that asking each frame costs nothing.
    /// </summary>
    public Rect? Bounds
    {
        get
        {
            if (boundsRevision != Revision)
                (bounds, boundsRevision) = (Measure(Vertices, out depths), Revision);
            return bounds;
        }
    }

    /// <summary>The least and greatest z of the vertices in the object's own space, measured with <see cref="Bounds"/>.</summary>
    internal (float Near, float Far) Depths
    {
        get
        {
            _ = Bounds;
            return depths;
        }
    }

    public int SubMeshCount => geometry?.SubMeshes.Count ?? 0;

    public ReadOnlySpan<int> GetTriangles(int subMesh)
    {
        IndexRange range = geometry!.SubMeshes[subMesh];
        return CollectionsMarshal.AsSpan(geometry.Indices).Slice(range.Start, range.Count);
    }

    public Material? GetMaterial(int subMesh) => subMesh < MaterialCount ? geometry!.Materials[subMesh] : null;

    public void SetMaterial(int subMesh, Material? material)
    {
        geometry!.Materials[subMesh] = material;
        Revision++;
    }

    /// <summary>Copies the mesh's geometry, so the mesh is free to be used again.</summary>
    public void SetMesh(Mesh mesh)
    {
        Revision++;
        if (!mesh.IsSound)
        {
            ClearGeometry();
            return;
        }

        if (geometry == null)
        {
            geometry = CanvasGeometry.Take(mesh.VertexCount, mesh.Indices.Length);
        }
        else
        {
            ClearGeometry();
            geometry.Reserve(mesh.VertexCount, mesh.Indices.Length);
        }

        List<CanvasVertex> vertices = geometry.Vertices;
        bool colored = mesh.Colors.Count >= mesh.VertexCount;
        bool textured = mesh.Uvs.Count >= mesh.VertexCount;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            vertices.Add(new CanvasVertex(mesh.Positions[i], colored ? mesh.Colors[i] : Color32.White, textured ? mesh.Uvs[i] : default));
        }

        geometry.Indices.AddRange(mesh.Indices);
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            geometry.SubMeshes.Add(mesh.GetRange(i));
        }
    }

    /// <summary>
    /// Gets ready for so many more renderers like this one: spare lists for their geometry, and room in the canvas that draws them.
    /// As many list cells that come into view together, before any has left it, then take no memory. A renderer without geometry
    /// is no example, and nothing is done.
    /// </summary>
    public void KeepRoomForMore(int renderers)
    {
        if (geometry == null)
            return;

        CanvasGeometry.KeepSpares(geometry, renderers);
        if (GetComponentInParent<Canvas>() is { } canvas)
            canvas.KeepRoomFor(this, renderers);
    }

    /// <summary>Drops the geometry and the materials. The lists that held them go to the next renderer that fills.</summary>
    public void Clear()
    {
        Revision++;
        geometry?.Lend();
        geometry = null;
    }

    private static Rect? Measure(ReadOnlySpan<CanvasVertex> vertices, out (float Near, float Far) depths)
    {
        depths = default;
        if (vertices.IsEmpty)
            return null;

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (CanvasVertex vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        depths = (min.Z, max.Z);
        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    // Keeps the materials, which are set after the mesh.
    private void ClearGeometry()
    {
        geometry?.Vertices.Clear();
        geometry?.Indices.Clear();
        geometry?.SubMeshes.Clear();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Revision++;
        }
    }
}
