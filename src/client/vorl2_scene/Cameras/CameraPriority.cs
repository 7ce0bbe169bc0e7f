namespace vorl_scene.camera;

/// <summary>The virtual camera of the highest priority is the one shown.</summary>
public enum CameraPriority
{
    MainCamera = 20,

    /// <summary>The close camera of panels that show the player's own character.</summary>
    PanelLookSelf = 30,
}
