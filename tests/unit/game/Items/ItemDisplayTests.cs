/*
 * Checks how item data becomes what a player sees: when two bag cells look alike, how many star
 * places a quality has, and how attribute ranges, shop prices and awakening levels are written.
 * The tests are independent, and those that need table rows build them first.
 */
using entity;

namespace Vorl.Tests.Items;

public sealed class ItemDisplayTests : ClientTest
{
    [Fact]
    public void Every_field_of_a_bag_record_and_the_row_of_its_item_tell_two_cells_apart()
    {
        DB.EquipBase = new();
        DB.EquipBase.Add(5, new EquipBase());
        var record = new EquipItem { equip_id = 5, owned = ItemPlace.Package };
        BagCellLook look = BagCellLook.Of(record);
        // Reading the fields by reflection brings a newly added field of EquipItem under the test
        // by itself.
        foreach (System.Reflection.FieldInfo field in typeof(EquipItem).GetFields())
        {
            EquipItem other = EquipModel.CopyOf(record);
            field.SetValue(other, field.FieldType == typeof(string) ? "other" : 9);
            // The field's name is part of the compared pair, so a failure says which field the
            // look ignores.
            Assert.Equal((field.Name, false), (field.Name, BagCellLook.Of(other) == look));
        }

        Assert.Equal(look, BagCellLook.Of(EquipModel.CopyOf(record)));
        // The new row has the same values, yet the looks differ: the row itself is compared, not
        // its content.
        DB.EquipBase.Add(5, new EquipBase());
        Assert.NotEqual(look, BagCellLook.Of(record));
    }

    [Fact]
    public void A_quality_has_as_many_star_places_as_the_best_of_its_rank()
    {
        DB.EquipQualityBase = new();
        foreach ((int index, int stars) in new[] { 0, 0, 0, 1, 2, 3, 1, 2 }.Index())
            DB.EquipQualityBase.Add(index + 1, new EquipQualityBase { star = stars });

        // A rank runs while the stars rise: qualities 3 to 6 have 0, 1, 2, 3 and share 3 places, 7
        // and 8 share 2, and 9 has no row and gives 0.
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

    /// <summary>
    /// 5 at 50 percent is 2.5 and shows as 3. Without a positive price the mark is empty and the
    /// price 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 75, "#572 75")]
    [InlineData(0, 5, 0, 50, "#572 3")]
    [InlineData(5, 0, 20, 100, "#573 20")]
    [InlineData(-1, 0, 0, 0, " 0")]
    public void An_offer_has_a_mark_and_a_rounded_price(int boundGold, int gold, int coins, int discount, string expected)
    {
        var offer = new ShopItemBase { game_gold = boundGold, deal_gold = gold, coin_value = coins, discount = discount };
        var shop = new ShopModel();
        Assert.Equal(expected, $"{shop.GetPriceIcon(offer)} {shop.GetPrice(offer, is_discount: true)}");
    }

    [Fact]
    public void Only_levels_one_to_ten_have_a_numeral() =>
        Assert.Equal(["", "Ⅰ", "Ⅹ", ""], new[] { 0, 1, 10, 11 }.Select(EquipmentUtils.GetJuexingLevel));
}
