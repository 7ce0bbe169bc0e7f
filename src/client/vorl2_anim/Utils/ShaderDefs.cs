/*
 * Gathers in one place the names by which code and the character shaders agree on keywords and
 * properties. Keywords stay plain strings, while properties are converted from their names once,
 * when the class is initialised. The mutex arrays group keywords that exclude each other. A name
 * changed here must be changed in the shaders too, since they are matched by text.
 */
namespace vorl_anim;

/// <summary>The keywords and properties of the character shaders.</summary>
public static class ShaderDefs
{
    public const string RoleShader = "vorl/role_base";
    public const string OutlinePass = "Always";

    /// <summary>
    /// Constants are copied into the assemblies that use them, so after a change those have to be
    /// rebuilt as well.
    /// </summary>
    public const string ALPHABLEND = "_ALPHABLEND_ON";
    public const string CHANGE_COLOR = "_CHANGE_COLOR_ON";
    public const string CHANGE_COLOR_GRADIENT_ON = "_CHANGE_COLOR_GRADIENT_ON";
    public const string SKIN_COLOR = "_SKIN_COLOR_ON";
    public const string EYE_COLOR = "_EYE_COLOR_ON";
    public const string SMOOTHSTEP = "_SMOOTHSTEP_ON";
    public const string TEX2_LIGHT = "_TEX2_LIGHT";
    public const string TEX2_LIGHT_DARK = "_TEX2_LIGHT_DARK";
    public const string TEX2_UNLIT = "_TEX2_NO_LIGHT";
    public const string TEX2_UNLIT_DARK = "_TEX2_UNLIT_DARK";
    public const string COVER = "_COVER";
    public const string DYE_COLORS = "_dye_colors";

    public static readonly ShaderProperty ID_ROLE_LIGHT_DIR = "role_light_dir";
    public static readonly ShaderProperty ID_ROLE_LIGHT_COLOR = "role_light_color";
    /// <summary>
    /// Built from the constant above, so the string and the property cannot drift apart.
    /// </summary>
    public static readonly ShaderProperty DyeColors = DYE_COLORS;
    public static readonly ShaderProperty SkinColor = "_SkinColor";
    public static readonly ShaderProperty HairColor = "_HairColor";
    public static readonly ShaderProperty EyeColor = "_EyeColor";
    public static readonly ShaderProperty Emission = "_Emission";
    public static readonly ShaderProperty Alpha = "_Alpha";
    public static readonly ShaderProperty Covers = "_covers";
    public static readonly ShaderProperty Tex2 = "_Tex2";

    // A material uses at most one keyword of each group.
    public static readonly string[] mutex_colors = [CHANGE_COLOR, CHANGE_COLOR_GRADIENT_ON, SKIN_COLOR, EYE_COLOR];
    /// <summary>
    /// A new keyword of this kind has to be added here too, or the group will not cover it.
    /// </summary>
    public static readonly string[] mutex_specular = [TEX2_LIGHT, TEX2_LIGHT_DARK, TEX2_UNLIT, TEX2_UNLIT_DARK];
}
