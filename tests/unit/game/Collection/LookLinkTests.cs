/*
 * Checks the link that carries a character's look between players. LookLink.Encode writes a
 * RoleAppearData as JSON behind share_data=, and Decode reads it back, answering null for a link
 * it does not accept. A refused link therefore gives no partly filled look.
 */
using entity;

namespace Vorl.Tests.Collection;

public sealed class LookLinkTests : ClientTest
{
    [Fact]
    public void A_shared_look_reads_back_and_gets_empty_item_and_mount_records_where_it_has_none()
    {
        // The JSON names neither the item nor the mount record, so Decode must supply both;
        // callers can then read them without a null check.
        RoleAppearData look = LookLink.Decode("share_data={\"nick\":\"Wren\",\"gender\":2,\"age\":15,\"shape\":\"30/50/50\"}");
        Assert.Equal(("Wren", 2, 15, "30/50/50"), (look.nick, look.gender, look.age, look.shape));
        Assert.NotNull(look.item_appear_data);
        Assert.NotNull(look.horse_appear_data);

        RoleAppearData worn = LookLink.Decode("share_data={\"item_appear_data\":{\"avatar_equip_id\":40020101,\"avatar_equip_color\":\"aa0000+00bb00\"}}");
        Assert.Equal((40020101, "aa0000+00bb00"), (worn.item_appear_data.avatar_equip_id, worn.item_appear_data.avatar_equip_color));
    }

    /// <summary>
    /// The escaped key in the third case becomes __type__ once the JSON is parsed, so it is refused
    /// like the plain spelling. An unknown key nested several levels deep refuses the whole link
    /// instead of being skipped.
    /// </summary>
    [Theory]
    [InlineData("share_data={\"__type__\":\"SecretMask\"}")]
    [InlineData("share_data={\"item_appear_data\":{\"__type__\":\"RoleAppearData\"}}")]
    [InlineData("share_data={\"nick\":\"a\",\"\\u005f_type__\":\"SceneObject\"}")]
    [InlineData("share_data={\"item_appear_data\":{\"a\":{\"b\":{\"c\":{\"d\":1}}}}}")]
    [InlineData("share_data={\"nick\":\"a\"")]
    [InlineData("share_data=[1]")]
    [InlineData("share_data=")]
    [InlineData("share_data")]
    [InlineData("share_datax={\"nick\":\"a\"}")]
    [InlineData("team_id=12")]
    [InlineData(null)]
    public void A_link_that_names_a_class_nests_too_deep_is_malformed_or_is_no_look_opens_nothing(string? link) =>
        Assert.Null(LookLink.Decode(link));

    [Fact]
    public void A_look_goes_out_as_the_link_it_is_read_from()
    {
        // The quotes and brackets in the name and the plus signs between the colours must survive
        // the round trip unchanged.
        RoleAppearData look = new() { nick = "Wren \"Fox\" (left)", gender = 1, age = 12 };
        (look.item_appear_data.avatar_equip_id, look.item_appear_data.avatar_equip_color) = (4002003, "2e3a8a+c8c8ff+f2c14e");
        string link = LookLink.Encode(look);
        Assert.StartsWith("share_data={", link);
        RoleAppearData back = LookLink.Decode(link);
        Assert.Equal(("Wren \"Fox\" (left)", "2e3a8a+c8c8ff+f2c14e"), (back.nick, back.item_appear_data.avatar_equip_color));
    }
}
