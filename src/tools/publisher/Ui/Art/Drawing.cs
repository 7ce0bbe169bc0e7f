using SkiaSharp;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>A sprite or an image. It is only painted when its pixels are wanted.</summary>
/// <param name="Width">In pixels of the reference screen.</param>
/// <param name="Height">Likewise.</param>
/// <param name="Paint">Paints it from (0, 0) at the top left.</param>
/// <param name="Border">The margins that keep their size when it is stretched: left, bottom, right, top.</param>
public sealed record Drawing(int Width, int Height, Action<SKCanvas> Paint, Vector4 Border = default)
{
    /// <summary>Where it is written; null for a computed one.</summary>
    public Place? Place { get; init; }

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>Paints it into a rectangle of another picture, as sharp as at its own size.</summary>
    public void DrawInto(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Width, area.Height / Height);
        Paint(canvas);
    }

    public Texture ToTexture(string name) => MakeTexture(name, Width, Height, Render());

    internal static Texture MakeTexture(string name, int width, int height, Color32[] pixels)
    {
        var texture = new Texture(width, height, mipmaps: true) { Name = name, Wrap = TextureWrap.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }

    internal bool LooksLike(Drawing other) =>
        (Width, Height, Border) == (other.Width, other.Height, other.Border) && Render().SequenceEqual(other.Render());

    /// <summary>Bottom row first.</summary>
    internal Color32[] Render()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(1, -1, 0, Height / 2f);
            Paint(canvas);
        }

        Color32[] pixels = Array.ConvertAll(bitmap.Pixels, pixel => new Color32(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha));
        Bleed(pixels);
        return pixels;
    }

    /// <summary>Gives clear pixels the colour of a neighbour, or smoothing would draw a black fringe round the shape.</summary>
    private void Bleed(Color32[] pixels)
    {
        int[] neighbours = [-1, 1, -Width, Width];
        for (int i = 0; i < pixels.Length; i++)
        {
            foreach (int step in neighbours)
            {
                if (pixels[i].A == 0 && (uint)(i + step) < pixels.Length && pixels[i + step].A > 0)
                    pixels[i] = pixels[i + step] with { A = 0 };
            }
        }
    }
}
