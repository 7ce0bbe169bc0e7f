/*
 * Builds and draws the rects of an immediate-mode screen. The Add methods make a child with its
 * layout settings and, for a control, one of the static draw handlers. On each pass Draw walks the
 * tree from parent to child, scales each rectangle to pixels and calls its handler. A handler
 * writes edits back into its rect and reports a click to the stage, which returns it once the pass
 * is over, so clickable rects must belong to a stage.
 */
namespace imgui;

/// <summary>Draws a rect into its rectangle on the screen, in pixels.</summary>
public delegate void DrawHandler(UIRect ui, Rect rc);

public partial class UIRect
{
    private const int BoxedToggleFontSize = 30;

    private static readonly Vector2 ControlSize = new(200, 50);

    public static void DrawBox(UIRect ui, Rect rc) => Gui.Box(rc);

    public static void DrawButton(UIRect ui, Rect rc)
    {
        if (Gui.Button(rc, ui.text))
        {
            ui._stage.SetHit(ui);
        }
    }

    public static void DrawLabel(UIRect ui, Rect rc) => Gui.Box(rc, ui.text);

    public static void DrawTextField(UIRect ui, Rect rc) => ui.text = Gui.TextField(rc, ui.text);

    public static void DrawToggleGroup(UIRect ui, Rect rc)
    {
        int count = ui.sel_texs?.Length ?? 0;
        for (int i = 0; i < count; i++)
        {
            // Three texts in a width of 600 give columns at offsets 0, 200 and 400, each 200 wide.
            var column = rc with { X = rc.X + rc.Width * i / count, Width = rc.Width / count };
            // The selected toggle stays on in every pass, so without the index check it would
            // report a hit each time.
            if (Gui.Toggle(column, i == ui.sel_idx, ui.sel_texs[i]) && i != ui.sel_idx)
            {
                ui.sel_idx = i;
                ui._stage.SetHit(ui);
            }
        }
    }

    public static void DrawToggleGroupWidthBox(UIRect ui, Rect rc)
    {
        Gui.Box(rc);
        Gui.Skin.Toggle.FontSize = GUIScale.Scale(BoxedToggleFontSize);
        DrawToggleGroup(ui, rc);
    }

    public UIRect AddBox(bool is_horz, Align align, int gap) =>
        Add(new UIRect("box") { arrange = is_horz ? Arrange.Horz : Arrange.Vert, align = align, gap = gap });

    public UIRect AddGrid(bool is_horz, int column, Align align, int gap) =>
        Add(new UIRect("grid") { arrange = is_horz ? Arrange.GridHorz : Arrange.GridVert, columns = column, align = align, gap = gap });

    public UIRect AddButton(string id, string text) => AddControl(id, text, DrawButton);

    public UIRect AddLabel(string id, string text) => AddControl(id, text, DrawLabel);

    public UIRect AddTextField(string id, string text) => AddControl(id, text, DrawTextField);

    public UIRect AddToggleGroup(string id, int sel, string[] texts) => AddToggles(id, sel, texts, DrawToggleGroup);

    public UIRect AddToggleGroupWidthBox(string id, int sel, string[] texts) => AddToggles(id, sel, texts, DrawToggleGroupWidthBox);

    /// <summary>Draws the rect and then its children; with <paramref name="draw_frame"/>, their frames and ids instead.</summary>
    public void Draw(float offx, float offy, bool draw_frame)
    {
        // Positions are relative to the parent and stay in reference units; only rc is scaled, or
        // children would be scaled twice. With a scale of 1.5, a child at 20 in a parent at 100
        // draws at 180.
        var corner = new Vector2(offx, offy) + _layout._pos;
        var rc = new Rect(corner, _layout._size);
        UIScale.Scale(ref rc);
        if (draw_frame)
        {
            Gui.Box(rc, _id, UIStyle.BoxStyle);
        }
        else
        {
            handler?.Invoke(this, rc);
        }

        // Adding or removing children in a list being walked here would make the loop throw.
        foreach (var child in _children)
        {
            child.Draw(corner.X, corner.Y, draw_frame);
        }
    }

    private UIRect AddControl(string id, string text, DrawHandler draw) =>
        Add(new UIRect(id) { text = text, handler = draw, bsize = ControlSize });

    /// <summary>
    /// The width grows by 200 units per text: three give 600 by 50, a null array 0 by 50.
    /// </summary>
    private UIRect AddToggles(string id, int sel, string[] texts, DrawHandler draw) => Add(new UIRect(id)
    {
        sel_idx = sel,
        sel_texs = texts,
        arrange = Arrange.Horz,
        align = Align.Left,
        handler = draw,
        bsize = ControlSize * new Vector2(texts?.Length ?? 0, 1),
    });

    /// <summary>
    /// Returns the new child, not this rect, so chained calls nest.
    /// </summary>
    private UIRect Add(UIRect rc)
    {
        AddChild(rc);
        return rc;
    }
}
