/*
 * Adds the companion and mount images to the catalogue as drawings whose lambdas do the painting
 * later, when the pixels are wanted. AddTo walks the tables of pets, elements, rarities, qualities
 * and mounts, and ties each row's values to one of the static painting methods. Those work in
 * pixels with y downwards, while Creature scales a pet to whatever area it is given and shares its
 * head between the portraits and the full figures. Shapes with curves or corners go through Pen.
 * Later strokes cover earlier ones, so the order of the draw calls is part of each picture.
 */
using SkiaSharp;

namespace Vorl.Publisher.Ui;

/// <summary>
/// Paints the pets' portraits, cards and drawings, the backgrounds of their elements, the summon's pages and the mounts'
/// pictures. Each pet is a round, big-eyed creature of its own kind, in the colours that its figure wears.
/// </summary>
public sealed class CompanionPainter : IUiPainter
{
    /// <summary>
    /// Each pet's kind, coat, glowing mark and element (1 flame, 2 tide, 3 gale), as its figure wears them; a fox's mark is the tip of
    /// its tail.
    /// </summary>
    private static readonly (int Id, Kind Kind, uint Coat, uint Mark, int Element)[] Pets =
    [
        (1001, Kind.Fox, 0xfff5822e, 0xfffff6c0, 1), (1002, Kind.Cub, 0xffc8402a, 0xffffa94d, 1), (1003, Kind.Kit, 0xff9a948c, 0xffff9a40, 1),
        (1004, Kind.Otter, 0xff4aa0d8, 0xff9ae0ff, 2), (1005, Kind.Fox, 0xff2a62c8, 0xfffff6c0, 2), (1006, Kind.Pup, 0xff8ac8e8, 0xff2a7ad8, 2),
        (1007, Kind.Fox, 0xff7ac85a, 0xfffff6c0, 3), (1008, Kind.Cub, 0xff5a6a7a, 0xff86e07a, 3), (1009, Kind.Kit, 0xffe8e0c8, 0xff86e07a, 3),
        (1010, Kind.Fox, 0xfff0c83a, 0xfffff6c0, 1), (1011, Kind.Otter, 0xff8a7ab8, 0xff9ae0ff, 2), (1012, Kind.Kit, 0xffc8a068, 0xff86e07a, 3),
    ];

    /// <summary>
    /// Shared by the size of both card images, the sky behind them and the centre of the glow. The
    /// pets' areas in AddTo are centred on half of it, 190, and have to move if it changes.
    /// </summary>
    private const int CardWidth = 380;

    /// <summary>
    /// A kind without a case of its own would get the default body, head and muzzle in Creature,
    /// but no ears and no tail, as those switches have no default.
    /// </summary>
    private enum Kind { Fox, Cub, Kit, Otter, Pup }

    /// <summary>
    /// Indexed by element - 1, as is ElementGlow, so both need an entry for each element that Pets
    /// uses. Colours are written as alpha, red, green, blue.
    /// </summary>
    private static readonly uint[] ElementSky = [0xff5a2a2a, 0xff1e3a5a, 0xff2a4a34];
    private static readonly uint[] ElementGlow = [0xffffa94d, 0xff74bfff, 0xff86e07a];
    /// <summary>
    /// The name becomes the end of the image's name, as in card_border_sr.
    /// </summary>
    private static readonly (string Name, uint Colour)[] Rarities = [("sr", 0xff55c060), ("ssr", 0xffa86ae8), ("ur", 0xfff08a2c)];
    /// <summary>
    /// Quality 1 takes the first colour, and the number of colours decides how many badges are
    /// made.
    /// </summary>
    private static readonly uint[] QualityColours = [0xffa9b4c6, 0xff86e07a, 0xff74bfff, 0xffcf98ff];
    private static readonly (int Id, uint Coat, uint Cloth)[] Mounts = [(80001, 0xffc48a50, 0xff2f7f78), (80002, 0xffa0522d, 0xffc8a040), (80003, 0xffeef2f8, 0xff4a6ac8)];

    public void AddTo(ArtCatalogue art, StepContext context)
    {
        foreach ((int id, Kind kind, uint coat, uint mark, int element) in Pets)
        {
            // One immutable look serves the four lambdas below, so the pet has the same kind and
            // colours in each picture.
            var look = new Creature(kind, new SKColor(coat), new SKColor(mark));
            // Pet 1001 gets the image 71001.
            art.AddImage($"{70000 + id}", new Drawing(256, 256, canvas => Portrait(canvas, look, element)));
            art.AddImage($"pet_art_{id}", new Drawing(560, 700, canvas => look.Paint(canvas, new SKRect(40, 120, 520, 680))));
            art.AddImage($"card_{id}", new Drawing(CardWidth, 540, canvas => Card(canvas, look, element, 540, new SKRect(30, 110, 350, 500))));
            art.AddImage($"pet_pic_{id}", new Drawing(CardWidth, 400, canvas => Card(canvas, look, element, 400, new SKRect(62, 60, 318, 388))));
        }

        for (int element = 1; element <= ElementSky.Length; element++)
        {
            // A for loop has one variable for all its rounds. Lambdas that held element itself
            // would find it at 4 when they run, past the end of the colour arrays.
            int e = element;
            art.AddImage($"pet_bg{e}", new Drawing(1000, 700, canvas => Backdrop(canvas, e)));
            art.AddImage($"img_arrtris{e}", new Drawing(128, 128, canvas => Emblem(canvas, e)));
        }

        foreach ((string name, uint colour) in Rarities)
            art.AddImage($"card_border_{name}", new Drawing(540, 760, canvas => Border(canvas, new SKColor(colour))));
        for (int quality = 1; quality <= QualityColours.Length; quality++)
        {
            // Declared inside the loop, so each lambda keeps its own colour; reading the array by
            // quality within the lambda would use the loop's final value.
            uint colour = QualityColours[quality - 1];
            art.AddImage($"img_q{quality}", new Drawing(200, 200, canvas => QualityBadge(canvas, new SKColor(colour))));
        }

        AddSummonPages(art);
        foreach ((int id, uint coat, uint cloth) in Mounts)
            art.AddImage($"{id}", new Drawing(256, 256, canvas => MountPortrait(canvas, new SKColor(coat), new SKColor(cloth))));
    }

    /// <summary>
    /// Both backgrounds use Sky's default size, which matches the 1500 by 900 of their drawings.
    /// Since the size also seeds the stars, the two pages have the same stars under different
    /// colours.
    /// </summary>
    private static void AddSummonPages(ArtCatalogue art)
    {
        art.AddImage("bg_summon1_bg", new Drawing(1500, 900, canvas => Sky(canvas, 0xff1c2333, 0xff3a2a5a)));
        art.AddImage("bg_summon2_bg", new Drawing(1500, 900, canvas => Sky(canvas, 0xff2a1a1a, 0xff6a2a1a)));
        art.AddImage("bg_summon1", new Drawing(900, 640, canvas => Stone(canvas, new SKColor(0xffb070ff))));
        art.AddImage("bg_summon2", new Drawing(900, 640, canvas => Stone(canvas, new SKColor(0xffffa94d))));
    }

    private static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true };

    /// <summary>
    /// The round caps reach half the width past each end of a line, which the mounts' legs rely on
    /// to join the body.
    /// </summary>
    private static SKPaint Line(SKColor colour, float width) =>
        new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    /// <summary>
    /// The head's centre is 22 pixels below the ring's. A fox's ear tip comes to 150 - 82 * 1.35,
    /// about 39, and 78 to the side, which is some 118 from the ring's centre and so within its
    /// radius of 124.
    /// </summary>
    private static void Portrait(SKCanvas canvas, Creature look, int element)
    {
        using SKPaint ring = Fill(new SKColor(ElementSky[element - 1]));
        canvas.DrawCircle(128, 128, 124, ring);
        // Low and small enough in the ring that a cell's frame doesn't cover the tips of pointed ears.
        look.PaintHead(canvas, 128, 150, 82);
    }

    /// <summary>A pet on the sky of its element, in a glow behind its head; the area leaves room above the tips of its ears.</summary>
    private static void Card(SKCanvas canvas, Creature look, int element, int height, SKRect area)
    {
        Sky(canvas, ElementSky[element - 1], 0xff181e2c, CardWidth, height);
        // Measured up from the pet's feet by its width, so the glow follows the pet on both card
        // heights: with the area 320 wide and ending at 500, it is centred at about 302.
        var centre = new SKPoint(CardWidth / 2f, area.Bottom - area.Width * 0.62f);
        using SKPaint glow = new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(centre, 200,
            [new SKColor(ElementGlow[element - 1]).WithAlpha(140), SKColors.Transparent], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(centre, 200, glow);
        look.Paint(canvas, area);
    }

    /// <summary>
    /// Paints a gradient from top to bottom with stars over its upper two thirds. The width and
    /// height must be those of the drawing, or the sky leaves a part bare or is cut off.
    /// </summary>
    private static void Sky(SKCanvas canvas, uint top, uint bottom, int width = 1500, int height = 900)
    {
        using SKPaint paint = new() { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [new SKColor(top), new SKColor(bottom)], SKShaderTileMode.Clamp) };
        canvas.DrawRect(0, 0, width, height, paint);
        using SKPaint star = Fill(SKColors.White.WithAlpha(90));
        // The seed depends on the size alone, so painting a picture again gives the same stars.
        // Drawing.LooksLike compares freshly rendered pixels, and random stars would make a
        // drawing differ from itself.
        var dice = new Random(width + height);
        // One star for every 12 pixels of width, 31 on a card, with a radius of 1 to 3. The order
        // of the three draws from the dice fixes the pattern.
        for (int i = 0; i < width / 12; i++)
            canvas.DrawCircle(dice.Next(width), dice.Next(height * 2 / 3), 1 + dice.Next(3), star);
    }

    private static void Backdrop(SKCanvas canvas, int element)
    {
        Sky(canvas, ElementSky[element - 1], 0xff181e2c, 1000, 700);
        using SKPaint hill = Fill(new SKColor(ElementSky[element - 1]).WithAlpha(200));
        // The two curves form the hill's ridge, and the lines below take the shape down to the
        // bottom corners. Filling joins the last point to the first by itself.
        var path = new Pen();
        path.MoveTo(0, 560);
        path.CubicTo(250, 470, 450, 620, 700, 520);
        path.CubicTo(820, 480, 920, 520, 1000, 500);
        path.LineTo(1000, 700);
        path.LineTo(0, 700);
        canvas.DrawPath(path, hill);
        // Drawn faintly in the upper right corner, clear of the ridge.
        Emblem(canvas, element, new SKRect(820, 40, 960, 180), 60);
    }

    private static void Emblem(SKCanvas canvas, int element) => Emblem(canvas, element, new SKRect(4, 4, 124, 124), 255);

    /// <summary>
    /// Draws disc, rim and sign at one alpha. Widths and curves are fractions of the area's width,
    /// so the same code serves the 120 pixel icon and the 140 pixel mark on the backdrop.
    /// </summary>
    private static void Emblem(SKCanvas canvas, int element, SKRect area, byte alpha)
    {
        SKColor glow = new SKColor(ElementGlow[element - 1]).WithAlpha(alpha);
        using SKPaint disc = Fill(new SKColor(ElementSky[element - 1]).WithAlpha(alpha));
        using SKPaint rim = Line(glow, area.Width / 14);
        canvas.DrawOval(area, disc);
        canvas.DrawOval(area, rim);
        using SKPaint sign = Line(SKColors.White.WithAlpha(alpha), area.Width / 12);
        // A quarter of the width: 30 for the icon, which leaves the sign well inside the disc's
        // radius of 60.
        float cx = area.MidX, cy = area.MidY, r = area.Width / 4;
        var path = new Pen();
        if (element == 1)
        {
            // Two mirrored curves from the top point to the bottom and back. A quadratic curve
            // goes halfway to its control point, so the flame is 0.65 r wide on either side, about
            // 20 pixels in the icon.
            path.MoveTo(cx, cy - r * 1.3f);
            path.QuadTo(cx + r * 1.3f, cy, cx, cy + r);
            path.QuadTo(cx - r * 1.3f, cy, cx, cy - r * 1.3f);
        }
        else if (element == 2)
        {
            // The control points lie below the middle, which puts the drop's widest part low, and
            // it swells by only 0.5 r to either side.
            path.MoveTo(cx, cy - r * 1.2f);
            path.QuadTo(cx + r, cy + r * 0.2f, cx, cy + r);
            path.QuadTo(cx - r, cy + r * 0.2f, cx, cy - r * 1.2f);
        }
        else
        {
            // Two separate open strokes for the wind. They must stay stroked, since a fill would
            // close each of them into a blob.
            path.MoveTo(cx - r, cy - r * 0.5f);
            path.QuadTo(cx + r * 1.4f, cy - r * 0.9f, cx + r * 0.4f, cy);
            path.MoveTo(cx - r, cy + r * 0.4f);
            path.QuadTo(cx + r * 1.2f, cy + r * 0.1f, cx + r * 0.6f, cy + r * 0.8f);
        }
        canvas.DrawPath(path, sign);
    }

    private static void Border(SKCanvas canvas, SKColor colour)
    {
        using SKPaint outer = Line(colour, 16);
        using SKPaint inner = Line(new SKColor(0xfff3d488), 4);
        // The line is centred on the rectangle, so it covers 2 to 18 pixels from the edge. The
        // inner one covers 24 to 28, and the middle of the picture stays transparent.
        canvas.DrawRoundRect(new SKRect(10, 10, 530, 750), 28, 28, outer);
        canvas.DrawRoundRect(new SKRect(26, 26, 514, 734), 18, 18, inner);
        using SKPaint gem = Fill(colour);
        // The gems mark the middle of each side, at 540 / 2 and 760 / 2, and cover the lines
        // there.
        foreach ((float x, float y) in ((float, float)[])[(270, 14), (270, 746), (14, 380), (526, 380)])
            canvas.DrawCircle(x, y, 16, gem);
    }

    /// <summary>
    /// A five-pointed star on a glow that fades to the same colour at alpha 0, so its hue holds out
    /// to the edge.
    /// </summary>
    private static void QualityBadge(SKCanvas canvas, SKColor colour)
    {
        using SKPaint glow = new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 100,
            [colour.WithAlpha(200), colour.WithAlpha(0)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(100, 100, 100, glow);
        using SKPaint star = Fill(colour);
        var path = new Pen();
        for (int i = 0; i < 10; i++)
        {
            // Steps of 36 degrees, starting straight up because y grows downwards. Point 0 is
            // (100, 30), an outer one; point 1 is an inner one at about (118, 76).
            double angle = Math.PI * i / 5 - Math.PI / 2;
            float radius = i % 2 == 0 ? 70 : 30;
            var point = new SKPoint(100 + (float)(radius * Math.Cos(angle)), 100 + (float)(radius * Math.Sin(angle)));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        canvas.DrawPath(path, star);
    }

    /// <summary>
    /// Draws from back to front: the halo, the standing stone, its glowing rune and the ground.
    /// </summary>
    private static void Stone(SKCanvas canvas, SKColor glow)
    {
        using SKPaint halo = new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(450, 300), 330,
            [glow.WithAlpha(160), glow.WithAlpha(0)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(450, 300, 330, halo);
        using SKPaint rock = new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 120), new SKPoint(0, 600),
            [new SKColor(0xff8592a6), new SKColor(0xff323e54)], SKShaderTileMode.Clamp) };
        var path = new Pen();
        path.MoveTo(330, 600);
        path.LineTo(360, 200);
        // The curve rounds off the top at y = 145, halfway between its ends at 200 and the control
        // point at 90.
        path.QuadTo(450, 90, 540, 200);
        path.LineTo(570, 600);
        path.Close();
        canvas.DrawPath(path, rock);
        using SKPaint rune = Line(glow, 10);
        canvas.DrawCircle(450, 330, 60, rune);
        canvas.DrawLine(450, 250, 450, 410, rune);
        using SKPaint ground = Fill(new SKColor(0xff242d3f));
        // Last, so that it covers the stone's foot at y = 600 and the stone seems to stand in it.
        canvas.DrawOval(new SKRect(200, 570, 700, 640), ground);
    }

    /// <summary>
    /// A mount seen from the side, facing right. The cloth comes after the body, to lie over its
    /// back, and the eye after the head.
    /// </summary>
    private static void MountPortrait(SKCanvas canvas, SKColor coat, SKColor cloth)
    {
        using SKPaint ring = Fill(new SKColor(0xff323e54));
        canvas.DrawCircle(128, 128, 124, ring);
        using SKPaint body = Fill(coat);
        using SKPaint shade = Fill(cloth);
        using SKPaint antler = Line(new SKColor(0xfff3dfae), 9);
        canvas.DrawOval(new SKRect(50, 130, 200, 210), body);
        canvas.DrawRect(new SKRect(90, 125, 150, 170), shade);
        canvas.DrawOval(new SKRect(150, 70, 220, 130), body);
        canvas.DrawLine(170, 80, 150, 30, antler);
        canvas.DrawLine(195, 78, 215, 28, antler);
        canvas.DrawLine(158, 50, 135, 45, antler);
        canvas.DrawLine(208, 50, 232, 44, antler);
        using SKPaint eye = Fill(new SKColor(0xff12141d));
        canvas.DrawCircle(198, 98, 7, eye);
        using SKPaint leg = Line(coat, 16);
        // The legs start about where the belly's curve ends; their round caps reach 8 pixels
        // further up and close the join, in the coat's own colour.
        foreach (float x in (float[])[75, 105, 150, 178])
            canvas.DrawLine(x, 200, x, 236, leg);
    }

    /// <summary>Writes a path as SVG path data, which the drawing library then reads.</summary>
    private sealed class Pen
    {
        private readonly System.Text.StringBuilder data = new();

        /// <summary>
        /// Lets a Pen be passed straight to DrawPath. Each conversion parses the text gathered so
        /// far into a new path, so it belongs after the last drawing step.
        /// </summary>
        public static implicit operator SKPath(Pen pen) => SKPath.ParseSvgPathData(pen.data.ToString());

        public void MoveTo(float x, float y) => Add('M', x, y);

        public void MoveTo(SKPoint p) => Add('M', p.X, p.Y);

        public void LineTo(float x, float y) => Add('L', x, y);

        public void LineTo(SKPoint p) => Add('L', p.X, p.Y);

        public void QuadTo(float x1, float y1, float x, float y) => Add('Q', x1, y1, x, y);

        public void CubicTo(float x1, float y1, float x2, float y2, float x, float y) => Add('C', x1, y1, x2, y2, x, y);

        public void Close() => data.Append('Z');

        /// <summary>
        /// Writes an absolute command, such as "M10 2.5 " for (10, 2.5). The invariant culture
        /// matters: with a decimal comma, 2.5 would become "2,5", which path data reads as two
        /// numbers.
        /// </summary>
        private void Add(char command, params float[] numbers) =>
            data.Append(command).AppendJoin(' ', numbers.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))).Append(' ');
    }

    /// <summary>
    /// A round creature sitting up: a fox with a bushy tail and pointed ears, a chubby bear cub with round ears, a slim kitten with
    /// whiskers and a thin tail, an otter standing up with its river stone, or a puppy with floppy ears and a collar.
    /// </summary>
    private sealed record Creature(Kind Kind, SKColor Coat, SKColor Mark)
    {
        /// <summary>
        /// One part coat to two parts white: a channel of 46 becomes (46 + 510) / 3 = 185. The sum
        /// is at most 765, so the result fits a byte.
        /// </summary>
        private SKColor Pale => new((byte)((Coat.Red + 255 * 2) / 3), (byte)((Coat.Green + 255 * 2) / 3), (byte)((Coat.Blue + 255 * 2) / 3));

        /// <summary>
        /// Each channel at 60 percent, so 255 becomes 153. Like Pale, it is always opaque, whatever
        /// the coat's alpha.
        /// </summary>
        private SKColor Dark => new((byte)(Coat.Red * 0.6f), (byte)(Coat.Green * 0.6f), (byte)(Coat.Blue * 0.6f));

        /// <summary>The whole creature, sitting in the area.</summary>
        public void Paint(SKCanvas canvas, SKRect area)
        {
            // A unit is a hundredth of the area's width: 4.8 pixels in an area 480 wide. The
            // area's top is never read, so a fox's ears rise about 120 units above the bottom
            // however high the area is.
            float u = area.Width / 100;
            float X(float x) => area.Left + x * u;
            // Counts upwards from the ground, against the canvas. This is why the boxes below have
            // a top that is larger than their bottom.
            float Y(float y) => area.Bottom - y * u;
            SKRect Box(float left, float top, float right, float bottom) => new(X(left), Y(top), X(right), Y(bottom));

            using SKPaint shadow = Fill(SKColors.Black.WithAlpha(70));
            canvas.DrawOval(new SKRect(area.Left + 14 * u, area.Bottom - 9 * u, area.Right - 14 * u, area.Bottom), shadow);
            using SKPaint coat = Fill(Coat);
            using SKPaint pale = Fill(Pale);
            using SKPaint dark = Fill(Dark);
            using SKPaint mark = Fill(Mark);
            // Before the body, which then hides the tail's root.
            PaintTail(canvas, X, Y, u);

            (SKRect body, SKRect belly) = Kind switch
            {
                Kind.Cub => (Box(14, 62, 86, 2), Box(32, 46, 68, 8)),
                Kind.Kit => (Box(28, 54, 72, 4), Box(40, 42, 60, 8)),
                Kind.Otter => (Box(28, 64, 72, 2), Box(37, 56, 63, 6)),
                Kind.Pup => (Box(20, 56, 80, 4), Box(36, 44, 64, 8)),
                _ => (Box(22, 58, 78, 4), Box(36, 44, 64, 8)),
            };
            canvas.DrawOval(body, coat);
            canvas.DrawOval(belly, pale);
            using SKPaint paw = Fill(Kind switch { Kind.Kit or Kind.Pup => SKColors.White, Kind.Fox => new SKColor(0xff5b3028), _ => Dark });
            // The width in units. The paws are centred on 37 and 63, evenly about the middle at
            // 50, so a cub's run from 28 to 46 and from 54 to 72.
            float paw_size = Kind == Kind.Cub ? 18 : Kind == Kind.Kit ? 11 : 14;
            foreach (float x in (float[])[37 - paw_size / 2, 63 - paw_size / 2])
                canvas.DrawOval(Box(x, 12, x + paw_size, 2), paw);

            if (Kind == Kind.Cub)
                canvas.DrawOval(Box(40, 44, 60, 35), mark);
            // The collar goes on before the head, whose lower edge at about 43 covers the upper
            // part of it.
            if (Kind == Kind.Pup)
                canvas.DrawOval(Box(27, 48, 73, 35), mark);

            (float head_y, float head_r) = Kind switch
            {
                Kind.Otter => (82f, 27f),
                Kind.Kit => (72f, 31f),
                _ => (74f, 34f),
            };
            // PaintHead takes pixels, so the centre and the radius are converted here.
            PaintHead(canvas, X(50), Y(head_y), head_r * u);

            if (Kind == Kind.Pup)
            {
                using SKPaint tag = Fill(new SKColor(0xfff2c14e));
                // Hangs from 41 down to 33, over the collar's lower edge at 35.
                canvas.DrawCircle(X(50), Y(37), 4 * u, tag);
            }
            if (Kind == Kind.Otter)
            {
                // The river stone, held to its chest in both fore paws.
                canvas.DrawCircle(X(50), Y(40), 8 * u, mark);
                // After the stone, which spans 42 to 58: each paw overlaps it by 4 units and so
                // seems to hold it.
                canvas.DrawOval(Box(36, 44, 46, 36), dark);
                canvas.DrawOval(Box(54, 44, 64, 36), dark);
            }
        }

        /// <summary>
        /// Takes Paint's own X and Y, so the tail is placed in the same units as the body. The
        /// mark's colour shows only on the tails of the fox and the kitten.
        /// </summary>
        private void PaintTail(SKCanvas canvas, Func<float, float> X, Func<float, float> Y, float u)
        {
            using SKPaint coat = Fill(Coat);
            using SKPaint mark = Fill(Mark);
            var tail = new Pen();
            switch (Kind)
            {
                case Kind.Fox:
                    // Both ends of the outline lie under the body. The control points at 104 are
                    // outside the area, but the curve itself only gets to about 97.
                    tail.MoveTo(X(64), Y(16));
                    tail.CubicTo(X(104), Y(20), X(104), Y(70), X(84), Y(82));
                    tail.CubicTo(X(80), Y(56), X(70), Y(40), X(58), Y(34));
                    canvas.DrawPath(tail, coat);
                    // Covers the point at (84, 82) where the two curves meet.
                    canvas.DrawCircle(X(86), Y(80), 7 * u, mark);
                    break;
                case Kind.Cub:
                    // The centre is just outside the body's edge, so a little more than half of
                    // the stub shows.
                    canvas.DrawCircle(X(82), Y(14), 7 * u, coat);
                    break;
                case Kind.Kit:
                    using (SKPaint line = Line(Coat, 5 * u))
                    {
                        tail.MoveTo(X(64), Y(12));
                        tail.CubicTo(X(98), Y(14), X(96), Y(58), X(84), Y(72));
                        canvas.DrawPath(tail, line);
                    }
                    // Sits on the line's end and is wider than its round cap, 4.5 units against
                    // 2.5.
                    canvas.DrawCircle(X(84), Y(72), 4.5f * u, mark);
                    break;
                case Kind.Otter:
                    tail.MoveTo(X(58), Y(12));
                    // The upper edge runs out to a point near the ground at the area's right side,
                    // and the next curve returns along the underside.
                    tail.CubicTo(X(80), Y(14), X(94), Y(10), X(99), Y(2));
                    tail.CubicTo(X(88), Y(3), X(76), Y(1), X(58), Y(2));
                    tail.Close();
                    canvas.DrawPath(tail, coat);
                    break;
                case Kind.Pup:
                    using (SKPaint line = Line(Coat, 7 * u))
                    {
                        tail.MoveTo(X(68), Y(22));
                        tail.QuadTo(X(82), Y(26), X(86), Y(44));
                        canvas.DrawPath(tail, line);
                    }
                    break;
            }
        }

        /// <summary>
        /// Centre and radius are in pixels, and other measures are multiples of r, so the head
        /// looks alike at any size. Ears that stand up are drawn before the face, which hides their
        /// feet; a puppy's hang over the face and come after it.
        /// </summary>
        public void PaintHead(SKCanvas canvas, float cx, float cy, float r)
        {
            using SKPaint coat = Fill(Coat);
            using SKPaint pale = Fill(Pale);
            using SKPaint dark = Fill(Dark);
            using SKPaint eye = Fill(new SKColor(0xff12141d));
            using SKPaint pink = Fill(new SKColor(0xfff08aa0));
            switch (Kind)
            {
                case Kind.Fox:
                    Ears(canvas, cx, cy, r, 0.25f, 0.95f, 1.35f, 0.95f, coat);
                    using (SKPaint tip = Fill(new SKColor(0xff5b3028)))
                    {
                        foreach (float side in (float[])[-1, 1])
                        {
                            var ear = new Pen();
                            // These corners lie on the edges of the ear drawn above, with the
                            // middle one at its tip. If the numbers given to Ears change, these
                            // have to follow.
                            ear.MoveTo(cx + side * r * 0.7f, cy - r * 1.12f);
                            ear.LineTo(cx + side * r * 0.95f, cy - r * 1.35f);
                            ear.LineTo(cx + side * r * 0.95f, cy - r * 0.97f);
                            ear.Close();
                            canvas.DrawPath(ear, tip);
                        }
                    }
                    break;
                case Kind.Kit:
                    Ears(canvas, cx, cy, r, 0.3f, 0.82f, 1.3f, 0.95f, coat);
                    // A smaller ear within the first; it must come second to be seen.
                    Ears(canvas, cx, cy, r, 0.45f, 0.8f, 1.12f, 0.85f, pink);
                    break;
                case Kind.Cub:
                    foreach (float side in (float[])[-1, 1])
                    {
                        // The centre is about 1.02 r from the head's, just outside the face, so
                        // more than half of the round ear stands out.
                        canvas.DrawCircle(cx + side * r * 0.72f, cy - r * 0.72f, r * 0.32f, coat);
                        canvas.DrawCircle(cx + side * r * 0.72f, cy - r * 0.72f, r * 0.17f, pale);
                    }
                    break;
                case Kind.Otter:
                    foreach (float side in (float[])[-1, 1])
                    {
                        canvas.DrawCircle(cx + side * r * 0.86f, cy - r * 0.42f, r * 0.2f, coat);
                        canvas.DrawCircle(cx + side * r * 0.86f, cy - r * 0.42f, r * 0.1f, dark);
                    }
                    break;
            }

            // The face is as wide as r says but flatter, and an otter's is the flattest.
            float height = Kind == Kind.Otter ? 0.8f : 0.9f;
            canvas.DrawOval(new SKRect(cx - r, cy - r * height, cx + r, cy + r * height), coat);
            if (Kind == Kind.Pup)
            {
                // Floppy ears, hanging beside the face.
                foreach (float side in (float[])[-1, 1])
                {
                    canvas.Save();
                    // Turns the ear about a point near its top, so that its lower end swings away
                    // from the face. The sign flips with the side to mirror the tilt, and Restore
                    // keeps it from the other ear and the features after it.
                    canvas.RotateDegrees(-side * 10, cx + side * r * 0.8f, cy - r * 0.65f);
                    canvas.DrawOval(new SKRect(cx + side * r * 0.92f - r * 0.24f, cy - r * 0.72f, cx + side * r * 0.92f + r * 0.24f, cy + r * 0.45f), dark);
                    canvas.Restore();
                }
            }

            // The muzzle, then the nose on it.
            (float wide, float top, float low) = Kind switch
            {
                Kind.Cub => (0.38f, 0.1f, 0.66f),
                Kind.Kit => (0.3f, 0.22f, 0.56f),
                Kind.Otter => (0.56f, 0.1f, 0.68f),
                _ => (0.42f, 0.1f, 0.74f),
            };
            if (Kind == Kind.Fox)
            {
                // The fox has a pale mask from cheek to cheek in place of the oval muzzle, so the
                // default measures above only take effect for the puppy. Its chin comes to 0.95 r,
                // just past the face's 0.9.
                var mask = new Pen();
                mask.MoveTo(cx - r * 0.98f, cy + r * 0.05f);
                mask.QuadTo(cx - r * 0.5f, cy - r * 0.05f, cx, cy + r * 0.15f);
                mask.QuadTo(cx + r * 0.5f, cy - r * 0.05f, cx + r * 0.98f, cy + r * 0.05f);
                mask.QuadTo(cx + r * 0.7f, cy + r * 0.7f, cx, cy + r * 0.95f);
                mask.QuadTo(cx - r * 0.7f, cy + r * 0.7f, cx - r * 0.98f, cy + r * 0.05f);
                mask.Close();
                canvas.DrawPath(mask, pale);
            }
            else
                canvas.DrawOval(new SKRect(cx - r * wide, cy + r * top, cx + r * wide, cy + r * low), pale);
            // The tongue ends at 0.78 r, a little below the muzzle's 0.74, so that it hangs out.
            if (Kind == Kind.Pup)
                canvas.DrawOval(new SKRect(cx - r * 0.12f, cy + r * 0.5f, cx + r * 0.12f, cy + r * 0.78f), pink);
            if (Kind == Kind.Kit)
            {
                var nose = new Pen();
                nose.MoveTo(cx - r * 0.09f, cy + r * 0.2f);
                nose.LineTo(cx + r * 0.09f, cy + r * 0.2f);
                nose.LineTo(cx, cy + r * 0.31f);
                nose.Close();
                canvas.DrawPath(nose, pink);
            }
            else
            {
                // Half the nose's width; its height is 1.3 times this. An otter's is 0.3 r wide
                // and 0.195 r high.
                float nose = Kind switch { Kind.Fox => 0.1f, Kind.Pup => 0.2f, Kind.Otter => 0.15f, _ => 0.14f };
                // A fox's nose sits lower, towards the point of its mask.
                float nose_top = Kind == Kind.Fox ? 0.42f : 0.16f;
                canvas.DrawOval(new SKRect(cx - r * nose, cy + r * nose_top, cx + r * nose, cy + r * (nose_top + nose * 1.3f)), eye);
            }

            // Three whiskers a side fan out from one point on the muzzle and end at 1.15 r, beyond
            // the face.
            if (Kind is Kind.Kit or Kind.Otter)
            {
                using SKPaint whisker = Line(Kind == Kind.Kit ? SKColors.White : Dark, r * 0.03f);
                foreach (float side in (float[])[-1, 1])
                    foreach (float tilt in (float[])[-0.12f, 0.06f, 0.24f])
                        canvas.DrawLine(cx + side * r * 0.3f, cy + r * 0.4f, cx + side * r * 1.15f, cy + r * (0.4f + tilt), whisker);
            }

            using SKPaint shine = Fill(SKColors.White);
            using SKPaint cheek = Fill(new SKColor(0xffff9ccb).WithAlpha(150));
            // The top of the eyes, measured from the head's centre. An otter's sit lower, on its
            // flatter face.
            float eye_y = Kind == Kind.Otter ? -0.12f : -0.28f;
            foreach (float side in (float[])[-1, 1])
            {
                canvas.DrawOval(new SKRect(cx + side * r * 0.42f - r * 0.16f, cy + r * eye_y, cx + side * r * 0.42f + r * 0.16f, cy + r * (eye_y + 0.38f)), eye);
                // The offset to the left doesn't change with the side, so the light seems to fall
                // on both eyes from one direction.
                canvas.DrawCircle(cx + side * r * 0.42f - r * 0.05f, cy + r * (eye_y + 0.1f), r * 0.06f, shine);
                canvas.DrawCircle(cx + side * r * 0.66f, cy + r * 0.22f, r * 0.13f, cheek);
            }
        }

        /// <summary>Two pointed ears, from near the crown out to their tips.</summary>
        private static void Ears(SKCanvas canvas, float cx, float cy, float r, float inner, float tip, float height, float outer, SKPaint paint)
        {
            // The factor -1 or 1 mirrors the triangle about the head's middle. Its feet, at 0.7 r
            // and 0.25 r above the centre, lie within the face for the values used here, so the
            // face drawn later leaves no gap.
            foreach (float side in (float[])[-1, 1])
            {
                var ear = new Pen();
                ear.MoveTo(cx + side * r * inner, cy - r * 0.7f);
                ear.LineTo(cx + side * r * tip, cy - r * height);
                ear.LineTo(cx + side * r * outer, cy - r * 0.25f);
                ear.Close();
                canvas.DrawPath(ear, paint);
            }
        }
    }
}
