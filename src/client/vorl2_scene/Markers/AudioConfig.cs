namespace vorl_scene;

/// <summary>Marks where a scene's author wants a sound.</summary>
public class AudioConfig : Component
{
    public float range_min = 20;
    public float range_max = 50;
    public Sound clip;
    public bool use_child_pos;
}
