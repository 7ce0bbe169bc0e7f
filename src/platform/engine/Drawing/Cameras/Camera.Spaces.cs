/*
 * Converts points between world, viewport and screen, and builds the matrices and frustum used for
 * drawing and culling. Conversions pass through the camera's local space, where ViewSizeAt gives
 * the view's width and height at a distance: dividing by it leads to the viewport, multiplying
 * leads back. The screen methods add a step through PixelArea.
 */
namespace Vorl.Engine;

// Viewport points run from (0, 0) to (1, 1), screen points are the target's pixels; in both, z is the distance in front of the camera.
public sealed partial class Camera
{
    public PixelRect PixelArea
    {
        get
        {
            PixelRect whole = Graphics.AreaOf(Target);
            Rect part = Viewport;
            return PixelRect.FromEdges(
                part.X * whole.Width, part.Y * whole.Height, (part.X + part.Width) * whole.Width, (part.Y + part.Height) * whole.Height);
        }
    }

    /// <summary>
    /// An empty area counts as square, which keeps a zero out of this division and the
    /// projection's.
    /// </summary>
    public float Aspect => PixelArea is { IsEmpty: false } area ? (float)area.Width / area.Height : 1;

    /// <summary>From the world into the camera's space. The camera's scale plays no part.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projections.Orthographic(OrthographicSize * Aspect, OrthographicSize, NearClip, FarClip)
        : Projections.Perspective(FieldOfView, Aspect, NearClip, FarClip);

    public Frustum Frustum => new(ViewMatrix * ProjectionMatrix);

    public Vector3 WorldToViewport(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        Vector2 size = ViewSizeAt(local.Z);
        // The size is zero for a point level with a perspective camera, where nothing can be
        // divided. Behind the camera it is negative, so x and y come out mirrored and only the
        // negative z tells.
        return size.Y == 0 ? Vector3.Zero : new Vector3(local.X / size.X + 0.5f, local.Y / size.Y + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => Transform.Position + Vector3.Transform(ViewportToLocal(point), Transform.Rotation);

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ViewportToScreen(Vector3 point)
    {
        PixelRect area = PixelArea;
        return new Vector3(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        PixelRect area = PixelArea;
        return new Vector3((point.X - area.X) / Math.Max(area.Width, 1), (point.Y - area.Y) / Math.Max(area.Height, 1), point.Z);
    }

    /// <summary>The ray that starts on the near plane and stays behind the point.</summary>
    public Ray ViewportToRay(Vector2 point)
    {
        // Orthographic rays run parallel; perspective ones fan out from the camera, so any
        // positive distance, here 1, gives the direction.
        Vector3 direction = Orthographic ? Vector3.UnitZ : ViewportToLocal(new Vector3(point, 1)).Normalized;
        return new Ray(ViewportToWorld(new Vector3(point, NearClip)), Vector3.Transform(direction, Transform.Rotation));
    }

    public Ray ScreenToRay(Vector2 point) => ViewportToRay(ScreenToViewport(new Vector3(point, 0)).AsVector2());

    private Vector3 ViewportToLocal(Vector3 point) => new((point.AsVector2() - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z);

    private Vector2 ViewSizeAt(float distance)
    {
        // With a field of view of 90 degrees, the height at distance 10 is 2 * 10 * tan(45°) = 20,
        // so a local y of 5 lands at 5 / 20 + 0.5 = 0.75.
        float height = 2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
        return new Vector2(height * Aspect, height);
    }
}
