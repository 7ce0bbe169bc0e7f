using entity;

namespace Vorl.Tests.Objects;

/// <summary>What monsters, plants and pets add to the appearance record, against bytes worked out by hand.</summary>
public sealed class AppearKindPartsTests
{
    [Fact]
    public void A_monster_goes_as_its_row_and_level()
    {
        Assert.Equal(Wire.Bytes("D10F 04"), Written(writer => AppearKindParts.WriteMonster(writer, 2001, 4)));
        Assert.Equal((2001, 4), AppearKindParts.ReadMonster(Reader("D10F 04")));
    }

    [Theory]
    [InlineData(0, 0L, "B917 05 01 00")] // row 3001, collected by 5, dead, nobody owns its drops
    [InlineData(1, (1L << 28) + 2, "B917 05 01 01 0102")] // its drops owned by 2^28 + 2
    public void A_plant_s_drops_have_an_owner_only_with_an_owner_s_type(int ownerType, long owner, string hex)
    {
        Assert.Equal(Wire.Bytes(hex), Written(writer => AppearKindParts.WritePlant(writer, 3001, 5, 1, ownerType, owner)));
        Assert.Equal((3001, 5, 1, ownerType, owner), AppearKindParts.ReadPlant(Reader(hex)));
    }

    [Fact]
    public void A_pet_goes_with_its_worn_items_level_name_and_quality()
    {
        var worn = new RoleItemAppearData { wing_equip_id = 7, wing_equip_color = "b" };
        const string Hex = "04 00 00 07 0162 00 00 00 00 00 00 00 06 03 466F78 02"; // row 4, wing 7 in "b", level 6, "Fox", quality 2
        Assert.Equal(Wire.Bytes(Hex), Written(writer => AppearKindParts.WritePet(writer, 4, worn, 6, "Fox", 2)));

        var items = new RoleItemAppearData();
        Assert.Equal((4, 6, "Fox", 2), AppearKindParts.ReadPet(Reader(Hex), items));
        Assert.Equal((7, "b"), (items.wing_equip_id, items.wing_equip_color));
    }

    private static BinaryReader Reader(string hex) => new(new MemoryStream(Wire.Bytes(hex)));

    private static byte[] Written(Action<BinaryWriter> write)
    {
        var body = new MemoryStream();
        write(new BinaryWriter(body));
        return body.ToArray();
    }
}
