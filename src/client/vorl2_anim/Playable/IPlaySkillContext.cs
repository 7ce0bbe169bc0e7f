namespace vorl_anim.playable;

/// <summary>The fight logic of one cast, as the skill's timeline calls it.</summary>
public interface IPlaySkillContext
{
    /// <summary>Important sounds play even while their clip is cooling down.</summary>
    bool IsSoundImportant { get; }

    /// <summary>The timeline has reached a hit.</summary>
    void OnDoFight();

    /// <summary>A missile has reached its aim point; <paramref name="index"/> is its number within the cast.</summary>
    void OnDoFight(Vector3 tpos, int index);

    /// <summary>A shot is due. The context fires it, now or later, with <see cref="DoShoot.ShootOnce"/>.</summary>
    void OnDoShoot(DoShoot ds);

    /// <summary>Something is inside a hit box.</summary>
    void OnBoxFight(BoxFight bf);

    void OnFlyEnd(EffectFly fly);

    void OnPause(PauseAnim pa);

    bool CanPlayShake(CameraShake cs);
}

/// <summary>Something that plays a part of a cast. The program nodes below it report to its context.</summary>
public interface ISkillPlayer
{
    IPlaySkillContext play_skill { get; }
}
