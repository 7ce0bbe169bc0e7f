/*
 * Runs the frame passes over the shown panels. LateTick refreshes the input lock, settles stacking
 * and alpha if they are marked dirty, then updates and lays out each visible root; meshes are
 * built later, when Canvas.AboutToDraw fires. Other code only marks the order or alpha as dirty,
 * and the work is done once at the next pass or hit test. Order must be settled before alpha,
 * because alpha is worked out from the topmost panel down the sorted list.
 */
using fast_ui;

namespace mygui;

public sealed partial class UIManager
{
    private const float MinVisibleAlpha = 0.001f;

    private static bool _order_dirty;
    private static bool _alpha_dirty;
    private static bool _hide_scene;
    private static bool _hide_ui;

    /// <summary>While false, the update and layout passes are skipped.</summary>
    public static bool EnabledUpdate { get; set; } = true;

    /// <summary>While false, no mesh is rebuilt.</summary>
    public static bool EnabledGraphic { get; set; } = true;

    /// <summary>A panel covers the 3D scene, which therefore needn't be drawn.</summary>
    public static bool HideScene => _hide_scene;

    /// <summary>Switches the whole UI off.</summary>
    public static bool HideUI
    {
        get => _hide_ui;
        set
        {
            if (value != _hide_ui)
            {
                _hide_ui = value;
                _camera.Enabled = !value;
                // Recomputed at once because HideScene depends on this switch: with the UI off, no
                // panel covers the scene.
                UpdateAlpha();
            }
        }
    }

    public static void SetOrderDirty(MyPanel panel) => _order_dirty = true;

    public static void SetAlphaDirty(MyPanel panel) => _alpha_dirty = true;

    protected override void LateTick()
    {
        UpdateLockInput();
        UpdateChain();
    }

    private static void InitChain() => Canvas.AboutToDraw += OnWillRender;

    private static void UpdateChain()
    {
        UpdateOrderAndAlpha();
        if (EnabledUpdate)
        {
            ForEachVisibleRoot(static root =>
            {
                root.DoUpdate();
                root.BuildLayout(null);
            });
        }
    }

    private static void OnWillRender()
    {
        if (!EnabledGraphic)
        {
            return;
        }

        // New glyphs can make a font rebuild its texture, which spoils the texts that were built before them.
        int fontChanges = FontChangeWatcher.ChangeCount;
        BuildGraphic();
        if (fontChanges != FontChangeWatcher.ChangeCount)
        {
            BuildGraphic();
        }
    }

    private static void BuildGraphic() => ForEachVisibleRoot(static root => root.BuildGraphic(true));

    // By index, because a pass may show and hide panels.
    private static void ForEachVisibleRoot(Action<UINode> pass)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (IsPanelVisible(_list[i]))
            {
                pass(_list[i].node);
            }
        }
    }

    private static void UpdateOrderAndAlpha()
    {
        if (_order_dirty)
        {
            _order_dirty = false;
            UpdateOrder();
        }

        if (_alpha_dirty)
        {
            // Cleared before the call, since UpdateAlpha sets it again while a panel is still
            // loading.
            _alpha_dirty = false;
            UpdateAlpha();
        }
    }

    /// <summary>
    /// Ascending by depth. Equal depths must keep their list order, in which the panel shown later
    /// comes last and so on top.
    /// </summary>
    private static void SortPanels() => SortUtils.InsertionSort(_list, static (a, b) => a.depth - b.depth);

    private static void UpdateOrder()
    {
        SortPanels();
        for (int i = 0; i < _list.Count; i++)
        {
            _list[i].Transform.SiblingIndex = i;
        }

        // Distances add up from the topmost panel: thicknesses of 1, 2 and 1 give 100, 300 and
        // 400. A 3D panel takes up its room but is not moved.
        float distance = 0;
        for (int i = _list.Count - 1; i >= 0; i--)
        {
            MyPanel panel = _list[i];
            distance += panel.thickness * UIDefs.PANEL_DISTANCE;
            if (!panel.Is3D)
            {
                panel.canvas.PlaneDistance = distance;
                panel.Transform.LocalPosition = panel.Transform.LocalPosition with { Z = distance };
            }
        }
    }

    /// <summary>Works out each panel's alpha from what the panels above it leave over.</summary>
    private static void UpdateAlpha()
    {
        // The share of alpha that reaches the panels further down. A hideAlpha of 0.75 leaves
        // 0.25; a second hiding panel at 0.5 leaves 0.125.
        float leftOver = 1;
        bool isSceneCovered = false;
        for (int i = _list.Count - 1; i >= 0; i--)
        {
            MyPanel panel = _list[i];
            if (!panel.HasLoaded)
            {
                // A loading panel is neither faded nor hides anything, so the pass is asked for
                // again until its template is built.
                _alpha_dirty = true;
                continue;
            }

            float alpha = Maths.Clamp01(panel.selfAlpha) * (panel.ignore_hide_ui ? 1 : leftOver);
            panel.group.Alpha = alpha;
            panel.canvas.Enabled = alpha > MinVisibleAlpha;

            float strength = Maths.Clamp01(panel.hideAlpha);
            // A panel that can't be seen itself hides nothing.
            HideFlag hides = alpha > MinVisibleAlpha && strength > MinVisibleAlpha ? panel.hideFlag : HideFlag.None;
            if ((hides & HideFlag.HideUI) != 0)
            {
                leftOver -= leftOver * strength;
                leftOver = leftOver < MinVisibleAlpha ? 0 : leftOver;
            }

            // Only practically full strength counts, as the scene would still show through a
            // partial cover.
            isSceneCovered |= (hides & HideFlag.HideScene) != 0 && strength >= 1 - MinVisibleAlpha;
        }

        SetHideScene(isSceneCovered && !_hide_ui);
    }

    private static void SetHideScene(bool hide)
    {
        if (hide != _hide_scene)
        {
            _hide_scene = hide;
            // With the scene hidden, the camera must fill the background itself; otherwise it
            // clears depth alone and keeps the scene's picture.
            _camera.ClearMode = hide ? ClearMode.Color : ClearMode.Depth;
            HideSceneChangeEvent.Invoke();
        }
    }
}
