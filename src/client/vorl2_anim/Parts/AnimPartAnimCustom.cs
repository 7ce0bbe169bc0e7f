namespace vorl_anim;

/// <summary>A part skinned on a small skeleton of its own, whose roots can follow the body's bones of the same names.</summary>
public abstract class AnimPartAnimCustom : AnimPartAnim
{
    public FrameworkBase fw;
    public string[] root_names;
    public Transform[] root_bones;
    public AnimFramework target_fw;
    public Transform[] target_bones;

    public override void Init(AnimBuilder builder, ItemInfo item, EditorLog log)
    {
        base.Init(builder, item, log);
        fw = GetComponent<FrameworkBase>();
        root_names = item.spring_roots;
        root_bones = AnimUtils.FindBones(fw, root_names);
        BindSmr(fw);
    }

    public override void Attach(Transform root, AnimFramework fw)
    {
        base.Attach(root, fw);
        target_fw = fw;
        target_bones = AnimUtils.FindSkins(fw.info, root_names);
    }

    protected void AlignSpringBones(bool align_scale)
    {
        var scale = target_fw.Transform.LocalScale;
        for (int i = 0; i < root_bones.Length; i++)
        {
            if (root_bones[i] == null || target_bones[i] == null)
                continue;

            SceneNodeUtils.AlignToTarget(root_bones[i], target_bones[i]);
            root_bones[i].LocalScale = align_scale ? scale * target_bones[i].LocalScale : scale;
        }
    }
}

/// <summary>A glove on a skeleton of its own, without springs.</summary>
public sealed class AnimPartAnimCustomGlove : AnimPartAnimCustom;
