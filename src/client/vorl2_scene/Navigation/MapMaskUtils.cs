namespace vorl_scene;

public static class MapMaskUtils
{
    /// <summary>The name of a scene's mask file, without extension. Variants of a scene ("1001_night") share one mask.</summary>
    public static string GetMaskSaveName(string scene_name)
    {
        string name = scene_name.Split('_')[0];
        return int.TryParse(name, out int id) ? id.ToString() : name.ToLowerInvariant();
    }
}
