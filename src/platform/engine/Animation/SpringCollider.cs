namespace Vorl.Engine;

/// <summary>A ball on a bone that the joints of a <see cref="SpringBone"/> stay out of. Ray casts don't see it.</summary>
public sealed class SpringCollider : Component
{
    public Vector3 Center;
    public float Radius = 0.5f;

    internal Vector3 PushOut(Vector3 point)
    {
        Vector3 center = Vector3.Transform(Center, Transform.LocalToWorld);
        float radius = Radius * MathF.Abs(Transform.WorldScale.X);
        return Vector3.Distance(point, center) < radius ? center + (point - center).Normalized * radius : point;
    }
}
