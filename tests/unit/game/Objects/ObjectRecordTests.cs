/*
 * Feeds hand-written hex to the readers of objects, moves and appearances and compares the decoded
 * fields with known values. Body wraps the hex in a BinaryReader, Read lets a new record fill
 * itself, and ReadAppearance leaves the type to the leading kind byte. Both go through ReadWhole,
 * which also demands that no byte is left over. Numbers are packed seven bits to a byte, low part
 * first: AC02 is 44 + 2 * 128 = 300. Wide numbers come as two of these, high * 2^28 + low.
 */
using entity;
using Vorl.Tests.Behaviour;

namespace Vorl.Tests.Objects;

/// <summary>The hand-packed records, against bytes that were worked out by hand.</summary>
public sealed class ObjectRecordTests : BehaviourTest
{
    /// <summary>Aoi id 7, camp 2, change time 3, no time to disappear at, no owner, and the reserved number.</summary>
    private const string Head = "07 02 03 00 00 00 00";

    /// <summary>300 hit points, 6.5 m/s of which the mount gives 1.5, not protected.</summary>
    private const string Fighter = Head + "00 AC02 E432 DC0B 00";

    /// <summary>
    /// The flags FF0F are 127 + 15 * 128 = 2047, the low eleven bits set. Positions are in
    /// hundredths, so E209 = 1250 gives 12.5, and the facing is stored 360 higher: C203 = 450 gives
    /// 90.
    /// </summary>
    [Fact]
    public void An_object_with_every_optional_field_is_read_in_order()
    {
        DB.BufferBase.Add(9, new BufferBase { id = 9 });

        ObjData pet = Read<ObjData>(
            "FF0F 02 914E 05 E209 AC02 C203" // all flags, a pet, id 10001, change time 5, at (12.5, 3), facing 90
            + "0B 0C 01 02 0D 0E 0F 10 E907" // stare, master and its kind, camp and instance, owner, controller, parent, row 1001
            + "01 05 14 02" // 2^28 + 5 hit points, and a shield
            + "01 04 64 C801 AC02 9003 01 02 D804 01 00 63 F403" // on the way from (1, 2) to (3, 4) at 6 m/s, slowed by half
            + "01 09 00 00 2A" // buff 9 with the value 42
            + "02 01 00 01 01 03 02 3537 03 00" // states 1 and 3
            + "00 7B 9601 11 12 13 14 00 15"); // created at 123, size 1.5, origin, driver, placement, phase, expiry

        Assert.Equal((2, 10001, 5, new Vector3(12.5f, 0, 3), 90), (pet.aoi_type, pet.aoi_id, pet.mtime, pet.pos, pet.direction));
        Assert.Equal([11, 12, 1, 2, 13], [pet.stare_aoi_id, pet.master_aoi_id, pet.master_aoi_type, pet.zhenying, pet.zhenying_ins_id]);
        Assert.Equal([14, 15, 16, 1001], [pet.belong_aoi_id, pet.controlor_aoi_id, pet.parent_aoi_id, pet.base_id]);
        Assert.Equal("hp:268435461, hudun_now_hp:20, hudun_type:2, parent_aoi_id:16", pet.ToString());
        // The count 04 covers the coordinates only; the two types behind them, one for each point,
        // have no count of their own. Speed D804 = 600 is in hundredths, the slowing F403 = 500 in
        // thousandths.
        Assert.Equal("pos_idx:1, pos_arr:1,2,3,4, type_arr:1,2, speed:speed:6, su_expire:99, su_speed_radix:0.5", pet.ways.ToString());
        Assert.Equal(42, pet.buffer_data.FindBuff(9).dy_value);
        // A start time other than zero is an offset from 1,500,000,000, so 1 becomes 1_500_000_001
        // while 0 stays 0.
        Assert.Equal(
            [(1, "", 1, 1_500_000_001), (3, "57", 3, 0)], pet.objstates.Select(s => (s.state_id, s.state_param, s.group, s.stime)));
        Assert.Equal((123, 1.5f), (pet.create_time_ms, pet.trap_model_times));
        Assert.Equal([17, 18, 19, 20, 21], [pet.from_aoi_id, pet.driver_aoi_id, pet.sceneaoi_id, pet.phase_id, pet.dis_expire_sec]);
    }

    /// <summary>
    /// Kind 8 has an item type between kind and id, and a row id near the end; the kind 3 case has
    /// a controller there instead, and kind 6 neither. A field read for the wrong kind would shift
    /// what follows it.
    /// </summary>
    [Theory]
    [InlineData("00 06 07 00 00 00 00 000000000000 00", 0, 0, 0)]
    [InlineData("10 03 07 00 00 00 00 000000000000 09 00", 0, 9, 0)]
    [InlineData("00 08 0B 07 00 00 00 00 000000000000 21 00", 11, 0, 33)]
    public void The_kind_decides_which_fields_a_bare_record_has(string bytes, int itemType, int controller, int row)
    {
        ObjData data = Read<ObjData>(bytes);

        Assert.Equal((7, -360), (data.aoi_id, data.direction));
        Assert.Equal((itemType, controller, row), (data.item_type, data.controlor_aoi_id, data.base_id));
        Assert.Null(data.objstates);
    }

    [Fact]
    public void A_move_that_is_held_still_carries_the_place_and_the_next_one_is_free_again()
    {
        ObjMoveData move = Read<ObjMoveData>("FF 01 914E 2A 01 04 64 C801 AC02 9003 D804 01 00 63 00 32 4B FF");
        Assert.Equal((1, 10001, 42), (move.scene_ins_id, move.aoi_id, move.ssid));
        Assert.Equal(
            "move_type:1, pos_arr:1,2,3,4, speed:speed:6, su_expire:99, su_speed_radix:0, su_stop_x:0.5, su_stop_y:0.75", $"{move}");

        // Fills the same record again. The 00 after speed 64 means no slowing, so the old expiry
        // of 99 must return to 0 and the rate to 1; left over, they would still hold the object.
        move.ReadBinary(Body("00 01 07 00 01 00 64 00 00"));

        Assert.Equal((1, 0, 1), (move.speed.speed, move.speed.su_expire, move.speed.su_speed_rate));
    }

    [Fact]
    public void A_camp_set_on_an_object_with_an_appearance_reads_back_and_a_later_appearance_has_the_last_word()
    {
        // Initialisers run in the order written, so the appearance is already there when the camp
        // is set and its 2 is overwritten with 1.
        var data = new ObjData { appear = new RoleAppearData { zhenying = 2 }, zhenying = 1 };
        Assert.Equal((1, 1), (data.zhenying, data.appear.zhenying));

        data.appear = new RoleAppearData { zhenying = 3 };
        Assert.Equal(3, data.zhenying);
        Assert.Equal(4, new ObjData { zhenying = 4 }.zhenying);
    }

    [Fact]
    public void A_player_s_appearance_is_read_with_its_items_and_mount()
    {
        // The leading 01 selects RoleAppearData. In the item list an empty slot is one zero byte,
        // while a filled one has a colour string after its id, even an empty one: 16 00 is hair 22
        // without colour.
        var role = (RoleAppearData)ReadAppearance("01" + Fighter
            + "8002 05 0C 02 01 04 03 416E6E" // gcid 2^36 + 5, level 12, a woman, career 1, picture 4, "Ann"
            + "00 00 E807 00 01 61" // no disguise, natural size, no guild, a shape that does not count
            + "00 15 01 72 00 00 00 00 16 00 00 00 00" // weapon 21 in colour "r", hair 22
            + "02 01 01 67 11 01 62 03"); // PK mode 2, mount 1 in "g", age 17, shape "b", element 3

        Assert.Equal((7, 2, 3, 300L), (role.aoi_id, role.zhenying, role.ctime, role.max_hp));
        Assert.Equal((6.5f, 5f), (role.GetSpeed(true), role.GetSpeed(false)));
        Assert.Equal(((1L << 36) + 5, 12, 2, "Ann"), (role.GetOriId(), role.level, role.gender, role.nick));
        RoleItemAppearData items = role.item_appear_data;
        Assert.Equal((0, 21, "r", 22), (items.avatar_equip_id, items.weapon_equip_id, items.weapon_equip_color, items.hair_equip_id));
        Assert.Equal((2, "g", 17, "b", 3), (role.pvp_model, role.horse_appear_data.color, role.age, role.shape, role.kz_attrib_type));
    }

    /// <summary>
    /// The bytes give row id 4 and the tables supply the names and the monster's level 9. The pet's
    /// level 6 comes from the bytes, as its row sets none.
    /// </summary>
    [Fact]
    public void Monsters_pets_plants_and_items_take_the_rest_from_their_rows()
    {
        DB.MonsterBase.Add(4, new MonsterBase { id = 4, level = 9, nick = "Wolf" });
        DB.PlantBase.Add(4, new PlantBase { id = 4, res_id = 3105, dead_type = 2, dead_res_id = 2105 });
        (DB.PetBase = new()).Add(4, new PetBase { id = 4, nick = "Fox" });
        (DB.NpcBase = new()).Add(4, new NpcBase { id = 4, nick = "Pip" });

        var monster = (MonsterAppearData)ReadAppearance("05" + Fighter + "04 00");
        var pet = (PetAppearData)ReadAppearance("02" + Fighter + "04 00000000000000000000 06 00 02");
        var plant = (PlantAppearData)ReadAppearance("04" + Head + "04 00 01 01 01 02");
        // The 01 after the change time announces a time to disappear at: C0C407 is 123456
        // milliseconds, cut to 123 seconds.
        var item = (ItemAppearData)ReadAppearance("08 07 00 00 01 00 C0C407 00 00 00" + "00 0A 04");

        Assert.Equal((9, "Wolf"), (monster.GetLevel(), monster.nick));
        Assert.Equal((6, "Fox", 2), (pet.GetLevel(), pet.nick, pet.quality));
        Assert.Equal((1, (1L << 28) + 2, true), (plant.is_dead, plant.drop_owner_id, plant.is_anim));
        Assert.Equal((123, 10, "Pip"), (item.disappear_time, item.item_type, item.nick));
        plant.SetDead(true);
        Assert.Equal((2105, false), (plant.res_id, plant.is_anim));
    }

    /// <summary>
    /// FFFFFFFF07 decodes to 2^31 - 1, more than the bytes left can hold, and FFFFFFFF0F to -1. A
    /// negative count gives null and takes no elements, so reading goes on with the 08 09 behind
    /// it.
    /// </summary>
    [Fact]
    public void Counts_of_states_and_bytes_must_fit_the_body_and_below_one_mean_none()
    {
        const string Toy = "01 02 03 04 0005 06 00 00";
        Assert.Contains("bad count", Assert.Throws<EndOfStreamException>(() => ObjData.ReadObjState(Body("00"), 7, int.MaxValue)).Message);
        Assert.Contains("bad count", Assert.Throws<EndOfStreamException>(() => Read<ObjToyData>(Toy + "FFFFFFFF07 08 09")).Message);
        Assert.Null(ObjData.ReadObjState(Body("00"), 7, -1));
        Assert.Null(Read<ObjToyData>(Toy + "FFFFFFFF0F 08 09").midi_progs);
        Assert.Equal([10, 11], Read<ObjToyData>(Toy + "02 0A 0B 08 09").midi_progs);
    }

    /// <summary>
    /// Here -1 is refused as well, unlike the counts of states and bytes. The count 05 fails
    /// because only two bytes follow it.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF07")]
    [InlineData("FFFFFFFF0F")]
    [InlineData("05")]
    public void A_count_that_the_body_cannot_hold_is_refused_before_anything_is_allocated(string count)
    {
        Action<BinaryReader>[] readers =
            [PluginMM.obj.model.RecvObjAppear, PluginMM.obj.model.RecvGetAppearData, new ObjWaysData().ReadBinary];
        Scene.model.scene_data.scene_ins_id = 1;

        foreach (Action<BinaryReader> read in readers)
            Assert.Contains("bad count", Assert.Throws<EndOfStreamException>(() => read(Body("01" + count + "0000"))).Message);
    }

    private static BinaryReader Body(string hex) => new(new MemoryStream(Wire.Bytes(hex)));

    private static ObjAppearData ReadAppearance(string hex) => ReadWhole(hex, ObjAppearData.ReadAppearData);

    private static T Read<T>(string hex)
        where T : IBinaryReader, new() => ReadWhole(hex, body =>
        {
            var record = new T();
            record.ReadBinary(body);
            return record;
        });

    /// <summary>
    /// A reader that stops early fails on the position; one that runs past the end gets an
    /// EndOfStreamException.
    /// </summary>
    private static T ReadWhole<T>(string hex, Func<BinaryReader, T> read)
    {
        BinaryReader body = Body(hex);
        T record = read(body);
        Assert.Equal(body.BaseStream.Length, body.BaseStream.Position);
        return record;
    }
}
