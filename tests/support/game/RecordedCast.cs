/*
 * Plays the caster's part in skill tests. Hits, landings and pauses are added as short texts to
 * one shared list, so a test can check what happened and in which order. OnDoShoot takes its
 * effect from Projectiles, so a cast that shoots needs that property set.
 */
using vorl_anim.playable;

namespace Vorl.Tests;

/// <summary>A skill context that notes what it is told, and fires every shot at once.</summary>
public sealed class RecordedCast : IPlaySkillContext
{
    private const float Range = 10.5f;

    public List<string> Calls { get; } = [];

    public bool AllowsShake { get; init; } = true;

    public bool IsSoundImportant { get; init; }

    public vorl_effect.EffectManager Projectiles { get; init; }

    /// <summary>What projectiles home on, if anything.</summary>
    public Transform Target { get; init; }

    public float TargetHeight { get; init; }

    public Action Hit { get; init; }

    public Action<EffectFly> Landed { get; init; }

    public void OnDoFight() => Note("hit");

    public void OnDoFight(Vector3 tpos, int index) => Note($"missile {index} at {tpos.X:0.#} {tpos.Z:0.#}");

    public void OnDoShoot(DoShoot ds)
    {
        // Target, height and distance are set before ShootOnce, so the shot already has them when
        // it starts.
        EffectFly fly = Projectiles.GetEffect(ds.effect);
        (fly.target, fly.height, fly.distance) = (Target, TargetHeight, Range);
        ds.ShootOnce(fly);
    }

    public void OnBoxFight(BoxFight bf) => Calls.Add("box");

    public void OnFlyEnd(EffectFly fly)
    {
        Calls.Add("landed");
        Landed?.Invoke(fly);
    }

    public void OnPause(PauseAnim pa) => Calls.Add("pause");

    public bool CanPlayShake(CameraShake cs) => AllowsShake;

    /// <summary>
    /// Adds the text before calling Hit, so the callback already finds this hit in Calls.
    /// </summary>
    private void Note(string hit)
    {
        Calls.Add(hit);
        Hit?.Invoke();
    }
}
