public static partial class SceneNodeUtils
{
    private const float PickDistance = 1000;

    /// <summary>True to keep a component that a ray has found.</summary>
    public delegate bool FindFilter<in T>(T component, RayHit hit);

    /// <summary>The node's own component even while it is inactive, else the first on an active node below it.</summary>
    public static T GetComponentEx<T>(SceneObject node) where T : class => node.GetComponent<T>() ?? node.GetComponentInChildren<T>();

    public static T GetComponentInChildrenEx<T>(SceneObject node) where T : class => GetComponentEx<T>(node);

    public static T GetComponentInParentEx<T>(SceneObject node) where T : class => node.GetComponentInParent<T>();

    public static Component GetComponentInParentEx(SceneObject node, Type type)
    {
        return node == null ? null : node.GetComponent(type) ?? GetComponentInParentEx(node.Transform.Parent?.SceneObject, type);
    }

    public static T GetComponentInFirstChild<T>(SceneObject node) where T : class
    {
        foreach (Transform child in node.Transform.Children)
        {
            if (child.GetComponent<T>() is { } component)
                return component;
        }
        return null;
    }

    /// <summary>Replaces the list's content with the components of the direct children.</summary>
    public static void GetComponentsInFirstChild<T>(SceneObject node, List<T> list, bool includeInactive) where T : class
    {
        list.Clear();
        foreach (Transform child in node.Transform.Children)
        {
            if ((includeInactive || IsActive(child)) && child.GetComponent<T>() is { } component)
                list.Add(component);
        }
    }

    public static void GetComponentsInFirstChildEnabled<T>(Transform t, List<T> list) where T : Component
    {
        GetComponentsInFirstChild(t.SceneObject, list, true);
        list.RemoveAll(static component => !component.Enabled);
    }

    /// <summary>The components of the subtree, the node's own included even while it is inactive.</summary>
    public static List<T> GetComponentsEx<T>(SceneObject node, bool includeInactive) where T : class
    {
        return CollectWithOwn(node, includeInactive, new List<T>());
    }

    public static T[] GetCompArray<T>(SceneObject node, bool includeInactive) where T : class
    {
        List<T> list = ListPool<T>.GetStatic();
        node.GetComponentsInChildren(list, includeInactive);
        T[] array = [.. list];
        list.ReleaseStatic();
        return array;
    }

    public static T FindComponent<T>(SceneObject node) where T : class
    {
        return FindInWalk(node.Transform, static t => t.GetComponent<T>() != null)?.GetComponent<T>();
    }

    public static SceneObject FindChildRecursively(SceneObject node, string name)
    {
        return FindInWalk(node.Transform, t => t.Name == name)?.SceneObject;
    }

    public static T GetOrAddComponent<T>(SceneObject node) where T : Component => node.GetOrAddComponent<T>();

    public static T GetOrCreateComponent<T>(SceneObject node) where T : Component => node.GetOrAddComponent<T>();

    /// <summary>A missing child is made as a UI node, with a rect transform.</summary>
    public static T GetOrCreateComponentInChild<T>(SceneObject node, string child_name) where T : Component
    {
        Component child = (Component)node.Transform.Find(child_name) ?? TransformUtils.AddChild<RectTransform>(node.Transform, child_name);
        return child.SceneObject.GetOrAddComponent<T>();
    }

    /// <summary>Appends, for each collider under a screen point, the component on or above it. No camera means the main one.</summary>
    public static void FindComponentByScreenPos<T>(
        Vector2 spos, int layerMask, List<T> list, Camera camera = null, FindFilter<T> filter = null) where T : class
    {
        camera = camera != null ? camera : Camera.Main;
        if (camera == null)
            return;

        foreach (RayHit hit in Physics.RaycastAll(camera.ScreenToRay(spos), PickDistance, layerMask))
        {
            if (hit.Collider.GetComponentInParent<T>() is { } component && (filter == null || filter(component, hit)))
                list.Add(component);
        }
    }

    public static List<SceneObject> FindAllSceneNodesInScene() => [.. Scenes.AllRoots.Where(IsActive)];

    private static List<T> CollectWithOwn<T>(SceneObject node, bool includeInactive, List<T> list) where T : class
    {
        node.GetComponentsInChildren(list, includeInactive);
        if (node.GetComponent<T>() is { } own && !list.Contains(own))
            list.Add(own);
        return list;
    }
}
