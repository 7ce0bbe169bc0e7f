/*
 * Checks the data records and the helpers that work on them: numbers kept in masked form, text
 * columns turned into tables on first reading, the copying of one record into another, and the
 * listing of attributes. Each test builds its own objects and needs no files. The masking is
 * tested twice, through the properties of a record and directly on the pair Hide and Reveal, which
 * have to undo each other exactly.
 */
using System.Collections;
using System.Reflection;
using entity;

namespace Vorl.Tests.Protocol;

public sealed class RecordTests
{
    [Fact]
    public void MaskedNumbersStartAtZeroReadBackAndAreNotStoredAsTheyAre()
    {
        var role = new Character();
        Assert.Equal((0L, 0, 0f, 0), (role.gcid, role.level, role.speed, role.gold));

        (role.silver, role.speed, role.attack) = (long.MaxValue - 2, -6.3f, -7);
        (role.game_gold, role.region_gold, role.deal_region_gold) = (10, 20, 5);

        // The gold is a sum, 10 + 20 + 5 = 35, while deal_gold leaves out game_gold: 20 + 5 = 25.
        Assert.Equal((long.MaxValue - 2, -6.3f, -7, 35, 25), (role.silver, role.speed, role.attack, role.gold, role.deal_gold));
        // The 5 put into deal_region_gold would turn up among the private fields if it were kept
        // unmasked.
        Assert.DoesNotContain(5, typeof(Character).GetFields(BindingFlags.Instance | BindingFlags.NonPublic).Select(f => f.GetValue(role)));
    }

    [Fact]
    public void AHiddenFractionIsNeverANaNAndReadsBackBitForBit()
    {
        // A NaN pattern held in a float can come back with its quiet bit set, and then reveals another number.
        float[] edges = [0f, -0f, 1f, -6.3f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue, 1.17549435E-38f,
            float.PositiveInfinity, float.NegativeInfinity];
        // The fixed seed gives the same 200,000 bit patterns on every run, so a failure can be
        // repeated.
        var random = new Random(7);
        IEnumerable<float> values = edges.Concat(Enumerable.Range(0, 200_000).Select(_ => BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue))));
        // Drops the random NaNs and also the infinities of the edges, whose hidden form need not
        // be finite.
        foreach (float value in values.Where(float.IsFinite))
        {
            float hidden = Masked.Hide(value);
            Assert.True(float.IsFinite(hidden), $"{value:R} hides as a NaN or infinity");
            // Bits are compared because -0f equals 0f as a number, and a lost sign would pass
            // unnoticed.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Masked.Reveal(hidden)));
        }

        // A field that was never set holds zero bits, so zero has to hide as itself for a new
        // record to read 0.
        Assert.Equal(0, BitConverter.SingleToInt32Bits(Masked.Hide(0f)));
        Assert.Equal(float.PositiveInfinity, Masked.Reveal(Masked.Hide(float.PositiveInfinity)));
    }

    /// <summary>
    /// The pairs 104 and 401, and 200 and 2, give 1.5 one way and 0.75 the other, so a key built in
    /// the wrong order halves the result.
    /// </summary>
    [Theory]
    [InlineData(104, "1.5")]
    [InlineData(401, "0.75")]
    [InlineData(604, "1.6")]
    [InlineData(505, "1")]
    [InlineData(2, "0.75")]
    [InlineData(200, "1.5")]
    public void RestraintIsKeyedByOwnElementThenTheTargets(int key, string multiplier) =>
        Assert.Equal(multiplier, $"{FightDefs.KZ_ATTR_CONFS[key]}");

    [Fact]
    public void ATextColumnIsConvertedOnceAndOnlyWhenItHasText()
    {
        var detail = new SkillDetail { need_equips = "" };
        // Reading an empty column must not count as the conversion, or the text set next would
        // never be read.
        Assert.Null(detail.need_equips_val);

        detail.need_equips = "{[7]=2}";
        Hashtable first = detail.need_equips_val;
        // The table made at the first reading is kept, so this later text has no effect on it.
        detail.need_equips = "{[8]=1}";

        Assert.Single(first);
        Assert.Same(first, detail.need_equips_val);
    }

    [Fact]
    public void RecordsWithComputedMembersCanBeMerged()
    {
        var offer = new RechargeShopItemBase();

        // The target has a member computed from the copied text, and the copying has to get past
        // it; the check then reads that member on the target.
        ConvertUtils.SetProperty(offer, new ChRechargeItem { got_equips_str = "{{1,2}}" });

        Assert.Single(offer.got_equips_str_val);
    }

    [Fact]
    public void AttributesAreListedInTheirFixedOrderScaledAndRoundedDown()
    {
        var effects = new Hashtable { ["defence"] = 11, ["luck"] = 1, ["max_hp"] = "200" };

        // max_hp comes first although a Hashtable has no order, and its value may be text: 200 *
        // 1.5 = 300. The defence is 11 * 1.5 = 16.5, cut to 16. An unlisted key such as luck is
        // left out, and \z allows no separator at the end.
        Assert.Matches(@"^\+.+:300\n\+.+:16\z", FightAttr.FormatAttrStr(effects, 1.5f, "+", ":", "\n"));
        Assert.Equal("", FightAttr.FormatAttrStr(new Hashtable { ["luck"] = 1 }, 1, "", ":", "\n"));
    }
}
