/*
 * Runs a timeline from a given time and enters itself in the body's last_ae. The late tick
 * switches the object off once the timeline stops, and Deactivated then withdraws that entry.
 */
namespace vorl_anim.playable;

/// <summary>A timeline that stands in for one action of a body, and adds particles, sounds or props to it.</summary>
public sealed class ActionEffect : AppearEffect
{
    public WrapMode wrap;

    private TimelinePlayer _pd;
    private AnimAppear _body;

    public void StartPlay(float pass_time)
    {
        _pd ??= PlayableUtils.InitDirector(this, is_skill: false);
        SetActive();
        _body = GetAppear(AppearUsage.Body);
        if (_body != null)
        {
            _body.last_ae = this;
        }

        // Default keeps the director's own wrap mode; anything else but Loop plays once.
        if (wrap != WrapMode.Default)
        {
            _pd.Wrap = wrap == WrapMode.Loop ? WrapMode.Loop : WrapMode.Once;
        }

        PlayableUtils.Restart(_pd, pass_time);
    }

    public void StopPlay()
    {
        target = null;
        _pd?.Stop();
        SetInactive();
    }

    protected override void LateTick()
    {
        if (_pd is { IsPlaying: false })
        {
            SetInactive();
        }
    }

    protected override void Deactivated()
    {
        // Another effect may have replaced this one in last_ae, and its entry must stay.
        if (_body != null && _body.last_ae == this)
        {
            _body.last_ae = null;
        }

        _body = null;
    }
}
