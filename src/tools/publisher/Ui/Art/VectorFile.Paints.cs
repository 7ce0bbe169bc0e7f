/*
 * Paints outlines and layers for the rest of the class. FillAndStroke lays the fill down first and
 * the stroke over it, each with a paint from MakePaint, and colours are looked up in the
 * catalogue's palette by ToColor. DrawWithEffects wraps the drawing of a whole element, children
 * included, so that overlapping parts fade, blur or tint as one picture. Fill and stroke are read
 * through the style and so are inherited; effects are read from the element itself, because an
 * inherited one would be applied again at each level.
 */
using SkiaSharp;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

internal sealed partial class VectorFile
{
    /// <summary>In standard deviations.</summary>
    private const float BlurReach = 3;

    private const float LayerMargin = 2;

    private void FillAndStroke(SKCanvas canvas, SKPath shape, Style style)
    {
        shape.FillType = style["fill-rule"]?.Text == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        // Without a "fill" here or further out nothing is filled, unlike in standard SVG, where
        // black is the default.
        if (style["fill"] is { Text: not "none" } fill)
        {
            using SKPaint paint = MakePaint(fill, shape.TightBounds, style["fill-opacity"]);
            canvas.DrawPath(shape, paint);
        }

        if (style["stroke"] is { Text: not "none" } stroke)
        {
            // Half the stroke lies outside the outline, so its colours spread over a box grown by
            // that much: width 4 on a shape from 0 to 10 gives -2 to 12.
            float width = style["stroke-width"]?.Number ?? 1;
            using SKPaint paint = MakePaint(stroke, SKRect.Inflate(shape.TightBounds, width / 2, width / 2), style["stroke-opacity"]);
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, width, SKStrokeJoin.Round);
            paint.StrokeCap = style["stroke-linecap"]?.Text == "butt" ? SKStrokeCap.Butt : SKStrokeCap.Round;
            canvas.DrawPath(shape, paint);
        }
    }

    /// <summary>One colour is flat. Several run from top to bottom, or as a first word "across" or "radial" says.</summary>
    private SKPaint MakePaint(Value value, SKRect bounds, Value? opacity)
    {
        string direction = value.Words[0];
        // "across a b" yields two colours, "a b" also two, since a first word that is no direction
        // is itself a colour.
        SKColor[] colors = [.. value.Words.Skip(direction is "across" or "radial" ? 1 : 0).Select(word => ToColor(value.With(word)))];
        var center = new SKPoint(bounds.MidX, bounds.MidY);
        SKPoint end = direction == "across" ? new SKPoint(bounds.Right, bounds.Top) : new SKPoint(bounds.Left, bounds.Bottom);
        // The shader supplies the colour; the white paint adds nothing but its alpha.
        return new SKPaint
        {
            IsAntialias = true,
            ColorF = new SKColorF(1, 1, 1, opacity?.Number ?? 1),
            Shader = colors is [var flat] ? SKShader.CreateColor(flat)
                : direction == "radial" ? SKShader.CreateRadialGradient(center, bounds.Width / 2, colors, SKShaderTileMode.Clamp)
                : SKShader.CreateLinearGradient(bounds.Location, end, colors, SKShaderTileMode.Clamp),
        };
    }

    /// <summary>Draws through a layer if the element has "opacity", "blur" or "tint".</summary>
    private void DrawWithEffects(SKCanvas canvas, Element element, Action<SKCanvas> draw)
    {
        (Value? opacity, Value? blur, Value? tint) = (element["opacity"], element["blur"], element["tint"]);
        if ((opacity ?? blur ?? tint) == null)
        {
            draw(canvas);
            return;
        }

        // Recorded first to learn its extent: a layer as large as the picture for every small shape is slow.
        float spread = (blur?.Number ?? 0) * BlurReach + LayerMargin;
        using var recorder = new SKPictureRecorder();
        // The clip is widened because shapes just outside it can still blur into view: a blur of 4
        // gives 4 * 3 + 2 = 14. The R-tree lets CullRect shrink to what was really drawn.
        draw(recorder.BeginRecording(SKRect.Inflate(canvas.LocalClipBounds, spread, spread), useRTree: true));
        using SKPicture content = recorder.EndRecording();

        using var layer = new SKPaint
        {
            ColorF = new SKColorF(1, 1, 1, opacity?.Number ?? 1),
            ImageFilter = blur == null ? null : SKImageFilter.CreateBlur(blur.Number, blur.Number),
            ColorFilter = tint == null ? null : SKColorFilter.CreateBlendMode(ToColor(tint), SKBlendMode.Modulate),
        };
        canvas.SaveLayer(SKRect.Inflate(content.CullRect, spread, spread), layer);
        canvas.DrawPicture(content);
        canvas.Restore();
    }

    private SKColor ToColor(Value value)
    {
        Color32 color = art.Palette.Parse(value);
        return new SKColor(color.R, color.G, color.B, color.A);
    }
}
