/*
 * Passes a keyword switch for one material straight on to ShaderUtils.
 */
namespace standard;

/// <summary>Helpers for materials.</summary>
public static class MaterialUtils
{
    public static void EnableKeyword(Material mat, string name, bool enabled) => ShaderUtils.EnableKeyword(mat, name, enabled);
}
