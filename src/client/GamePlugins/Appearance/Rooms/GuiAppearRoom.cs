using obj;
using vorl_anim;

namespace room;

/// <summary>What of its model a room keeps in view.</summary>
public enum AppearViewType
{
    All,
    UpHalf,

    /// <summary>The camera stays where the panel puts it.</summary>
    Custom,
}

/// <summary>Shows one character, monster or pet.</summary>
public sealed class GuiAppearRoom : GuiBaseRoom
{
    public AppearViewType ViewType;
    public PlayList plist;
    public ObjAppear appear;
    public CameraAdjust Adjust;

    /// <summary>The look being shown; 0 for none.</summary>
    public int res_id;

    protected override void Created()
    {
        plist = new PlayList();
        appear = AddChild("target").AddComponent<ObjAppear>();
        appear.Init(null, plist, null);
        appear.Outline = MySystemSettings.instance is { outline: true };

        SceneObject cameraNode = AddChild("camera");
        InitCamera(cameraNode.AddComponent<Camera>());
        Adjust = cameraNode.AddComponent<CameraAdjust>();
    }

    protected override void LateTick()
    {
        base.LateTick();
        if (appear.body != null && ViewType != AppearViewType.Custom)
        {
            FrameModel();
        }
    }

    /// <summary>Aims at where the model would stand unturned and unmoved, so that turning it doesn't turn the camera too.</summary>
    private void FrameModel()
    {
        Vector3 feet = Transform.Position;
        Vector3 size = appear.body.GetBodySize();
        float half = size.Y / 2;
        if (ViewType == AppearViewType.All)
        {
            CameraUtils.CameraLookAt(_camera, feet + Vector3.Up * half, size);
        }
        else
        {
            CameraUtils.CameraLookAt(_camera, feet + Vector3.Up * (1.5f * half), size with { Y = half });
        }

        Adjust.Adjust(_camera.Transform);
    }
}
