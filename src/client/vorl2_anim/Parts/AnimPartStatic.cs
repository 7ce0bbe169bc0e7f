/*
 * Draws an unskinned mesh, with an AlignPart on the same object to hold it to the bone that Attach
 * picks for the item.
 */
namespace vorl_anim;

/// <summary>A rigid part that follows one bone.</summary>
public sealed class AnimPartStatic : AnimPartBase
{
    public MeshRenderer mr;
    public AlignPart align;

    public override Renderer render => mr;

    public override void Init(AnimBuilder builder, ItemInfo item, EditorLog log)
    {
        base.Init(builder, item, log);
        mr = SceneObject.AddComponent<MeshRenderer>();
        mr.Mesh = item.mesh;
        align = SceneObject.AddComponent<AlignPart>();
    }

    public override void Attach(Transform root, AnimFramework fw)
    {
        base.Attach(root, fw);
        align.SetAlign(AnimUtils.FindBindTarget(item, fw.info), pos: true, dir: true, scale: true);
    }

    /// <summary>
    /// Never null: an empty or unknown name gives the part's own transform.
    /// </summary>
    public override Transform FindBone(string name) => !string.IsNullOrEmpty(name) && Transform.Find(name) is { } child ? child : Transform;

    public override void PrepareRenderer()
    {
        base.PrepareRenderer();
        // The part may be drawn before the late update, so it is aligned at once.
        align.AlignNow();
    }
}

/// <summary>Keeps a rigid part on its bone.</summary>
public sealed class AlignPart : AlignBase;
