namespace vorl_anim.playable;

/// <summary>Where a skill's projectiles start from. The one switched on last answers the <see cref="ShootTime"/> markers.</summary>
public sealed class DoShoot : ProgramNode
{
    private const float ShortestHideTime = 0.05f;

    public EffectFly effect;

    private ShootTime _last_st;
    private int _next_shoot_idx;

    public void OnShootTime(ShootTime st)
    {
        if (!Enabled)
        {
            return;
        }

        if (effect == null)
        {
            HideWeapon(st);
            return;
        }

        _last_st = st;
        play_skill?.OnDoShoot(this);
    }

    /// <summary>Fires a projectile that the context has taken from the pool and aimed.</summary>
    public void ShootOnce(EffectFly eft)
    {
        eft.Transform.Position = Transform.Position;
        eft.Transform.Rotation = Transform.Rotation;
        eft.SceneObject.SetActive(true);
        eft.StartFly(this, _next_shoot_idx++);
        HideWeapon(_last_st);
    }

    protected override void Activated()
    {
        if (player is SkillPlayer skill)
        {
            skill.last_shoot = this;
            _next_shoot_idx = 0;
        }
    }

    private void HideWeapon(ShootTime st)
    {
        AnimAppear body = (player as SkillPlayer)?.GetAppear(AppearUsage.Body);
        if (body != null && st?.hide_weapon_time > ShortestHideTime)
        {
            body.GetPart(PartSlot.Weapon1)?.SetTempVisible(false, 0, st.hide_weapon_time);
        }
    }
}
