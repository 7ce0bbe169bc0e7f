/*
 * Gathers the frame's GUI controls into one shared canvas batch and draws that batch over the
 * screen. The public Paint walks the controls in the order given, passes over those outside their
 * clip, and hands the others to a painter chosen by kind. Those painters reduce a control to
 * plates, text and pictures. The batch is static, so a pass has to run from Begin through End to
 * Draw before another starts.
 */
namespace Vorl.Engine;

/// <summary>Draws the controls of the immediate-mode GUI over the screen.</summary>
internal static partial class GuiPainter
{
    private const float DisabledAlpha = 0.45f;
    private const float ButtonFootShade = 0.68f;
    private const float PressedShade = 0.7f;
    private const float TickInsetShare = 0.24f;

    private static readonly TextGenerator Generator = new();
    private static readonly CanvasBatcher Batcher = new();

    /// <summary>The width that a toggle's tick box takes before its text.</summary>
    public static float TickRoom(GuiStyle style) => style.LineHeight + style.FontSize / 2;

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
                Paint(control, PixelRect(control));
            }
        }

        Batcher.End();
        Graphics.BeginScreen();
        Batcher.Draw(Matrix4x4.Identity, overEverything: true);
        ForgetPictures();
    }

    /// <summary>The control's rectangle on whole pixels.</summary>
    private static Rect PixelRect(in GuiControl control)
    {
        // Both corners are rounded, not the size, so controls that share an edge still share it:
        // 10.4 to 20.6 becomes 10 to 21, and a neighbour starting at 20.6 starts at 21 too.
        var corner = Vector2.Round(control.Rect.Min);
        return new Rect(corner, Vector2.Round(control.Rect.Max) - corner);
    }

    private static void Paint(in GuiControl control, Rect rect)
    {
        // A picture never reads its style, so only the other kinds need one that is not null.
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
                AddPlate(rect, style.Fill, style.FootFill.A > 0 ? style.FootFill : style.Fill, control.Caret is null ? style.Trim : GuiSkin.Gold, style.Corner);
                PaintText(control, rect, style.TextColor);
                break;
        }
    }

    private static void PaintButton(in GuiControl control, Rect rect, GuiStyle style)
    {
        var fill = control.IsOn ? GuiSkin.Gold : style.Fill;
        // A chosen button ignores the style's foot colour, which would clash with the gold, and
        // darkens its own fill instead.
        var foot = style.FootFill.A > 0 && !control.IsOn ? style.FootFill : fill * ButtonFootShade;
        // The comparison uses the control's unrounded rectangle, because that is what GuiPointer
        // stores; the pixel rectangle could differ and miss.
        float shade = GuiPointer.Pressed == control.Rect ? PressedShade : 1;
        // Multiplying a colour scales its alpha as well, so the fill's alpha is put back to keep a
        // shaded plate from turning more transparent.
        AddPlate(rect, (fill * shade).WithAlpha(fill.A), (foot * shade).WithAlpha(fill.A), style.Trim, style.Corner);
        PaintText(control, rect, control.IsOn ? GuiSkin.Ink : style.TextColor);
    }

    private static void PaintToggle(in GuiControl control, Rect rect, GuiStyle style)
    {
        float side = style.LineHeight;
        var tick = new Rect(rect.X + style.Padding.Left, MathF.Round(rect.Center.Y - side / 2), side, side);
        AddPlate(tick, style.Fill, style.Fill, style.Trim);
        if (control.IsOn)
        {
            // The inset is cut to whole pixels: a side of 20 gives 4.8, so 4, and leaves a mark of
            // 12.
            int inset = (int)(side * TickInsetShare);
            AddPlate(new Margins(inset, inset, inset, inset).Inside(tick), style.Trim, style.Trim, Color.Clear);
        }

        PaintText(control, rect with { X = rect.X + TickRoom(style), Width = rect.Width - TickRoom(style) }, style.TextColor);
    }
}
