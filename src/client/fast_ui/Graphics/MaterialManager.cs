/*
 * Creates the raw materials when the class is first used, and answers GetRenderMaterial with a
 * material that has the wanted texture bound. GraphicBuilder asks for one per draw call: a pair of
 * texture and raw material seen before gets its stored copy back, and a new pair adds a copy to
 * s_mat_list. Adding one also triggers, at intervals, the sweep that destroys copies whose texture
 * or raw material is gone.
 */
namespace fast_ui;

/// <summary>The toolkit's raw materials, and one copy of each for every texture it draws, shared so that the canvas can batch.</summary>
public static class MaterialManager
{
    internal const string MaskKeyword = "MASK";

    private const string DefaultShader = "FastUI/Default";
    private const string MainTexture = "_MainTex";
    private const float SweepInterval = 10;

    public static Material mat_default;
    public static Material mat_text;
    public static Material mat_gray;
    public static Material mat_double;
    public static Material mat_background;
    public static Material mat_uv_anim;

    private static readonly List<MaterialForRendering> s_mat_list = [];
    private static float _time_check_expire;

    static MaterialManager()
    {
        InitDefaultMaterials();
    }

    public static void InitDefaultMaterials()
    {
        mat_default = Create("UI Default", DefaultShader);
        mat_text = Create("UI Text", DefaultShader);
        mat_gray = Create("UI Gray", DefaultShader);
        mat_double = Create("UI Double", DefaultShader);
        mat_background = Create("UI Background", "Unlit/Texture-Color");
        mat_uv_anim = Create("UI UV Anim", "UI/UV Anim");

        // These settings have to be made before GetRenderMaterial copies a raw material, because a
        // copy starts from the state its source has at that moment.
        mat_text.Keywords["TEXT"] = true;
        mat_gray.Keywords["GRAY"] = true;
        mat_double.SetFloat("_Culling", 0);
        Shader.Globals.SetFloat("_UI_UVAnim_SpeedX", -10);
        Shader.Globals.SetFloat("_UI_UVAnim_TilingX", 2);
    }

    public static Material GetRenderMaterial(Texture tex, Material mat_raw)
    {
        // A masked material already belongs to a single image.
        if (mat_raw.Keywords[MaskKeyword])
        {
            mat_raw.SetTexture(MainTexture, tex);
            return mat_raw;
        }

        foreach (var entry in s_mat_list)
        {
            // The pair is matched by identity, so two raw materials with equal settings still get
            // separate copies.
            if (ReferenceEquals(entry.tex, tex) && ReferenceEquals(entry.mat_raw, mat_raw))
            {
                return entry.mat_render;
            }
        }

        var mat_render = new Material(mat_raw) { Name = $"{mat_raw.Name} - {tex.Name}" };
        mat_render.SetTexture(MainTexture, tex);
        s_mat_list.Add(new MaterialForRendering(tex, mat_raw, mat_render));
        RemoveExpiredMaterials();
        return mat_render;
    }

    public static void RemoveExpiredMaterials()
    {
        if (AppTime.time < _time_check_expire)
        {
            return;
        }

        // The deadline moves on from its old value, not from the current time: a first sweep at 35
        // seconds sets it to 10, so the next three calls sweep too, until it reaches 40.
        _time_check_expire += SweepInterval;
        // Runs backwards so that RemoveAt shifts only entries that were already checked.
        for (int i = s_mat_list.Count - 1; i >= 0; i--)
        {
            var entry = s_mat_list[i];
            if (entry.tex == null || entry.mat_raw == null)
            {
                EngineObject.Destroy(entry.mat_render);
                s_mat_list.RemoveAt(i);
            }
        }
    }

    private static Material Create(string name, string shader) => new(Shader.Find(shader)) { Name = name };

    private sealed record MaterialForRendering(Texture tex, Material mat_raw, Material mat_render);
}
