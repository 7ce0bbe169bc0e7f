using vorl_anim.playable;
using vorl_effect;

namespace vorl_anim;

/// <summary>On the main camera: trembles with smooth noise after skills and effects, and settles at a steady rate.</summary>
public sealed class CameraShakePlayer : Component
{
    private const float LeastShake = 0.01f;

    /// <summary>How fast the noise runs.</summary>
    public float shake_speed = 25;

    /// <summary>Strength lost each second.</summary>
    public float recovery_speed = 1.5f;

    private float _seed;
    private float _value;

    /// <summary>What has been added to a camera that no rig puts back in its place each frame.</summary>
    private Vector3 _displaced;

    internal float Strength => _value;

    public void PlayShake(float value)
    {
        if (value >= LeastShake)
        {
            _value += value;
            Enabled = true;
        }
    }

    public void OnCameraAction(SkillPlayer player, playable.CameraShake marker)
    {
        if (EffectUtils.GetEffectRole(player) == EffectRole.MainRole)
        {
            PlayShake(marker.value);
        }
    }

    public void OnShakeEmit(vorl_effect.CameraShake cs)
    {
        if (!cs.only_main_role || EffectUtils.GetEffectRole(cs) == EffectRole.MainRole)
        {
            PlayShake(cs.GetValue(Transform.Position));
        }
    }

    protected override void Created()
    {
        _seed = Dice.Value;
        SkillPlayer.OnCameraAction += OnCameraAction;
        vorl_effect.CameraShake.OnShakeEmit += OnShakeEmit;
    }

    protected override void Destroyed()
    {
        SkillPlayer.OnCameraAction -= OnCameraAction;
        vorl_effect.CameraShake.OnShakeEmit -= OnShakeEmit;
    }

    protected override void LateTick()
    {
        Enabled = _value > 0;
        Vector3 offset = new Vector3(Wobble(0), Wobble(1), Wobble(2)) * _value;
        _value = MathF.Max(0, _value - recovery_speed * Clock.DeltaTime);
        if (GetComponent<CameraBrain>() is { IsActiveAndEnabled: true } brain)
        {
            brain.PositionKick += offset;
        }
        else
        {
            Transform.LocalPosition += offset - _displaced;
            _displaced = offset;
        }
    }

    private float Wobble(int axis) => 2 * Noise.Perlin(_seed + axis, AppTime.time * shake_speed) - 1;
}
