/// <summary>Helpers for transforms. This file finds, makes and switches children; the others pose nodes and measure rectangles.</summary>
public static partial class TransformUtils
{
    private const string ChoicePrefix = "child_";

    /// <summary>The component of a child found by name or path. Logs an error and gives null when either is missing.</summary>
    public static T FindChild<T>(Transform t, string name, bool create_new = false) where T : Component
    {
        Transform child = t.Find(name);
        if (child == null)
        {
            EngineLog.Error($"FindChild, cant find child! t:{t}, name:{name}");
            return null;
        }

        T component = create_new ? child.SceneObject.GetOrAddComponent<T>() : child.GetComponent<T>();
        if (component == null)
            EngineLog.Error($"FindChild, no camp! t2:{child}, type:{typeof(T).Name}");
        return component;
    }

    /// <summary>Follows a path through the first child of each name, never trying a later one of the same name.</summary>
    public static Transform FindChildStrict(Transform t, string names)
    {
        foreach (string name in names.Split('/'))
            t = t?.Children.FirstOrDefault(child => child.Name == name);
        return t;
    }

    /// <summary>Breadth first from <paramref name="t"/> itself, so a nearer level wins.</summary>
    public static Transform FindChildDeep(Transform t, string name)
    {
        if (t == null || string.IsNullOrEmpty(name))
            return null;

        Queue<Transform> queue = QueuePool<Transform>.GetStatic();
        queue.Enqueue(t);
        while (queue.TryDequeue(out t) && t.Name != name)
        {
            foreach (Transform child in t.Children)
                queue.Enqueue(child);
        }
        queue.ReleaseStatic();
        return t;
    }

    public static Transform GetOrCreateChild(Transform t, string name) => t.Find(name) ?? t.SceneObject.CreateChild(name).Transform;

    public static T AddChild<T>(Transform t, string name) where T : Component => t.SceneObject.CreateChild(name).AddComponent<T>();

    public static Transform[] CollectChildren(Transform t, string prefix) => [.. t.Children.Where(child => HasPrefix(child, prefix))];

    /// <summary>Includes <paramref name="t"/>, in the order of <see cref="SceneNodeUtils.ForeachTransform"/>.</summary>
    public static Transform[] CollectChildrenRecursively(Transform t, string prefix)
    {
        List<Transform> list = ListPool<Transform>.GetStatic();
        SceneNodeUtils.ForeachTransform(t, node =>
        {
            if (HasPrefix(node, prefix))
                list.Add(node);
            return false;
        });
        Transform[] found = [.. list];
        list.ReleaseStatic();
        return found;
    }

    public static bool HasChildren(Transform t, string prefix) => t.Children.Any(child => HasPrefix(child, prefix));

    public static void DisableChildren(Transform t, Transform except = null)
    {
        foreach (Transform child in t.Children)
        {
            if (child != except)
                SetActive(child, false);
        }
    }

    public static void SetActive(Transform t, bool active) => t.SceneObject.SetActive(active);

    /// <summary>Of the children named "child_…", shows only the one whose name goes on with <paramref name="name"/>.</summary>
    public static void SelectChild(Transform t, string name) => ShowOnly(t, ChoicePrefix, ChoicePrefix + name);

    /// <summary>Of the children with a prefix, shows only the one whose name goes on with <paramref name="name"/>, or logs.</summary>
    public static void SwitchChild(Transform t, string prefix, string name)
    {
        if (!ShowOnly(t, prefix, prefix + name))
            EngineLog.Error($"SwitchChild, 找不到子节点! t:{t}, sel_name:{prefix + name}");
    }

    public static string GetPath(Transform t) => t == null ? null : GetPathEnd(t, int.MaxValue);

    public static void SetSiblingIndexIfNeed(Transform rt, int index)
    {
        if (rt.SiblingIndex != index)
            rt.SiblingIndex = index;
    }

    public static void SetSiblingIndexIfNeed(RectTransform rt, int index) => SetSiblingIndexIfNeed(rt.Transform, index);

    internal static string GetPathEnd(Transform t, int nameCount)
    {
        List<string> names = ListPool<string>.GetStatic();
        for (; t != null && names.Count < nameCount; t = t.Parent)
            names.Add(t.Name);
        names.Reverse();
        string path = string.Join('/', names);
        names.ReleaseStatic();
        return path;
    }

    private static bool HasPrefix(Transform t, string prefix) => StringUtils3.StartsWithEx(t.Name, prefix);

    private static bool ShowOnly(Transform t, string prefix, string wanted)
    {
        bool found = false;
        foreach (Transform child in t.Children)
        {
            if (!HasPrefix(child, prefix))
                continue;

            found |= child.Name == wanted;
            SetActive(child, child.Name == wanted);
        }
        return found;
    }
}
