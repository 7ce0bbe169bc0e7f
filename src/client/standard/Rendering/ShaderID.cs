/// <summary>Shader properties that are set often, looked up once.</summary>
public static class ShaderID
{
    public static readonly ShaderProperty ID_ALPHA = "_Alpha";
}
