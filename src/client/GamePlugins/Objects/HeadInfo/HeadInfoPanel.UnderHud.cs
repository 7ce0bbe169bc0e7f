using fast_ui;
using mygui;

// The HUD is drawn over the world, but its labels stand on nothing of their own: a name under one mixed its letters with the
// label's ("WSummond"), and a plate beneath a button read as part of the HUD. A plate that the HUD would be drawn on is not drawn,
// until it comes out from under.
public partial class HeadInfoPanel
{
    private const float HudScanSeconds = 0.25f;
    private const float SeenAlpha = 0.05f;

    /// <summary>Where the HUD draws its labels and pictures, in screen pixels, as last looked at.</summary>
    private readonly List<Rect> _hud_rects = [];

    /// <summary>Each panel's share of the rectangles, as the end of its run and the bound round them, to pass a panel in one test.</summary>
    private readonly List<(int End, Rect Bound)> _hud_panels = [];

    private float _next_hud_scan;

    /// <summary>Where each plate is drawn on the screen in this frame, null for one not shown, once it stands where it will.</summary>
    private readonly List<(HeadInfo Plate, Rect? Drawn)> _drawn = [];

    /// <summary>The rectangle of the screen that the plate's mesh covers, or null while nothing of it is in front of the camera.</summary>
    public static Rect? ScreenRectOf(UINode plate, Camera camera) =>
        plate.cr != null && plate.cr.Bounds is { } drawn ? ToScreen(plate.Transform, drawn, camera) : null;

    private void KeepOutFromUnderHud(Camera camera)
    {
        if (Clock.Time >= _next_hud_scan)
        {
            _next_hud_scan = Clock.Time + HudScanSeconds;
            ScanHud();
        }

        if (_hud_rects.Count == 0)
            return;

        for (int i = 0; i < _drawn.Count; i++)
        {
            if (_drawn[i] is (HeadInfo plate, Rect drawn) && IsUnderHud(drawn))
            {
                plate.Park();
                _drawn[i] = (plate, ScreenRectOf(plate.Node, camera));
            }
        }
    }

    // Both the HUD's and the other plates' tests need them, and in a crowd a plate's corners through the camera cost as much as the tests.
    private void FindDrawnRects(Camera camera)
    {
        _drawn.Clear();
        foreach (HeadInfo plate in _list.Array)
            _drawn.Add((plate, plate.Node.IsActiveAndEnabled ? ScreenRectOf(plate.Node, camera) : null));
    }

    private bool IsUnderHud(Rect drawn)
    {
        int start = 0;
        foreach ((int end, Rect bound) in _hud_panels)
        {
            if (bound.Overlaps(drawn))
            {
                for (int i = start; i < end; i++)
                {
                    if (_hud_rects[i].Overlaps(drawn))
                        return true;
                }
            }

            start = end;
        }

        return false;
    }

    private void ScanHud()
    {
        _hud_rects.Clear();
        _hud_panels.Clear();
        var screen = new Vector2(Display.Width, Display.Height);
        for (int i = 0; i < UIManager.Panels.Count; i++)
        {
            MyPanel panel = UIManager.Panels[i];
            if (panel != this && !panel.Is3D && IsHud(panel) && panel.has_show && UIManager.IsPanelVisible(panel))
                AddPanel(panel.node, screen);
        }
    }

    private void AddPanel(UINode node, Vector2 screen)
    {
        int start = _hud_rects.Count;
        AddDrawn(node, screen);
        if (_hud_rects.Count == start)
            return;

        Vector2 min = _hud_rects[start].Min, max = _hud_rects[start].Max;
        for (int i = start + 1; i < _hud_rects.Count; i++)
            (min, max) = (Vector2.Min(min, _hud_rects[i].Min), Vector2.Max(max, _hud_rects[i].Max));
        _hud_panels.Add((_hud_rects.Count, Rect.FromEdges(min.X, min.Y, max.X, max.Y)));
    }

    private static bool IsHud(MyPanel panel) => panel.depth is >= PanelDepth.MainUI_SkillBar and <= PanelDepth.MainUI_Float;

    private void AddDrawn(UINode node, Vector2 screen)
    {
        if (!node.enabled || node.cull || node.GetComponent<AlphaGroup>() is { Alpha: 0 })
            return;

        if (DrawnRect(node) is { } drawn && ToScreen(node.Transform, drawn, UIManager.RootCamera) is { } seen && !IsBackdrop(seen, screen))
            _hud_rects.Add(seen);
        for (int i = 0; i < node.Children.Count; i++)
            AddDrawn(node.Children[i], screen);
    }

    /// <summary>What the node draws, in its own units: a label's lines, or a picture's rectangle; null for nothing to be seen.</summary>
    private static Rect? DrawnRect(UINode node) => node.graphic switch
    {
        Text text when !string.IsNullOrWhiteSpace(text.text) && text._color.A > SeenAlpha => text.GetLinesRect(),
        Text => null,
        Graphic picture when picture._color.A > SeenAlpha => node.rt.Rect,
        _ => null,
    };

    // The panel's own backdrop, or a picture that fills the better part of the screen, is what the world is seen through.
    private static bool IsBackdrop(Rect seen, Vector2 screen) => seen.Width > screen.X / 2 && seen.Height > screen.Y / 2;

    private static Rect? ToScreen(Transform transform, Rect local, Camera camera)
    {
        Vector3 a = camera.WorldToScreen(transform.TransformPoint(new Vector3(local.XMin, local.YMin, 0)));
        Vector3 b = camera.WorldToScreen(transform.TransformPoint(new Vector3(local.XMax, local.YMax, 0)));
        if (a.Z <= 0 || b.Z <= 0)
            return null;

        return Rect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
