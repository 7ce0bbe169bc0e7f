/*
 * Rebuilds a node tree or a single record from JSON. Tree works in passes: ReadNode creates the
 * nodes and components and lists them, Fill then sets the components' members, and the
 * AfterRestore hooks come last. Record creates one object and restores it at once. Both rely on
 * Fill, which matches properties to stored members, and on ReadValue, which converts by the
 * member's type and may come back to Fill for nested objects. References count positions in the
 * lists kept here, so an instance serves one document.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Vorl.Engine;

/// <summary>Reads what <see cref="StoredJsonWriter"/> wrote. Whatever a file leaves out keeps the constructor's value.</summary>
internal sealed class StoredJsonReader
{
    private static readonly JsonDocumentOptions Options =
        new() { MaxDepth = 256, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly AssetSource source;
    /// <summary>
    /// A parent comes before its children, and each child's whole subtree before the next child.
    /// The "node" number of a reference is an index into this list.
    /// </summary>
    private readonly List<SceneObject> nodes = [];
    private readonly List<(Component Component, JsonElement Json)> components = [];
    private readonly List<object> instances = [];

    private StoredJsonReader(AssetSource source) => this.source = source;

    /// <summary>Gives a template, in which no hook has run.</summary>
    public static SceneObject Tree(AssetSource source)
    {
        // Stays open until the method ends, because the JSON elements put aside in the components
        // list still read from it.
        using var document = JsonDocument.Parse(source.Bytes, Options);
        var reader = new StoredJsonReader(source);
        var root = SceneObject.CreateTemplate(source.Name);
        // Set before the members are filled, so the source knows its asset by the time references
        // are resolved.
        source.Asset = root;

        // The whole structure first, because a member may refer to a node further on.
        reader.ReadNode(document.RootElement, root);
        foreach ((Component component, JsonElement json) in reader.components)
            reader.Fill(component, json);
        // A pass of its own, so a hook finds the members of all components set, not just those of
        // its own.
        foreach ((Component component, _) in reader.components)
            (component as IStoredState)?.AfterRestore();
        return root;
    }

    public static object Record(AssetSource source, Type declared)
    {
        using var document = JsonDocument.Parse(source.Bytes, Options);
        object record = Create(document.RootElement, declared);
        // Null for a record that is no engine object, such as the description of a
        // DescribedFormat.
        source.Asset = record as EngineObject;
        return new StoredJsonReader(source).Restore(record, document.RootElement);
    }

    /// <summary>
    /// A type named in the JSON wins over the declared one. Components are refused because they
    /// come into being through AddComponent on a node. The constructor may be non-public, but it
    /// must take no arguments.
    /// </summary>
    private static object Create(JsonElement json, Type declared)
    {
        Type type = json.TryGetProperty(StoredTypes.TypeKey, out JsonElement name)
            ? StoredTypes.Find(name.GetString()!, declared)
            : declared;
        if (type.IsSubclassOf(typeof(Component)))
            throw new InvalidDataException($"{type.Name} belongs on a node");
        return Activator.CreateInstance(type, nonPublic: true)!;
    }

    private void ReadNode(JsonElement json, SceneObject node)
    {
        nodes.Add(node);
        if (json.TryGetProperty("name", out JsonElement name))
            node.Name = name.GetString()!;
        if (json.TryGetProperty("tag", out JsonElement tag))
            node.Tag = tag.GetString()!;
        if (json.TryGetProperty("layer", out JsonElement layer))
            node.Layer = layer.GetInt32();
        if (json.TryGetProperty("active", out JsonElement active))
            node.SetActive(active.GetBoolean());

        foreach (JsonElement component in Items(json, "components"))
        {
            // Unlike in Create, the type key is required here: there is no narrower declared type
            // to fall back on.
            Type type = StoredTypes.Find(component.GetProperty(StoredTypes.TypeKey).GetString()!, typeof(Component));
            components.Add((node.AddComponent(type), component));
        }
        foreach (JsonElement child in Items(json, "children"))
            ReadNode(child, node.CreateChild(""));
    }

    private static IEnumerable<JsonElement> Items(JsonElement json, string name) =>
        json.TryGetProperty(name, out JsonElement array) ? array.EnumerateArray() : Enumerable.Empty<JsonElement>();

    private object Restore(object value, JsonElement json)
    {
        Fill(value, json);
        (value as IStoredState)?.AfterRestore();
        return value;
    }

    /// <summary>
    /// A property that matches no member is an error, not skipped, so a renamed member makes older
    /// files fail to load. Only the type key is let through.
    /// </summary>
    private void Fill(object value, JsonElement json)
    {
        OrderedDictionary<string, StoredMember> members = StoredTypes.MembersOf(value.GetType());
        foreach (JsonProperty property in json.EnumerateObject())
        {
            if (members.TryGetValue(property.Name, out StoredMember? member))
                member.Set(value, ReadValue(property.Value, member.Type));
            else if (!property.NameEquals(StoredTypes.TypeKey))
                throw new InvalidDataException($"{value.GetType().Name} has no stored member {property.Name}");
        }
    }

    /// <summary>
    /// The order of the tests matters. An enum has the type code of its number, so it must be
    /// caught before the simple types, and engine objects must leave before the last lines, which
    /// would create a new object instead of resolving a reference.
    /// </summary>
    private object? ReadValue(JsonElement json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        if (type.IsEnum)
            return Enum.Parse(type, json.ToString());
        // Goes by the text whatever the JSON kind, so 1.5 and "1.5" read alike. That also brings
        // back NaN and the infinities, which the writer stores as strings.
        if (Type.GetTypeCode(type) != TypeCode.Object)
            return Convert.ChangeType(json.ToString(), type, CultureInfo.InvariantCulture);
        if (typeof(EngineObject).IsAssignableFrom(type))
            return ReadReference(json);
        if (StoredMembers.ElementType(type) is { } element)
            return ReadList(json, type, element);
        if (type.IsValueType)
            return json.ValueKind == JsonValueKind.Array ? ReadNumbers(json, type) : Restore(Create(json, type), json);
        if (json.TryGetProperty(StoredTypes.SameKey, out JsonElement same))
            return instances[same.GetInt32()];

        // Listed before it is restored, so nested objects get later numbers, just as the writer
        // gave them, and a member can point back at an object still being filled. If the first
        // object holds a second, they are 0 and 1.
        instances.Add(Create(json, type));
        return Restore(instances[^1], json);
    }

    private object ReadList(JsonElement json, Type type, Type element)
    {
        var array = Array.CreateInstance(element, json.GetArrayLength());
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
            array.SetValue(ReadValue(item, element), index++);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private object ReadNumbers(JsonElement json, Type type)
    {
        // Kept boxed, so that each Set changes this one value and not a copy. Numbers go to
        // members by position: [1, 2] sets the first two and leaves the rest, while more numbers
        // than members throws.
        object value = Activator.CreateInstance(type)!;
        OrderedDictionary<string, StoredMember> members = StoredTypes.MembersOf(type);
        int index = 0;
        foreach (JsonElement number in json.EnumerateArray())
        {
            StoredMember member = members.GetAt(index++).Value;
            member.Set(value, ReadValue(number, member.Type));
        }
        return value;
    }

    /// <summary>
    /// A string names an asset. An object holds a node index, with a component index if a component
    /// is meant, counted in this document's tree or in that of the asset it names.
    /// </summary>
    private EngineObject? ReadReference(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
            return source.Resolve(json.GetString()!);

        List<SceneObject> tree = nodes;
        if (json.TryGetProperty("asset", out JsonElement asset))
        {
            // An asset that is missing or no node tree gives a null reference, not a failure.
            if (source.Resolve(asset.GetString()!) is not SceneObject root)
                return null;
            tree = StoredTypes.NodesOf(root);
        }

        SceneObject node = tree[json.GetProperty("node").GetInt32()];
        return json.TryGetProperty("component", out JsonElement component) ? node.Components[component.GetInt32()] : node;
    }
}
