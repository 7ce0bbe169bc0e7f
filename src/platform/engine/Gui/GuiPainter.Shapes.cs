namespace Vorl.Engine;

// Rectangles arrive in the GUI's coordinates, y down, and leave in the screen's, y up.
internal static partial class GuiPainter
{
    private const string ShaderName = "FastUI/Default";
    private const int CornerRadius = 6;
    private const float TrimWidth = 1.3f;

    // The shapes' texture holds a disc and, beside it, a ring; each is stretched along its middle.
    private const int ShapeSide = 2 * CornerRadius + 2;
    private const int Disc = 0;
    private const int Ring = 1;

    private static readonly Texture Shapes = DrawShapes();
    private static readonly List<Material> Materials = [];
    private static int materialsInUse;
    private static Rect clip;
    private static float alpha;

    private static void BeginControl(in GuiControl control)
    {
        clip = ToScreen(control.Clip);
        alpha = control.IsEnabled ? 1 : DisabledAlpha;
    }

    private static void ClipFurther(Rect rect) => clip = clip.Intersect(ToScreen(rect));

    private static Rect ToScreen(Rect rect) => rect with { Y = Display.Height - rect.YMax };

    private static void AddPicture(Rect rect, Texture? texture, Rect uv)
    {
        if (texture != null)
        {
            AddQuad(ToScreen(rect), uv, Color.White, Color.White, texture);
        }
    }

    private static void AddPlate(Rect rect, Color top, Color foot, Color trim)
    {
        AddSlices(ToScreen(rect), Disc, top, foot);
        AddSlices(ToScreen(rect), Ring, trim, trim);
    }

    private static void AddSlices(Rect rect, int shape, Color top, Color foot)
    {
        if (top.A <= 0)
        {
            return;
        }

        float radius = Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2);
        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + radius, rect.XMax - radius, rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + radius, rect.YMax - radius, rect.YMax];
        ReadOnlySpan<float> texels = [1, ShapeSide / 2, ShapeSide / 2, ShapeSide - 1];
        for (int slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            if (shape == Ring && row == 1 && column == 1)
            {
                continue;
            }

            var uv = Rect.FromEdges(
                (shape * ShapeSide + texels[column]) / Shapes.Width,
                texels[row] / Shapes.Height,
                (shape * ShapeSide + texels[column + 1]) / Shapes.Width,
                texels[row + 1] / Shapes.Height);
            var area = Rect.FromEdges(xs[column], ys[row], xs[column + 1], ys[row + 1]);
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

    private static void AddQuads(ReadOnlySpan<CanvasVertex> quads, Vector2 shift, Texture texture)
    {
        foreach (ref var vertex in Batcher.AddVertices(quads, out _))
        {
            vertex.Position += new Vector3(shift, 0);
            vertex.Color = vertex.Color with { A = (byte)(vertex.Color.A * alpha) };
        }

        Batcher.AddLatestAsQuads(quads.Length, MaterialFor(texture), clip);
    }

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

    private static Texture DrawShapes()
    {
        var texture = new Texture(2 * ShapeSide, ShapeSide, PixelFormat.Alpha8) { Name = "GUI shapes", Wrap = TextureWrap.Clamp };
        var coverage = new byte[texture.Width * texture.Height];
        for (int i = 0; i < coverage.Length; i++)
        {
            var (y, x) = Math.DivRem(i, texture.Width);
            float fromEdge = CornerRadius - Vector2.Distance(new Vector2(x % ShapeSide + 0.5f, y + 0.5f), new Vector2(ShapeSide / 2));
            float hole = x / ShapeSide == Ring ? Maths.Clamp01(fromEdge - TrimWidth + 0.5f) : 0;
            coverage[i] = (byte)((Maths.Clamp01(fromEdge + 0.5f) - hole) * byte.MaxValue);
        }

        texture.SetData(texture.Area, coverage);
        return texture;
    }
}
