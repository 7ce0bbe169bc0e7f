namespace Vorl.Engine;

/// <summary>A node of the scene graph: a name, a layer, a <see cref="Engine.Transform"/> and any number of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const int LayerCount = 32;

    private static int layerChanges;

    private bool isTemplateRoot;

    /// <summary>A new object at the top level of the current scene.</summary>
    public SceneObject(string name = "Scene Object", bool active = true) : this(name, active, template: false) =>
        Scenes.AddRoot(this);

    private SceneObject(string name, bool active, bool template)
    {
        Name = name;
        ActiveSelf = active;
        ActiveInHierarchy = active && !template;
        isTemplateRoot = template;
        Transform = new Transform { SceneObject = this };
        components = [Transform];
    }

    public Transform Transform { get; }

    /// <summary>The object's rect transform, if it has one.</summary>
    public RectTransform? RectTransform { get; private set; }

    /// <summary>0 to 31. Cameras and ray casts choose objects by a mask of layers.</summary>
    public int Layer
    {
        get;
        set
        {
            if ((uint)value >= LayerCount)
                throw new ArgumentOutOfRangeException(nameof(value), value, "No such layer.");
            if (field == value)
                return;

            field = value;
            // Only ray casts file objects by layer, and they read a collider's as it joins them: the layers that effects and bodies
            // are made on, some hundreds a second in a crowd, made them read every collider again. Templates are built on other
            // threads too.
            if (HoldsListedCollider())
                Interlocked.Increment(ref layerChanges);
        }
    }

    /// <summary>Counts the changes of the layer of an object with a collider that ray casts look at, so that they know when to look again.</summary>
    internal static int LayerChanges => Volatile.Read(ref layerChanges);

    private bool HoldsListedCollider()
    {
        foreach (Component component in Components)
        {
            if (component is Collider { IsListed: true })
                return true;
        }

        return false;
    }

    public string Tag { get; set; } = "";

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Passed over, with its subtree, by the canvas above it, though it stays active: see <see cref="Canvas.LeaveOut"/>.</summary>
    internal bool IsLeftOutOfCanvas { get; set; }

    /// <summary>Part of a tree that is in no scene and only serves to be copied or stored. No hook runs in it.</summary>
    public bool IsTemplate => Transform.Root.SceneObject.isTemplateRoot;

    /// <summary>Whether this top-level object, with its subtree, survives a change of scene.</summary>
    public bool IsKeptAcrossScenes { get; private set; }

    /// <summary>The root of a new template. Templates touch no shared state, so any thread may build one.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, active: true, template: true);

    /// <summary>A new child at this object's origin and on its layer.</summary>
    public SceneObject CreateChild(string name, bool active = true)
    {
        var child = new SceneObject(name, active, template: true) { Layer = Layer };
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>
    /// A copy of this object and its subtree, with the same name and local pose, under the parent or at the top level of the scene.
    /// See <see cref="StoredMembers"/> for what is copied. The copy's hooks run only when all of it is in place.
    /// </summary>
    public SceneObject Copy(Transform? parent = null)
    {
        SceneObject copy = TreeCopier.Copy(this);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        if (parent == null)
            copy.EnterScene();
        return copy;
    }

    /// <summary>Turns a template's root into a live object at the top level of the scene.</summary>
    public void EnterScene()
    {
        if (!isTemplateRoot)
            return;

        isTemplateRoot = false;
        Scenes.AddRoot(this);
        RefreshActivity();
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDying)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets the tree that this object is in survive changes of scene.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.IsKeptAcrossScenes = true;

    /// <summary>Moves the object in or out of the top level after its transform has got another parent.</summary>
    internal void Reparented(Transform? oldParent)
    {
        if (oldParent is null && !isTemplateRoot)
            Scenes.RemoveRoot(this);

        SceneObject? oldRoot = Transform.Parent is null ? oldParent!.Root.SceneObject : null;
        isTemplateRoot = oldRoot is { isTemplateRoot: true };
        IsKeptAcrossScenes = oldRoot is { IsKeptAcrossScenes: true };
        if (oldRoot is { isTemplateRoot: false })
            Scenes.AddRoot(this);
        RefreshActivity();
    }

    private protected override void Release()
    {
        RefreshActivity();
        RunDestructionHooks();
        while (FindLivingChild() is { } child)
            DestroyNow(child);
        foreach (Component component in components[1..])
            DestroyNow(component);

        if (Transform.Parent is null && !isTemplateRoot)
            Scenes.RemoveRoot(this);
        Transform.Unlink();
        DestroyNow(Transform);
    }

    // From the top down, so that an owner's last hook still finds its whole subtree intact.
    private void RunDestructionHooks()
    {
        foreach (Component component in components)
            component.RunDestructionHook();
        foreach (Transform child in Transform.Children)
            child.SceneObject.RunDestructionHooks();
    }

    private SceneObject? FindLivingChild()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            if (Transform.GetChild(i).SceneObject is { IsDying: false } child)
                return child;
        }
        return null;
    }

    // All flags of the subtree change before the first hook runs, so that a hook sees a consistent tree.
    private void RefreshActivity()
    {
        if (UpdateActiveFlags())
            RunActivityHooks();
    }

    private bool UpdateActiveFlags()
    {
        bool active = ActiveSelf && !IsDying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? !isTemplateRoot);
        if (active == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = active;
        foreach (Transform child in Transform.Children)
            child.SceneObject.UpdateActiveFlags();
        return true;
    }

    private void RunActivityHooks()
    {
        foreach (Component component in components)
            component.Refresh();
        foreach (Transform child in Transform.Children)
            child.SceneObject.RunActivityHooks();
    }
}
