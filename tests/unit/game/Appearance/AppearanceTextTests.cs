/*
 * Checks the texts and records that describe a look, and the configs made from them. Strings go
 * through Parse into an AnimConfig, whose res_key lists the item of each slot with "_" for an
 * empty one, while role and pet records reach the same kind of config through AnimConfigBuilder.
 * Other tests cover colour and flash texts, node names, fallback name lists and the binary form of
 * a record. Failures show up as null results, exceptions or messages fetched with TakeErrors, and
 * the tests that need DB tables put fresh ones in place first.
 */
using entity;
using vorl_anim;

namespace Vorl.Tests.Appearance;

public sealed class AppearanceTextTests() : BodyTest(SampleBodies.Make)
{
    [Fact]
    public void A_string_fills_slots_colours_and_keys()
    {
        AnimConfig cfg = Parse("fw=doll|body=old|body=coat+ff0000+00ff00|shoes=+ff0000|hair=curls+0000ff|w1=x|o2|sc=ff8000|age=16");

        // The second body entry replaces the first, and its colours stay out of the key. The shoes
        // have a colour but no item, so that text is taken as the item itself and ColorsOf gives
        // null for them.
        Assert.Equal("doll|coat|+ff0000|_|_|_|curls|_|_|x|_|_|_", cfg.res_key);
        Assert.Equal(cfg.res_key + "|_|1", cfg.build_key);
        Assert.Equal(("ff0000+00ff00", null), (cfg.ColorsOf(PartSlot.Body), cfg.ColorsOf(PartSlot.Shoes)));
        Assert.Equal((new Color32(255, 128, 0), Color.Blue, Color.Clear), ((Color32)cfg.skin_color, cfg.hair_color, cfg.eye_color));
        // Age 16 gives 1/7, which fits a rate falling from 1 at age 10 to 0 at age 17. Age 9,
        // below that span, gives 0 and not a larger rate.
        Assert.Equal((1 / 7f, ToolType.None, RaceTypeDetail.Human_Male), (cfg.age_rate, cfg.tt1, cfg.rt));
        Assert.Equal([0, 1, 0], new[] { 9, 10, 17 }.Select(AnimUtils.GetAgeRate));
    }

    /// <summary>
    /// One bad item discards the whole string, even after a good one. A trailing bar leaves an
    /// empty item, which counts as unknown, and slot names are case-sensitive, so "Body" is
    /// refused. The message quotes only the failing item.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("fw=doll|", "")]
    [InlineData("fw=doll|Body=coat", "Body=coat")]
    [InlineData("=doll", "=doll")]
    public void An_unknown_slot_fails_the_string(string look, string item)
    {
        Assert.Null(Parse(look));
        Assert.Equal(["AddConfig, unknown slot! str:" + item], TakeErrors());
    }

    [Fact]
    public void A_bad_table_row_is_reported_once()
    {
        Assert.Null(AnimResPool.instance.GetAnimConfig(30001));
        // Only the last message is compared, so others may come before it. The second lookup must
        // give null again.
        Assert.Contains("GetAnimConfig, 解析失败! id:30001", TakeErrors()[^1]);
        Assert.Null(AnimResPool.instance.GetAnimConfig(30001));
    }

    /// <summary>
    /// An empty text yields three default colours, while channels missing from a text that has some
    /// turn white. Anything after the third colour is ignored, even nonsense. A bad colour within
    /// the first three returns 0 and logs one error, yet the channels read before it are kept.
    /// </summary>
    [Theory]
    [InlineData("", 3, "ff0000+00ff00+0000ff")]
    [InlineData("102030", 1, "102030+ffffff+ffffff")]
    [InlineData("000001+000002+000003+nonsense", 3, "000001+000002+000003")]
    [InlineData("102030+nonsense", 0, "102030+ffffff+ffffff")]
    public void Dye_texts_fill_three_channels(string text, int count, string expected)
    {
        Assert.Equal(count, AnimUtils.DecodeColor(text, out Vector4[] colors));
        // The dye channels sit at indexes 1 to 3, and index 0 is not part of the text.
        Assert.Equal(expected, AnimUtils.EncodeColor((Color)colors[1], (Color)colors[2], (Color)colors[3]));
        Assert.Equal(count == 0 ? 1 : 0, TakeErrors().Count);
    }

    [Fact]
    public void A_flash_text_cycles_holds_and_is_written_back()
    {
        FlashInfo flash = FlashColorUtils.CreateFlashInfo("FF0000|00ff00|500|1000:x");

        // The samples fit 500 ms for each colour and 1000 ms more on the last one. Red lasts to
        // 0.5 s and green to 2 s, so 2.1 s is red again.
        Assert.Equal([Color.Red, Color.Green, Color.Green, Color.Red], new[] { 0.4f, 0.6f, 1.9f, 2.1f }.Select(At));
        // Colours are written back in lower case, and the suffix after the colon survives
        // unchanged.
        Assert.Equal("ff0000|00ff00|500|1000:x", FlashColorUtils.EncodeFlashInfo(flash));
        Assert.Throws<FormatException>(() => FlashColorUtils.CreateFlashInfo("500|1000"));

        Material ui = FlashColorUtils.GetMaterialUIx3("0000ff+$3", out string colors);
        // In the returned text the flashing channel is replaced by a plain colour, so callers get
        // a string without "$3". The third channel was not given and becomes white.
        Assert.Equal(("0000ff+ff0000", new Vector4(2, 1, 2, 0)), (colors, ui.GetVector("_flash_param2")));
        Assert.Equal((Color.Blue, Color.White), (ui.GetColor("_flash_colors1"), ui.GetColor("_flash_colors3")));

        Color At(float time)
        {
            // GetCurrentColor takes no argument and depends on AppTime, so the time has to be set
            // before each call.
            AppTime.time = time;
            return flash.GetCurrentColor();
        }
    }

    /// <summary>
    /// A name needs a bone and a part in round brackets to be decoded. The number after "+" is
    /// optional and defaults to 0, but a non-number, an empty bone name or an unclosed square
    /// bracket makes the result null, shown here as an empty string. The mask is printed in hex.
    /// </summary>
    [Theory]
    [InlineData("head+6(face)[f1]_x2", "head 6 face f1 4040 True False")]
    [InlineData("arm_l(skin)_gr", "arm_l 0 skin  1 False True")]
    [InlineData("head", "")]
    [InlineData("(face)", "")]
    [InlineData("head(face)[f1", "")]
    [InlineData("head+x(face)", "")]
    public void Node_names_are_decoded(string name, string expected) => Assert.Equal(
        expected,
        AnimUtils.GetNameInfo(name) is { } n ? $"{n.bone_name} {n.index} {n.info1} {n.info2} {n.mask:x} {n.x2} {n.gr}" : "");

    [Fact]
    public void Name_lists_go_from_the_most_specific_to_the_least()
    {
        // The wanted variant comes first, then the lower ones counted up from 1, then the name
        // with only the gender letter, and last the bare name. For variant 3 that is 3, 1, 2.
        Assert.Equal(["hi_f3", "hi_f1", "hi_f2", "hi_f", "hi"], AnimUtils.GetSoundNameList("hi", 2, 3));
        Assert.Equal(["hi_m2", "hi_m1", "hi_m", "hi"], AnimUtils.GetSoundNameList("hi", 1, 2));
        // The number varies faster than the name, so "cut#all" is tried before "all#7".
        Assert.Equal(["cut#7", "cut#all", "all#7", "all#all"], AnimUtils.GetSkillConfigNameList("cut", 7));
    }

    [Fact]
    public void A_role_is_dressed_for_its_gender_and_its_weapon_pieces_find_their_hands()
    {
        var worn = new RoleItemAppearData
        {
            avatar_equip_id = 1,
            avatar_equip_color = "111111|222222",
            weapon_equip_id = 2,
            face_equip_id = 4,
            face_equip_color = "ffcc99",
        };
        var role = new RoleAppearData { gender = 2, item_appear_data = worn };

        AnimConfig cfg = AnimConfigBuilder.BuildConfig(role);
        Assert.Equal("doll|coat|_|_|face|_|_|_|_|sword|shield|_|_", cfg.res_key);
        // The avatar colour holds two texts split by a bar, and gender 2 takes the second, 222222.
        Assert.Equal(("222222", "111111"), (cfg.ColorsOf(PartSlot.Body), cfg.ColorsOf(PartSlot.Weapon2)));
        // The colour sent with the face ends up in the skin slot, not on the face.
        Assert.Equal("ffcc99", cfg[PartSlot.SkinColor]);

        (role.tmp_hide_body, role.tmp_res_weapon2, role.tmp_res_weapon2b) = (true, "rod+333333", "shield|sword+444444");
        cfg = AnimConfigBuilder.BuildConfig(role);
        // Hiding the body swaps the coat for the cloak. A temporary item for the second hand alone
        // leaves the first hand empty. The "2b" text names two pieces, and each goes to the slot
        // that suits it, not by its place in the text: the sword to Weapon1b, the shield to
        // Weapon2b.
        Assert.Equal("doll|cloak|_|_|face|_|_|_|_|_|rod|sword|shield", cfg.res_key);
        Assert.Equal((2u, "333333", "444444"), (cfg.tmp_weapon_mask, cfg.ColorsOf(PartSlot.Weapon2), cfg.ColorsOf(PartSlot.Weapon1b)));
        // The config held by the pool must not have picked up the face that was put on the role.
        Assert.Null(AnimResPool.instance.GetAnimConfig(20000)[PartSlot.Face]);
    }

    [Fact]
    public void A_pet_takes_its_own_look_before_its_rows_and_the_female_form_of_a_helmet()
    {
        DB.PetBase = new();
        DB.PetBase.Add(1, new PetBase { res_id = 10000 });
        var worn = new RoleItemAppearData { avatar_equip_color = "ff0000", eye_equip_color = "00ff00", helmet_equip_id = 1 };

        AnimConfig plain = AnimConfigBuilder.BuildConfig(new PetAppearData { base_id = 1 });
        // The res_id in the record wins over the 10000 of the base row. The avatar colour dyes the
        // body although no avatar item is worn.
        AnimConfig dressed = AnimConfigBuilder.BuildConfig(new PetAppearData { base_id = 1, res_id = 20000, item_appear_data = worn });

        Assert.Equal(("coat", "cloak", "coat"), (plain[PartSlot.Body], dressed[PartSlot.Body], dressed[PartSlot.Helmet]));
        Assert.Equal(("ff0000", Color.Green), (dressed.ColorsOf(PartSlot.Body), dressed.eye_color));
    }

    [Fact]
    public void The_common_part_of_a_record_is_read_field_by_field()
    {
        // 1,700,000,000,999 ms = 6332 x 2^28 + 266,693,607.
        byte[] bytes = [0xAC, 0x02, 3, 9, 1, 0xBC, 0x31, 0xE7, 0xD7, 0x95, 0x7F, 2, (byte)'A', (byte)'l', 5, 0, 0x2A];
        var reader = new BinaryReader(new MemoryStream(bytes));
        var data = new ObjAppearData();
        data.LoadData(reader);

        // The first two bytes are seven-bit groups, lowest first: 0x2C + 2 × 128 = 300. The time
        // arrives in milliseconds and is kept in whole seconds, with the 999 dropped. The trailing
        // 0x2A belongs to no field, so reading it next proves that LoadData consumed exactly its
        // own bytes.
        Assert.Equal((300, 3, 9, 1_700_000_000), (data.aoi_id, data.zhenying, data.ctime, data.disappear_time));
        Assert.Equal(("Al", 5, (byte)0x2A), (data.owner_nick, data.owner_monster_id, reader.ReadByte()));
        Assert.EndsWith("aoi_type:6", Assert.Throws<InvalidDataException>(() => ObjAppearData.CreateAppearData(6)).Message);
    }

    /// <summary>
    /// A monster keeps the name it was sent and falls back to its table row when that is empty. An
    /// NPC takes the name of its row even if another was sent.
    /// </summary>
    [Theory]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, "Own", "Own")]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, "", "Slime")]
    [InlineData(AoiObjectType.AOI_OBJECT_TYPE_ID_NPC, "Own", "Pip")]
    public void Only_some_kinds_keep_a_name_of_their_own(byte kind, string sent, string expected)
    {
        (DB.MonsterBase, DB.NpcBase) = (new(), new());
        DB.MonsterBase.Add(1, new MonsterBase { nick = "Slime", res_id = 40001 });
        DB.NpcBase.Add(1, new NpcBase { nick = "Pip", res_id = 40001 });

        var data = new ObjAppearData { aoi_type = kind, base_id = 1, nick = sent };
        data.PostLoad();

        Assert.Equal((expected, 40001), (data.nick, data.res_id));
    }
}
