/*
 * Drives a timeline by hand, one section at a time. Play sets the time and the end and enables the
 * component; each late tick then advances the timeline until that end, where the component
 * disables itself.
 */
namespace vorl_anim.playable;

/// <summary>Plays one named section of a timeline and holds its last pose: a plant standing, or picked.</summary>
public sealed class StatePlayer : Component
{
    /// <summary>A section's very end is already the start of the next.</summary>
    private const float EndMargin = 0.01f;

    private readonly List<TimelineClip> _clips = new(4);
    private TimelinePlayer _pd;
    private float _time_end;

    public void Play(string act, float time_pass)
    {
        SetUp();
        if (_clips.Find(clip => clip.Name == act) is { } section)
        {
            Play(section, time_pass);
        }
        else
        {
            EngineLog.Error(string.Format("SectionPlayer.Play, 找不到动作! act:{0}, this:{1}", act, this));
        }
    }

    public void Play(TimelineClip clip, float time_pass)
    {
        SetUp();
        // With a section from 2 to 5 and a time_pass of 4, the time becomes 4.99, not 6.
        _time_end = clip.End - EndMargin;
        _pd.Time = MathF.Min(_time_end, clip.Start + time_pass);
        Enabled = true;
    }

    protected override void Created() => SetUp();

    protected override void LateTick()
    {
        float now = _pd.Time;
        float next = MathF.Min(now + Clock.DeltaTime, _time_end);
        // The last, shortened step below still runs in the tick that disables this.
        Enabled = next < _time_end;
        _pd.Advance(next - now);
    }

    private void SetUp()
    {
        if (_pd != null)
        {
            return;
        }

        _pd = GetComponent<TimelinePlayer>();
        _pd.Clock = TimelineClock.Manual;
        _pd.PlayOnActivate = false;
        foreach (TimelineClip clip in _pd.Timeline.Tracks.OfType<SectionTrack>().SelectMany(track => track.Clips))
        {
            if (clip.Asset is SectionAsset section)
            {
                // Play looks sections up by this name, and the first match wins.
                clip.Name = section.id;
                _clips.Add(clip);
            }
        }

        // Play calls SetUp again, which returns at once because _pd is already set.
        if (_clips.Count > 0)
        {
            Play(_clips[0], 0);
        }
    }
}
