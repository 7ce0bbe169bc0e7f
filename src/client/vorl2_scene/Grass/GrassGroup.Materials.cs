/*
 * Prepares the mesh and the two materials that the drawing half of the class uses, one for the
 * near band and one for the fading band. PrepareMeshAndMaterials runs before each draw and reports
 * false when there is nothing to draw with. Costly settings are applied only while _mat_dirty is
 * set, by a rebuild or a new material; light colour and camera position are sent every time.
 */
namespace vorl_scene;

public partial class GrassGroup
{
    private const int FadeQueue = RenderQueue.Transparent + 1;

    private static readonly ShaderProperty LightColor = "_LightColor";
    private static readonly ShaderProperty CameraPos = "_CameraPos";

    private Mesh _mesh;
    private Material _mat1;
    private Material _mat2;
    private bool _mat_dirty;

    private bool PrepareMeshAndMaterials()
    {
        Mesh mesh = test_mesh != null ? test_mesh : asset != null ? asset.Mesh : null;
        Material raw = test_mat != null ? test_mat : asset != null ? asset.Mat : null;
        if (mesh == null || raw == null)
            return false;

        _mesh = mesh;
        InitMaterial(ref _mat1, 0, raw);
        InitMaterial(ref _mat2, FadeBand, raw);
        // Cleared only after both materials are set up, or the second would miss the change.
        _mat_dirty = false;
        return true;
    }

    private void InitMaterial(ref Material mat, int band, Material raw)
    {
        if (mat == null)
        {
            // A copy, so that keywords and blending set here do not alter the source material.
            mat = new Material(raw);
            _mat_dirty = true;
        }

        if (_mat_dirty)
        {
            mat.Keywords["LIGHTMAP"] = EnableLightmap && SetupLmParams(mat);
            SetFadeParams(mat, band);
        }

        if (dirlight != null)
            mat.SetColor(LightColor, dirlight.Color * dirlight.Intensity);
        if (band == FadeBand && CameraUtils.main != null)
            mat.SetVector(CameraPos, new Vector4(CameraUtils.main.Transform.Position, 0));
    }

    private void SetFadeParams(Material mat, int band)
    {
        bool fades = band == FadeBand;
        mat.Keywords["FADEOUT"] = fades;
        // A dist1 of 30 and a block_size of 5 send 35 and 10.
        if (fades)
            mat.SetVector("_FadeParams", new Vector4(dist1 + block_size, 2 * block_size, 0, 0));
        // A shader without this property keeps its own queue and blending.
        if (!mat.HasProperty("_Mode"))
            return;

        mat.SetTag("RenderType", fades ? "Transparent" : "Opaque");
        mat.Queue = fades ? FadeQueue : RenderQueue.Opaque;
        mat.SetFloat("_SrcBlend", (int)(fades ? BlendFactor.SrcAlpha : BlendFactor.One));
        mat.SetFloat("_DstBlend", (int)(fades ? BlendFactor.OneMinusSrcAlpha : BlendFactor.Zero));
    }

    private bool SetupLmParams(Material mat)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends.
        if (lightmap == null || lightmap.Mesh == null || (uint)lightmap.LightmapIndex >= Lighting.Lightmaps.Length)
            return false;

        Bounds ground = lightmap.Mesh.Bounds;

        // Level ground has no height to divide by.
        Vector3 scale = Vector3.One / Vector3.Max(ground.Size, new Vector3(Maths.Tiny));
        // Maps the ground's local bounds to 0..1: with a minimum of 10 and a size of 40, a local x
        // of 30 becomes (30 - 10) / 40 = 0.5.
        Matrix4x4 toUnitCube = Matrix4x4.CreateTranslation(-ground.Min) * Matrix4x4.CreateScale(scale);
        mat.SetTexture("_lm_tex", Lighting.Lightmaps[lightmap.LightmapIndex], lightmap.LightmapScaleOffset);
        // World to local comes first, because the mesh bounds are in the ground's local space.
        mat.SetMatrix("_lm_world2uv", lightmap.Transform.WorldToLocal * toUnitCube);
        return true;
    }
}
