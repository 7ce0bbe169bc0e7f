namespace vorl_scene;

/// <summary>The names of the top-level objects that are looked for when a scene starts.</summary>
public static class SceneDefs2
{
    public const string DIR_LIGHT = "Directional Light";
    public const string MAIN_CAMERA = "Main Camera";
    public const string SMALL_MAP_CAMERA = "Small Map Camera";
    public const string MAP_MASK = "MapMask";
    public const string WATER = "Water";
}
