namespace fast_ui;

/// <summary>Searches up the node tree, guarded handler calls, and small conversions that several widgets share.</summary>
public static partial class UIUtils
{
    private const float MinOutlineAlpha = 0.1f;
    private const float MinOutlineDistance = 0.1f;

    private static readonly Vector3[] s_outline_directions = [new(1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(-1, -1, 0)];

    public static T FindEventHandler<T>(UINode node) where T : class =>
        FindUpwards(node?.EventSource, UINode.AnyDepth, static n => n._event_handler as T);

    public static Toggle FindToggle(UINode node, int max_times) => FindUpwards(node, max_times, static n => n.toggle);

    /// <summary>The list item that holds the node.</summary>
    public static UINode FindItem(UINode node, int max_times) =>
        FindUpwards(node, max_times, static n => n._parent?._list is null ? null : n);

    public static ToggleGroup FindGroup(UINode node) => FindUpwards(node, UINode.AnyDepth, static n => n._tg);

    public static List FindList(UINode node) => FindUpwards(node, UINode.AnyDepth, static n => n._list);

    /// <summary>Calls an <see cref="UpdateUIHandler{T}"/>, and reports what it throws.</summary>
    public static void InvokeUpdateUIHandler(Delegate handler, UINode node, object data)
    {
        if (handler is null)
        {
            return;
        }

        try
        {
            HandlerInvoker.For(handler).Fill(handler, node, data);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
        }
    }

    /// <summary>Calls a <see cref="RedFlagHandler{T}"/>; one that throws is reported and counts as false.</summary>
    public static bool InvokeRedFlagHandler(Delegate handler, object data)
    {
        try
        {
            return handler is not null && HandlerInvoker.For(handler).Test(handler, data);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
            return false;
        }
    }

    /// <summary>The finger's movement in this frame, in fractions of the screen.</summary>
    public static Vector2 CalcTouchRate(UINode node, TouchInfo ti) => ti.deltaPosition / Display.Size;

    public static Camera GetEventCamera(Canvas canvas) => canvas.Mode switch
    {
        CanvasMode.Overlay => null,
        CanvasMode.World when canvas.Camera == null => Camera.Main,
        _ => canvas.Camera,
    };

    /// <summary>The node's rect in screen pixels, with y running down from the top of the screen.</summary>
    public static Rect GetScreenRect(UINode node) => TransformUtils.CalcScreenPos(node.rt, GetEventCamera(node._first_canvas));

    public static Vector2 GetTextAnchorPivot(TextAnchor anchor)
    {
        if (anchor is < TextAnchor.UpperLeft or > TextAnchor.LowerRight)
        {
            return Vector2.Zero;
        }

        (int row, int column) = Math.DivRem((int)anchor, 3);
        return new Vector2(column * 0.5f, 1 - row * 0.5f);
    }

    /// <summary>Draws up to four shifted copies of the current graphic's quads beneath it.</summary>
    public static void ApplyOutline(VertexHelper vh, Color color, float dist, int times)
    {
        if (color.A < MinOutlineAlpha || dist < MinOutlineDistance || times < 1 || times > s_outline_directions.Length)
        {
            return;
        }

        int start = vh.graphicVertexId;
        int end = vh.currentVertexCount;
        vh.ExpandVertexCapacity((end - start) * times);
        for (int i = 0; i < times; i++)
        {
            vh.DulicateVerties(start, end, color, s_outline_directions[i] * dist);
        }

        vh.DuplicateTriangles(start, end, times);
    }

    public static string GetFontId(Font font) => font == null ? null : GetFontId(font.Name);

    /// <summary>A font's name in lower case, without the variant that follows "--".</summary>
    public static string GetFontId(string name)
    {
        int variant = name.IndexOf("--", StringComparison.Ordinal);
        return (variant > 0 ? name[..variant] : name).ToLowerInvariant();
    }

    private static T FindUpwards<T>(UINode node, int max_times, Func<UINode, T> pick) where T : class
    {
        for (; node is not null && max_times > 0; node = node._parent, max_times--)
        {
            if (pick(node) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
