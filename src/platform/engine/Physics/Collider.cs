namespace Vorl.Engine;

/// <summary>A shape on a node that rays hit and triggers notice. Nothing bounces or falls: the game moves its objects itself.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports what overlaps it to the <see cref="ITriggerListener"/>s on its node. Rays hit it too.</summary>
    public bool IsTrigger;

    /// <summary>The upright box around it, in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            Volume volume = Volume;
            return new Bounds(volume.Center, volume.Reach * 2);
        }
    }

    /// <summary>The shape in world space; for a mesh, the box around it.</summary>
    internal abstract Volume Volume { get; }

    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        if (Intersect(ray, maxDistance, out float distance, out Vector3 normal))
        {
            hit = new RayHit(this, ray.Origin + ray.Direction * distance, normal, distance);
            return true;
        }

        hit = default;
        return false;
    }

    private protected virtual bool Intersect(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        return Volume.Intersect(ray, out distance, out normal) && distance <= maxDistance;
    }

    protected override void Activated() => Physics.Add(this);

    protected override void Deactivated() => Physics.Remove(this);
}

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    internal override Volume Volume => Volume.Box(Transform, Center, Size);
}

/// <summary>A ball that grows with its node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    internal override Volume Volume => Volume.Ball(Transform, Center, Radius);
}
