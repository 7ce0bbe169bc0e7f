using fast_ui;

/// <summary>Recycles the nodes that a panel makes and drops all the time, such as damage numbers and map icons.</summary>
/// <param name="active_max_num">How many nodes may be out at once; 0 or less for any number.</param>
public class UIGoItemCache(UINode seed, UINode root, int dead_max_num, int active_max_num = 0)
{
    private readonly HashSet<UINode> _out = [];
    private readonly int _active_max_num = active_max_num;
    private UINode _root_rt = root;
    private UINode _seed = seed;
    private int _dead_max_num = dead_max_num;
    private List<UINode> _dead_list = new(dead_max_num);
    private int _active_num;

    /// <summary>A kept node, with a <paramref name="seed"/> only one of its name, or else a new one; null at the cap.</summary>
    public UINode Get(bool is_active = true, UINode seed = null)
    {
        if (_active_max_num > 0 && _active_num >= _active_max_num)
            return null;

        UINode node = TakeDead(seed);
        if (node == null)
        {
            node = (_seed != null ? _seed : seed).Clone();
            if (seed != null)
                node.SetName(seed.name);
        }

        _active_num++;
        _out.Add(node);
        if (is_active)
            node.SetActive(true);
        return node;
    }

    public void Release(UINode node)
    {
        _active_num--;
        _out.Remove(node);
        if (_dead_list.Count >= _dead_max_num)
        {
            node.Destroy();
            return;
        }

        node.data = null;
        node.SetActive(false);
        _dead_list.Add(node);
    }

    /// <summary>Releases the container's children that are out and whose name starts with the prefix.</summary>
    public void ReleaseAll(string prefix_name = null)
    {
        foreach (UINode child in _root_rt.Children.ToArray())
        {
            if (_out.Contains(child) && child.name.StartsWithEx(prefix_name ?? ""))
                Release(child);
        }
    }

    public void Clear()
    {
        foreach (UINode node in _dead_list)
        {
            if (node != null)
                node.Destroy();
        }
        _dead_list.Clear();
    }

    public void Destory()
    {
        Clear();
        _out.Clear();
        (_dead_list, _root_rt, _seed, _dead_max_num) = (null, null, null, 0);
    }

    private UINode TakeDead(UINode seed)
    {
        for (int i = 0; i < _dead_list.Count; i++)
        {
            UINode node = _dead_list[i];
            if (seed != null && node.name != seed.name)
                continue;
            _dead_list.RemoveAt(i);
            return node;
        }
        return null;
    }
}
