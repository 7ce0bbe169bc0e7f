using fast_ui;
using mygui;

public sealed partial class ArrowTipPanel
{
    /// <summary>The finger drags for a second, and rests at the goal for the remainder.</summary>
    private const float MOVE_DURATION = 2;

    private const string FingerEffect = "520100";
    private const string LockEffect = "520194";

    private static readonly Vector2 FingerTip = new(0.36f, 0.95f);

    private UINode _eft_t;
    private UIEffect _eft;
    private UINode _move_rt;
    private Vector2? _move_offset;
    private bool _has_init_move;
    private float _move_time_start;

    private bool NeedsPointer => (_lock_input != null && _select_area == null) || _target_goal != null;

    private void UpdateEffect()
    {
        if (!NeedsPointer)
        {
            if (!_lock_effect_uninput)
                UIEffectManager.SetEffect(_eft_t, null);
            return;
        }

        if (_eft != null && _eft.target == _eft_t)
            return;

        UIEffectManager.SetEffect(_eft_t, null);
        _eft = UIEffectManager.SetEffect(_eft_t, _lock_effect_uninput ? LockEffect : FingerEffect);
        FitFrame(_eft);
        if (_eft != null && !_lock_effect_uninput)
            InitEffect();
    }

    // For a drag, a picture that can be moved takes the place of the effect's own tapping finger ("shouzi").
    private void InitEffect()
    {
        SceneObject finger = SceneNodeUtils.FindChildRecursively(_eft.SceneObject, "shouzi");
        finger.SetActive(_move_offset == null);
        if (_move_offset == null)
            return;

        _move_rt.SetTexture(finger.GetComponent<ParticleEmitter>().Material.MainTexture);
        _move_rt.rt.Pivot = FingerTip;
        _has_init_move = true;
        _move_time_start = AppTime.unscaledTime;
    }

    private void UpdateMove()
    {
        if (!_has_init_move)
            return;

        float progress = MathF.Min((AppTime.unscaledTime - _move_time_start) % MOVE_DURATION, 1);
        _move_rt.rt.AnchoredPosition = _eft_t.Transform.LocalPosition.XY + _move_offset.Value * progress;
    }
}
