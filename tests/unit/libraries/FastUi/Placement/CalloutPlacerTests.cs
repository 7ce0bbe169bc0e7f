using CsCheck;
using fast_ui;
using static Vorl.Tests.FastUi.Rects;

namespace Vorl.Tests.FastUi;

public class CalloutPlacerTests
{
    // A box of words of 560 by 140, and a button low on the left of the screen, 250 by 80 at (200, 100).
    private static readonly Vector2 Box = new(560, 140);
    private static readonly Rect Button = new(200, 100, 250, 80);

    private static Rect Place(Rect target, Rect[]? own = null, Rect[]? others = null, Rect[]? boxes = null, Rect[]? controls = null) =>
        CalloutPlacer.Place(new CalloutRequest(target, Box, Screen) { Own = own ?? [], Others = others ?? [], Boxes = boxes ?? [], Controls = controls ?? [] });

    /// <summary>
    /// With nothing round it the box stands above the button, reaching towards the middle. A label just above the button sends it
    /// beside the button, level with its top. With a tall one on the button's right as well, every spot next to the button covers
    /// some text (below it, the screen's edge would push the box onto the button), and the box goes two steps farther up, clear of
    /// both. On a screen of text it covers as much wherever it goes, and of spots that tie it keeps the first, above.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 309, 196)]
    [InlineData(new float[] { 180, 190, 300, 40 }, 466, 40)]
    [InlineData(new float[] { 180, 190, 300, 40, 440, 60, 300, 200 }, 309, 296)]
    [InlineData(new float[] { 0, 0, 1920, 1080 }, 309, 196)]
    public void TheBoxKeepsClearOfItsTargetAndOfTheTextsRoundIt(float[] texts, float x, float y) =>
        Assert.Equal(new Rect(x, y, 560, 140), Place(Button, others: Of(texts)));

    /// <summary>
    /// The button on a screen full of other text, with its own label just above it: wherever the box goes it covers other text, so
    /// it goes where it leaves the button's label free, beside the button and level with its top.
    /// </summary>
    [Fact]
    public void TheBoxKeepsOffTheTargetsOwnLabelBeforeAnyOtherText() =>
        Assert.Equal(new Rect(466, 40, 560, 140), Place(Button, own: [new Rect(180, 190, 300, 40)], others: [Screen]));

    [Fact]
    public void ABoxByAButtonHighOnTheRightStandsBelowItReachingLeft() =>
        Assert.Equal(new Rect(1256, 824, 560, 140), Place(new Rect(1700, 980, 200, 80)));

    /// <summary>
    /// Targets anywhere on the screen, with texts and controls round them: wherever the box goes, it stands whole inside its room.
    /// </summary>
    [Fact]
    public void TheBoxStandsInsideItsRoom()
    {
        Rect room = Placing.RoomOn(Screen);
        Gen<Rect> rects = Gen.Select(Gen.Float[0, 1800], Gen.Float[0, 1000], Gen.Float[20, 400], Gen.Float[20, 200], (x, y, w, h) => new Rect(x, y, w, h));
        Gen.Select(rects, rects.Array[0, 4], rects.Array[0, 3]).ForEach(60, t =>
        {
            (Rect target, Rect[] texts, Rect[] controls) = t;
            Rect spot = CalloutPlacer.Place(new CalloutRequest(target, Box, room) { Others = texts, Controls = [target, .. controls] });
            Assert.True(spot.XMin >= room.XMin && spot.YMin >= room.YMin && spot.XMax <= room.XMax && spot.YMax <= room.YMax, $"{spot} for {target}");
            Assert.Equal(Box, spot.Size);
        });
    }

    /// <summary>
    /// The box above the button, 16 over its top and reaching right from 16 left of its middle, at (309, 196). A card from (150, 200)
    /// up over it would take it across the card's foot, as would the other spots above; below, the screen's foot pushes it onto the
    /// button; beside it on the right, 16 off, level with the button's middle it would reach 10 into the card, and level with its
    /// top, at (466, 40), it clears the card. A card from (100, 190) holds the first spot whole, and it stays there.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 309, 196)]
    [InlineData(new float[] { 150, 200, 700, 600 }, 466, 40)]
    [InlineData(new float[] { 100, 190, 900, 400 }, 309, 196)]
    public void TheBoxStandsInsideOrOutsideACardBehindItNotAcrossItsEdge(float[] cards, float x, float y) =>
        Assert.Equal(new Rect(x, y, 560, 140), Place(Button, boxes: Of(cards)));

    /// <summary>
    /// The target, 400 by 96 at (1460, 270), low on the right under another button, 400 by 96 at (1460, 380), whose label reaches
    /// from (1500, 400) to 456, with a picture from (100, 150) to (1100, 750) on its left and a card from (160, 20) to 180 below: the
    /// spots above the target lie on the label, and two steps up, at (1116, 482), the box would stand 6 above the other button and
    /// 116 above the target, and read as the other's. The spots below lap the card's edge, so it goes to the nearest place below the
    /// target that stands wholly in the card, at (1100, 40). Without the other button known it goes above.
    /// </summary>
    [Theory]
    [InlineData(true, 1100, 40)]
    [InlineData(false, 1116, 482)]
    public void TheBoxStandsNearerItsTargetThanTheButtonBesideIt(bool knows_the_other, float x, float y)
    {
        Rect target = new(1460, 270, 400, 96), other = new(1460, 380, 400, 96);
        Assert.Equal(
            new Rect(x, y, 560, 140),
            Place(target, others: [new Rect(1500, 400, 320, 56), new Rect(100, 150, 1000, 600)], boxes: [new Rect(160, 20, 1600, 160)],
                controls: knows_the_other ? [target, other] : []));
    }

    /// <summary>
    /// The button with another over its right, 200 by 60 at (700, 330): the first spot, at (309, 196), covers no text but reaches 6
    /// over the other button's foot, and reads as lying on it. The box keeps 12 round it and goes to the next spot, centred over its
    /// own button, at (45, 196).
    /// </summary>
    [Fact]
    public void TheBoxKeepsRoomRoundAButtonBesideItsOwn() =>
        Assert.Equal(new Rect(45, 196, 560, 140), Place(Button, controls: [Button, new Rect(700, 330, 200, 60)]));

    /// <summary>
    /// The target, 245 by 86 at (1222, 135), low on the right, with another button on its left, 234 by 72 at (948, 142), and a row of
    /// pictures far above: the first spot, 16 over the target and reaching left from 16 short of its middle, at (800.5, 237), covers
    /// nothing and stands 16 above the target and 23 above the other, but its middle, at (1080.5, 307), lies 93 above the other and
    /// 166 from the target: the words read as the other's. Centred over the target, at (1064.5, 237), their middle is 86 above it and
    /// 187 from the other, and they keep 23 clear of the other's top, more than its margin of 12. Without the other known the first
    /// spot stands.
    /// </summary>
    [Theory]
    [InlineData(true, 1064.5f)]
    [InlineData(false, 800.5f)]
    public void TheBoxStandsOverItsTargetNotOverTheButtonItReachesTo(bool knows_the_other, float x)
    {
        Rect target = new(1222, 135, 245, 86), other = new(948, 142, 234, 72);
        Assert.Equal(
            new Rect(x, 237, 560, 140),
            Place(target, others: [new Rect(732, 525, 868, 111)], controls: knows_the_other ? [target, other] : [target]));
    }

    /// <summary>
    /// A target of 240 by 80 at (1000, 500), on a screen of text but for the lower left, up to 440 and to 580 across: the spots by it
    /// all cover text, and the first free one, a step down and three along, stands 424 left of it and 66 below at (16, 294), far from
    /// what it names. The box keeps by its target, 150 off at most across and up, and there covers least: from 290 across, 270 into
    /// the text, and from 210 up to 350, under the text above the gap, the lowest such place.
    /// </summary>
    [Fact]
    public void WhereNothingByItsTargetIsFreeTheBoxCoversLeastThereRatherThanStandingFreeFarOff() => Assert.Equal(
        new Rect(290, 210, 560, 140), Place(new Rect(1000, 500, 240, 80), others: Of([580, 0, 1340, 1080, 0, 440, 580, 640])));

    /// <summary>
    /// The button on a screen of text but for a gap of 580 by 160 at (500, 190): none of the spots above, below or beside the button
    /// lies within the gap, so the box goes to the nearest place on a grid 10 apart that does, 50 right of the button and 10 above
    /// its top.
    /// </summary>
    [Fact]
    public void WhereNoSpotBesideItsTargetIsFreeTheBoxGoesToTheNearestFreePlace() => Assert.Equal(
        new Rect(500, 190, 560, 140), Place(Button, others: Of([0, 0, 500, 1080, 1080, 0, 840, 1080, 500, 0, 580, 190, 500, 350, 580, 730])));

    /// <summary>
    /// A button on the right of a row, 250 by 80 at (1500, 500), on a screen of text but for the row's free middle, 580 by 160 at
    /// (640, 480), which ends 280 left of the button: no place within 150 of it is free, so the box goes to the nearest free place
    /// farther along the row, flush with the gap's right end.
    /// </summary>
    [Fact]
    public void WhereNoPlaceNearItsTargetIsFreeTheBoxGoesFartherAlongItsRowToOneThatIs() => Assert.Equal(
        new Rect(660, 480, 560, 140),
        Place(new Rect(1500, 500, 250, 80), others: Of([0, 0, 640, 1080, 1220, 0, 700, 1080, 640, 0, 580, 480, 640, 640, 580, 440])));

    /// <summary>
    /// A button low on the right, 250 by 80 at (1500, 60), on a screen of text but for the corner that holds it, from 1160 across
    /// and up to 250: the box at its own size, 560 wide, finds no room there and covers text wherever it stands by the button. Set on
    /// two lines, 300 wide, it stands free beside the button, 16 off its left and level with its middle; at its own size a box
    /// keeps its place where that is free, as with the corner reaching to 600 across, and the narrower size is not taken.
    /// </summary>
    [Theory]
    [InlineData(1160, 1184, 30, 300)]
    [InlineData(600, 924, 30, 560)]
    public void ABoxTooWideForTheRoomByItsTargetTakesItsNarrowerSize(float corner, float x, float y, float width)
    {
        var request = new CalloutRequest(new Rect(1500, 60, 250, 80), Box, Screen)
        {
            Others = Of([0, 0, corner, 1080, corner, 250, 1920 - corner, 830]), Sizes = [new Vector2(300, 140)],
        };
        Assert.Equal(new Rect(x, y, width, 140), CalloutPlacer.Place(request));
    }

    /// <summary>
    /// A button on the right of a row with another beside it and a card behind, at its own size and a narrower one: on a screen of
    /// text but for the row's free middle, the box weighs every spot and every place near the button before it goes farther along
    /// the row; on a screen of text it weighs them all again for the place that covers least. A look over a busy screen weighs tens
    /// of thousands of places, and it makes no garbage.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WeighingTheBoxsPlacesTakesNoMemory(bool crowded)
    {
        Rect target = new(1500, 500, 250, 80);
        var request = new CalloutRequest(target, Box, Screen)
        {
            Own = [new Rect(1520, 590, 200, 30)],
            Others = crowded ? [Screen] : Of([0, 0, 640, 1080, 1220, 0, 700, 1080, 640, 0, 580, 480, 640, 640, 580, 440]),
            Boxes = [new Rect(600, 460, 1300, 200)],
            Controls = [target, new Rect(1240, 500, 200, 80)],
            Sizes = [new Vector2(300, 140)],
            Fleeting = [new Rect(1300, 300, 170, 280)],
            Kept = new Rect(1300, 640, 560, 140),
        };

        Assert.Equal(0, EngineTest.BytesAllocatedBy(() => CalloutPlacer.Place(request)));
    }

    /// <summary>
    /// A grid of entries, 140 by 120 and 150 apart, as an open menu's, whose labels all go with the target as its own: the fourth of
    /// the top row, at (1300, 800), with three entries on its left and two on its right, a row under it, and two buttons above it,
    /// from 1150 across and 950 up. The left of the screen is free, but farther along the row than words read as the target's, and
    /// every place by the target lies on an entry, a label or a button; only above the entries on its right, past the buttons, is
    /// there room, nearer the entry on its right than the target. The box stands there, by the target, at the first of its sizes
    /// that fits, rather than far off or over another control.
    /// </summary>
    [Fact]
    public void WhereEveryPlaceByItsTargetLiesOnAnotherControlTheBoxStandsByItClearOfThemAll()
    {
        Rect target = new(1300, 800, 140, 120);
        Rect[] entries = [.. Enumerable.Range(0, 6).SelectMany(column => new[] { 800f, 660f }.Select(y => new Rect(850 + column * 150, y, 140, 120)))];
        Rect[] buttons = [new Rect(1150, 950, 140, 110), new Rect(1300, 950, 140, 110)];
        Rect[] labels = [.. entries.Select(entry => new Rect(entry.X + 10, entry.Y + 4, 120, 30))];
        var request = new CalloutRequest(target, Box, Placing.RoomOn(Screen))
        {
            Own = labels, Controls = [.. entries, .. buttons], Sizes = [new Vector2(300, 140), new Vector2(240, 112)],
        };

        Rect place = CalloutPlacer.Place(request);
        float across = MathF.Max(MathF.Max(place.XMin - target.XMax, target.XMin - place.XMax), MathF.Max(place.YMin - target.YMax, target.YMin - place.YMax));
        Assert.True(across <= 150, $"{place} stands {across} from its target at {target}");
        Assert.DoesNotContain(request.Controls.Where(control => control != target), control => place.Intersect(control) is { Width: > 4, Height: > 4 });
        Assert.DoesNotContain(labels, place.Overlaps);
    }

    /// <summary>
    /// The open menu as a new character sees it, its panel from (1036, 292) to (1896, 940) under the HUD's top row of four buttons:
    /// two rows of six entries, 132 by 118 and 136 apart, from (1060, 802) and (1060, 680), each with its label as its own, the row of
    /// three cards under them and the plays' entries under those. Every place within reach of the third entry of either row lies on
    /// another entry or a button, but above the panel's right end, beside the menu's button, where the words stood nearer Pets,
    /// Mounts and Crystals than the target, and read as theirs. Left of the panel, level with the target's row past its first two
    /// entries, they read as the target's: the box stands there, its middle level with the target's, clear of the panel.
    /// </summary>
    [Theory]
    [InlineData(802)]
    [InlineData(680)]
    public void ABoxByAnEntryOfTheOpenMenuStandsLevelWithItsRowRatherThanOverTheOthers(float row)
    {
        Rect target = new(1332, row, 132, 118);
        Rect[] entries = [.. new[] { 802f, 680f }.SelectMany(y => Enumerable.Range(0, 6).Select(column => new Rect(1060 + (column * 136), y, 132, 118))),
            new Rect(1060, 554, 304, 104), new Rect(1376, 554, 276, 104), new Rect(1664, 554, 208, 104),
            .. Enumerable.Range(0, 6).Select(column => new Rect(1060 + (column * 136), 430, 132, 118)), new Rect(1060, 308, 132, 118)];
        Rect[] top = [new Rect(1168, 972, 92, 92), new Rect(1278, 972, 92, 92), new Rect(1388, 972, 92, 92), new Rect(1498, 972, 92, 92)];
        var request = new CalloutRequest(target, Box, Placing.RoomOn(Screen))
        {
            Own = [.. entries.Select(entry => new Rect(entry.X + 16, entry.Y, 100, 36))],
            Boxes = [new Rect(1036, 292, 860, 648)],
            Controls = [.. entries, .. top],
            Sizes = [new Vector2(343, 140), new Vector2(300, 140), new Vector2(274, 112), new Vector2(240, 112)],
        };

        Rect place = CalloutPlacer.Place(request);
        Assert.True(place.XMax <= 1036 && MathF.Abs(place.Center.Y - target.Center.Y) <= target.Height / 2,
            $"{place} stands by the menu's panel elsewhere than level with its row at {target}");
    }

    /// <summary>
    /// The open menu's second entry of its second row, 132 by 118 at (1196, 680), 150 from the left edge of the panel, at (1046, 292),
    /// whose entries all lie on others but left of the panel; there, level with the row, lie the names over the people in the world,
    /// two bands of them, from 700 across and 705 and 765 up. Above or below them the box is free and level with the row by a few
    /// pixels, but 14 from the first entry of the row above or the card below and 150 from its target: it reads as theirs. Over the
    /// names, which move, level with the row by at least half its height, it is the target's. So it is by the row's first entry, at
    /// (1060, 680), where beside the row above the box stands as near the first of that row as its own, and reads as the row
    /// above's: it stands lower, its middle between the row above and the card below, over as little of the names as it can.
    /// </summary>
    [Theory]
    [InlineData(1196, 680, 798)]
    [InlineData(1060, 658, 802)]
    public void ABoxByAnEntryOfTheOpenMenuStandsLevelWithItsRowOverTheNamesRatherThanBesideTheRowAbove(float column, float low, float high)
    {
        Rect target = new(column, 680, 132, 118);
        Rect[] entries = [.. new[] { 802f, 680f }.SelectMany(y => Enumerable.Range(0, 6).Select(column => new Rect(1060 + (column * 136), y, 132, 118))),
            new Rect(1060, 554, 304, 104), new Rect(1376, 554, 276, 104), new Rect(1664, 554, 208, 104),
            .. Enumerable.Range(0, 6).Select(column => new Rect(1060 + (column * 136), 430, 132, 118))];
        var request = new CalloutRequest(target, Box, Placing.RoomOn(Screen))
        {
            Own = [.. entries.Select(entry => new Rect(entry.X + 16, entry.Y, 100, 36))],
            Boxes = [new Rect(1046, 292, 850, 648)],
            Controls = entries,
            Sizes = [new Vector2(300, 140), new Vector2(240, 112)],
            Fleeting = [.. new[] { 705f, 765f }.SelectMany(y => new[] { new Rect(700, y, 160, 20), new Rect(880, y, 160, 20) })],
        };

        Rect place = CalloutPlacer.Place(request);
        Assert.True(place.XMax <= 1046 && place.Center.Y >= low && place.Center.Y <= high,
            $"{place} stands by the menu's panel elsewhere than level with its row at {target}");
    }

    /// <summary>
    /// The pets' screen: a column of eight buttons, 220 by 84 and 98 apart, from (894, 136) up to 822, whose third is the target, at
    /// (894, 626); on its right the pet's card in the list, 330 by 300 at (1352, 562), a control, and the list's tabs above it; on
    /// its left the pet's picture from (187, 170) to (759, 882) on the pane's backdrop. Right of the target the card leaves no room,
    /// and under the card, level with the button below the target, the words covered nothing, but read as that one's. Beside the
    /// target on the left, at its smallest, the box covers only a corner of the picture, and is the target's.
    /// </summary>
    [Fact]
    public void ABoxBesideAColumnOfButtonsStandsLevelWithTheOneItNames()
    {
        Rect target = new(894, 626, 220, 84), card = new(1352, 562, 330, 300);
        Rect[] column = [.. Enumerable.Range(0, 8).Select(i => new Rect(894, 822 - (i * 98), 220, 84))];
        Rect[] tabs = [.. Enumerable.Range(0, 4).Select(i => new Rect(1174 + (i * 166), 874, 160, 64))];
        var request = new CalloutRequest(target, Box, Placing.RoomOn(Screen))
        {
            Own = [.. column.Select(button => new Rect(button.X + 40, button.Y + 18, 140, 48))],
            Others = [new Rect(48, 40, 1090, 912), new Rect(187, 170, 572, 712), new Rect(1354, 572, 228, 282)],
            Boxes = [new Rect(48, 40, 1090, 912), new Rect(1162, 40, 710, 912), card],
            Controls = [.. column, card, .. tabs],
            Sizes = [new Vector2(551, 140), new Vector2(375, 140), new Vector2(316, 140), new Vector2(441, 112), new Vector2(300, 112), new Vector2(253, 112)],
        };

        Rect place = CalloutPlacer.Place(request);
        Assert.True(MathF.Abs(place.Center.Y - target.Center.Y) <= target.Height / 2 && !place.Overlaps(card) && target.XMin - place.XMax <= 150,
            $"{place} stands beside the column elsewhere than level with the target at {target}, by it");
    }

    /// <summary>
    /// A button of 92 at the right end of a row of four at the top of the screen, at (1498, 972), with a strip of 400 by 56 under the
    /// right of the row, a list's tabs under the strip's right end, and a map on the row's right, as the HUD's Menu beside Hints,
    /// Shop and Bag over the hint strip and the quest tracker: the spots above are pushed onto the row by the screen's top, those
    /// below lie on the strip or the tabs, and the first free spot stands beside the row's left end, level with it, 389 left of the
    /// button past the three others, whose words it would read as. The box stands under the strip, within reach of the button, on
    /// no control, its middle as near the button as the tabs let it, with its right end by the tabs' margin, under the strip's. So
    /// it does, under the strip, where the names over the figures in the world, which move, lie there, or a tip that goes in a
    /// moment: it covers as little of them as it can rather than standing past the row.
    /// </summary>
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new float[] { 930, 790, 150, 30, 1100, 805, 160, 30, 1320, 780, 140, 30 })]
    [InlineData(new float[] { 460, 690, 1000, 44 })]
    public void ABoxByTheLastButtonOfARowStandsNearItRatherThanFarAlongTheRowPastTheOthers(float[] fleeting)
    {
        Rect target = new(1498, 972, 92, 92), strip = new(1190, 878, 400, 56);
        Rect[] row = [new Rect(1168, 972, 92, 92), new Rect(1278, 972, 92, 92), new Rect(1388, 972, 92, 92), target];
        Rect[] tabs = [new Rect(1490, 708, 180, 52), new Rect(1676, 708, 180, 52), new Rect(1862, 708, 52, 52)];
        var request = new CalloutRequest(target, Box, Placing.RoomOn(Screen))
        {
            Own = [.. row.Select(button => new Rect(button.X + 10, button.Y - 22, 72, 40))],
            Controls = [.. row, strip, .. tabs, new Rect(1648, 816, 240, 240)],
            Fleeting = Of(fleeting),
        };

        Rect place = CalloutPlacer.Place(request);
        float across = MathF.Max(MathF.Max(place.XMin - target.XMax, target.XMin - place.XMax), MathF.Max(place.YMin - target.YMax, target.YMin - place.YMax));
        Assert.True(across <= 150 && place.YMax < target.YMin, $"{place} stands {across} from its target at {target}");
        Assert.DoesNotContain(request.Controls.Where(control => control != target), control => place.Intersect(control) is { Width: > 4, Height: > 4 });
        Assert.True(fleeting.Length > 0 || place.XMax >= tabs[0].XMin - 30, $"{place} ends {tabs[0].XMin - place.XMax} short of the tabs under the strip");
    }

    /// <summary>
    /// The first of a grid of cells, 124 square and 136 apart, at (1168, 588), 36 inside the left edge of a panel from (1132, 40) up
    /// to 952, under a row of three parts and their header, as a dyeing's first dye; left of the panel a figure from (336, 34) to
    /// (749, 921). Beside the cell a box of 323 by 140 would lap the panel's edge, a step farther it would lie on the figure, and above
    /// and below the cell lie the parts and the other cells: it stands left of the panel, 40 from the cell on the grid of places, where
    /// it is free as far down as beside the row under the cell's. Of the places as near, it takes the one level with the cell, not
    /// the first, low beside the row under it.
    /// </summary>
    [Fact]
    public void ABoxBesideACellAtAPanelsEdgeStandsLevelWithIt()
    {
        Rect target = new(1168, 588, 124, 124);
        Rect[] cells = [.. new[] { 588f, 452f, 316f }.SelectMany(y => Enumerable.Range(0, 5).Select(column => new Rect(1168 + (column * 136), y, 124, 124)))];
        Rect[] parts = [.. Enumerable.Range(0, 3).Select(i => new Rect(1148 + (i * 110), 788, 96, 96))];
        var request = new CalloutRequest(target, new Vector2(323, 140), Placing.RoomOn(Screen))
        {
            Own = [new Rect(1164, 720, 81, 48)], Figures = [new Rect(336, 34, 413, 887)], Boxes = [new Rect(1132, 40, 740, 912)],
            Controls = [.. cells, .. parts],
        };

        Rect place = CalloutPlacer.Place(request);
        Assert.True(place.XMax <= 1132 && MathF.Abs(place.Center.Y - target.Center.Y) <= target.Height / 2,
            $"{place} stands elsewhere than left of the panel level with the cell at {target}");
    }

    /// <summary>
    /// A "Something better" box, 440 by 290 at (1040, 310), with its title and item above its Replace, 240 by 76 at (1140, 330), texts
    /// above, below and on the right of the box, and on its left the character in the world, 170 by 280 at (860, 220), with the gains
    /// of a kill floating over its head. Every place within reach of Replace lies on the character or on a text, and far along the
    /// row, left of the character, the box would cover nothing; but the character moves and the gains fade, and the words stand
    /// by Replace over them rather than far off, as a player reads words by the button they name. As the gains float on over the
    /// place, the box stays where it stands.
    /// </summary>
    [Fact]
    public void TheBoxStandsByItsTargetOverTheCharacterAndTheGainsRatherThanFarOff()
    {
        Rect target = new(1140, 330, 240, 76);
        Rect[] own = [new Rect(1054, 552, 196, 40), new Rect(1200, 458, 241, 48)];
        Rect[] others = [new Rect(0, 0, 1920, 250), new Rect(1500, 250, 420, 500), new Rect(1000, 610, 600, 300)];
        var request = new CalloutRequest(target, Box, Placing.RoomOn(Screen))
        {
            Own = own, Others = others, Boxes = [new Rect(1040, 310, 440, 290)], Controls = [target],
            Fleeting = [new Rect(860, 220, 170, 280), new Rect(880, 510, 250, 48)],
        };

        Rect place = CalloutPlacer.Place(request);
        float across = MathF.Max(MathF.Max(place.XMin - target.XMax, target.XMin - place.XMax), MathF.Max(place.YMin - target.YMax, target.YMin - place.YMax));
        Assert.True(across <= 150, $"{place} stands {across} from its target at {target}");
        Assert.DoesNotContain([.. own, .. others], place.Overlaps);

        Rect[] gains_on = [request.Fleeting[0], new Rect(place.X + 40, place.Y + 20, 250, 48)];
        Assert.Equal(place, CalloutPlacer.Place(request with { Fleeting = gains_on, Kept = place }));
    }

    /// <summary>
    /// The button with nothing round it stands its box above it, reaching towards the middle, at (309, 196). A box that stands free
    /// by the button, centred above it at (45, 196), stays there; one kept across the button, far off, or under a text that has come
    /// since goes to the first spot again.
    /// </summary>
    [Theory]
    [InlineData(45, 196, false, 45, 196)]
    [InlineData(45, 196, true, 309, 196)]
    [InlineData(200, 100, false, 309, 196)]
    [InlineData(1200, 600, false, 309, 196)]
    public void ABoxStaysWhereItStandsWhileThatPlaceIsFreeByItsTarget(float kept_x, float kept_y, bool covered, float x, float y)
    {
        var kept = new Rect(kept_x, kept_y, 560, 140);
        var request = new CalloutRequest(Button, Box, Screen) { Kept = kept, Others = covered ? [new Rect(60, 250, 100, 40)] : [] };
        Assert.Equal(new Rect(x, y, 560, 140), CalloutPlacer.Place(request));
    }

    /// <summary>
    /// The button on a screen of text, under a figure that a preview draws from (150, 220) to (750, 700): the first spot, above the
    /// button, would cover as much text as any other and hide the figure's feet too; the box goes where it covers the text alone.
    /// </summary>
    [Fact]
    public void TheBoxCoversTextRatherThanAFigureInAPreview()
    {
        Rect figure = new(150, 220, 600, 480);
        Rect place = CalloutPlacer.Place(new CalloutRequest(Button, Box, Screen) { Others = [Screen], Figures = [figure] });
        Assert.False(place.Overlaps(figure), $"{place} hides the figure at {figure}");
    }

    /// <summary>
    /// The button with text everywhere above it, from 180 up, and another button on its right, 200 by 100 at (1000, 40): every place
    /// by the button covers text or the other button. Level with the button's top, at (450, 40), the box would hide only the other's
    /// left end, 10 of its 200, and a little of its margin, which weighed less than the text above; but a control cut by the box
    /// reads as hidden whole, and the box covers text rather than any of it.
    /// </summary>
    [Fact]
    public void OnACrowdedScreenTheBoxCoversTextRatherThanAnotherControl()
    {
        var other = new Rect(1000, 40, 200, 100);
        Rect place = Place(Button, others: [new Rect(0, 180, 1920, 900)], controls: [Button, other]);
        Assert.False(place.Overlaps(other), $"{place} lies on the other button at {other}");
    }
}
