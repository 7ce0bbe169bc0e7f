/*
 * Puts a spring on each root bone that Init finds in the part's own skeleton. Attach, which must
 * come before any late update, sets the roots on the body's bones and enables the springs; each
 * late update sets them there again. Wind is one force shared by the springs, and the late update
 * clears it when its time is up.
 */
namespace vorl_anim;

/// <summary>A part that sways: long hair, a cape, wings.</summary>
public sealed class AnimPartAnimCustomSpring : AnimPartAnimCustom
{
    private const float Damping = 0.3f;
    private const float Elasticity = 0.08f;
    private const float Stiffness = 0.15f;
    private const float Inertia = 0.8f;
    private const float ColliderRadius = 0.13f;
    private const float WindSeconds = 1;

    private static readonly Vector3 ColliderCenter = new(-0.1f, 0, 0);

    /// <summary>One for each root; null where the root is missing.</summary>
    public SpringBone[] spring_bones;

    private float _wind_timeout;

    public override void Init(AnimBuilder builder, ItemInfo item, EditorLog log)
    {
        base.Init(builder, item, log);
        spring_bones = Array.ConvertAll(root_bones, root => root != null ? AddSpring(root) : null);
    }

    public override void Attach(Transform root, AnimFramework fw)
    {
        base.Attach(root, fw);
        // Aligned before ResetMotion, so the springs restart with the roots already on the new
        // body.
        AlignSpringBones(align_scale: true);
        foreach (var spring in spring_bones.OfType<SpringBone>())
        {
            spring.Enabled = true;
            spring.ResetMotion();
        }
    }

    protected override bool HasLateWorkEachFrame => true;

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        AlignSpringBones(align_scale: true);
        if (_wind_timeout > 0 && Clock.Time > _wind_timeout)
        {
            _wind_timeout = 0;
            SetForce(Vector3.Zero);
        }
    }

    public void AddWind(Vector3 force)
    {
        // A new wind restarts the time: winds at 10 and 10.4 end after 11.4, not 11.
        _wind_timeout = Clock.Time + WindSeconds;
        SetForce(force);
    }

    /// <summary>
    /// A force set directly has no end of its own, but a wind still timed will clear it.
    /// </summary>
    public void SetForce(Vector3 force)
    {
        foreach (var spring in spring_bones.OfType<SpringBone>())
            spring.Force = force;
    }

    private SpringBone AddSpring(Transform root)
    {
        var collider = root.GetComponent<SpringCollider>();
        // A collider already on the root keeps its own centre and radius.
        if (collider == null)
        {
            collider = root.SceneObject.AddComponent<SpringCollider>();
            collider.Center = ColliderCenter;
            collider.Radius = ColliderRadius;
        }

        var spring = SceneObject.AddComponent<SpringBone>();
        spring.Root = root;
        spring.Damping = Damping;
        spring.Elasticity = Elasticity;
        spring.Stiffness = Stiffness;
        spring.Inertia = Inertia;
        spring.Colliders = [collider];
        return spring;
    }
}
