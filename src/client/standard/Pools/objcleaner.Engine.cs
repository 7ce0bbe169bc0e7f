// The forms for engine objects, of which a destroyed one counts as missing.
public static partial class objcleaner
{
    /// <summary>Never: everything here goes at the end of the frame.</summary>
    public static bool ShouldDestroyImmediate => false;

    public static bool IsDestroyedEngineObject(object obj) => obj is EngineObject engineObject && engineObject == null;

    /// <summary>Destroys a node or an asset. A component has to say whether its node goes with it.</summary>
    public static void Destroy(EngineObject obj)
    {
        if (obj is Component)
            throw new Exception("销毁 Component 请使用 Destroy(comp, bool)");
        DestroyInner(obj);
    }

    /// <summary>Destroys a node, an asset or an <see cref="IDestroy"/>.</summary>
    public static void Destroy<T>(ref T obj) where T : class
    {
        switch (obj)
        {
            case IDestroy when IsDestroyedEngineObject(obj):
                return;
            case IDestroy own:
                own.Destroy();
                break;
            case not null:
                Destroy((EngineObject)(object)obj);
                break;
        }
        obj = null;
    }

    public static void Destroy(Component comp, bool destroy_go)
    {
        if (comp != null)
            DestroyInner(destroy_go ? comp.SceneObject : comp);
    }

    public static void Destroy<T>(ref T comp, bool destroy_go) where T : Component
    {
        if (comp == null)
            return;
        Destroy(comp, destroy_go);
        comp = null;
    }

    public static void Destroy<T>(ref List<T> list) where T : EngineObject
    {
        list?.ForEach(DestroyInner);
        list = null;
    }

    public static void Destroy<T>(ref T[] arr) where T : EngineObject
    {
        foreach (var obj in arr ?? [])
            DestroyInner(obj);
        arr = null;
    }

    /// <summary>Each child is detached before it is destroyed, so that the node is empty at once.</summary>
    public static void ClearChildren(Transform t)
    {
        while (t.ChildCount > 0)
        {
            int count = t.ChildCount;
            var child = t.GetChild(0);
            child.SetParent(null, true);
            EngineObject.Destroy(child.SceneObject);
            if (t.ChildCount >= count)
                MyExpception.Throw("ClearContent, 子节点个数没有减少! 存在死循环");
        }
    }

    public static void ClearChildren(SceneObject node) => ClearChildren(node.Transform);

    /// <summary>Destroys only the child with that name or path.</summary>
    public static void ClearChildren(SceneObject node, string name)
    {
        if (node != null)
            Destroy(node.Transform.Find(name), true);
    }

    /// <summary>Frees the texture's memory on the device. The texture itself is not destroyed.</summary>
    public static void Release(ref RenderTexture rt)
    {
        if (rt == null)
            return;
        rt.ReleaseDeviceCopy();
        rt = null;
    }

    /// <summary>Stops the player and takes all its clips away.</summary>
    public static void Clear(ClipPlayer t)
    {
        if (t == null)
            return;
        t.Stop();
        var names = ListPool<string>.GetStatic();
        names.AddRange(t.States.Select(state => state.Name));
        names.ForEach(name => t.RemoveClip(name));
        names.ReleaseStatic();
    }

    private static void DestroyInner(EngineObject obj)
    {
        if (obj == null)
            return;
        if (obj is IDestroy own)
            own.Destroy();
        else
            EngineObject.Destroy(obj);
    }
}
