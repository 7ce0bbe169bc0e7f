using vorl_effect;
using vorl_effect.sound;

namespace vorl_anim.playable;

/// <summary>The root of a skill template: plays the timeline on the caster and passes its markers to the cast's context.</summary>
public sealed class SkillPlayer : AppearEffect, IMarkerListener, ISkillTimeProvider, ISkillPlayer, ISoundConfig
{
    /// <summary>The hit times of each template.</summary>
    private static readonly Dictionary<string, float[]> s_ldfts = [];

    /// <summary>Plays on each body that the skill hits.</summary>
    public SimpleEffect hit_effect;

    /// <summary>Plays where a projectile's flight ends.</summary>
    public SimpleEffect end_effect;

    /// <summary>The timeline plays on when the caster's skill state ends.</summary>
    public bool keep_play;

    /// <summary>How far forward the timeline has carried the caster.</summary>
    [NotStored] public float move_role_pos;

    /// <summary>When, from the timeline's start, the particles shown so far will have died.</summary>
    [NotStored] public float particle_end;

    /// <summary>The combo window that is open, if any.</summary>
    [NotStored] public ComboBehaviour combo;

    [NotStored] public DoShoot last_shoot;

    private TimelinePlayer _pd;
    private State _state;
    private float _time_unlock;
    private float _time_start;
    private float _time_hide;

    public static event Action<SkillPlayer, CameraShake> OnCameraAction;

    public enum State
    {
        None,
        Playing,

        /// <summary>The timeline has stopped, and the last particles are dying.</summary>
        Hiding,
    }

    public IPlaySkillContext play_skill { get; set; }

    public override bool IsPlaying => _state != State.None;

    public bool IsImportant => play_skill is { IsSoundImportant: true };

    public float TimeUnlock => _time_unlock;

    public float CurTime => _pd != null ? _pd.Time : 0;

    public void StartPlay(float time_pass)
    {
        if (_pd == null)
        {
            _pd = PlayableUtils.InitDirector(this, is_skill: true);
            _time_unlock = PlayableUtils.unlock_time;
        }

        SetActive();
        move_role_pos = 0;
        particle_end = 0;
        combo = null;
        PlayableUtils.Restart(_pd, time_pass);
        _state = State.Playing;
        _time_start = Clock.Time - time_pass;
    }

    public void StopPlay()
    {
        if (_pd != null)
        {
            _pd.Stop();
        }

        _time_hide = _time_start + particle_end;
    }

    /// <summary>When the skill hits, in seconds from its start, earliest first.</summary>
    public float[] GetDoFightTimes()
    {
        if (!s_ldfts.TryGetValue(Name, out float[] times))
        {
            List<float> list = [];
            PlayableUtils.GetDoFightTimes(GetComponent<TimelinePlayer>(), list);
            s_ldfts[Name] = times = [.. list];
        }

        return times;
    }

    public void OnNotify(Marker notification)
    {
        switch (notification)
        {
            case DoFight:
                play_skill?.OnDoFight();
                break;
            case ShootTime shot when last_shoot != null:
                last_shoot.OnShootTime(shot);
                break;
            case PauseAnim pause:
                play_skill?.OnPause(pause);
                break;
            case CameraShake shake when play_skill?.CanPlayShake(shake) == true:
                EventUtils.SafeInvoke(OnCameraAction, this, shake);
                break;
        }
    }

    void IMarkerListener.OnMarker(TimelinePlayer player, Marker marker) => OnNotify(marker);

    protected override void LateTick()
    {
        if (_state == State.Playing && !_pd.IsPlaying)
        {
            _state = State.Hiding;
        }
        else if (_state == State.Hiding && Clock.Time >= _time_hide)
        {
            _state = State.None;
            target = null;
            play_skill = null;
            SetInactive();
        }
    }
}
