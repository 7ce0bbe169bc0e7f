using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using entity;
using protobuf;
using Vorl.Publisher.Protocol;

namespace Vorl.Tests.Protocol;

/// <summary>The messages and records that carry the character's fields flat, as a peer must read them.</summary>
public sealed class CharacterFieldsTests
{
    private static readonly PB_Proto Proto = SchemaWriter.ForGame().Load();

    /// <summary>
    /// Each message with every number, text and list of numbers set to a value of its field's own name, so that a field moved,
    /// retyped or renamed changes the bytes even where its neighbour has the same type; and its layout in the schema, which also
    /// holds the records that it carries. The digests are those of what peers already speak. Message ids are left out of both, since
    /// they follow the names of every class in the schema.
    /// </summary>
    [Theory]
    [InlineData(typeof(M2C_CHARACTER_SEND_UPDATE), 305, "10B1D14EE085D4C8", "88780A037648559F")]
    [InlineData(typeof(M2C_CHARACTER_SEND_UPDATE2), 305, "10B1D14EE085D4C8", "88780A037648559F")]
    [InlineData(typeof(S2S_CHARACER_DATA_UPDATE), 316, "E77C516B021CAD18", "EE1689A16F901399")]
    [InlineData(typeof(OptionalRobotCharacter), 323, "7FDB5F2EFB098C00", "D930301E72242809")]
    [InlineData(typeof(ObjFightData2), 155, "1288D11D703C69A6", "CD8ED25032379B5D")]
    [InlineData(typeof(S2S_ObjFightDataAll), 155, "1288D11D703C69A6", "CD8ED25032379B5D")]
    [InlineData(typeof(MowuFightData), 149, "56748B1F1143B354", "8CC56370ECC0F001")]
    public void TheFlatCharacterMessagesKeepTheirBytes(Type type, int length, string bytes, string layout)
    {
        PB_Message message = Proto.CheckMessage(type);
        byte[] body = Wire.Encode(Proto, FilledByName(message), PB_Presence.Server)[VarintLength(message.id)..];

        Assert.Equal((length, bytes, layout), (body.Length, Digest(body), Digest(Encoding.UTF8.GetBytes(LayoutOf(message)))));
    }

    /// <summary>
    /// The live records keep their numbers masked in properties, and the messages carry them in plain fields, since an update's
    /// changes are found among its fields: the two must name the same members, of the same types, in the same order.
    /// </summary>
    [Fact]
    public void TheFlatFieldsAreTheRecordsMembersInTheirOrder()
    {
        Assert.Equal($"{OwnLayout<Character>()} {OwnLayout<ObjFightData>()}", OwnLayout<M2C_CHARACTER_SEND_UPDATE>());
        Assert.Equal($"{OwnLayout<RobotCharacter>()} {OwnLayout<M2C_CHARACTER_SEND_UPDATE>()}", OwnLayout<OptionalRobotCharacter>());
        Assert.EndsWith($" {OwnLayout<M2C_CHARACTER_SEND_UPDATE>()}", OwnLayout<S2S_CHARACER_DATA_UPDATE>());
        Assert.Equal($"career:{Int} fight_capacity:{Int} {OwnLayout<ObjFightData>()}", OwnLayout<ObjFightData2>());
    }

    private const string Int = "t_int32enc,t_none,t_none,";

    private static string OwnLayout<T>() => OwnLayout(Proto.CheckMessage(typeof(T)));

    /// <summary>The base's layout, then each field as its name, types and the name of the record that it holds.</summary>
    private static string LayoutOf(PB_Message message) => (message.base_msg == null ? "" : LayoutOf(message.base_msg) + "|") + OwnLayout(message);

    private static string OwnLayout(PB_Message message) =>
        string.Join(' ', message.opts.Select(f => $"{f.name}:{f.type1},{f.type2},{f.type3},{Proto.CheckMessage(f.msg_id)?.type?.Name}"));

    private static object FilledByName(PB_Message message)
    {
        object filled = Activator.CreateInstance(message.type)!;
        for (PB_Message? level = message; level != null; level = level.base_msg)
        {
            foreach (PB_Field field in level.opts)
            {
                MemberInfo member = TypeUtils.GetMemberForWrite(message.type, field.name);
                TypeUtils.SetValue(member, filled, ValueNamed(field.name, TypeUtils.GetFieldType(member)));
            }
        }

        return filled;
    }

    /// <summary>Null for a record, whose bytes would hold its message id.</summary>
    private static object? ValueNamed(string name, Type type)
    {
        uint hash = Fnv(name);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => true,
            TypeCode.Int32 => (int)(hash % 1_000_000) + 1,
            TypeCode.Int64 => ((long)hash << 20) + 1,
            TypeCode.Single => (hash % 10_000) + 0.5f,
            TypeCode.String => name,
            _ when type.IsArray && type.GetElementType() == typeof(int) => new[] { (int)(hash % 100), 7 },
            _ when type == typeof(Dictionary<int, int>) => new Dictionary<int, int> { [(int)(hash % 100)] = 3 },
            _ when type == typeof(Dictionary<int, bool>) => new Dictionary<int, bool> { [(int)(hash % 100)] = true },
            _ => null,
        };
    }

    private static int VarintLength(int value) => value < 0x80 ? 1 : value < 0x4000 ? 2 : 3;

    private static string Digest(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..16];

    private static uint Fnv(string text) => Encoding.UTF8.GetBytes(text).Aggregate(2166136261u, (hash, b) => (hash ^ b) * 16777619u);
}
