namespace vorl_scene.camera;

/// <summary>Sets up virtual cameras the way the game wants them.</summary>
public static class CameraExtens
{
    public static void SetTarget(this VirtualCamera vcam, ICameraTarget t) => (vcam.LookAt, vcam.Follow) = (t.LookAt, t.Follow);

    public static void AddDefaultExtens(this VirtualCamera vcam) => AddCollider(vcam);

    /// <summary>Keeps the camera out of the ground. Other scenery fades instead: see <see cref="CameraFadeEffect"/>.</summary>
    public static void AddCollider(this VirtualCamera vcam)
    {
        CameraObstacles obstacles = vcam.SceneObject.AddComponent<CameraObstacles>();
        obstacles.LayerMask = ObjLayerMask.Terrain;
        obstacles.Damping = 1;
        obstacles.DampingWhenBlocked = 0.5f;
    }
}
