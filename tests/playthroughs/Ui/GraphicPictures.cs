/*
 * Draws images, labels and text effects on a DrawingBoard before an orthographic camera, then
 * checks single pixels, counts of bright pixels or draw statistics. The constructor builds the
 * board and its camera for every test. A test opens Pictures at its screen size, sets the canvas
 * scale where the layout depends on it, adds its graphics and only then takes the picture.
 * Positions are in canvas units from the middle of the screen, with y upwards, and the
 * expectations turn them into pixels by the same scale.
 */
using fast_ui;

namespace Vorl.Tests.Playthroughs;

/// <summary>The toolkit's images and labels through real GL, on a camera canvas set up as a panel's is.</summary>
public class GraphicPictures : ClientTest
{
    /// <summary>
    /// Dividing the screen height by this gives the canvas scale, so 720 pixels give 2/3 and a box
    /// of 360 units becomes 240 pixels high.
    /// </summary>
    private const float ReferenceHeight = 1080;

    private static readonly Color Slate = Color.FromRgb(0x1B2330);
    private static readonly Color Well = Color.FromRgb(0x35445C);
    private static readonly Color Gold = Color.FromRgb(0xD9B25F);

    private readonly DrawingBoard board;

    public GraphicPictures()
    {
        board = new DrawingBoard();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        (camera.Orthographic, camera.ClearMode, camera.BackgroundColor) = (true, ClearMode.Color, Slate);
        camera.Transform.Position = new Vector3(0, -5000, 0);
        (board.Canvas.Mode, board.Canvas.Camera) = (CanvasMode.Camera, camera);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    public void ImagesAreLaidOutAlikeOnEveryScreen(int width, int height)
    {
        using var pictures = new Pictures(this, width, height);
        board.Canvas.ScaleFactor = height / ReferenceHeight;
        // Borders of 16 on a 64 pixel sprite leave a middle of 32, which holds the stud. The
        // repeat checks below rest on that 32.
        var frame = new Sprite(DrawingBoard.Paint(64, 64, FramePixel), new Rect(0, 0, 64, 64), new Vector4(16));
        var discTexture = DrawingBoard.Paint(256, 256, (x, y) => Gold.WithAlpha(Inside(127, x - 127.5f, y - 127.5f)));
        var disc = new Sprite(discTexture, new Rect(0, 0, 256, 256));
        board.Add(new Rect(-900, 120, 560, 360), new Image { _sprite = frame, _type = Image.DrawType.Scale9, _fill_flag = true });
        board.Add(new Rect(-280, 120, 560, 360), new Image { _sprite = frame, _type = Image.DrawType.Scale9_Repeat });
        board.Add(new Rect(340, 120, 560, 360), new Image { _sprite = frame, _type = Image.DrawType.Scale25 });
        foreach (var method in Enum.GetValues<FillMethod>())
        {
            var image = new Image { _sprite = disc, _type = Image.DrawType.Radar, _fill_flag = true };
            (image._fill_method, image._fill_amount) = (method, 0.6f);
            // The enum value picks the column, so method 0 starts at x = -900 and method 4 at 620.
            board.Add(new Rect(-900 + (int)method * 380, -200, 256, 256), image);
        }

        board.Add(new Rect(-900, -500, 256, 256), new Image { _sprite = disc, _st = GraphicShowType.Gray });
        board.Add(new Rect(-520, -500, 256, 256), new RawImage { _tex = frame.Texture, _mask = disc.Texture, _color = Color.White });
        // The child is placed from its parent's centre. The mask spans y -500 to -372 and the disc
        // -500 to -244, so only the lower half of the disc may show.
        board.Add(board.Add(new Rect(-140, -500, 256, 128), new RectMask2D()), new Rect(-128, -64, 256, 256), new Image { _sprite = disc });

        var picture = pictures.Take($"ui_images_{width}x{height}");

        void Expect(float x, float y, Color color) =>
            picture.Expect((int)(width / 2 + x * board.Canvas.ScaleFactor), (int)(height / 2 + y * board.Canvas.ScaleFactor), color);
        // The rim is 6 units wide from the plate's left edge at -900: -897 lies in it, -888 lies
        // past it, and -903 lies outside the plate.
        Expect(-897, 300, Gold);
        Expect(-888, 300, Well);
        Expect(-903, 300, Slate);
        // Studs of the repeated middle stand 32 units apart, the first 32 from the corner. The
        // fifth across and fourth up is gold, and 16 further on lies the plain ground between two
        // studs.
        Expect(-280 + 32 * 5, 120 + 32 * 4, Gold);
        Expect(-280 + 32 * 5 + 16, 120 + 32 * 4, Well);
        Expect(620, 300, Gold);
        // Both points are inside the disc of method 4, whose centre is (748, -72). With 0.6
        // filled, the one on the left is painted and the one on the right is left out.
        Expect(690, -100, Gold);
        Expect(810, -100, Slate);
        Expect(-772, -372, new Color(Gold.Luminance, Gold.Luminance, Gold.Luminance));
        // Ten units from the corner of the square the disc's alpha is 0, so the mask has to let
        // the background through here.
        Expect(-510, -490, Slate);
        // The mask's upper edge is at -372, so 8 units below it the disc shows and 8 above it is
        // cut, though the disc itself reaches further.
        Expect(-12, -380, Gold);
        Expect(-12, -364, Slate);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void MixedTextWrapsShrinksAndEndsInDotsWithinItsBox(int width, int height)
    {
        const string Mixed = "The caravan leaves at dawn, 商队将在黎明时分出发, and whoever is late walks to the harbour alone. 迟到的人只能独自走去港口。";
        using var pictures = new Pictures(this, width, height);
        float scale = board.Canvas.ScaleFactor = height / ReferenceHeight;
        TextWrapper2.WrapBySpace = true;
        Rect[] boxes = [new(-900, 260, 540, 240), new(-270, 380, 540, 120), new(360, 410, 540, 90), new(360, 260, 540, 90)];
        foreach (var mode in Enum.GetValues<TextSizeMode>())
        {
            // The mode's enum value is the index of its box, so a new mode needs a box of its own
            // in the array.
            Label(boxes[(int)mode], Mixed)._sm = mode;
        }

        const string Chat = "<color=gold1>[World] Aria:</color> well met #001#001 #501 I am selling a <link_id=7><color=#6fc3ff>[Sword of "
            + "the Morning Tide 晨潮之剑]</color></link>, <b>cheap</b>, <i>nearly new</i> and <size=54>big</size>!";
        var gilded = new TextGradientVert { _c1 = Color.White, _c2 = Gold };
        Label(new Rect(-900, 20, 1170, 180), Chat)._face_size = 44;
        Label(new Rect(360, 20, 540, 180), "Victory 胜利", 80, gilded, Outline())._align = TextAnchor.MiddleCenter;
        Label(new Rect(-900, -120, 1800, 80), "Small print stays crisp and evenly spaced: Illinois, minimum, 1,234,567 gold. 小字依然清晰。", 22);

        var picture = pictures.Take($"ui_text_{width}x{height}");

        // The plate and the background have reds of 53 and 27, so a limit of 200 leaves them out
        // and counts the lettering.
        int Ink(Rect area) => picture.Count(
            pixel => pixel.R > 200,
            new PixelRect(
                (int)(width / 2 + area.X * scale), (int)(height / 2 + area.Y * scale), (int)(area.Width * scale), (int)(area.Height * scale)));
        Assert.All(boxes, box => Assert.True(Ink(box) > 500));
        // The widened area adds 30 units left, right and above and 50 below. Equal counts mean
        // that no lettering spills out. The boxes are spaced so that the widened area reaches no
        // other text: the first goes down to 210, and the chat line's box ends at 200.
        Assert.All(boxes, box => Assert.Equal(Ink(box), Ink(new Rect(box.X - 30, box.Y - 50, box.Width + 60, box.Height + 80))));
        RunFor(0.2);
        // The lower limit demands that something in the text moves as time passes, and the upper
        // one that the rest stands still.
        Assert.InRange(pictures.Take().CountChanges(picture), 10, 500);
    }

    [Fact]
    public void GlyphsLandOnWholePixelsExactlyAsTheyWereDrawn()
    {
        // An odd screen size puts the centre on half a pixel, and the label's corner has fractions
        // too, so glyphs land on whole pixels only if the text is snapped to them.
        using var pictures = new Pictures(this, 641, 361);
        board.Canvas.Camera.BackgroundColor = Color.Black;
        board.Add(new Rect(-100.3f, -20.6f, 201, 61), board.NewLabel("L 一", 40));

        var picture = pictures.Take();

        int DrawnOfAtLeast(int coverage) => board.Font.Texture.Data.ToArray().Count(texel => texel >= coverage);
        // Compares the texels of the font's texture with the pixels on screen at a high and a low
        // coverage. Glyphs sampled between texels would lose full pixels and gain faint ones.
        Assert.Equal(DrawnOfAtLeast(245), picture.Count(pixel => pixel.R >= 245), 6f);
        Assert.Equal(DrawnOfAtLeast(20), picture.Count(pixel => pixel.R >= 20), 6f);

        // The stem of the L is on the left and its foot at the bottom; the ideograph is one long stroke.
        var rows = Enumerable.Range(0, picture.Height)
            .Select(y => picture.Count(pixel => pixel.R > 128, new PixelRect(0, y, 245, 1)))
            .Where(ink => ink > 0);
        // Rows run from the bottom up, so the first inked row is the foot of the L and the last is
        // the top of its stem.
        Assert.True(rows.First() > 3 * rows.Last());
        Assert.Contains(Enumerable.Range(150, 70), y => picture.Count(pixel => pixel.R > 128, new PixelRect(245, y, 60, 1)) > 30);
    }

    [Fact]
    public void AGridOfCellsTakesTwoDrawsAndNoMemoryWhileItStandsStill()
    {
        using var pictures = new Pictures(this);
        for (int i = 0; i < 250; i++)
        {
            // Fills 25 columns by 10 rows: cell 27 is column 2 of row 1, at (-525, -240).
            Label(new Rect(-625 + i % 25 * 50, -300 + i / 25 * 60, 46, 56), $"x{i}", 16);
        }

        Graphics.SkipsScreen = false;
        // This frame does the first layout and glyph drawing, which would otherwise count as
        // memory taken by the measured frame.
        Frame();

        Assert.Equal(0, BytesAllocatedBy(() => Frame()));
        // Each cell adds a plate and then a text, so 500 graphics that alternate have to be
        // gathered into two draws.
        Assert.Equal(2, Graphics.Statistics.Draws);
    }

    public override void Dispose()
    {
        board.Dispose();
        base.Dispose();
    }

    private static TextOutline Outline() => new() { _times = 4, _size = 2, _color = Color.Black };

    /// <summary>
    /// Coverage of a circle with an edge one pixel wide: for radius 10, a distance of 9.5 gives 1,
    /// 10 gives 0.5 and 10.5 gives 0.
    /// </summary>
    private static float Inside(float radius, float x, float y) => Maths.Clamp01(radius + 0.5f - new Vector2(x, y).Length());

    /// <summary>A rounded plate with a gold rim and a gold stud in its middle.</summary>
    private static Color FramePixel(int x, int y)
    {
        var point = Vector2.Abs(new Vector2(x, y) - new Vector2(31.5f));
        var corner = Vector2.Max(Vector2.Zero, point - new Vector2(16));
        // The first part is gold outside the inner rounded shape, and the last is the stud. They
        // never overlap, since the corner distance is zero around the stud, so the sum stays
        // within 0 and 1.
        float gold = 1 - Inside(10, corner.X, corner.Y) + Inside(7, point.X, point.Y);
        return Maths.Lerp(Well, Gold, gold).WithAlpha(Inside(16, corner.X, corner.Y));
    }

    private Text Label(Rect box, string text, int size = 36, params UIComp[] effects)
    {
        var label = board.NewLabel(text, size);
        // The plate is added before the text so that it lies behind it. The label is returned for
        // callers to adjust before a picture is taken.
        board.Add(box, new RawImage { _tex = Texture.White, _color = Well });
        board.Add(box, [label, .. effects]);
        return label;
    }
}
