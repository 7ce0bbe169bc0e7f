namespace Vorl.Engine;

/// <summary>What becomes of an activation track's node when the timeline stops.</summary>
public enum AfterStop
{
    LeaveAsIs,
    Inactive,
    Active,
}

/// <summary>Keeps its node active during its clips and inactive between them.</summary>
public sealed class ActivationTrack : Track
{
    public AfterStop AfterStop;

    internal override TrackRunner CreateRunner(TimelinePlayer player) => new Runner(this, player);

    private sealed class Runner(ActivationTrack track, TimelinePlayer player) : TrackRunner(track)
    {
        public override void Start(float time)
        {
        }

        public override void Evaluate(float from, float to)
        {
            // A window that a long frame jumps over still opens, for that one frame.
            bool active = false;
            foreach (TimelineClip clip in Track.Clips)
                active |= clip.Covers(to) || clip.IsSkipped(from, to);

            Switch(active);
        }

        public override void Fetch(int stage)
        {
            if (stage == 0 && Node != null)
                MemoryHints.Prefetch(Node, MemoryHints.SceneObjectBytes);
        }

        public override void Stop()
        {
            if (track.AfterStop != AfterStop.LeaveAsIs)
                Switch(track.AfterStop == AfterStop.Active);
        }

        private void Switch(bool active)
        {
            // Switching off the player's own node would stop the player for good.
            if (Node != null && Node != player.SceneObject)
                Node.SetActive(active);
        }
    }
}
