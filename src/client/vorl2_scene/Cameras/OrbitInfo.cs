namespace vorl_scene.camera;

/// <summary>One orbit of the free-look camera at one end of its zoom.</summary>
[Stored]
public class OrbitInfo
{
    public float height;
    public float radius;

    /// <summary>How far above the look-at target the camera aims.</summary>
    public float offset;
}
