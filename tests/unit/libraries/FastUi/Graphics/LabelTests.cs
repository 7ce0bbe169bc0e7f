/*
 * Checks how labels wrap, align, shrink, cut and fade their text, and how gradients and outlines
 * change the glyph quads. A test makes a label on the board, sets its mode before the first draw,
 * and draws it in a rect of known size. It then reads the wrapper's lines or the node's quads.
 * Widths follow from the font size: an ideograph is as wide as the size, so ten at size 20 need
 * 200 units.
 */
using fast_ui;

namespace Vorl.Tests.Libraries;

/// <summary>At size 20 an ideograph is 20 pixels wide and a line 24 high.</summary>
public class LabelTests : GraphicTest
{
    private const string Ten = "一二三四五六七八九十";

    /// <summary>
    /// At 90 wide four ideographs fit, as a fifth would need 100. A line takes at least one glyph
    /// even when the width is too small, a tag counts for no width, and a double line break leaves
    /// an empty line.
    /// </summary>
    [Theory]
    [InlineData("hello world", 93, false, "hello worl|d")]
    [InlineData("hello world", 93, true, "hello |world")]
    [InlineData(Ten, 90, true, "一二三四|五六七八|九十")]
    [InlineData("一二\n\n三", 200, false, "一二||三")]
    [InlineData(" 一二", 10, true, " 一|二")]
    [InlineData("<b>一</b>", 10, false, "<b>一</b>")]
    public void LinesBreakWhereTheWidthRunsOut(string text, float width, bool bySpace, string lines)
    {
        // The switch sits on the type, not on the label, so each row sets it rather than
        // inheriting the value of the row before.
        TextWrapper2.WrapBySpace = bySpace;
        var label = Board.NewLabel(text);

        Draw(width, 200, label);

        Assert.Equal(lines, LinesOf(label));
    }

    [Fact]
    public void PreferredSizesAreInUnitsWhateverTheScale()
    {
        Board.Canvas.ScaleFactor = 2;
        var label = Board.NewLabel(Ten);

        Draw(110, 10, label);

        // The wrapper works at double scale here, yet the answer is 200 units, not 400. At 110
        // wide five ideographs fit on a line, which makes two lines of 24.
        Assert.Equal(200, label.GetBestSize(0));
        Assert.Equal(48, label.GetBestSize(1), 1f);
    }

    /// <summary>
    /// The text is 40 by 24 in a rect of 200 by 100, and tops are measured from the lower edge.
    /// Centred, that gives (200 - 40) / 2 = 80 and 100 - (100 - 24) / 2 = 62.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 100)]
    [InlineData(TextAnchor.MiddleCenter, 80, 62)]
    [InlineData(TextAnchor.LowerRight, 160, 24)]
    public void TheBlockIsAlignedInItsRect(TextAnchor anchor, float left, float top)
    {
        var label = Board.NewLabel("一二");
        label._align = anchor;

        Draw(200, 100, label);

        label._text_wrapper.DebugGetInfos(out var lines, out _, out _);
        Assert.Equal((left, top), (lines[0].align_left, lines[0].align_top));
    }

    /// <summary>
    /// From 30 the sizes tried go down by two: at 18 ten ideographs need 180, at 16 they need 160
    /// and fit in 165. From 31 nothing fits down to 11, where 5 ideographs and 3 dots make the 8
    /// quads.
    /// </summary>
    [Theory]
    [InlineData(30, 165, 16, 10)]
    [InlineData(31, 50, 11, 8)]
    public void BestFitShrinksInStepsOfTwoAndStaysCached(int size, float width, int fitted, int quads)
    {
        var label = Sized(Ten, TextSizeMode.Bestfit, size);

        var node = Draw(width, 24, label);

        // The fitted size is kept apart from the label's own size, so a later fit can start from
        // the full size again.
        Assert.Equal((size, fitted), (label._size, label._text_wrapper.UsedFontSize));
        // Building again with nothing changed must reuse the earlier fit, so it allocates nothing.
        Assert.Equal(0, BytesAllocatedBy(label.Build));
        Assert.Equal(quads, Quads(node).Count);
    }

    // Too tall even at the smallest size, a text ends in dots there, as a letter of 60,000 letters must within its window.
    [Theory]
    [InlineData(Ten, 50, 24, "一二三四|五...")]
    [InlineData(Ten + Ten + Ten, 22, 60, "一|二|三...")]
    public void BestFitEndsInDotsAtTheSmallestSizeWhatStillDoesNotFit(string text, float width, float height, string lines)
    {
        var label = Sized(text, TextSizeMode.Bestfit, 31);

        Draw(width, height, label);

        Assert.Equal((11, lines), (label._text_wrapper.UsedFontSize, LinesOf(label)));
    }

    /// <summary>
    /// In the first two rows the last three of five ideographs give way to the dots. A first line
    /// that holds the whole text stays uncut even in a rect 5 high, and in one 2 wide each dot gets
    /// a line of its own.
    /// </summary>
    [Theory]
    [InlineData(Ten + Ten, 110, 48, "一二三四五|六七...")]
    [InlineData("<color=red>一二三四五</color>六七", 110, 24, "<color=red>一二...")]
    [InlineData(Ten, 300, 5, Ten)]
    [InlineData(Ten, 2, 24, ".|.|.")]
    public void DotsReplaceTheEndOfTheLastLineThatFits(string text, float width, float height, string lines)
    {
        var label = Sized(text, TextSizeMode.AddDots);

        Draw(width, height, label);

        Assert.Equal(lines, LinesOf(label));
    }

    // A label that fits its text to its room may be given other room after it was drawn, as a bubble sized to its text's width is:
    // it then draws as one made in that room, neither keeping the cut or the shrink of the old room nor missing one that the new needs.
    [Theory]
    [InlineData(TextSizeMode.AddDots, 110, 24, 300, 24)]
    [InlineData(TextSizeMode.AddDots, 300, 24, 110, 24)]
    [InlineData(TextSizeMode.AddDots, 110, 24, 110, 72)]
    [InlineData(TextSizeMode.AddDots, 110, 72, 110, 24)]
    [InlineData(TextSizeMode.Bestfit, 50, 24, 300, 24)]
    [InlineData(TextSizeMode.Bestfit, 300, 24, 50, 24)]
    [InlineData(TextSizeMode.Bestfit, 110, 24, 110, 60)]
    public void AFittedLabelGivenOtherRoomDrawsAsOneMadeInIt(TextSizeMode mode, float width, float height, float newWidth, float newHeight)
    {
        var made = Sized(Ten + Ten, mode, 26);
        var moved = Sized(Ten + Ten, mode, 26);
        var madeNode = Draw(newWidth, newHeight, made);
        var movedNode = Draw(width, height, moved);

        // Only the rect changes, not the text, mode or size, so a wrapped result may be reused
        // only while the room is the same.
        movedNode.rt.Size = new Vector2(newWidth, newHeight);
        Frame();

        Assert.Equal((made._text_wrapper.UsedFontSize, LinesOf(made)), (moved._text_wrapper.UsedFontSize, LinesOf(moved)));
        Assert.Equal(Quads(madeNode).Select(AreaOf), Quads(movedNode).Select(AreaOf));
    }

    /// <summary>
    /// The values belong to the right corners, and the fade reaches 0 at the end of the line.
    /// Trailing spaces make no quads, so the fade must fall on the one ideograph before them, and
    /// an empty first line must not pass it on to the text below.
    /// </summary>
    [Theory]
    [InlineData(Ten, new[] { 255, 255, 99, 42, 0 })]
    [InlineData("一  \n二", new[] { 0 })]
    [InlineData("\n二", new int[0])]
    public void AFadeTakesOnlyTheLastDrawnLinesOwnQuads(string text, int[] rightAlphas)
    {
        var quads = Quads(Draw(110, 24, Sized(text, TextSizeMode.Fadeout)));

        Assert.Equal(rightAlphas, quads.Select(quad => (int)quad[1].Color.A), (a, b) => Math.Abs(a - b) < 8);
    }

    [Fact]
    public void AHorizontalGradientColoursTopAndBottomAlikeAndBearsAnEmptyLabel()
    {
        TextGradientHorz Gradient() => new() { _colors = [new(Color.Red, 0), new(Color.Blue, 1)] };
        Draw(100, 24, Board.NewLabel(""), Gradient());

        var quad = Assert.Single(Quads(Draw(100, 24, Board.NewLabel("H"), Gradient())));

        // Corners run left, right, right, left, so red belongs to the first and last.
        Assert.Equal([Color.Red, Color.Blue, Color.Blue, Color.Red], quad.Select(corner => (Color)corner.Color));
    }

    [Fact]
    public void AnOutlineLiesBeneathTheGlyphsAndOnlyWorksAfterTheLabel()
    {
        TextOutline Outline() => new() { _times = 2, _size = 1, _color = Color.Black };

        var quads = Quads(Draw(100, 24, Board.NewLabel("H"), Outline()));

        // Quads are drawn in order, so the two outline copies must come before the glyph to lie
        // beneath it.
        Assert.Equal([Color.Black, Color.Black, Color.White], quads.Select(quad => (Color)quad[0].Color));
        Assert.Equal(new Vector3(1, -1, 0), quads[0][0].Position - quads[2][0].Position);
        // Components work in their order on the node: an outline placed before the label finds no
        // quads to copy.
        Assert.Single(Quads(Draw(100, 24, Outline(), Board.NewLabel("H"))));
    }

    [Fact]
    public void LabelsFetchTheirGlyphsAgainInTheFrameTheFontsTextureIsRebuilt()
    {
        var early = Draw(100, 24, Board.NewLabel("一"));
        float before = UvOf(Quads(early)[0]).Width;

        // So many large glyphs make the font's texture grow. The early label is not touched, yet
        // its old UVs would now point at the wrong place; half the width shows that they were
        // fetched again.
        Draw(2000, 2000, Board.NewLabel(string.Concat(Enumerable.Range(0x9000, 120).Select(code => (char)code)), 120));

        Assert.Equal(before / 2, UvOf(Quads(early)[0]).Width, 0.001f);
    }

    [Fact]
    public void ALabelIsDrawnAfreshWhenTheCanvasScaleChanges()
    {
        var node = Draw(100, 24, Board.NewLabel("田"));
        float before = UvOf(Quads(node)[0]).Width;

        Board.Canvas.ScaleFactor = 2;
        Frame();

        // Twice the scale needs a glyph of about twice the pixels; a ratio near 1 would mean that
        // the old one was only stretched.
        Assert.InRange(UvOf(Quads(node)[0]).Width / before, 1.6f, 2.1f);
    }

    private static string LinesOf(Text label)
    {
        // The offsets index the wrapper's used text, which can hold dots that the label's own text
        // lacks. The label must have been drawn before.
        label._text_wrapper.DebugGetInfos(out var lines, out _, out _);
        return string.Join('|', lines.Select(line => label._text_wrapper.UsedText[line.char_start..line.char_end]));
    }

    private Text Sized(string text, TextSizeMode mode, int size = 20)
    {
        var label = Board.NewLabel(text, size);
        label._sm = mode;
        return label;
    }
}
