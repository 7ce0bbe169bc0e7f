namespace vorl_scene;

/// <summary>Marks a piece of scenery that also joins the scene's local objects.</summary>
public class ArtSceneAoiConfig : Component
{
    public int aoi_type;
    public int item_type;
    public int base_id;
}
