using fast_ui;
using static Vorl.Tests.FastUi.Rects;

namespace Vorl.Tests.FastUi;

public class PlacementMemoTests
{
    private static readonly Rect Button = new(200, 100, 250, 80);
    private static readonly Rect Label = new(180, 190, 300, 40);
    private static readonly Vector2 Box = new(560, 140);

    private static CalloutRequest Asked(float label_x = 180) =>
        new(Button, Box, Screen) { Own = [Label with { X = label_x }], Others = [new(600, 100, 80, 30)], Boxes = [Screen], Controls = [new(700, 100, 90, 60)] };

    /// <summary>
    /// A box that looks at a screen that stands still asks, in new lists, for what it asked before, and takes the place found then;
    /// as it looks, by turns, with and without a text, it takes both places kept. A text moved by a pixel is a new screen.
    /// </summary>
    [Fact]
    public void ARequestForTheSameRectanglesTakesThePlaceFoundBefore()
    {
        List<CalloutRequest> weighed = [];
        var memo = new PlacementMemo<CalloutRequest, Rect>(request =>
        {
            weighed.Add(request);
            return CalloutPlacer.Place(request);
        });

        Rect first = memo.Place(Asked());
        Assert.Equal(first, memo.Place(Asked()));
        Assert.Equal(CalloutPlacer.Place(Asked() with { Others = [] }), memo.Place(Asked() with { Others = [] }));
        memo.Place(Asked());
        memo.Place(Asked() with { Others = [] });
        Assert.Equal(2, weighed.Count);

        memo.Place(Asked(label_x: 181));
        Assert.Equal(3, weighed.Count);
    }

    /// <summary>Two requests are the same only when every rectangle is, list by list and in order.</summary>
    [Fact]
    public void RequestsDifferByAnyOfTheirRectangles()
    {
        CalloutRequest asked = Asked();
        Rect moved = new(1, 1, 1, 1);
        Assert.Equal(asked, Asked());
        Assert.Equal(asked.GetHashCode(), Asked().GetHashCode());
        CalloutRequest[] others =
        [
            asked with { Target = moved }, asked with { Size = Vector2.One }, asked with { Room = moved }, asked with { Own = [moved] },
            asked with { Others = [] }, asked with { Boxes = [Screen, Screen] }, asked with { Controls = [moved] },
            asked with { Own = [.. asked.Own, .. asked.Others], Others = [] },
        ];
        Assert.All(others, other => Assert.NotEqual(asked, other));

        var hand = new PointerRequest(Button, Screen, moved) { Own = [Label], Readable = [moved] };
        Assert.Equal(hand, hand with { Own = [Label], Readable = [moved] });
        Assert.NotEqual(hand, hand with { Readable = [moved, moved] });
        Assert.NotEqual(hand, hand with { Reach = Screen });
    }
}
