using entity;

namespace Vorl.Tests.Objects;

/// <summary>The player's part of the appearance record, which the server writes and the client reads, against bytes worked out by hand.
/// </summary>
public sealed class RoleLookRecordTests
{
    // Gcid 2^36 + 5, level 12, a woman, career 1, picture 4, "Ann"; no disguise, natural size.
    private const string Person = "8002 05 0C 02 01 04 03 416E6E 00 00 E807";

    // Weapon 21 in colour "r" and hair 22 in none; nothing else worn.
    private const string Worn = "00 15 01 72 00 00 00 00 16 00 00 00 00";

    [Theory]
    // PK mode 2, mount 1 in "g", age 17, shape "b"
    [InlineData(0, "", 1, "g", Person + "00 01 62" + Worn + "02 01 01 67 11 01 62 03")]
    [InlineData(2, "G", 0, "g", Person + "02 01 47 01 62" + Worn + "02 00 11 01 62 03")] // a guild's post 2 titled "G", and no mount
    public void A_title_goes_only_with_a_post_and_a_colour_only_with_a_mount(int post, string title, int mount, string colour, string hex)
    {
        var look = new RoleLookRecord
        {
            gcid = (1L << 36) + 5, level = 12, gender = 2, career = 1, social_picture = 4, nick = "Ann", guild_job = post,
            guild_title = title, shape = "b", pvp_model = 2, horse_id = mount, horse_color = colour, age = 17, kz_attrib_type = 3,
            items = new RoleItemAppearData { weapon_equip_id = 21, weapon_equip_color = "r", hair_equip_id = 22, wing_equip_id = -3 },
        };
        var body = new MemoryStream();
        look.Write(new BinaryWriter(body));
        Assert.Equal(Wire.Bytes(hex), body.ToArray());

        var reader = new BinaryReader(new MemoryStream(Wire.Bytes(hex)));
        var items = new RoleItemAppearData();
        RoleLookRecord back = RoleLookRecord.Read(reader, items);
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
        Assert.Equal(
            ((1L << 36) + 5, 12, 2, 1, 4, "Ann"), (back.gcid, back.level, back.gender, back.career, back.social_picture, back.nick));
        Assert.Equal(
            (0, 0, 1f, post, title), (back.appear_npc_id, back.appear_monster_id, back.model_times, back.guild_job, back.guild_title));
        Assert.Equal(
            (21, "r", 22, "", 0),
            (items.weapon_equip_id, items.weapon_equip_color, items.hair_equip_id, items.hair_equip_color, items.wing_equip_id));
        Assert.Equal(
            (2, mount, mount > 0 ? colour : "", 17, "b", 3),
            (back.pvp_model, back.horse_id, back.horse_color, back.age, back.shape, back.kz_attrib_type));
    }

    [Fact]
    public void No_items_go_as_ten_empty_slots()
    {
        var body = new MemoryStream();
        RoleLookRecord.WriteItems(new BinaryWriter(body), null);
        Assert.Equal(new byte[10], body.ToArray());
    }
}
