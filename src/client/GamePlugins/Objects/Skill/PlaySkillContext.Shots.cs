/*
 * Launches a cast's missiles as its timeline reaches the shot markers. OnDoShoot stores the shot
 * and either goes straight on to ConfirmShoot or, for a long cast, sends a request and leaves the
 * shot until ConfirmShoot is called. ShootOnce then aims and starts a pooled missile, and OnFlyEnd
 * plays the end effect where it stopped.
 */
using vorl_anim;
using vorl_anim.playable;

namespace obj;

// Missiles. A long cast may still be broken off, so the other clients hold its first shot until the caster's client confirms it.
public sealed partial class PlaySkillContext
{
    private const float LongCastTime = 1;
    private const float BodilessAimHeight = 1;

    /// <summary>
    /// IsFightOccured reads this too: once it is set, hits count by their number.
    /// </summary>
    private DoShoot _last_shoot;
    private ShootStatus _shoot_status;

    private enum ShootStatus
    {
        None,
        Waiting,
        Free,
    }

    public void OnDoShoot(DoShoot ds)
    {
        _last_shoot = ds;
        if (obj == null || _shoot_status == ShootStatus.Waiting)
            return;

        // A first shot at 1.0 seconds waits, one at 0.9 goes at once. After the first shot the
        // status is Free, so later ones skip this test.
        if (_shoot_status == ShootStatus.None && !obj.is_fight_demo && player.CurTime >= LongCastTime && !obj.Data.IsMonster)
        {
            _shoot_status = ShootStatus.Waiting;
            obj.RequestShoot(this);
            return;
        }
        ConfirmShoot();
    }

    public void ConfirmShoot()
    {
        _shoot_status = ShootStatus.Free;
        if (_last_shoot != null)
            ShootOnce(_last_shoot);
    }

    public void ShootOnce(DoShoot ds)
    {
        var missile = GameResPool.instance.shoot_effect.GetEffect(ds.effect);
        if (missile == null)
            return;

        // A pooled missile may still point at its last victim.
        missile.target = null;
        if (target_obj != null)
        {
            var body = target_obj.GetAppear(AppearUsage.Body);
            missile.target = body != null ? body.Transform : target_obj.Transform;
            missile.height = body != null ? body.GetAlignHeight(AlignType.Center) : BodilessAimHeight;
        }
        missile.distance = sbase.distance;
        missile.role = obj.Role;
        ds.ShootOnce(missile);
    }

    public void OnFlyEnd(EffectFly fly)
    {
        if (player == null || player.end_effect == null)
            return;

        var effect = GameResPool.instance.scene_effect.GetEffect(player.end_effect);
        if (effect != null)
            effect.StartPlay(fly.Transform.Position);
    }
}
