namespace Vorl.Engine;

/// <summary>Finds where a point of the screen meets a rect.</summary>
public static class ScreenPoints
{
    /// <summary>The point in the rect's own space; false when the rect is seen edge on. An overlay has no camera.</summary>
    public static bool ScreenToLocal(this RectTransform rt, Vector2 screen, Camera? camera, out Vector2 local)
    {
        var ray = camera != null ? camera.ScreenToRay(screen) : new Ray(new Vector3(screen, 0), Vector3.Forward);
        var origin = rt.Transform.InverseTransformPoint(ray.Origin);
        var direction = rt.Transform.InverseTransformVector(ray.Direction);
        bool meets = MathF.Abs(direction.Normalized.Z) > Maths.Tiny;
        local = meets ? (origin - direction * (origin.Z / direction.Z)).XY : Vector2.Zero;
        return meets;
    }
}
