namespace vorl_scene;

/// <summary>How a path search ended.</summary>
public enum Result
{
    Ok,
    TimeOut,
    Failed,
}
