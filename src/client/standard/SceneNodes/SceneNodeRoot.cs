/// <summary>A named top-level node that holds parked nodes. It is made on first use, and again after a scene change took it.</summary>
public sealed class SceneNodeRoot(string name, bool has_rt, bool enabled)
{
    /// <summary>Where parked nodes are put so that no camera sees them.</summary>
    public static readonly Vector3 hide_pos = new(-1000, -1000, -1000);

    private SceneObject _root;
    private readonly string _name = name;
    private readonly bool _has_rt = has_rt;
    private readonly bool _enabled = enabled;

    /// <summary>The top-level nodes of the current scene; those kept across scenes are not among them.</summary>
    public static List<SceneObject> RootObjects => Scenes.GetRoots();

    public SceneObject sceneNode => _root != null ? _root : _root = FindRoot(_name, true, _has_rt, _enabled);

    public Transform transform => sceneNode.Transform;

    public static SceneObject FindRoot(string name, bool create_new = false, bool add_rt = false, bool enabled = true)
    {
        // A root that was destroyed earlier in this frame would take whatever is parked under it along.
        SceneObject root = RootObjects.Find(node => node.Name == name && !node.IsDoomed);
        if (root != null || !create_new)
            return root;

        root = new SceneObject(name, enabled);
        if (add_rt)
            root.AddComponent<RectTransform>();
        return root;
    }

    public static T FindRoot<T>(string name) where T : class => FindRoot(name)?.GetComponent<T>();

    public static void DestroyRoot(string name) => objcleaner.Destroy(FindRoot(name));

    public static void DestroyRootByPrefix(string prefix)
    {
        foreach (SceneObject root in RootObjects)
        {
            if (StringUtils3.StartsWithEx(root.Name, prefix))
                objcleaner.Destroy(root);
        }
    }

    /// <summary>Fills a missing reference with a new node that is kept across scenes, without looking for one of that name.</summary>
    public static void CheckRoot(ref Transform t, string name)
    {
        if (t == null)
            t = SceneNodeUtils.CreateHidden(name);
    }

    public void Add(Transform t, bool align_to_zero) => TransformUtils.SetParentAndAlign(t, transform, align_to_zero);

    public void Add(SceneObject node, bool align_to_zero) => Add(node.Transform, align_to_zero);

    public void Clear() => objcleaner.Destroy(ref _root);
}
