using fast_ui;

namespace light_ui;

/// <summary>Builds a light graphic's mesh: fills a seed, lays it out and draws each of its shown nodes into one batching builder.</summary>
public static class LightBuilder
{
    public const int MAX_DEPTH = 20;

    private static readonly GraphicBuilderEx s_gb = new();
    private static Vector2 s_seed_size;
    private static LightGraphic s_cur_lg;
    private static bool s_is_on;

    /// <summary>The outermost light graphic being built.</summary>
    public static LightGraphic CurrentGraphic => s_cur_lg;

    public static bool CurrentIsOn => s_is_on;

    public static bool IsBuilding => s_cur_lg != null;

    /// <summary>The centre of a rect, seen from its pivot.</summary>
    public static Vector3 CorrectOffset(RectTransform rt) => new(rt.Rect.Center, 0);

    /// <param name="size">The size of the filled template; zero when filling it failed.</param>
    public static void Rebuild(LightGraphic lg, out Vector2 size)
    {
        // Asking for a disabled trace would switch the shared one off for good.
        var log = lg.dump_rebuild ? EditorLog.Create(true, false) : null;
        s_gb.log = log;
        s_cur_lg = lg;
        s_is_on = lg.node._is_on;
        s_seed_size = Vector2.Zero;
        Graphic.defaultPixelsPerUnit = lg.pixelsPerUnit;
        try
        {
            lg.builder_offset = CorrectOffset(lg.node.rt);
            BuildGraphic(lg, s_gb, 1, log);
            s_gb.Submit(lg.node._cr);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
            s_seed_size = Vector2.Zero;
        }

        s_cur_lg = null;
        s_gb.log = null;
        s_gb.Clear();
        size = s_seed_size;
        lg.dump_rebuild = false;
    }

    public static void BuildGraphic(LightGraphic lg, GraphicBuilderEx gb, int depth, EditorLog log)
    {
        var seed = depth < MAX_DEPTH ? SeedCache.GetSeed(lg._pfb) : null;
        if (seed == null)
        {
            return;
        }

        var nodes = ListPool<UINode>.GetStatic();
        try
        {
            lg.FillSeed(seed);
            seed.DoUpdate();
            seed.CollectEnabledNodes(nodes);
            foreach (var node in nodes)
            {
                node.EnsureLayout();
                var offset = TransformUtils.CalcOffset(seed.Transform, node.Transform) + lg.builder_offset - CorrectOffset(seed.rt);
                BuildNode(node, offset, gb, depth, log);
            }

            if (depth == 1)
            {
                s_seed_size = seed.rt.SizeDelta;
            }
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
        }

        ListPoolHelper.ReleaseStatic(nodes);
        SeedCache.ReleaseSeed(seed);
    }

    /// <summary>Gives a button of the outermost template its pressed look if the finger is on it, and returns it if so.</summary>
    public static Button ApplyButtonState(UINode seed, UINode node, Vector3 offset, int depth, EditorLog log)
    {
        if (depth != 1 || node._input is not Button button || s_cur_lg._touch_fc != Clock.FrameCount)
        {
            return null;
        }

        var touch = s_cur_lg._touch_pos - offset;
        if (!node.rt.Rect.Contains(new Vector2(touch.X, touch.Y)))
        {
            return null;
        }

        log?.Append($"pressed {node.name}\n");
        s_cur_lg._inner_id = node.name;
        s_cur_lg._inner_fc = Clock.FrameCount;
        SetPressed(button, true);
        return button;
    }

    public static void ClearButtonState(Button btn) => SetPressed(btn, false);

    private static void SetPressed(Button button, bool pressed)
    {
        button._is_down = pressed;
        button.ApplyChanges(true);
    }

    private static void BuildNode(UINode node, Vector3 offset, GraphicBuilderEx gb, int depth, EditorLog log)
    {
        var pressed = ApplyButtonState(null, node, offset, depth, log);
        if (node._graphic is LightGraphic nested)
        {
            nested.builder_offset = offset;
            BuildGraphic(nested, gb, depth + 1, log);
        }
        else if (node._graphic is { } graphic)
        {
            graphic.CheckChange();
            gb.offset = offset;
            graphic.OnBuild(gb);
        }

        if (pressed != null)
        {
            ClearButtonState(pressed);
        }
    }
}
