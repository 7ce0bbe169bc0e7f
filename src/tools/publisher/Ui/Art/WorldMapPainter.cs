/*
 * Adds the image "world_map", painted by a callback in layers: ground, river and road, then
 * landmarks mixed with scattered woods and peaks, and last mist and compass. Inland defines one
 * coast for both the ground's colours and the scatter, and the same river and road paths are
 * stroked and kept clear of growth. Once the canvas is shifted, y = 0 lies 540 pixels below the
 * top edge, and the places in the tables and paths count from there. The dice have fixed seeds, so
 * their throws repeat from run to run.
 */
using System.Numerics;
using SkiaSharp;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>
/// Paints the world map, from the shore in the south over the mountains to the moors in the north. The scenes' slots in
/// ui/map/world_view.xml lie over its places. Places are given from the top of the vale's own page, so the heights lie above 0.
/// </summary>
public sealed class WorldMapPainter : IUiPainter
{
    private const int Width = 1080;
    /// <summary>
    /// Includes the heights, so y runs from -540 at the top to 1414 at the bottom.
    /// </summary>
    private const int Height = 1954;

    /// <summary>How far the heights reach above the vale's mountains: one page of the map.</summary>
    private const int Heights = 540;

    /// <summary>North of this the mountains give way to the moor.</summary>
    private const int Ridge = -70;

    /// <summary>The ground is computed at one sample for this many pixels each way.</summary>
    private const int Coarseness = 2;

    private const int TreeSpacing = 30;
    /// <summary>
    /// Between the ridge and this line peaks are all that is scattered.
    /// </summary>
    private const int Foothills = 190;
    /// <summary>
    /// Pines grow north of about this line, maples and oaks south of it; noise makes the border
    /// waver.
    /// </summary>
    private const int PineLine = 700;
    private const string River = "M470 60C400 200 470 300 400 420S520 640 590 760S520 960 590 1080S690 1200 668 1296";
    private const string Road = "M245 1272C330 1210 300 1120 320 1020C450 1060 520 930 640 945S780 980 800 950"
        + "C900 860 760 760 690 690S560 560 580 480C660 420 800 420 860 300M580 480C480 520 330 470 225 400"
        + "M580 480C620 330 500 190 560 40S700 -120 660 -250";

    private static readonly Vector2 Fields = new(800, 920);
    private static readonly Vector2 Gloom = new(870, 200);
    private static readonly (Vector2 Centre, float Radius)[] Tarns = [(new(800, -300), 46), (new(330, -150), 32)];

    /// <summary>
    /// X is the middle and Y the foot of a square with side Size. Scatter leaves room round each,
    /// so moving one also changes the woods near it.
    /// </summary>
    private static readonly Landmark[] Landmarks =
    [
        new("lighthouse", 215, 1290, 108), new("ship", 800, 1385, 76),
        new("tower", 320, 1000, 140), new("house", 250, 985, 66), new("house", 392, 990, 70), new("house", 212, 1030, 62),
        new("house", 282, 1034, 72), new("house", 360, 1038, 68), new("house", 432, 1034, 58), new("house", 372, 948, 52),
        new("field", 715, 915, 110), new("field", 905, 905, 110), new("field", 885, 960, 120), new("windmill", 800, 950, 150),
        new("house", 722, 962, 62), new("ruin", 225, 400, 110), new("fort", 865, 300, 180),
        new("tower", 735, -170, 120), new("ruin", 400, -300, 96),
    ];

    /// <summary>
    /// Sprites are looked up when the callback runs, not when the image is added, so they need not
    /// be in the catalogue before then.
    /// </summary>
    public void AddTo(ArtCatalogue art, StepContext context) => art.AddImage("world_map", new Drawing(Width, Height, canvas =>
    {
        using SKPath river = SKPath.ParseSvgPathData(River);
        using SKPath road = SKPath.ParseSvgPathData(Road);
        canvas.Translate(0, Heights);
        PaintGround(canvas);
        PaintWays(canvas, river, road);
        // Sorted by the foot, so that what stands further south overlaps what is behind it.
        foreach (Landmark mark in Scatter(river, road).Concat(Landmarks).OrderBy(mark => mark.Y))
            Stand(canvas, art, mark);
        PaintMist(canvas);
        art.FindSprite("compass")!.DrawInto(canvas, SKRect.Create(36, Height - Heights - 130, 96, 96));
    }));

    /// <summary>From -1 to 1, in hills of about the given width.</summary>
    private static float Wobble(Vector2 point, float width) => 2 * Noise.Perlin(7.3f + point.X / width, 3.1f + point.Y / width) - 1;

    /// <summary>Roughly the distance from the sea; negative in it.</summary>
    private static float Inland(Vector2 point)
    {
        // The south shore lies at y = 1295 and bends north beyond x = 620, to about 1194 at the
        // right edge. The west shore slants, reaching x = 110 at y = 1260. The nearer sea counts,
        // and noise moves the coast by up to 56.
        float south = 1295 - point.Y - Math.Max(0, point.X - 620) * 0.22f;
        float west = point.X - (point.Y - 760) * 0.22f;
        return Math.Min(south, west) + 44 * Wobble(point, 170) + 12 * Wobble(point, 45);
    }

    /// <summary>
    /// GroundAt passes shares far below 0 and above 1 and counts on the lerp to treat them as none
    /// and all.
    /// </summary>
    private static Vector3 Mix(Vector3 under, uint rgb, float share) =>
        Maths.Lerp(under, new Vector3(rgb >> 16, (rgb >> 8) & 0xff, rgb & 0xff), share);

    private static SKColor GroundAt(Vector2 point)
    {
        float inland = Inland(point);
        float hills = Wobble(point, 110);
        // Each mix covers those before it, so the order is that of layers: regions first, tarns
        // over them, then shading, and sand and sea last. A share is written as a distance divided
        // by the width of its fade.
        Vector3 color = Mix(default, 0x9cc062, 1);
        color = Mix(color, 0xe2c260, 1.5f - Vector2.Distance(point, Fields) / 230 + hills * 0.4f);
        // With hills at 0 this is full at y = 590 and gone at 810.
        color = Mix(color, 0x4f8c78, (PineLine + 110 - point.Y) / 220 + hills * 0.4f);
        color = Mix(color, 0x66758a, (Foothills + 110 - point.Y) / 160);
        color = Mix(color, 0x54466e, 1.1f - Vector2.Distance(point, Gloom) / 260);
        color = Mix(color, 0x7c8468, (Ridge - point.Y) / 90 + hills * 0.3f);
        // Bands along the lines where the noise crosses 0. They widen to the north and are gone
        // south of y = 130.
        color = Mix(color, 0x8a7690, 0.8f - Math.Abs(Wobble(point + new Vector2(40), 90)) * 2.4f + (Ridge - 120 - point.Y) / 400);
        foreach ((Vector2 centre, float radius) in Tarns)
            color = Mix(color, 0x5aa4bc, (radius - Vector2.Distance(point, centre) + 12 * Wobble(point, 30)) / 3);
        // Compares the hills here with those 6 pixels to the south-east: ground that rises that
        // way gets lighter, as if lit from the north-west.
        color *= 1 + 0.9f * (Wobble(point + new Vector2(6), 110) - hills) + 0.035f * Wobble(point, 9);
        // Sand starts 34 inland and is full at 20. Shallow water is full 3 beyond the shore, and
        // deep water at 120.
        color = Mix(color, 0xf0dca4, (34 - inland) / 14);
        color = Mix(color, 0x7fd0cc, -inland / 3);
        color = Mix(color, 0x2f74a4, -inland / 120);

        // Lines of surf follow the coast, and fade out to sea.
        if (inland < 0)
            color = Mix(color, 0xffffff, (MathF.Cos(inland / 3.6f) - 0.7f) * 2 * Math.Max(0, 1 + inland / 75));

        // Shading and noise can push a channel past 255, which the casts to byte would not hold.
        color = Vector3.Clamp(color, Vector3.Zero, new Vector3(byte.MaxValue));
        return new SKColor((byte)color.X, (byte)color.Y, (byte)color.Z);
    }

    private static void PaintGround(SKCanvas canvas)
    {
        const int Columns = Width / Coarseness;
        const int Rows = Height / Coarseness;
        using var bitmap = new SKBitmap(Columns, Rows);
        // Row by row: sample 541 is column 1 of row 1 and stands for the point (2, -538).
        bitmap.Pixels = [.. Enumerable.Range(0, Columns * Rows)
            .Select(i => GroundAt(new Vector2(i % Columns, i / Columns) * Coarseness - new Vector2(0, Heights)))];
        using SKImage image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Create(0, -Heights, Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static void PaintWays(SKCanvas canvas, SKPath river, SKPath road)
    {
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
        // Narrower strokes cover the middle of wider ones and leave a rim: 19 over 26 shows 3.5 on
        // each side. The road follows the river and so crosses over it.
        Stroke(river, 0x50285a50, 26);
        Stroke(river, 0xff58acc4, 19);
        Stroke(river, 0xff86d2d4, 8);
        Stroke(road, 0x807a4e2a, 16);
        Stroke(road, 0xffecd49c, 11);
        using SKPathEffect dashes = pen.PathEffect = SKPathEffect.CreateDash([7, 11], 0);
        // The dashes stay on the shared pen, so solid strokes have to come before this.
        Stroke(road, 0xffa5643a, 3);

        void Stroke(SKPath path, uint argb, float width)
        {
            (pen.Color, pen.StrokeWidth) = (argb, width);
            canvas.DrawPath(path, pen);
        }
    }

    /// <summary>Woods and peaks, clear of the sea, the ways and the landmarks.</summary>
    private static IEnumerable<Landmark> Scatter(SKPath river, SKPath road)
    {
        // The outline of a stroke 64 wide is the ground within 32 of the way.
        using var verge = new SKPaint { IsStroke = true, StrokeWidth = 64 };
        using SKPath banks = verge.GetFillPath(river);
        using SKPath wayside = verge.GetFillPath(road);
        var dice = new Random(1);
        for (int y = 30 - Heights; y < Height - Heights; y += TreeSpacing)
        {
            for (int x = 0; x <= Width; x += TreeSpacing)
            {
                // The upper bound is exclusive, so a point moves by at most 12 and neighbours in a
                // row stay at least 6 apart.
                var point = new Vector2(x + dice.Next(-12, 13), y + dice.Next(-12, 13));
                bool isTaken = Inland(point) < 48 || banks.Contains(point.X, point.Y - 12) || wayside.Contains(point.X, point.Y - 12)
                    || Tarns.Any(tarn => Vector2.Distance(point, tarn.Centre) < tarn.Radius + 24)
                    || Landmarks.Any(mark => Vector2.Distance(point, new Vector2(mark.X, mark.Y - 10)) < mark.Size * 0.62f);
                // Luck and vigour are thrown for free points alone. Moving a landmark or a way
                // therefore changes the throws for the points that follow, and with them woods far
                // away.
                if (!isTaken && GrowthAt(point, dice.NextSingle(), dice.NextSingle()) is { } growth)
                    yield return growth;
            }
        }
    }

    /// <summary>
    /// Luck, from 0 to below 1, decides whether and what grows; vigour sets the size.
    /// </summary>
    private static Landmark? GrowthAt(Vector2 point, float luck, float vigour)
    {
        // The moor is open: a crag here and there, and a few pines out of the wind.
        if (point.Y < Ridge)
        {
            // A crag takes the first 0.05 of luck, a pine what follows up to 0.16 shifted by
            // noise; where the noise is below -0.55 no pine grows.
            return luck < 0.05f ? new Landmark("peak", point.X, point.Y, 56 + 30 * vigour)
                : luck < 0.16f + 0.2f * Wobble(point, 150) ? new Landmark("pine", point.X, point.Y, 34 + 12 * vigour) : null;
        }
        if (point.Y < Foothills)
            return luck < 0.26f ? new Landmark("peak", point.X, point.Y, 120 + 90 * vigour) : null;

        bool isNorth = point.Y < PineLine + 130 * Wobble(point, 120);
        // Noise gathers the trees into woods. In the north 0.3 lifts the chance from 0.62 to 1.01,
        // a closed forest; in the south -0.13 is enough for a clearing.
        if (luck > (isNorth ? 0.62f : 0.16f) + 1.3f * Wobble(point, 150))
            return null;

        string kind = isNorth ? "pine" : Vector2.Distance(point, Fields) < 290 ? "maple" : "oak";
        return new Landmark(kind, point.X, point.Y, (isNorth ? 46 : 36) + 16 * vigour);
    }

    private static void Stand(SKCanvas canvas, ArtCatalogue art, Landmark mark)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = 0x28102018 };
        if (mark.Sprite is not ("peak" or "field"))
            canvas.DrawOval(mark.X + mark.Size * 0.08f, mark.Y - mark.Size * 0.05f, mark.Size * 0.36f, mark.Size * 0.1f, shadow);
        // A mark at (100, 200) of size 50 covers x from 75 to 125 and y from 150 to 200.
        SKRect area = SKRect.Create(mark.X - mark.Size / 2, mark.Y - mark.Size, mark.Size, mark.Size);
        art.FindSprite($"world_map/{mark.Sprite}")!.DrawInto(canvas, area);
    }

    private static void PaintMist(SKCanvas canvas)
    {
        using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 20);
        using var mist = new SKPaint { Color = 0x58e8f4f8, MaskFilter = blur };
        // Dice of its own, so that changes to the woods leave the mist where it is.
        var dice = new Random(2);
        for (int y = Foothills; y < PineLine; y += 36)
            canvas.DrawOval(dice.Next(Width), y, dice.Next(110, 220), dice.Next(14, 26), mist);
    }

    /// <summary>A sprite of the atlas "world_map" that stands on a point.</summary>
    private sealed record Landmark(string Sprite, float X, float Y, float Size);
}
