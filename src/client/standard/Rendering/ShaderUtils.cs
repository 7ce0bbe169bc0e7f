/// <summary>The stand-ins for shaders and materials that failed to load, and keyword switches.</summary>
public static class ShaderUtils
{
    public static Shader ErrorShader => Shader.Error;

    public static Material ErrorMaterial => BuiltIn.ErrorMaterial;

    public static void EnableKeyword(string name, bool value)
    {
        if (Shader.GlobalKeywords[name] != value)
            Shader.GlobalKeywords[name] = value;
    }

    public static void EnableKeyword(Material mat, string name, bool value) => mat.Keywords[name] = value;

    // Only an authoring tool holds a second copy of each shader to swap to; in the game there is nothing to fix.
    public static void FixShader(Material mat) { }

    public static void FixShader(SceneObject template) { }

    public static void FixShader(IEnumerable<SceneObject> templates) { }
}
