/*
 * Pins the object record byte by byte and checks that the client's ObjData reads back what
 * ObjRecord writes. Full builds a record with its fields set, and the flags and the kind decide
 * which of them reach the bytes. Written turns it into bytes, and AssertClientReads reads such
 * bytes and compares each field with what the record should have sent. The theories with bytes
 * worked out by hand fix the layout, while the sweep over all combinations checks that writer and
 * reader agree.
 */
using entity;
using Vorl.Tests.Behaviour;
using static ObjRecord;

namespace Vorl.Tests.Objects;

/// <summary>The layout of the object record that the server writes and the client reads, against bytes worked out by hand.</summary>
public sealed class ObjRecordLayoutTests : BehaviourTest
{
    private const int BuffId = 9;

    /// <summary>A monster, id 7, change time 1, at (1, 2) facing 90, in camp 2; a flag or two go in front.</summary>
    private const string Place = "05 07 01 64 C801 C203 00 00 00 02 00 00";

    /// <summary>
    /// The place in this array, not the flag's value, is the bit that the sweep uses. 0x10 belongs
    /// to no field and is listed so that the reader is shown to skip nothing for it.
    /// </summary>
    private static readonly Holds[] EveryFlag =
        [Holds.Parent, Holds.HitPoints, Holds.Ways, Holds.Buffs, (Holds)0x10, Holds.Trap, Holds.Origin, Holds.Driver, Holds.SceneAoi,
            Holds.Phase, Holds.Expiry];

    /// <summary>
    /// The kinds are numbered from 1 for a player to 8 for an item, so a new kind after these needs
    /// a higher count here.
    /// </summary>
    private static readonly int[] EveryKind = [.. Enumerable.Range(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER, 8)];

    public ObjRecordLayoutTests() => DB.BufferBase.Add(BuffId, new BufferBase { id = BuffId });

    /// <summary>
    /// Numbers go seven bits to a byte, low bits first, the high bit telling that more follow: C801
    /// is 72 + 128 = 200, which is 2 in hundredths. A long has its multiples of 2^28 in front, so
    /// 0105 is 2^28 + 5 and 0015 is 21. The direction 90 goes as C203, which is 450, five to a
    /// degree.
    /// </summary>
    [Theory]
    [InlineData(Holds.None, "00" + Place + "21 00")]
    [InlineData(Holds.Parent, "01" + Place + "10 21 00")] // parent 16 before the row
    [InlineData(Holds.HitPoints, "02" + Place + "21 00AC02 14 02 00")] // 300 hit points, a shield of 20 and type 2
    [InlineData(Holds.Ways, "04" + Place + "21 01 04 64 C801 AC02 9003 01 02 D804 00 00")] // to (3, 4) after (1, 2), at 6 m/s
    [InlineData(Holds.Buffs, "08" + Place + "21 01 09 0105 2A 00")] // buff 9 until 2^28 + 5, value 42
    [InlineData((Holds)0x10, "10" + Place + "21 00")] // the flag of no field
    [InlineData(Holds.Trap, "20" + Place + "21 00 007B 9601")] // made at 123, size 1.5
    [InlineData(Holds.Origin, "40" + Place + "21 00 11")]
    [InlineData(Holds.Driver, "8001" + Place + "21 00 12")]
    [InlineData(Holds.SceneAoi, "8002" + Place + "21 00 13")]
    [InlineData(Holds.Phase, "8004" + Place + "21 00 14")]
    [InlineData(Holds.Expiry, "8008" + Place + "21 00 0015")]
    [InlineData(Holds.Parent | Holds.HitPoints | Holds.Expiry, "8308" + Place + "10 21 00AC02 14 02 00 0015")]
    [InlineData(Holds.Trap | Holds.Origin | Holds.Driver | Holds.SceneAoi | Holds.Phase | Holds.Expiry,
        "E00F" + Place + "21 00 007B 9601 11 12 13 14 0015")]
    public void Each_flag_puts_its_fields_in_their_place_and_nothing_else(Holds flags, string bytes)
    {
        // The flags change what is present, not the order: the parent goes before the row, hit
        // points, ways and buffs after it, then the count of states, and the rest behind that. The
        // 00 that remains in each case is that count, for no states. Flags add up in the first
        // number, so 8308 is 3 + 1024: parent, hit points and expiry.
        ObjRecord record = Full(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, flags);

        Assert.Equal(Wire.Bytes(bytes), Written(record));
        AssertClientReads(record, bytes);
    }

    /// <summary>
    /// Full sets the item type 10, the controller 15 and the row 33 for each kind, so a byte 0A, 0F
    /// or 21 shows that the kind lets it through. A pet sends controller and row, a robot only the
    /// controller, a plant only the row, and an item its type, right after the kind, and its row.
    /// </summary>
    [Theory]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER, "00 01 07 01 64 C801 C203 00 00 00 02 00 00 00")]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_PET, "00 02 07 01 64 C801 C203 00 00 00 02 00 00 0F 21 00")]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT, "00 03 07 01 64 C801 C203 00 00 00 02 00 00 0F 00")]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_PLANT, "00 04 07 01 64 C801 C203 00 00 00 02 00 00 21 00")]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_NPC, "00 06 07 01 64 C801 C203 00 00 00 02 00 00 00")]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT, "00 07 07 01 64 C801 C203 00 00 00 02 00 00 00")]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_ITEM, "00 08 0A 07 01 64 C801 C203 00 00 00 02 00 00 21 00")]
    public void The_kind_decides_whether_the_item_type_the_controller_and_the_row_go_even_when_they_are_set(int kind, string bytes)
    {
        ObjRecord record = Full(kind, Holds.None);

        Assert.Equal(Wire.Bytes(bytes), Written(record));
        AssertClientReads(record, bytes);
    }

    [Fact]
    public void States_go_with_their_start_counted_from_the_offset_and_a_start_of_none_as_it_is()
    {
        ObjRecord record = Full(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER, Holds.None);
        // The first start is 5 past the offset of 1,500,000,000 and goes as 05; the second is
        // unset and goes as 00. The second state has no parameter either: it is written as an
        // empty string and comes back as one, not as null.
        record.objstates =
            [new ObjState { state_id = 6, state_param = "7", group = 1, stime = 1_500_000_005 }, new ObjState { state_id = 3, group = 2 }];
        const string Bytes = "00 01 07 01 64 C801 C203 00 00 00 02 00 00 02 06 0137 01 05 03 00 02 00";

        Assert.Equal(Wire.Bytes(Bytes), Written(record));
        AssertClientReads(record, Bytes);
    }

    [Fact]
    public void Every_combination_of_flags_for_every_kind_reads_back_on_the_client_as_it_was_written()
    {
        // Eleven flags give 2048 combinations, and eight kinds make that 16,384 records.
        int combinations = 1 << EveryFlag.Length;
        foreach (int kind in EveryKind)
        {
            for (int mask = 0; mask < combinations; mask++)
            {
                // Each set bit of the mask picks the flag at that index: mask 5 has bits 0 and 2
                // and gives Parent and Ways.
                Holds flags = EveryFlag.Where((_, bit) => (mask & (1 << bit)) != 0).Aggregate(Holds.None, (all, flag) => all | flag);
                ObjRecord record = Full(kind, flags);
                // The bytes come from the writer itself, so this shows only that both ends agree.
                // A change made alike to both would pass here and is caught by the bytes worked
                // out by hand.
                AssertClientReads(record, Convert.ToHexString(Written(record)));
            }
        }
    }

    /// <summary>
    /// The speed 6 goes as D804, which is 600 hundredths, followed by whether a change is there.
    /// The rate goes in thousandths, so F403 is 500 for a half. The point to stop at follows only
    /// when the rate is 0: 32 and 4B are 50 and 75, for 0.5 and 0.75.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "D804 00")] // no passing change
    [InlineData(99, 0.5f, 0, "D804 01 0063 F403")] // half speed until 99
    [InlineData(99, 0, 0.5f, "D804 01 0063 00 32 4B")] // held at (0.5, 0.75) until 99
    public void A_speed_record_carries_its_change_only_when_it_has_one(long until, float rate, float stopX, string bytes)
    {
        var speed = new ObjSpeedData { speed = 6, su_expire = until, su_speed_rate = rate, su_stop_x = stopX, su_stop_y = 1.5f * stopX };
        // The id 10001 needs two bytes, 914E, so a reader that took one byte for it would put the
        // fields behind it out of step.
        var move = new ObjMoveData { scene_ins_id = 1, aoi_id = 10001, ssid = 42, move_type = 1, pos_arr = (float[])[1, 2], speed = speed };

        Assert.Equal(Wire.Bytes("00 01 914E 2A 01 02 64 C801" + bytes + "00"), Written(move.WriteBinary));

        var back = new ObjMoveData();
        back.ReadBinary(new BinaryReader(new MemoryStream(Written(move.WriteBinary))));
        Assert.Equal($"{move}", $"{back}");
        Assert.Equal((1, 10001, 42), (back.scene_ins_id, back.aoi_id, back.ssid));
    }

    [Fact]
    public void A_way_needs_one_type_for_each_point()
    {
        // Four numbers make two points, but there is one type. The bytes give the count of numbers
        // and none for the types, so the reader can only work it out as half of that; a mismatch
        // would shift what follows, and the writer has to refuse it.
        var ways = new ObjWaysData { pos_arr = [1, 2, 3, 4], type_arr = [1], speed = new ObjSpeedData() };
        Assert.Throws<ArgumentException>(() => Written(ways.WriteBinary));
    }

    /// <summary>Every field set to a value of its own, so that a field read into another's place shows.</summary>
    private static ObjRecord Full(int kind, Holds flags) => new()
    {
        flags = flags,
        aoi_type = kind,
        item_type = 10,
        aoi_id = 7,
        mtime = 1,
        pos = new Vector2(1, 2),
        direction = 90,
        zhenying = 2,
        controlor_aoi_id = 15,
        parent_aoi_id = 16,
        base_id = 33,
        hp = 300,
        hudun_now_hp = 20,
        hudun_type = 2,
        ways = new ObjWaysData { pos_idx = 1, pos_arr = [1, 2, 3, 4], type_arr = [1, 2], speed = new ObjSpeedData { speed = 6 } },
        buffs = [new BufferInsClient { buffer_id = BuffId, expire_ms = (1L << 28) + 5, dy_value = 42 }],
        create_time_ms = 123,
        trap_model_times = 1.5f,
        from_aoi_id = 17,
        driver_aoi_id = 18,
        sceneaoi_id = 19,
        phase_id = 20,
        dis_expire_sec = 21,
    };

    private static byte[] Written(ObjRecord record) => Written(record.WriteBinary);

    private static byte[] Written(Action<BinaryWriter> write)
    {
        // BinaryWriter passes its bytes straight on to the memory stream, so the array is complete
        // without a flush.
        var body = new MemoryStream();
        write(new BinaryWriter(body));
        return body.ToArray();
    }

    /// <summary>The client's object holds what the record holds, and what it doesn't hold stays as a new object has it.</summary>
    private static void AssertClientReads(ObjRecord sent, string hex)
    {
        var body = new BinaryReader(new MemoryStream(Wire.Bytes(hex)));
        var data = new ObjData();
        data.ReadBinary(body);
        // The reader must end exactly at the last byte. Without this a field left unread at the
        // end could go unnoticed while the values compared still matched.
        Assert.Equal(body.BaseStream.Length, body.BaseStream.Position);

        int kind = sent.aoi_type;
        // Gives the value when the record should carry it and 0 when not, which is what a new
        // ObjData holds. So a field that was read without being sent fails as well.
        int Held(bool held, int value) => held ? value : 0;
        Assert.Equal(
            (kind, Held(kind == AoiObjectType.AOI_OBJECT_TYPE_ID_ITEM, sent.item_type), sent.aoi_id, sent.mtime, sent.direction),
            (data.aoi_type, data.item_type, data.aoi_id, data.mtime, data.direction));
        // The record's position is flat: its Y becomes the client's Z, and the height is left at
        // 0.
        Assert.Equal(new Vector3(sent.pos.X, 0, sent.pos.Y), data.pos);
        Assert.Equal(
            [sent.zhenying, Held(kind is 2 or 3, sent.controlor_aoi_id), Held(sent.Has(Holds.Parent), sent.parent_aoi_id)],
            [data.zhenying, data.controlor_aoi_id, data.parent_aoi_id]);
        // Pets, plants, monsters and items are the kinds with a row. This list and the one for the
        // controller repeat the writer's rule by number, so a new kind has to be added here too.
        Assert.Equal(Held(kind is 2 or 4 or 5 or 8, sent.base_id), data.base_id);

        bool hits = sent.Has(Holds.HitPoints);
        Assert.Equal(
            (hits ? sent.hp : 0, Held(hits, sent.hudun_now_hp), Held(hits, sent.hudun_type)),
            (data.hp, data.hudun_now_hp, data.hudun_type));
        Assert.Equal(sent.Has(Holds.Ways) ? $"{sent.ways}" : null, data.ways?.ToString());
        // The expiry is sent in server time and kept in game time, so the expected value goes
        // through the same conversion. The 42 is the value that Full gives its buff.
        Assert.Equal(
            sent.Has(Holds.Buffs) ? [(BuffId, TimeUtils.ServerTime2GameTimeMs(sent.buffs[0].expire_ms), 42)] : [],
            data.buffer_data.List.Select(buff => (buff.buffer_id, buff.expire_ms, buff.dy_value)));
        // A record without states has null here and the client must have null too, so a count of 0
        // must not leave an empty list behind.
        Assert.Equal(
            sent.objstates?.Select(state => (state.state_id, state.state_param ?? "", state.group, state.stime)),
            data.objstates?.Select(state => (state.state_id, state.state_param, state.group, state.stime)));

        bool trap = sent.Has(Holds.Trap);
        Assert.Equal((trap ? sent.create_time_ms : 0, trap ? sent.trap_model_times : 0), (data.create_time_ms, data.trap_model_times));
        // The numbers 17 to 21 are those that Full sets. They are written out here, so a change
        // there has to be made here as well.
        Assert.Equal(
            [Held(sent.Has(Holds.Origin), 17), Held(sent.Has(Holds.Driver), 18), Held(sent.Has(Holds.SceneAoi), 19),
                Held(sent.Has(Holds.Phase), 20), Held(sent.Has(Holds.Expiry), 21)],
            [data.from_aoi_id, data.driver_aoi_id, data.sceneaoi_id, data.phase_id, data.dis_expire_sec]);
    }
}
