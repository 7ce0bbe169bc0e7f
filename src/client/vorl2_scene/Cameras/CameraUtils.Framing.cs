// Placing a camera for a portrait or a preview of a model.
public static partial class CameraUtils
{
    public const string CAMERA_WHOLE_BODY = "Camera Whole Body";
    public const string CAMERA_UPPER_BODY = "Camera Upper Body";
    public const float CAMERA_FOV = 30;

    private const float Tan30 = 0.57735026f;
    private const float Tan15 = 0.2679492f;
    private const float Cos15 = 0.9659258f;

    public static Transform GetLookCamera(SceneObject go, string name, bool deepFind)
    {
        if (!deepFind)
            return go.Transform.Find(name);

        SceneObject marker = SceneNodeUtils.FindChildRecursively(go, name);
        return marker != null ? marker.Transform : null;
    }

    public static bool Align2LookCamera(Transform src, SceneObject go, string name, bool deepFind)
    {
        Transform marker = GetLookCamera(go, name, deepFind);
        if (marker == null)
            return false;

        (src.Position, src.Rotation) = (marker.Position, marker.Rotation);
        return true;
    }

    public static void ViewObject(Camera camera, SceneObject go)
    {
        camera.FieldOfView = CAMERA_FOV;
        if (Align2LookCamera(camera.Transform, go, CAMERA_WHOLE_BODY, deepFind: true))
            return;

        Bounds body = SceneNodeUtils.GetFirstColliderBounds(go);
        CameraLookAt(camera, body.Center, body.Size);
    }

    public static void ViewUpHalfObject(Camera camera, SceneObject go)
    {
        camera.FieldOfView = CAMERA_FOV;
        if (Align2LookCamera(camera.Transform, go, CAMERA_UPPER_BODY, deepFind: true))
            return;

        Bounds body = SceneNodeUtils.GetFirstColliderBounds(go);
        CameraLookAt(camera, body.Center + Vector3.Up * (body.Size.Y / 4), body.Size / 2);
    }

    /// <summary>Looks at a box from the front and a little above, from where all of it is in view.</summary>
    public static void CameraLookAt(Camera camera, Vector3 center, Vector3 size)
    {
        camera.FieldOfView = CAMERA_FOV;
        camera.Transform.Rotation = Quaternion.FromEuler(15, 180, 0);
        // A picture narrower than it is tall sees less across than the field of view, which is vertical, and must stand further back.
        float across = Tan15 * MathF.Min(camera.Aspect, 1);
        float distance = MathF.Max(size.Y / Tan30, size.X * 0.5f / across);
        camera.Transform.Position = center - camera.Transform.Forward * (size.Z + distance / Cos15);
    }
}
