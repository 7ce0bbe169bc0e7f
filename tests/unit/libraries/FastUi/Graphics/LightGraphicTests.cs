/*
 * Checks the graphic that draws a whole template of nodes as the mesh of a single node. Each test
 * first fills the template through Root and Child, then draws one or more cells that refer to it.
 * Handlers change a seed node before a cell is built from it, and the tests read back batches,
 * quads, sizes and the name of the button touched.
 */
using fast_ui;
using light_ui;

namespace Vorl.Tests.Libraries;

public class LightGraphicTests : GraphicTest
{
    private readonly Sprite frame = new(new Texture(8, 8) { Name = "atlas" }, new Rect(0, 0, 8, 8));
    private readonly Sprite icon = new(new Texture(8, 8) { Name = "icon" }, new Rect(0, 0, 8, 8));
    private readonly SceneObject template = SceneObject.CreateTemplate("cell");

    /// <summary>
    /// The rim overlaps the icon but may still join the first batch, which puts it beneath the
    /// icon. With the barrier it must stay after the icon, at the cost of a third batch.
    /// </summary>
    [Theory]
    [InlineData(false, "atlas 2,icon 1")]
    [InlineData(true, "atlas 1,icon 1,atlas 1")]
    public void GraphicsOfOneTextureMergeUnlessABarrierLiesBetween(bool barrier, string batches)
    {
        Root(new Image { _sprite = frame });
        Child("icon", new Rect(0, 0, 20, 20), new Image { _sprite = icon, _nopass = barrier });
        Child("rim", new Rect(-50, -50, 100, 100), new Image { _sprite = frame });

        var node = Draw(100, 100, new LightGraphic { _pfb = template });

        var drawn = Enumerable.Range(0, node.cr.SubMeshCount)
            .Select(i => $"{node.cr.GetMaterial(i).MainTexture.Name} {Quads(node, i).Count}");
        Assert.Equal(batches, string.Join(',', drawn));
        // The icon starts at the template's centre, which is 50, 50 from the cell's lower left
        // corner.
        Assert.Equal(new Rect(50, 50, 20, 20), AreaOf(Quads(node, 1)[0]));
    }

    [Fact]
    public void OneSeedIsFilledAfreshForEachCellAndSizesIt()
    {
        Root();
        Child("icon", new Rect(0, 0, 20, 20), new Image { _sprite = icon });
        HashSet<UINode> seeds = [];
        void Fill(UINode seed, bool locked)
        {
            seeds.Add(seed);
            if (locked)
            {
                seed.FindChild("icon").SetActive(false);
                seed.rt.SizeDelta = new Vector2(30.2f, 40);
            }
        }

        LightGraphic[] cells = [new() { _pfb = template }, new() { _pfb = template }];
        // Without a node or a handler the size comes from the template, which is 100 wide.
        Assert.Equal(100, cells[0].GetBestSize(0));
        var nodes = cells.Select(cell => Board.Add(new Rect(0, 0, 80, 80), cell)).ToArray();
        cells[0].SetHandler(true, Fill);
        cells[1].SetHandler(false, Fill);
        Frame();

        Assert.Single(seeds);
        // The first fill hides the icon; the second cell still draws it, so the seed must be reset
        // between fills.
        Assert.Equal([0, 1], nodes.Select(node => Quads(node).Count));
        // The width of 30.2 set by the handler is rounded up to 31, while the untouched cell takes
        // the 80 of its own rect.
        Assert.Equal([31, 80], cells.Select(cell => cell.GetBestSize(0)));
    }

    [Fact]
    public void FindingANodeOfTheSeedShowsItAgain()
    {
        Root();
        Child("icon", new Rect(0, 0, 20, 20), new Image { _sprite = icon });
        var node = Draw(100, 100, new LightGraphic { _pfb = template });

        node.SetHandler<int>(1, (seed, _) =>
        {
            seed.FindChild("icon").SetActive(false);
            // The lookup alone turns the icon on again, so a handler must hide a node after its
            // last lookup.
            seed.FindChild("icon");
        });
        Frame();

        Assert.Single(Quads(node));
    }

    [Fact]
    public void AHandlerThatThrowsIsReportedAndTheCellStillDrawn()
    {
        Root(new Image { _sprite = frame });
        var node = Draw(100, 100, new LightGraphic { _pfb = template });

        node.SetHandler<int>(1, (_, _) => throw new InvalidOperationException("no such item"));
        Frame();

        Assert.NotEmpty(TakeErrors());
        // The seed is drawn as it stood when the handler failed, so one bad item does not blank
        // the cell.
        Assert.Single(Quads(node));
    }

    [Fact]
    public void ATemplateThatContainsItselfStopsNesting()
    {
        Root(new Image { _sprite = frame });
        var inner = SceneObject.CreateTemplate("inner");
        Child("nested", new Rect(0, 0, 10, 10), new LightGraphic { _pfb = inner });
        var cell = new LightGraphic { _pfb = template };
        DrawingBoard.NewNode(inner, new Rect(0, 0, 10, 10), new LightGraphic { _pfb = template });

        // The two templates refer to each other and only one has an image, so each second level
        // adds a quad.
        Assert.Equal(LightBuilder.MAX_DEPTH / 2, Quads(Draw(100, 100, cell)).Count);
    }

    [Fact]
    public void TheInnerButtonUnderTheFingerIsNamedUntilAFrameAfterItLeaves()
    {
        Root();
        Child("btn_buy", new Rect(0, 0, 20, 20), new Image { _sprite = icon }, new Button());
        var cell = new LightGraphic { _pfb = template };
        Draw(100, 100, cell);

        // Draw puts the cell's lower left corner at the middle of the display, and the button
        // covers 50 to 70 from there, so 60, 60 hits its centre.
        cell.Update(new TouchInfo { phase = TouchPhase.Moved, position = Display.Size / 2 + new Vector2(60, 60) });
        cell.Build();
        Frame();
        Assert.Equal("btn_buy", cell.GetInnerId());

        // No new touch has arrived, so the name that outlived the first frame is gone after this
        // one.
        Frame();
        Assert.Null(cell.GetInnerId());
    }

    /// <summary>
    /// The rect is centred on the origin, so the children's rects count from the middle of the
    /// template.
    /// </summary>
    private void Root(params UIComp[] comps) => DrawingBoard.NewNode(template, new Rect(-50, -50, 100, 100), comps);

    private void Child(string name, Rect rect, params UIComp[] comps) => DrawingBoard.NewNode(template.CreateChild(name), rect, comps);
}
