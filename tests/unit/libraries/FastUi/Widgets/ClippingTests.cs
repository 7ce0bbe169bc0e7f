using fast_ui;

namespace Vorl.Tests.FastUi;

public class ClippingTests : WidgetTest
{
    // A view of 100 x 100 that clips, round the board's centre, with a holder of its size and a label of 20 x 20 in that. Each step is
    // written as whether the label is culled after it.
    [Fact]
    public void ALabelIsCulledOnceItOrItsHolderLeavesTheView_AndShownOnceItIsBack()
    {
        UINode view = Add("view", Box(100, 100), new RectMask2D());
        UINode holder = Add(view, "holder", Box(100, 100));
        UINode label = Add(holder, "label", Box(20, 20), Board.NewLabel("x"));
        List<bool> culled = [];
        void Step(Action change)
        {
            change();
            Frame();
            culled.Add(label.cull);
        }

        Step(() => { });
        Step(() => label.rt.Transform.LocalPosition = new Vector3(200, 0, 0));
        Step(() => label.rt.Transform.LocalPosition = Vector3.Zero);
        Step(() => holder.rt.Transform.LocalPosition = new Vector3(0, 200, 0));
        Step(() => holder.rt.Transform.LocalPosition = Vector3.Zero);
        Step(() => label.rt.Transform.LocalPosition = new Vector3(70, 0, 0));
        Step(() => label.rt.Size = new Vector2(60, 20));

        Assert.Equal([false, true, false, true, false, true, false], culled);
    }

    // The masks clip to, and the culling tests, each node's rectangle in the root canvas: its corners carried there through turned and
    // stretched parents, below the root and above it, whose depth may be past what the quick way keeps (20), after moves and a new
    // parent of the root.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(20)]
    public void ANodesRectangleInTheRootCanvasIsWhereItsCornersLie_AndFollowsAMoveAboveTheRoot(int levelsAbove)
    {
        Transform top = null;
        for (int i = 0; i < levelsAbove; i++)
        {
            Transform level = new SceneObject("above " + i).Transform;
            (level.LocalPosition, level.LocalEulerAngles, level.LocalScale) = (new Vector3(10, -5, 2), new Vector3(0, 0, 4), new Vector3(1.04f, 0.97f, 1));
            level.SetParent(top, keepWorldPose: false);
            top = level;
        }

        Board.Canvas.Transform.SetParent(top, keepWorldPose: false);
        UINode card = Add("card", Box(300, 200, 40, -20), new RectMask2D());
        (card.Transform.LocalEulerAngles, card.Transform.LocalScale) = (new Vector3(0, 0, 30), new Vector3(1.5f, 0.6f, 1));
        UINode row = Add(card, "row", Box(120, 60, 30, 10));
        (row.Transform.LocalEulerAngles, row.Transform.LocalScale) = (new Vector3(0, 0, -75), new Vector3(0.8f, 2.5f, 1));
        UINode badge = Add(row, "badge", Box(90, 40, 70, 0), Board.NewLabel("x"));
        UINode[] nodes = [card, row, badge];

        Frame();
        AssertAtTheirCorners(nodes);
        if (top != null)
        {
            top.Root.LocalEulerAngles = new Vector3(0, 0, 20);
            top.Root.LocalScale = new Vector3(2, 0.5f, 1);
        }

        row.Transform.LocalPosition += new Vector3(15, 5, 0);
        Frame();
        AssertAtTheirCorners(nodes);

        Transform other = new SceneObject("other").Transform;
        (other.LocalPosition, other.LocalEulerAngles) = (new Vector3(-30, 12, 0), new Vector3(0, 0, -50));
        Board.Canvas.Transform.SetParent(other, keepWorldPose: false);
        Frame();
        AssertAtTheirCorners(nodes);
    }

    private void AssertAtTheirCorners(UINode[] nodes)
    {
        static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-4f * MathF.Max(1, MathF.Abs(a));
        foreach (UINode node in nodes)
        {
            Rect expected = TransformUtils.CalcLocalRect(node.rt, Board.Canvas.Transform);
            Rect actual = node._root_canvas_rect;
            float[] want = [expected.X, expected.Y, expected.Width, expected.Height];
            float[] got = [actual.X, actual.Y, actual.Width, actual.Height];
            Assert.True(want.Zip(got).All(pair => Near(pair.First, pair.Second)), $"{node.name}: {actual}, where its corners lie at {expected}");
        }
    }
}
