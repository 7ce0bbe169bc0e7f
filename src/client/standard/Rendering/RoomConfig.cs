/// <summary>On the camera of a preview room: besides its own light and fog, it shows the room to that camera alone.</summary>
public sealed class RoomConfig : CameraRenderSettings
{
    /// <summary>Active only while this camera renders.</summary>
    public SceneObject activeWhenRender;

    public static event Action<RoomConfig> OnPreCullEvent;

    public static event Action<RoomConfig> OnPostRenderEvent;

    public override void PreCull()
    {
        ShowRoom(true);
        EventUtils.SafeInvoke(OnPreCullEvent, this);
    }

    public override void PostRender()
    {
        ShowRoom(false);
        base.PostRender();
        EventUtils.SafeInvoke(OnPostRenderEvent, this);
    }

    protected override void Activated() => ShowRoom(false);

    private void ShowRoom(bool show)
    {
        if (activeWhenRender != null)
            activeWhenRender.SetActive(show);
    }
}
