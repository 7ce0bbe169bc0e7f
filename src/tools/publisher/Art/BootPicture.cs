/*
 * Paints dusk valleys from code and encodes them as PNG or JPEG. Each public method hands Encode a
 * painting routine; Encode scales the canvas so that all of them can work in units of a picture
 * 1784 wide. PaintValley lays down the sky and then the ridges from far to near, each covering
 * part of the one before. Slides and banners take another seed and a colour wash through
 * PaintVariation, while the boot picture gets the beacon and the title instead.
 */
using SkiaSharp;
using Vorl.Engine;

namespace Vorl.Publisher.Art;

/// <summary>
/// The picture behind the boot and login screens, a valley at dusk. It comes in the package: it shows before any download.
/// </summary>
public static partial class BootPicture
{
    public const string AssetPath = "ui_res/image/bg_login.png";

    private const int Width = 1784;
    private const int Height = 800;
    private const int Seed = 7;
    private const int StarCount = 160;

    private static readonly SKPoint Sun = new(Width * 0.66f, Height * 0.5f);

    // Dusk, sea, harvest, pine and ember.
    private static readonly SKColor[] Moods = [0x00000000, 0x903F9BD0, 0xA0E0A63C, 0xB02F9C86, 0x90D0452F];

    // From far to near: the height of the skyline, how much it rises and falls, the width of a facet, and the trees on it.
    private static readonly Ridge[] Ridges =
    [
        new(Top: 450, Swing: 130, Step: 90, TreeSize: 0, Crest: 0xFF8A6F9E, Foot: 0xFFE3A08C),
        new(Top: 530, Swing: 80, Step: 75, TreeSize: 0, Crest: 0xFF57558C, Foot: 0xFFAD8096),
        new(Top: 610, Swing: 34, Step: 110, TreeSize: 26, Crest: 0xFF34456E, Foot: 0xFF615F88),
        new(Top: 680, Swing: 30, Step: 150, TreeSize: 56, Crest: 0xFF1F3350, Foot: 0xFF324565),
        new(Top: 760, Swing: 24, Step: 200, TreeSize: 120, Crest: 0xFF111E31, Foot: 0xFF0C1524),
    ];

    public static byte[] PaintPng() => Encode(Width, Height, SKEncodedImageFormat.Png, canvas =>
    {
        PaintValley(canvas, Seed);
        PaintBeacon(canvas);
        PaintTitle(canvas);
    });

    /// <summary>Another valley under another sky, counted from 1, for the slide show of a large download.</summary>
    public static byte[] PaintSlidePng(int number) =>
        Encode(Width / 2, Height / 2, SKEncodedImageFormat.Png, canvas => PaintVariation(canvas, number));

    /// <summary>A strip along the skyline of a slide, to head a notice.</summary>
    public static byte[] PaintBannerJpeg(int number, int width, int height) => Encode(width, height, SKEncodedImageFormat.Jpeg, canvas =>
    {
        // Encode has already scaled the canvas, so this shift is in picture units. A banner of 940
        // by 130 shows about 247 of them, from 288 down to 535, where the far skylines are.
        canvas.Translate(0, -Height * 0.36f);
        PaintVariation(canvas, number);
    });

    private static byte[] Encode(int width, int height, SKEncodedImageFormat format, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        // The width alone sets the scale, so shapes keep their proportions and the height only
        // decides how much is seen. A slide 892 wide gets 0.5.
        canvas.Scale((float)width / Width);
        paint(canvas);

        using var file = bitmap.Encode(format, quality: 92);
        return file.ToArray();
    }

    private static void PaintValley(SKCanvas canvas, int seed)
    {
        // One generator serves the sky and then every ridge, so a seed fixes the whole picture.
        // One more or one fewer draw anywhere changes everything painted after it.
        var random = new Random(seed);
        PaintSky(canvas, random);
        foreach (var ridge in Ridges)
            PaintRidge(canvas, ridge, random);
    }

    private static void PaintVariation(SKCanvas canvas, int number)
    {
        PaintValley(canvas, Seed + number);
        // The blend takes hue and saturation from the mood and keeps the light and dark of the
        // valley. Number 1 gets the transparent mood and stays as painted, and 6 comes round to it
        // again; 0 would give index -1 and throw.
        canvas.DrawColor(Moods[(number - 1) % Moods.Length], SKBlendMode.Color);
    }

    private static void PaintSky(SKCanvas canvas, Random random)
    {
        const float GlowRadius = 460;
        const float SunRadius = 56;

        using var sky = Fade(0, Ridges[0].Top + 40, 0xFF141B3A, 0xFF3D3F78, 0xFFA8678A, 0xFFFFC285);
        canvas.DrawPaint(sky);

        using var light = new SKPaint { IsAntialias = true };
        for (int i = 0; i < StarCount; i++)
        {
            float depth = random.NextSingle();
            // Stars fade as they near the horizon: at depth 0 the alpha is 220 at the top edge, at
            // 0.5 it is 110 at a height of 133.
            light.Color = SKColors.White.WithAlpha((byte)(220 * (1 - depth)));
            canvas.DrawCircle(random.Next(Width), depth * Height / 3, 0.6f + random.NextSingle(), light);
        }

        using var glow = SKShader.CreateRadialGradient(Sun, GlowRadius, [0xB0FFD9A0, 0x30FFC285, 0x00FFC285], SKShaderTileMode.Clamp);
        using var halo = new SKPaint { Shader = glow, IsDither = true };
        canvas.DrawPaint(halo);
        light.Color = 0xFFFFF1CF;
        // The disc stands on the Sun point, from 288 down to 400. The far skyline dips to about
        // 450 below it, so the ridges painted later leave it clear.
        canvas.DrawCircle(Sun.X, Sun.Y - SunRadius, SunRadius, light);
    }

    private static void PaintRidge(SKCanvas canvas, Ridge ridge, Random random)
    {
        List<SKPoint> skyline = [];
        // Points are 0.6 to 1.6 steps apart. The first lies a step left of the picture and the
        // last at least 0.4 of a step past its right edge, so the land has no visible ends.
        for (float x = -ridge.Step; x < Width + 2 * ridge.Step; x += ridge.Step * (0.6f + random.NextSingle()))
        {
            // The land falls away towards the sun.
            float rise = MathF.Min(MathF.Abs(x - Sun.X) / (Width / 4f), 1) * (0.3f + random.NextSingle());
            // The rise is 0 at the sun and reaches its full range, 0.3 to 1.3, from 446 units
            // away. Y grows downwards, so it is subtracted: the far ridge can climb to 450 - 130 *
            // 1.3 = 281.
            skyline.Add(new SKPoint(x, ridge.Top - ridge.Swing * rise));
        }

        using var land = Fade(ridge.Top - ridge.Swing, ridge.Top + 110, ridge.Crest, ridge.Foot);
        using var lit = Fade(ridge.Top - ridge.Swing, ridge.Top + 60, 0x38FFD9A0, 0x00FFD9A0);
        Fill(canvas, land, [.. skyline, new(skyline[^1].X, Height), new(skyline[0].X, Height)]);
        foreach (var (left, right) in skyline.Zip(skyline.Skip(1)))
        {
            // True for a facet that falls to the right on the sun's left, or one that doesn't on
            // its right. With the sun at 1177, a falling facet at 500 is lit and the same one at
            // 1400 is not.
            bool facesSun = right.Y > left.Y == left.X < Sun.X;
            if (facesSun && ridge.TreeSize == 0)
                Fill(canvas, lit, [left, right, new((left.X + right.X) / 2, ridge.Top + 70)]);
            // Trees keep three tree sizes away from the sun, 360 units on the nearest ridge, which
            // leaves the view open.
            if (ridge.TreeSize > 0 && MathF.Abs(left.X - Sun.X) > ridge.TreeSize * 3)
                PaintTrees(canvas, land, left, right, ridge.TreeSize, random);
        }
    }

    private static void PaintTrees(SKCanvas canvas, SKPaint paint, SKPoint from, SKPoint to, float size, Random random)
    {
        const int MostTrees = 6;
        const int Tiers = 3;

        // Next leaves out its upper bound, so a facet gets none to five trees.
        for (int left = random.Next(MostTrees); left > 0; left--)
        {
            float along = random.NextSingle();
            // The foot is sunk a little into the land, which has the same paint, so no gap shows
            // on a slope.
            var foot = new SKPoint(Maths.Lerp(from.X, to.X, along), Maths.Lerp(from.Y, to.Y, along) + size * 0.1f);
            float height = size * (0.7f + random.NextSingle() * 0.6f);
            for (int tier = 0; tier < Tiers; tier++)
            {
                // For a height of 100 the tiers start 0, 27 and 54 above the foot and are each 52
                // tall, so they overlap and the tip is at 106.
                float bottom = foot.Y - height * tier * 0.27f;
                float half = height * (0.3f - tier * 0.065f);
                Fill(canvas, paint, [new(foot.X - half, bottom), new(foot.X + half, bottom), new(foot.X, bottom - height * 0.52f)]);
            }
        }
    }

    /// <summary>
    /// The caller disposes the paint, which keeps its own hold on the shader. The gradient follows
    /// canvas heights and not the shape, so trees blend into their ridge.
    /// </summary>
    private static SKPaint Fade(float top, float bottom, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp);
        return new SKPaint { Shader = shader, IsAntialias = true, IsDither = true };
    }

    private static void Fill(SKCanvas canvas, SKPaint paint, SKPoint[] corners)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners);
        using var path = outline.Detach();
        canvas.DrawPath(path, paint);
    }

    private sealed record Ridge(float Top, float Swing, float Step, float TreeSize, SKColor Crest, SKColor Foot);
}
