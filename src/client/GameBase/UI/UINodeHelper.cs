using fast_ui;
using mygui;

/// <summary>Changes the node at a path below another. Without a start node, or when the path names none, nothing happens.</summary>
public static class UINodeHelper
{
    public static void SetActive(UINode node, string path, bool flag) => Find(node, path)?.SetActive(flag);

    public static void SetActiveChildren(UINode node, string path, bool flag, bool others = false, int count = -1) =>
        Find(node, path)?.SetActiveChildren(flag, others, count);

    public static void SetText(UINode node, string path, string text) => Find(node, path)?.SetText(text);

    public static void SetName(UINode node, string path, string name) => Find(node, path)?.SetName(name);

    public static void SetData(UINode node, string path, object data) => Find(node, path)?.SetData(data);

    public static void SetInteractable(UINode node, string path, bool flag) => Find(node, path)?.SetInteractable(flag);

    public static void SetDragable(UINode node, string path, int flag) => Find(node, path)?.SetDragable(flag);

    public static void SetSprite(UINode node, string path, string id) => SetSprite(Find(node, path), id);

    public static void SetSprite(UINode node, string path, Sprite sprite) => Find(node, path)?.SetSprite(sprite);

    /// <summary>An id that names no sprite clears the node's sprite.</summary>
    public static void SetSprite(UINode node, string id)
    {
        if (node != null)
        {
            node.SetSprite(UIResPool.instance.GetSprite(id));
        }
    }

    /// <summary>Has the logic above the target load a texture into its raw image; the last id asked for wins.</summary>
    public static void SetTexture(UINode node, string path, string id)
    {
        UINode target = Find(node, path);
        GetCurrentLogic(target)?.LoadTexture(target, id);
    }

    public static void SetDyeColor(UINode node, string path, Color c1) => Find(node, path)?.raw_image?.SetDyeColor(c1);

    public static void SetDyeColor(UINode node, string path, Color c1, Color c2, Color c3) =>
        Find(node, path)?.raw_image?.SetDyeColor(c1, c2, c3);

    public static void SetHandler<T>(UINode node, string path, T data, UpdateUIHandler<T> handler) =>
        Find(node, path)?.SetHandler(data, handler);

    public static void SetRedFlag<T>(UINode node, string path, T data, RedFlagHandler<T> handler) =>
        Find(node, path)?.SetRedFlag(data, handler);

    public static void SetUpdater<T>(UINode node, string path, T data, UpdateUIHandler<T> handler) =>
        Find(node, path)?.SetUpdater(data, handler);

    public static UILogic GetCurrentLogic(UINode node) => UIUtils.FindEventHandler<UILogic>(node);

    /// <summary>Fades the node with its whole subtree.</summary>
    public static void SetAlpha(UINode node, float alpha)
    {
        if (node != null)
        {
            node.SceneObject.GetOrAddComponent<AlphaGroup>().Alpha = alpha;
        }
    }

    /// <summary>The first direct child whose data reads as this number.</summary>
    public static UINode FindChildByData(UINode node, int data)
    {
        for (int i = 0; i < node?.ChildCount; i++)
        {
            UINode child = node.GetChild(i);
            if (child.data is int number ? number == data : child.data is not null && ConvertUtils.ToInt(child.data.ToString(), 0) == data)
                return child;
        }
        return null;
    }

    /// <summary>Shows or hides the node, with its show or hide animation when it has one.</summary>
    public static void SetActiveAnim(UINode node, bool flag)
    {
        if (node == null)
        {
            return;
        }

        if (node.GetComponent<PanelEffect>() is not { } effect)
        {
            node.SetActive(flag);
        }
        else if (flag && !node.SceneObject.ActiveInHierarchy)
        {
            node.SetActive(true);
            effect.PlayShow();
        }
        else if (!flag && node.SceneObject.ActiveInHierarchy)
        {
            effect.PlayHide(() => node.SetActive(false));
        }
    }

    private static UINode Find(UINode node, string path) => node == null ? null : node.FindChild(path);
}
