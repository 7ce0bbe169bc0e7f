/*
 * Lays out short texts and checks the lines, character records and quads that the generator leaves
 * behind. Each call to Generate replaces the previous results, which the tests then read from
 * Lines, Chars and Vertices. Records follow the characters of the source text, markup included, so
 * hidden characters keep a record of width 0, while quads exist only for what is drawn. The last
 * tests fill the font's texture and cover its rebuilding, its failure and allocation.
 */
namespace Vorl.Tests.Engine;

public class TextGeneratorTests : EngineTest
{
    private readonly Font font = new("test");
    private readonly TextGenerator generator = new();

    private TextSettings Rich => new() { Font = font, Size = 20, RichText = true };

    [Fact]
    public void RecordsFollowTheTextAndQuadsRunClockwiseFromTheTopLeft()
    {
        Assert.True(generator.Generate("A b\n\n你", Rich with { Scale = 2 }));

        // Size 20 gives a line of 24, doubled by the scale to 48. The lines start at characters 0,
        // 4 and 5, as each line break belongs to the line it ends, and their tops go down in steps
        // of 48.
        Assert.Equal([new TextLine(0, 48, 0), new TextLine(4, 48, -48), new TextLine(5, 48, -96)], generator.Lines.ToArray());
        // Six characters and one closing record for the position after the last.
        Assert.Equal(7, generator.Chars.Length);
        Assert.Equal(40, generator.Chars[5].Width, 0.01f);
        // Only "A", "b" and the ideograph have quads; the blank and the line breaks have none.
        Assert.Equal(3 * 4, generator.Vertices.Length);
        var corners = generator.Vertices[..4].ToArray().Select(vertex => vertex.Position).ToArray();
        // Y grows upwards, so the top left corner has the greater Y. The order is top left, top
        // right, bottom right, bottom left.
        Assert.True(corners[0].X < corners[1].X && corners[0].Y > corners[3].Y);
        Assert.Equal((corners[1].X, corners[3].Y), (corners[2].X, corners[2].Y));
    }

    [Fact]
    public void ChineseIsDrawnFromAFallbackFontRatherThanAsAMissingGlyph()
    {
        generator.Generate("一龘", Rich);

        var quads = generator.Vertices;
        // The first character is one flat stroke and the second fills its square. A missing-glyph
        // box would give both the same height.
        Assert.InRange(quads[0].Position.Y - quads[3].Position.Y, 3, 7);
        Assert.InRange(quads[4].Position.Y - quads[7].Position.Y, 18, 24);
    }

    [Fact]
    public void A_character_that_the_first_font_claims_without_an_outline_is_drawn_from_a_fallback()
    {
        // Roman numerals four, five and ten: Lato holds an outline for the first only.
        generator.Generate("ⅣⅤⅩ", Rich);

        var quads = generator.Vertices;
        Assert.Equal(12, quads.Length);
        for (int quad = 0; quad < 3; quad++)
            Assert.True(quads[4 * quad].Position.Y - quads[(4 * quad) + 3].Position.Y > 10);
    }

    [Fact]
    public void A_picture_takes_its_room_on_the_first_character_of_its_piece_and_a_stray_piece_is_passed_over()
    {
        var face = new Sprite(new Texture(30, 20, PixelFormat.Alpha8), new Rect(0, 0, 30, 20));

        // The second piece begins inside the first, the fourth runs past the end of the text.
        generator.Generate("a#001b#002c#003", Rich, [new(1, 4, face), new(3, 2, face), new(6, 4, face), new(11, 9, face)]);

        // A line of size 20 is 24 high; the picture is 1.5 lines wide and keeps 0.08 lines clear on each side.
        const float room = 1.66f * 24;
        var chars = generator.Chars.ToArray();
        Assert.Equal(room, chars[1].Width, 0.01f);
        Assert.Equal(room, chars[6].Width, 0.01f);
        Assert.All(new[] { 2, 3, 4, 7, 8, 9 }, inside => Assert.Equal(0, chars[inside].Width));
        // The covered characters add no width, so "b" follows directly after the picture's room.
        Assert.Equal(chars[1].Cursor.X + room, chars[5].Cursor.X, 0.01f);
        Assert.All(chars[11..15], letter => Assert.InRange(letter.Width, 1, room / 2));
    }

    [Fact]
    public void A_piece_of_letters_shows_its_own_letters_in_its_colour_on_its_first_characters()
    {
        var gold = new Color32(255, 200, 60);
        var plain = new TextGenerator();
        plain.Generate("aBig Axeb", Rich);

        // The piece is "<x id=1>Big Axe</x>", 19 characters from the second, and shows the 7 of "Big Axe": its "g" stands where the
        // markup has a blank, and its blank where the markup has an "i".
        generator.Generate("a<x id=1>Big Axe</x>b", Rich, [new(1, 19, "Big Axe", gold)]);

        var chars = generator.Chars.ToArray();
        Assert.Equal(plain.Size, generator.Size);
        // "b" is character 8 in the plain text and 20 in the markup, yet must stand at the same
        // place.
        Assert.Equal(plain.Chars[8].Cursor.X, chars[20].Cursor.X, 0.01f);
        // The seven letters sit on characters 1 to 7; the other twelve of the piece take no room.
        Assert.All(chars[8..20], rest => Assert.Equal(0, rest.Width));
        // Character 3 is a blank in the markup but must have the width of the "g" it shows.
        Assert.Equal(plain.Chars[3].Width, chars[3].Width, 0.01f);

        // A quad for each of "a", "B", "i", "g", "A", "x", "e" and "b", the six of the piece in gold.
        var quads = generator.Vertices.ToArray().Chunk(4).ToArray();
        Assert.Equal(8, quads.Length);
        Assert.All(quads, quad => Assert.True(quad[1].Position.X > quad[0].Position.X, "A quad shows nothing"));
        Assert.Equal(6, quads.Count(quad => quad[0].Color == gold));
    }

    [Theory]
    [InlineData("<b>a</b><i>b</i>", "ab")]
    [InlineData("<color=#ff0000>a<size=30>b", "ab")]
    [InlineData("</size></color></b>a", "a")]
    [InlineData("<color=红色>a</color>", "a")]
    [InlineData("a<b<c>d", "a<b<c>d")]
    [InlineData("<size=big>a<>", "<size=big>a<>")]
    [InlineData("a\u0001\t", "a\t")]
    [InlineData("<\u2060color=red>a<\u2060/color>", "<color=red>a</color>")]
    [InlineData("a\u200bb\u00adc", "abc")]
    public void OnlyWellFormedTagsLoseTheirWidth(string text, string shown)
    {
        generator.Generate(text, Rich);

        var chars = generator.Chars.ToArray();
        // Characters of positive width are the ones shown. Stray closing tags and an unknown
        // colour name still vanish, but a size that isn't a number stays visible, as does a tag
        // broken by an invisible U+2060.
        Assert.Equal(shown, string.Concat(text.Where((_, i) => chars[i].Width > 0)));
        Assert.Equal(4 * text.Where((c, i) => TextGenerator.HasQuad(c, chars[i].Width)).Count(), generator.Vertices.Length);
    }

    [Fact]
    public void TagsNestAndAllSizesShareABaseline()
    {
        generator.Generate("<color=#ff000080>H<size=40><color=blue>H</color></size>H</color>H", Rich);

        var quads = generator.Vertices.ToArray().Chunk(4).ToArray();
        // The hex alpha 80 is 128. The inner blue replaces the whole colour, alpha included, and
        // closing it brings the outer red back.
        Assert.Equal([new(255, 0, 0, 128), new(0, 0, 255), new(255, 0, 0, 128), Color32.White], quads.Select(quad => quad[0].Color));
        Assert.Equal(48, generator.Lines[0].Height);
        // "H" stands flat on the baseline, so equal bottom edges mean a shared baseline at sizes
        // 20 and 40.
        Assert.Single(quads.Select(quad => quad[3].Position.Y).Distinct());
    }

    [Theory]
    [InlineData("<size=99999999999>a", 192)]
    [InlineData("<size=-5>a", 5)]
    public void TagSizesAreClamped(string text, int lineHeight)
    {
        generator.Generate(text, Rich);

        Assert.Equal(lineHeight, generator.Lines[0].Height);
    }

    [Fact]
    public void AFullTextureIsRebuiltDuringTheRunThatFilledIt()
    {
        var texture = font.Texture;
        int rebuilds = 0;
        void Count(Font rebuilt) => rebuilds++;
        Font.TextureRebuilt += Count;

        bool generated = generator.Generate(Ideographs(120), Rich with { Size = 120 });
        // The event is static, so the handler is removed before any assertion can throw and leave
        // it attached.
        Font.TextureRebuilt -= Count;

        Assert.True(generated);
        Assert.Equal(1, rebuilds);
        Assert.Same(texture, font.Texture);
        // No quad may be lost for glyphs placed before the rebuild: all 120 are present after the
        // one call.
        Assert.Equal(120 * 4, generator.Vertices.Length);
    }

    [Fact]
    public void ATextThatNoTextureCanHoldFailsWithAnError()
    {
        Assert.False(generator.Generate(Ideographs(1500), Rich with { Size = 128 }));

        Assert.StartsWith("Failed to update dynamic font", Assert.Single(TakeErrors()));
        // The failure must not spoil the font or the generator for later texts.
        Assert.True(generator.Generate("still works", Rich));
    }

    [Fact]
    public void KnownGlyphsAreGeneratedWithoutAllocating() =>
        Assert.Equal(0, BytesAllocatedBy(() => generator.Generate("<color=red>Hello</color> <size=30>世界</size>", Rich)));

    /// <summary>
    /// Consecutive code points make every character different, so each needs a place of its own in
    /// the texture.
    /// </summary>
    private static string Ideographs(int count) => string.Concat(Enumerable.Range(0x9000, count).Select(code => (char)code));
}
