/*
 * Holds writer and reader to one fixed byte sequence. The result built here is written and
 * compared with the bytes, and then the same bytes, not the written ones, are read back, so a
 * mistake that both sides share cannot cancel out. Reading takes two steps on one reader: ReadHead
 * creates the result, and ReadRest continues where it stopped and fills in the targets.
 */
using entity;

namespace Vorl.Tests.Combat;

/// <summary>The layout of the fight result that the server writes and the client reads, against bytes worked out by hand.</summary>
public sealed class FightResultCodecTests
{
    // Play 3 in scene 7, reported by 1: attacker 1, detail 1001, merged, centre (1.28, 2.56), aimed at 10.
    private const string Head = "03 07 01 01 E907 01 8001 8002 0A";

    [Fact]
    public void Only_a_beat_move_that_ends_at_a_point_carries_it_and_a_heal_goes_as_a_sign_and_a_size()
    {
        FightTargetInfo[] targets =
        [
            new()
            {
                // The hit points lie above 28 bits on purpose, so that both of their numbers are
                // used: 1 for the high part and 5 for the low one.
                aoi_id = 10, result_type = 5, beat_move_type = 4, dst_x = 3, dst_y = 4, now_hp = (1L << 28) + 5, harm = 1234,
                kz_result_type = 2,
            },

            // A death's flight and a type below 0 go without the point that they have, which the client would not read.
            new() { aoi_id = 11, result_type = 2, beat_move_type = FightDefs.BEAT_MOVE_TYPE_JIFEI_DEAD, dst_x = 5, dst_y = 9, harm = 7 },
            new() { aoi_id = 1, result_type = 2, beat_move_type = -1, dst_x = 5, dst_y = 5, now_hp = 100, harm = -250 },
            new() { aoi_id = 12, result_type = 2, harm = 1 },
        ];
        var result = new FightResults
        {
            play_id = 3,
            scene_ins_id = 7,
            from_player_aoi_id = 1,
            attacker_aoi_id = 1,
            sdetail_id = 1001,
            result_reason = 1,
            target_pos_x = 1.28f,
            target_pos_y = 2.56f,
            target_aoi_id = 10,
            target_infos = [.. targets],
        };
        // The type of -1 takes five bytes, FFFFFFFF0F, because all 32 bits are packed. The heal of
        // -250 becomes the sign 01 and the size FA01, 122 + 128 = 250. The first target alone has
        // a point, AC02 9003 for 300 and 400 hundredths.
        byte[] expected = Wire.Bytes(Head + "04"
            + "0A 05 04 AC02 9003 0105 00 D209 02"
            + "0B 02 63 0000 00 07 00"
            + "01 02 FFFFFFFF0F 0064 01 FA01 00"
            + "0C 02 00 0000 00 01 00");

        var body = new MemoryStream();
        FightResultCodec.Write(new BinaryWriter(body), result);
        Assert.Equal(expected, body.ToArray());

        var reader = new BinaryReader(new MemoryStream(expected));
        FightResults back = FightResultCodec.ReadHead(reader);
        FightResultCodec.ReadRest(reader, back);
        // The reader must stop exactly at the end; a field too many or too few would shift
        // whatever follows.
        Assert.Equal(expected.Length, reader.BaseStream.Position);
        Assert.Equal(
            (3, 7, 1, 1, 1001, 1),
            (back.play_id, back.scene_ins_id, back.from_player_aoi_id, back.attacker_aoi_id, back.sdetail_id, back.result_reason));
        Assert.Equal((1.28f, 2.56f, 10), (back.target_pos_x, back.target_pos_y, back.target_aoi_id));
        // Targets 11 and 1 come back with the point (0, 0), although they were written with (5, 9)
        // and (5, 5).
        Assert.Equal(
            [
                (10, 5, 4, 3f, 4f, (1L << 28) + 5, 1234, 2), (11, 2, 99, 0f, 0f, 0L, 7, 0), (1, 2, -1, 0f, 0f, 100L, -250, 0),
                (12, 2, 0, 0f, 0f, 0L, 1, 0),
            ],
            back.target_infos.Select(hit =>
                (hit.aoi_id, hit.result_type, hit.beat_move_type, hit.dst_x, hit.dst_y, hit.now_hp, hit.harm, hit.kz_result_type)));
    }
}
