namespace mygui;

/// <summary>The set-up of the UI camera, and the most used panel depths.</summary>
public static class UIDefs
{
    public const int UI_LAYER = 5;
    public const int CAMERA_DEPTH_100 = 100;
    public const float CAMERA_NEAR = 10;
    public const float CAMERA_FAR = 3000;
    public const float CAMERA_SIZE = 5;

    /// <summary>The room in front of the camera that a panel of thickness 1 takes.</summary>
    public const float PANEL_DISTANCE = 100;

    public const PanelDepth PD_BACKGROUND_0 = PanelDepth.Background;
    public const PanelDepth PD_NORMAL_3000 = PanelDepth.Normal;
    public const PanelDepth PD_ALERT_5000 = PanelDepth.Alert;
    public const PanelDepth PD_BIGLOADING_7000 = PanelDepth.BigLoading;
    public const PanelDepth PD_SYS_ALERT_8000 = PanelDepth.SysAlert;
}
