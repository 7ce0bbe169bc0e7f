/*
 * Adds a skinned renderer to the part at Init and leaves it without bones or mesh until a subclass
 * calls BindSmr with a skeleton.
 */
namespace vorl_anim;

/// <summary>A part with a skinned mesh.</summary>
public abstract class AnimPartAnim : AnimPartBase
{
    public SkinnedRenderer smr;

    public override Renderer render => smr;

    public override void Init(AnimBuilder builder, ItemInfo item, EditorLog log)
    {
        base.Init(builder, item, log);
        smr = SceneObject.AddComponent<SkinnedRenderer>();
        smr.LocalBounds = builder.Framework.bounds;
    }

    protected void BindSmr(FrameworkBase fw)
    {
        smr.RootBone = fw.Transform;
        // Bone i is paired with the mesh's bind pose i, so this order must match the mesh's.
        smr.Bones = AnimUtils.FindSkins(fw, item.used_bids);
        smr.Mesh = item.mesh;
    }
}

/// <summary>A part skinned on the body's own skeleton.</summary>
public sealed class AnimPartAmimShared : AnimPartAnim
{
    public override void Attach(Transform root, AnimFramework fw)
    {
        base.Attach(root, fw);
        BindSmr(fw.info);
    }
}
