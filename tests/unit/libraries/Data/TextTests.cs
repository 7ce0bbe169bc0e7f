/*
 * Checks the text helpers against fixed inputs and outputs: abbreviating, formatting, cutting,
 * joining, splitting, parsing, escaping a URL, reading lines and naming file lists. Each test
 * calls static helpers directly and keeps no state between cases; only the line reader is an
 * object, which walks and changes the buffer it is given. The expected values pin down edge cases
 * such as empty pieces, null entries and malformed numbers, so a changed value here means callers
 * see different text.
 */
using System.Collections;

namespace Vorl.Tests.Data;

public class TextTests : EngineTest
{
    /// <summary>
    /// The unit is picked before rounding: 999999 is still below a million, so 999.999 rounds to
    /// 1000K. Halves round up, as 1.25 to 1.3K, while negative and fractional input gets no unit.
    /// </summary>
    [Theory]
    [InlineData("999", false, "999")]
    [InlineData("1000", false, "1K")]
    [InlineData("1050", false, "1.1K")]
    [InlineData("1250", false, "1.3K")]
    [InlineData("999999", false, "1000K")]
    [InlineData("999999", true, "999999")]
    [InlineData("2147483647", false, "2147.5M")]
    [InlineData("-5000", false, "-5000")]
    [InlineData("007", false, "7")]
    [InlineData("1.5", false, "1.5")]
    public void NumbersAreAbbreviated(string number, bool onlyMillions, string expected) =>
        Assert.Equal(expected, StringUtils2.FarmatNumberStr(number, onlyMillions));

    /// <summary>
    /// An explicit width or format in the placeholder still applies after the noise is gone. The
    /// integer row guards against rounding whole numbers to seven digits, which would damage
    /// 123456789.
    /// </summary>
    [Theory]
    [InlineData("{0}%", 0.90000004f, "0.9%")]
    [InlineData("{0}", 0.1 + 0.2, "0.3")]
    [InlineData("{0}", -0f, "0")]
    [InlineData("{0,5}", 0.90000004f, "  0.9")]
    [InlineData("{0:f2}", 0.90000004f, "0.90")]
    [InlineData("{0:d3}", 7, "007")]
    [InlineData("{0}", 123456789, "123456789")]
    public void APlaceholderHidesTheNoiseOfFloatArithmetic(string format, object value, string expected) =>
        Assert.Equal(expected, StringUtils.FormatSafe(format, value));

    [Theory]
    [InlineData(0.1234f, 2, "12.34%")]
    [InlineData(0.05f, 2, "5.00%")]
    [InlineData(0.5f, 0, "50.0%")]
    public void PercentagesArePadded(float rate, int places, string expected) =>
        Assert.Equal(expected, StringUtils.GetPercent(rate, places));

    /// <summary>
    /// A character is taken whole if it starts inside the budget, even if it ends beyond it: with 4
    /// bytes, 你 uses 3, so 好 still starts in time and 6 bytes are kept. Dots appear only when
    /// something was dropped, and a budget of 0 still keeps one character.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc...")]
    [InlineData("ab", 2, "ab")]
    [InlineData("ab", 0, "a...")]
    [InlineData("", 0, "")]
    [InlineData("你好吗", 4, "你好...")]
    [InlineData("a😀b", 2, "a😀...")]
    [InlineData("a😀", 2, "a😀")]
    public void CuttingToAByteBudgetKeepsCharactersWhole(string text, int bytes, string expected) =>
        Assert.Equal(expected, StringUtils2.CutStringOnBytesByUTF8(text, bytes));

    [Theory]
    [InlineData("flaw", "lawn", 2)]
    [InlineData("kitten", "sitting", 3)]
    [InlineData("", "abc", 3)]
    public void EditDistance(string a, string b, int expected) => Assert.Equal(expected, StringUtils2.LevenshteinDistance(a, b));

    [Fact]
    public void JoinsLeaveNoSeparatorAtTheFront()
    {
        // The separator is added only once the result holds text, so a leading empty entry
        // vanishes while a later one leaves a doubled separator.
        Assert.Equal("a++b", StringUtils.Join(["", "a", "", "b"], "+"));
        Assert.Equal("0.3333333;123456789", StringUtils3.Join(new ArrayList { null, 1f / 3, 123456789 }, ";"));
    }

    [Fact]
    public void SplittersTakeTheRightPieces()
    {
        Assert.Equal(["a", "1", "b", "22", "c"], StringUtils.SplitWithPattern("a1b22c", @"\d+"));
        // Pairs that lack a key or a value are dropped.
        Assert.Equal([new("a", "1"), new("b", "2")], StringUtils.ParseKeyValuePairs("a=1 b=2 =3 c="));
        Assert.Equal(["a", "b|c", "|x"],
            [StringUtils3.SplitByGender(1, "a|b|c"), StringUtils3.SplitByGender(2, "a|b|c"), StringUtils3.SplitAndGet("|x", 1)]);
        Assert.Equal("b\nc", StringUtils3.LastLines("a\nb\nc", 2));
        Assert.Null(StringUtils3.SplitArgs("   "));
    }

    [Fact]
    public void ABadPieceEndsANumberListWithOneErrorLine()
    {
        // A range counts upwards only, so 3-1 adds nothing; x stops the parse, which keeps the 5
        // before it and loses the 6 after it.
        Assert.Equal([1, 2, 3, -2, 5], StringUtils3.ParseIntArray("1-3,-2,3-1,5,x,6", ','));
        Assert.StartsWith("ParseIntArray, line:1-3,", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ATemplateWithAnUnknownNameGivesNull()
    {
        static string Answer(string name) => name == "who" ? "Ann" : null;
        Assert.Equal("Hi Ann{}", StringUtils2.ReplaceBrace("Hi {who}{}", Answer));
        // One unanswered name voids the whole result, though the other is known; empty braces are
        // left as they stand.
        Assert.Null(StringUtils2.ReplaceBrace("{what} {who}", Answer));
    }

    [Theory]
    [InlineData("http://h/p", "http://h/p?a+b=%c3%a9%26(1)&c=")]
    [InlineData("http://h/p?x=1", "http://h/p?x=1&a+b=%c3%a9%26(1)&c=")]
    public void QueryParametersAreEscaped(string url, string expected) =>
        Assert.Equal(expected, UrlUtils.AppendGetParams(url, new Dictionary<string, string> { ["a b"] = "é&(1)", ["c"] = "" }));

    [Fact]
    public void VectorsAreCommaSeparatedWithSevenDigits()
    {
        Assert.Equal("0.3333333,0,1E-05", DataParse.ToString(new Vector3(1f / 3, -0f, 0.00001f)));
        Assert.Equal(new Vector2(1.5f, 2.5f), DataParse.GetVector2("1.5, 2.5, x"));
        Assert.Equal(Quaternion.Identity, DataParse.GetQuaternion(""));
        Assert.Throws<FormatException>(() => DataParse.GetColor("1,1,1"));
    }

    [Fact]
    public void TheLineReaderZeroesLineEndsInPlace()
    {
        byte[] data = [.. "a\r\nb\n\nc"u8];
        var reader = new FastLineReader(data);
        List<(int, int)> lines = [];
        while (reader.ReadLine(out int start, out int count))
            lines.Add((start, count));

        // Offsets count the zeroed bytes: the two at 1 and 2 put b at 3. The last line needs no
        // line end to be returned.
        Assert.Equal([(0, 1), (3, 1), (5, 0), (6, 1)], lines);
        Assert.Equal("a\0\0b\0\0c"u8.ToArray(), data);
    }

    [Fact]
    public void FileListSuffixesAreBuiltAndTakenApart()
    {
        Assert.Equal(["filelist.txt", "filelist--q2.txt", "filelist--len-q2.txt"],
            [FileListUtils.GetFilename("cn", 1), FileListUtils.GetFilename("cn", 2), FileListUtils.GetFilename("en", 2)]);

        FileListUtils.SplitBaseNameFormat("ui/ui_main--len-q2.ab", out string name, out string suffix);
        Assert.Equal(("ui_main", "--len-q2"), (name, suffix));
        Assert.Equal(("len", "q2"), (FileListUtils.GetFormat(suffix, "l"), FileListUtils.GetFormat(suffix, "q")));
        // Only the piece itself goes; the dashes around it stay, which gives three in a row.
        Assert.Equal("---q2", FileListUtils.RemoveFormat(suffix, "l"));
        Assert.Equal("--q2", FileListUtils.AddFormat(null, "-q2"));
    }
}
