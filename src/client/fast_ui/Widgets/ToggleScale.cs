/*
 * Each late update eases the node's X scale towards _scale while it is on, or 1 while off, and
 * writes it to Y as well.
 */
namespace fast_ui;

/// <summary>Smoothly enlarges its node while the node is on.</summary>
public class ToggleScale : UIComp
{
    private const float DefaultScale = 1.2f;
    private const float SmoothTime = 0.1f;

    public float _scale;

    /// <summary>
    /// SmoothDamp's velocity, carried from frame to frame so that reversing midway stays smooth.
    /// </summary>
    private float _speed;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._should_update = true;
        // Zero counts as not set.
        if (_scale == 0)
        {
            _scale = DefaultScale;
        }
    }

    public override void OnLateUpdate()
    {
        float current = rt.Transform.LocalScale.X;
        float scale = Maths.SmoothDamp(current, _node._is_on ? _scale : 1, ref _speed, SmoothTime, Clock.DeltaTime);
        if (!Maths.Nearly(scale, current))
        {
            rt.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
