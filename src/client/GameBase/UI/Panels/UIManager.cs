using fast_ui;

namespace mygui;

/// <summary>Owns the shown panels: creates and destroys them, stacks them by depth, and runs their frame passes.</summary>
public sealed partial class UIManager : Component
{
    public static readonly MyEvent HideSceneChangeEvent = new();
    public static readonly MyEvent<MyPanel> ShowPanelEvent = new();
    public static readonly MyEvent<MyPanel> HidePanelEvent = new();

    // Far below every scene, so that the UI camera sees nothing of the world.
    private static readonly Vector3 s_root_position = new(0, -5000, 0);

    /// <summary>The shown panels, from the lowest to the topmost.</summary>
    private static readonly List<MyPanel> _list = [];

    private static RectTransform _rt;
    private static Camera _camera;

    public static UIManager instance { get; private set; }

    public static Camera RootCamera => _camera;

    public static IReadOnlyList<MyPanel> Panels => _list;

    public static void Init()
    {
        var root = new SceneObject(nameof(UIManager)) { Layer = UIDefs.UI_LAYER };
        root.KeepAcrossScenes();
        _rt = root.AddComponent<RectTransform>();
        root.Transform.Position = s_root_position;
        instance = root.AddComponent<UIManager>();
        InitCamera();
        InitChain();
        InitInput();
    }

    /// <summary>
    /// Shows a new panel, in place of any of the same class unless <paramref name="allow_multi"/>. Its template is built in a
    /// later frame, so fields set on the result are in time for its <c>OnInit</c>.
    /// </summary>
    public static T ShowPanel<T>(bool allow_multi = false) where T : MyPanel
    {
        if (!allow_multi)
        {
            HidePanel<T>();
        }

        T panel = CreatePanel<T>();
        ShowPanel(panel);
        return panel;
    }

    public static T CreatePanel<T>() where T : MyPanel
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Canvas>();
        obj.AddComponent<AlphaGroup>();
        obj.AddComponent<CanvasScaler>();
        obj.AddComponent<CanvasRenderer>();
        obj.AddComponent<UINode>();
        T panel = obj.AddComponent<T>();
        InitPanel(panel);
        return panel;
    }

    public static void ShowPanel(MyPanel panel)
    {
        if (panel == null)
        {
            EngineLog.Error(string.Format("ShowPanel, invalid panel:{0}", panel));
            return;
        }

        panel.Transform.SetParent(_rt.Transform);
        _list.Add(panel);
        _order_dirty = true;
        _alpha_dirty = true;
        ShowPanelEvent.Invoke(panel);
    }

    /// <summary>Destroys the panel without its hide animation.</summary>
    public static void HidePanel(MyPanel panel)
    {
        if (panel == null)
        {
            return;
        }

        HidePanelEvent.Invoke(panel);
        panel.GetComponentsInChildren<UILogic>().ForEach(static logic => logic.IsClosed = true);
        panel.node.PrepDestroy();
        _alpha_dirty |= _list.Remove(panel);
        Destroy(panel.SceneObject);
    }

    /// <summary>Hides every panel of exactly this class.</summary>
    public static void HidePanel<T>() where T : MyPanel => HideEach(_list.FindAll(IsExactly<T>));

    public static void ShowHidePanel<T>(bool is_show) where T : MyPanel
    {
        if (is_show)
        {
            ShowPanel<T>();
        }
        else
        {
            HidePanel<T>();
        }
    }

    public static void LeaveScene() => HideEach(_list.FindAll(static panel => panel.HideWhenLeaveScene));

    /// <summary>Hides what lies between the panel and the nearest main panel below it.</summary>
    public static void HideLowMain2Panel(MyPanel panel)
    {
        SortPanels();
        int index = _list.IndexOf(panel);
        int main = index > 0 ? _list.FindLastIndex(index - 1, IsMain) : -1;
        if (main >= 0)
        {
            HideByRange(main + 1, index - 1);
        }
    }

    /// <summary>Hides everything from the lowest main panel up to this one: the way back to the game.</summary>
    public static void HideFirstMain2Panel(MyPanel panel)
    {
        SortPanels();
        int main = _list.FindIndex(IsMain);
        if (main >= 0)
        {
            HideByRange(main, _list.IndexOf(panel));
        }
    }

    public static void HideByRange(int idx1, int idx2)
    {
        if (idx1 <= idx2)
        {
            HideEach(_list[idx1..(idx2 + 1)].FindAll(static panel => !panel.DontAutoClose));
        }
    }

    /// <summary>The lowest panel of exactly this class.</summary>
    public static T FindPanel<T>() where T : MyPanel => (T)_list.Find(static panel => IsExactly<T>(panel));

    /// <summary>The panel that the node is part of.</summary>
    public static MyPanel FindPanel(UINode node)
    {
        Transform top = node == null ? null : node.Transform;
        while (top is not null && top.Parent != _rt.Transform)
        {
            top = top.Parent;
        }

        return top?.GetComponent<MyPanel>();
    }

    /// <summary>A panel is named after its class.</summary>
    public static MyPanel FindPanel(string name) => _list.Find(panel => panel.Name == name);

    /// <summary>The topmost main or modal panel, unless a panel above it hides what is below.</summary>
    public static MyPanel FindTopActive()
    {
        for (int i = _list.Count - 1; i >= 0; i--)
        {
            if (_list[i].showMode is ShowMode.Main or ShowMode.Modal)
            {
                return _list[i];
            }

            if (_list[i].hideFlag != HideFlag.None)
            {
                break;
            }
        }

        return null;
    }

    public static bool IsTopActive(MyPanel panel) => panel == FindTopActive();

    /// <summary>Whether a shown panel hides the UI beneath it, as a full-screen panel or a talk does: the player is in it, not in the world.</summary>
    public static bool HasUIHidingPanel()
    {
        // A box closed earlier in the frame leaves the full-screen panel under it unseen until the panels' alphas are worked out again.
        // Closing a panel keeps the order of the rest, which a pass over the panels may be walking; a new one waits for the frame's sort.
        if (_alpha_dirty && !_order_dirty)
        {
            _alpha_dirty = false;
            UpdateAlpha();
        }
        return _list.Exists(static panel => (panel.hideFlag & HideFlag.HideUI) != 0 && IsPanelVisible(panel));
    }

    /// <summary>
    /// Whether the player is in a feature's own screen: a panel that hides the UI beneath it, or a feature's window over the world,
    /// as the chat, whose words and rows are read there.
    /// </summary>
    public static bool HasFeaturePanel() =>
        HasUIHidingPanel() || _list.Exists(static panel => panel.showMode == ShowMode.Main && panel.has_show && IsPanelVisible(panel));

    /// <summary>The full-screen panel, box or feature's window in front, or null in the world.</summary>
    public static MyPanel FrontFeaturePanel() => _list.LastOrDefault(static panel =>
        ((panel.hideFlag & HideFlag.HideUI) != 0 || panel.showMode == ShowMode.Main) && panel.has_show && IsPanelVisible(panel));

    /// <summary>
    /// Whether a box or a result stands over the world, or is still loading to stand there, drawn at or below the depth: the player
    /// reads it, and what is drawn above it would cover its text. A full-screen panel is not one, nor a talk, nor the touch layer under
    /// everything.
    /// </summary>
    public static bool HasBoxUpTo(PanelDepth depth) => _list.Exists(panel =>
        panel.depth >= PanelDepth.Normal && panel.depth <= depth && IsBox(panel) && (IsOpening(panel) || (panel.has_show && IsPanelVisible(panel))));

    /// <summary>Whether a box, a question or a result, stands in front of the panel, or is still loading to stand there.</summary>
    public static bool HasBoxOver(MyPanel panel)
    {
        int index = _list.IndexOf(panel);
        return index >= 0 && _list.Skip(index + 1).Any(over =>
            over.showMode == ShowMode.Modal && (IsOpening(over) || (over.has_show && IsPanelVisible(over))));
    }

    // A box opened in the same frame as the news that would cover it is still building its template.
    private static bool IsOpening(MyPanel panel) => !panel.HasLoaded && panel.Enabled;

    private static bool IsBox(MyPanel panel) =>
        panel.showMode == ShowMode.Modal || (panel.showMode != ShowMode.Main && (panel.hideFlag & HideFlag.HideUI) != 0);

    public static bool IsPanelVisible(MyPanel panel) => panel != null && panel.canvas.Enabled && panel.group.Alpha > MinVisibleAlpha;

    protected override void Destroyed()
    {
        Canvas.AboutToDraw -= OnWillRender;
        _list.Clear();
        _hide_ui = false;
        _hide_scene = false;
        _lock_countdown = 0;
        _is_locked = false;
    }

    private static void InitCamera()
    {
        _camera = _rt.SceneObject.AddComponent<Camera>();
        _camera.ClearMode = ClearMode.Depth;
        _camera.BackgroundColor = Color.Black;
        _camera.Depth = UIDefs.CAMERA_DEPTH_100;
        _camera.NearClip = UIDefs.CAMERA_NEAR;
        _camera.FarClip = UIDefs.CAMERA_FAR;
        _camera.Orthographic = true;
        _camera.OrthographicSize = UIDefs.CAMERA_SIZE;
    }

    private static void InitPanel(MyPanel panel)
    {
        panel.SceneObject.Layer = UIDefs.UI_LAYER;
        panel.canvas.Mode = CanvasMode.Camera;
        panel.canvas.Camera = _camera;
        panel.canvas.PixelPerfect = true;
        panel.AddBackground();
        if (panel.showMode == ShowMode.Modal)
        {
            panel.node.AddComp<Button>();
        }
    }

    private static bool IsExactly<T>(MyPanel panel) => panel.GetType() == typeof(T);

    private static bool IsMain(MyPanel panel) => panel.showMode == ShowMode.Main;

    private static void HideEach(List<MyPanel> panels)
    {
        foreach (MyPanel panel in panels)
        {
            // A listener of an earlier one may have hidden it already.
            if (_list.Contains(panel))
            {
                HidePanel(panel);
            }
        }
    }
}
