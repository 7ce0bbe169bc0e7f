namespace vorl_scene;

/// <summary>Shows a <see cref="PlaneMeshFilter"/>'s quads in a scene. Whoever builds them hands their mesh to the renderer.</summary>
public class PlaneMeshBehaviour : Component
{
    protected MeshRenderer _mr;
    protected PlaneMeshFilter _pfm;

    /// <summary>A copy of the material that is this component's to destroy.</summary>
    private Material _mat;

    public void CreateMesh(bool is_child)
    {
        Clear(true, true);
        SceneObject host = is_child ? SceneObject.CreateChild("mesh") : SceneObject;
        host.Layer = SceneObject.Layer;
        _mr = host.GetOrAddComponent<MeshRenderer>();
        _pfm = new PlaneMeshFilter("farm terrain");
    }

    public void SetMaterial(Material mat_share, bool create_copy)
    {
        Clear(clear_mesh: false, clear_mat: true);
        _mr.Material = create_copy && mat_share != null ? _mat = new Material(mat_share) : mat_share;
    }

    public void Clear(bool clear_mesh, bool clear_mat)
    {
        if (clear_mesh)
        {
            _pfm?.Clear();
            _pfm = null;
        }

        if (clear_mat)
        {
            Destroy(_mat);
            _mat = null;
        }
    }

    protected override void Destroyed() => Clear(true, true);
}
