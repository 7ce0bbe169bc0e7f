public enum ScenePlayType
{
    Wait = 0,
    KillEnemy = 1,
    MoveToTransport = 2,
    Guard = 3,
}

/// <summary>One step of playing a scene automatically.</summary>
public class ScenePlayInfo
{
    public ScenePlayType type;
    public int enemy_aoi_type;
}
