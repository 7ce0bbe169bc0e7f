namespace Vorl.Engine;

/// <summary>Prepares a scene of an open archive: its meshes and textures a few a frame, then its objects.</summary>
internal sealed class ArchivedScene : ISceneSource
{
    private const double FrameBudgetSeconds = 0.02;

    private readonly Archive? archive;
    private readonly string path = "";
    private int partsLoaded;
    private SceneObject? holder;

    public ArchivedScene(string name)
    {
        archive = Archive.FindOpen(open => open.ScenePaths.Any(path => Archive.IsNamed(path, name)));
        if (archive == null)
        {
            Fail($"No open archive holds the scene \"{name}\".");
            return;
        }

        path = archive.ScenePaths.First(path => Archive.IsNamed(path, name));
        Stage.Post(Prepare);
    }

    public float Progress => holder != null ? 1f : partsLoaded / (1f + (archive?.PartPaths.Count ?? 0));

    public string? Error { get; private set; }

    public void Populate()
    {
        // All leave the holder before the first hook runs, so that none sees another under a parent that it won't keep.
        var roots = holder!.Transform.Children;
        foreach (Transform root in roots)
            root.SetParent(null, keepWorldPose: false);
        foreach (Transform root in roots)
            root.SceneObject.EnterScene();
        EngineObject.DestroyNow(holder);
    }

    private void Prepare()
    {
        double deadline = Clock.PreciseRealTime + FrameBudgetSeconds;
        while (partsLoaded < archive!.PartPaths.Count)
        {
            // A part that fails is reported by whatever refers to it.
            archive.Load(archive.PartPaths[partsLoaded++], out _);
            if (Clock.PreciseRealTime > deadline)
            {
                Stage.Post(Prepare);
                return;
            }
        }

        holder = (SceneObject?)archive.Read(path, AssetFormat.ForType(typeof(SceneObject)), out string? error)?[0];
        if (holder == null)
            Fail($"The scene {path} can't be loaded: {error}");
    }

    private void Fail(string error)
    {
        Error = error;
        EngineLog.Error(error);
    }
}
