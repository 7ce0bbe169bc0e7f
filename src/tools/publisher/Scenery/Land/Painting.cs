using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>A square picture in the making. As in a texture, and unlike on paper, its y runs upwards.</summary>
public sealed class Painting : IDisposable
{
    /// <summary>For code that runs for millions of pixels: most would be done before the runtime got round to optimising it.</summary>
    public const MethodImplOptions PerPixel = MethodImplOptions.AggressiveOptimization;

    private readonly SKBitmap bitmap;

    public Painting(int size, Color background)
    {
        bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(ToSkia(background));
    }

    public SKCanvas Canvas { get; }

    public static SKColor ToSkia(Color32 color) => new(color.R, color.G, color.B, color.A);

    public static SKPoint ToSkia(Vector2 point) => new(point.X, point.Y);

    /// <summary>A texture whose every pixel is worked out by itself, from the position of its middle.</summary>
    public static Texture Compute(int size, Func<Vector2, Color> colorAt, bool mipmaps = false)
    {
        var pixels = new Color32[size * size];
        Parallel.For(0, size, [MethodImpl(PerPixel)] (y) =>
        {
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = colorAt(new Vector2(x + 0.5f, y + 0.5f));
        });
        var texture = new Texture(size, size, PixelFormat.Rgba8, mipmaps);
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>Draws with soft edges.</summary>
    public void Blurred(float sigma, Action draw)
    {
        using var blur = SKImageFilter.CreateBlur(sigma, sigma);
        using var paint = new SKPaint { ImageFilter = blur };
        Canvas.SaveLayer(paint);
        draw();
        Canvas.Restore();
    }

    /// <summary>Each three corners are a triangle.</summary>
    public void Triangles(IEnumerable<(Vector2 Point, Color32 Color)> corners)
    {
        (Vector2 Point, Color32 Color)[] all = [.. corners];
        using var paint = new SKPaint { Color = SKColors.White };
        SKPoint[] points = Array.ConvertAll(all, corner => ToSkia(corner.Point));
        Canvas.DrawVertices(SKVertexMode.Triangles, points, Array.ConvertAll(all, corner => ToSkia(corner.Color)), paint);
    }

    /// <summary>A round patch that fades towards its edge; light is added to the picture, shade is laid over it.</summary>
    public void Spot(Vector2 center, float radius, Color color, bool isLight)
    {
        SKColor[] fade = [ToSkia(color), ToSkia(color.WithAlpha(color.A * (isLight ? 0.4f : 0.75f))), ToSkia(color.WithAlpha(0))];
        using var shader = SKShader.CreateRadialGradient(ToSkia(center), radius, fade, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = isLight ? SKBlendMode.Plus : SKBlendMode.SrcOver };
        Canvas.DrawCircle(ToSkia(center), radius, paint);
    }

    /// <summary>The picture as it stands.</summary>
    public Func<Vector2, Color> Snapshot()
    {
        Color32[] pixels = [.. MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan())];
        int size = bitmap.Width;
        return [MethodImpl(PerPixel)] (point) => pixels[(int)point.Y * size + (int)point.X];
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}
