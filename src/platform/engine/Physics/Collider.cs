namespace Vorl.Engine;

/// <summary>A shape on a node that rays hit and triggers notice. Nothing bounces or falls: the game moves its objects itself.</summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger reports what overlaps it to the <see cref="ITriggerListener"/>s on its node. Rays hit it too.</summary>
    public bool IsTrigger;

    // The shape as last worked out, and the pose and settings it was worked out for. Working it out climbs the hierarchy for the
    // node's rotation and scale, and the trigger contacts of every fixed step ask each hit box of a crowd for it, most standing still.
    private Volume volume;
    private Bounds bounds;
    private (int Pose, Vector3 Center, Vector3 Size) keptFor = (-1, default, default);

    /// <summary>Differs from its last reading whenever the shape has been worked out again since.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>The upright box around it, in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            Keep();
            return bounds;
        }
    }

    /// <summary>The shape in world space; for a mesh, the box around it.</summary>
    internal Volume Volume
    {
        get
        {
            Keep();
            return volume;
        }
    }

    /// <summary>The shape in world space and the upright box around it, each as <see cref="Volume"/> and <see cref="Bounds"/> give it.</summary>
    internal Volume GetShape(out Bounds box)
    {
        Keep();
        box = bounds;
        return volume;
    }

    /// <summary>What the shape is made of besides the node's pose: a centre and a size, for a ball its radius on every axis.</summary>
    private protected abstract (Vector3 Center, Vector3 Size) Settings { get; }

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

    /// <summary>The shape in world space of these settings, at the node's pose.</summary>
    private protected abstract Volume WorkOut(Vector3 center, Vector3 size);

    protected override void Activated() => Physics.Add(this);

    protected override void Deactivated()
    {
        Physics.Remove(this);
        ForgetComponents();
    }

    private void Keep()
    {
        (Vector3 center, Vector3 size) = Settings;
        int pose = Transform.PoseVersion;
        if ((pose, center, size) == keptFor)
            return;

        volume = WorkOut(center, size);
        bounds = new Bounds(volume.Center, volume.Reach * 2);
        keptFor = (pose, center, size);
        ShapeVersion++;
    }
}

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    private protected override (Vector3 Center, Vector3 Size) Settings => (Center, Size);

    private protected override Volume WorkOut(Vector3 center, Vector3 size) => Volume.Box(Transform, center, size);
}

/// <summary>A ball that grows with its node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    private protected override (Vector3 Center, Vector3 Size) Settings => (Center, new Vector3(Radius));

    private protected override Volume WorkOut(Vector3 center, Vector3 size) => Volume.Ball(Transform, center, size.X);
}
