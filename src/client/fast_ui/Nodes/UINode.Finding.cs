namespace fast_ui;

public sealed partial class UINode
{
    /// <summary>How far the upward searches go when the caller sets no limit.</summary>
    public const int AnyDepth = int.MaxValue;

    private static readonly Queue<UINode> s_search_queue = new(200);

    private string _path;

    /// <summary>The direct child of that name, or the node itself for ".".</summary>
    public UINode FindFast(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        if (id == ".")
        {
            return this;
        }

        foreach (UINode child in _children)
        {
            if (child._name == id)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The shallowest node of that name in the subtree, this node included.</summary>
    public UINode FindOnce(string id) => FindShallowest(id);

    /// <summary>
    /// Follows a path of names. Each step may skip levels, so wrapper nodes are free, but a shallower node of the same name
    /// wins. A miss gives null; pass false for <paramref name="raise_error"/> when the node is optional, to keep the miss
    /// out of <see cref="UIDiagnostics"/>.
    /// </summary>
    public UINode FindChild(string id, bool raise_error = true)
    {
        if (string.IsNullOrEmpty(id))
        {
            return this;
        }

        UINode found = this;
        foreach (Range segment in id.AsSpan().Split('/'))
        {
            found = found.FindShallowest(id.AsSpan()[segment]);
            if (found is null)
            {
                if (raise_error)
                {
                    UIDiagnostics.Report(UIMissKind.Node, id, this);
                }

                return null;
            }
        }

        if (found._is_light_ui)
        {
            found.ShowWithAncestors();
        }

        return found;
    }

    public T FindChild<T>(string go_id, bool raise_error = true) where T : class
    {
        UINode node = FindChild(go_id, raise_error);
        T comp = node?.FindComponent<T>();
        if (raise_error && node is not null && comp is null)
        {
            UIDiagnostics.Report(UIMissKind.Component, typeof(T).Name, node);
        }

        return comp;
    }

    /// <summary>The nearest node of that name among this one and <paramref name="find_times"/> of its ancestors.</summary>
    public UINode FindParent(string pname, int find_times = AnyDepth)
    {
        for (UINode node = this; node is not null && find_times >= 0; node = node._parent, find_times--)
        {
            if (node._name == pname)
            {
                return node;
            }
        }

        return null;
    }

    public bool IsChildOf(string pname, int find_times = AnyDepth) => FindParent(pname, find_times) is not null;

    /// <summary>The nearest data of that type on at most <paramref name="max_times"/> nodes, from this one upwards.</summary>
    public T FindData<T>(int max_times = AnyDepth)
    {
        for (UINode node = this; node is not null && max_times > 0; node = node._parent, max_times--)
        {
            if (node.data is T found)
            {
                return found;
            }
        }

        return default;
    }

    public string GetPath() => _path ??= _parent is null ? name : _parent.GetPath() + "/" + name;

    /// <summary>The topmost node of the subtree that takes a touch at a screen position.</summary>
    public UINode HitTest(Vector2 pos, Camera camera) => HitTest(pos, camera, LocalRay.Of(pos, camera, rt.Transform.Parent));

    public bool ContainsPos(Vector2 pos, Camera camera) => ScreenToLocal(pos, camera, out Vector2 local) && _rt.Rect.Contains(local);

    /// <summary>Whether the ray, in this node's own space, meets its rect.</summary>
    internal bool Contains(in LocalRay ray) => ray.Meets(out Vector2 local) && _rt.Rect.Contains(local);

    /// <summary>The ray in the space of this node's parent is carried down the tree, a level at a time.</summary>
    private UINode HitTest(Vector2 pos, Camera camera, in LocalRay inParent)
    {
        if (!_interactable || !_enabled)
        {
            return null;
        }

        Transform own = rt.Transform;
        LocalRay ray = inParent.Into(own);
        if (_mask is not null && !Contains(ray))
        {
            return null;
        }

        for (int i = _children.Count - 1; i >= 0; i--)
        {
            UINode child = _children[i];
            if ((child.rt.Transform.Parent == own ? child.HitTest(pos, camera, ray) : child.HitTest(pos, camera)) is { } hit)
            {
                return hit;
            }
        }

        bool isHit = (_graphic is not null && _graphic.HitTest(ray)) || (_hit_test && Contains(ray));
        return isHit ? this : null;
    }

    /// <summary>Carries a screen position into the node's own space; false when the node is seen edge-on.</summary>
    public bool ScreenToLocal(Vector2 pos, Camera camera, out Vector2 local) => rt.ScreenToLocal(pos, camera, out local);

    private UINode FindShallowest(ReadOnlySpan<char> id)
    {
        s_search_queue.Enqueue(this);
        while (s_search_queue.TryDequeue(out UINode node))
        {
            if (id.SequenceEqual(node._name))
            {
                s_search_queue.Clear();
                return node;
            }

            foreach (UINode child in node._children)
            {
                s_search_queue.Enqueue(child);
            }
        }

        return null;
    }
}
