namespace fast_ui;

/// <summary>A vertex store that hands its geometry, without materials, to a renderer.</summary>
public sealed class MeshBuilder : IClear
{
    private static Mesh _mesh;

    public readonly VertexHelper vh = new();

    public int VertexCount => vh.currentVertexCount;

    private static Mesh SharedMesh => _mesh != null ? _mesh : _mesh = GraphicBuilder.CreateMesh();

    public void SetMesh(CanvasRenderer cr)
    {
        vh.FillMesh(SharedMesh);
        cr.SetMesh(SharedMesh);
        Clear();
    }

    public void Clear()
    {
        vh.Clear();
        SharedMesh.Clear();
    }
}
