namespace Vorl.Engine;

/// <summary>Finds where a point of the screen meets a rect.</summary>
public static class ScreenPoints
{
    /// <summary>The point in the rect's own space; false when the rect is seen edge on. An overlay has no camera.</summary>
    public static bool ScreenToLocal(this RectTransform rt, Vector2 screen, Camera? camera, out Vector2 local) =>
        LocalRay.Of(screen, camera, rt.Transform).Meets(out local);
}

/// <summary>
/// The ray of a point of the screen in the space of one transform, which can be carried down to a child's space a level at a time:
/// a walk down a tree of rects works out each one's ray from its parent's, where carrying it from the world costs a step for every
/// level above. Either way gives the same values.
/// </summary>
public readonly struct LocalRay
{
    private readonly Vector3 origin;
    private readonly Vector3 direction;

    private LocalRay(Vector3 origin, Vector3 direction) => (this.origin, this.direction) = (origin, direction);

    /// <summary>The ray through a point of the screen, in the space of <paramref name="space"/>, or the world's. An overlay has no camera.</summary>
    public static LocalRay Of(Vector2 screen, Camera? camera, Transform? space)
    {
        var ray = camera != null ? camera.ScreenToRay(screen) : new Ray(new Vector3(screen, 0), Vector3.Forward);
        return space is null ? new(ray.Origin, ray.Direction)
            : new(space.InverseTransformPoint(ray.Origin), space.InverseTransformVector(ray.Direction));
    }

    /// <summary>This ray, given in the space of the parent of <paramref name="child"/>, in the child's own.</summary>
    public LocalRay Into(Transform child) => new(child.InverseTransformPointOfParent(origin), child.InverseTransformVectorOfParent(direction));

    /// <summary>Where the ray meets the plane z = 0 of its space; false when that plane is seen edge on.</summary>
    public bool Meets(out Vector2 local)
    {
        bool meets = MathF.Abs(direction.Normalized.Z) > Maths.Tiny;
        local = meets ? (origin - direction * (origin.Z / direction.Z)).XY : Vector2.Zero;
        return meets;
    }
}
