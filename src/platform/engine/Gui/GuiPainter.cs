namespace Vorl.Engine;

/// <summary>Draws the controls of the immediate-mode GUI over the screen.</summary>
internal static partial class GuiPainter
{
    private const float DisabledAlpha = 0.45f;
    private const float ButtonFootShade = 0.68f;
    private const float PressedShade = 0.7f;
    private const float CaretWidth = 2;
    private const float CaretBlinkSeconds = 1;
    private const float TickInsetShare = 0.24f;

    private static readonly Color SelectionTint = GuiSkin.Gold.WithAlpha(0.35f);

    private static readonly TextGenerator Generator = new();
    private static readonly CanvasBatcher Batcher = new();

    /// <summary>The width that a toggle's tick box takes before its text.</summary>
    public static float TickRoom(GuiStyle style) => style.LineHeight + style.FontSize / 2;

    /// <summary>The place in a field's text that is nearest to a point.</summary>
    public static int CaretAt(Vector2 point, Rect field, string text, GuiStyle style)
    {
        var box = style.Padding.Inside(field);
        Generator.LayOut(text, style.SettingsFor(box.Size));
        int nearest = 0;
        var least = (Lines: float.MaxValue, Pixels: float.MaxValue);
        for (int i = 0; i < Generator.Chars.Length; i++)
        {
            var offset = point - box.Position - Generator.Chars[i].Cursor * new Vector2(1, -1);
            var distance = (MathF.Abs(MathF.Floor(offset.Y / style.LineHeight)), MathF.Abs(offset.X));
            if (distance.CompareTo(least) < 0)
            {
                (nearest, least) = (i, distance);
            }
        }

        return nearest;
    }

    public static void Paint(ReadOnlySpan<GuiControl> controls)
    {
        if (controls.IsEmpty || !Graphics.CanDrawTo(null))
        {
            return;
        }

        Batcher.Begin();
        foreach (ref readonly var control in controls)
        {
            if (control.Rect.Overlaps(control.Clip))
            {
                BeginControl(control);
                var corner = Vector2.Round(control.Rect.Min);
                Paint(control, new Rect(corner, Vector2.Round(control.Rect.Max) - corner));
            }
        }

        Batcher.End();
        Graphics.BeginScreen();
        Batcher.Draw(Matrix4x4.Identity, overEverything: true);
        ForgetPictures();
    }

    private static void Paint(in GuiControl control, Rect rect)
    {
        var style = control.Style!;
        switch (control.Kind)
        {
            case GuiKind.Picture:
                AddPicture(rect, control.Texture, control.Uv);
                break;
            case GuiKind.Button:
                PaintButton(control, rect, style);
                break;
            case GuiKind.Toggle:
                PaintToggle(control, rect, style);
                break;
            default:
                AddPlate(rect, style.Fill, style.FootFill.A > 0 ? style.FootFill : style.Fill, control.Caret is null ? style.Trim : GuiSkin.Gold);
                PaintText(control, rect, style.TextColor);
                break;
        }
    }

    private static void PaintButton(in GuiControl control, Rect rect, GuiStyle style)
    {
        var fill = control.IsOn ? GuiSkin.Gold : style.Fill;
        var foot = style.FootFill.A > 0 && !control.IsOn ? style.FootFill : fill * ButtonFootShade;
        float shade = GuiPointer.Pressed == control.Rect ? PressedShade : 1;
        AddPlate(rect, (fill * shade).WithAlpha(fill.A), (foot * shade).WithAlpha(fill.A), style.Trim);
        PaintText(control, rect, control.IsOn ? GuiSkin.Ink : style.TextColor);
    }

    private static void PaintToggle(in GuiControl control, Rect rect, GuiStyle style)
    {
        float side = style.LineHeight;
        var tick = new Rect(rect.X + style.Padding.Left, MathF.Round(rect.Center.Y - side / 2), side, side);
        AddPlate(tick, style.Fill, style.Fill, style.Trim);
        if (control.IsOn)
        {
            int inset = (int)(side * TickInsetShare);
            AddPlate(new Margins(inset, inset, inset, inset).Inside(tick), style.Trim, style.Trim, Color.Clear);
        }

        PaintText(control, rect with { X = rect.X + TickRoom(style), Width = rect.Width - TickRoom(style) }, style.TextColor);
    }

    private static void PaintText(in GuiControl control, Rect rect, Color color)
    {
        var style = control.Style!;
        var box = style.Padding.Inside(rect);
        if (!Generator.Generate(control.Text, style.SettingsFor(box.Size) with { Color = color }))
        {
            return;
        }

        var origin = box.Position + style.ContentOffset;
        if (control.Kind == GuiKind.TextField)
        {
            ClipFurther(new Rect(box.X - CaretWidth, rect.Y + 1, box.Width + 2 * CaretWidth, rect.Height - 2));
        }

        if (control.Caret is { } caret)
        {
            // A text that outgrows its field slides so that the caret stays in view.
            var cursor = Generator.Chars[caret].Cursor * new Vector2(1, -1);
            origin -= Vector2.Round(Vector2.Max(Vector2.Zero, cursor + new Vector2(0, style.LineHeight) - box.Size));
            if (control.Anchor is { } anchor && anchor != caret)
            {
                PaintSelection(Math.Min(anchor, caret), Math.Max(anchor, caret), origin, style.LineHeight);
            }
            if (Clock.UnscaledTime % CaretBlinkSeconds < CaretBlinkSeconds * 2 / 3)
            {
                var stroke = new Rect(Vector2.Round(origin + cursor), new Vector2(CaretWidth, style.LineHeight));
                AddPlate(stroke, GuiSkin.Gold, GuiSkin.Gold, Color.Clear);
            }
        }

        AddGlyphs(Generator.Vertices, origin);
    }

    /// <summary>A band behind each selected character, so that the selection follows the lines it spans.</summary>
    private static void PaintSelection(int from, int to, Vector2 origin, float lineHeight)
    {
        for (int i = from; i < to; i++)
        {
            Vector2 start = Generator.Chars[i].Cursor * new Vector2(1, -1), end = Generator.Chars[i + 1].Cursor * new Vector2(1, -1);
            float width = end.Y == start.Y ? end.X - start.X : 0;
            if (width > 0)
            {
                AddPlate(new Rect(Vector2.Round(origin + start), new Vector2(width, lineHeight)), SelectionTint, SelectionTint, Color.Clear);
            }
        }
    }
}
