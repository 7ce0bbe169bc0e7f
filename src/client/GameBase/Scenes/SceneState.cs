namespace vorl_scene;

/// <summary>How far the scene loader has come.</summary>
public enum SceneState
{
    None = 0,
    LoadBundle = 1,
    ShowScene = 2,
    Done = 3,
    Error = 4,
}
