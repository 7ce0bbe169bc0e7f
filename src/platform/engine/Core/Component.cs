namespace Vorl.Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="Engine.SceneObject"/>. Override the hooks you need: a component costs nothing
/// in a frame whose hooks it leaves alone. An exception from a hook is logged and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    private bool enabled = true;

    /// <summary>The object this component is on. Not yet set while the constructor runs.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Stored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy: between <c>Activated</c> and <c>Deactivated</c>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Once, as soon as the object is first active in the hierarchy, even when the component is disabled.</summary>
    protected virtual void Created() { }

    /// <summary>Each time the component becomes active and enabled, at once.</summary>
    protected virtual void Activated() { }

    /// <summary>Once, before the component's first tick of any kind.</summary>
    protected virtual void Started() { }

    /// <summary>Every <see cref="Clock.FixedDeltaTime"/> of scaled time, before trigger contacts.</summary>
    protected virtual void FixedTick() { }

    /// <summary>Every frame.</summary>
    protected virtual void Tick() { }

    /// <summary>Every frame, after all ticks, timelines and clips.</summary>
    protected virtual void LateTick() { }

    /// <summary>For each pass of the immediate-mode GUI.</summary>
    protected virtual void DrawGui() { }

    /// <summary>Each time the component stops being active and enabled, also just before it is destroyed.</summary>
    protected virtual void Deactivated() { }

    /// <summary>Once, at destruction, if <see cref="Created"/> has run.</summary>
    protected virtual void Destroyed() { }

    /// <summary>The object's <see cref="RectTransform"/> changed its size or pivot while the object is active.</summary>
    protected virtual void RectResized() { }

    /// <summary>The object, or one of its ancestors, got another parent while the object is active.</summary>
    protected virtual void ParentChanged() { }

    /// <summary>The active object gained or lost a child, or its children changed order.</summary>
    protected virtual void ChildrenChanged() { }
}
