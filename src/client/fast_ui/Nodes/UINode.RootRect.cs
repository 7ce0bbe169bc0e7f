using System.Runtime.CompilerServices;

namespace fast_ui;

// The node's rectangle in the space of its root canvas, which the masks clip to and the culling tests. A list that scrolls works it
// out for each of its items in every frame, and so does every screen in which something moves.
public sealed partial class UINode
{
    /// <summary>More levels above a root canvas than a screen has: a deeper one is carried the usual way.</summary>
    private const int DeepestRoot = 16;

    // The transforms from the world down to the last root canvas asked for, and the pose of that root they were read at.
    private static readonly Transform[] s_root_levels = new Transform[DeepestRoot];
    private static int s_root_level_count;
    private static (Transform Root, int Pose) s_root_levels_of;

    /// <summary>
    /// What TransformUtils.CalcLocalRect gives for the node: its lower left and upper right corners, each carried into the world and
    /// from there into the root a level at a time, by the same steps. It is compiled fully at its first call: the first quick compile of
    /// these steps made the first second of a long list's scrolling take half as long again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Rect RectInRoot(RectTransform rt, Transform root)
    {
        if (!ReadRootLevels(root))
        {
            return TransformUtils.CalcLocalRect(rt, root);
        }

        Rect rect = rt.Rect;
        ref readonly Matrix4x4 to_world = ref rt.Transform.LocalToWorld;
        Vector3 min = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0f), to_world);
        Vector3 max = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), to_world);
        for (int i = 0; i < s_root_level_count; i++)
        {
            Transform level = s_root_levels[i];
            min = level.InverseTransformPointOfParent(min);
            max = level.InverseTransformPointOfParent(max);
        }

        return new Rect(min.XY, (max - min).XY);
    }

    /// <summary>Lists the levels from the world down to the root, unless it lies too deep.</summary>
    private static bool ReadRootLevels(Transform root)
    {
        (Transform Root, int Pose) of = (root, root.PoseVersion);
        if (ReferenceEquals(of.Root, s_root_levels_of.Root) && of.Pose == s_root_levels_of.Pose)
        {
            return s_root_level_count > 0;
        }

        s_root_levels_of = of;
        int depth = 0;
        for (Transform level = root; level is not null; level = level.Parent)
        {
            depth++;
        }

        s_root_level_count = depth <= DeepestRoot ? depth : 0;
        Transform filled = root;
        for (int i = s_root_level_count - 1; i >= 0; i--, filled = filled.Parent)
        {
            s_root_levels[i] = filled;
        }

        return s_root_level_count > 0;
    }
}
