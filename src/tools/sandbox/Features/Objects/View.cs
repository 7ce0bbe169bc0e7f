namespace Vorl.Sandbox;

/// <summary>What one client has been told of the objects.</summary>
internal sealed class View
{
    /// <summary>The version of each appearance that the client has, in view or in its cache.</summary>
    private readonly Dictionary<(int Instance, int AoiId), int> versions = [];

    public PlayerObject? Own { get; set; }

    public void NoteAppearance(WorldObject shown) => versions[(shown.Instance.Id, shown.AoiId)] = shown.Version;

    /// <summary>An object is coming into view; the client will drop an appearance that is out of date.</summary>
    public void ForgetIfStale(WorldObject shown)
    {
        if (versions.GetValueOrDefault((shown.Instance.Id, shown.AoiId)) != shown.Version)
            versions.Remove((shown.Instance.Id, shown.AoiId));
    }

    public bool TakesUpdateOf(WorldObject changed)
    {
        if (!versions.ContainsKey((changed.Instance.Id, changed.AoiId)))
            return false;

        NoteAppearance(changed);
        return true;
    }
}

/// <summary>The objects of one scene instance, in the order of their coming, so that a master is before its pet.</summary>
internal sealed class Population
{
    public OrderedDictionary<int, WorldObject> ById { get; } = [];
}

/// <summary>The ways from scenes and players to their objects.</summary>
public static class ObjectsInScene
{
    extension(SceneInstance instance)
    {
        public IReadOnlyList<WorldObject> Objects => instance.State<Population>().ById.Values;

        public WorldObject? Find(int aoiId) => instance.State<Population>().ById.GetValueOrDefault(aoiId);
    }

    extension(Player player)
    {
        /// <summary>Null until the first scene entry.</summary>
        public PlayerObject? Object => player.Live<View>().Own;
    }
}
