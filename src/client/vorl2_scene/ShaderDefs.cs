namespace vorl_scene;

/// <summary>Keywords of the scenery's shaders.</summary>
public static class ShaderDefs
{
    public const string KW_WIND = "_WIND";
}
