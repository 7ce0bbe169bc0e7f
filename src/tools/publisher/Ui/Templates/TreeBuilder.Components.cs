/*
 * Finds or adds the component that an attribute names and sets its fields by reflection. SetField
 * splits "Component.field", ComponentOf supplies the component, and SetMember finds the field, has
 * CheckIds test the value and stores it converted. Values that are engine objects are queued in
 * links and are set only when that queue is run. CheckIds also fills result with the atlases,
 * images and string ids that the template uses.
 */
using System.Reflection;
using fast_ui;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

internal sealed partial class TreeBuilder
{
    private const int DefaultFontSize = 30;

    /// <summary>By bare and by full name. Of two with one name, the toolkit's comes first.</summary>
    private static readonly ILookup<string, Type> ComponentTypes = (
        from assembly in WithReferences(typeof(PluginMM).Assembly).Prepend(typeof(UIComp).Assembly).Distinct()
        from type in assembly.GetExportedTypes()
        where type.IsSubclassOf(typeof(UIComp)) || type.IsSubclassOf(typeof(Component))
        from name in new[] { type.Name, type.FullName }
        select (name, type)).ToLookup(entry => entry.name, entry => entry.type);

    /// <summary>
    /// Follows only references that use the engine's assembly themselves, and appends that assembly
    /// by hand, as it does not reference itself. It therefore turns up repeatedly, and the caller
    /// needs its Distinct.
    /// </summary>
    private static IEnumerable<Assembly> WithReferences(Assembly assembly) => assembly.GetReferencedAssemblies()
        .Select(Assembly.Load)
        .Where(other => other.GetReferencedAssemblies().Any(name => name.Name == typeof(Component).Assembly.GetName().Name))
        .SelectMany(WithReferences)
        .Prepend(assembly)
        .Append(typeof(Component).Assembly);

    /// <summary>The node's component of a class, added if it has none.</summary>
    private object ComponentOf(UINode node, Value typeName)
    {
        Type type = ComponentTypes[typeName.Text].FirstOrDefault() ?? throw typeName.Fault($"there is no component \"{typeName.Text}\"");
        // IsInstanceOfType accepts subclasses too, so "Graphic._color" reaches whatever graphic
        // the node has.
        if (((object?)node.Comps.FirstOrDefault(type.IsInstanceOfType) ?? node.SceneObject.GetComponent(type)) is { } present)
            return present;
        // An abstract class can only match a component that is already there, because it cannot be
        // created.
        if (type.IsAbstract)
            throw typeName.Fault($"this node has no {type.Name} to set that on");

        object added = type.IsSubclassOf(typeof(UIComp))
            ? node.AddComp((UIComp)Activator.CreateInstance(type)!)
            : node.SceneObject.AddComponent(type);
        // Only a new component gets defaults, so what earlier attributes have set is kept.
        SetDefaults(added);
        return added;
    }

    /// <summary>What a template's author expects, where that is not what the constructor gives.</summary>
    private void SetDefaults(object made)
    {
        // ToRecord calls this too, for records that are no components. A type without a case keeps
        // what its constructor gave.
        switch (made)
        {
            case Image image:
                (image._fill_flag, image._fill_amount) = (true, 1);
                break;
            case ClipSlider slider:
                (slider._left, slider._right) = (0, 1);
                break;
            case ChangeInfo change:
                (change.tname, change.color) = (".", Color.Clear);
                break;
            case Text label:
                (label._font_id, label._size, label._color) = (UiLibrary.FontName, DefaultFontSize, library.Palette["text1"]);

                // Truncate cuts nothing by itself, and only under it does a label shrink or end in dots.
                (label._align, label._horz, label._vert) = (TextAnchor.MiddleLeft, HorizontalWrap.Wrap, VerticalWrap.Truncate);
                (label._text, label._is_rich, label._sm) = ("", true, TextSizeMode.Bestfit);
                break;
            case PanelEffect effect:
                // A panel must be able to close while the game's time stands still.
                var player = effect.SceneObject.GetOrAddComponent<TimelinePlayer>();
                (player.PlayOnActivate, player.Clock) = (false, TimelineClock.Unscaled);
                break;
        }
    }

    /// <summary>Sets "Component.field".</summary>
    private void SetField(UINode node, string path, Value value)
    {
        // The last dot counts, because a component's full name has dots of its own.
        int dot = path.LastIndexOf('.');
        if (dot < 0)
            throw value.Fault($"there is no attribute \"{path}\" here");
        SetMember(node, ComponentOf(node, value.With(path[..dot])), path[(dot + 1)..], value);
    }

    private void SetMember(UINode node, object owner, string name, Value value)
    {
        StoredMember member = MembersOf(owner.GetType()).FirstOrDefault(member => member.Name == name || member.Name == "_" + name)
            ?? throw value.Fault($"{owner.GetType().Name} has no stored field \"{name}\"");

        // Ids are checked at once, even if the conversion has to wait, and under the member's real
        // name: CheckIds knows "_text_id", not "text_id".
        Value checkedValue = CheckIds(member.Name, value);
        // A collection is judged by its elements. Convert may have to search the tree for such a
        // value, so it runs later, from the queue.
        if ((StoredMembers.ElementType(member.Type) ?? member.Type).IsSubclassOf(typeof(EngineObject)))
            links.Enqueue(Set);
        else
            Set();

        void Set() => member.Set(owner, Convert(node, member.Type, checkedValue));
    }

    private static IEnumerable<StoredMember> MembersOf(Type type) => type.IsSubclassOf(typeof(Component))
        ? StoredMembers.Of(type)
        : type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => new StoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue));

    /// <summary>Refuses an id that names nothing, and notes what the template has to load for one that does.</summary>
    private Value CheckIds(string field, Value value)
    {
        switch (field)
        {
            case "_sprite_id" or "sprite_id" or "_sp1_id" or "_sp2_id" or "_ids":
                // Each word is replaced by its full id; if the field is a collection, ToCollection
                // splits them again.
                return value.With(string.Join(' ', value.Words.Select(id => UseSprite(value.With(id)))));
            case "_tex_id" or "_mask_id":
                result.Images.Add(library.Art.Images.ContainsKey(value.Text) ? value.Text : throw Unknown("image"));
                break;
            case "_text_id":
                result.StringIds.Add(library.Strings.Contains(value.Text) ? value.Text : throw Unknown("string"));
                break;
        }
        return value;

        ContentException Unknown(string kind) => value.Fault($"there is no {kind} \"{value.Text}\"");
    }

    private string UseSprite(Value value)
    {
        string id = ArtCatalogue.FullId(value.Text);
        // The part before the slash is the atlas, so "icons/sword" adds "icons".
        result.Atlases.Add(library.Art.FindSprite(id) != null ? id.Split('/')[0] : throw value.Fault($"there is no sprite \"{id}\""));
        return id;
    }
}
