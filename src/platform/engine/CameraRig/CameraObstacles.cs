namespace Vorl.Engine;

/// <summary>
/// Keeps the virtual camera on its node from looking through, or sinking into, the colliders of some layers.
/// The camera gives way by coming nearer at the height it has, and rises only where the ground leaves it no choice.
/// </summary>
public sealed class CameraObstacles : Component
{
    /// <summary>The gap kept to any surface, wide enough for the near plane.</summary>
    private const float Clearance = 0.4f;
    private const float GroundSearchHeight = 100;
    private const float NearestShare = 0.15f;
    private const int SearchSteps = 6;

    public int LayerMask = Physics.AllLayers;

    /// <summary>Seconds that the camera takes to go back out once the view is free.</summary>
    public float Damping;

    /// <summary>Seconds that it takes to come in when the view is blocked.</summary>
    public float DampingWhenBlocked;

    /// <summary>The share of its wanted level distance at which the camera stands.</summary>
    private float _share = 1;

    internal Vector3 Avoid(Vector3 aimPoint, Vector3 wanted, float seconds)
    {
        float free = FarthestFreeShare(aimPoint, wanted);
        _share += (free - _share) * VirtualCamera.CatchUp(free < _share ? DampingWhenBlocked : Damping, seconds);
        return AboveGround(At(aimPoint, wanted, _share));
    }

    private static Vector3 At(Vector3 aimPoint, Vector3 wanted, float share) => Maths.Lerp(aimPoint, wanted, share) with { Y = wanted.Y };

    private float FarthestFreeShare(Vector3 aimPoint, Vector3 wanted)
    {
        if (!IsBlocked(aimPoint, wanted))
            return 1;

        (float free, float blocked) = (NearestShare, 1);
        for (int step = 0; step < SearchSteps; step++)
        {
            float share = (free + blocked) / 2;
            (free, blocked) = IsBlocked(aimPoint, At(aimPoint, wanted, share)) ? (free, share) : (share, blocked);
        }

        return free;
    }

    private bool IsBlocked(Vector3 aimPoint, Vector3 position)
    {
        Vector3 sight = position - aimPoint;
        return Physics.Raycast(new Ray(aimPoint, sight.Normalized), out _, sight.Length() + Clearance, LayerMask);
    }

    /// <summary>Not damped: even for one frame the camera must not show the world from below.</summary>
    private Vector3 AboveGround(Vector3 position)
    {
        var down = new Ray(position + Vector3.UnitY * GroundSearchHeight, -Vector3.UnitY);
        bool isLow = Physics.Raycast(down, out RayHit ground, GroundSearchHeight + Clearance, LayerMask);
        return isLow ? position with { Y = ground.Point.Y + Clearance } : position;
    }
}
