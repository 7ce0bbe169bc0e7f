/*
 * Converts an attribute's text into a value of the field's type. Convert chooses by type and is
 * reached again through ToCollection for each item and through ToRecord and SetMember for each
 * field, so lists and records can nest. ToObject resolves a reference, either by building another
 * template or by searching the tree.
 */
using System.Collections;
using fast_ui;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

internal sealed partial class TreeBuilder
{
    /// <summary>
    /// The first arm that fits wins, so the order matters: bool and float are primitive too and
    /// must come before that arm, and the record arm takes whatever is left. ChangeType rounds to
    /// the nearest whole number, halves to even, so 2.5 gives 2 for an int.
    /// </summary>
    private object Convert(UINode node, Type type, Value value) => type switch
    {
        _ when type == typeof(string) => value.Text,
        _ when type == typeof(bool) => value.Flag,
        _ when type == typeof(float) => value.Number,
        _ when type == typeof(Vector2) => value.Pair,
        _ when type == typeof(Vector3) => value.Numbers is [_, _, _] xyz ? new Vector3(xyz) : throw value.Fault("expected three numbers"),
        _ when type == typeof(Vector4) => value.Four,
        _ when type == typeof(Color) => library.Palette.Parse(value),
        _ when type == typeof(Color32) => (Color32)library.Palette.Parse(value),
        _ when type == typeof(Clip) => MotionPresets.MakeClip(value, node.SceneObject),
        _ when type == typeof(Timeline) => MotionPresets.MakeTimeline(value, node.SceneObject),
        _ when type == typeof(SceneObject) => ToObject(node, value),
        _ when type == typeof(TextAnchor) && !char.IsUpper(value.Text[0]) => ToTextAnchor(value),
        { IsEnum: true } => Enum.TryParse(type, value.Text, ignoreCase: true, out object? member)
            ? member
            : throw value.Fault($"\"{value.Text}\" is none of {string.Join(", ", Enum.GetNames(type))}"),
        { IsPrimitive: true } => System.Convert.ChangeType(value.Number, type),
        _ when type.IsSubclassOf(typeof(Component)) =>
            ToObject(node, value).GetComponent(type) ?? throw value.Fault($"\"{value.Text}\" has no {type.Name}"),
        _ when type.IsSubclassOf(typeof(EngineObject)) => throw value.Fault($"a template names a {type.Name} in the field for its id"),
        _ when StoredMembers.ElementType(type) is { } elementType => ToCollection(node, type, elementType, value),
        _ => ToRecord(node, type, value),
    };

    private static TextAnchor ToTextAnchor(Value value)
    {
        const int PerRow = 3;
        // Both axes become 0, 1 or 2, but rows count from the top and y from the bottom.
        // "top-right" is (2, 2) and gives 0 * 3 + 2 = 2; "center" is (1, 1) and gives 1 * 3 + 1 =
        // 4.
        Vector2 point = Placement.Point(value) * (PerRow - 1);
        return (TextAnchor)((PerRow - 1 - (int)point.Y) * PerRow + (int)point.X);
    }

    /// <summary>Another template by its id, or the nearest node that a path finds.</summary>
    private SceneObject ToObject(UINode node, Value value)
    {
        // A template's id wins over a node of the same name.
        if (library.TemplateIds.Contains(value.Text))
            return BuildItem(new Expander(library).ExpandRoot(library.Template(value)), node.rt.SizeDelta);

        string first = value.Text.Split('/')[0];
        SceneObject scope = node.SceneObject;
        // Widens the scope by one parent at a time until the path's first name occurs in it, or
        // the root is reached.
        while (scope.Transform.Parent is { } parent && CompiledTemplate.NodesOf(scope).All(other => other.Name != first))
            scope = parent.SceneObject;
        return Find(scope, value);
    }

    /// <summary>Records are parted by ";", anything else by spaces.</summary>
    private object ToCollection(UINode node, Type type, Type elementType, Value value)
    {
        // Engine objects are excepted, so a "=" in their text does not keep it from being split
        // into words.
        bool holdsRecords = value.Text.Contains('=') && !elementType.IsSubclassOf(typeof(EngineObject));
        string[] items = holdsRecords ? value.Text.Split(';', StringSplitOptions.RemoveEmptyEntries) : value.Words;
        var array = Array.CreateInstance(elementType, items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(Convert(node, elementType, value.With(items[i])), i);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, array)!;
    }

    /// <summary>From "field=value field=value".</summary>
    private object ToRecord(UINode node, Type type, Value value)
    {
        // Held as an object, so that a struct stays in one box and the fields set by reflection
        // reach it.
        object record = Activator.CreateInstance(type)!;
        SetDefaults(record);
        // Words parts at commas as well as spaces, so a field's text can hold neither: "a=1,2"
        // fails at "2", which has no "=".
        foreach (string pair in value.Words)
        {
            if (pair.Split('=', 2) is not [var name, var text])
                throw value.Fault($"\"{pair}\" should be field=value");
            // An empty text leaves the field at its default.
            if (text != "")
                SetMember(node, record, name, value.With(text));
        }
        return record;
    }
}
