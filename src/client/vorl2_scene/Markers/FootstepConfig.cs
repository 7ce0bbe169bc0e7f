namespace vorl_scene;

/// <summary>Marks ground with a footstep sound of its own.</summary>
public class FootstepConfig : Component
{
    public int footstep_type;
}
