/*
 * Decodes the names of part nodes and looks after the transforms built from them. GetNameInfo
 * peels a name apart with SplitAt and gives up with null at the first piece that does not fit.
 * MoveToHidePos parks a transform out of view, under HideRoot if asked, and the destroy methods
 * hand over to the shared cleaner.
 */
namespace vorl_anim;

public static partial class AnimUtils
{
    /// <summary>Where built nodes wait until they are shown.</summary>
    public static readonly SceneNodeRoot HideRoot = new("anim hide root", has_rt: false, enabled: true);

    /// <summary>Decodes a node name, bone[+index](info1)[info2]_flags; null for any other text.</summary>
    public static NodeNameInfo GetNameInfo(string tname)
    {
        const int ClothesMaskShift = 8;

        var (part_name, rest) = SplitAt(tname, '(');
        // A name with no "(" or with nothing before it has a null rest, which fails this pattern
        // too.
        if (rest?.Split(')', 2) is not [var info1, var tail])
            return null;

        var (bone_name, number) = SplitAt(part_name, '+');
        var info = new NodeNameInfo { full_name = tname, part_name = part_name, bone_name = bone_name, info1 = info1 };
        if (number != null && !int.TryParse(number, out info.index))
            return null;

        if (tail.Split('[', 2) is [_, var bracketed])
        {
            if (bracketed.Split(']', 2) is not [var info2, _])
                return null;
            info.info2 = info2;
        }

        // The low byte marks the index, and anything but skin marks it again 8 bits higher: index
        // 2 gives 4 for skin and 0x404 otherwise. Each half has room for indices 0 to 7.
        info.mask = 1u << info.index;
        if (info1 != "skin")
            info.mask |= info.mask << ClothesMaskShift;

        string flags = tail.Split('_', 2) is [_, var after] ? after : "";
        info.x2 = flags.Contains("x2");
        info.gr = flags.Contains("gr");
        return info;
    }

    public static NodeInfo FindNode(PartInfo part, string full_name) =>
        part.item_list.SelectMany(item => item.node_list).FirstOrDefault(node => node.name == full_name);

    public static int GetExtraTriangleNum(NodeInfo node) => GetBlendMode(node.mat_name) == BlendMode.Alpha ? 0 : node.tri_num;

    public static void MoveToHidePos(Transform t, bool change_parent)
    {
        if (change_parent)
        {
            // A body waits here for a frame between being built and being shown, and a panel's body outlasts the scene.
            HideRoot.Add(t, align_to_zero: true);
            HideRoot.sceneNode.KeepAcrossScenes();
        }

        // Comes after the change of parent, so that the hiding position is what stands in the end.
        t.Position = SceneNodeRoot.hide_pos;
    }

    public static void Destroy(EngineObject go) => objcleaner.Destroy(go);

    public static void DestroyChildren(Transform t) => objcleaner.ClearChildren(t);
}
