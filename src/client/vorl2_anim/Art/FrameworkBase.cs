namespace vorl_anim;

/// <summary>The bones of a skeleton template. All its lists share one order.</summary>
public abstract class FrameworkBase : Component
{
    public string[] bone_name_list = [];
    public Transform[] bone_list = [];
    public Matrix4x4[] bind_poses = [];

    /// <summary>The nodes that skinned meshes bind to.</summary>
    public virtual Transform[] GetSkinList() => bone_list;
}

/// <summary>The own skeleton of a swaying part or an animated weapon, on the part template's child "framework".</summary>
public sealed class PartFrameworkInfo : FrameworkBase
{
    public Transform[] root_list = [];
}
