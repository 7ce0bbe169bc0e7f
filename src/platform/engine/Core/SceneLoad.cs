namespace Vorl.Engine;

/// <summary>Something that prepares a scene, in the background if it likes, and then puts its objects in place.</summary>
public interface ISceneSource
{
    /// <summary>From 0 to 1; at 1 the scene can be populated.</summary>
    float Progress { get; }

    /// <summary>Why the scene cannot be had, or null.</summary>
    string? Error { get; }

    /// <summary>Makes the scene's objects, on the main thread.</summary>
    void Populate();
}

/// <summary>A change of scene under way. When the source fails, the old scene stays.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is prepared and only waits to be shown.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly string name;
    private readonly ISceneSource? source;

    internal SceneLoad(string name, ISceneSource? source) => (this.name, this.source) = (name, source);

    /// <summary>While false, the load stops at <see cref="ReadyProgress"/>.</summary>
    public bool MayActivate { get; set; } = true;

    public float Progress => IsDone ? 1f : SourceProgress * ReadyProgress;

    public bool IsDone { get; private set; }

    public string? Error { get; private set; }

    private float SourceProgress => source?.Progress ?? 1f;

    internal bool Step()
    {
        Error = source?.Error;
        if (Error is null && (SourceProgress < 1f || !MayActivate))
            return false;

        try
        {
            if (Error is null)
                Scenes.Replace(name, source);
        }
        catch (Exception error)
        {
            Error = error.Message;
            EngineLog.Exception(error);
        }
        return IsDone = true;
    }
}
