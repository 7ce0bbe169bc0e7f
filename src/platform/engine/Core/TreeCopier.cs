using System.Collections;
using System.Collections.Concurrent;

namespace Vorl.Engine;

/// <summary>Copies a subtree. References into the subtree then lead into the copy; references out of it, assets too, are shared.</summary>
internal sealed class TreeCopier
{
    private static readonly ConcurrentDictionary<Type, bool> plainTypes = [];

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    /// <summary>The copy is a template, so that none of its hooks has run yet.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        var copier = new TreeCopier();
        var root = SceneObject.CreateTemplate(source.Name);
        copier.CopyStructure(source, root);
        List<Component> restored = [];
        foreach ((Component from, Component to) in copier.components)
        {
            if (CopyOwnMembers(from, to) || (from is ICopiedState direct && direct.TryCopyState(to, copier.Map)))
                continue;

            copier.CopyMembers(from, to);
            if (to is IStoredState)
                restored.Add(to);
        }

        LayCopies(root.Transform);
        foreach (Component copy in restored)
            ((IStoredState)copy).AfterRestore();
        return root;
    }

    /// <summary>The engine's own components that every object or every rectangle has copy their stored members themselves.</summary>
    private static bool CopyOwnMembers(Component from, Component to)
    {
        switch (from)
        {
            case Transform pose:
                pose.CopyPoseTo((Transform)to);
                return true;
            case RectTransform rect:
                rect.CopySettingsTo((RectTransform)to);
                return true;
            default:
                return false;
        }
    }

    // Parents first, so that each rectangle is worked out once, from its parent's final one.
    private static void LayCopies(Transform copy)
    {
        copy.SceneObject.RectTransform?.LayCopy();
        for (int i = 0; i < copy.ChildCount; i++)
            LayCopies(copy.GetChild(i));
    }

    /// <summary>Whether assignment is a full copy: nothing in the type needs remapping or has an identity of its own.</summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string)
        || (type.IsValueType && plainTypes.GetOrAdd(type, static type => StoredMembers.Of(type).All(member => IsPlain(member.Type))));

    private void CopyStructure(SceneObject source, SceneObject copy)
    {
        copies[source] = copy;
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.SetActive(source.ActiveSelf);
        foreach (Component component in source.Components)
        {
            Component twin = copy.AddComponent(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (Transform child in source.Transform.Children)
            CopyStructure(child.SceneObject, copy.CreateChild(child.Name));
    }

    private EngineObject Map(EngineObject source) => copies.TryGetValue(source, out object? copy) ? (EngineObject)copy : source;

    private void CopyMembers(object source, object copy)
    {
        (source as IStoredState)?.BeforeStore();
        foreach (StoredMember member in StoredMembers.Of(source.GetType()))
            member.Set(copy, CopyValue(member.Get(source)));
    }

    private object? CopyValue(object? value)
    {
        if (value is null || IsPlain(value.GetType()))
            return value;
        if (copies.TryGetValue(value, out object? known))
            return known;
        if (value is EngineObject)
            return value;
        if (StoredMembers.ElementType(value.GetType()) is { } element)
            return CopyList((IList)value, element);

        object copy = Activator.CreateInstance(value.GetType(), nonPublic: true)!;
        copies[value] = copy;
        CopyMembers(value, copy);
        (copy as IStoredState)?.AfterRestore();
        return copy;
    }

    private IList CopyList(IList source, Type element)
    {
        var copy = (IList)(source is Array array ? array.Clone() : Activator.CreateInstance(source.GetType(), source)!);
        if (IsPlain(element))
            return copy;

        for (int i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i]);
        return copy;
    }
}
