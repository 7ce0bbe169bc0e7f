namespace Vorl.Engine;

/// <summary>A virtual camera that swings its follow offset round the followed node.</summary>
public class OrbitCamera : VirtualCamera
{
    /// <summary>Degrees, clockwise from above. At 0 an offset along -z looks along +z.</summary>
    public float HeadingBias;

    /// <summary>Counts the heading from the followed node's own, not from the world's +z.</summary>
    public bool TurnsWithTarget;

    private protected virtual Vector3 UnturnedOffset => FollowOffset;

    private protected override Vector3 OffsetFrom(Transform target)
    {
        float heading = HeadingBias + (TurnsWithTarget ? target.EulerAngles.Y : 0);
        return Vector3.Transform(UnturnedOffset, Quaternion.FromEuler(0, heading, 0));
    }
}
