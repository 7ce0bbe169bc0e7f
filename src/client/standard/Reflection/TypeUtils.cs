using System.Collections.Concurrent;
using System.Reflection;

/// <summary>Types and members by name. Safe on any thread; a member's own exception reaches the caller unwrapped.</summary>
public static class TypeUtils
{
    internal const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;
    internal const BindingFlags AnyInstance = PublicInstance | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<string, Type> s_types = new();
    private static readonly ConcurrentDictionary<Type, object> s_dft_values = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> s_members = new();

    /// <summary>The type of that full name, or null. Either answer is remembered.</summary>
    public static Type FindType(string name) => s_types.GetOrAdd(name, static name => CodeModules.Find(CodeModules.All, name));

    public static FieldInfoEx GetFieldEx(Type type, string name) => GetFieldEx(type, name, PublicInstance | BindingFlags.Static);

    public static FieldInfoEx GetFieldEx(Type type, string name, BindingFlags flags)
    {
        MemberInfo member = type.GetField(name, flags) ?? (MemberInfo)type.GetProperty(name, flags);
        return member == null ? null : new FieldInfoEx(member);
    }

    /// <summary>The public instance fields: the class's own in declaration order, then those of each base class in turn.</summary>
    public static IReadOnlyList<FieldInfo> GetPublicFields(Type type) =>
        s_fields.GetOrAdd(type, static type => InDeclarationOrder(type.GetFields(PublicInstance)));

    /// <summary>
    /// The public instance fields, then the readable public properties, each in the order of
    /// <see cref="GetPublicFields"/>.
    /// </summary>
    public static IReadOnlyList<MemberInfo> GetPublicMembers(Type type) => s_members.GetOrAdd(type, static type =>
    [
        .. GetPublicFields(type),
        .. InDeclarationOrder(type.GetProperties(PublicInstance)).Where(found => found.CanRead && found.GetIndexParameters() is []),
    ]);

    /// <summary>Copies the primitive and string members between two objects of one class.</summary>
    public static void SimpleCopy(object src, object dst)
    {
        foreach (MemberInfo member in GetPublicMembers(src.GetType()))
        {
            if (IsPlain(GetFieldType(member)) && member is not PropertyInfo { CanWrite: false })
                SetValue(member, dst, GetValue(member, src));
        }
    }

    /// <summary>The boxed zero of a primitive type; null for every other type.</summary>
    public static object GetDefaultValue(Type t) => t.IsPrimitive ? s_dft_values.GetOrAdd(t, Activator.CreateInstance) : null;

    public static bool IsDefault(Type t, object value) => value == null || value.Equals(GetDefaultValue(t));

    public static object GetValue(MemberInfo mi, object obj) => mi switch
    {
        FieldInfo field => field.GetValue(obj),
        PropertyInfo property => PropertyAccess.For(property).Get(obj),
        _ => null,
    };

    public static void SetValue(MemberInfo mi, object obj, object value)
    {
        if (mi is FieldInfo field)
            field.SetValue(obj, value);
        else if (mi is PropertyInfo property)
            PropertyAccess.For(property).Set(obj, value);
    }

    public static Type GetFieldType(MemberInfo mi) => (mi as FieldInfo)?.FieldType ?? (mi as PropertyInfo)?.PropertyType;

    public static MemberInfo GetMemberForWrite(Type type, string name) => GetMemberForWrite(type, name, PublicInstance);

    internal static MemberInfo GetMemberForWrite(Type type, string name, BindingFlags fieldFlags) =>
        type.GetField(name, fieldFlags) ?? (MemberInfo)(type.GetProperty(name, PublicInstance) is { CanWrite: true } found ? found : null);

    /// <summary>A new object made by the type's parameterless constructor.</summary>
    internal static object Construct(Type type) =>
        Activator.CreateInstance(type, AnyInstance | BindingFlags.DoNotWrapExceptions, null, null, null);

    internal static bool IsPlain(Type type) => type.IsPrimitive || type == typeof(string);

    /// <summary>How many classes the type derives from.</summary>
    internal static int Depth(Type type) => type.BaseType == null ? 0 : Depth(type.BaseType) + 1;

    // Reflection promises no order, but metadata tokens follow the source.
    internal static T[] InDeclarationOrder<T>(IEnumerable<T> members) where T : MemberInfo =>
        [.. members.OrderByDescending(member => Depth(member.DeclaringType)).ThenBy(member => member.MetadataToken)];
}
