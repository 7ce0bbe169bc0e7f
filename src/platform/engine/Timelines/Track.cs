namespace Vorl.Engine;

/// <summary>A row of a timeline. Derive from it to name a kind of track; what its clips do is up to their assets.</summary>
[Stored]
public class Track
{
    public string Name = "";

    /// <summary>The node it acts on unless bound to another: a path or name below the player, or empty for the player's own.</summary>
    public string Target = "";

    /// <summary>In order of their start.</summary>
    public List<TimelineClip> Clips = [];

    public List<Marker> Markers = [];

    internal float End
    {
        get
        {
            float end = 0;
            foreach (TimelineClip clip in Clips)
                end = MathF.Max(end, clip.End);

            foreach (Marker marker in Markers)
                end = MathF.Max(end, marker.Time);

            return end;
        }
    }

    internal virtual TrackRunner CreateRunner(TimelinePlayer player) => new BehaviourRunner(this, player);
}

/// <summary>A stretch of a track, from its start up to, not including, its end.</summary>
[Stored]
public sealed class TimelineClip
{
    public string Name = "";
    public float Start;
    public float Duration;
    public ClipAsset? Asset;

    public float End => Start + Duration;

    internal bool Covers(float time) => Start <= time && time < End;

    /// <summary>Whether one step of time, however long, went over the whole clip.</summary>
    internal bool IsSkipped(float from, float to) => from < Start && End <= to;
}

/// <summary>A moment on a track, told to the <see cref="IMarkerListener"/>s of the track's node. Derive from it to carry data.</summary>
[Stored]
public class Marker
{
    public float Time;
}

/// <summary>A component that hears the markers of the tracks bound to its node.</summary>
public interface IMarkerListener
{
    void OnMarker(TimelinePlayer player, Marker marker);
}
