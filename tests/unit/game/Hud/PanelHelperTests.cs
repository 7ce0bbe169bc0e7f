/*
 * Pins the text, dot-path and node-cache helpers that panels draw with. The constructor loads the
 * unit letters and attribute names, and the formatting tests read their expected text from those
 * strings. Most tests call static functions of SomeUtils with literal input, while the last one
 * drives a UIGoItemCache through a full take, release and take cycle.
 */
using System.Collections;
using fast_ui;

namespace Vorl.Tests.Hud;

public sealed class PanelHelperTests : ClientTest
{
    public PanelHelperTests() =>
        Lang.LoadString("date_month=/\ndate_day= \nday=d\nhour=h\nminute=m\nsecond=s\nattack=Attack\nrole_attack=Attack bonus\nmax_hp=Health");

    /// <summary>
    /// The k form starts at 10000 and the m form at 10000000, so 9999999 is still divided by 1000
    /// and rounds up to 10000.0k.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999")]
    [InlineData(12_345, "12.3k")]
    [InlineData(9_999_999, "10000.0k")]
    [InlineData(10_000_000, "10.0m")]
    public void LargeNumbersAreShortened(int number, string text) => Assert.Equal(text, SomeUtils.ConvertToKM(number));

    [Theory]
    [InlineData(-120, "0m0s")]
    [InlineData(61, "1m1s")]
    [InlineData(3_660, "1h1m")]
    [InlineData(90_000, "1d1h")]
    public void ASpanShowsItsTwoLargestUnitsAndNeverRunsNegative(int seconds, string text) =>
        Assert.Equal(text, SomeUtils.FormatExpireTime5(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void AnEndDateReadsAsADateAndNotAsASpan()
    {
        TimeUtils.SetServerTime(TimeUtils.GetClientTimeMs(), 1_700_000_000_000, 0);
        // The gap before 08:05 is the single space loaded as date_day. Hour and minute are padded
        // to two digits, month and day aren't.
        int end = TimeUtils.GetServerTimeSecByDateTime(new DateTime(2027, 1, 10, 8, 5, 0));
        Assert.Equal("1/10 08:05", SomeUtils.FormatExpireTime1(end));
    }

    [Fact]
    public void AttributesComeInTheirUsualOrderAndAPercentageOnlyOnce()
    {
        Dictionary<string, float> attrs = new() { ["attack_percent"] = 0.05f, ["attack"] = 10.9f, ["max_hp"] = 7f };
        // 10.9 is cut to 10, not rounded.
        Assert.Equal("-Health+7\n-Attack+10\n-Attack bonus+5%", SomeUtils.FormatAttrStr(attrs, 1f, "-"));
        Assert.Equal("Attack+3\nHealth+5", SomeUtils.FormatAttrStr([new ArrayList { "attack", 1.5 }, 9, new Hashtable { ["max_hp"] = "2.5" }], 2f));
    }

    [Fact]
    public void LinesAndPathsBecomeDots()
    {
        Assert.Equal([0, 0, 1, 0, 2, 1, 3, 1], SomeUtils.GetPoints(0, 0, 3, 1));
        Assert.Equal([0, 0, 0, -1, -1, -2, -1, -3], SomeUtils.GetPoints(0, 0, -1, -3));
        // A dot falls every 10 units and the corner at 14,1 is kept. The count starts again there,
        // so the last 4 units up to 14,15 give no dot.
        Assert.Equal([1, 1, 11, 1, 14, 1, 14, 11], SomeUtils.MergePathByLine([1, 1, 14, 1, 14, 15], 10));
    }

    [Fact]
    public void ANumberIsSpeltAsGlyphNames()
    {
        var glyphs = new StringListBuilder(4);
        glyphs.AppendNumber("green_{0}", has_plus: true, 25);
        Assert.Equal(["green_%2b", "green_2", "green_5"], glyphs.ConvertAll(name => name));
    }

    [Fact]
    public void TheItemCacheKeepsItsCapAndNeverHandsANodeOutTwice()
    {
        UINode root = UINode.Create("root");
        UINode seed = UINode.Create("icon");
        root.AddChild(seed);
        var cache = new UIGoItemCache(seed, root, dead_max_num: 2, active_max_num: 3);
        UINode[] first = [cache.Get(), cache.Get(), cache.Get()];
        Assert.Null(cache.Get());

        cache.ReleaseAll("");
        // Releasing twice must not pool a node twice, or two later Get calls would return the same
        // one.
        cache.ReleaseAll("");
        Frame();
        Assert.Equal([true, true, false], first.Select(node => node != null));
        UINode[] second = [cache.Get(), cache.Get(), cache.Get()];
        Assert.Equal(first[..2], second[..2]);
        Assert.Distinct(second);
        Assert.DoesNotContain(seed, second);
        Assert.Null(cache.Get());
    }
}
