using System.Collections;
using System.Reflection;
using System.Text.Json;
using protobuf;
using Vorl.Publisher.Tables;

namespace Vorl.Publisher.Protocol;

/// <summary>
/// Writes "proto.txt", the one schema of client and server, from the message and record classes. Ids ascend by class name, and every
/// field is optional and stands in declaration order.
/// </summary>
public sealed class SchemaWriter
{
    /// <summary>A Unix time stamp that the client reports at login. Raise it when a released server's schema changes.</summary>
    public const int Version = 1_798_000_000;

    private const int TypeLevels = 3;

    private static readonly Dictionary<Type, PB_Type> Scalars = new()
    {
        [typeof(byte)] = PB_Type.t_uint8,
        [typeof(bool)] = PB_Type.t_bool,
        [typeof(int)] = PB_Type.t_int32enc,
        [typeof(float)] = PB_Type.t_float,

        // The varint form stops at 56 bits, and a unique key may use them all.
        [typeof(long)] = PB_Type.t_int64,
        [typeof(double)] = PB_Type.t_double,
        [typeof(string)] = PB_Type.t_string,
    };

    private readonly List<Type> classes;

    /// <summary>The schema of those classes, their bases and the records that they carry.</summary>
    public SchemaWriter(IEnumerable<Type> roots)
    {
        HashSet<Type> found = [];
        foreach (Type root in roots)
        {
            Collect(root, found);
        }

        classes = [.. found.OrderBy(type => type.Name, StringComparer.Ordinal)];
    }

    /// <summary>The schema of the game: the classes of its <c>entity</c> namespace, less the table rows that no message carries.</summary>
    public static SchemaWriter ForGame() => new(typeof(DB).Assembly.GetExportedTypes().Where(IsMessageOrRecord));

    /// <summary>The schema as the client would load it.</summary>
    public PB_Proto Load() => PB_Loader.FromJson(Write(), classes.ToDictionary(type => type.Name).GetValueOrDefault);

    /// <summary>The text of the file, one message a line.</summary>
    public string Write() => $"{{\"ver\":{Version},\"msgs\":[\n{string.Join(",\n", classes.Select(Describe))}\n]}}\n";

    private static bool IsMessageOrRecord(Type type) =>
        type is { Namespace: "entity", IsClass: true, IsAbstract: false, IsNested: false }
        && !type.IsAssignableTo(typeof(Attribute))
        && !type.IsDefined(typeof(ClientOnlyAttribute))
        && !TableLayout.All.ContainsKey(type.Name);

    private static void Collect(Type? type, HashSet<Type> found)
    {
        if (type == null || type == typeof(object) || !found.Add(type))
        {
            return;
        }

        Collect(WireBase(type), found);
        foreach (MemberInfo member in WireMembers(type))
        {
            Collect(WireTypeOf(member).Record, found);
        }
    }

    private static IEnumerable<MemberInfo> WireMembers(Type type) =>
        FlatLevels(type).SelectMany(DeclaredMembers.Of).Where(member => !member.IsDefined(typeof(ClientOnlyAttribute)));

    /// <summary>The class, then each base class whose fields it carries as its own.</summary>
    private static IEnumerable<Type> FlatLevels(Type type)
    {
        yield return type;
        for (Type? level = type.BaseType; level != null && level.IsDefined(typeof(FlatBaseAttribute), inherit: false); level = level.BaseType)
        {
            yield return level;
        }
    }

    /// <summary>The base message whose body comes first, past the bases whose fields the class carries as its own.</summary>
    private static Type? WireBase(Type type) => FlatLevels(type).Last().BaseType;

    /// <summary>The wire type at each level of a member, and the record class at the innermost one if there is one.</summary>
    private static (PB_Type[] Levels, Type? Record) WireTypeOf(MemberInfo member)
    {
        var levels = new PB_Type[TypeLevels];
        Type type = TypeUtils.GetFieldType(member);
        for (int level = 0; level < TypeLevels; level++)
        {
            if (Scalars.TryGetValue(type, out levels[level]))
            {
                return (levels, null);
            }

            if (type == typeof(object) || type.Namespace == member.DeclaringType!.Namespace && type is { IsClass: true, IsArray: false })
            {
                levels[level] = PB_Type.t_message;
                return (levels, type);
            }

            levels[level] = ContainerTypeOf(type) ?? throw Unsupported(member);
            type = type.GetElementType() ?? type.GenericTypeArguments.LastOrDefault()
                ?? member.GetCustomAttribute<ElementsAttribute>()?.Type ?? typeof(int);
        }

        throw Unsupported(member);
    }

    private static PB_Type? ContainerTypeOf(Type type)
    {
        if (type.IsAssignableTo(typeof(IDictionary)))
        {
            return type.GenericTypeArguments.FirstOrDefault() == typeof(string) ? PB_Type.t_strhash : PB_Type.t_inthash;
        }

        return type.IsAssignableTo(typeof(IList)) ? PB_Type.t_array : null;
    }

    private static NotSupportedException Unsupported(MemberInfo member) =>
        new($"{member.DeclaringType!.Name}.{member.Name} has no wire form. If it never travels, mark it [ClientOnly].");

    private string Describe(Type type) => JsonSerializer.Serialize(new
    {
        id = IdOf(type),
        base_id = IdOf(WireBase(type)),
        is_update_proto = type.IsDefined(typeof(UpdateMessageAttribute), inherit: false) ? 1 : 0,
        name = type.Name,
        opts = WireMembers(type).Select(Describe),
    });

    private object[] Describe(MemberInfo member)
    {
        (PB_Type[] levels, Type? record) = WireTypeOf(member);
        return [member.Name, .. levels.Select(level => (int)level), IdOf(record)];
    }

    /// <summary>0 for none.</summary>
    private int IdOf(Type? type) => classes.IndexOf(type!) + 1;
}
