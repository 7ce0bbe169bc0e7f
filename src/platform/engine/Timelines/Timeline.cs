namespace Vorl.Engine;

/// <summary>Tracks of clips and markers laid out in time: a skill, a panel's entrance. A <see cref="TimelinePlayer"/> plays it.</summary>
public sealed class Timeline : EngineObject
{
    public List<Track> Tracks = [];

    /// <summary>The length in seconds; 0 to end with the last clip or marker.</summary>
    public float FixedDuration;

    public float Duration
    {
        get
        {
            if (FixedDuration > 0)
                return FixedDuration;

            float end = 0;
            foreach (Track track in Tracks)
                end = MathF.Max(end, track.End);

            return end;
        }
    }
}
