/*
 * Draws two textures with Skia, a pointing hand from an SVG path and a line of text in gold. Both
 * take the same way: a Drawing gets a callback that paints on its canvas, using a vertical
 * gradient from Shaded and a rounded stroke from Outline, and ToTexture makes a named texture of
 * the result. The order of the draw calls matters, because each one covers what lies under it.
 */
using SkiaSharp;
using Vorl.Engine;
using Vorl.Publisher.Ui;

namespace Vorl.Publisher.Effects;

/// <summary>The particles that have colours of their own.</summary>
internal static class ParticlePictures
{
    /// <summary>
    /// Height over width, 192 / 1024 = 0.1875. The cast comes before the division, which would
    /// otherwise be one of integers and give 0.
    /// </summary>
    public const float BannerAspect = (float)BannerHeight / BannerWidth;

    private const int BannerWidth = 1024;
    private const int BannerHeight = 192;
    private const int HandSize = 128;

    private const string HandOutline = "M37 16 C37 4 55 4 55 16 L55 50 C57 42 71 43 72 53 C75 47 88 48 89 58 C93 53 105 55 105 66 "
        + "L105 88 C105 108 94 121 76 121 L66 121 C52 121 45 114 38 103 L20 76 C14 65 27 58 34 68 L37 73 Z "
        + "M55 50 V66 M72 53 V68 M89 58 V70";

    private static readonly SKColor s_ink = new(0x3a, 0x24, 0x12);

    /// <summary>The tutorial's pointing hand, its fingertip near the top left.</summary>
    public static Texture Hand() => new Drawing(HandSize, HandSize, canvas =>
    {
        using SKPath path = SKPath.ParseSvgPathData(HandOutline);
        using SKPaint fill = Shaded(0, HandSize, SKColors.White, new SKColor(0xff, 0xdf, 0xa8));
        using SKPaint line = Outline(4);
        canvas.DrawPath(path, fill);
        // The line goes on after the fill. The three open strokes at the end of the path enclose
        // no area, so only this call shows them, and a later fill would cover them.
        canvas.DrawPath(path, line);
    }).ToTexture("hand");

    /// <summary>Gold lettering.</summary>
    public static Texture Banner(string text) => new Drawing(BannerWidth, BannerHeight, canvas =>
    {
        const float Baseline = 138;
        using SKTypeface face = SKTypeface.FromFamilyName("Lato", SKFontStyle.Bold);
        using var font = new SKFont(face, 120);
        using SKPaint fill = Shaded(50, Baseline, new SKColor(0xff, 0xf9, 0xdc), new SKColor(0xf5, 0xb0, 0x32));
        using SKPaint line = Outline(18);
        // From back to front: an outline 5 pixels lower, which thickens the dark rim below the
        // letters, then the outline in place, then the fill. The fill must be last, since a stroke
        // of 18 reaches 9 pixels into each letter.
        canvas.DrawText(text, BannerWidth / 2f, Baseline + 5, SKTextAlign.Center, font, line);
        canvas.DrawText(text, BannerWidth / 2f, Baseline, SKTextAlign.Center, font, line);
        canvas.DrawText(text, BannerWidth / 2f, Baseline, SKTextAlign.Center, font, fill);
    }).ToTexture("banner");

    private static SKPaint Shaded(float top, float bottom, SKColor above, SKColor below) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [above, below], SKShaderTileMode.Clamp),
    };

    private static SKPaint Outline(float width) => new()
    {
        IsAntialias = true,
        Color = s_ink,
        IsStroke = true,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
