/*
 * Turns plates, pictures and glyphs into textured quads for Batcher. BeginControl must run first
 * for each control, since it sets the clip and alpha that AddQuads applies to what follows. A
 * plate is cut into slices of a texture that DrawShapes computes once, so its corners keep their
 * form at any size, while a picture is a single quad. MaterialFor lends one material per texture,
 * and ForgetPictures takes them all back.
 */
namespace Vorl.Engine;

// Rectangles arrive in the GUI's coordinates, y down, and leave in the screen's, y up.
internal static partial class GuiPainter
{
    private const string ShaderName = "FastUI/Default";
    private const float TrimWidth = 1.3f;

    /// <summary>The corners of a control's plate, in pixels; a window's are rounder.</summary>
    public const int SmallCorner = 6;

    // The corners up to which the larger shapes are drawn: stretched no more than a little, or shrunk, they keep their edge sharp
    // and their trim as thin as a small plate's.
    private const int LargeCorner = 24;

    // The shapes' texture holds, for each of the two corners, a disc and, beside it, a ring; each is stretched along its middle.
    private const int Disc = 0;
    /// <summary>
    /// Both values count cells in LeftOf, and DrawShapes loops from one to the other, so they must
    /// stay 0 and 1.
    /// </summary>
    private const int Ring = 1;

    private static readonly Texture Shapes = DrawShapes();
    private static readonly List<Material> Materials = [];
    /// <summary>
    /// Materials below this index hold a texture of the current frame; the rest are spare and hold
    /// none.
    /// </summary>
    private static int materialsInUse;
    private static Rect clip;
    private static float alpha;

    private static void BeginControl(in GuiControl control)
    {
        clip = ToScreen(control.Clip);
        alpha = control.IsEnabled ? 1 : DisabledAlpha;
    }

    /// <summary>
    /// The cut lasts until the next BeginControl, so it limits everything drawn later for the same
    /// control.
    /// </summary>
    private static void ClipFurther(Rect rect) => clip = clip.Intersect(ToScreen(rect));

    /// <summary>
    /// The old lower edge becomes the new origin: on a screen 1000 high, Y 10 and height 20 give Y
    /// 970.
    /// </summary>
    private static Rect ToScreen(Rect rect) => rect with { Y = Display.Height - rect.YMax };

    private static void AddPicture(Rect rect, Texture? texture, Rect uv)
    {
        if (texture != null)
        {
            AddQuad(ToScreen(rect), uv, Color.White, Color.White, texture);
        }
    }

    private static void AddPlate(Rect rect, Color top, Color foot, Color trim, float corner = SmallCorner)
    {
        AddSlices(ToScreen(rect), Disc, top, foot, corner);
        AddSlices(ToScreen(rect), Ring, trim, trim, corner);
    }

    private static int SideOf(int corner) => 2 * corner + 2;

    /// <summary>Where the shape of a corner begins in the texture, in texels from its left.</summary>
    private static int LeftOf(int corner, int shape) => (corner == SmallCorner ? 0 : 2 * SideOf(SmallCorner)) + shape * SideOf(corner);

    private static void AddSlices(Rect rect, int shape, Color top, Color foot, float corner)
    {
        if (top.A <= 0)
        {
            return;
        }

        // Half the shorter side is the limit, so that opposite corners can't overlap: a caret 2
        // pixels wide gets a radius of 1.
        float radius = Math.Min(corner, Math.Min(rect.Width, rect.Height) / 2);
        int drawn = radius > SmallCorner ? LargeCorner : SmallCorner;
        int side = SideOf(drawn), left = LeftOf(drawn, shape);
        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + radius, rect.XMax - radius, rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + radius, rect.YMax - radius, rect.YMax];
        // Skips the empty outer texel. Corner 6 gives 1, 7, 7, 13: the middle slice has no width
        // in the texture, so stretching it repeats the centre.
        ReadOnlySpan<float> texels = [1, side / 2, side / 2, side - 1];
        for (int slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            if (shape == Ring && row == 1 && column == 1)
            {
                continue;
            }

            var uv = Rect.FromEdges(
                (left + texels[column]) / Shapes.Width,
                texels[row] / Shapes.Height,
                (left + texels[column + 1]) / Shapes.Width,
                texels[row + 1] / Shapes.Height);
            var area = Rect.FromEdges(xs[column], ys[row], xs[column + 1], ys[row + 1]);
            // Rows count upward from the foot, so the outer rows are flat and only the middle one
            // blends the two colours.
            AddQuad(area, uv, row == 0 ? foot : top, row == 2 ? top : foot, Shapes);
        }
    }

    private static void AddQuad(Rect area, Rect uv, Color top, Color foot, Texture texture) => AddQuads(
        [
            new(new Vector3(area.XMin, area.YMax, 0), top, new Vector2(uv.XMin, uv.YMax)),
            new(new Vector3(area.Max, 0), top, uv.Max),
            new(new Vector3(area.XMax, area.YMin, 0), foot, new Vector2(uv.XMax, uv.YMin)),
            new(new Vector3(area.Min, 0), foot, uv.Min),
        ],
        Vector2.Zero,
        texture);

    private static void AddGlyphs(ReadOnlySpan<CanvasVertex> quads, Vector2 origin) =>
        AddQuads(quads, Gui.Flip(origin), Gui.Skin.Font.Texture);

    /// <summary>
    /// The shift is only added, so positions must already be y up. The vertices go in first because
    /// AddLatestAsQuads takes the latest ones.
    /// </summary>
    private static void AddQuads(ReadOnlySpan<CanvasVertex> quads, Vector2 shift, Texture texture)
    {
        foreach (ref var vertex in Batcher.AddVertices(quads, out _))
        {
            vertex.Position += new Vector3(shift, 0);
            vertex.Color = vertex.Color with { A = (byte)(vertex.Color.A * alpha) };
        }

        Batcher.AddLatestAsQuads(quads.Length, MaterialFor(texture), clip);
    }

    /// <summary>
    /// Retextures a spare material, never one in use, because quads added earlier in the frame
    /// still refer to it.
    /// </summary>
    private static Material MaterialFor(Texture texture)
    {
        for (int i = 0; i < materialsInUse; i++)
        {
            if (ReferenceEquals(Materials[i].MainTexture, texture))
            {
                return Materials[i];
            }
        }

        if (materialsInUse == Materials.Count)
        {
            Materials.Add(new Material(Shader.Find(ShaderName)));
        }

        Materials[materialsInUse].MainTexture = texture;
        return Materials[materialsInUse++];
    }

    /// <summary>Lets go of the frame's textures, so that a picture no longer shown can be freed.</summary>
    private static void ForgetPictures()
    {
        for (; materialsInUse > 0; materialsInUse--)
        {
            Materials[materialsInUse - 1].MainTexture = null;
        }
    }

    /// <summary>
    /// Comes to 128 by 50 texels: cells 14, 14, 50 and 50 wide, with the rows past the small ones
    /// left at 0.
    /// </summary>
    private static Texture DrawShapes()
    {
        int width = 2 * SideOf(SmallCorner) + 2 * SideOf(LargeCorner);
        var texture = new Texture(width, SideOf(LargeCorner), PixelFormat.Alpha8) { Name = "GUI shapes", Wrap = TextureWrap.Clamp };
        var coverage = new byte[texture.Width * texture.Height];
        foreach (int corner in (ReadOnlySpan<int>)[SmallCorner, LargeCorner])
        {
            for (int shape = Disc; shape <= Ring; shape++)
            {
                DrawShape(coverage, texture.Width, LeftOf(corner, shape), corner, shape);
            }
        }

        texture.SetData(texture.Area, coverage);
        return texture;
    }

    private static void DrawShape(byte[] coverage, int width, int left, int corner, int shape)
    {
        int side = SideOf(corner);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                float fromEdge = corner - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(side / 2));
                // A ring is the disc less a smaller one: 1 texel inside the rim the disc covers 1
                // and the hole 0.2, leaving 0.8. The added halves fade each edge over one texel.
                float hole = shape == Ring ? Maths.Clamp01(fromEdge - TrimWidth + 0.5f) : 0;
                coverage[y * width + left + x] = (byte)((Maths.Clamp01(fromEdge + 0.5f) - hole) * byte.MaxValue);
            }
        }
    }
}
