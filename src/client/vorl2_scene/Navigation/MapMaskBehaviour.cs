namespace vorl_scene;

/// <summary>Holds the shaders with which a scene's walk mask is shown to the people who paint it.</summary>
public class MapMaskBehaviour : Component
{
    public Shader shader_mask;
    public Shader shader_mask_z;
}
