using System.Collections.Concurrent;
using System.Reflection;

namespace Vorl.Engine;

/// <summary>A field or property that template copies and archives keep.</summary>
public sealed record StoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

/// <summary>
/// The one rule for what a copy or an archive keeps of an object: writable public fields without <see cref="NotStoredAttribute"/>
/// and members with <see cref="StoredAttribute"/>, provided their type <see cref="CanStore"/>.
/// </summary>
public static class StoredMembers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> known = [];

    /// <summary>Base classes first; in each class the fields, then the properties, in the order of declaration.</summary>
    public static IReadOnlyList<StoredMember> Of(Type type) => known.GetOrAdd(type, Find);

    /// <summary>Values, text, references to engine objects, stored classes, and arrays and lists of these.</summary>
    public static bool CanStore(Type type) =>
        type.IsValueType || type == typeof(string) || typeof(EngineObject).IsAssignableFrom(type)
        || type.IsDefined(typeof(StoredAttribute), inherit: true) || (ElementType(type) is { } element && CanStore(element));

    /// <summary>What a one-dimensional array or a list holds; null for any other type.</summary>
    public static Type? ElementType(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static StoredMember[] Find(Type type)
    {
        IEnumerable<StoredMember> fields = type.GetFields(Declared)
            .Where(field => !field.IsInitOnly && (field.IsPublic ? !field.IsDefined(typeof(NotStoredAttribute)) : IsMarked(field)))
            .OrderBy(field => field.MetadataToken)
            .Select(field => new StoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        IEnumerable<StoredMember> properties = type.GetProperties(Declared)
            .Where(IsMarked)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new StoredMember(property.Name, property.PropertyType, property.GetValue, property.SetValue));
        return [.. type.BaseType is { } baseType ? Of(baseType) : [], .. fields.Concat(properties).Where(member => CanStore(member.Type))];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(StoredAttribute), inherit: false);
}
