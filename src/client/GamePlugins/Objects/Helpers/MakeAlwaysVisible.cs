/// <summary>Keeps its node in front of a camera, so that what the node draws is never culled.</summary>
public class MakeAlwaysVisible : Component
{
    /// <summary>Null for the main camera.</summary>
    public Camera camera;

    public float distance = 10;

    protected override void LateTick()
    {
        Camera followed = camera != null ? camera : CameraUtils.main;
        if (followed != null)
            Transform.Position = followed.Transform.Position + followed.Transform.Forward * distance;
    }
}
