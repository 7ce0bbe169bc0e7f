namespace Vorl.Engine;

/// <summary>The current scene: its top-level objects, and the change to another one.</summary>
public static class Scenes
{
    private static readonly List<SceneObject> roots = [];
    private static readonly Queue<SceneLoad> loads = [];

    /// <summary>The old scene's objects are gone and the new one's are not there yet: the moment to reset per-scene settings.</summary>
    public static event Action? Unloaded;

    /// <summary>A new scene is in place and its creation hooks have run.</summary>
    public static event Action? Loaded;

    public static string CurrentName { get; private set; } = "";

    /// <summary>Every top-level object, those kept across scenes included. The list is live: don't destroy from within a loop over it.</summary>
    public static IReadOnlyList<SceneObject> AllRoots => roots;

    /// <summary>A new list of the top-level objects that belong to the current scene.</summary>
    public static List<SceneObject> GetRoots() => roots.FindAll(root => !root.IsKeptAcrossScenes);

    /// <summary>The first active object anywhere with that name, or at that path below an object with the path's first name.</summary>
    public static SceneObject? Find(string path)
    {
        string[] names = path.TrimStart('/').Split('/', 2);
        return FindComponents<Transform>()
            .Where(transform => transform.Name == names[0])
            .Select(transform => names.Length == 1 ? transform : transform.Find(names[1]))
            .FirstOrDefault(found => found is { SceneObject.ActiveInHierarchy: true })?.SceneObject;
    }

    /// <summary>Searches every live object, so not something for each frame.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        [.. roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];

    /// <summary>Replaces the current scene at the start of the first frame in which the source is ready. Null gives an empty scene.</summary>
    public static SceneLoad Load(string name, ISceneSource? source = null)
    {
        var load = new SceneLoad(name, source);
        loads.Enqueue(load);
        return load;
    }

    internal static void AddRoot(SceneObject root) => roots.Add(root);

    internal static void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal static void ContinueLoading()
    {
        if (loads.TryPeek(out SceneLoad? load) && load.Step())
            loads.Dequeue();
    }

    internal static void Replace(string name, ISceneSource? source)
    {
        GetRoots().ForEach(EngineObject.DestroyNow);
        CurrentName = name;
        Unloaded?.Invoke();
        source?.Populate();
        Loaded?.Invoke();
    }

    internal static void Reset()
    {
        loads.Clear();
        while (roots.Count > 0)
            EngineObject.DestroyNow(roots[^1]);
        Replace("", null);
    }
}
