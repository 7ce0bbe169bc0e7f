namespace room;

/// <summary>A panel's corrections to the view that its room has framed.</summary>
public sealed class CameraAdjust : Component
{
    /// <summary>How much further back.</summary>
    public float distance;

    public float angle_x;
    public float angle_y;
    public float offset_x;
    public float offset_y;

    public void Adjust(Transform t)
    {
        t.Rotate(new Vector3(angle_x, angle_y, 0));
        t.Position += new Vector3(offset_x, offset_y, 0) - t.Forward * distance;
    }
}
