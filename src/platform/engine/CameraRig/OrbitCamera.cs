namespace Vorl.Engine;

/// <summary>A virtual camera that swings its follow offset round the followed node.</summary>
public class OrbitCamera : VirtualCamera
{
    /// <summary>Degrees, clockwise from above. At 0 an offset along -z looks along +z.</summary>
    public float HeadingBias;

    /// <summary>Counts the heading from the followed node's own, not from the world's +z.</summary>
    public bool TurnsWithTarget;

    /// <summary>
    /// Metres to the camera's right of the look-at target where it aims, turning with the heading: the target then stands left of the
    /// picture's middle, beside what covers the rest of the screen.
    /// </summary>
    public float AimAside;

    /// <summary>Metres above the look-at target where it aims: the target then stands below the picture's middle, under what covers the rest.</summary>
    public float AimAbove;

    private protected virtual Vector3 UnturnedOffset => FollowOffset;

    private protected override Vector3 OffsetFrom(Transform target) => Vector3.Transform(UnturnedOffset, Turn(target));

    private protected override (Vector3 Offset, float VerticalDamping) CurrentAim => (AimAside == 0 && AimAbove == 0) || LookAt == null
        ? base.CurrentAim
        : (Aim.Offset + Vector3.Transform(Vector3.UnitX * AimAside, Turn(Follow ?? LookAt)) + (Vector3.UnitY * AimAbove), Aim.VerticalDamping);

    private Quaternion Turn(Transform target) =>
        Quaternion.FromEuler(0, HeadingBias + (TurnsWithTarget ? target.EulerAngles.Y : 0), 0);
}
