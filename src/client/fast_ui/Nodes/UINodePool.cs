namespace fast_ui;

/// <summary>Spare nodes for light items, kept under a hidden root so that refilling a list creates no scene objects.</summary>
public static class UINodePool
{
    private static RectTransform _root;

    static UINodePool() => AppUtils.ClearCacheEvent.AddLisenter(Clear);

    public static RectTransform root
    {
        get
        {
            if (_root == null)
            {
                _root = new SceneObject("ui_node_pool", active: false).AddComponent<RectTransform>();
                _root.SceneObject.KeepAcrossScenes();
            }

            return _root;
        }
    }

    /// <summary>An unbound node without components. A reused one stays under the pool's root until the caller moves it.</summary>
    public static UINode Get(string name)
    {
        if (root.Transform.ChildCount == 0)
        {
            return UINode.Create(name);
        }

        UINode node = root.Transform.GetChild(root.Transform.ChildCount - 1).GetComponent<UINode>();
        node.Transform.LocalScale = Vector3.One;
        node.SetName(name);
        node._comps.Clear();
        node.SceneObject.SetActive(true);
        return node;
    }

    public static void Add(UINode node)
    {
        if (AppUtils.IsAppQuit)
        {
            return;
        }

        node._parent?.RemoveChild(node);
        node.Transform.SetParent(root.Transform, false);
        node.Clear();

        // The next user must not inherit a selection, a disabled look or a touch area.
        node._has_first_init = false;
        node._is_on = false;
        node._hit_test = false;

        // Nor keep the panel it left, which may go while the node waits here.
        node.ForgetPanel();
    }

    public static void Clear()
    {
        if (_root != null)
        {
            EngineObject.Destroy(_root.SceneObject);
        }

        _root = null;
    }
}
