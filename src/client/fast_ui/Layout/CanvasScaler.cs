namespace fast_ui;

/// <summary>Scales a root canvas so that the reference size just fits into the screen's safe area.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The scale of a canvas that stands in the world.</summary>
    public float world_factor = 1;

    private Canvas _canvas;

    public float last_factor { get; private set; } = 1;

    protected override void Activated()
    {
        _canvas = GetComponent<Canvas>();
        Tick();
    }

    protected override void Deactivated() => SetFactor(1);

    protected override void Tick()
    {
        if (_canvas == null || !_canvas.IsRoot)
        {
            return;
        }

        Rect safe = ScreenUtils0.GetSafeArea();
        float fit = Math.Min(safe.Width / GUIScale.OriScreenWidth, safe.Height / GUIScale.OriScreenHeight);
        SetFactor(_canvas.Mode == CanvasMode.World ? world_factor : fit);
    }

    private void SetFactor(float factor)
    {
        last_factor = factor;
        if (_canvas != null && _canvas.ScaleFactor != factor)
        {
            _canvas.ScaleFactor = factor;
        }
    }
}
