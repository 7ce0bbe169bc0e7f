using SkiaSharp;
using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>A clear picture to draw a feature of a face on, 128 by 64 units with the origin in the middle and y down.</summary>
internal sealed class FaceCanvas(SKCanvas canvas)
{
    public const uint Ink = 0xFF33202A;
    public const uint White = 0xFFFFFFFF;

    private const int Width = 128;
    private const int Height = 64;

    /// <summary>Draws the right half, and then its mirror image. The painter is told which: 1 or -1.</summary>
    public static Texture Paint(string name, int pixelsPerUnit, Action<FaceCanvas, int> paintHalf)
    {
        using var bitmap = new SKBitmap(Width * pixelsPerUnit, Height * pixelsPerUnit, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        foreach (int side in new[] { 1, -1 })
        {
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(side * pixelsPerUnit, pixelsPerUnit, bitmap.Width / 2f, bitmap.Height / 2f));
            paintHalf(new FaceCanvas(canvas), side);
        }

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        Texture texture = ImageFile.TryDecode(png.AsSpan(), out ImageFile.Pixels? pixels, out string? error)
            ? pixels.ToTexture(mipmaps: true)
            : throw new InvalidOperationException(error);
        (texture.Name, texture.Wrap) = (name, TextureWrap.Clamp);
        return texture;
    }

    public void Oval(uint color, float x, float y, float radiusX, float radiusY)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawOval(x, y, radiusX, radiusY, paint);
    }

    /// <summary>Fills an SVG path, or with a width draws its line.</summary>
    public void Path(uint color, string outline, float width = 0)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { Color = color, IsAntialias = true, IsStroke = width > 0, StrokeWidth = width };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }

    public void Inside(string outline, Action paint)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(path, antialias: true);
        paint();
    }
}
