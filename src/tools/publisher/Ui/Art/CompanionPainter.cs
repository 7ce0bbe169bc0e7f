using SkiaSharp;

namespace Vorl.Publisher.Ui;

/// <summary>
/// Paints the pets' portraits, cards and drawings, the backgrounds of their elements, the summon's pages and the mounts'
/// pictures, all from one round, big-eyed creature in the colours of each kind.
/// </summary>
public sealed class CompanionPainter : IUiPainter
{
    /// <summary>Each pet's coat, and its element: 1 flame, 2 tide, 3 gale.</summary>
    private static readonly (int Id, uint Coat, int Element, bool Ears)[] Pets =
    [
        (1001, 0xfff5822e, 1, true), (1002, 0xffc8402a, 1, false), (1003, 0xff9a948c, 1, true), (1004, 0xff4aa0d8, 2, false),
        (1005, 0xff2a62c8, 2, true), (1006, 0xff8ac8e8, 2, false), (1007, 0xff7ac85a, 3, true), (1008, 0xff5a6a7a, 3, false),
        (1009, 0xffe8e0c8, 3, true), (1010, 0xfff0c83a, 1, true), (1011, 0xff8a7ab8, 2, false), (1012, 0xffc8a068, 3, true),
    ];

    private static readonly uint[] ElementSky = [0xff5a2a2a, 0xff1e3a5a, 0xff2a4a34];
    private static readonly uint[] ElementGlow = [0xffffa94d, 0xff74bfff, 0xff86e07a];
    private static readonly (string Name, uint Colour)[] Rarities = [("sr", 0xff55c060), ("ssr", 0xffa86ae8), ("ur", 0xfff08a2c)];
    private static readonly uint[] QualityColours = [0xffa9b4c6, 0xff86e07a, 0xff74bfff, 0xffcf98ff];
    private static readonly (int Id, uint Coat, uint Cloth)[] Mounts = [(80001, 0xffc48a50, 0xff2f7f78), (80002, 0xffa0522d, 0xffc8a040), (80003, 0xffeef2f8, 0xff4a6ac8)];

    public void AddTo(ArtCatalogue art, StepContext context)
    {
        foreach ((int id, uint coat, int element, bool ears) in Pets)
        {
            var look = new Creature(new SKColor(coat), ears);
            art.AddImage($"{70000 + id}", new Drawing(256, 256, canvas => Portrait(canvas, look, element)));
            art.AddImage($"pet_art_{id}", new Drawing(560, 700, canvas => look.Paint(canvas, new SKRect(40, 120, 520, 680))));
            art.AddImage($"card_{id}", new Drawing(380, 540, canvas => Card(canvas, look, element)));
        }

        for (int element = 1; element <= ElementSky.Length; element++)
        {
            int e = element;
            art.AddImage($"pet_bg{e}", new Drawing(1000, 700, canvas => Backdrop(canvas, e)));
            art.AddImage($"img_arrtris{e}", new Drawing(128, 128, canvas => Emblem(canvas, e)));
        }

        foreach ((string name, uint colour) in Rarities)
            art.AddImage($"card_border_{name}", new Drawing(540, 760, canvas => Border(canvas, new SKColor(colour))));
        for (int quality = 1; quality <= QualityColours.Length; quality++)
        {
            uint colour = QualityColours[quality - 1];
            art.AddImage($"img_q{quality}", new Drawing(200, 200, canvas => QualityBadge(canvas, new SKColor(colour))));
        }

        AddSummonPages(art);
        foreach ((int id, uint coat, uint cloth) in Mounts)
            art.AddImage($"{id}", new Drawing(256, 256, canvas => MountPortrait(canvas, new SKColor(coat), new SKColor(cloth))));
    }

    private static void AddSummonPages(ArtCatalogue art)
    {
        art.AddImage("bg_summon1_bg", new Drawing(1500, 900, canvas => Sky(canvas, 0xff1c2333, 0xff3a2a5a)));
        art.AddImage("bg_summon2_bg", new Drawing(1500, 900, canvas => Sky(canvas, 0xff2a1a1a, 0xff6a2a1a)));
        art.AddImage("bg_summon1", new Drawing(900, 640, canvas => Stone(canvas, new SKColor(0xffb070ff))));
        art.AddImage("bg_summon2", new Drawing(900, 640, canvas => Stone(canvas, new SKColor(0xffffa94d))));
    }

    private static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true };

    private static SKPaint Line(SKColor colour, float width) =>
        new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    private static void Portrait(SKCanvas canvas, Creature look, int element)
    {
        using SKPaint ring = Fill(new SKColor(ElementSky[element - 1]));
        canvas.DrawCircle(128, 128, 124, ring);
        look.PaintHead(canvas, 128, 140, 92);
    }

    private static void Card(SKCanvas canvas, Creature look, int element)
    {
        Sky(canvas, ElementSky[element - 1], 0xff181e2c, 380, 540);
        using SKPaint glow = new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(190, 300), 200,
            [new SKColor(ElementGlow[element - 1]).WithAlpha(140), SKColors.Transparent], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(190, 300, 200, glow);
        look.Paint(canvas, new SKRect(30, 110, 350, 500));
    }

    private static void Sky(SKCanvas canvas, uint top, uint bottom, int width = 1500, int height = 900)
    {
        using SKPaint paint = new() { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [new SKColor(top), new SKColor(bottom)], SKShaderTileMode.Clamp) };
        canvas.DrawRect(0, 0, width, height, paint);
        using SKPaint star = Fill(SKColors.White.WithAlpha(90));
        var dice = new Random(width + height);
        for (int i = 0; i < width / 12; i++)
            canvas.DrawCircle(dice.Next(width), dice.Next(height * 2 / 3), 1 + dice.Next(3), star);
    }

    private static void Backdrop(SKCanvas canvas, int element)
    {
        Sky(canvas, ElementSky[element - 1], 0xff181e2c, 1000, 700);
        using SKPaint hill = Fill(new SKColor(ElementSky[element - 1]).WithAlpha(200));
        var path = new Pen();
        path.MoveTo(0, 560);
        path.CubicTo(250, 470, 450, 620, 700, 520);
        path.CubicTo(820, 480, 920, 520, 1000, 500);
        path.LineTo(1000, 700);
        path.LineTo(0, 700);
        canvas.DrawPath(path, hill);
        Emblem(canvas, element, new SKRect(820, 40, 960, 180), 60);
    }

    private static void Emblem(SKCanvas canvas, int element) => Emblem(canvas, element, new SKRect(4, 4, 124, 124), 255);

    private static void Emblem(SKCanvas canvas, int element, SKRect area, byte alpha)
    {
        SKColor glow = new SKColor(ElementGlow[element - 1]).WithAlpha(alpha);
        using SKPaint disc = Fill(new SKColor(ElementSky[element - 1]).WithAlpha(alpha));
        using SKPaint rim = Line(glow, area.Width / 14);
        canvas.DrawOval(area, disc);
        canvas.DrawOval(area, rim);
        using SKPaint sign = Line(SKColors.White.WithAlpha(alpha), area.Width / 12);
        float cx = area.MidX, cy = area.MidY, r = area.Width / 4;
        var path = new Pen();
        if (element == 1)
        {
            path.MoveTo(cx, cy - r * 1.3f);
            path.QuadTo(cx + r * 1.3f, cy, cx, cy + r);
            path.QuadTo(cx - r * 1.3f, cy, cx, cy - r * 1.3f);
        }
        else if (element == 2)
        {
            path.MoveTo(cx, cy - r * 1.2f);
            path.QuadTo(cx + r, cy + r * 0.2f, cx, cy + r);
            path.QuadTo(cx - r, cy + r * 0.2f, cx, cy - r * 1.2f);
        }
        else
        {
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
        canvas.DrawRoundRect(new SKRect(10, 10, 530, 750), 28, 28, outer);
        canvas.DrawRoundRect(new SKRect(26, 26, 514, 734), 18, 18, inner);
        using SKPaint gem = Fill(colour);
        foreach ((float x, float y) in ((float, float)[])[(270, 14), (270, 746), (14, 380), (526, 380)])
            canvas.DrawCircle(x, y, 16, gem);
    }

    private static void QualityBadge(SKCanvas canvas, SKColor colour)
    {
        using SKPaint glow = new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 100,
            [colour.WithAlpha(200), colour.WithAlpha(0)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(100, 100, 100, glow);
        using SKPaint star = Fill(colour);
        var path = new Pen();
        for (int i = 0; i < 10; i++)
        {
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
        path.QuadTo(450, 90, 540, 200);
        path.LineTo(570, 600);
        path.Close();
        canvas.DrawPath(path, rock);
        using SKPaint rune = Line(glow, 10);
        canvas.DrawCircle(450, 330, 60, rune);
        canvas.DrawLine(450, 250, 450, 410, rune);
        using SKPaint ground = Fill(new SKColor(0xff242d3f));
        canvas.DrawOval(new SKRect(200, 570, 700, 640), ground);
    }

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
        foreach (float x in (float[])[75, 105, 150, 178])
            canvas.DrawLine(x, 200, x, 236, leg);
    }

    /// <summary>Writes a path as SVG path data, which the drawing library then reads.</summary>
    private sealed class Pen
    {
        private readonly System.Text.StringBuilder data = new();

        public static implicit operator SKPath(Pen pen) => SKPath.ParseSvgPathData(pen.data.ToString());

        public void MoveTo(float x, float y) => Add('M', x, y);

        public void MoveTo(SKPoint p) => Add('M', p.X, p.Y);

        public void LineTo(float x, float y) => Add('L', x, y);

        public void LineTo(SKPoint p) => Add('L', p.X, p.Y);

        public void QuadTo(float x1, float y1, float x, float y) => Add('Q', x1, y1, x, y);

        public void CubicTo(float x1, float y1, float x2, float y2, float x, float y) => Add('C', x1, y1, x2, y2, x, y);

        public void Close() => data.Append('Z');

        private void Add(char command, params float[] numbers) =>
            data.Append(command).AppendJoin(' ', numbers.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))).Append(' ');
    }

    /// <summary>A round creature: a body, a head with big eyes and rosy cheeks, ears pointed or round, and a bushy tail.</summary>
    private sealed record Creature(SKColor Coat, bool PointedEars)
    {
        private SKColor Pale => new((byte)((Coat.Red + 255 * 2) / 3), (byte)((Coat.Green + 255 * 2) / 3), (byte)((Coat.Blue + 255 * 2) / 3));

        private SKColor Dark => new((byte)(Coat.Red * 0.6f), (byte)(Coat.Green * 0.6f), (byte)(Coat.Blue * 0.6f));

        /// <summary>The whole creature, sitting in the area.</summary>
        public void Paint(SKCanvas canvas, SKRect area)
        {
            float u = area.Width / 100;
            using SKPaint shadow = Fill(SKColors.Black.WithAlpha(70));
            canvas.DrawOval(new SKRect(area.Left + 14 * u, area.Bottom - 9 * u, area.Right - 14 * u, area.Bottom), shadow);
            using SKPaint coat = Fill(Coat);
            using SKPaint pale = Fill(Pale);
            using SKPaint tail = Fill(Coat);
            var tail_path = new Pen();
            tail_path.MoveTo(area.Left + 64 * u, area.Bottom - 16 * u);
            tail_path.CubicTo(area.Left + 104 * u, area.Bottom - 20 * u, area.Left + 104 * u, area.Bottom - 70 * u, area.Left + 84 * u, area.Bottom - 82 * u);
            tail_path.CubicTo(area.Left + 80 * u, area.Bottom - 56 * u, area.Left + 70 * u, area.Bottom - 40 * u, area.Left + 58 * u, area.Bottom - 34 * u);
            canvas.DrawPath(tail_path, tail);
            canvas.DrawCircle(area.Left + 86 * u, area.Bottom - 80 * u, 7 * u, pale);
            canvas.DrawOval(new SKRect(area.Left + 22 * u, area.Bottom - 58 * u, area.Left + 78 * u, area.Bottom - 4 * u), coat);
            canvas.DrawOval(new SKRect(area.Left + 36 * u, area.Bottom - 44 * u, area.Left + 64 * u, area.Bottom - 8 * u), pale);
            using SKPaint paw = Fill(Dark);
            canvas.DrawOval(new SKRect(area.Left + 30 * u, area.Bottom - 12 * u, area.Left + 44 * u, area.Bottom - 2 * u), paw);
            canvas.DrawOval(new SKRect(area.Left + 56 * u, area.Bottom - 12 * u, area.Left + 70 * u, area.Bottom - 2 * u), paw);
            PaintHead(canvas, area.Left + 50 * u, area.Bottom - 74 * u, 34 * u);
        }

        public void PaintHead(SKCanvas canvas, float cx, float cy, float r)
        {
            using SKPaint coat = Fill(Coat);
            using SKPaint pale = Fill(Pale);
            using SKPaint dark = Fill(Dark);
            if (PointedEars)
            {
                foreach (float side in (float[])[-1, 1])
                {
                    var ear = new Pen();
                    ear.MoveTo(cx + side * r * 0.25f, cy - r * 0.7f);
                    ear.LineTo(cx + side * r * 0.95f, cy - r * 1.35f);
                    ear.LineTo(cx + side * r * 0.95f, cy - r * 0.25f);
                    ear.Close();
                    canvas.DrawPath(ear, coat);
                    canvas.DrawCircle(cx + side * r * 0.78f, cy - r * 0.8f, r * 0.14f, dark);
                }
            }
            else
            {
                canvas.DrawCircle(cx - r * 0.72f, cy - r * 0.72f, r * 0.32f, coat);
                canvas.DrawCircle(cx + r * 0.72f, cy - r * 0.72f, r * 0.32f, coat);
                canvas.DrawCircle(cx - r * 0.72f, cy - r * 0.72f, r * 0.16f, dark);
                canvas.DrawCircle(cx + r * 0.72f, cy - r * 0.72f, r * 0.16f, dark);
            }

            canvas.DrawOval(new SKRect(cx - r, cy - r * 0.9f, cx + r, cy + r * 0.9f), coat);
            canvas.DrawOval(new SKRect(cx - r * 0.62f, cy + r * 0.05f, cx + r * 0.62f, cy + r * 0.82f), pale);
            using SKPaint eye = Fill(new SKColor(0xff12141d));
            using SKPaint shine = Fill(SKColors.White);
            using SKPaint cheek = Fill(new SKColor(0xffff9ccb).WithAlpha(150));
            foreach (float side in (float[])[-1, 1])
            {
                canvas.DrawOval(new SKRect(cx + side * r * 0.42f - r * 0.16f, cy - r * 0.28f, cx + side * r * 0.42f + r * 0.16f, cy + r * 0.1f), eye);
                canvas.DrawCircle(cx + side * r * 0.42f - r * 0.05f, cy - r * 0.18f, r * 0.06f, shine);
                canvas.DrawCircle(cx + side * r * 0.66f, cy + r * 0.22f, r * 0.13f, cheek);
            }
            canvas.DrawOval(new SKRect(cx - r * 0.1f, cy + r * 0.12f, cx + r * 0.1f, cy + r * 0.26f), eye);
        }
    }
}
