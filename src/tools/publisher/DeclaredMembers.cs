using System.Reflection;

namespace Vorl.Publisher;

/// <summary>The stored public members of a message or row class, in the order of its source.</summary>
public static class DeclaredMembers
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The class's own public fields and settable properties, without inherited or computed ones.</summary>
    /// <remarks>Fields and properties are numbered apart, so a property is placed by the field that the compiler gave it.</remarks>
    public static IEnumerable<MemberInfo> Of(Type type) => type.GetFields(Own)
        .OrderBy(field => field.MetadataToken)
        .Select(field => field.IsPublic ? field : (MemberInfo?)PropertyBackedBy(field))
        .OfType<MemberInfo>();

    private static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.DeclaringType!.GetProperties().FirstOrDefault(property => property.CanWrite && field.Name.StartsWith($"<{property.Name}>"));
}
