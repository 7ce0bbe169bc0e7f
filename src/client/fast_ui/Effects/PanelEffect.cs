namespace fast_ui;

/// <summary>Plays a panel's show and hide timelines, and reports when the hiding is over.</summary>
public class PanelEffect : Component
{
    public Timeline anim_show;
    public Timeline anim_hide;

    private float _start_time;
    private TimelinePlayer _pd;
    private Action _stop_cb;

    /// <summary>The effect on the object or else on its first child.</summary>
    public static PanelEffect Find(SceneObject go)
    {
        var effect = go.GetComponent<PanelEffect>();
        return effect != null || go.Transform.ChildCount == 0 ? effect : go.Transform.GetChild(0).GetComponent<PanelEffect>();
    }

    public void PlayShow() => PlayAnim(anim_show);

    /// <summary>The callback runs once, in a late update, when the timeline has ended or the player was stopped.</summary>
    public void PlayHide(Action callback)
    {
        _stop_cb = callback;
        PlayAnim(anim_hide);
    }

    public void PlayAnim(Timeline asset)
    {
        _start_time = AppTime.unscaledTime;
        if (_pd == null)
        {
            // Without a player the hide callback would never run, and the panel never close.
            _pd = SceneObject.GetOrAddComponent<TimelinePlayer>();
            _pd.PlayOnActivate = false;
        }

        if (asset == null)
        {
            _pd.Stop();
            return;
        }

        _pd.Timeline = asset;
        _pd.Play();
    }

    protected override void LateTick()
    {
        if (_stop_cb == null || _pd == null)
        {
            return;
        }

        bool timeIsUp = _pd.Timeline != null && _pd.Timeline.Duration <= AppTime.unscaledTime - _start_time;
        if (timeIsUp || !_pd.IsPlaying)
        {
            var callback = _stop_cb;
            _stop_cb = null;
            global::EventUtils.SafeInvoke(callback);
        }
    }
}
