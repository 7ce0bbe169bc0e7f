/*
 * Lays the pictures of one atlas out on a grid of square cells, row by row, and returns a Drawing
 * whose callback paints them with their names. The list is gathered first, because its count fixes
 * the height of the sheet.
 */
using SkiaSharp;
using Vorl.Publisher.Ui;

namespace Vorl.Preview;

/// <summary>All sprites of an atlas side by side, each above its name. The atlas "images" stands for the whole images.</summary>
internal static class ContactSheet
{
    private const int Columns = 16;
    private const int Cell = 112;
    private const int Side = 84;
    private const int Gap = 6;

    public static Drawing Of(ArtCatalogue art, string atlas)
    {
        List<(string Name, Drawing Drawing)> pictures = atlas == "images"
            ? [.. art.Images.Select(image => (image.Key, image.Value))]
            : art.SpritesOf(atlas);

        // The added row takes the remainder: 20 pictures make two rows, and an empty atlas still
        // gives a sheet one cell high.
        return new Drawing(Columns * Cell, (pictures.Count / Columns + 1) * Cell, canvas =>
        {
            using var font = new SKFont(SKTypeface.FromFamilyName(Font.DefaultFamily), 14);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Clear(new SKColor(0xff3a4558));
            foreach ((int index, (string name, Drawing drawing)) in pictures.Index())
            {
                (float middle, float top) = ((index % Columns + 0.5f) * Cell, index / Columns * Cell);
                // Pictures are shrunk to fit but never enlarged: 168 by 84 is halved to 84 by 42,
                // then centred in the square.
                float scale = MathF.Min(1, (float)Side / Math.Max(drawing.Width, drawing.Height));
                (float width, float height) = (drawing.Width * scale, drawing.Height * scale);
                drawing.DrawInto(canvas, SKRect.Create(middle - width / 2, top + Gap + (Side - height) / 2, width, height));
                canvas.DrawText(name, middle, top + Cell - Gap, SKTextAlign.Center, font, ink);
            }
        });
    }
}
