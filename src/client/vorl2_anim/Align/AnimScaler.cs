namespace vorl_anim;

/// <summary>The bones that an artist scales while authoring a shape.</summary>
public sealed class AnimScaler : Component
{
    public Transform[] bone_list;
    public Transform[] dummy_list;
}
