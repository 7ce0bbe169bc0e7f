namespace vorl_effect.sound;

/// <summary>Part of an effect template: plays its source's clip each time its node is switched on.</summary>
public abstract class ArtSoundPlayer : SoundPlayerBase
{
    private const float LeastCoolTime = 0.1f;

    public float cool_time2;
    public float delay;

    private DelayedTrigger _trigger;

    public void TimeToPlay() => PlayOnce(MathF.Max(cool_time2, LeastCoolTime));

    protected override void Activated()
    {
        if (_trigger.Start(delay))
        {
            TimeToPlay();
        }
    }

    protected override void Tick()
    {
        if (_trigger.Poll())
        {
            TimeToPlay();
        }
    }
}

/// <summary>The sound of a fight effect. The skill that it is part of says whether it is important.</summary>
public sealed class FightSoundPlayer : ArtSoundPlayer
{
    private bool _has_find_cfg;
    private ISoundConfig _cfg;

    public FightSoundPlayer() => _type = SoundType.Fight;

    protected override ISoundConfig GetConfig()
    {
        if (!_has_find_cfg)
        {
            _has_find_cfg = true;
            _cfg = GetComponentInParent<ISoundConfig>();
        }

        return _cfg;
    }
}

/// <summary>The sound of an interface effect.</summary>
public sealed class UISoundPlayer : ArtSoundPlayer
{
    public UISoundPlayer() => _type = SoundType.UI;
}
