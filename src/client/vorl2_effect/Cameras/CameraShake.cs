namespace vorl_effect;

/// <summary>Shakes the main camera whenever the effect that it is part of is switched on.</summary>
public sealed class CameraShake : Component
{
    public float delay;

    /// <summary>From this far away nothing is felt.</summary>
    public float distance = 45;

    public float value = 0.2f;
    public bool only_main_role = true;

    private DelayedTrigger _trigger;

    public static event Action<CameraShake> OnShakeEmit;

    /// <summary>The strength felt at a place.</summary>
    public float GetValue(Vector3 pos)
    {
        float share = distance > 0 ? Maths.Clamp01(Vector3.Distance(Transform.Position, pos) / distance) : 1;
        return value * (1 - share * share);
    }

    public void InvokeShake() => EventUtils.SafeInvoke(OnShakeEmit, this);

    protected override void Activated()
    {
        if (_trigger.Start(delay))
        {
            InvokeShake();
        }
    }

    protected override void Tick()
    {
        if (_trigger.Poll())
        {
            InvokeShake();
        }
    }
}
