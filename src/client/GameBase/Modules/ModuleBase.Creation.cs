using System.Collections;
using System.Reflection;

// Creating the modules that a registry's fields name.
public abstract partial class ModuleBase
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static Transform s_root;

    /// <summary>Fills the registry's empty control fields, in the order in which they are declared.</summary>
    public static void InitModules(Type registry)
    {
        foreach (var field in GetControlFields(registry))
        {
            if (field.GetValue(null) == null)
                field.SetValue(null, InitControl(field.FieldType));
        }
    }

    /// <summary>Creates a control on a scene object of its own, and its model if it has a public field <c>model</c>.</summary>
    public static Control InitControl(Type type)
    {
        SceneNodeRoot.CheckRoot(ref s_root, "Modules");
        var go = s_root.SceneObject.CreateChild(type.Name);
        var control = (Control)go.AddComponent(type);
        InitEvents(control);

        if (type.GetField("model", PublicInstance) is { } model)
            model.SetValue(control, InitModel(go, model.FieldType, control));
        return control;
    }

    /// <summary>Creates a model beside its control, which it is given if it has a field <c>control</c>.</summary>
    public static Model InitModel(SceneObject go, Type type, Control c)
    {
        var model = (Model)go.AddComponent(type);
        InitEvents(model);
        type.GetField("control", PublicInstance | BindingFlags.NonPublic)?.SetValue(model, c);
        return model;
    }

    /// <summary>Gives every empty public event field an event named after it.</summary>
    public static void InitEvents(ModuleBase m)
    {
        foreach (var field in m.GetType().GetFields(PublicInstance | BindingFlags.Static | BindingFlags.FlattenHierarchy))
        {
            if (!field.FieldType.IsSubclassOf(typeof(MyEventBase)) || field.GetValue(m) != null)
                continue;
            var created = (MyEventBase)Activator.CreateInstance(field.FieldType);
            created.Name = field.Name;
            field.SetValue(m, created);
        }
    }

    /// <summary>A routine of one step that fires <see cref="OnAppInit"/> of that registry's modules only.</summary>
    public static IEnumerator FireOnAppInit(Type registry)
    {
        var owners = GetControlFields(registry).Select(field => (field.GetValue(null) as Control)?.SceneObject).ToHashSet();
        FireEvent(module =>
        {
            if (owners.Contains(module.SceneObject))
                module.OnAppInit();
        });
        yield break;
    }

    // Reflection promises no order, but metadata tokens follow the source.
    private static IEnumerable<FieldInfo> GetControlFields(Type registry) =>
        registry.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType.IsSubclassOf(typeof(Control)))
            .OrderBy(field => field.MetadataToken);
}
