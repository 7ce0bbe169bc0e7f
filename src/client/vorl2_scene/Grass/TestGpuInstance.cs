/// <summary>A test bench for instanced drawing: a grid of copies of one template's mesh round the node.</summary>
public class TestGpuInstance : Component
{
    private const float DistanceFromCamera = 5;

    public SceneObject source_template;
    public float spacing = 2;
    public int horz_count = 10;
    public int vert_count = 10;
    public bool keep_visible;

    /// <summary>
    /// Set even when a build fails, so a missing template is not looked up every frame;
    /// NotifyEdited allows another try.
    /// </summary>
    private bool _has_build;
    private bool _build_ok;
    private Mesh _mesh;
    private Material _mat;
    private PropertyBlock _mpb;
    private Matrix4x4[] _mtxs;
    /// <summary>
    /// The node's pose version the matrices were computed for; a different one means they are out
    /// of date.
    /// </summary>
    private int _poseVersion;

    /// <summary>To be called after a field has been changed.</summary>
    public void NotifyEdited() => _has_build = false;

    protected override void Started() => SceneObject.KeepAcrossScenes();

    protected override void LateTick()
    {
        Camera camera = Camera.Main;
        if (camera == null)
            return;

        if (!_has_build)
            Build();
        // Moved before the version is compared, so the grid follows the camera in the same frame.
        if (keep_visible)
            Transform.Position = camera.Transform.Position + camera.Transform.Forward * DistanceFromCamera;
        if (!_build_ok)
            return;

        if (_poseVersion != Transform.PoseVersion)
            FillMatrices();
        Graphics.DrawInstanced(_mesh, 0, _mat, _mtxs, _mpb, ObjLayer.Grass, camera);
    }

    private void Build()
    {
        _has_build = true;
        MeshRenderer source = source_template != null ? source_template.GetComponent<MeshRenderer>() : null;
        _build_ok = source != null;
        if (!_build_ok)
            return;

        (_mesh, _mat, _mpb) = (source.Mesh, source.Material, new PropertyBlock());
        // Sized here only, so changed counts need NotifyEdited before they take effect.
        _mtxs = new Matrix4x4[horz_count * vert_count];
        FillMatrices();
    }

    private void FillMatrices()
    {
        _poseVersion = Transform.PoseVersion;
        // The halves are whole numbers: 10 copies at a spacing of 2 start 10 units before the node
        // and end 8 beyond it. Only the node's position counts, not its rotation or scale.
        Vector3 corner = Transform.Position - spacing * new Vector3(horz_count / 2, 0, vert_count / 2);
        for (int i = 0; i < horz_count; i++)
        {
            // Each i owns a run of vert_count entries: with 10 per run, i = 2 and j = 3 fill entry
            // 23.
            for (int j = 0; j < vert_count; j++)
                _mtxs[i * vert_count + j] = Matrix4x4.CreateTranslation(corner + spacing * new Vector3(i, 0, j));
        }
    }
}
