/*
 * Holds the game's message classes against the schema built from them: opcodes and their classes,
 * field order, and encoding there and back. Most tests encode an object with Wire, decode the
 * bytes and compare the result, either as text through Travelling or field by field. The last test
 * damages valid bodies at random and demands that decoding ends in a known way without taking much
 * memory.
 */
using System.Collections;
using System.Reflection;
using CsCheck;
using entity;
using protobuf;
using Vorl.Publisher.Protocol;

namespace Vorl.Tests.Protocol;

/// <summary>The game's own messages under the published schema.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// Built once and shared by all the tests here, which only read from it.
    /// </summary>
    private static readonly PB_Proto Proto = SchemaWriter.ForGame().Load();

    [Fact]
    public void EveryOpcodeIsUniqueAndOnlyTheKnownOnesLackAClass()
    {
        // Both directions go into one list, since a number may not be used twice even between
        // them.
        var opcodes = Enum.GetValues<OpCodes_C2S>().Select(op => (Name: $"{op}", Value: (int)op))
            .Concat(Enum.GetValues<OpCodes_S2C>().Select(op => (Name: $"{op}", Value: (int)op))).ToList();
        HashSet<string> classes = [.. Proto.type2msg.Keys.Select(type => type.Name)];

        // Counts different numbers, so an opcode added under a new number has to raise it.
        Assert.Equal(708, opcodes.DistinctBy(op => op.Value).Count());
        // An opcode belongs to the class of the same name, and these numbers have none. Giving one
        // of them a class means taking its number out of the list, which is kept in ascending
        // order.
        Assert.Equal(
            [
                61, 2002, 2303, 2319, 2355, 2506, 2507, 3003, 20061, 20074, 20076, 20077, 20082, 20083, 20510, 20511, 20512,
                20758, 20759, 20764, 21053, 21055, 22405, 22807,
            ],
            opcodes.Where(op => !classes.Contains(op.Name)).Select(op => op.Value).Order());
    }

    [Theory]
    [InlineData(PB_Presence.Client)]
    [InlineData(PB_Presence.Server)]
    public void EveryClassSurvivesTheWireWithEveryMemberSet(PB_Presence presence)
    {
        foreach (Type type in Proto.type2msg.Keys)
        {
            object sent = new SampleMessages().Make(type);
            // The decoded message is another object, so the two are compared as text, which spells
            // out nested records, lists and tables.
            Assert.Equal(Travelling(sent), Travelling(Wire.Decode(Proto, Wire.Encode(Proto, sent, presence))));
        }
    }

    [Fact]
    public void FieldsStandInDeclarationOrderWithoutComputedOrClientOnlyMembers()
    {
        // Lists the field names in the schema's order. The checks below look only at one end of
        // each list, so fields in the middle may change without failing here.
        static string Fields<T>() => string.Join(' ', Proto.CheckMessage(typeof(T)).opts.Select(field => field.name));

        Assert.StartsWith("aoi_type level nick max_hp", Fields<ObjFightData>());
        Assert.EndsWith("horse_appear_data month_card", Fields<Character>());
        Assert.EndsWith("expire wait_expire", Fields<ChTask>());
        Assert.EndsWith("result_reason calc_type", Fields<FightResults>());
        Assert.Null(Proto.CheckMessage(typeof(EquipBase)));
        Assert.False(Proto.CheckMessage(typeof(M2C_OUTDOOR_INFO_UPDATE)).base_msg.is_update_proto);
    }

    [Fact]
    public void ADerivedMessageIsItsBaseBodyUnderItsOwnId()
    {
        byte[] body = Wire.Encode(Proto, new B2C_COMMON_ERROR { err_id = 27, err_params = ["a"], ropcode = 300 });

        // In the base's body 1B is the err_id 27, 61 is the letter a, and AC 02 is 300 as a
        // varint: 44 + 2 × 128. The cast keeps one byte, so the comparison holds only while the
        // message's id is below 128.
        Assert.Equal([(byte)Proto.CheckMessage(typeof(B2C_COMMON_ERROR)).id, .. Wire.Bytes("07 1B 02 01 61 AC 02")], body);
    }

    [Fact]
    public void AnUpdateOfSilverToZeroKeepsTheRestOfTheCharacter()
    {
        var role = new Character { nick = "Ann", silver = 50, level = 3, speed = 6 };
        // Unset marks every member as not sent, and the lambda then sets silver alone. This is how
        // a 0 that was meant is told from a field left out; otherwise the 50 would stay, or the
        // name and level be wiped.
        byte[] body = Wire.Encode(Proto, PB_Utils.Unset<M2C_CHARACTER_SEND_UPDATE>(update => update.silver = 0), PB_Presence.Server);

        ConvertUtils.SetProperty(role, Wire.Decode(Proto, body));

        Assert.Equal(("Ann", 0L, 3, 6f), (role.nick, role.silver, role.level, role.speed));
    }

    [Fact]
    public void ADamagedBodyIsDecodedOrRefusedWithoutAHugeAllocation()
    {
        Type[] types = [typeof(M2C_CHARACTER_SEND_BASE), typeof(M2C_SKILL_INFO_GET), typeof(B2C_MAIL_GET_LIST), typeof(B2C_GUILD_UPDATE)];
        byte[][] bodies = [.. types.Select(type => Wire.Encode(Proto, new SampleMessages().Make(type)))];
        // Either one to six random bytes or a run that, read as a varint length, claims far more
        // than the body holds.
        Gen<byte[]> damage = Gen.OneOf(Gen.Byte.Array[1, 6], Gen.Const(Wire.Bytes("FFFFFFFF07")), Gen.Const(Wire.Bytes("FFFF")));
        int refused = 0;

        Gen.Select(Gen.OneOfConst(bodies), Gen.Double.Unit, damage, Gen.Bool).ForEach(
            3000,
            input =>
            {
                var (body, where, bytes, cut) = input;
                int at = (int)(where * body.Length);
                // The damage overwrites and does not insert. In a body of 10 bytes with at = 5 and
                // two damage bytes, the first 5 stay, 2 are replaced, and the last 3 follow, or
                // are dropped when cut is set.
                byte[] damaged = [.. body[..at], .. bytes, .. cut ? [] : body.Skip(at + bytes.Length)];
                Exception? error = Record.Exception(() => Wire.Decode(Proto, damaged));

                // A second time, now that the types' bindings are made.
                long allocated = EngineTest.BytesAllocatedOnce(() => Record.Exception(() => Wire.Decode(Proto, damaged)));

                // A length read from damaged bytes must not be trusted for an allocation; 256 KiB
                // is the limit per decode.
                Assert.InRange(allocated, 0, 256 * 1024);
                // No error is fine too, since changed bytes can still form a valid message. Any
                // other kind of exception fails the test.
                Assert.True(error is null or InvalidDataException or EndOfStreamException or FormatException or InvalidCastException
                    or ArgumentException, $"{error}");
                refused += error == null ? 0 : 1;
            });

        // At least half of the bodies must be refused, or the damage would be too mild to prove
        // anything.
        Assert.InRange(refused, 1500, 3000);
    }

    /// <summary>A message as text, without the members that the client fills.</summary>
    private static string Travelling(object? value) => value switch
    {
        null or string or ValueType => $"{value}",
        IDictionary map => Joined(map.Keys.Cast<object>().Order().Select(key => $"{key}={Travelling(map[key])}")),
        IList list => Joined(list.Cast<object>().Select(Travelling)),
        _ => value.GetType().Name + Joined(MembersOf(value.GetType()).Select(m => $"{m.Name}:{Travelling(TypeUtils.GetValue(m, value))}")),
    };

    private static string Joined(IEnumerable<string> parts) => $"({string.Join(',', parts)})";

    /// <summary>
    /// Public fields count whatever their type, but properties only when primitive, so a property
    /// holding a text or a record is not compared.
    /// </summary>
    private static IEnumerable<MemberInfo> MembersOf(Type type) => type.GetMembers()
        .Where(member => member is FieldInfo or PropertyInfo { PropertyType.IsPrimitive: true })
        .Where(member => !member.IsDefined(typeof(ClientOnlyAttribute)));
}
