namespace Vorl.Tests.Objects;

/// <summary>The parts that every appearance record and every fighter's begin with, against bytes worked out by hand.</summary>
public sealed class AppearHeadRecordTests
{
    [Theory]
    [InlineData(null, "", 0, "07 02 03 00 00 00 00")] // id 7, camp 2, change time 3, staying, no owner, the reserved number
    [InlineData(123_000L, "Ann", 4, "07 02 03 01 00F8C007 03416E6E 04 00")] // gone at 123 s, owned by "Ann" and by monster row 4
    public void A_time_to_disappear_at_goes_only_after_its_flag(long? until, string owner, int ownerRow, string hex)
    {
        var head = new AppearHeadRecord
        {
            aoi_id = 7, zhenying = 2, ctime = 3, disappear_ms = until, owner_nick = owner, owner_monster_id = ownerRow,
        };
        Assert.Equal(Wire.Bytes(hex), Written(head.Write));

        BinaryReader reader = Reader(hex);
        AppearHeadRecord back = AppearHeadRecord.Read(reader);
        Assert.Equal(
            (7, 2, 3, until, owner, ownerRow),
            (back.aoi_id, back.zhenying, back.ctime, back.disappear_ms, back.owner_nick, back.owner_monster_id));
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
    }

    [Theory]
    [InlineData(null, "00 AC02 E432 DC0B 00")] // 300 hit points, 6.5 m/s of which the mount gives 1.5, not protected
    [InlineData((1L << 28) + 1, "00 AC02 E432 DC0B 01 0101")] // protected until 2^28 + 1
    public void A_fighter_s_protection_goes_only_after_its_flag(long? until, string hex)
    {
        Assert.Equal(Wire.Bytes(hex), Written(writer => AppearHeadRecord.WriteFighter(writer, 300, 6.5f, 1.5f, until)));

        BinaryReader reader = Reader(hex);
        Assert.Equal((300L, 6.5f, 1.5f, until), AppearHeadRecord.ReadFighter(reader));
        Assert.Equal(reader.BaseStream.Length, reader.BaseStream.Position);
    }

    private static BinaryReader Reader(string hex) => new(new MemoryStream(Wire.Bytes(hex)));

    private static byte[] Written(Action<BinaryWriter> write)
    {
        var body = new MemoryStream();
        write(new BinaryWriter(body));
        return body.ToArray();
    }
}
