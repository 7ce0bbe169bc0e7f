using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>Holds the geometry that the canvas above draws at this object's place, with a material for each sub-mesh.</summary>
public sealed class CanvasRenderer : Component
{
    private readonly List<CanvasVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<IndexRange> subMeshes = [];
    private readonly List<Material?> materials = [];

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>A culled renderer keeps its geometry but is not drawn.</summary>
    public bool Culled { get; set; }

    /// <summary>The only part of the root canvas, in that canvas's space, that the renderer may draw on; null for all of it.</summary>
    public Rect? ClipRect { get; set; }

    public int MaterialCount
    {
        get => materials.Count;
        set => CollectionsMarshal.SetCount(materials, value);
    }

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public int SubMeshCount => subMeshes.Count;

    public ReadOnlySpan<int> GetTriangles(int subMesh) =>
        CollectionsMarshal.AsSpan(indices).Slice(subMeshes[subMesh].Start, subMeshes[subMesh].Count);

    public Material? GetMaterial(int subMesh) => subMesh < materials.Count ? materials[subMesh] : null;

    public void SetMaterial(int subMesh, Material? material) => materials[subMesh] = material;

    /// <summary>Copies the mesh's geometry, so the mesh is free to be used again.</summary>
    public void SetMesh(Mesh mesh)
    {
        ClearGeometry();
        if (!mesh.IsSound)
        {
            return;
        }

        // Sized once: a list cell that scrolls into view for the first time would otherwise regrow it several times.
        vertices.EnsureCapacity(mesh.VertexCount);
        indices.EnsureCapacity(mesh.Indices.Length);
        bool colored = mesh.Colors.Count >= mesh.VertexCount;
        bool textured = mesh.Uvs.Count >= mesh.VertexCount;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            vertices.Add(new CanvasVertex(mesh.Positions[i], colored ? mesh.Colors[i] : Color32.White, textured ? mesh.Uvs[i] : default));
        }

        indices.AddRange(mesh.Indices);
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            subMeshes.Add(mesh.GetRange(i));
        }
    }

    /// <summary>Drops the geometry and the materials.</summary>
    public void Clear()
    {
        ClearGeometry();
        materials.Clear();
    }

    private void ClearGeometry()
    {
        vertices.Clear();
        indices.Clear();
        subMeshes.Clear();
    }
}
