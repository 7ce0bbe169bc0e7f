namespace vorl_scene;

/// <summary>What a scene's archive needs beside it.</summary>
public class SceneConfig
{
    /// <summary>The scene's name, after which its walk mask is named.</summary>
    public string Name;

    public string[] deps;
}
