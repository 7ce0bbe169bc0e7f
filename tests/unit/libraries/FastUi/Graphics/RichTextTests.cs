/*
 * Checks rich text labels from the markup string, through the parsed display text and tag list, to
 * the quads drawn and the link ids that touches report. The parsing tests read a label directly;
 * the others pass it to Draw and inspect the node that comes back. Glyph quads are read from the
 * default submesh, while faces and link underlines share submesh 1. Positions passed to hit tests
 * and touches are offsets from Display.Size / 2, the lower left corner of the drawn node.
 */
using CsCheck;
using fast_ui;

namespace Vorl.Tests.Libraries;

/// <summary>At size 20 an ideograph is 20 pixels wide and a line 24 high.</summary>
public class RichTextTests : GraphicTest
{
    /// <summary>
    /// A tag's index counts characters of the display text, markup included: in the second case 15
    /// for the colour tag and 9 for the size tag put the face's M at 24. A face takes three ASCII
    /// digits, so #0012 leaves a 2. LinkEnd holds the index of the link's last character, not the
    /// one after it. An underscore anywhere in a link tag, even in its id, sets the underline.
    /// </summary>
    [Theory]
    [InlineData("<color=gold1>a</color><color=odd7>", "<color=#d9b25f>a</color><color=odd7>", "")]
    [InlineData("<color=#123456>#0012", "<color=#123456><size=30>M</size>2", "Face 001@24")]
    [InlineData("#001#002a#003", "<size=30>MM</size>a<size=30>M</size>", "Face 001@9,Face 002@10,Face 003@28")]
    [InlineData("a<link id=#123>bc</link>", "abc", "LinkStart #123@1,LinkEnd @2")]
    [InlineData("<link id=a_b>x<link_>y<link>", "xy<link>", "LinkStart a_b@0_,LinkStart @1_")]
    [InlineData("#１２３<link >", "#１２３", "LinkStart @4")]
    public void MarkupBecomesADisplayTextAndTags(string text, string display, string tags)
    {
        var label = Board.NewLabel(text);
        label._face_size = 30;

        Assert.Equal(display, label.DisplayText);
        // Text tags are left out, and a label without richTextInfo counts as having no tags.
        var found = label.richTextInfo?.TagList.Where(tag => tag.type != TagType.Text) ?? [];
        Assert.Equal(tags, string.Join(',', found.Select(tag => $"{tag}@{tag.disp_idx}{(tag.underline ? "_" : "")}")));
    }

    // What a player typed, as a label gets it: no tag, colour name or link starts, and only chat keeps its faces.
    [Theory]
    [InlineData(false, "<color=red1>x</co", "<\u2060color=red1>x<\u2060/co", "")]
    [InlineData(false, "<size=80>#001</size>", "<\u2060size=80>#\u2060001<\u2060/size>", "")]
    [InlineData(true, "#001<link id=7>hi</link>", "<size=30>M</size><\u2060link id=7>hi<\u2060/link>", "Face 001@9")]
    [InlineData(true, "a<b>#12 #0012", "a<\u2060b>#12 <size=30>M</size>2", "Face 001@18")]
    [InlineData(true, "Rowan Reed", "Rowan Reed", "")]
    public void TypedTextShowsAsTyped(bool chat, string typed, string display, string tags)
    {
        // Both kinds of typed text are disarmed by a U+2060 put after each "<"; Plain also puts
        // one after the "#" of a face code. That character counts in the indexes: in "a<b>#12
        // #0012" it moves the face from 17 to 18.
        var label = Board.NewLabel(chat ? PlayerText.Chat(typed) : PlayerText.Plain(typed));
        label._face_size = 30;

        Assert.Equal(display, label.DisplayText);
        var found = label.richTextInfo?.TagList.Where(tag => tag.type != TagType.Text) ?? [];
        Assert.Equal(tags, string.Join(',', found.Select(tag => $"{tag}@{tag.disp_idx}")));
    }

    [Fact]
    public void AFaceIsAsTallAsItsLineAndPushesTheRestAsideWithAMarginOnEachSide()
    {
        const float margin = 24 * 0.08f;
        var plain = Quads(Draw(300, 24, Board.NewLabel("一二")));

        var node = Draw(300, 24, Board.NewLabel("一#502二"));

        // With a margin of 1.92 the face starts near 21.92, after one ideograph.
        Rect face = AreaOf(Assert.Single(Quads(node, 1)));
        Assert.Equal(20 + margin, face.X, 1f);
        Assert.Equal(new Vector2(48, 24), face.Size);
        // Two quads are the two ideographs: the M that holds the face's place in the display text
        // must not be drawn.
        Assert.Equal(2, Quads(node).Count);
        // Measuring from the same glyph in the plain label cancels its own offset within its cell.
        Assert.Equal(AreaOf(plain[1]).X + 48 + 2 * margin, AreaOf(Quads(node)[1]).X, 1f);
    }

    [Fact]
    public void AnotherFaceSetInTheSameFrameGetsItsOwnSize()
    {
        var label = Board.NewLabel("#501");
        var node = Draw(300, 24, label);

        // Build follows SetText with no frame between, so the build itself has to pick up the new
        // face's width, 48 for #502.
        label.SetText("#502");
        label.Build();

        Assert.Equal(48, AreaOf(Quads(node, 1)[0]).Width);
    }

    [Fact]
    public void AnAnimatedFaceMovesWithoutAllocating()
    {
        var node = Draw(300, 24, Board.NewLabel("<link_id=1>hi</link> #001"));
        // Quad 0 is expected to be the face, though the link precedes it in the text; its texture
        // coordinates have to change with time.
        var first = UvOf(Quads(node, 1)[0]);

        RunFor(0.25);

        Assert.NotEqual(first, UvOf(Quads(node, 1)[0]));
        Assert.Equal(0, BytesAllocatedBy(node.graphic.Build));
    }

    [Theory]
    [InlineData(TextSizeMode.AddDots)]
    [InlineData(TextSizeMode.Fadeout)]
    public void FacesAndLinksThatWereCutOffAreNotDrawn(TextSizeMode mode)
    {
        // Five ideographs fill 100 of the 110 pixels and the height holds one line, so the cut
        // falls at the first face. Submesh 1 then has to lack both faces and the underline.
        var label = Board.NewLabel("一二三四五#501<link_id=1>六七</link>#501");
        label._sm = mode;

        Assert.Empty(Quads(Draw(110, 24, label), 1));
    }

    [Fact]
    public void ALinkIsUnderlinedOnEachOfItsLinesAndReportsItsId()
    {
        var label = Board.NewLabel("一二<link_id=item:7>三四五六七八九</link>十");

        var node = Draw(90, 300, label);

        // Four ideographs fit in 90 pixels, so the lines hold 4, 4 and 2. The link runs from the
        // third to the ninth, giving one underline for each line.
        Assert.Equal([(40, 80), (0, 80), (0, 20)], Quads(node, 1).Select(AreaOf).Select(line => ((int)line.XMin, (int)line.XMax)));
        // Height 288 is 12 below the top, within the first line; 100 is 200 below it, past all
        // three lines, and that miss has to clear the id kept from the hit.
        Assert.True(label.HitTest(Display.Size / 2 + new Vector2(60, 288), null));
        Assert.Equal("item:7", label.GetInnerId());
        Assert.False(label.HitTest(Display.Size / 2 + new Vector2(60, 100), null));
        Assert.Null(label.GetInnerId());
    }

    [Fact]
    public void AFingerOnALinkClicksWithThatLinksId()
    {
        Draw(300, 24, Board.NewLabel("<link id=sword>一二</link>三四<link id=shield>五六</link>"), new Button());
        new SceneObject("input").AddComponent<InputManager>().HitTestHandler = (pos, out hit, out camera) =>
            (hit = Board.Root.HitTest(pos, camera = null)) != null;
        List<string> clicks = [];
        void OnEvent(UIEventData data) => clicks.AddRange(data.type == UIEvent.Click ? [data.inner_id] : Array.Empty<string>());
        UINode.BordcastEvent += OnEvent;

        // The links span 0 to 40 and 80 to 120, so 100 touches the second and 20 the first; going
        // backwards shows that the id follows the finger, not the order of the text.
        foreach (float x in new[] { 100, 20 })
        {
            Touches.Press(0, Display.Size / 2 + new Vector2(x, 12));
            Touches.Release(0, Display.Size / 2 + new Vector2(x, 12));
            RunFor(0.5);
        }

        // The event is static, so a handler left on it would go on receiving events from later
        // tests.
        UINode.BordcastEvent -= OnEvent;
        Assert.Equal(["shield", "sword"], clicks);
    }

    [Fact]
    public void WithoutAFaceTextureTheWordsAreStillDrawn()
    {
        Board.Underline = null;

        var node = Draw(300, 24, Board.NewLabel("a#999"));

        Assert.Equal("GetMainTexture, failed! tag:Face 999, sp:", Assert.Single(TakeErrors()));
        // With neither a face nor an underline texture, the second submesh is dropped and only the
        // quad of "a" remains.
        Assert.Equal((1, 1), (node.cr.SubMeshCount, Quads(node).Count));
    }

    [Fact]
    public void NothingAPlayerCanTypeBreaksALabel()
    {
        // Joined at random, the pieces form whole, broken and nested tags, such as "<size="
        // followed by "1" and ">", as well as split surrogates and stray combining marks.
        var piece = Gen.OneOfConst(
            "<", ">", "#", "1", "１", "_", "=", " ", "　", "\n", "\r", "\t", "\0", "word", "汉字", "😀", "\ud83d", "\u0301",
            "...", "<b>", "</b>", "<i>", "<size=", "<size=0>", "<size=99999>", "</size>",
            "<color=", "<color= ", "<color=gold1>", "<color=#00000000>", "<color=红1>", "</color>",
            "#001", "#502", "#999", "#１２３", "<link", "<link id=", "<link_id=1>", "<link >", "</link>");
        // One label serves all the inputs, so state left by one text meets the next; they
        // therefore have to run one after another.
        var label = Board.NewLabel("");
        var gradient = new TextGradientHorz { _colors = [new(Color.Red, 0), new(Color.Blue, 1)] };
        var node = Draw(100, 100, label, gradient, new TextOutline { _times = 4, _size = 1, _color = Color.Black });

        Gen.Select(piece.Array[0, 40], Gen.Enum<TextSizeMode>(), Gen.Int[1, 300], Gen.Int[1, 90], Gen.Int[0, 40], Gen.Bool).ForEach(
            3000,
            input =>
            {
                var (pieces, mode, width, height, faceSize, bySpace) = input;
                (label._sm, label._face_size, TextWrapper2.WrapBySpace) = (mode, faceSize, bySpace);
                node.rt.SizeDelta = new Vector2(width, height);
                label.SetText(string.Concat(pieces));
                Frame();
                label.HitTest(Display.Size / 2, null);
                Assert.Empty(TakeErrors());
                // A NaN or infinity in any coordinate makes the length non-finite, so one check
                // covers the whole position.
                Assert.All(node.cr.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length())));
            });
    }
}
