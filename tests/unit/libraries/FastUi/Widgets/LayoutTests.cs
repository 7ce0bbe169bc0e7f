/*
 * Checks where layout groups, a scrolled arc and the scaled canvas put their nodes. A test builds
 * a small tree with Add and Box, then runs frames, since sizes and positions are read only after
 * the layout has had a frame to settle. Changes made later, such as hiding a child, need another
 * frame before they are read. Inset turns a node's offsets into distances from its parent's left
 * and top, so expected y values grow downward.
 */
using fast_ui;

namespace Vorl.Tests.FastUi;

public class LayoutTests : WidgetTest
{
    /// <summary>
    /// The cells take 180 and the two gaps 10 of the 280 inside the padding, which leaves 90 spare.
    /// Aligned right, the row shifts by all 90. AvgSpace adds 45 to each of the two gaps;
    /// AvgSpaceEdge splits the 90 in four, 22.5 at either end and in each gap, so the first cell
    /// stands at 10 + 22.5.
    /// </summary>
    [Theory]
    [InlineData(ChildExpandMode.None, TextAnchor.UpperLeft, 10, 65, 130)]
    [InlineData(ChildExpandMode.None, TextAnchor.UpperRight, 100, 155, 220)]
    [InlineData(ChildExpandMode.AvgSpace, TextAnchor.UpperLeft, 10, 110, 220)]
    [InlineData(ChildExpandMode.AvgSpaceEdge, TextAnchor.UpperLeft, 32.5f, 110, 197.5f)]
    public void ARowUsesItsSpareRoom(ChildExpandMode mode, TextAnchor align, float first, float second, float third)
    {
        UINode row = Add("row", Box(300, 50),
            new HorzLayoutGroup { _padd_left = 10, _padd_right = 10, _spacing = 5, _exp = mode, _align = align });
        UINode[] cells = [.. new[] { 50, 60, 70 }.Select(width => Add(row, "cell", Box(width, 20)))];
        Frame();
        Assert.Equal([first, second, third], cells.Select(cell => Inset(cell).X));
    }

    /// <summary>
    /// Shares replace the cells' own width of 70. Weights 1 and 3 split 100 into 25 and 75; two
    /// equal shares of 5 come out as 2 each, in whole units, with 1 left over. A max of 0 sets no
    /// limit, and what a limit of 20 cuts off a share is not handed to the other child.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 0, 25, 75)]
    [InlineData(5, 1, 0, 2, 2)]
    [InlineData(100, 1, 20, 50, 20)]
    public void FlexibleChildrenShareByWeight(float room, int weight, int max, float first, float second)
    {
        UINode row = Add("row", Box(room, 50), new HorzLayoutGroup());
        UINode a = Add(row, "a", Box(70, 20), new LayoutElement { _fsize = 1 });
        UINode b = Add(row, "b", Box(70, 20), new LayoutElement { _fsize = weight, _max_w = max });
        Frame();
        Assert.Equal((first, second), (a.rt.Rect.Width, b.rt.Rect.Width));
    }

    [Fact]
    public void AColumnTakesItsHeightFromItsShownChildren_AndClosesGaps()
    {
        UINode column = Add("column", Box(200, 1),
            new VertLayoutGroup { _spacing = 10, _padd_left = 20 }, new LayoutElement { _use_content = UseContentSize.Height });
        UINode first = Add(column, "first", Box(50, 30));
        // The height comes from the width divided by _h2w, 100 / 2 = 50, so the column is 30 + 10
        // + 50 + 10 + 30 = 130 high; the ignored child's 500 counts for nothing.
        UINode picture = Add(column, "picture", Box(100, 1), new LayoutElement { _am = AspectMode.WidthControlsHeight, _h2w = 2 });
        UINode wide = Add(column, "wide", Box(50, 30), new LayoutElement { _keep_side = KeepSide.FullSize });
        Add(column, "ignored", Box(50, 500), new LayoutElement { _ignore = true });
        Frame();
        Assert.Equal((130, 180, new Vector2(20, 100)), (column.rt.Rect.Height, wide.rt.Rect.Width, Inset(wide)));

        // A hidden child and a destroyed one both give up their spacing as well as their height,
        // so 30 is left, not 50.
        first.SetActive(false);
        picture.Destroy();
        Frame();
        Assert.Equal((30, new Vector2(20, 0)), (column.rt.Rect.Height, Inset(wide)));
    }

    /// <summary>
    /// Cells step by 110. Unconstrained, three fit across 330, so the fifth is second in the second
    /// row. Four columns filled from the right put it in the last column, at 330, past the grid's
    /// edge; four rows filled upward put it at the foot of the second column.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 110, 110)]
    [InlineData(1, 1, 0, 330, 110)]
    [InlineData(2, 2, 1, 110, 330)]
    public void AGridPlacesItsFifthCell(int constraint, int corner, int startAxis, float x, float y)
    {
        UINode grid = Add("grid", Box(330, 500), new GridLayoutGroup
        {
            _cell_size = new Vector2(100),
            _spacing = 10,
            _constraint = (GridLayoutGroup.Constraint)constraint,
            _constraint_size = 4,
            _start_corner = (GridLayoutGroup.Corner)corner,
            _start_axis = (GridLayoutGroup.Axis)startAxis,
        });
        UINode[] cells = [.. Enumerable.Range(0, 5).Select(_ => Add(grid, "cell", Box(1, 1)))];
        Frame();
        Assert.Equal((new Vector2(x, y), new Vector2(100)), (Inset(cells[4]), cells[4].rt.Size));
    }

    [Fact]
    public void ACircleModifierKeepsScrollingItemsOnAnArc()
    {
        UINode view = Add("view", Box(400, 400), new ScrollRect { _vert = true });
        UINode content = Add(view, "content", Box(100, 1000), new VertLayoutGroup(), new CircleLayoutModifier());
        // Its 300 to the right of the view's middle is the radius checked below.
        UINode pivot = Add(view, "pivot", Box(1, 1, 300));
        content.rt.Pivot = new Vector2(0, 1);
        content.rt.AnchoredPosition = new Vector2(-50, 200);
        UINode[] items = [.. Enumerable.Range(0, 10).Select(_ => Add(content, "item", Box(100, 100)))];
        Frame();
        float before = items[2].Transform.Position.Y;

        Finger.Press(view).MoveBy(0, 150, 5).Rest(2);

        // The drag must really have scrolled the items, or the arc check would only repeat the
        // resting layout.
        Assert.True(items[2].Transform.Position.Y > before + 50);
        Assert.All(items, item => Assert.Equal(300, Vector3.Distance(item.Transform.Position, pivot.Transform.Position), 0.01f));
    }

    /// <summary>
    /// The margin is in canvas units: 80 pixels at a factor of 0.5 make 160.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1, 80)]
    [InlineData(1040, 1080, 0.5f, 160)]
    public void TheCanvasFitsTheSafeArea_AndAStretchedNodeAvoidsTheCutout(int width, int height, float factor, float margin)
    {
        Display.Resize(width, height);
        Display.SafeArea = new Rect(80, 0, width - 80, height);
        Display.Cutouts = [new Rect(0, 500, 80, 80)];
        Board.Canvas.SceneObject.AddComponent<CanvasScaler>();
        UINode content = Add("content", Box(1, 1));
        content.rt.Stretch();
        content.SceneObject.AddComponent<MarginFixer>();
        // Raised once the display and both components are set, so the frames that follow lay out
        // for the new screen.
        ScreenChangeChecker.ChangeCount++;

        Frames(2);

        Assert.Equal((factor, margin, 0), (Board.Canvas.ScaleFactor, content.rt.OffsetMin.X, content.rt.OffsetMax.X));
    }

    /// <summary>The node's distance from its parent's left and top edges.</summary>
    private static Vector2 Inset(UINode node) => new(node.rt.OffsetMin.X, -node.rt.OffsetMax.Y);
}
