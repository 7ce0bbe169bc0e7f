namespace resource;

/// <summary>How urgent a load is. Higher goes first, and from <see cref="USE_LOAD_NOW"/> on the frame waits for it.</summary>
public enum LoadingSpeed
{
    Smooth,
    Fast,
    Action,
    UI,
    MainRole,
    USE_LOAD_NOW,
    UIFast,
    ActionFast,
    SceneFast,
}

public enum LoadingOpt
{
    None,

    /// <summary>Verify the size and the version's check value before use.</summary>
    Check,
}
