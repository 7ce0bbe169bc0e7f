namespace vorl_effect;

/// <summary>The clips with which an effect comes, stays and goes, and the players that they run on.</summary>
public sealed class EffectAnimConfig : Component
{
    public Clip anim_show;
    public Clip anim_hide;
    public Clip anim_idle;
    public ClipPlayer[] anim_list;
}

/// <summary>Plays the clips of an <see cref="EffectAnimConfig"/>. Showing and hiding lie over the idle clip.</summary>
public sealed class EffectAnimPlayer : Component
{
    private const int IdleLayer = 0;
    private const int ShowHideLayer = 1;

    private EffectAnimConfig _cfg;

    private IEnumerable<ClipPlayer> Players => (_cfg.anim_list ?? []).Where(player => player != null);

    public void Init(EffectAnimConfig cfg)
    {
        _cfg = cfg;
        StopAll();
        PlayIdle();
    }

    public void PlayIdle() => PlayAnim(_cfg.anim_idle, IdleLayer, WrapMode.Loop);

    public float PlayShow() => PlayAnim(_cfg.anim_show, ShowHideLayer, WrapMode.Once);

    public float PlayHide() => PlayAnim(_cfg.anim_hide, ShowHideLayer, WrapMode.Hold);

    public void StopAll()
    {
        foreach (ClipPlayer player in Players)
        {
            player.Stop();
        }
    }

    /// <summary>Returns the clip's length in seconds.</summary>
    public float PlayAnim(Clip clip, int layer, WrapMode wrap)
    {
        if (clip == null)
        {
            return 0;
        }

        foreach (ClipPlayer player in Players)
        {
            ClipState state = player[clip.Name] ?? player.AddClip(clip);
            state.Wrap = wrap;
            state.Layer = layer;
            player.Play(clip.Name);
        }

        return clip.Length;
    }
}
