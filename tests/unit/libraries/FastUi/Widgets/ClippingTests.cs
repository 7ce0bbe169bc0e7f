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
}
