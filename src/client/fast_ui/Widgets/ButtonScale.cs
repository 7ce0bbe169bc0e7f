using easing;

namespace fast_ui;

/// <summary>Shrinks its node while the node's button is pressed, and lets it grow back.</summary>
public class ButtonScale : UIComp
{
    private static readonly EaseFunc s_ease = Circ.easeIn;

    public float _scale = 0.94f;

    /// <summary>Seconds to grow back after the release.</summary>
    public float _time = 0.1f;

    private ButtonBase _btn;

    public void Wakeup(ButtonBase btn)
    {
        _btn = btn;
        _node._should_update = true;
    }

    public override void OnLateUpdate()
    {
        if (_btn is null)
        {
            return;
        }

        float recovered = _btn._is_down ? 0 : EaseUtils.GetRate(AppTime.time - _btn._change_time, _time, s_ease);
        float scale = Maths.Lerp(_scale, 1, recovered);
        rt.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
