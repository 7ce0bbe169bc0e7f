using fast_ui;
using static Vorl.Tests.FastUi.Rects;

namespace Vorl.Tests.FastUi;

public class PointerPlacerTests
{
    // A hand drawn pointing up from below: from its fingertip it reaches 43 left, 100 right, 150 down and 6 up.
    private static readonly Rect Hand = Rect.FromEdges(-43, -150, 100, 6);

    /// <summary>
    /// The fingertip at (500, 500). With nothing round it, the hand comes from below. A label just under the tip sends it above; with
    /// one above the tip's left as well, and the label under reaching left to 470, it comes from the right, whose reach starts 6 left
    /// of the tip and 43 under it. By the foot of the screen it comes from above, rather than off the screen. On a screen of text it
    /// covers as much any way, and of ways that tie it comes from below.
    /// </summary>
    [Theory]
    [InlineData(500, 500, new float[0], 0)]
    [InlineData(500, 500, new float[] { 450, 400, 100, 30 }, 180)]
    [InlineData(500, 500, new float[] { 470, 400, 100, 30, 400, 560, 60, 30 }, 90)]
    [InlineData(500, 40, new float[0], 180)]
    [InlineData(500, 500, new float[] { 0, 0, 1920, 1080 }, 0)]
    public void ThePointerComesFromTheSideWhereItCoversNothing(float x, float y, float[] texts, float turn) =>
        Assert.Equal(turn, PointerPlacer.TurnAt(new(x, y), Screen, Hand, Of(texts)));

    /// <summary>
    /// A button 250 by 90 at (400, 400) with its word in the middle, 100 by 40 at (475, 425); the fingertip rests on points 10 apart,
    /// 12 inside the button. On the middle the hand covers the word whichever way it comes, as it reaches 6 past the fingertip, and
    /// so it does 10 and 20 up or down. 30 up, at (525, 475), the hand from above reaches down to 469, clear of the word's top at 465.
    /// With a label over the button, from 500 up, that hand covers it; 30 down, at (525, 415), the hand from below reaches up to 421,
    /// under the word's foot at 425.
    /// </summary>
    /// <summary>A guide's hand looks again several times a second, over screens of many texts, and weighing its ways makes no garbage.</summary>
    [Fact]
    public void WeighingThePointersWaysTakesNoMemory()
    {
        IReadOnlyList<Rect> texts = Of([450, 400, 100, 30, 400, 560, 60, 30, 0, 0, 1920, 1080]);

        Assert.Equal(0, EngineTest.BytesAllocatedBy(() => PointerPlacer.TurnAt(new(500, 500), Screen, Hand, texts)));
    }

    [Theory]
    [InlineData(new float[0], 525, 475, 180)]
    [InlineData(new float[] { 400, 500, 250, 40 }, 525, 415, 0)]
    public void ThePointerRestsOnItsTargetBesideTheWordThatItWouldHide(float[] texts, float x, float y, float turn)
    {
        var request = new PointerRequest(new Rect(400, 400, 250, 90), Screen, Hand) { Own = [new Rect(475, 425, 100, 40)], Readable = Of(texts) };
        Assert.Equal((new Vector2(x, y), turn), PointerPlacer.Place(request));
    }

    /// <summary>
    /// A button at the screen's right edge, 260 by 90 at (1650, 900), its word across most of it, 160 by 60 at (1700, 915), and a
    /// tall text on its left up to 1690. From below or above the hand covers the word wherever the fingertip rests; from the left,
    /// resting 90 left of the middle, it lies 150 into the text; from the right, 90 right of the middle, it covers nothing but
    /// reaches 100 off the screen. It comes from the left, on the screen.
    /// </summary>
    [Fact]
    public void ThePointerStaysOnTheScreenBeforeItLeavesTheTextsRoundItClear()
    {
        var request = new PointerRequest(new Rect(1650, 900, 260, 90), Screen, Hand)
        {
            Own = [new Rect(1700, 915, 160, 60)], Readable = [new Rect(1500, 800, 190, 280)],
        };
        Assert.Equal((new Vector2(1690, 945), -90f), PointerPlacer.Place(request));
    }
}
