namespace Vorl.Engine;

public sealed partial class SceneObject
{
    // Replaced, never changed in place, so hooks may add and destroy components while it is being walked.
    private Component[] components;

    /// <summary>Every component in the order of adding, the transform first.</summary>
    public ReadOnlySpan<Component> Components => components;

    /// <summary>The components as an array, which is the same one until a component comes or goes.</summary>
    internal Component[] ComponentArray => components;

    /// <summary>On an active object the component's creation and activation hooks run before this returns.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a component that can be made.", nameof(type));
        if ((type == typeof(Transform) || type == typeof(RectTransform)) && GetComponent(type) is { } onlyOne)
            return onlyOne;

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        components = [.. components, component];
        if (component is RectTransform rect)
        {
            RectTransform = rect;
            rect.Attached();
        }
        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component component in components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first match on this object or the nearest ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    /// <summary>The first match in the subtree, depth first, this object included.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !CountsAsActive)
            return null;
        if (GetComponent<T>() is { } own)
            return own;

        foreach (Transform child in Transform.Children)
        {
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every match in the subtree, depth first, this object included.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Replaces the list's content with every match in the subtree.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        found.Clear();
        Collect(found, includeInactive);
    }

    /// <summary>Runs a notice hook on every component, if the object is active.</summary>
    internal void Notify(Hook hook)
    {
        foreach (Component component in components)
        {
            if (ActiveInHierarchy && !component.IsDying)
                component.Run(hook);
        }
    }

    internal void Detach(Component component)
    {
        if (IsDying)
            return;
        if (component is Transform)
            throw new InvalidOperationException($"Destroy the object \"{Name}\", not its transform.");

        components = Array.FindAll(components, other => !ReferenceEquals(other, component));
        if (component is RectTransform)
            RectTransform = null;
    }

    // Nothing in a template is active, yet searching one should find what a copy would have active.
    private bool CountsAsActive => ActiveInHierarchy || (ActiveSelf && IsTemplate);

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !CountsAsActive)
            return;

        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (Transform child in Transform.Children)
            child.SceneObject.Collect(found, includeInactive);
    }
}
