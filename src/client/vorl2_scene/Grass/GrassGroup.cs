/*
 * Draws baked blocks of tufts by instancing, after a culling group has sorted the visible blocks
 * into a near and a fading band. LateTick rebuilds the culling data when it is stale, carries the
 * blocks along if the node has moved, then fills one shared buffer per band and sends it. Blocks
 * and their matrices are kept in world space, so they must be moved by hand with the node. A
 * screenshot repeats only the drawing step, from the pre-cull event.
 */
namespace vorl_scene;

/// <summary>A field of grass: thousands of copies of one tuft, drawn by the block near the camera and faded out in a band beyond.</summary>
public partial class GrassGroup : Component
{
    public const int NUM_BANDS = 2;
    public const int MAX_GRASS = 1023;

    private const int FadeBand = 1;
    private const float FadeBandBlocks = 2.5f;

    public static bool EnableGrass = true;
    public static bool EnableCapScreen = true;
    public static bool EnableLightmap = true;
    public static bool Render2Camera = true;

    /// <summary>Where the near band ends. Below 1 there is no grass.</summary>
    public static float GrassDistance = 30;

    /// <summary>
    /// Scratch space shared by all groups; its contents matter only from filling to drawing within
    /// one band.
    /// </summary>
    private static readonly Matrix4x4[] s_mtx_buff = new Matrix4x4[MAX_GRASS];
    private static readonly PropertyBlock s_mpb = new();

    public bool draw_all;
    public bool draw_block;
    public bool is_edit;
    public int block_size = 5;
    public GrassAsset asset;
    public GrassBlock[] blocks = [];

    /// <summary>The node's placement when the blocks were last placed in the world.</summary>
    public Matrix4x4 world2local = Matrix4x4.Identity;

    public int grass_num;
    public Light dirlight;
    /// <summary>
    /// The GrassDistance of the last build; DoRender overwrites it and rebuilds when the two
    /// differ.
    /// </summary>
    public float dist1 = 30;

    /// <summary>The ground whose baked light the grass takes.</summary>
    public MeshRenderer lightmap;

    public Mesh test_mesh;
    public Material test_mat;

    private CullingGroup _cg;
    private bool _has_build;
    /// <summary>
    /// False when the last build found no camera or a distance below 1; nothing is drawn then.
    /// </summary>
    private bool _is_valid;
    private Camera _cam;
    private BoundingSphere[] _box_arr;
    private int[] _idx_arr;

    /// <summary>
    /// Needed after blocks has been replaced, since the spheres and the index buffer are sized from
    /// it; the rebuild waits for the next LateTick.
    /// </summary>
    public void SetBuildDirty() => _has_build = false;

    public Camera GetTargetCamera() => CameraUtils.main;

    protected override void Activated() => Camera.AnyPreCull += OnPrepCull;

    protected override void Deactivated() => Camera.AnyPreCull -= OnPrepCull;

    protected override void Destroyed() => (_cg, _box_arr, _idx_arr) = (null, null, null);

    protected override void LateTick()
    {
        if (EnableGrass)
            DoRender();
    }

    private void DoRender()
    {
        _cg ??= new CullingGroup();
        if (!_has_build || GrassDistance != dist1)
        {
            dist1 = GrassDistance;
            BuildRender();
        }

        if (!_is_valid)
            return;

        CheckMoved();
        DrawRender();
    }

    private void BuildRender()
    {
        (_has_build, _is_valid) = (true, false);
        _cam = dist1 < 1 ? null : GetTargetCamera();
        if (_cam == null)
            return;

        _box_arr = GrassUtils.BuildBoxArray(blocks);
        // One slot per block, enough even when all of them are visible in one band.
        _idx_arr = new int[_box_arr.Length];
        _cg.Spheres = _box_arr;
        // Upper limits of the bands: a distance of 30 and blocks of 5 give 30 and 30 + 2.5 * 5 =
        // 42.5.
        _cg.Bands = [dist1, dist1 + FadeBandBlocks * block_size];
        _cg.Reference = _cam.Transform;
        _cg.Camera = _cam;
        (_is_valid, _mat_dirty) = (true, true);
    }

    private void CheckMoved()
    {
        Matrix4x4 current = Transform.WorldToLocal;
        if (current == world2local)
            return;

        // Takes a point from the old world placement to local space and on to the new one. If the
        // node goes from x = 10 to 15, a tuft at 12 is at 2 locally and ends at 17.
        Matrix4x4 move = world2local * Transform.LocalToWorld;
        world2local = current;
        for (int i = 0; i < blocks.Length; i++)
        {
            _box_arr[i].Center = blocks[i].pos = move.TransformPoint(blocks[i].pos);
            // By reference, as a plain loop variable would only change a copy of the struct.
            foreach (ref Matrix4x4 copy in blocks[i].mtxs.AsSpan())
                copy *= move;
        }
    }

    private void DrawRender()
    {
        if ((_cam != null && !_cam.Enabled) || !PrepareMeshAndMaterials())
            return;

        for (int band = 0; band < NUM_BANDS; band++)
            DrawBand(band);
    }

    private void DrawBand(int band)
    {
        int count = 0;
        foreach (int block in _idx_arr.AsSpan(0, _cg.FindVisible(band, _idx_arr)))
        {
            Matrix4x4[] copies = blocks[block].mtxs;
            // Flushes before a block that might not fit: with 1000 tufts held and 50 coming, the
            // 1000 are drawn first. The test uses the block's full length, though a sight clearing
            // may leave out some of it, and relies on no block exceeding MAX_GRASS.
            if (count + copies.Length > MAX_GRASS)
            {
                DrawBuffer(band, count);
                count = 0;
            }
            count = CopyStanding(copies, count);
        }
        DrawBuffer(band, count);
    }

    private void DrawBuffer(int band, int count)
    {
        Material material = band == FadeBand ? _mat2 : _mat1;
        Graphics.DrawInstanced(_mesh, 0, material, s_mtx_buff.AsSpan(0, count), s_mpb, ObjLayer.Tree, Render2Camera ? _cam : null);
    }

    /// <summary>A screenshot is rendered outside the frame, for which the grass has to be sent again.</summary>
    private void OnPrepCull(Camera camera)
    {
        // Limited to the camera the blocks were culled for, as the visible sets belong to it
        // alone.
        if (EnableCapScreen && CameraUtils.IsCaptureScreen && camera == _cam && _is_valid)
            DrawRender();
    }
}
