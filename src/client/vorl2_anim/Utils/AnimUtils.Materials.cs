/*
 * Reads and sets how a material blends, and answers questions about its shader and keywords. The
 * mode can be asked from a material's name, where a suffix after "#" carries it, or from the
 * "_Mode" property that SetBlendMode writes along with the matching render state.
 */
using System.Text;

namespace vorl_anim;

public static partial class AnimUtils
{
    private const string RenderTypeTag = "RenderType";
    private const int OpaqueQueue = 2200;
    private const int AlphaQueue = 2450;

    /// <summary>A material's name says so with the suffix "#alpha".</summary>
    public static BlendMode GetBlendMode(string mat_name) =>
        SplitAt(mat_name, '#').Tail?.StartsWithEx("alpha") == true ? BlendMode.Alpha : BlendMode.Opaque;

    /// <summary>
    /// "face#alpha" gives "face".
    /// </summary>
    public static string GetBaseMatName(string mat_name) => SplitAt(mat_name, '#').Head;

    public static int GetBlendMode(Material mat) => (int)mat.GetFloat("_Mode");

    public static void SetBlendMode(Material mat, BlendMode mode)
    {
        mat.SetFloat("_Mode", (int)mode);
        // Cutout only records the mode; tag, queue, blend factors and keyword stay as they were.
        if (mode == BlendMode.Cutout)
            return;

        bool blends = mode == BlendMode.Alpha;
        mat.SetTag(RenderTypeTag, blends ? "Transparent" : "Opaque");
        // The higher queue draws blended materials after the opaque ones, so that there is
        // something behind them to blend with.
        mat.Queue = blends ? AlphaQueue : OpaqueQueue;
        mat.SetFloat("_SrcBlend", (int)(blends ? BlendFactor.SrcAlpha : BlendFactor.One));
        mat.SetFloat("_DstBlend", (int)(blends ? BlendFactor.OneMinusSrcAlpha : BlendFactor.Zero));
        // Depth is written in both modes, so a blended surface also hides what is drawn behind it
        // later.
        mat.SetFloat("_ZWrite", 1);
        mat.Keywords[ShaderDefs.ALPHABLEND] = blends;
    }

    public static bool HasBlendMode(Material mat) => mat.Shader.Name.StartsWithEx("vorl/role_");

    public static bool IsRoleMaterial(Material mat) => mat != null && mat.Shader.Name == ShaderDefs.RoleShader;

    /// <summary>
    /// Only the first material decides; a null or empty list gives false.
    /// </summary>
    public static bool IsRoleMaterial(IReadOnlyList<Material> mats) => mats is [var first, ..] && IsRoleMaterial(first);

    /// <summary>True when that changed anything.</summary>
    public static bool EnableKeyword(Material m, string key, bool is_enable)
    {
        // Leaves a keyword alone that already has the wanted state, so the caller can skip work
        // that only a change calls for.
        if (m.Keywords[key] == is_enable)
            return false;

        m.Keywords[key] = is_enable;
        return true;
    }

    public static void DumpMaterialInfo(Material mat)
    {
        var text = new StringBuilder().AppendFormat("DumpMaterialInfo, mat:{0}\n", mat)
            .AppendFormat("  render_type:{0}\n", mat.GetTag(RenderTypeTag))
            .AppendFormat("  queue:{0}\n", mat.Queue)
            .AppendFormat(
                "  src_blend:{0}, dst_blend:{1}, zwrite:{2}\n",
                mat.GetFloat("_SrcBlend"), mat.GetFloat("_DstBlend"), mat.GetFloat("_ZWrite"));
        foreach (string keyword in mat.Shader.Keywords)
            text.AppendFormat("  {0} = {1}\n", keyword, mat.Keywords[keyword]);
        // Goes out at error level, though it reports no failure.
        EngineLog.Error(text);
    }
}
