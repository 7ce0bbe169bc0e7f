using System.Collections;
using vorl_effect;

namespace vorl_anim.playable;

/// <summary>How a projectile flies.</summary>
public enum FlyMode
{
    /// <summary>Straight ahead for its whole distance. It hits only through a hit box that it carries.</summary>
    Line,

    /// <summary>Homes on its target, and hits once on arrival.</summary>
    Missile,
}

/// <summary>A pooled projectile.</summary>
public sealed class EffectFly : EffectPlayer, ISkillPlayer
{
    /// <summary>A missile hits from this near, and then flies on as far.</summary>
    private const float HitRange = 1;

    public FlyMode mode;
    public float speed = 10;
    public float distance = 50;
    public Transform target;

    /// <summary>How far above the target it aims.</summary>
    public float height;

    private Task _task;
    private IPlaySkillContext _ctx;
    private int _index;

    public override bool IsPlaying => _task is { IsRunning: true };

    public IPlaySkillContext play_skill => _ctx;

    public void StartFly(DoShoot shoot, int index)
    {
        _task ??= new Task(auto_run: true);
        _task.Start(_StartFly(shoot, index));
    }

    public void StopPlay()
    {
        target = null;
        _ctx = null;
        if (!IsDestroyed)
        {
            SceneObject.SetActive(false);
        }
    }

    public void PlayEndEffect() => _ctx?.OnFlyEnd(this);

    protected override void Deactivated() => _task?.Stop();

    protected override void Destroyed()
    {
        target = null;
        _ctx = null;
        _task = null;
    }

    private IEnumerator _StartFly(DoShoot shoot, int index)
    {
        _ctx = shoot.play_skill;
        _index = index;
        Task.SetLeave(StopPlay);
        if (mode is FlyMode.Missile or FlyMode.Line)
        {
            yield return Task.Call(mode == FlyMode.Missile ? _FlyMissile() : _FlyLine());
        }

        PlayEndEffect();
    }

    private IEnumerator _FlyLine()
    {
        float end = Clock.Time + distance / speed;
        MoveForward();
        while (Clock.Time < end)
        {
            yield return 0;
            MoveForward();
        }
    }

    private IEnumerator _FlyMissile()
    {
        Vector3 aim = Transform.Position + Transform.Forward * distance;
        bool overshot = false;
        while (!overshot && Vector3.DistanceSquared(Transform.Position, aim) > HitRange * HitRange)
        {
            overshot = StepTowards(ref aim);
            yield return 0;
        }

        _ctx?.OnDoFight(aim, _index);
        float end = Clock.Time + HitRange / speed;
        do
        {
            StepTowards(ref aim);
            yield return 0;
        }
        while (Clock.Time < end);
    }

    /// <summary>True when the step reached or passed the aim point: a long one can carry the missile right over its hit range.</summary>
    private bool StepTowards(ref Vector3 aim)
    {
        if (target != null)
        {
            aim = target.Position + Vector3.Up * height;
            Transform.LookAt(aim);
        }

        float remaining = Vector3.Distance(Transform.Position, aim);
        return MoveForward() >= remaining;
    }

    private float MoveForward()
    {
        float step = speed * Clock.DeltaTime;
        Transform.Position += Transform.Forward * step;
        return step;
    }
}
