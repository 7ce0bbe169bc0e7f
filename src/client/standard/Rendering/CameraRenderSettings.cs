/// <summary>Gives its camera a light and fog of its own: they hold only while that camera renders.</summary>
public class CameraRenderSettings : Component, ICameraHooks
{
    /// <summary>Null leaves the scene's settings alone.</summary>
    public MyRenderSettings settings;

    private MyRenderSettings _save;

    public virtual void PreCull() { }

    public void PreRender()
    {
        _save = settings == null ? null : _save ?? new MyRenderSettings();
        _save?.Save();
        settings?.Apply();
    }

    public virtual void PostRender() => _save?.Apply();
}
