/*
 * Draws images and related graphics on a board and checks the quads, materials and clip rects that
 * come out. Most tests build a component, let a frame run so that the board builds its mesh, and
 * then compare corner positions, UVs or colours with values worked out by hand. The sprites share
 * one 64 by 64 texture, which is what lets separate nodes end up with the same material. The last
 * tests cover named colours and the effects that hide a panel or follow a node.
 */
using fast_ui;

namespace Vorl.Tests.Libraries;

public class ImageTests : GraphicTest
{
    private readonly Texture texture = new(64, 64) { Name = "atlas" };

    /// <summary>
    /// Each list holds the distinct x edges of the quads. At width 10 two borders of 20 cannot fit,
    /// so they shrink to 5 each and the middle vanishes. Repeating at 90 leaves 50 for the middle,
    /// filled by tiles of 20, 20 and a cut one of 10.
    /// </summary>
    [Theory]
    [InlineData(Image.DrawType.Scale9, 200, new float[] { 0, 20, 180, 200 })]
    [InlineData(Image.DrawType.Scale9, 10, new float[] { 0, 5, 10 })]
    [InlineData(Image.DrawType.Scale25, 200, new float[] { 0, 20, 90, 110, 180, 200 })]
    [InlineData(Image.DrawType.Scale9_Repeat, 90, new float[] { 0, 20, 40, 60, 70, 90 })]
    [InlineData(Image.DrawType.Simple, 90, new float[] { 0, 90 })]
    public void SlicesKeepTheirBorders(Image.DrawType type, float width, float[] columns)
    {
        var node = Draw(width, 60, new Image { _sprite = Bordered(20), _type = type, _fill_flag = true });

        Assert.Equal(columns, Quads(node).Select(AreaOf).SelectMany(area => new[] { area.XMin, area.XMax }).Distinct().Order());
    }

    [Fact]
    public void AHollowFrameLacksItsCentreAndTilingIsCapped()
    {
        // Without the fill flag the centre of the three by three grid is left out, hence 8 quads.
        Assert.Equal(8, Quads(Draw(100, 100, new Image { _sprite = Bordered(20), _type = Image.DrawType.Scale9 })).Count);
        // Borders of 28 leave a middle tile 4 wide, so 1000 units would take 250 tiles. The cap
        // holds the grid at 102 by 102, which is 100 tiles and two borders each way.
        Assert.Equal(102 * 102, Quads(Draw(1056, 80, new Image { _sprite = Bordered(28), _type = Image.DrawType.Scale9_Repeat })).Count);
    }

    [Fact]
    public void TheLastTileIsCutRatherThanSqueezed()
    {
        var sprite = new Sprite(texture, new Rect(0, 0, 32, 32));

        var last = Quads(Draw(40, 32, new Image { _sprite = sprite, _type = Image.DrawType.Scale9_Repeat }))[^1];

        // The second tile has 8 of its 32 units left, so its UV width is 8 / 64 = 0.125; squeezing
        // would have kept 0.5.
        Assert.Equal((new Rect(32, 0, 8, 32), new Rect(0, 0, 0.125f, 0.5f)), (AreaOf(last), UvOf(last)));
    }

    /// <summary>
    /// Areas are shares of 10000. Radar180 at 0.25 fills half of the left 50 by 100 half, cut along
    /// its diagonal, so 2500 and not the 1250 of a true 45 degree sweep. Radar360 at 1 / 12 is a 30
    /// degree wedge: 50 * 50 * tan 30 / 2 = 721.7. The point tells apart fills of equal area that
    /// start at another origin or turn the other way.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 1, true, 0.25f, 2500, 90, 50)]
    [InlineData(FillMethod.Vertical, 0, true, 0.3f, 3000, 50, 10)]
    [InlineData(FillMethod.Radar90, 0, true, 0.5f, 5000, 10, 90)]
    [InlineData(FillMethod.Radar90, 1, false, 0.5f, 5000, 10, 10)]
    [InlineData(FillMethod.Radar180, 0, true, 0.25f, 2500, 10, 20)]
    [InlineData(FillMethod.Radar360, 2, true, 0.125f, 1250, 60, 90)]
    [InlineData(FillMethod.Radar360, 2, false, 0.375f, 3750, 10, 30)]
    [InlineData(FillMethod.Radar360, 0, true, 1f / 12, 721.7f, 45, 10)]
    [InlineData(FillMethod.Radar360, 0, true, 1, 10000, 70, 10)]
    public void AFillCoversItsShareFromItsOrigin(FillMethod method, int origin, bool clockwise, float amount, float area, float x, float y)
    {
        var image = new Image { _sprite = Bordered(0), _type = Image.DrawType.Radar, _fill_flag = clockwise };
        (image._fill_method, image._fill_origin, image._fill_amount) = (method, origin, amount);
        var node = Board.Add(new Rect(0, 0, 100, 100), image);
        Frame();

        // This node is not placed by Draw, so its vertices lie around its centre; adding 50 moves
        // its lower left corner to the origin.
        var triangles = node.cr.GetTriangles(0).ToArray().Select(i => node.cr.Vertices[i].Position.XY + new Vector2(50)).Chunk(3).ToList();
        var point = new Vector2(x, y);
        // The areas are signed, so a triangle wound the wrong way would lower the sum.
        Assert.Equal(area, triangles.Sum(t => Clockwise(t[0], t[1], t[2])), 1f);
        Assert.Contains(triangles, t => Enumerable.Range(0, 3).All(i => Clockwise(t[i], t[(i + 1) % 3], point) > 0));
    }

    [Fact]
    public void ARowOfSpritesIsStretchedOverItsRect()
    {
        var row = new SpriteList { _sp = 4, List = [new(texture, new Rect(0, 0, 10, 20)), null, new(texture, new Rect(0, 0, 12, 10))] };

        var node = Draw(60, 20, row);

        // The null entry has no width but keeps its gap: 10 + 4 + 0 + 4 + 12 = 30. Drawn 60 wide,
        // everything including the gaps doubles, so the last sprite starts at 36, and being 10
        // high it is centred at 5.
        Assert.Equal(new Vector2(30, 20), row.Size);
        Assert.Equal([new Rect(0, 0, 20, 20), new Rect(36, 5, 24, 10)], Quads(node).Select(AreaOf));
    }

    [Fact]
    public void ABoardDrawsABarBetweenTheGapsOfEachLine()
    {
        var board = new Board { _sps = [new Sprite(texture, new Rect(0, 0, 30, 12))] };
        // Gaps of 10 at both ends leave 10 to 90, and the sprite's height of 12 gives the
        // thickness, 44 to 56. The next line is shorter than its two gaps and the third names a
        // sprite that does not exist, so neither draws a bar.
        board.AddLine(0, new Vector3(50, 0, 0), 10, new Vector3(50, 100, 0), 10);
        board.AddLine(0, Vector3.Zero, 10, new Vector3(15, 0, 0), 10);
        board.AddLine(7, Vector3.Zero, 0, Vector3.One, 0);

        Assert.Equal([new Rect(44, 10, 12, 80)], Quads(Draw(100, 100, board)).Select(AreaOf));
    }

    [Fact]
    public void GraphicsShareARenderMaterialUntilTheirLookDiffers()
    {
        Image[] images = [new() { _sprite = Bordered(0) }, new() { _sprite = Bordered(1) }];
        var nodes = images.Select(image => Draw(10, 10, image)).ToArray();
        Assert.Same(nodes[0].cr.GetMaterial(0), nodes[1].cr.GetMaterial(0));

        // Colour travels in the vertices and needs no other material; only gray does. The nearly
        // transparent red is not taken over, so the first image stays white.
        images[0].SetChange(new ChangeInfo { color = new Color(1, 0, 0, 0.1f) });
        images[1].SetChange(new ChangeInfo { color = Color.Red, gray = true });
        Frame();

        Assert.Equal(["UI Default - atlas", "UI Gray - atlas"], nodes.Select(node => node.cr.GetMaterial(0).Name));
        Assert.Equal([Color32.White, Color.Red], nodes.Select(node => node.cr.Vertices[0].Color));
    }

    [Fact]
    public void ABuildThatThrowsLeavesNothingForTheNext()
    {
        // The modifier comes after the image, so it throws when vertices have already been made.
        // If they were left behind, the next image would have more than its own 4.
        Draw(10, 10, new Image { _sprite = Bordered(0) }, new FailingModifier());
        Assert.Single(TakeErrors());

        Assert.Equal(4, Draw(10, 10, new Image { _sprite = Bordered(0) }).cr.Vertices.Length);
    }

    [Fact]
    public void AMaskSpansTheDrawnPartOfARawImage()
    {
        var image = new RawImage { _tex = texture, _mask = new Texture(4, 4), _mdm = true, UVRect = new Rect(0.25f, 0.25f, 0.5f, 0.5f) };

        var material = Draw(10, 10, image).cr.GetMaterial(0);

        // The mask must run from 0 to 1 over the drawn UVs 0.25 to 0.75: the scale is 1 / 0.5 = 2
        // and the offset -0.25 / 0.5 = -0.5.
        Assert.Equal(new Vector4(2, 2, -0.5f, -0.5f), material.GetScaleOffset("_MaskTex"));
        Assert.Same(texture, material.MainTexture);
        // The mask keyword must go to a material of the image's own, since the default one is
        // shared.
        Assert.False(MaterialManager.mat_default.Keywords["MASK"]);
    }

    [Fact]
    public void ADyedPictureHasItsBaseOverTheDyedHalf()
    {
        var image = new RawImage { _tex = texture };
        image.SetDyeColor(Color.Blue);

        Assert.Equal([(0.5f, Color.Blue), (0, Color32.White)], Quads(Draw(10, 10, image)).Select(quad => (UvOf(quad).X, quad[0].Color)));
    }

    [Fact]
    public void NestedMasksClipToTheirOverlap()
    {
        var outer = Board.Add(new Rect(-50, -50, 100, 100), new RectMask2D());
        var inner = Board.Add(outer, new Rect(20, 0, 100, 100), new RectMask2D());
        var image = Board.Add(inner, new Rect(-50, -50, 100, 100), new Image { _sprite = Bordered(0) });

        Frame();

        // The inner mask starts at 20, 0 within the outer one, which ends at 50, 50, so 30 by 50
        // remains.
        Assert.Equal(new Rect(20, 0, 30, 50), image.cr.ClipRect);
    }

    [Fact]
    public void NamedColoursSkipBadLinesAndLeaveCustomAlone()
    {
        // A later line for the same name wins, and spaces around a value are accepted.
        ColorManager.LoadFromIni("red1= #00ff00\nbad=oops\ncustom=1,2,3\nred1=255,0,0 ");
        var (named, custom) = (Color.Blue, Color.Blue);

        ColorManager.UpdateColor("red1", ref named);
        ColorManager.UpdateColor("custom", ref custom);

        Assert.Equal((Color.Red, Color.Blue, false), (named, custom, ColorManager.TryGetColor("bad", out _)));
        // The colours are held statically and would otherwise still be loaded for later tests.
        ColorManager.Clear();
    }

    [Fact]
    public void APanelWithoutAHideTimelineStillHearsThatItIsHidden()
    {
        int calls = 0;
        new SceneObject("panel").AddComponent<PanelEffect>().PlayHide(() => calls++);
        // The callback must wait for a frame even with nothing to play, so a caller can finish its
        // own work first.
        Assert.Equal(0, calls);

        Frames(3);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void AnEffectFollowsItsNodeUntilItsTimeIsUp()
    {
        var node = Draw(100, 50);
        var effect = new SceneObject("sparkle").AddComponent<UIEffect>();
        (effect.res_id, effect.target, effect.duration) = ("sparkle", node, 1);

        Frame();
        // The effect sits at the node's centre, 50 and 25 from its lower left corner at 640, 360.
        Assert.Equal(new Vector3(690, 385, -10), effect.Transform.Position);

        RunFor(1.1);
        Assert.False(effect.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Gives the signed area of a triangle, positive when its corners run clockwise with y upwards:
    /// (0,0), (0,1), (1,0) gives 0.5.
    /// </summary>
    private static float Clockwise(Vector2 a, Vector2 b, Vector2 c) => -Vector2.Cross(b - a, c - a) / 2;

    private Sprite Bordered(float border) => new(texture, new Rect(0, 0, 60, 60), new Vector4(border));

    private sealed class FailingModifier : UIComp, IVertexModify
    {
        public void ModifyVertices(VertexHelper vh) => throw new InvalidOperationException("broken");
    }
}
