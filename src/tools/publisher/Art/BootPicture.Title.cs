/*
 * Adds the title and the beacon to the boot picture. Both methods work in the 1784 by 800 units of
 * the other half of the class, move the origin to their own spot and restore the canvas on
 * leaving. They paint over what is there, so the valley has to come first. Fade and Fill, from the
 * other half, supply the gradients and the polygons.
 */
using SkiaSharp;

namespace Vorl.Publisher.Art;

// What makes the valley the game's own: its name in the sky, and a beacon on the hill.
public static partial class BootPicture
{
    private const float LetterHeight = 150;

    private static readonly SKColor Gold = 0xFFF2C96B;

    // Outlines rather than type, so that the title is the same whatever fonts the machine has. Each is 100 high.
    private static readonly (string Outline, float Left)[] Letters =
    [
        ("M0 0H40V4Q31 5 33 12L57 76L80 14Q83 5 72 4V0H102V4Q93 5 89 14L54 102H47L11 12Q8 5 0 4Z", 0),
        ("M52 -2A52 52 0 1 0 52.1 -2ZM52 5A33 45 0 1 1 51.9 5Z M52 24Q72 52 66 64A15 15 0 0 1 38 64Q35 54 45 45Q51 38 52 24Z", 106),
        ("M0 0H46Q82 0 82 26Q82 46 58 52L84 89Q89 96 98 96V100H70L40 55H30V87Q30 96 41 96V100H0V96Q11 96 11 87V13Q11 4 0 4Z"
            + "M30 6V49H41Q62 49 62 27Q62 6 41 6Z", 224),
        ("M0 0H42V4Q30 4 30 13V94H52Q70 94 77 72H81L77 100H0V96Q11 96 11 87V13Q11 4 0 4Z", 332),
    ];

    private static void PaintTitle(SKCanvas canvas)
    {
        // The last letter starts at 332 and is 81 wide, which makes 413. Changing Letters means
        // changing this too, or the title is off centre.
        const float WordWidth = 413;
        const float Scale = LetterHeight / 100;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate((Width - WordWidth * Scale) / 2, Height * 0.11f);
        canvas.Scale(Scale);

        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        using var glow = new SKPaint { Color = Gold.WithAlpha(130), MaskFilter = blur };
        using var rim =
            new SKPaint { Color = 0xFF2A1B2E, IsStroke = true, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        using var face = Fade(0, 100, 0xFFFFF6D8, Gold, 0xFFC9853A);
        foreach ((string outline, float left) in Letters)
        {
            using var letter = SKPath.ParseSvgPathData(outline);
            // Even-odd filling lets one outline hold holes and islands whichever way its parts
            // run. In the second letter the oval inside the ring is crossed twice and stays open,
            // and the flame inside that is crossed three times and is filled.
            letter.FillType = SKPathFillType.EvenOdd;
            letter.Transform(SKMatrix.CreateTranslation(left, 0));
            // The order matters: the face covers the inner half of the rim's stroke, so 2 of its 4
            // units show around the letter.
            foreach (SKPaint layer in (SKPaint[])[glow, rim, face])
                canvas.DrawPath(letter, layer);
        }
        // The flourish lies below the letters, which end at about 100. It reaches 256 units each
        // way, some 50 past either end of the word.
        PaintFlourish(canvas, new SKPoint(WordWidth / 2, 122), reach: WordWidth * 0.62f);
    }

    private static void PaintFlourish(SKCanvas canvas, SKPoint middle, float reach)
    {
        using var gold = new SKPaint { Color = Gold, IsAntialias = true };
        Fill(
            canvas, gold, [middle + new SKPoint(-7, 0), middle + new SKPoint(0, -7), middle + new SKPoint(7, 0), middle + new SKPoint(0, 7)]);
        foreach (int side in (int[])[-1, 1])
            Fill(
                canvas, gold, [middle + new SKPoint(14 * side, -1.4f), middle + new SKPoint(reach * side, 0), middle + new SKPoint(14 * side, 1.4f)]);
    }

    private static void PaintBeacon(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Width * 0.25f, Height * 0.47f);

        // The last colour is fully transparent and Clamp carries it outwards, so painting the
        // whole canvas changes nothing beyond 170 units.
        using var light =
            SKShader.CreateRadialGradient(default, 170, [0xE0FFD98A, 0x40FFB860, 0x00FFB860], [0, 0.3f, 1], SKShaderTileMode.Clamp);
        using var halo = new SKPaint { Shader = light, IsDither = true };
        canvas.DrawPaint(halo);

        using var stone = Fade(-60, 440, 0xFF262A4C, 0xFF16233A, 0xFF0C1524);
        using var flame = Fade(-20, 20, 0xFFFFF6D8, 0xFFFFB648);
        // The hill's base is at 376 + 430 = 806, just below the picture's edge at 800, so no gap
        // shows under it.
        Fill(canvas, stone, [new(-330, 430), new(-170, 300), new(-90, 262), new(-52, 226), new(58, 230), new(104, 290), new(290, 430)]);
        Fill(canvas, stone, [new(-20, 26), new(20, 26), new(34, 240), new(-34, 240)]);
        Fill(canvas, flame, [new(-15, -18), new(15, -18), new(15, 20), new(-15, 20)]);
        Fill(canvas, stone, [new(-31, 18), new(31, 18), new(22, 34), new(-22, 34)]);
        Fill(canvas, stone, [new(-28, -17), new(0, -56), new(28, -17)]);
        // The bars go on after the flame and divide it into two panes.
        foreach (int x in (int[])[-17, 0, 17])
            canvas.DrawRect(x - 1.5f, -18, 3, 38, stone);
        foreach (int y in (int[])[76, 150])
            canvas.DrawRoundRect(-4, y, 8, 18, 4, 4, flame);
    }
}
