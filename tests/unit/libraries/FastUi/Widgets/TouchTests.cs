/*
 * Checks how InputManager turns finger movements into button events: clicks, holds, repeats, drags
 * and drops, and what happens while input or an ancestor is switched off. Finger plays the touches
 * and runs frames through the callback it was given. WidgetTest's hit test finds the node under
 * each touch, and the events fired end up in Events and, where a test needs details, in OnEvent.
 * The last test compares HitTest itself with a plain search over the nodes.
 */
using fast_ui;

namespace Vorl.Tests.FastUi;

public class TouchTests : WidgetTest
{
    /// <summary>
    /// The permitted slip depends on the button's width, not on staying inside it. A button 10 wide
    /// reaches only 5 from its centre yet accepts 9, while one 400 wide refuses 101, although that
    /// is still within its 200.
    /// </summary>
    [Theory]
    [InlineData(10, 9, true)]
    [InlineData(10, 50, false)]
    [InlineData(400, 50, true)]
    [InlineData(400, 101, false)]
    public void AReleaseIsAClickByHowFarTheFingerWent(float width, float slip, bool isClick)
    {
        Finger.Press(Add("button", Box(width, 50), new Button())).MoveBy(slip, 0).Release();
        Assert.Equal((1, 1, isClick ? 1 : 0), (Count(UIEvent.Down), Count(UIEvent.Up), Count(UIEvent.Click)));
    }

    [Fact]
    public void AHeldButtonRepeats_HoldsOnce_AndEndsItsHoldAtTheRelease()
    {
        UINode button = Add("button", Box(100, 50), new Button());
        List<bool> holdStops = [];
        // Keeps the hold_stop value of Hold events only; other events add an empty collection.
        OnEvent = e => holdStops.AddRange(e.type == UIEvent.Hold ? [e.touch.hold_stop] : []);

        // Resting for 13 is too short for a hold. After 17 more it has begun, and the release then
        // adds a second Hold event that marks its end.
        Finger.Press(button).Rest(13);
        Assert.Empty(holdStops);
        Finger.Rest(17).Release();

        Assert.Equal([false, true], holdStops);
        Assert.InRange(Count(UIEvent.Repeat), 7, 10);
        // The order matters to handlers: Up comes first, then the end of the hold, then the click.
        Assert.Equal([UIEvent.Up, UIEvent.Hold, UIEvent.Click], Events[^3..].Select(e => e.Type));
    }

    [Fact]
    public void TwoFingersClickTwoButtons()
    {
        Finger.Press(Add("left", Box(100, 50, -200), new Button()));
        // The second finger has its own number and taps while the first is still down, so the
        // right button clicks before the left.
        new Finger(() => Frame(), 1).Tap(Add("right", Box(100, 50, 200), new Button()));
        Finger.Release();
        Assert.Equal(["right", "left"], Events.Where(e => e.Type == UIEvent.Click).Select(e => e.Sender));
    }

    [Fact]
    public void APressMadeWhileInputIsOffDoesNotReachTheLastButton()
    {
        UINode button = Add("button", Box(100, 50), new Button());
        Finger.Tap(button);
        Events.Clear();

        InputManager.instance.Enabled = false;
        // Switching input off must empty the touch list at once, without waiting for a frame.
        Assert.Empty(InputManager.instance.TouchList);
        Finger.Press(new Vector2(5, 5));
        InputManager.instance.Enabled = true;
        // The finger is still down when input returns. That old press must be given neither to the
        // button tapped before nor to any other node.
        Finger.Rest(2);
        Assert.Empty(InputManager.instance.GetTouchList(button));
        Finger.Release();

        Assert.Empty(Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SwitchingInputOffLetsGoOfAPressedButton_WithoutAClick(bool byItsHandler)
    {
        UINode button = Add("button", Box(100, 50), new Button());
        // When byItsHandler is true, input goes off from inside the handling of the Down event
        // itself; otherwise this line changes nothing and the switch below does it.
        OnEvent = _ => InputManager.instance.Enabled &= !byItsHandler;
        Finger.Press(button);
        InputManager.instance.Enabled = false;
        Assert.Empty(InputManager.instance.GetTouchList(button));

        InputManager.instance.Enabled = true;
        Finger.Release();

        // The button gets its Up when input goes off, so the finger's later release adds nothing,
        // and no click is reported.
        Assert.Equal([UIEvent.Down, UIEvent.Up], Events.Select(e => e.Type));
    }

    [Fact]
    public void TheWheelsFingersAreListedForTheirNode_ButPressNothing()
    {
        UINode button = Add("button", Box(100, 50), new Button());
        // A finger with the wheel's number is listed for the node under it, but fires no event on
        // press or release.
        Finger wheel = new Finger(() => Frame(), Touch.WheelFinger).Press(button);
        Assert.Single(InputManager.instance.GetTouchList(button));
        wheel.Release();
        Assert.Empty(Events);
    }

    [Fact]
    public void AButtonLooksPressedAndDisabled_AndIsDeafWhileAnAncestorIsDisabled()
    {
        // The changes name "." as their target, and they are expected on the button's own graphic.
        ChangeInfo pressed = new() { tname = "." }, disabled = new() { tname = ".", gray = true };
        UINode group = Add("group", Box(300, 300));
        UINode button = Add(group, "button", Box(100, 50),
            new Image(), new Button { _down_state = [pressed], _disable_state = [disabled] }, new ButtonScale());

        Finger.Press(button);
        Assert.Equal((pressed, 0.94f), (button.graphic._change, button.Transform.LocalScale.X));
        Finger.Release();
        // Gives the scale time to return from 0.94 to 1.
        RunFor(0.2);
        Assert.Equal((null, 1), (button.graphic._change, button.Transform.LocalScale.X));

        group.interactable = false;
        Finger.Tap(button);
        // The count of one comes from the first press; the tap under the disabled group adds none.
        Assert.Equal((disabled, 1), (button.graphic._change, Count(UIEvent.Click)));
    }

    /// <summary>
    /// A move along the permitted axis drags the item at once, and a move across it only after a
    /// long press. With no axes the item is never dragged, even after the rest, and the area around
    /// it takes the drag.
    /// </summary>
    [Theory]
    [InlineData(DragAxes.Horz, 40, 0, 0, true)]
    [InlineData(DragAxes.Horz, 0, 40, 0, false)]
    [InlineData(DragAxes.Horz, 0, 40, 16, true)]
    [InlineData(DragAxes.None, 40, 0, 16, false)]
    public void AnItemIsDraggedAlongItsAxesOrAfterALongPress_ElseTheAreaAroundItIs(int axes, float x, float y, int rest, bool isDropped)
    {
        UINode area = Add("area", Box(800, 600), new DragArea());
        UINode item = Add(area, "item", Box(50, 50), new Button());
        UINode slot = Add(area, "slot", Box(50, 50, 200, 100), new Button());
        item.SetDragable(axes);
        UINode dropped = null;
        // Remembers the node dropped on the slot and keeps it through all later events.
        OnEvent = e => dropped = e.type == UIEvent.Drop && e.sender == slot ? e.node : dropped;

        Finger.Press(item).Rest(rest).MoveBy(x, y).MoveTo(slot).Release();

        Assert.Same(isDropped ? item : area, dropped);
        // Drag events come only when the area is dragged; an item on the move fires none.
        Assert.Equal(isDropped, Count(UIEvent.Drag) == 0);
    }

    [Fact]
    public void ATouchFallsOnTheFrontmostOfTheDeepestNodesUnderIt_ThroughTurnedAndStretchedParents()
    {
        UINode card = Add("card", Box(300, 200, 40, -20), new Button());
        (card.Transform.LocalEulerAngles, card.Transform.LocalScale) = (new Vector3(0, 0, 30), new Vector3(1.5f, 0.6f, 1));
        UINode row = Add(card, "row", Box(120, 60, 30, 10), new Button());
        (row.Transform.LocalEulerAngles, row.Transform.LocalScale) = (new Vector3(0, 0, -75), new Vector3(0.8f, 2.5f, 1));

        // The badge reaches out of its row, and the tag lies over the badge.
        UINode badge = Add(row, "badge", Box(90, 40, 70, 0), new Button());
        badge.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
        UINode tag = Add(row, "tag", Box(30, 30, 80, 10), new Button());
        // Children come before their parents, and the tag before the badge because it was added
        // later. The first node here that contains a point is therefore the expected hit.
        UINode[] frontFirst = [tag, badge, row, card];
        Frame();

        int hits = 0;
        Vector2 middle = Finger.PointOf(Board.Root);
        for (float x = -400; x <= 400; x += 7)
        {
            for (float y = -300; y <= 300; y += 7)
            {
                Vector2 point = middle + new Vector2(x, y);
                // Tests each node on its own, so the expected answer does not depend on how
                // HitTest walks the tree.
                UINode under = frontFirst.FirstOrDefault(node => node.ContainsPos(point, null));
                Assert.Same(under, Board.Root.HitTest(point, null));
                hits += under == null ? 0 : 1;
            }
        }

        // Of the 115 * 86 = 9890 points, a fair share must hit and many must miss, or the
        // comparison would prove little.
        Assert.InRange(hits, 1000, 5000);
    }
}
