using entity;

namespace Vorl.Tests.Items;

public sealed class ItemDisplayTests : ClientTest
{
    [Fact]
    public void A_quality_has_as_many_star_places_as_the_best_of_its_rank()
    {
        DB.EquipQualityBase = new();
        foreach ((int index, int stars) in new[] { 0, 0, 0, 1, 2, 3, 1, 2 }.Index())
            DB.EquipQualityBase.Add(index + 1, new EquipQualityBase { star = stars });

        Assert.Equal([0, 0, 3, 3, 3, 3, 2, 2, 0], Enumerable.Range(1, 9).Select(EquipmentUtils.GetMaxStar));
    }

    [Theory]
    [InlineData("attack_percent", 0.05, 0.1, "<color=gray1>(+5%~10%)</color>")]
    [InlineData("attack", 10, 20, "<color=gray1>(+10~20)</color>")]
    public void The_range_of_an_extra_attribute(string attribute, object low, object high, string expected)
    {
        DB.EquipExtraEffectLibBase = new();
        DB.EquipExtraEffectLibBase.Add(1, new EquipExtraEffectLibBase { effect_values = [attribute, low, high] });
        Assert.Equal(expected, EquipmentUtils.GetAttrRange(1));
    }

    [Fact]
    public void Only_levels_one_to_ten_have_a_numeral() =>
        Assert.Equal(["", "Ⅰ", "Ⅹ", ""], new[] { 0, 1, 10, 11 }.Select(EquipmentUtils.GetJuexingLevel));
}
