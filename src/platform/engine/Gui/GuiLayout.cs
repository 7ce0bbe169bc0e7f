namespace Vorl.Engine;

/// <summary>The controls of <see cref="Gui"/>, placed by themselves in rows and columns from the screen's upper left corner.</summary>
public static partial class GuiLayout
{
    /// <summary>The pixels between neighbours.</summary>
    internal const int Gap = 4;

    private const int FieldWidthInLines = 4;
    private const float ScrollBarWidth = 6;

    /// <summary>How far one notch of the mouse wheel moves a scroll view, in pixels.</summary>
    public const float WheelStep = 60;

    private static readonly GuiStyle ScrollBar = new() { Fill = GuiSkin.Gold.WithAlpha(0.7f) };

    /// <summary>The rectangle of the latest control, or of the group that was just closed.</summary>
    public static Rect LastRect { get; private set; }

    /// <summary>The part of the screen that the open scroll views leave for controls.</summary>
    internal static Rect Clip => open is null ? new Rect(Vector2.Zero, Display.Size) : open.Clip;

    public static void Label(string? text, GuiStyle? style = null, GuiSize size = default) =>
        Gui.Label(Place((style ?? Gui.Skin.Label).Measure(text), size, stretches: false), text, style);

    public static void Box(string? text, GuiStyle? style = null, GuiSize size = default) =>
        Gui.Box(Place((style ?? Gui.Skin.Box).Measure(text), size, stretches: true), text, style);

    public static bool Button(string? text, GuiStyle? style = null, GuiSize size = default) =>
        Gui.Button(Place((style ?? Gui.Skin.Button).Measure(text), size, stretches: true), text, style);

    public static bool Toggle(bool on, string? text, GuiStyle? style = null, GuiSize size = default)
    {
        style ??= Gui.Skin.Toggle;
        var wanted = style.Measure(text) + new Vector2(GuiPainter.TickRoom(style), 0);
        return Gui.Toggle(Place(wanted, size, stretches: false), on, text, style);
    }

    public static int Toolbar(int selected, ReadOnlySpan<string> texts, GuiStyle? style = null, GuiSize size = default)
    {
        var cell = Vector2.Zero;
        foreach (string text in texts)
        {
            cell = Vector2.Max(cell, (style ?? Gui.Skin.Button).Measure(text));
        }

        return Gui.Toolbar(Place(cell with { X = (cell.X + Gap) * texts.Length - Gap }, size, stretches: true), selected, texts, style);
    }

    public static string TextField(string? text, GuiStyle? style = null, GuiSize size = default)
    {
        style ??= Gui.Skin.TextField;
        return Gui.TextField(Place(EmptyFieldSize(style), size, stretches: true), text, style);
    }

    public static string TextArea(string? text, GuiStyle? style = null, GuiSize size = default)
    {
        style ??= Gui.Skin.TextArea;

        // Wrapped text is as tall as it is at the width that the last pass gave it.
        var wanted = style.Measure(text, Math.Max(NextCell().Rect.Width, EmptyFieldSize(style).X));
        wanted.X = Math.Max(style.WordWrap ? 0 : wanted.X, EmptyFieldSize(style).X);
        return Gui.TextArea(Place(wanted, size, stretches: true), text, style);
    }

    /// <summary>Leaves room along the open row or column.</summary>
    public static void Space(float pixels) => Place(AlongOpenGroup * pixels, default, stretches: false);

    /// <summary>Takes up the spare room of the open row or column.</summary>
    public static void FlexibleSpace() => AddCell(Vector2.Zero, default, AlongOpenGroup);

    public static void BeginRow(GuiSize size = default) => BeginGroup(axis: 0, size);

    public static void BeginColumn(GuiSize size = default) => BeginGroup(axis: 1, size);

    /// <summary>Closes the latest row, column or scroll view.</summary>
    public static void End()
    {
        if (open?.Parent is null)
        {
            throw new InvalidOperationException("No row, column or scroll view is open.");
        }

        var group = open;
        open = group.Parent;
        LastRect = OnScreen(group);
        if (group.Scrolls)
        {
            ShowScrollBars(group);
        }
    }

    /// <summary>Opens a column that a finger drags when it is larger than its view. Returns the position from now on.</summary>
    public static Vector2 BeginScrollView(Vector2 position, GuiStyle? background = null, GuiSize size = default)
    {
        var view = BeginGroup(axis: 1, size);
        var rect = OnScreen(view);
        if (background is not null)
        {
            Gui.Box(rect, null, background);
        }

        view.Scrolls = true;
        var range = Vector2.Max(Vector2.Zero, view.ContentSize - rect.Size);
        position -= range != Vector2.Zero ? GuiPointer.TakeDrag(rect) + WheelShift(rect, range) : Vector2.Zero;

        // Until a view has been laid out its range is unknown, and a stored position must survive that.
        view.Scroll = Vector2.Round(Vector2.Clamp(position, Vector2.Zero, range));
        view.Shift += view.Scroll;
        view.Clip = view.Clip.Intersect(new Margins(1, 1, 1, 1).Inside(rect));
        return view.WasScrollView ? view.Scroll : position;
    }

    /// <summary>A view that scrolls only sideways takes the wheel sideways; forward shows what lies above, or to the left.</summary>
    private static Vector2 WheelShift(Rect view, Vector2 range)
    {
        float shift = GuiPointer.TakeWheel(view) * WheelStep;
        return range.Y > 0 ? new Vector2(0, shift) : new Vector2(shift, 0);
    }

    private static Vector2 EmptyFieldSize(GuiStyle style) => new Vector2(FieldWidthInLines, 1) * style.LineHeight + style.Padding.Size;

    private static void ShowScrollBars(Cell view)
    {
        var rect = OnScreen(view);
        for (int axis = 0; axis < 2; axis++)
        {
            float shown = rect.Size[axis] / view.ContentSize[axis];
            if (shown < 1)
            {
                var (corner, size) = (rect.Max - new Vector2(ScrollBarWidth + 1), new Vector2(ScrollBarWidth));
                corner[axis] = rect.Min[axis] + view.Scroll[axis] * shown;
                size[axis] = rect.Size[axis] * shown;
                Gui.Box(new Rect(corner, size), null, ScrollBar);
            }
        }
    }
}
