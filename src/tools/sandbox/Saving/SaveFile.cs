/*
 * Turns objects into JSON text and back with one set of options, so that what Write stores, Read
 * can load. CharacterStore uses it for whole characters, and StateBag uses Convert to give a
 * stored element its class on first use. KeepStoredMembers adjusts which members of a type count
 * and how they are filled.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using protobuf;
using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>Keeps objects as JSON: their public fields and properties, without computed and client-only members.</summary>
internal static class SaveFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
    };

    public static string ToText(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// A value declared as object is deserialized as a JsonElement, which is what the cast relies
    /// on; anything else throws.
    /// </summary>
    public static T Convert<T>(object element) => ((JsonElement)element).Deserialize<T>(Options)!;

    /// <summary>Null when there is no file. A damaged one stops the sandbox, which would otherwise write over it.</summary>
    public static T? Read<T>(string path)
        where T : class => File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Options) : null;

    /// <summary>
    /// The file is compared first, so saving an unchanged object writes nothing.
    /// </summary>
    public static void Write(string path, object value)
    {
        string text = ToText(value);
        if (!File.Exists(path) || File.ReadAllText(path) != text)
            SafeFile.Write(path, Encoding.UTF8.GetBytes(text));
    }

    private static void KeepStoredMembers(JsonTypeInfo type)
    {
        // Iterates over a copy, because members are removed on the way.
        foreach (JsonPropertyInfo member in type.Properties.ToList())
        {
            // The non-generic interface decides: List and Dictionary have it, HashSet does not.
            bool isCollection = member.PropertyType.IsAssignableTo(typeof(System.Collections.ICollection));
            bool isRecord = type.Type.Namespace == nameof(entity);
            // In the entity namespace a member without a setter is dropped. Elsewhere a collection
            // without one is kept and filled in place on reading, unless a constructor parameter
            // supplies it.
            if (member.AttributeProvider!.IsDefined(typeof(ClientOnlyAttribute), true) || (member.Set == null && isRecord))
                type.Properties.Remove(member);
            else if (member.Set == null && isCollection && member.AssociatedParameter == null)
                member.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
        }
    }
}
