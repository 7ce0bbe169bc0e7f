namespace resource;

/// <summary>Work that is polled until it ends.</summary>
public interface ILoading
{
    bool IsDone { get; }

    /// <summary>Null or empty when nothing went wrong.</summary>
    string Error { get; }
}

/// <summary>Polled work that can tell how far it has come.</summary>
public interface ILoading2 : ILoading
{
    /// <summary>Adds its own bytes to <paramref name="info"/>.</summary>
    void GetProgress(ProgressInfo info);
}

/// <summary>A download's progress in bytes.</summary>
public interface IProgress
{
    float GetLoaded();

    float GetTotal();
}

/// <summary>A shared, loading or loaded archive whose assets are found by file name.</summary>
public interface IAssetBundle : ICacheable, IRefObj, ILoading2
{
    bool Contains(string name);

    T LoadAsset<T>(string name, bool raise_error) where T : EngineObject;
}
