namespace vorl_anim;

/// <summary>The light that bodies are lit by. Until one is set up, they take the sun.</summary>
public sealed class RoleLight : Component
{
    public Color color = Color.White;
    public float intensity = 1;

    public static void SetupParams(Light light) => SetupParams(light.Transform, light.Color, light.Intensity);

    public static void SetupParams(Transform node, Color color, float intensity)
    {
        Shader.Globals.SetVector(ShaderDefs.ID_ROLE_LIGHT_DIR, new Vector4(-node.Forward, 0));
        Shader.Globals.SetVector(ShaderDefs.ID_ROLE_LIGHT_COLOR, color * intensity);
    }

    public void SetupParams() => SetupParams(Transform, color, intensity);

    protected override void LateTick() => SetupParams();
}
