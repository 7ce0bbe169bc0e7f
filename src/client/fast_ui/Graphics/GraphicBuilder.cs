namespace fast_ui;

/// <summary>Builds the mesh of one graphic, with a sub-mesh for each of its draw calls.</summary>
public sealed class GraphicBuilder : IGraphicBuilder
{
    internal readonly List<Material> mat_list = [];
    internal readonly VertexHelper vh = new();
    private Mesh _tmp_mesh;

    /// <summary>Makes a scratch mesh. A renderer copies the geometry it is given, so one serves every graphic in turn.</summary>
    public static Mesh CreateMesh() => new() { Name = "UI scratch", IsDynamic = true };

    public VertexHelper AddDrawCall(Material mat_raw, Texture tex, DrawFlags flags)
    {
        mat_list.Add(MaterialManager.GetRenderMaterial(tex, mat_raw));
        vh.BeginSubMesh(flags);
        return vh;
    }

    public void Submit(CanvasRenderer cr)
    {
        if (_tmp_mesh == null)
        {
            _tmp_mesh = CreateMesh();
        }

        vh.FillMesh(_tmp_mesh);
        cr.SetMesh(_tmp_mesh);
        cr.MaterialCount = mat_list.Count;
        for (int i = 0; i < mat_list.Count; i++)
        {
            cr.SetMaterial(i, mat_list[i]);
        }

        // A graphic's tint lives in its vertex colours.
        cr.Color = Color.White;
        Clear();
    }

    public void Clear()
    {
        mat_list.Clear();
        vh.Clear();
        if (_tmp_mesh != null)
        {
            _tmp_mesh.Clear();
        }
    }
}
