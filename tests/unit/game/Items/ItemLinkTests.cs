/*
 * Checks that ItemLink.Decode turns the text of an item link into a detail record, and that it
 * answers null instead of throwing for text it doesn't accept. The constructor adds the one item
 * that a link may name.
 */
using entity;

namespace Vorl.Tests.Items;

public sealed class ItemLinkTests : ClientTest
{
    public ItemLinkTests()
    {
        DB.EquipBase = new();
        DB.EquipBase.Add(11020101, new EquipBase { id = 11020101, title = "Watchman's Sword" });
    }

    [Fact]
    public void A_link_carries_the_detail_record_after_its_first_equals_sign()
    {
        ChEquip record = ItemLink.Decode("ch_equip={\"id\":42,\"equip_id\":11020101,\"quality\":4,\"extra_effects\":[{\"effect\":\"attack\",\"val\":3.5}]}");
        Assert.Equal((42, 11020101, 4, 3.5f), (record.id, record.equip_id, record.quality, record.extra_effects[0].val));
    }

    /// <summary>
    /// The links that name a class otherwise hold a known item, so the type key is the reason for
    /// the refusal. In the fourth, the JSON escape stands for an underscore, so the key shows after
    /// parsing and not in the raw text.
    /// </summary>
    [Theory]
    [InlineData("ch_equip={\"__type__\":\"SecretMask\",\"equip_id\":11020101}")]
    [InlineData("ch_equip={\"equip_id\":11020101,\"extra_effects\":[{\"__type__\":\"Vorl.Engine.SceneObject\"}]}")]
    [InlineData("ch_equip={\"equip_id\":11020101,\"x\":{\"y\":[[{\"__type__\":\"SceneObject\"}]]}}")]
    [InlineData("ch_equip={\"equip_id\":11020101,\"\\u005f_type__\":\"SceneObject\"}")]
    [InlineData("ch_equip")]
    [InlineData("ch_equip=")]
    [InlineData("ch_equip={\"equip_id\":11020101")]
    [InlineData("ch_equip=[1,2]")]
    [InlineData("ch_equip=null")]
    [InlineData("ch_equip={\"equip_id\":99}")]
    [InlineData("pet={\"equip_id\":11020101}")]
    public void A_link_that_names_a_class_is_malformed_or_names_no_item_is_refused(string link) => Assert.Null(ItemLink.Decode(link));
}
