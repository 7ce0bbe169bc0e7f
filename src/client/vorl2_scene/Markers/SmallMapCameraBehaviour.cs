namespace vorl_scene;

/// <summary>Marks the camera from which a scene's map picture is taken.</summary>
public class SmallMapCameraBehaviour : Component
{
    public int width = 128;
    public int height = 128;
    public Texture tex;
}
