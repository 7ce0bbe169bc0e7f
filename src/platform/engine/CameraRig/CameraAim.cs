namespace Vorl.Engine;

/// <summary>How a virtual camera keeps its look-at target in the middle of the picture.</summary>
[Stored]
public sealed class CameraAim
{
    /// <summary>From the target to the point aimed at, in world space.</summary>
    public Vector3 Offset;

    /// <summary>Seconds that the aim takes to catch up with the target's rises and falls.</summary>
    public float VerticalDamping;
}
