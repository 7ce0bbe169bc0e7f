using fast_ui;
using static Vorl.Tests.FastUi.Rects;

namespace Vorl.Tests.FastUi;

public class OverlayPlacerTests
{
    // A bubble of 1040 by 280 at (440, 400), and with a picture of 280 by 360 at (200, 400) on its left; and the same smaller, 832
    // by 224 and 224 by 288 from the same corners.
    private static readonly Rect Bubble = new(440, 400, 1040, 280);
    private static readonly Rect[][] Forms = [[Bubble, new(200, 400, 280, 360)], [new(440, 400, 832, 224), new(200, 400, 224, 288)]];

    private static Vector2 Shift(Rect[] drawn, Rect[]? foremost = null, Rect[]? major = null, Rect[]? readable = null) =>
        OverlayPlacer.Shift(drawn, new OverlayRequest(Screen) { Foremost = foremost ?? [], Major = major ?? [], Readable = readable ?? [] });

    /// <summary>
    /// The bubble goes to places 10 apart. With nothing behind it, it stays. A name that reaches 30 into its foot sends it 30 up. With
    /// a title 20 inside its head as well, the gap between the two is too low for it, and it goes 300 down, below the name. Over a
    /// screen of text it stays, as it covers as much anywhere. A tall text that ends at 600 and the name send it 160 right, past the
    /// tall one, and 30 up, off the name.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 440, 400)]
    [InlineData(new float[] { 800, 380, 320, 50 }, 440, 430)]
    [InlineData(new float[] { 800, 380, 320, 50, 800, 700, 320, 60 }, 440, 100)]
    [InlineData(new float[] { 0, 0, 1920, 1080 }, 440, 400)]
    [InlineData(new float[] { 500, 0, 100, 1080, 800, 380, 320, 50 }, 600, 430)]
    public void TheBoxMovesOffTheTextsBehindIt(float[] texts, float x, float y) =>
        Assert.Equal(new Rect(x, y, 1040, 280), new Rect(Bubble.Position + Shift([Bubble], readable: Of(texts)), Bubble.Size));

    /// <summary>
    /// A text in the middle of the bubble, 300 by 80 at (800, 500): 180 up and 180 down clear it alike, and across there is no room
    /// past it. Of places as near, the one above comes first.
    /// </summary>
    [Fact]
    public void OfPlacesAsNearTheOneAboveComesFirst() =>
        Assert.Equal(new Vector2(0, 180), Shift([Bubble], readable: [new Rect(800, 500, 300, 80)]));

    /// <summary>
    /// A value under the picture alone, up to 540, moves both parts 140 up, where the picture clears it; across, the picture would
    /// have to go 150 right.
    /// </summary>
    [Fact]
    public void ThePartsMoveTogetherOffWhatLiesUnderEither() =>
        Assert.Equal(new Vector2(0, 140), Shift(Forms[0], readable: [new Rect(250, 500, 100, 40)]));

    /// <summary>
    /// A card, 380 by 520 at (770, 290), its title above at (660, 870), and OK below at (860, 60), 300 by 90: the bubble finds no place
    /// that covers nothing, as the card leaves too little room on every side. Low enough to leave the card, up to 10 from the foot, it
    /// covers OK wherever it stands across, and OK clipped counts as OK hidden, 27,000: less than the card (197,600) or the title
    /// (42,000). Flush left would leave more of OK to be seen, but a button cut in part reads no better, and the nearest of those
    /// places is straight down, 10 up from the foot.
    /// </summary>
    [Fact]
    public void WhereEveryPlaceCoversSomethingTheBoxGoesWhereItCoversLeast() => Assert.Equal(
        new Vector2(0, -390), Shift([Bubble], readable: Of([770, 290, 380, 520, 660, 870, 600, 70, 860, 60, 300, 90])));

    /// <summary>
    /// Over a screen of text, where it covers as much anywhere, and over a button that its words speak of, 300 by 90 at (800, 420),
    /// the bubble goes to the nearest place clear of the button: 110 up, its foot on the button's top; down it would have to go 260,
    /// and across it finds no room.
    /// </summary>
    [Fact]
    public void TheBoxMovesOffWhatIsForemostBeforeAnythingElse() =>
        Assert.Equal(new Vector2(0, 110), Shift([Bubble], foremost: [new Rect(800, 420, 300, 90)], readable: [Screen]));

    /// <summary>
    /// A label of 300 by 90 at (800, 420) under the bubble's foot, and two texts of 160 across at 880, which it covers wherever it
    /// stands across: one from 690 up (62,400), one up to 400 (64,000). Every move up covers the upper text, every move down the
    /// lower, and across there is no room past the label. A weightier label weighs eight times its 27,000, more than either text,
    /// and the bubble goes 110 up, its foot on the label's top, which costs less than going down; an ordinary text weighs less than
    /// either, and the bubble stays.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 110)]
    [InlineData(false, 0, 0)]
    public void TheBoxKeepsOffTheWeightierBeforeOtherTexts(bool major, float x, float y)
    {
        Rect label = new(800, 420, 300, 90);
        Rect[] texts = [new(880, 690, 160, 390), new(880, 0, 160, 400)];
        Assert.Equal(new Vector2(x, y), Shift([Bubble], major: major ? [label] : [], readable: major ? texts : [label, .. texts]));
    }

    /// <summary>
    /// The full form is 360 high, the smaller 288. Between a text up to 390 and one from 770 the full form fits where it stands. With
    /// the upper text from 700 the gap is 310 high, room for the smaller one only, which stays where it stands. Over a screen of text
    /// both cover as much, and the full one stays. Where the two texts are weightier, over a screen of text, the smaller one, which
    /// leaves them clear, is taken.
    /// </summary>
    [Theory]
    [InlineData(770, false, 0)]
    [InlineData(700, false, 1)]
    [InlineData(0, false, 0)]
    [InlineData(700, true, 1)]
    public void ACrowdedScreenMayLeaveRoomOnlyForASmallerForm(float upper, bool major, int form)
    {
        Rect[] texts = upper > 0 ? [new(0, 0, 1920, 390), new(0, upper, 1920, 1080 - upper)] : [Screen];
        var request = new OverlayRequest(Screen) { Major = major ? texts : [], Readable = major ? [Screen] : texts };
        Assert.Equal((form, Vector2.Zero), OverlayPlacer.ChooseForm(Forms, request));
    }

    /// <summary>
    /// A small picture, 40 by 40 at (900, 500), under the bubble, in a band from 390 to 770 up between two screens of text: in the band
    /// the bubble covers the picture wherever it stands, and out of it a whole text. The picture, weightier as it is, weighs 12,800,
    /// far less than either text, yet a place that leaves it clear comes first: 140 up, the bubble's foot on its top, under the upper
    /// text, which is the lesser of the two. The companion's head lay so over the arrow of "Lunge has grown stronger!", to leave the
    /// texts of the skill's next level clear.
    /// </summary>
    [Fact]
    public void ThePlaceThatLeavesThePicturesClearComesBeforeTheOneThatHidesLeastText()
    {
        var request = new OverlayRequest(Screen) { Major = [new Rect(900, 500, 40, 40)], Readable = Of([0, 0, 1920, 390, 0, 770, 1920, 310]) };
        Assert.Equal((0, new Vector2(0, 140)), OverlayPlacer.ChooseForm(Forms, request));
    }

    /// <summary>
    /// Between a text up to 393 and one from 677, a gap of 284, which no place on the grid of ten takes, at 390 or 400: flush under the
    /// upper text, 3 down, the bubble covers neither.
    /// </summary>
    [Fact]
    public void TheBoxTakesAGapNarrowerThanTheGridsStep() =>
        Assert.Equal(new Vector2(0, -3), Shift([Bubble], readable: Of([0, 0, 1920, 393, 0, 677, 1920, 403])));

    /// <summary>
    /// The two forms on a screen whose controls leave a room 1300 across, from 300 to 800 up, and a figure in the right of that room,
    /// 700 by 500 at (600, 300): wherever the box stands in the room it hides some of the figure. A figure partly hidden still shows,
    /// and the smaller form at the left of the room hides least of it, 472 across. Counted whole, as a label is, the figure is hidden
    /// as much by either and anywhere in the room, and the full form goes to the nearest place clear of the control on the right,
    /// 180 left.
    /// </summary>
    [Theory]
    [InlineData(true, 1, -200)]
    [InlineData(false, 0, -180)]
    public void TheBoxHidesAsLittleOfAFigureAsItCan(bool figure, int form, float x)
    {
        Rect[] controls = [new(0, 0, 1920, 300), new(0, 800, 1920, 280), new(1300, 300, 620, 500)];
        Rect monster = new(600, 300, 700, 500);
        var request = new OverlayRequest(Screen) { Major = figure ? controls : [.. controls, monster], Figures = figure ? [monster] : [] };
        Assert.Equal((form, new Vector2(x, 0)), OverlayPlacer.ChooseForm(Forms, request));
    }

    /// <summary>
    /// A bubble of 1040 by 280 at (440, 300) over OK, 300 by 90 at (860, 60), whose label is 120 by 40 at (950, 80) and whose frame
    /// reaches 12 round it, under a title from 300 to 1600 across and 420 to 480 up, with a screen of text from 700 up: no place is
    /// free of all, and the only places clear of the texts and the label lie across OK's frame, the nearest 160 down. The bubble
    /// stays over the title, clear of OK with room round it.
    /// </summary>
    [Fact]
    public void TheBoxKeepsRoomRoundAButtonBeforeItLeavesATitleClear()
    {
        var request = new OverlayRequest(Screen)
        {
            Major = [new Rect(950, 80, 120, 40)], Readable = Of([300, 420, 1300, 60, 0, 700, 1920, 380]), Frames = [new Rect(848, 48, 324, 114)],
        };
        Assert.Equal((0, Vector2.Zero), OverlayPlacer.ChooseForm([[new Rect(440, 300, 1040, 280)]], request));
    }

    /// <summary>
    /// A screen of labels, 100 by 40, 13 every 150 across on 11 rows every 100 up, but for those from 300 to 1450 across on the rows
    /// at 600, 700 and 800: the only room for the bubble at (440, 400) is between the rows at 500 and 900, which its 280 fit from 540
    /// up, 140 up. Every label counts, however many stand round it, the last as the first.
    /// </summary>
    [Fact]
    public void OnAScreenOfManyLabelsTheBoxFindsTheOneGap()
    {
        Rect[] labels = [.. from row in Enumerable.Range(0, 11)
                            from column in Enumerable.Range(0, 13)
                            where !(row is >= 6 and <= 8 && column is >= 2 and <= 9)
                            select new Rect(150 * column, 100 * row, 100, 40)];
        Assert.Equal(new Vector2(0, 140), Shift([Bubble], readable: labels));
        Assert.Equal(new Vector2(0, 140), Shift([Bubble], major: labels));
        Assert.Equal((0, new Vector2(0, 140)), OverlayPlacer.ChooseForm([[Bubble]], new OverlayRequest(Screen) { Frames = labels }));
    }

    /// <summary>
    /// Between a text up to 390 and one from 770, a notice that goes by itself, 500 by 144 at (1100, 450), lies under the bubble
    /// wherever the full form stands in the gap; the smaller one, 172 left, leaves it clear. Weighed below the texts, as it passes,
    /// the notice neither sends the box onto a text nor makes it smaller, and the full form stays where it stands. Weighed as a
    /// control's label, it takes the smaller form off it.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, -172)]
    public void ANoticeThatPassesIsKeptClearOnlyAfterTheTexts(bool passing, int form, float x)
    {
        Rect notice = new(1100, 450, 500, 144);
        var request = new OverlayRequest(Screen) { Readable = Of([0, 0, 1920, 390, 0, 770, 1920, 310]), Major = passing ? [] : [notice], Passing = passing ? [notice] : [] };
        Assert.Equal((form, new Vector2(x, 0)), OverlayPlacer.ChooseForm(Forms, request));
    }

    /// <summary>
    /// A card, 380 by 540 at (1400, 300), under the bubble's right end: on a screen with room, the bubble goes 80 left, clear of it.
    /// With texts above 390 and below 770 and a column of text up to 400 across, every place clear of the card hides a text, and
    /// the bubble laps the card rather than hide one, as little of it as it can: 40 left, its edge on the column's.
    /// </summary>
    [Theory]
    [InlineData(new float[0], -80)]
    [InlineData(new float[] { 0, 0, 1920, 390, 0, 770, 1920, 310, 0, 0, 400, 1080 }, -40)]
    public void ACardIsKeptClearAfterTheTextsAndLappedAsLittleAsCanBe(float[] texts, float x)
    {
        var request = new OverlayRequest(Screen) { Readable = Of(texts), Cards = [new Rect(1400, 300, 380, 540)] };
        Assert.Equal((0, new Vector2(x, 0)), OverlayPlacer.ChooseForm([[Bubble]], request));
    }

    /// <summary>
    /// Where the box stands now it stays while its place leaves as much clear as the best, as on an empty screen 100 right and 50
    /// down; from over a text, 300 by 80 at (800, 350), it goes to the nearest place clear of it, 30 up from home; and from a place
    /// past the screen's edge, home.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 100, -50, 100, -50)]
    [InlineData(new float[] { 800, 350, 300, 80 }, 0, -50, 0, 30)]
    [InlineData(new float[0], 1000, 0, 0, 0)]
    public void TheBoxStaysWhereItStandsWhileItsPlaceIsAsClearAsTheBest(float[] texts, float now_x, float now_y, float x, float y) =>
        Assert.Equal((0, new Vector2(x, y)), OverlayPlacer.ChooseForm(Forms, new OverlayRequest(Screen) { Readable = Of(texts) }, (0, new Vector2(now_x, now_y))));
}
