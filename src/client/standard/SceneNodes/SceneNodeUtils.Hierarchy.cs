public static partial class SceneNodeUtils
{
    private const int WalkCapacity = 1024;
    private const int LongestLocation = 999;

    private static readonly Stack<Transform> s_walk = new(WalkCapacity);

    /// <summary>Without <paramref name="resetTransform"/> the local pose is kept, so the world pose changes with the parent.</summary>
    public static void SetParent(SceneObject node, SceneObject parent, bool resetTransform)
    {
        if (node == null || parent == null)
            return;

        node.Transform.SetParent(parent.Transform, keepWorldPose: false);
        if (resetTransform)
            node.Transform.ResetLocalPose();
    }

    public static void SetParent(SceneObject c, SceneObject p) => SetParent(c.Transform, p != null ? p.Transform : null);

    public static void SetParent(Transform c, Transform p) => TransformUtils.SetParentAndAlign(c, p, true);

    public static void AlignToTarget(Transform t1, Transform t2)
    {
        t1.Position = t2.Position;
        t1.Rotation = t2.Rotation;
    }

    /// <summary>A node counts as its own child.</summary>
    public static bool IsChildOf(Transform child, Transform parent) => child != null && parent != null && child.IsChildOf(parent);

    public static bool IsChildOf(SceneObject child, SceneObject parent) => IsChildOf(child?.Transform, parent?.Transform);

    public static SceneObject FindCommonRoot(SceneObject g1, SceneObject g2)
    {
        if (g1 == null || g2 == null)
            return null;

        return IsChildOf(g2, g1) ? g1 : FindCommonRoot(g1.Transform.Parent?.SceneObject, g2);
    }

    public static string GetPath(SceneObject node) => TransformUtils.GetPath(node.Transform);

    /// <summary>The last <paramref name="max_depth"/> names of the node's path; below 1, all of them.</summary>
    public static string GetLocation(SceneObject node, int max_depth)
    {
        return TransformUtils.GetPathEnd(node.Transform, max_depth < 1 ? LongestLocation : max_depth);
    }

    /// <summary>
    /// The nodes that a path names, written from their own name up to the root's, which is not compared.
    /// Null when a level on the way has no match.
    /// </summary>
    public static List<SceneObject> GetObjectsByLocation(SceneObject root, string path)
    {
        string[] names = path.Split('/');
        List<SceneObject> level = [root];
        for (int i = names.Length - 2; i >= 0; i--)
        {
            if (level.Count == 0)
                return null;

            level = [.. level.SelectMany(node => node.Transform.Children)
                .Where(child => string.Equals(child.Name, names[i], StringComparison.CurrentCulture))
                .Select(child => child.SceneObject)];
        }
        return level;
    }

    public static bool IsActive(Transform t) => t.SceneObject.ActiveInHierarchy;

    public static bool IsActive(SceneObject node) => node.ActiveInHierarchy;

    /// <summary>Visits a subtree depth first, parents first and the last child first, until the visitor says true.</summary>
    public static void ForeachTransform(Transform t, Func<Transform, bool> callback) => FindInWalk(t, callback);

    /// <summary>Moves the nodes that are on layer 0 or on a layer of the mask.</summary>
    public static void SetLayerRecursively(SceneObject node, int layer, int mask = ~0)
    {
        if (node.Layer == 0 || IsInMask(node, mask))
            node.Layer = layer;
        foreach (Transform child in node.Transform.Children)
            SetLayerRecursively(child.SceneObject, layer, mask);
    }

    /// <summary>Destroys at once the descendants whose layer is in the mask.</summary>
    public static void ClearByMask(SceneObject node, int layer_mask)
    {
        Queue<Transform> queue = QueuePool<Transform>.GetStatic();
        queue.Enqueue(node.Transform);
        while (queue.TryDequeue(out Transform parent))
        {
            // Children is a snapshot, so destroying while walking it is safe.
            foreach (Transform child in parent.Children)
            {
                if (IsInMask(child.SceneObject, layer_mask))
                    EngineObject.DestroyNow(child.SceneObject);
                else
                    queue.Enqueue(child);
            }
        }
        queue.ReleaseStatic();
    }

    private static bool IsInMask(SceneObject node, int mask) => (mask & (1 << node.Layer)) != 0;

    private static Transform FindInWalk(Transform start, Func<Transform, bool> matches)
    {
        // A walk touches only what it pushed itself, so a visitor may start another.
        int floor = s_walk.Count;
        s_walk.Push(start);
        try
        {
            while (s_walk.Count > floor)
            {
                Transform next = s_walk.Pop();
                if (matches(next))
                    return next;
                foreach (Transform child in next.Children)
                    s_walk.Push(child);
            }
            return null;
        }
        finally
        {
            while (s_walk.Count > floor)
                s_walk.Pop();
        }
    }
}
