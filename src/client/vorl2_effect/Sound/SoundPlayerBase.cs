namespace vorl_effect.sound;

/// <summary>Plays through the source on its node, at its own volume times the one that the manager sets for its type.</summary>
public abstract class SoundPlayerBase : Component
{
    protected const float SilentVolume = 0.001f;
    protected const int HighestPriority = 0;

    private const float NeverPlayed = -100;

    /// <summary>Below any real volume, so that the manager's first word always counts as a change.</summary>
    private const float NotSet = -1;

    public static ISoundManager mgr;

    /// <summary>When each clip last started. All players share it, so a crowd doesn't multiply one sound.</summary>
    private static readonly Dictionary<string, float> _time_last = [];

    protected SoundType _type;

    private float _volume_opt = NotSet;
    private float _volume_self = 1;
    private SoundSource _audio;

    static SoundPlayerBase() => Stage.Resetting += _time_last.Clear;

    public SoundType SoundType => _type;

    public float VolumeOpt
    {
        get => _volume_opt;
        set => ChangeVolume(ref _volume_opt, value);
    }

    public float VolumeSelf
    {
        get => _volume_self;
        set => ChangeVolume(ref _volume_self, value);
    }

    public float VolumeSum => GetSource().Volume;

    /// <summary>Whether the clip has cooled down; a yes counts as its start.</summary>
    public static bool CanPlay(string name, float cool_time)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        if (cool_time <= 0)
        {
            return true;
        }

        if (AppTime.time < _time_last.GetValueOrDefault(name, NeverPlayed) + cool_time)
        {
            return false;
        }

        _time_last[name] = AppTime.time;
        return true;
    }

    public static bool CanPlay(Sound clip, float cool_time) => clip != null && CanPlay(clip.Name, cool_time);

    public static bool CanPlay(SoundSource source, float cool_time) => source != null && CanPlay(source.Sound, cool_time);

    public static void SetPlayTime(Sound clip) => _time_last[clip.Name] = AppTime.time;

    public SoundSource GetSource()
    {
        if (_audio is null)
        {
            _audio = SceneObject.GetOrAddComponent<SoundSource>();
            _audio.PlayOnActivate = false;
        }

        return _audio;
    }

    /// <summary>Plays the source's own clip.</summary>
    public void PlayOnce(float cool_time)
    {
        SoundSource source = GetSource();
        if (source.IsPlaying || source.Sound == null)
        {
            return;
        }

        if (CanPlay(source, cool_time) || GetConfig() is { IsImportant: true })
        {
            SetPlayTime(source.Sound);
            source.Loop = false;
            source.Play();
        }
    }

    /// <summary>Plays a clip in place of whatever other clip the source plays.</summary>
    public void PlayOnce(float cool_time, Sound clip)
    {
        SoundSource source = GetSource();
        if (CanPlay(clip, cool_time) && !(source.IsPlaying && source.Sound == clip))
        {
            source.Sound = clip;
            source.Loop = false;
            source.Play();
        }
    }

    public void PlayOneShot(Sound clip, float cool_time)
    {
        if (CanPlay(clip, cool_time))
        {
            GetSource().PlayOneShot(clip);
        }
    }

    public void StopPlay() => GetSource().Stop();

    protected override void Created() => mgr?.AddSound(this);

    protected override void Destroyed()
    {
        if (!AppUtils.IsAppQuit)
        {
            mgr?.RemoveSound(this);
        }
    }

    protected virtual ISoundConfig GetConfig() => null;

    private void ChangeVolume(ref float factor, float value)
    {
        if (factor == value)
        {
            return;
        }

        factor = value;
        SoundSource source = GetSource();
        source.Volume = _volume_self * _volume_opt;
        source.Mute = source.Volume <= SilentVolume;
    }
}
