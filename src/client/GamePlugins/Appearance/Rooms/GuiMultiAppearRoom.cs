/*
 * Holds one camera and a row of models, each with its own node, look and play list. Created makes
 * the camera, and SetAppearCount makes the models, which the panel then fetches by index to dress
 * and position. ViewPosInfo carries one placement for that.
 */
using fast_ui;
using obj;
using vorl_anim;

namespace room;

/// <summary>One of the models of a <see cref="GuiMultiAppearRoom"/>.</summary>
[Stored]
public sealed class AppearInfo
{
    public SceneObject go;
    public ObjAppear appear;
    public PlayList plist;
    public UINode align;
}

/// <summary>Where a model stands in a camera's view.</summary>
public sealed class ViewPosInfo
{
    public Vector3 view_pos;
    public Vector3? rotate;
    public Vector3 offset;
    public bool look_at_camera;

    public void Set(Vector3 view_pos, float distance, Vector3? rotate, float offset_y, bool look_at_camera)
    {
        // The depth given in view_pos is replaced: (0.5, 0, 3) with distance 10 becomes (0.5, 0,
        // 10).
        this.view_pos = view_pos with { Z = distance };
        this.rotate = rotate;
        offset = new Vector3(0, offset_y, 0);
        this.look_at_camera = look_at_camera;
    }
}

/// <summary>Shows several models, which the panel places itself.</summary>
public sealed class GuiMultiAppearRoom : GuiBaseRoom
{
    public bool LookAtCamera;
    public float Distance = 10;

    /// <summary>
    /// Empty until SetAppearCount runs, so GetAppearInfo throws for any index before that.
    /// </summary>
    private AppearInfo[] _infos = [];

    public Camera GetCamera() => _camera;

    public AppearInfo GetAppearInfo(int index) => _infos[index];

    public void SetAppearCount(int count, float dist) => _infos = [.. Enumerable.Range(0, count).Select(AddModel)];

    protected override void Created()
    {
        SceneObject cameraNode = AddChild("camera");
        // Half a turn about the vertical axis, so the camera looks opposite to the room's forward.
        cameraNode.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        InitCamera(cameraNode.AddComponent<Camera>());
    }

    private AppearInfo AddModel(int index)
    {
        SceneObject node = AddChild("appear " + index);
        var info = new AppearInfo { go = node, appear = node.AddComponent<ObjAppear>(), plist = new PlayList() };
        // These are previews: no scene object stands behind them, and there is no play list for a
        // mount.
        info.appear.Init(null, info.plist, null);
        return info;
    }
}
