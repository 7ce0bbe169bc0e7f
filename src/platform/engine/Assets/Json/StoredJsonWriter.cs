/*
 * Writes a node tree or a single record as UTF-8 JSON. Tree numbers the nodes and then descends
 * from the root, Record writes one object, and both go through Write, which owns the stream.
 * WriteValue picks the JSON form by the value's runtime type and leads back to WriteObject for
 * nested objects. StoredJsonReader takes the node and instance numbers as list positions, so a
 * change of order or form here needs its match there.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Vorl.Engine;

/// <summary>Writes node trees and records as JSON, by their <see cref="StoredMembers"/>.</summary>
internal sealed class StoredJsonWriter
{
    private readonly Utf8JsonWriter json;
    private readonly AssetTarget target;
    /// <summary>
    /// Compared by reference, so two equal but separate objects are still two after reading.
    /// </summary>
    private readonly Dictionary<object, int> written = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, int> nodes = [];

    private StoredJsonWriter(Utf8JsonWriter json, AssetTarget target) => (this.json, this.target) = (json, target);

    public static byte[] Tree(SceneObject root, AssetTarget target) => Write(target, writer =>
    {
        // Numbered before anything is written, since WriteReference takes a node without a number
        // for part of another asset.
        foreach (SceneObject node in StoredTypes.NodesOf(root))
            writer.nodes.Add(node, writer.nodes.Count);
        writer.WriteNode(root);
    });

    /// <summary>
    /// The type is named only where it differs from the declared one, which the reader assumes
    /// otherwise.
    /// </summary>
    public static byte[] Record(object record, Type declared, AssetTarget target) =>
        Write(target, writer => writer.WriteObject(record, named: record.GetType() != declared));

    private static byte[] Write(AssetTarget target, Action<StoredJsonWriter> write)
    {
        using var bytes = new MemoryStream();
        // Disposing the JSON writer flushes it, so this block has to end before the bytes are
        // taken.
        using (var json = new Utf8JsonWriter(bytes))
            write(new StoredJsonWriter(json, target));
        return bytes.ToArray();
    }

    private void WriteNode(SceneObject node)
    {
        json.WriteStartObject();
        json.WriteString("name", node.Name);
        json.WriteNumber("layer", node.Layer);
        json.WriteString("tag", node.Tag);
        json.WriteBoolean("active", node.ActiveSelf);

        json.WriteStartArray("components");
        foreach (Component component in node.Components)
            WriteObject(component, named: true);
        json.WriteEndArray();

        json.WriteStartArray("children");
        foreach (Transform child in node.Transform.Children)
            WriteNode(child.SceneObject);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// BeforeStore runs before any member is read, so what it changes is what gets stored.
    /// </summary>
    private void WriteObject(object value, bool named)
    {
        (value as IStoredState)?.BeforeStore();
        json.WriteStartObject();
        if (named)
            json.WriteString(StoredTypes.TypeKey, value.GetType().FullName);
        foreach (StoredMember member in StoredTypes.MembersOf(value.GetType()).Values)
        {
            json.WritePropertyName(member.Name);
            WriteValue(member.Get(value), member.Type);
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// The order of the cases matters: bool is IConvertible too, and WriteSimple would put out
    /// True, which is not JSON. A destroyed object is stored as null.
    /// </summary>
    private void WriteValue(object? value, Type declared)
    {
        switch (value)
        {
            case null or EngineObject { IsDestroyed: true }:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case IConvertible simple:
                WriteSimple(simple);
                break;
            case EngineObject other:
                WriteReference(other);
                break;
            case IList list:
                WriteArray(list.Cast<object?>(), StoredMembers.ElementType(list.GetType())!);
                break;
            // A struct with only primitive members becomes a bare array in member order, so
            // members 1 and 2 give [1,2], which ReadNumbers takes back by position.
            case ValueType when StoredTypes.MembersOf(value.GetType()).Values is var members
                && members.All(member => member.Type.IsPrimitive):
                WriteArray(members.Select(member => member.Get(value)), typeof(object));
                break;
            case ValueType:
                WriteObject(value, named: false);
                break;
            default:
                WriteInstance(value, declared);
                break;
        }
    }

    private void WriteSimple(IConvertible value)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        bool isNumber = value is not (string or char or Enum or DateTime) && double.IsFinite(value.ToDouble(null));
        if (isNumber)
            json.WriteRawValue(text, skipInputValidation: true);
        else
            json.WriteStringValue(text);
    }

    private void WriteArray(IEnumerable<object?> items, Type element)
    {
        json.WriteStartArray();
        foreach (object? item in items)
            WriteValue(item, element);
        json.WriteEndArray();
    }

    /// <summary>
    /// The number is the count before adding: the first object gets 0, the next 1. It is recorded
    /// before the members are written, so a cycle ends in a back reference instead of endless
    /// recursion.
    /// </summary>
    private void WriteInstance(object value, Type declared)
    {
        if (written.TryAdd(value, written.Count))
        {
            WriteObject(value, named: value.GetType() != declared);
            return;
        }

        json.WriteStartObject();
        json.WriteNumber(StoredTypes.SameKey, written[value]);
        json.WriteEndObject();
    }

    private void WriteReference(EngineObject other)
    {
        if ((other as SceneObject ?? (other as Component)?.SceneObject) is not { } node)
        {
            json.WriteStringValue(target.Refer(other));
            return;
        }

        json.WriteStartObject();
        // A node outside this tree is found through its own root: the root is referred to as an
        // asset, and the index counts within that tree. A record has no numbered nodes, so its
        // references take this way.
        if (!nodes.TryGetValue(node, out int index))
        {
            SceneObject root = node.Transform.Root.SceneObject;
            json.WriteString("asset", target.Refer(root));
            index = StoredTypes.NodesOf(root).IndexOf(node);
        }
        json.WriteNumber("node", index);
        if (other is Component component)
            json.WriteNumber("component", Array.IndexOf(node.Components.ToArray(), component));
        json.WriteEndObject();
    }
}
