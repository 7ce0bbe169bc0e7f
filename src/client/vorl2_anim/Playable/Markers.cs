namespace vorl_anim.playable;

/// <summary>The moment a skill hits.</summary>
public class DoFight : Marker;

/// <summary>The moment the skill's shooting node fires.</summary>
public class ShootTime : Marker
{
    /// <summary>For a weapon that is itself thrown: the seconds for which the hand is empty.</summary>
    public float hide_weapon_time = 0.5f;
}

/// <summary>Freezes the caster for a moment, which gives a hit its weight.</summary>
public class PauseAnim : Marker
{
    public float duration = 0.3f;
}

/// <summary>Shakes the camera of the player who casts.</summary>
public class CameraShake : Marker
{
    public float value = 0.2f;

    /// <summary>Shakes even when the cast has hit nothing.</summary>
    public bool fight_empty;
}

/// <summary>From here on the caster may move and cast again.</summary>
public class Unlock : Marker;
