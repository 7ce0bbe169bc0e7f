using fast_ui;

namespace mygui;

// Paths start at the logic's node; a helper whose path names no node does nothing.
public partial class UILogic
{
    /// <summary>The logic on the node, or on its nearest ancestor that has one.</summary>
    public static UILogic FindLogic(UINode node) => node == null ? null : node.GetComponentInParent<UILogic>();

    /// <summary>Whether <paramref name="c"/> is on <paramref name="p"/>'s object or below it.</summary>
    public static bool IsChildOf(UINode c, Component p) => c != null && p != null && c.Transform.IsChildOf(p.Transform);

    /// <summary>Puts a logic on a node below this one. On an active node it is initialised and shown before this returns.</summary>
    public T AddLogic<T>(string go_id) where T : UILogic
    {
        if (FindChild(go_id) is { } target)
        {
            return target.SceneObject.AddComponent<T>();
        }

        EngineLog.Error(string.Format("AddLogic, cant find go_id:{0}, T:{1}", go_id, typeof(T).Name));
        return null;
    }

    public UINode FindChild(string path, bool raise_error = true) => node.FindChild(path, raise_error);

    public T FindChild<T>(string path, bool raise_error = true) where T : class => node.FindChild<T>(path, raise_error);

    public UILogic FindUpLogic() => FindUpLogic<UILogic>();

    /// <summary>The nearest enclosing logic of a class or interface.</summary>
    public T FindUpLogic<T>() where T : class => UIUtils.FindEventHandler<T>(node.parent);

    /// <summary>The root of the built template.</summary>
    public SceneObject GetContent() => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;

    public void LoadTexture(UINode node, string id) => GetLoader().LoadTexture(node, id);

    /// <summary>Keeps a looping effect on the node; an empty id takes its effects away.</summary>
    public UIEffect SetEffect(string path, string res_id) => UIEffectManager.SetEffect(FindChild(path), res_id);

    public UIEffect PlayEffect(string path, string res_id) => UIEffectManager.PlayEffect(FindChild(path), res_id);

    public void SetActive(bool flag) => node.SetActive(flag);

    public void SetActive(string path, bool flag) => UINodeHelper.SetActive(node, path, flag);

    public void SetActiveChildren(string path, bool flag, bool others = false, int count = -1) =>
        UINodeHelper.SetActiveChildren(node, path, flag, others, count);

    public void SetText(string path, string text) => UINodeHelper.SetText(node, path, text);

    public void SetName(string path, string name) => UINodeHelper.SetName(node, path, name);

    public void SetData(string path, object data) => UINodeHelper.SetData(node, path, data);

    public void SetInteractable(string path, bool flag) => UINodeHelper.SetInteractable(node, path, flag);

    public void SetDragable(string path, int flag) => UINodeHelper.SetDragable(node, path, flag);

    public void SetSprite(string path, string id) => UINodeHelper.SetSprite(node, path, id);

    public void SetSprite(string path, Sprite sprite) => UINodeHelper.SetSprite(node, path, sprite);

    public void SetImage(string path, string id) => UINodeHelper.SetTexture(node, path, id);

    public void SetHandler<T>(string path, T data, UpdateUIHandler<T> handler) => UINodeHelper.SetHandler(node, path, data, handler);

    public void SetRedFlag<T>(string path, T data, RedFlagHandler<T> handler) => UINodeHelper.SetRedFlag(node, path, data, handler);

    public void SetUpdater<T>(string path, T data, UpdateUIHandler<T> handler) => UINodeHelper.SetUpdater(node, path, data, handler);
}
