namespace imgui;

/// <summary>A plain screen drawn with the immediate-mode GUI, for the time before UI templates can be loaded. One of each type.</summary>
public abstract class UIPanel : Component
{
    private static SceneObject s_root;

    /// <summary>Draw the layout's frames instead of the controls.</summary>
    public bool DebugDrawFrame;

    /// <summary>Null until the panel is first drawn.</summary>
    protected UIStage _stage;

    private static Transform Root
    {
        get
        {
            if (s_root == null)
            {
                s_root = new SceneObject(nameof(UIPanel));
                s_root.KeepAcrossScenes();
            }

            return s_root.Transform;
        }
    }

    public static T Find<T>()
        where T : UIPanel => Root.Find(typeof(T).Name)?.GetComponent<T>();

    public static T Show<T>()
        where T : UIPanel => Find<T>() ?? Root.SceneObject.CreateChild(typeof(T).Name).AddComponent<T>();

    public static void Hide<T>()
        where T : UIPanel => Find<T>()?.Hide();

    public void Hide()
    {
        // The object lasts to the end of the frame; a panel shown again before then must be a new one.
        Name = "hidden";
        Enabled = false;
        Destroy(SceneObject);
    }

    protected abstract UIStage OnBuildUI();

    protected virtual void OnClick(UIRect hit)
    {
    }

    protected override void DrawGui()
    {
        _stage ??= OnBuildUI();
        if (_stage?.DrawAll(DebugDrawFrame) is { } hit)
        {
            OnClick(hit);
        }
    }
}
