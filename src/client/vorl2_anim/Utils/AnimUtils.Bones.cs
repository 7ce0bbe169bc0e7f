/*
 * Finds the nodes of a skeleton by bone name or index. A name becomes an index through
 * bone_name_list, and that index is used on both bone_list and the skin list, so the three must
 * keep the same order. An unknown name gives index -1, which Pick turns into null; GetBoneIndex
 * throws instead.
 */
namespace vorl_anim;

public static partial class AnimUtils
{
    private const string RootBoneName = "root";

    public static Transform FindBone(FrameworkBase fw, string name) => Pick(fw.bone_list, IndexOfBone(fw, name));

    public static Transform FindSkin(FrameworkBase fw, string name) => Pick(fw.GetSkinList(), IndexOfBone(fw, name));

    /// <summary>
    /// With 10 skin nodes, index 9 comes from the skin list and index 12 from bone_list. A missing
    /// skin list also leads to bone_list, and -1 ends as null either way.
    /// </summary>
    public static Transform GetSkinOrBone(FrameworkBase fw, int bone_idx) =>
        Pick(fw.GetSkinList()?.Length > bone_idx ? fw.GetSkinList() : fw.bone_list, bone_idx);

    public static Transform[] GetSkinAnimBones(FrameworkInfo fw) => fw.GetSkinList();

    /// <summary>The node to attach something to: the bone's skin node where it has one, and the skeleton itself for "root".</summary>
    public static Transform FindBone(FrameworkBase fw, string bone_name, bool raise_error)
    {
        if (bone_name == RootBoneName)
            return fw.Transform;

        int index = IndexOfBone(fw, bone_name);
        if (index < 0 && raise_error)
            EngineLog.Error(string.Format("FindAlignTarget, cant find bone! name:{0}, fw:{1}", bone_name, fw));
        return GetSkinOrBone(fw, index);
    }

    /// <summary>
    /// The result keeps the order of the names, with null for a missing one. Unlike the single
    /// lookup above, "root" gets no special treatment and must be in the name list.
    /// </summary>
    public static Transform[] FindBones(FrameworkBase fw, string[] names, bool raise_error) => Array.ConvertAll(names, name =>
    {
        int index = IndexOfBone(fw, name);
        if (index < 0 && raise_error)
            EngineLog.Error(string.Format("FindBone, cant find name:{0}", name));
        return GetSkinOrBone(fw, index);
    });

    public static Transform[] FindBones(FrameworkBase fw, string[] names) => Array.ConvertAll(names, name => FindBone(fw, name));

    public static Transform[] FindSkins(FrameworkBase fw, int[] ids) => Array.ConvertAll(ids, id => Pick(fw.GetSkinList(), id));

    public static Transform[] FindSkins(FrameworkBase fw, string[] names) => Array.ConvertAll(names, name => FindSkin(fw, name));

    public static int GetBoneIndex(FrameworkBase fw, string bone_name) =>
        IndexOfBone(fw, bone_name) is >= 0 and var index ? index : throw new ArgumentException("GetBoneIndex:" + bone_name);

    /// <summary>The bone that a rigid item follows.</summary>
    public static Transform FindBindTarget(ItemInfo item, FrameworkInfo fw) => FindBone(fw, item.FirstName?.bone_name, raise_error: true);

    public static void AlignToBone(Transform t, Transform target_fw, Transform target_bone, bool is_thin_hair)
    {
        const float ThinHairDepth = 0.97f;

        SceneNodeUtils.AlignToTarget(t, target_bone);
        // When the target is the skeleton itself its scale counts once, so a scale of 2 stays 2
        // and doesn't become 4. Otherwise the two local scales are multiplied per axis.
        var scale = target_bone == target_fw ? target_fw.LocalScale : target_fw.LocalScale * target_bone.LocalScale;
        t.LocalScale = is_thin_hair ? scale with { Z = scale.Z * ThinHairDepth } : scale;
    }

    public static void AlignAtTime(Transform t1, Transform t2, float time)
    {
    }

    private static int IndexOfBone(FrameworkBase fw, string name) => Array.IndexOf(fw.bone_name_list, name);

    /// <summary>
    /// The cast turns -1 into a huge number, so one comparison rejects both negative and too large
    /// indexes.
    /// </summary>
    private static Transform Pick(Transform[] nodes, int index) => (uint)index < nodes.Length ? nodes[index] : null;
}
