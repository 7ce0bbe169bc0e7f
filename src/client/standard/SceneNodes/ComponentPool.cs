/// <summary>Keeps spare components by parking their nodes under an inactive root, which a scene change takes with them.</summary>
public class ComponentPool<T> where T : Component
{
    private static readonly string ROOT_NAME = "comp_pool " + typeof(T).Name;

    private Transform _root;

    public Transform GetRoot()
    {
        if (_root == null)
        {
            SceneObject node = SceneNodeRoot.FindRoot(ROOT_NAME, true, true, false);
            node.SetActive(false);
            _root = node.Transform;
        }
        return _root;
    }

    /// <summary>A spare stays in the pool until the caller gives its node another parent.</summary>
    public T Get()
    {
        Transform root = GetRoot();
        return root.ChildCount == 0 ? OnCreateNew() : root.GetChild(root.ChildCount - 1).GetComponent<T>();
    }

    public void Release(T t)
    {
        if (t == null)
            return;

        (t as IClear)?.Clear();
        t.Transform.SetParent(GetRoot(), keepWorldPose: false);
    }

    public void ReleaseRange(IList<T> list)
    {
        if (list == null)
            return;

        for (int i = 0; i < list.Count; i++)
            Release(list[i]);
        list.Clear();
    }

    protected virtual T OnCreateNew() => SceneNodeUtils.createComponent<T>();
}
