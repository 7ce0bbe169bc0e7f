namespace vorl_effect;

/// <summary>Narrows or widens the main camera's view for as long as it is active in an effect of the player's own character.</summary>
public sealed class CameraFov : Component
{
    /// <summary>Degrees.</summary>
    public float offset = -20;

    protected override void Activated()
    {
        if (CameraFovPlayer.instance != null)
        {
            CameraFovPlayer.instance.Add(this);
        }
    }

    protected override void Deactivated()
    {
        if (CameraFovPlayer.instance != null)
        {
            CameraFovPlayer.instance.Remove(this);
        }
    }
}
