/*
 * Moves the view between the whole body and the face by raising cameras to priority 50 or dropping
 * them to 0. UpdateAgeCamera raises the eighth body camera. CloseCamera sets is_close from the
 * open tab and, on the face, eye and mouth tabs, raises the face camera for the age.
 * UpdateAgeCamera returns at once while is_close is set, so CloseCamera has to run first when both
 * are called.
 */
using entity;

// The scene's cameras of the editor: eight on the body and eight close on the face, one for each age.
public partial class CreateRolePanel2
{
    private const string CameraRootName = "create_role_camera";
    private const int BodyCameras = 8;
    private const int ActivePriority = 50;

    private SceneObject _camera_root;

    /// <summary>The scene's mark of the editor's cameras; none in a scene without them.</summary>
    private SceneObject CameraRoot()
    {
        // A failed search is not remembered, so the next call looks again.
        if (_camera_root == null)
            _camera_root = PluginMM.scenario.FindGo(CameraRootName, false);
        return _camera_root;
    }

    /// <summary>One of the editor's cameras, turned on so that its priority counts; none without the mark.</summary>
    private VirtualCamera FindCamera(string name)
    {
        if (CameraRoot() == null || PluginMM.scenario.FindGo(name, false) is not { } node)
            return null;
        node.SetActive(true);
        return node.GetComponent<VirtualCamera>();
    }

    private VirtualCamera Body(int i) => FindCamera("look_body00" + i);

    private VirtualCamera Face(int i) => FindCamera("look_face00" + i);

    public void UpdateAgeCamera(bool is_init)
    {
        if (is_close || CameraRoot() is not { } root)
            return;
        root.SetActive(true);
        for (int i = 1; i <= BodyCameras; i++)
        {
            if (Body(i) is { } body)
            {
                // Added only where the camera has no blend setting; a cut of length 0 switches to
                // it without a glide.
                if (body.SceneObject.GetComponent<CameraBlendSetting>() == null)
                    body.SceneObject.AddComponent<CameraBlendSetting>().Blend = new CameraBlend(BlendStyle.Cut, 0);
                body.Priority = 0;
            }
            if (Face(i) is { } face)
                face.Priority = 0;
        }
        if (Body(BodyCameras) is not { } main || Character is not { } role)
            return;
        main.Follow = role.Transform;
        main.FollowDamping = Vector3.Zero;
        // The aim is given only on opening. Later calls, from the age slider, leave it as it is,
        // including the empty aim that the figure tab sets.
        if (is_init && role.Transform.Find("look_at") is { } look_at)
            main.LookAt = look_at;
        main.Priority = ActivePriority;
    }

    public void CloseCamera()
    {
        int tab = Tab;
        is_close = tab is TabFace or TabEye or TabMouth;
        if (CameraRoot() is not { } root)
            return;
        root.SetActive(true);
        // Select is lazy, so the search ends at the first body camera with the active priority.
        VirtualCamera active = Enumerable.Range(1, BodyCameras).Select(Body).FirstOrDefault(camera => camera != null && camera.Priority == ActivePriority);
        for (int j = 1; j <= BodyCameras; j++)
        {
            if (Face(j) is not { } face)
                continue;
            if (face.SceneObject.GetComponent<CameraBlendSetting>() == null)
                face.SceneObject.AddComponent<CameraBlendSetting>();
            // On the first pass the face cameras take the active body camera's place and rotation;
            // later passes leave them where they are.
            if (!_is_init_camera && active != null)
            {
                face.Transform.Position = active.Transform.Position;
                face.Transform.Rotation = active.Transform.Rotation;
            }
            face.Priority = 0;
        }
        _is_init_camera = true;
        // Ages 10 to 17 map to face cameras 1 to 8, so age 14 uses camera 5.
        if (!is_close || Character is not { } role || Face(_rad.age - 9) is not { } close)
            return;
        close.Follow = role.Transform;
        close.FollowDamping = Vector3.Zero;
        if (role.Transform.Find("look_at") is { } look_at)
            close.LookAt = look_at;
        close.Priority = ActivePriority;
    }

    /// <summary>
    /// Also true on the outfit tab, where is_close is false, so the two flags are not
    /// interchangeable.
    /// </summary>
    public void UpdateCamera() => _is_close = Tab is not (TabHair or TabFigure);
}
