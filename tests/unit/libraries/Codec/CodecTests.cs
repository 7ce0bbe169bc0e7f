/*
 * Pins the message codec to exact bytes in both directions. PB_Loader turns a JSON schema into a
 * PB_Proto and asks a callback for the class of each message name; Wire then encodes or decodes
 * objects with it. Most tests share the static Proto built from Schema, while OneField builds a
 * one-message schema around Box to try a single wire type. A body starts with the message id as a
 * varint, then holds, from the base message down, the required fields, the presence bytes and the
 * optional fields that are present. Further tests cover update messages, merging, unmapped members
 * and refusal of bad bodies.
 */
using System.Collections;
using network;
using protobuf;

namespace Vorl.Tests.Codec;

/// <summary>The wire form, against bytes worked out by hand.</summary>
public sealed class CodecTests
{
    /// <summary>
    /// A field is its name and four numbers. The first is the wire type; for lists and maps the
    /// next ones give the element type, as in 17,8 for a list of varints or 17,17,8 for a list of
    /// such lists. For type 16 the last number is the id of the nested message.
    /// </summary>
    private const string Schema = """
        {"ver":7,"msgs":[
          {"id":1,"name":"Pet","reqs":[["id",8,0,0,0]],"opts":[["hp",8,0,0,0],["nick",15,0,0,0]]},
          {"id":2,"base_id":1,"name":"Dragon","reqs":[["flies",3,0,0,0]],"opts":[["speed",9,0,0,0]]},
          {"id":3,"is_update_proto":2,"name":"Update","opts":[["silver",13,0,0,0],["level",8,0,0,0],["nick",15,0,0,0],["pet",16,0,0,1]]},
          {"id":4,"name":"Wide","opts":[["a",2,0,0,0],["b",2,0,0,0],["c",2,0,0,0],["d",2,0,0,0],["e",2,0,0,0],["f",2,0,0,0],
                                        ["g",2,0,0,0],["h",2,0,0,0],["i",2,0,0,0]]},
          {"id":5,"name":"Gone","reqs":[["ids",17,8,0,0],["names",19,15,0,0]]},
          {},
          {"id":6,"base_id":1,"name":"Stray","reqs":[["id",8,0,0,0]]},
          {"id":7,"base_id":4,"name":"Odd"},
          {"id":200,"name":"Nothing","reqs":[[]]}]}
        """;

    /// <summary>
    /// GetNestedType returns null for a name without a public nested class here, such as Gone or
    /// Stray, and such messages are read without building an object.
    /// </summary>
    private static readonly PB_Proto Proto = PB_Loader.FromJson(Schema, name => typeof(CodecTests).GetNestedType(name));

    /// <summary>
    /// Counts of lists and maps are stored plus one, so that 00 is null and 01 is empty. Strings
    /// store their plain UTF-8 byte length: "aé" takes 03. Type 10 holds hundredths, 1.25 as 7D,
    /// which is 125. Type 13 ends at the byte whose high bit is set: 300 is 2 * 128 + 44, hence 2C
    /// 82. Maps have a second byte after the count, 00 in these cases, before their keys and
    /// values.
    /// </summary>
    public static TheoryData<string, object?, Type, string> WireForms => new()
    {
        { "1,0,0,0", -2, typeof(int), "FE" },
        { "2,0,0,0", 200, typeof(int), "C8" },
        { "3,0,0,0", true, typeof(bool), "01" },
        { "4,0,0,0", -2, typeof(int), "FE FF" },
        { "5,0,0,0", 0x1234, typeof(int), "34 12" },
        { "6,0,0,0", 0x01020304, typeof(int), "04 03 02 01" },
        { "7,0,0,0", 0xF0000001L, typeof(long), "01 00 00 F0" },
        { "8,0,0,0", 300, typeof(int), "AC 02" },
        { "8,0,0,0", -1, typeof(int), "FF FF FF FF 0F" },
        { "9,0,0,0", 1.5f, typeof(float), "00 00 C0 3F" },
        { "10,0,0,0", 1.25f, typeof(float), "7D" },
        { "11,0,0,0", -2L, typeof(long), "FE FF FF FF FF FF FF FF" },
        { "12,0,0,0", 1L << 56, typeof(long), "00 00 00 00 00 00 00 01" },
        { "13,0,0,0", 300L, typeof(long), "2C 82" },
        { "14,0,0,0", 2.0, typeof(double), "00 00 00 00 00 00 00 40" },
        { "15,0,0,0", "aé", typeof(string), "03 61 C3 A9" },
        { "16,0,0,0", null, typeof(object), "00" },
        { "17,8,0,0", null, typeof(int[]), "00" },
        { "17,8,0,0", Array.Empty<int>(), typeof(int[]), "01" },
        { "17,2,0,0", new List<int> { 7, 0 }, typeof(List<int>), "03 07 00" },
        { "17,15,0,0", new ArrayList { "a" }, typeof(ArrayList), "02 01 61" },
        { "17,17,8,0", new int[]?[] { [1, 2], null }, typeof(int[][]), "03 03 01 02 00" },
        { "18,8,0,0", null, typeof(Dictionary<int, int>), "00 00" },
        { "18,8,0,0", new Dictionary<int, long> { [300] = 1, [2] = 0 }, typeof(Dictionary<int, long>), "03 00 AC02 01 02 00" },
        { "19,17,8,0", new Dictionary<string, int[]> { ["a"] = [5] }, typeof(Dictionary<string, int[]>), "02 00 01 61 02 05" },
    };

    [Theory]
    [MemberData(nameof(WireForms), DisableDiscoveryEnumeration = true)]
    public void EachWireTypeHasItsBytes(string types, object? value, Type member, string hex)
    {
        // The box is closed over the member type, so one theory covers arrays, lists and maps. The
        // field is required, so no presence byte stands between the message id 01 and the value.
        Type box = typeof(Box<>).MakeGenericType(member);
        PB_Proto proto = OneField("reqs", types, box);
        var sent = Activator.CreateInstance(box)!;
        box.GetField("value")!.SetValue(sent, value);

        Assert.Equal(Wire.Bytes("01" + hex), Wire.Encode(proto, sent));
        Assert.Equal(value, box.GetField("value")!.GetValue(Wire.Decode(proto, Wire.Bytes("01" + hex))));
        Assert.Equal(value, box.GetField("value")!.GetValue(Wire.DecodeOften(proto, Wire.Bytes("01" + hex))));
    }

    /// <summary>
    /// Presence is decided on the float itself, before scaling. 1.239 becomes 123, or 7B. -0.005 is
    /// not zero, so it is marked present, yet its hundredths truncate to 00 and it reads back as 0.
    /// A true zero is just marked absent.
    /// </summary>
    [Theory]
    [InlineData(1.239f, "01 01 7B", 1.23f)]
    [InlineData(-0.005f, "01 01 00", 0f)]
    [InlineData(0f, "01 00", 0f)]
    public void HundredthsAreTruncatedAfterThePresenceTest(float value, string hex, float read)
    {
        PB_Proto proto = OneField("opts", "10,0,0,0", typeof(Box<float>));

        Assert.Equal(Wire.Bytes(hex), Wire.Encode(proto, new Box<float> { value = value }));
        Assert.Equal(read, ((Box<float>)Wire.Decode(proto, Wire.Bytes(hex))!).value);
    }

    [Fact]
    public void PresenceBytesFollowTheRequiredFieldsOfEachMessageInTheBaseChain()
    {
        // The id 200 is a two-byte varint, and the empty field entry in the schema adds no bytes.
        Assert.Equal(Wire.Bytes("C8 01"), Wire.Encode(Proto, new Nothing()));
        // Presence 02 has bit 1 set for nick: a null string is written as present with length 00,
        // while the zero hp is left out.
        Assert.Equal(Wire.Bytes("01 00 02 00"), Wire.Encode(Proto, new Pet()));
        // Nine optional fields need two presence bytes, both ahead of the values. 02 is bit 1 for
        // b, and 01 is bit 0 of the second byte for i.
        Assert.Equal(Wire.Bytes("04 02 01 05 09"), Wire.Encode(Proto, new Wide { b = 5, i = 9 }));

        var dragon = new Dragon { id = 7, hp = 3, nick = "x", flies = true, speed = 1.5f };
        // The part of Pet comes first: id 07, presence 03, hp 03 and nick 01 78. Dragon's own part
        // follows with flies 01, its own presence byte 01 and the four bytes of speed.
        byte[] bytes = Wire.Bytes("02  07 03 03 01 78  01 01 0000C03F");
        Assert.Equal(bytes, Wire.Encode(Proto, dragon));
        Assert.Equivalent(dragon, Wire.Decode(Proto, bytes), strict: true);
        Assert.Equivalent(dragon, Wire.DecodeOften(Proto, bytes), strict: true);
    }

    [Fact]
    public void AnUpdatePrefillsItsNestedRecordsAndTheNextMessageIsUntouched()
    {
        var decoder = new PB_Decoder(Proto);

        // 0A sets bits 1 and 3, so level is 05 and a pet follows, where 01 means not null, 07 is
        // its id and 00 its empty presence byte. Numbers absent from an update read as -1, in the
        // nested pet too, so they differ from a sent 0.
        var update = (Update)decoder.Decode(new BinaryReader(new MemoryStream(Wire.Bytes("03 0A 05 01 07 00"))));
        // The same decoder must read a plain Pet next with hp 0: the -1 filling belongs to the
        // update alone.
        var pet = (Pet)decoder.Decode(new BinaryReader(new MemoryStream(Wire.Bytes("01 07 00"))));

        Assert.Equal((-1L, 5, null, 7, -1), (update.silver, update.level, update.nick, update.pet!.id, update.pet.hp));
        Assert.Equal(0, pet.hp);
    }

    [Fact]
    public void AServerWritesTheZerosOfAnUpdateAndLeavesOutWhatIsUnset()
    {
        Update update = PB_Utils.Unset<Update>(changed => changed.silver = 0);
        update.pet = new Pet { id = 7, hp = 0 };

        // 09 marks silver and pet. 80 is the zero of silver, 01 says that the pet is not null, 07
        // is its id, and 01 00 is hp, present with value 0. Sent by itself, the same pet leaves
        // its zero hp out.
        Assert.Equal(Wire.Bytes("03 09 80 01 07 01 00"), Wire.Encode(Proto, update, PB_Presence.Server));
        Assert.Equal(Wire.Bytes("01 07 00"), Wire.Encode(Proto, update.pet, PB_Presence.Server));
    }

    [Fact]
    public void MergingCopiesWhatIsSetAndListsIt()
    {
        var live = new Update { silver = 50, level = 3, nick = "Ann", pet = new Dragon { id = 1, hp = 9, flies = true, speed = 2 } };
        Pet held = live.pet;
        List<ChangeInfo> changes = [];

        // The -1 level and the null nick count as unset and are skipped, while a silver of 0 is
        // copied. A bool has no unset value, so flies goes from True to False although the update
        // set just hp.
        PB_Utils.UpdateFields(live, new Update { silver = 0, level = -1, pet = PB_Utils.Unset<Dragon>(pet => pet.hp = 4) }, changes);

        // The nested pet is merged field by field into the object already held, so references to
        // it stay valid.
        Assert.Same(held, live.pet);
        Assert.Equal((3, "Ann", 1, 2f), (live.level, live.nick, held.id, ((Dragon)held).speed));
        Assert.Equal(["flies True False", "hp 9 4", "silver 50 0"], changes.Select(c => $"{c.name} {c.value_old} {c.value_new}").Order());

        // With no pet on the receiving side there is nothing to merge into, and the source's pet
        // is not handed over.
        var petless = new Update();
        PB_Utils.UpdateFields(petless, live);
        Assert.Null(petless.pet);
    }

    [Fact]
    public void ABodyIsReadFromWhereItsWindowStandsAndLeavesItAfterTheMessage()
    {
        var window = new MyMemoryStream();
        // The window covers seven bytes from index 1, and position 1 in it is array index 2, where
        // the message starts. Its four bytes leave the position at 5, with the trailing FF 0F
        // unread.
        window.Reset(Wire.Bytes("AA BB  01 07 01 05  FF 0F"), 1, 7);
        window.Position = 1;

        var pet = (Pet)new PB_Decoder(Proto).Decode(new BinaryReader(window));

        Assert.Equal((7, 5), (pet.id, pet.hp));
        Assert.Equal(5, window.Position);
    }

    [Fact]
    public void WhatHasNoClassOrNoFittingMemberIsReadAndDropped()
    {
        Assert.Null(Wire.Decode(Proto, Wire.Bytes("05 03 01 02 02 00 01 61 01 62")));
        Assert.Null(Wire.DecodeOften(Proto, Wire.Bytes("06 07 00 05")));
        // Odd does not derive from Wide. Its body still decodes, since both presence bytes of Wide
        // are 00 and no base field has to be stored.
        Assert.IsType<Odd>(Wire.DecodeOften(Proto, Wire.Bytes("07 00 00")));
        // Neither a readonly field nor a property without a setter can take a value, so 05 and 06
        // are read past and value stays 0.
        PB_Proto computed = PB_Loader.FromJson(
            """{"ver":1,"msgs":[{"id":1,"name":"ReadOnly","reqs":[["value",8,0,0,0],["computed",8,0,0,0]]}]}""", _ => typeof(ReadOnly));
        Assert.Equal(0, ((ReadOnly)Wire.DecodeOften(computed, Wire.Bytes("01 05 06"))!).value);

        // The schema says string, the member is an int. The text is read and dropped, and encoding
        // writes an empty string, so the body keeps its layout.
        PB_Proto mismatched = OneField("reqs", "15,0,0,0", typeof(Box<int>));
        Assert.Equal(0, ((Box<int>)Wire.Decode(mismatched, Wire.Bytes("01 01 61"))!).value);
        Assert.Equal(Wire.Bytes("01 00"), Wire.Encode(mismatched, new Box<int> { value = 5 }));
        Assert.Throws<InvalidOperationException>(() => Wire.Encode(Proto, new Box<int>()));
    }

    /// <summary>
    /// Counts are checked against the input left. FFFFFFFF07 is 2147483647, less one for null,
    /// hence 2147483646. In the nested list case five inner numbers would just fill the five bytes
    /// left, but four more inner lists are still due. A varint whose fifth byte asks for a sixth
    /// fails, as does one cut short.
    /// </summary>
    [Theory]
    [InlineData("8,0,0,0", typeof(Box<int>), "02", "no message 2")]
    [InlineData("0,0,0,0", typeof(Box<int>), "01", "未知的类型")]
    [InlineData("15,0,0,0", typeof(Box<string>), "01 05 61", "count of 5")]
    [InlineData("15,0,0,0", typeof(Box<string>), "01 FFFFFFFF0F", "count of -1")]
    [InlineData("17,8,0,0", typeof(Box<int[]>), "01 FFFFFFFF07 00", "count of 2147483646")]
    [InlineData("17,17,8,0", typeof(Box<int[][]>), "01 06 06 0000000000", "count of 5")]
    [InlineData("18,8,0,0", typeof(Box<Dictionary<int, int>>), "01 0300 0101 0102", "same key")]
    [InlineData("6,0,0,0", typeof(Box<int>), "01 0102", "end of the stream")]
    [InlineData("8,0,0,0", typeof(Box<int>), "01 FFFFFFFF8F 01", "Bad7BitInt32")]
    [InlineData("8,0,0,0", typeof(Box<int>), "01 FFFFFF", "end of the stream")]
    public void ABadBodyFailsTheDecode(string types, Type box, string hex, string reason) =>
        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => Wire.Decode(OneField("reqs", types, box), Wire.Bytes(hex))).Message);

    [Fact]
    public void NestingIsLimited()
    {
        // The message nests itself. The first 1 is the message id and each further 1 opens another
        // level until the 0, so the first body reaches exactly MaxDepth messages. The long one
        // must raise an exception, since a stack overflow would end the test process.
        PB_Proto chain = OneField("reqs", "16,0,0,1", typeof(Box<object>));

        Assert.NotNull(Wire.Decode(chain, [.. Enumerable.Repeat((byte)1, PB_Decoder.MaxDepth), 0]));
        Assert.Throws<InvalidDataException>(() => Wire.Decode(chain, [.. Enumerable.Repeat((byte)1, 1_000_000), 0]));
    }

    /// <summary>
    /// Ids need not ascend throughout: 5, 3, 9 loads, while 5, 9, 3 does not. A missing ver, two
    /// messages that resolve to one class and a field with too few numbers are refused as well.
    /// </summary>
    [Theory]
    [InlineData("""{"ver":1,"msgs":[{"id":5},{"id":3,"base_id":4},{"id":9}]}""", true)]
    [InlineData("""{"ver":1,"msgs":[{"id":5},{"id":9},{"id":3}]}""", false)]
    [InlineData("""{"msgs":[]}""", false)]
    [InlineData("""{"ver":1,"msgs":[{"id":1,"name":"Pet"},{"id":2,"name":"Pet"}]}""", false)]
    [InlineData("""{"ver":1,"msgs":[{"id":1,"reqs":[["id",8]]}]}""", false)]
    public void ASchemaLoadsOnlyWhenItIsWellFormed(string text, bool loads) =>
        Assert.Equal(loads, Record.Exception(() => PB_Loader.FromJson(text, name => name == "Pet" ? typeof(Pet) : null)) == null);

    /// <summary>
    /// The callback ignores the name and returns the closed Box type, which a lookup by the name
    /// "Box" would not find because it is generic.
    /// </summary>
    private static PB_Proto OneField(string list, string types, Type box) =>
        PB_Loader.FromJson($$"""{"ver":1,"msgs":[{"id":1,"name":"Box","{{list}}":[["value",{{types}}]]}]}""", _ => box);

    public sealed class Box<T>
    {
        public T? value;
    }

    public class Pet
    {
        public int id;
        public string? nick;

        /// <summary>
        /// A property where the neighbours are fields, so that the codec is tried on both kinds of
        /// member.
        /// </summary>
        public int hp { get; set; }
    }

    public sealed class Dragon : Pet
    {
        public bool flies;
        public float speed;
    }

    public sealed class Update
    {
        public long silver;
        public int level;
        public string? nick;
        public Pet? pet;
    }

    public sealed class Wide
    {
        public int a, b, c, d, e, f, g, h, i;
    }

    public sealed class Nothing;

    /// <summary>Not derived from the class of its base message, which only a body that sets none of the base's fields can fill.</summary>
    public sealed class Odd;

    public sealed class ReadOnly
    {
        public readonly int value;

        public int computed => value;
    }
}
